using System.Numerics;

namespace Tolvar.Engine.Rendering;

/// <summary>
/// Passes draws on to another renderer, dropping every quad, fill and text run that lies wholly outside the canvas
/// or the clip in force: they cost the rasteriser a vertex batch and a texture change each and show nothing.
/// Partly visible draws pass unchanged, so the picture is the same.
/// </summary>
public sealed class CullingRenderer(IRenderer inner) : IRenderer, IGroupRenderer
{
    private readonly Stack<Rect> clips = new();

    /// <summary>The renderer draws go to.</summary>
    public IRenderer Inner { get; } = inner;

    /// <summary>The area draws may show in when no clip is pushed: the canvas unless set.</summary>
    public Rect Canvas { get; set; } = new(0, 0, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight);

    /// <summary>Draws dropped since the last <see cref="ResetCounts"/> (diagnostics).</summary>
    public int Culled { get; private set; }

    /// <summary>Forgets the dropped count and any clip left pushed by a failed frame.</summary>
    public void ResetCounts()
    {
        Culled = 0;
        clips.Clear();
    }

    private Rect Visible => clips.Count > 0 ? clips.Peek() : Canvas;

    /// <inheritdoc />
    public void DrawQuad(Texture texture, Rect source, Matrix3x2 transform, Color tint, float flash = 0f)
    {
        if (!Shows(QuadBounds(source.Width, source.Height, transform)))
        {
            Culled++;
            return;
        }
        Inner.DrawQuad(texture, source, transform, tint, flash);
    }

    /// <inheritdoc />
    public void FillRect(Rect screenRect, Color color)
    {
        if (!Shows(screenRect))
        {
            Culled++;
            return;
        }
        Inner.FillRect(screenRect, color);
    }

    /// <inheritdoc />
    public void PushClip(Rect screenRect)
    {
        clips.Push(Visible.Intersect(screenRect));
        Inner.PushClip(screenRect);
    }

    /// <inheritdoc />
    public void PopClip()
    {
        Inner.PopClip();
        if (clips.Count > 0)
            clips.Pop();
    }

    /// <inheritdoc />
    public void DrawText(string font, float size, string text, Vector2 position, Color color)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var visible = Visible;
        // Glyphs may overhang their measured box a little (bearings, italics): keep a margin of half the size.
        var margin = size * 0.5f;
        if (position.X - margin >= visible.Right || position.Y - margin >= visible.Bottom)
        {
            Culled++;
            return;
        }
        // Only text that may sit above or left of the view needs measuring.
        if (position.X < visible.X || position.Y < visible.Y)
        {
            var extent = Inner.MeasureText(font, size, text);
            if (position.X + extent.X + margin <= visible.X || position.Y + extent.Y + margin <= visible.Y)
            {
                Culled++;
                return;
            }
        }
        Inner.DrawText(font, size, text, position, color);
    }

    /// <inheritdoc />
    public Vector2 MeasureText(string font, float size, string text) => Inner.MeasureText(font, size, text);

    /// <inheritdoc />
    public void BeginGroup(object key) => (Inner as IGroupRenderer)?.BeginGroup(key);

    /// <inheritdoc />
    public void EndGroup() => (Inner as IGroupRenderer)?.EndGroup();

    /// <summary>The screen box a quad of the given local size covers under a transform.</summary>
    public static Rect QuadBounds(float width, float height, Matrix3x2 transform)
    {
        var a = Vector2.Transform(Vector2.Zero, transform);
        var b = Vector2.Transform(new Vector2(width, 0), transform);
        var c = Vector2.Transform(new Vector2(0, height), transform);
        var d = Vector2.Transform(new Vector2(width, height), transform);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // Touching an edge shows no pixel: a pixel is drawn only when its centre lies inside.
    private bool Shows(Rect bounds)
    {
        var v = Visible;
        return v.Width > 0 && v.Height > 0
            && bounds.X < v.Right && bounds.Right > v.X && bounds.Y < v.Bottom && bounds.Bottom > v.Y;
    }
}
