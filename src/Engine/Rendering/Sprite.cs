using System.Numerics;

namespace Tolvar.Engine.Rendering;

/// <summary>A region of a texture with a pivot, a pixels-per-unit density and an optional nine-slice border.</summary>
public sealed class Sprite
{
    /// <summary>A sprite over a region of a texture (the whole texture when no region is given).</summary>
    public Sprite(Texture texture, Rect? source = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Thickness border = default, string? name = null)
    {
        Texture = texture;
        Source = source ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Border = border;
        Name = name ?? texture.Name;
    }

    /// <summary>The sprite's name (the texture's unless set).</summary>
    public string Name { get; }

    /// <summary>The texture it cuts from.</summary>
    public Texture Texture { get; }

    /// <summary>Region of the texture in pixels (origin top-left, y down).</summary>
    public Rect Source { get; }

    /// <summary>The point the sprite is placed by, as a fraction of its size from the bottom-left corner (0.5, 0.5 = centre; 0.5, 0 = bottom centre).</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit (100 makes one canvas pixel per texture pixel at zoom 1).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels; zero for a plain sprite.</summary>
    public Thickness Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>Maps source pixels (0,0 top-left of the region, y down) to local world units around the pivot (y up).</summary>
    public Matrix3x2 PixelToLocal =>
        Matrix3x2.CreateTranslation(-Pivot.X * Source.Width, -(1f - Pivot.Y) * Source.Height) *
        Matrix3x2.CreateScale(1f / PixelsPerUnit, -1f / PixelsPerUnit);

    /// <inheritdoc />
    public override string ToString() => Name;
}
