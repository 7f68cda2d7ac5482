/*
 * Stops the character on entry and waits for an input that starts a walk, attack, dash or cast;
 * manual attacks, dashes and casts come back here when they end.
 */
using System.Numerics;

namespace Project.Domain.Battle.Characters.States;

/// <summary>Standing still; in auto mode the chase takes over at once.</summary>
public sealed class StandState : State
{
    /// <inheritdoc />
    public override void Entry(Character character, object[] args)
    {
        // A dash or cast ending in auto mode passes through here, so the chase resumes without a
        // Stand call in between.
        if (character.Auto) character.SetState<ChaseState>();
        else character.Stand();
    }

    /// <inheritdoc />
    public override void Update(Character character)
    {
        if (character.Auto) character.SetState<ChaseState>();
    }

    /// <inheritdoc />
    public override void Move(Character character, Vector2 direction) => character.SetState<MoveState>();

    /// <inheritdoc />
    public override void Attack(Character character) => character.SetState<AttackState>();

    /// <inheritdoc />
    public override void Dash(Character character) => character.SetState<DashState>();

    /// <inheritdoc />
    public override void Cast(Character character, int order) => character.SetState<CastState>(order);
}
