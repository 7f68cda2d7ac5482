/*
 * Starts the caster of the slot given as the first switch argument, and goes to StandState when
 * the cast ends or the slot has no caster.
 */
namespace Project.Domain.Battle.Characters.States;

/// <summary>Casting the skill of one slot until its caster is done.</summary>
public sealed class CastState : State
{
    /// <inheritdoc />
    public override void Entry(Character character, object[] args)
    {
        var group = character.CasterGroup;
        var order = (int)args[0];
        if (group == null || !group.ContainsCaster(order))
        {
            character.SetState<StandState>();
            return;
        }
        // Set before Cast, so a cast that ends at once is still noticed.
        group.onCastEnd = () =>
        {
            group.onCastEnd = null;
            if (IsCurrent(character)) character.SetState<StandState>();
        };
        group.Cast(order);
    }
}
