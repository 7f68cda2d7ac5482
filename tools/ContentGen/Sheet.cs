/*
 * Lays out labelled cells in a grid below a title strip and saves the result as a PNG. Each cell
 * brings a callback that draws relative to the cell's own top left corner and may use the shared
 * painter to pose rigs. Picture makes such a callback for a still image, and reads the file only
 * when the cell is drawn.
 */
using SkiaSharp;

namespace Tolvar.Tools.ContentGen;

/// <summary>The contact sheet: every icon and one frame of every animation, labelled, on one picture.</summary>
internal static class Sheet
{
    private const int Cell = 84, CellH = 112, Columns = 20;

    public static void Write(Output o, string path, IReadOnlyList<(string Label, Action<SKCanvas, RigPainter> Draw)> cells, RigPainter painter)
    {
        // Rounds up: 40 cells need 2 rows, 41 need 3.
        int rows = (cells.Count + Columns - 1) / Columns;
        using var bmp = new SKBitmap(Cell * Columns, CellH * rows + 40);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(new SKColor(0xf3, 0xea, 0xd6));
            using var font = new SKFont(SKTypeface.Default, 10);
            using var title = new SKFont(SKTypeface.Default, 20);
            using var ink = new SKPaint { Color = Art.Ink, IsAntialias = true };
            c.DrawText($"Tolvar art: {cells.Count} entries", 10, 28, title, ink);
            using var cellBack = new SKPaint { Color = new SKColor(0xa8, 0xd4, 0x8a), IsAntialias = true };
            for (int i = 0; i < cells.Count; i++)
            {
                // The 40 pixels on top hold the title. Cell 23 is in column 3 of row 1, so x = 252
                // and y = 152.
                int x = i % Columns * Cell, y = 40 + i / Columns * CellH;
                c.DrawRoundRect(new SKRect(x + 2, y + 2, x + Cell - 2, y + CellH - 28), 6, 6, cellBack);
                c.Save();
                // Set before the translation, as the rectangle is in sheet coordinates; Restore
                // then lifts both.
                c.ClipRect(new SKRect(x + 2, y + 2, x + Cell - 2, y + CellH - 28));
                c.Translate(x, y);
                cells[i].Draw(c, painter);
                c.Restore();
                var lines = cells[i].Label.Split(' ');
                for (int l = 0; l < Math.Min(2, lines.Length); l++)
                {
                    // Only the first two words are shown. Each loses letters until it fits, but
                    // stops at four, so the loop ends.
                    var label = lines[l];
                    while (label.Length > 4 && font.MeasureText(label) > Cell - 4) label = label[..^1];
                    c.DrawText(label, x + 3, y + CellH - 17 + l * 12, font, ink);
                }
            }
        }
        using var pixmap = bmp.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>A cell showing a picture, fitted into the cell.</summary>
    public static Action<SKCanvas, RigPainter> Picture(Output o, string name) => (c, _) =>
    {
        using var bmp = SKBitmap.Decode(File.ReadAllBytes(o.PathOf(name, ".png")));
        // The cap of 1 keeps small pictures at their own size. A 144 by 76 picture gets min(1,
        // 72/144, 76/76) = 0.5 and is drawn at 72 by 38.
        float s = Math.Min(1f, Math.Min((Cell - 12f) / bmp.Width, (CellH - 36f) / bmp.Height));
        float w = bmp.Width * s, h = bmp.Height * s;
        using var image = SKImage.FromBitmap(bmp);
        c.DrawImage(image, new SKRect((Cell - w) / 2, (CellH - 28 - h) / 2, (Cell + w) / 2, (CellH - 28 + h) / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    };
}
