using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Contacts;

/// <summary>A 2D trigger area on an object; overlaps are reported to the object's components as contact begins and ends.</summary>
public abstract class Collider : Component
{
    internal int Id;

    /// <summary>Offset of the area's centre from the object, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The area's centre in world units.</summary>
    public Vector2 Center => Transform.TransformPoint(Offset);

    /// <summary>The smallest world rectangle holding the area.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether a world point lies in the area.</summary>
    public abstract bool ContainsPoint(Vector2 point);

    /// <summary>The nearest point of the area to a world point (the point itself when inside).</summary>
    public abstract Vector2 ClosestPoint(Vector2 point);

    /// <summary>Whether this area and another share any point.</summary>
    public bool Overlaps(Collider other) => other switch
    {
        CircleCollider c => OverlapsCircle(c.Center, c.WorldRadius),
        BoxCollider b => OverlapsBox(b.Bounds),
        _ => Bounds.Overlaps(other.Bounds),
    };

    /// <summary>Whether the area touches a world circle.</summary>
    public bool OverlapsCircle(Vector2 center, float radius) =>
        Vector2.DistanceSquared(ClosestPoint(center), center) <= radius * radius;

    /// <summary>Whether the area touches a world rectangle.</summary>
    public abstract bool OverlapsBox(Rect box);

    /// <summary>Absolute world scale, used to size the area.</summary>
    protected Vector2 WorldScaleAbs
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}
