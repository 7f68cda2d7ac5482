using System.Numerics;

namespace Tolvar.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored and flashed white.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    private float fillPhase;

    /// <summary>The sprite drawn; nothing is drawn while null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite horizontally about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite vertically about its pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>White-flash amount, 0 (normal) to 1 (a white silhouette).</summary>
    public float FillPhase { get => fillPhase; set => fillPhase = Math.Clamp(value, 0f, 1f); }

    /// <summary>The sprite's world-space bounds (axis-aligned), or an empty rect at the object without a sprite.</summary>
    public Rect Bounds
    {
        get
        {
            if (Sprite == null) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            var m = LocalMatrix * Transform.WorldMatrix;
            var s = Sprite.Source;
            var a = Vector2.Transform(Vector2.Zero, m);
            var b = Vector2.Transform(new Vector2(s.Width, s.Height), m);
            var c = Vector2.Transform(new Vector2(s.Width, 0), m);
            var d = Vector2.Transform(new Vector2(0, s.Height), m);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    private Matrix3x2 LocalMatrix =>
        Sprite!.PixelToLocal * Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);

    /// <inheritdoc />
    public override void Draw(IRenderer renderer, Matrix3x2 view)
    {
        if (Sprite == null || Color.A <= 0f) return;
        renderer.DrawQuad(Sprite.Texture, Sprite.Source, LocalMatrix * Transform.WorldMatrix * view, Color, fillPhase);
    }
}
