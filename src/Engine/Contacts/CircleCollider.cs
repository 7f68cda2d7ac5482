/*
 * Answers point, box and nearest-point queries for a circle in world space, deriving centre and
 * radius from the transform on each call; the base class builds its circle test on ClosestPoint.
 */
using System.Numerics;

namespace Tolvar.Engine.Contacts;

/// <summary>A circular trigger area.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Radius in world units (scaled by the larger absolute world scale).</summary>
    public float WorldRadius
    {
        get
        {
            var s = WorldScaleAbs;
            // Uneven scale still gives a circle: radius 0.5 at scale (-2, 3) becomes 1.5.
            return Radius * MathF.Max(s.X, s.Y);
        }
    }

    /// <inheritdoc />
    public override Rect Bounds
    {
        get
        {
            var r = WorldRadius;
            return Rect.FromCenter(Center, new Vector2(2 * r, 2 * r));
        }
    }

    /// <inheritdoc />
    public override bool ContainsPoint(Vector2 point) => Vector2.DistanceSquared(point, Center) <= WorldRadius * WorldRadius;

    /// <inheritdoc />
    public override Vector2 ClosestPoint(Vector2 point)
    {
        var c = Center;
        var d = point - c;
        var r = WorldRadius;
        var len = d.Length();
        // With a non-negative radius, the inside case also catches len 0 before the division.
        return len <= r ? point : c + d / len * r;
    }

    /// <inheritdoc />
    public override bool OverlapsBox(Rect box)
    {
        var c = Center;
        var r = WorldRadius;
        // A centre inside the box gives distance 0; touching edges count.
        return Vector2.DistanceSquared(box.ClosestPoint(c), c) <= r * r;
    }
}
