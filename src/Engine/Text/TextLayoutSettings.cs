namespace Tolvar.Engine.Text;

/// <summary>The box and rules a text is laid out in.</summary>
/// <param name="Width">Width of the rectangle in canvas pixels; lines wrap at it when wrapping.</param>
/// <param name="Height">Height of the rectangle; used for vertical alignment and truncation.</param>
/// <param name="Alignment">Where the block sits in the rectangle, and how each line is aligned.</param>
/// <param name="Wrap">Whether long lines wrap.</param>
/// <param name="Overflow">Whether lines below the rectangle are dropped.</param>
/// <param name="LineSpacing">Multiplier of the distance between line tops.</param>
/// <param name="BoldFont">The font used for bold pieces; null draws them in their own font.</param>
public readonly record struct TextLayoutSettings(
    float Width,
    float Height,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    HorizontalWrap Wrap = HorizontalWrap.Wrap,
    VerticalOverflow Overflow = VerticalOverflow.Overflow,
    float LineSpacing = 1f,
    string? BoldFont = null);
