namespace Project.Domain.Battle.Monsters.States;

/// <summary>A monster's behaviour state; every step does nothing unless a state says otherwise.</summary>
public abstract class State
{
    /// <summary>Called when the monster switches into this state.</summary>
    public virtual void Entry(Monster monster) { }

    /// <summary>Called when the monster leaves this state.</summary>
    public virtual void Exit(Monster monster) { }

    /// <summary>The monster's per-frame step while alive.</summary>
    public virtual void Update(Monster monster) { }

    /// <summary>The monster survived a hit.</summary>
    public virtual void ApplyAttack(Monster monster) { }
}

/// <summary>Walks at the character when near, strikes it when in reach; a hit knocks it back.</summary>
public sealed class ChaseState : State
{
    /// <inheritdoc />
    public override void Update(Monster monster) => monster.Chase();

    /// <inheritdoc />
    public override void ApplyAttack(Monster monster) => monster.SetState<KnockbackState>();
}

/// <summary>Flinches in place for the length of its hit animation, then chases again.</summary>
public sealed class KnockbackState : State
{
    /// <inheritdoc />
    public override void Entry(Monster monster) => monster.Knockback(() => monster.SetState<ChaseState>());
}

/// <summary>Stands still: a dead or stopped monster.</summary>
public sealed class IdleState : State
{
    /// <inheritdoc />
    public override void Entry(Monster monster) => monster.Stand();
}
