using System.Numerics;
using Tolvar.Engine.Text;

namespace Tolvar.Engine.UI;

/// <summary>Draws a text in its rectangle: font, size, colour, nine-way alignment, wrapping and a rich-text subset.</summary>
/// <remarks>Layout is cached and redone only when the text, a setting or the rectangle's size changes.</remarks>
public sealed class Label : Graphic
{
    /// <summary>The regular face every label uses unless told otherwise.</summary>
    public const string DefaultFont = "NanumGothic";

    /// <summary>The bold face that &lt;b&gt; switches to.</summary>
    public const string DefaultBoldFont = "NanumGothicBold";

    private CacheKey cachedKey;
    private TextLayout? cachedLayout;

    /// <summary>Creates a label that does not take pointer hits (texts rarely should).</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text, with mark-up when <see cref="RichText"/> is on.</summary>
    public string Text { get; set; } = "";

    /// <summary>The font name.</summary>
    public string Font { get; set; } = DefaultFont;

    /// <summary>The font used for bold parts; null keeps them in <see cref="Font"/>.</summary>
    public string? BoldFont { get; set; } = DefaultBoldFont;

    /// <summary>Font size in canvas pixels.</summary>
    public float FontSize { get; set; } = 28f;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public HorizontalWrap Wrap { get; set; } = HorizontalWrap.Wrap;

    /// <summary>Whether lines below the rectangle are drawn.</summary>
    public VerticalOverflow Overflow { get; set; } = VerticalOverflow.Overflow;

    /// <summary>Multiplier of the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether tags such as &lt;color=#ff0000&gt; style the text instead of showing.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>The layout of the current text in the current rectangle.</summary>
    public TextLayout GetLayout(ITextMeasurer measurer) => GetLayout(measurer, RectTransform.Size);

    /// <summary>The width and height the text needs when wrapped at a width (unbounded: one line per paragraph).</summary>
    public Vector2 GetPreferredSize(ITextMeasurer measurer, float width = float.PositiveInfinity)
    {
        var settings = new TextLayoutSettings(width, float.PositiveInfinity, TextAnchor.UpperLeft,
            float.IsPositiveInfinity(width) ? HorizontalWrap.Overflow : Wrap, VerticalOverflow.Overflow, LineSpacing, BoldFont);
        var layout = TextLayouter.Layout(Text, BaseStyle, RichText, settings, measurer);
        return new Vector2(layout.Width, layout.Height);
    }

    private TextStyle BaseStyle => new(Font, FontSize, Color);

    private TextLayout GetLayout(ITextMeasurer measurer, Vector2 size)
    {
        var key = new CacheKey(Text, Font, BoldFont, FontSize, Color, Alignment, Wrap, Overflow, LineSpacing, RichText, size, measurer);
        if (cachedLayout != null && key.Equals(cachedKey)) return cachedLayout;
        var settings = new TextLayoutSettings(size.X, size.Y, Alignment, Wrap, Overflow, LineSpacing, BoldFont);
        cachedLayout = TextLayouter.Layout(Text ?? "", BaseStyle, RichText, settings, measurer);
        cachedKey = key;
        return cachedLayout;
    }

    /// <inheritdoc />
    protected internal override void Draw(UiDrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var layout = GetLayout(context.Measurer, context.Rect.Size);
        if (layout.Lines.Count == 0 || !context.IsVisible(TextBounds(layout, context.Rect))) return;
        var tint = StateTint;
        float scale = context.Scale;
        foreach (var run in layout.Runs)
        {
            var c = run.Style.Color * tint;
            c = c with { A = c.A * context.Alpha };
            if (c.A <= 0f) continue;
            var position = Vector2.Transform(context.Rect.Min + run.Position, context.Matrix);
            context.Renderer.DrawText(run.Style.Font, run.Style.Size * scale, run.Text, position, c);
        }
    }

    // Where the text actually lies, which may reach past the rectangle when it overflows.
    private static Rect TextBounds(TextLayout layout, Rect rect)
    {
        float left = float.MaxValue;
        for (int i = 0; i < layout.Lines.Count; i++) left = MathF.Min(left, layout.Lines[i].Left);
        return new Rect(rect.X + left, rect.Y + layout.Lines[0].Top, layout.Width, layout.Height);
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Scenes.Component source)
    {
        base.OnCloned(source);
        cachedLayout = null;
    }

    private readonly record struct CacheKey(string Text, string Font, string? BoldFont, float Size, Color Color, TextAnchor Alignment,
        HorizontalWrap Wrap, VerticalOverflow Overflow, float LineSpacing, bool RichText, Vector2 RectSize, ITextMeasurer Measurer);
}
