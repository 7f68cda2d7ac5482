using System.Numerics;
using Tolvar.Engine.Tweens;

namespace Project.Domain.Battle.Characters.States;

/// <summary>One basic attack, then a short hold in which a move or a new attack may follow.</summary>
public sealed class AttackState : State
{
    /// <summary>Length of the hold after the attack, in seconds.</summary>
    public float duration = 0.5f;

    /// <summary>Seconds of the hold passed.</summary>
    public float time;

    /// <summary>True until the attack's cooldown is over.</summary>
    public bool attacking;

    /// <summary>The hold tween.</summary>
    public Tween? timer;

    /// <inheritdoc />
    public override void Entry(Character character, object[] args)
    {
        time = 0f;
        attacking = true;
        character.Attack(() => OnAttackEnd(character));
    }

    private void OnAttackEnd(Character character)
    {
        if (!IsCurrent(character)) return;
        attacking = false;
        if (character.Auto)
        {
            character.SetState<ChaseState>();
            return;
        }
        timer = character.Runtime.Tweens.To(() => time, v => time = v, duration, duration)
            .SetEase(Ease.Linear)
            .SetTarget(character.GameObject)
            .OnComplete(() =>
            {
                if (IsCurrent(character)) character.SetState<StandState>();
            });
    }

    /// <inheritdoc />
    public override void Exit(Character character)
    {
        timer?.Kill();
        timer = null;
    }

    /// <inheritdoc />
    public override void Move(Character character, Vector2 direction)
    {
        if (!attacking) character.SetState<MoveState>();
    }

    /// <inheritdoc />
    public override void Attack(Character character)
    {
        if (!attacking) character.SetState<AttackState>();
    }
}
