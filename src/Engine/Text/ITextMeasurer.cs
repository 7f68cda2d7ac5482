namespace Tolvar.Engine.Text;

/// <summary>Measures text in a named font at a size, so that labels can wrap and align without a graphics device.</summary>
/// <remarks>The host implements it over its font rasteriser; tests use <see cref="FixedWidthTextMeasurer"/>.</remarks>
public interface ITextMeasurer
{
    /// <summary>The advance width, in canvas pixels, of the text drawn on one line in the font at the size.</summary>
    float MeasureWidth(string font, float size, ReadOnlySpan<char> text);

    /// <summary>The distance, in canvas pixels, from the top of one line to the top of the next in the font at the size.</summary>
    float LineHeight(string font, float size);
}
