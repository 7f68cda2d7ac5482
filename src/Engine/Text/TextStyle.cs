namespace Tolvar.Engine.Text;

/// <summary>How a piece of text is drawn: font, size in canvas pixels, colour and weight.</summary>
public readonly record struct TextStyle(string Font, float Size, Color Color, bool Bold = false);

/// <summary>A piece of text with one style, as rich-text mark-up yields it.</summary>
public readonly record struct StyledSpan(string Text, TextStyle Style);
