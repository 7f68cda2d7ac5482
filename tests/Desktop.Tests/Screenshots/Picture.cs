using SkiaSharp;

namespace Tolvar.Desktop.Tests.Screenshots;

/// <summary>A decoded screenshot with the few pixel questions the smoke tests ask.</summary>
internal sealed class Picture
{
    private readonly SKColor[] pixels;

    private Picture(int width, int height, SKColor[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a readable PNG");
        return new Picture(bitmap.Width, bitmap.Height, bitmap.Pixels);
    }

    public SKColor this[int x, int y] => pixels[y * Width + x];

    /// <summary>How many different colours the picture holds (1 means blank).</summary>
    public int DistinctColours() => pixels.Distinct().Count();

    /// <summary>
    /// Counts, inside a rectangle, pixels far from the rectangle's most common colour (its background): glyph ink
    /// and its anti-aliased edge shades.
    /// </summary>
    public (int Ink, int EdgeShades, int Total) Ink(Tolvar.Engine.Rect rect)
    {
        var (x, y, width, height) = ((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        var area = new List<SKColor>(width * height);
        for (var row = y; row < y + height; row++)
        for (var column = x; column < x + width; column++)
            area.Add(this[column, row]);
        var background = area.GroupBy(c => c).OrderByDescending(g => g.Count()).First().Key;
        var ink = area.Count(c => Distance(c, background) > 96);
        var shades = area.Where(c => Distance(c, background) is > 8 and <= 96).Distinct().Count();
        return (ink, shades, area.Count);
    }

    /// <summary>Pixels that differ from another picture's inside a rectangle.</summary>
    public int Differences(Picture other, Tolvar.Engine.Rect rect)
    {
        var count = 0;
        for (var row = (int)rect.Y; row < (int)rect.Bottom; row++)
        for (var column = (int)rect.X; column < (int)rect.Right; column++)
        {
            if (this[column, row] != other[column, row])
                count++;
        }

        return count;
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
