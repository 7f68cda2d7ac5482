namespace Tolvar.Engine.Text;

/// <summary>What a label does with text wider than its rectangle.</summary>
public enum HorizontalWrap
{
    /// <summary>Breaks lines between words and between Korean or Chinese characters.</summary>
    Wrap,
    /// <summary>Keeps each line whole, even past the rectangle's edge.</summary>
    Overflow,
}

/// <summary>What a label does with lines that go below its rectangle.</summary>
public enum VerticalOverflow
{
    /// <summary>Draws every line, even past the rectangle's bottom.</summary>
    Overflow,
    /// <summary>Draws only the lines that fit entirely.</summary>
    Truncate,
}
