namespace Tolvar.Engine.Text;

/// <summary>Where a block of text sits inside its rectangle: three rows by three columns.</summary>
public enum TextAnchor
{
    /// <summary>Top row, left edge.</summary>
    UpperLeft,
    /// <summary>Top row, centred.</summary>
    UpperCenter,
    /// <summary>Top row, right edge.</summary>
    UpperRight,
    /// <summary>Middle row, left edge.</summary>
    MiddleLeft,
    /// <summary>Middle row, centred.</summary>
    MiddleCenter,
    /// <summary>Middle row, right edge.</summary>
    MiddleRight,
    /// <summary>Bottom row, left edge.</summary>
    LowerLeft,
    /// <summary>Bottom row, centred.</summary>
    LowerCenter,
    /// <summary>Bottom row, right edge.</summary>
    LowerRight,
}

/// <summary>Reads the column and row of a <see cref="TextAnchor"/>.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 for the left column, 0.5 for the centre, 1 for the right.</summary>
    public static float Horizontal(this TextAnchor anchor) => ((int)anchor % 3) * 0.5f;

    /// <summary>0 for the top row, 0.5 for the middle, 1 for the bottom.</summary>
    public static float Vertical(this TextAnchor anchor) => ((int)anchor / 3) * 0.5f;
}
