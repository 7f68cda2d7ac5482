namespace Tolvar.Engine.Rendering;

/// <summary>Widths of the four edges of a nine-slice border, in pixels.</summary>
public readonly record struct Thickness(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same width on every edge.</summary>
    public Thickness(float all) : this(all, all, all, all) { }

    /// <summary>Whether every edge is zero (no nine-slicing).</summary>
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
