using System.Numerics;
using Project.Domain.Battle.Characters;
using Project.Domain.Battle.Characters.States;

namespace Project.Domain.Battle;

// The state machine, the frame step and input.
public sealed partial class Character
{
    private State? state;

    /// <summary>The current state; null before the first battle.</summary>
    public State? CurrentState => state;

    /// <summary>Leaves the current state for a new one of the type, handing it the arguments.</summary>
    public void SetState<T>(params object[] args) where T : State, new()
    {
        state?.Exit(this);
        var next = new T();
        state = next;
        next.Entry(this, args);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (IsDead) return;
        RecoverHealthPoint();
        RecoverMagicPoint();
        RecoverAdditionalSpeed(true, false, 0f);
        state?.Update(this);
        onPositionChanged?.Invoke();
        onHealthPointChanged?.Invoke();
    }

    /// <summary>
    /// Puts the character at the centre with full health, resumes a stored speed boost and stands. An attack or dash
    /// the last battle left running (a won floor reloads without stopping it) is stopped: the running attack would
    /// refuse the next one, leaving its state waiting for an end that never comes, and the dash would carry the
    /// character off the centre.
    /// </summary>
    public void StartBattle()
    {
        attacker?.Stop();
        StopDash();
        SetPosition(Vector2.Zero);
        currentHealthPoint = GetMaxHealthPoint();
        if (potionSetting.times != null && potionSetting.times.TryGetValue(Enums.StatType.Att_Speed, out var stored) && stored > 0f)
            RecoverAdditionalSpeed(false, true, stored);
        SetState<StandState>();
    }

    /// <summary>Ends the battle: the attack, dash and casts in progress stop, and the character plays its death.</summary>
    public void StopBattle()
    {
        attacker?.Stop();
        StopDash();
        casterGroup?.Stop();
        SetState<IdleState>();
    }

    /// <summary>The player let go of the direction pad.</summary>
    public void InputStand() => state?.Stand(this);

    /// <summary>The player steers in a direction.</summary>
    public void InputMove(Vector2 direction) => state?.Move(this, direction);

    /// <summary>The player pressed attack.</summary>
    public void InputAttack() => state?.Attack(this);

    /// <summary>The player pressed dash.</summary>
    public void InputDash() => state?.Dash(this);

    /// <summary>The player pressed the skill button of a slot.</summary>
    public void InputCast(int order) => state?.Cast(this, order);

    /// <summary>A potion button: 0 health, 1 magic, 2 speed.</summary>
    public void InputPotion(int order)
    {
        switch (order)
        {
            case 0: RecoverHealthPoint(); break;
            case 1: RecoverMagicPoint(); break;
            case 2: RecoverAdditionalSpeed(false, false, 0f); break;
        }
    }
}
