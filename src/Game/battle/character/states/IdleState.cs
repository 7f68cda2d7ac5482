using System.Numerics;

namespace Project.Domain.Battle.Characters.States;

/// <summary>Out of battle (after death): the death animation, and every input ignored.</summary>
public sealed class IdleState : State
{
    /// <inheritdoc />
    public override void Entry(Character character, object[] args)
    {
        character.Stand();
        character.PlayAnimation("death", new Vector2(0f, -1f), false, 1f);
    }
}
