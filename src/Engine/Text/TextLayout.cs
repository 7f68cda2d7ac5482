using System.Numerics;

namespace Tolvar.Engine.Text;

/// <summary>One piece of laid-out text in one style, placed relative to the top-left corner of its rectangle.</summary>
/// <param name="Text">The characters to draw.</param>
/// <param name="Style">The style; its font is already the bold face when the piece is bold.</param>
/// <param name="Position">Top-left corner of the piece's line box, in canvas pixels from the rectangle's top-left.</param>
/// <param name="Width">Measured advance width of the piece.</param>
/// <param name="Line">Index of the line the piece is on.</param>
public readonly record struct TextRun(string Text, TextStyle Style, Vector2 Position, float Width, int Line);

/// <summary>One laid-out line: its top, height and width (trailing spaces not counted).</summary>
public readonly record struct TextLine(float Left, float Top, float Width, float Height);

/// <summary>The result of laying out a text: lines and positioned runs, and the size of the whole block.</summary>
public sealed class TextLayout
{
    /// <summary>A layout with no lines.</summary>
    public static readonly TextLayout Empty = new([], [], 0, 0);

    /// <summary>Creates a layout from its parts.</summary>
    public TextLayout(IReadOnlyList<TextLine> lines, IReadOnlyList<TextRun> runs, float width, float height)
    {
        Lines = lines;
        Runs = runs;
        Width = width;
        Height = height;
    }

    /// <summary>The lines that are shown, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The runs to draw, in reading order.</summary>
    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>Height from the top of the first line to the bottom of the last.</summary>
    public float Height { get; }
}
