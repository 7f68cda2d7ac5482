namespace Project.Domain.Battle.Characters.States;

/// <summary>The automatic mode's decision each frame: cast, attack, dash at, or walk to the nearest monster.</summary>
public sealed class ChaseState : State
{
    /// <inheritdoc />
    public override void Update(Character character)
    {
        if (!character.Auto)
        {
            character.SetState<StandState>();
            return;
        }
        if (character.CasterGroup?.GetCastableCaster() is { } caster)
        {
            character.SetState<CastState>(caster.Order);
            return;
        }
        if (character.DetectAttackable() != null)
        {
            character.SetState<AttackState>();
            return;
        }
        // Without a monster a target dash would end at once and be tried again next frame; stand instead.
        var anyMonster = character.HasActiveMonsters();
        if (anyMonster && !character.Dasher.IsUsing && !character.Dasher.IsCooling)
        {
            character.SetState<DashState>();
            return;
        }
        if (anyMonster) character.Chase();
        else character.Stand();
    }
}
