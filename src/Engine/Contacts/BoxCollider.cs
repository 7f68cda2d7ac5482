using System.Numerics;

namespace Tolvar.Engine.Contacts;

/// <summary>A rectangular trigger area, axis-aligned in the world (the object's rotation is not applied).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <inheritdoc />
    public override Rect Bounds => Rect.FromCenter(Center, Size * WorldScaleAbs);

    /// <inheritdoc />
    public override bool ContainsPoint(Vector2 point) => Bounds.Contains(point);

    /// <inheritdoc />
    public override Vector2 ClosestPoint(Vector2 point) => Bounds.ClosestPoint(point);

    /// <inheritdoc />
    public override bool OverlapsBox(Rect box) => Bounds.Overlaps(box);
}
