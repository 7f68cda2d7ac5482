using System.Numerics;
using Tolvar.Engine.Rendering;

namespace Tolvar.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Corners keep their size, edges and middle stretch (needs a sprite border).</summary>
    Sliced,
    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/>: bars, cooldown sweeps.</summary>
    Filled,
}

/// <summary>Draws a sprite, or a plain colour when it has none, in its rectangle.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; null fills the rectangle with <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the picture covers the rectangle.</summary>
    public ImageType Type { get; set; }

    /// <summary>For filled images: how the visible part grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>For filled images: where the visible part starts.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For radial fills: whether the sweep turns clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    private float fillAmount = 1f;

    /// <summary>For filled images: the visible fraction, kept in 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a simple or filled picture keeps its aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sets the rectangle's size to the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.SetSize(new Vector2(Sprite.Source.Width, Sprite.Source.Height));
    }

    /// <inheritdoc />
    protected internal override void Draw(UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f || !context.IsVisible(context.Rect)) return;
        var rect = context.Rect;
        var sprite = Sprite;
        if (sprite != null && PreserveAspect && Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Source.Size);

        if (Type == ImageType.Sliced && sprite != null && !sprite.Border.IsZero)
        {
            foreach (var (source, target) in NineSlice.Patches(sprite, rect)) context.DrawTexture(sprite.Texture, source, target, color);
            return;
        }
        if (Type != ImageType.Filled)
        {
            DrawPiece(context, sprite, rect, new Rect(0, 0, 1, 1), color);
            return;
        }
        if (sprite != null && !sprite.Border.IsZero && FillMethod != FillMethod.Radial360)
        {
            // A bordered bar keeps its end caps: the whole sliced picture, clipped to the filled part.
            var pieces = ImageFill.Pieces(FillMethod, FillOrigin, FillAmount);
            if (pieces.Count == 0) return;
            var u = pieces[0];
            var visible = new Rect(rect.X + u.X * rect.Width, rect.Y + u.Y * rect.Height, u.Width * rect.Width, u.Height * rect.Height);
            if (!context.IsVisible(visible)) return;
            context.Renderer.PushClip(context.CanvasBounds(visible));
            foreach (var (source, target) in NineSlice.Patches(sprite, rect)) context.DrawTexture(sprite.Texture, source, target, color);
            context.Renderer.PopClip();
            return;
        }
        // Radial strips need to be about two pixels wide on screen to look smooth.
        int strips = Math.Clamp((int)MathF.Ceiling(rect.Width * context.Scale / 2f), 8, 96);
        foreach (var piece in ImageFill.Pieces(FillMethod, FillOrigin, FillAmount, FillClockwise, strips))
            DrawPiece(context, sprite, rect, piece, color);
    }

    private static void DrawPiece(UiDrawContext context, Sprite? sprite, Rect rect, Rect unit, Color color)
    {
        var target = new Rect(rect.X + unit.X * rect.Width, rect.Y + unit.Y * rect.Height, unit.Width * rect.Width, unit.Height * rect.Height);
        if (sprite == null)
        {
            context.Fill(target, color);
            return;
        }
        var s = sprite.Source;
        var source = new Rect(s.X + unit.X * s.Width, s.Y + unit.Y * s.Height, unit.Width * s.Width, unit.Height * s.Height);
        context.DrawTexture(sprite.Texture, source, target, color);
    }

    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * scale;
        return Rect.FromCenter(rect.Center, fitted);
    }
}
