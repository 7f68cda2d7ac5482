using System.Numerics;

namespace Project.Domain.Battle.Characters.States;

/// <summary>One state of the character's state machine; every input it does not handle is ignored.</summary>
public abstract class State
{
    /// <summary>Called when the state becomes current, with the arguments of the switch.</summary>
    public virtual void Entry(Character character, object[] args) { }

    /// <summary>Called when another state replaces this one.</summary>
    public virtual void Exit(Character character) { }

    /// <summary>The state's frame step.</summary>
    public virtual void Update(Character character) { }

    /// <summary>The player let go of the direction pad.</summary>
    public virtual void Stand(Character character) { }

    /// <summary>The player steers in a direction.</summary>
    public virtual void Move(Character character, Vector2 direction) { }

    /// <summary>The player pressed attack.</summary>
    public virtual void Attack(Character character) { }

    /// <summary>The player pressed dash.</summary>
    public virtual void Dash(Character character) { }

    /// <summary>The player pressed the skill button of a slot.</summary>
    public virtual void Cast(Character character, int order) { }

    /// <summary>Whether this state is still the character's current one; callbacks of an ended state do nothing.</summary>
    protected bool IsCurrent(Character character) => character.CurrentState == this;
}
