/*
 * Paints the square ground tiles, three themed fields and one slab floor, each from a fixed random
 * seed. DrawAll passes the drawing callbacks to the Output; Field and Tomb clear the canvas and
 * then layer details over it, so later details cover earlier ones. Each detail goes through
 * Wrapped, which repeats it around the tile so that opposite edges match. Random values have to be
 * drawn before Wrapped is called, because its callback runs nine times and every copy must look
 * the same.
 */
using SkiaSharp;
using static Tolvar.Tools.ContentGen.Art;

namespace Tolvar.Tools.ContentGen;

/// <summary>Tileable 512 px grounds: one per theme and one for the tomb; details wrap at the edges.</summary>
internal static class Ground
{
    /// <summary>
    /// Serves as the picture size and as the distance between wrapped copies; the tiles only join
    /// up while the two are equal.
    /// </summary>
    public const int Size = 512;

    public static void DrawAll(Output o)
    {
        o.Png("art/ground/Theme_1", Size, Size, c => Field(c, 1, Hex("#8fcf6e"), Hex("#7cbf5e"), [Palette.Pink, Palette.Yellow, SKColors.White]));
        o.Png("art/ground/Theme_2", Size, Size, c => Field(c, 2, Hex("#d9b070"), Hex("#c99c5c"), [Palette.Red, Palette.Orange, Palette.Yellow]));
        o.Png("art/ground/Theme_3", Size, Size, c => Field(c, 3, Hex("#7c8fc0"), Hex("#6b7cb0"), [Hex("#c9b3ff"), Hex("#9ad8ff"), SKColors.White]));
        o.Png("art/ground/Tomb", Size, Size, Tomb);
    }

    /// <summary>Draws at the spot and at its wrapped copies so the tile repeats without seams.</summary>
    private static void Wrapped(SKCanvas c, float x, float y, Action<float, float> draw)
    {
        // Draws the full 3 by 3 set of copies and lets the canvas clip what falls outside. An oval
        // at x 500 reaching 50 each way runs to 550; its copy at -12 fills the left edge up to 38.
        // This holds for details that reach less than one tile beyond their spot.
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                draw(x + dx * Size, y + dy * Size);
    }

    private static void Field(SKCanvas c, uint seed, SKColor ground, SKColor patch, SKColor[] flowers)
    {
        // All numbers come from one sequence, so adding, removing or reordering a draw changes
        // every detail placed after it.
        var rng = new Rng(seed * 7919);
        c.Clear(ground);
        using var patchPaint = Fill(patch);
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Range(0, Size), y = rng.Range(0, Size), rx = rng.Range(30, 70), ry = rng.Range(16, 34);
            Wrapped(c, x, y, (px, py) => c.DrawOval(new SKRect(px - rx, py - ry, px + rx, py + ry), patchPaint));
        }
        using var blade = Stroke(patch.Darker(0.25f), 2.5f);
        for (int i = 0; i < 90; i++)
        {
            float x = rng.Range(0, Size), y = rng.Range(0, Size), lean = rng.Range(-4, 4);
            Wrapped(c, x, y, (px, py) =>
            {
                c.DrawLine(px, py, px - 4 + lean, py - 9, blade);
                c.DrawLine(px + 3, py, px + 4 + lean, py - 11, blade);
            });
        }
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(0, Size), y = rng.Range(0, Size);
            // The remainder is taken on unsigned numbers, so the index can't be negative. The
            // flower list must not be empty, or this divides by zero.
            var col = flowers[(int)(rng.Next() % (uint)flowers.Length)];
            // The seed doubles as the theme number here: 2 scatters rotated five-pointed stars,
            // the others get round flowers.
            bool leaf = seed == 2;
            // Drawn for every theme though only the stars use it, so each flower takes the same
            // share of the random sequence.
            float rot = rng.Range(0, 360);
            Wrapped(c, x, y, (px, py) =>
            {
                if (leaf)
                {
                    c.Save(); c.RotateDegrees(rot, px, py);
                    Art.Star(c, px, py, 9, col, 5, 0.5f, 1.5f);
                    c.Restore();
                }
                else
                {
                    using var petal = Fill(col);
                    // Steps of 1.2566 radians are 72 degrees, which puts five petals evenly around
                    // the centre.
                    for (int k = 0; k < 5; k++) c.DrawCircle(px + MathF.Cos(k * 1.2566f) * 4, py + MathF.Sin(k * 1.2566f) * 4, 3.5f, petal);
                    using var mid = Fill(Palette.Yellow.Darker(0.1f));
                    c.DrawCircle(px, py, 2.5f, mid);
                }
            });
        }
        using var stone = Fill(ground.Darker(0.18f));
        using var stoneLit = Fill(ground.Lighter(0.25f));
        for (int i = 0; i < 10; i++)
        {
            float x = rng.Range(0, Size), y = rng.Range(0, Size), r = rng.Range(5, 10);
            Wrapped(c, x, y, (px, py) =>
            {
                c.DrawOval(new SKRect(px - r, py - r * 0.7f, px + r, py + r * 0.7f), stone);
                // The lighter oval is shifted up and to the left inside the stone, which makes the
                // light come from there.
                c.DrawOval(new SKRect(px - r * 0.6f, py - r * 0.6f, px + r * 0.3f, py), stoneLit);
            });
        }
    }

    private static void Tomb(SKCanvas c)
    {
        var rng = new Rng(4242);
        c.Clear(Hex("#5d5a66"));
        const int tile = 64;
        using var joint = Stroke(Hex("#3e3b46"), 4f);
        // 512 / 64 gives 8 rows. The tile size must divide Size, and the row count must be even,
        // or two rows with the same shift would meet where tiles join.
        for (int row = 0; row < Size / tile; row++)
        {
            for (int col = 0; col < Size / tile; col++)
            {
                // Odd rows shift by half a slab, so their last slab spans 480 to 544; the wrapped
                // copy supplies the missing 32 px at the left edge.
                float x = col * tile + (row % 2 == 0 ? 0 : tile / 2f), y = row * tile;
                // Chosen once per slab, outside the callback, so the two halves of a slab cut by
                // the edge share one colour.
                var shade = Mix(Hex("#7a7684"), Hex("#6a6674"), rng.Float());
                Wrapped(c, x, y, (px, py) =>
                {
                    using var p = Fill(shade);
                    // The 2 px inset together with the 4 px outline drawn next fills the slab's
                    // cell right to its border, so neighbouring outlines touch and form an 8 px
                    // joint.
                    c.DrawRoundRect(new SKRect(px + 2, py + 2, px + tile - 2, py + tile - 2), 6, 6, p);
                    c.DrawRoundRect(new SKRect(px + 2, py + 2, px + tile - 2, py + tile - 2), 6, 6, joint);
                    using var lit = Stroke(SKColors.White.WithAlpha(0.12f), 3f);
                    c.DrawLine(px + 8, py + 7, px + tile - 10, py + 7, lit);
                });
            }
        }
        using var moss = Fill(Hex("#6f9a6a").WithAlpha(0.6f));
        for (int i = 0; i < 18; i++)
        {
            float x = rng.Range(0, Size), y = rng.Range(0, Size), r = rng.Range(6, 16);
            Wrapped(c, x, y, (px, py) => c.DrawOval(new SKRect(px - r, py - r * 0.6f, px + r, py + r * 0.6f), moss));
        }
    }
}
