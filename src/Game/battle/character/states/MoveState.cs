/*
 * Passes steering straight to the character and turns release, attack, dash and cast inputs into
 * state switches, until auto mode hands control to ChaseState.
 */
using System.Numerics;

namespace Project.Domain.Battle.Characters.States;

/// <summary>Walking under the direction pad; in auto mode the chase takes over.</summary>
public sealed class MoveState : State
{
    /// <inheritdoc />
    public override void Entry(Character character, object[] args)
    {
        // Nothing walks yet in manual mode: the direction that led here is not passed on, so
        // movement waits for the next Move input.
        if (character.Auto) character.SetState<ChaseState>();
    }

    /// <inheritdoc />
    public override void Update(Character character)
    {
        // Entry runs once, so auto mode switched on mid-walk is noticed here.
        if (character.Auto) character.SetState<ChaseState>();
    }

    /// <inheritdoc />
    public override void Stand(Character character) => character.SetState<StandState>();

    /// <inheritdoc />
    public override void Move(Character character, Vector2 direction) => character.Move(direction);

    /// <inheritdoc />
    public override void Attack(Character character) => character.SetState<AttackState>();

    /// <inheritdoc />
    public override void Dash(Character character) => character.SetState<DashState>();

    /// <inheritdoc />
    public override void Cast(Character character, int order) => character.SetState<CastState>(order);
}
