using System.Numerics;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>An enemy of the battlefield in its role as a target.</summary>
/// <remarks>
/// The monster's own behaviour (chase, strike, knockback, death and drops) is built on top of this; the three
/// <see cref="Unit"/> operations and <see cref="ActiveSelf"/> stay virtual so that tests can stand in simple targets.
/// </remarks>
public class Monster : Component, Unit
{
    /// <summary>The collider whose bounds give the centre; the first collider of the object when not set.</summary>
    public Collider? collider;

    /// <summary>Whether the monster is alive on the field (a dead one is hidden until revived).</summary>
    public virtual bool ActiveSelf => GameObject.ActiveInHierarchy;

    /// <inheritdoc />
    public virtual Vector2 GetPosition() => Transform.Position;

    /// <inheritdoc />
    public virtual Vector2 GetCenter()
    {
        var c = collider ?? GameObject.GetComponent<Collider>();
        return c != null ? c.Bounds.Center : Transform.Position;
    }

    /// <inheritdoc />
    public virtual void ApplyAttack(StatValue damage, bool critical, int count) { }
}
