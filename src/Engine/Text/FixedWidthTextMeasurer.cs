namespace Tolvar.Engine.Text;

/// <summary>A measurer in which every character is equally wide, for headless tests and tools.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    /// <summary>Creates a measurer whose characters are <paramref name="advance"/> × size wide and lines <paramref name="lineHeight"/> × size tall.</summary>
    public FixedWidthTextMeasurer(float advance = 0.5f, float lineHeight = 1.2f)
    {
        Advance = advance;
        LineHeightFactor = lineHeight;
    }

    /// <summary>Width of one character as a fraction of the font size.</summary>
    public float Advance { get; }

    /// <summary>Line height as a fraction of the font size.</summary>
    public float LineHeightFactor { get; }

    /// <inheritdoc />
    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text) => text.Length * Advance * size;

    /// <inheritdoc />
    public float LineHeight(string font, float size) => LineHeightFactor * size;
}
