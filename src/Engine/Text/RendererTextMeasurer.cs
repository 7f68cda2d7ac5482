using Tolvar.Engine.Rendering;

namespace Tolvar.Engine.Text;

/// <summary>Measures through a renderer's own text measuring, for hosts whose renderer already knows its fonts.</summary>
/// <remarks>Line height is the height of a run holding a tall Latin letter, a descender and a Hangul syllable.</remarks>
public sealed class RendererTextMeasurer(IRenderer renderer) : ITextMeasurer
{
    private readonly Dictionary<(string, float), float> lineHeights = [];

    /// <inheritdoc />
    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text) =>
        text.IsEmpty ? 0f : renderer.MeasureText(font, size, text.ToString()).X;

    /// <inheritdoc />
    public float LineHeight(string font, float size)
    {
        if (!lineHeights.TryGetValue((font, size), out var height))
            lineHeights[(font, size)] = height = renderer.MeasureText(font, size, "Ag한").Y;
        return height;
    }
}
