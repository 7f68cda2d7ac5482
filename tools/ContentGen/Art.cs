/*
 * Draws the basic shapes from which the character and creature pictures are composed, on a
 * SkiaSharp canvas whose y axis points down. Path builders such as Poly and Blob return a new
 * SKPath, and Shape paints a path with a gradient and an ink outline. Star joins the two steps,
 * while Sparkle and Glow paint straight to the canvas without an outline. The class holds no
 * changing state, and the paths and paints it returns belong to the caller.
 */
using SkiaSharp;

namespace Tolvar.Tools.ContentGen;

/// <summary>Drawing helpers of the house style: bright fills with a soft top-light gradient and a warm dark outline.</summary>
internal static class Art
{
    public static readonly SKColor Ink = new(0x3a, 0x28, 0x22);

    public static SKColor Hex(string hex)
    {
        var c = SKColor.Parse(hex);
        return c;
    }

    public static SKColor Lighter(this SKColor c, float t) => Mix(c, SKColors.White, t);

    /// <summary>
    /// Mixes towards a dark plum instead of black, so shaded colours stay warm and close to Ink.
    /// </summary>
    public static SKColor Darker(this SKColor c, float t) => Mix(c, new SKColor(0x2a, 0x18, 0x20), t);

    /// <summary>
    /// Expects t from 0 (gives a) to 1 (gives b). Alpha is mixed too, so Lighter and Darker also
    /// pull a translucent colour towards opaque.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t), (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t), (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Takes 0 to 1, unlike SkiaSharp's own byte version, which it calls: 0.28 becomes 71. Pass a
    /// float, because the literal 1 would bind to the byte version and give an almost invisible
    /// colour.
    /// </summary>
    public static SKColor WithAlpha(this SKColor c, float a) => c.WithAlpha((byte)Math.Round(Math.Clamp(a, 0, 1) * 255));

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path with a top-lit gradient of the colour and outlines it.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor color, float outline = 3f, bool gradient = true)
    {
        var b = path.Bounds;
        using var p = Fill(color);
        if (gradient)
        {
            // The axis leans right by 30% of the width, and the plain colour sits just below the
            // middle at 0.55.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.3f, b.Bottom),
                [color.Lighter(0.28f), color, color.Darker(0.22f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        }
        c.DrawPath(path, p);
        // Zero means no outline. The stroke is centred on the path, so a width of 3 reaches 1.5
        // beyond it and needs that margin inside the picture.
        if (outline > 0)
        {
            using var s = Stroke(Ink, outline);
            c.DrawPath(path, s);
        }
    }

    /// <summary>A soft white highlight stroke along the upper-left of a shape.</summary>
    public static void Gleam(SKCanvas c, SKRect r, float width = 3f, float alpha = 0.7f)
    {
        using var s = Stroke(SKColors.White.WithAlpha(alpha), width);
        using var path = new SKPath();
        // Angles run clockwise from the right, so 200 to 260 degrees covers the upper left.
        path.AddArc(r, 200, 60);
        c.DrawPath(path, s);
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>
    /// Needs at least one x, y pair and an even count; otherwise indexing throws.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A closed smooth blob through the points (Catmull-Rom turned into cubic curves).</summary>
    public static SKPath Blob(params float[] xy)
    {
        int n = xy.Length / 2;
        var p = new SKPath();
        // Wraps the index at both ends to close the curve: with 5 points, -1 becomes 4 and 5
        // becomes 0.
        SKPoint P(int i) => new(xy[(i % n + n) % n * 2], xy[(i % n + n) % n * 2 + 1]);
        p.MoveTo(P(0));
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
            // A sixth of the distance between a point's neighbours gives its handle. For p0 to p3
            // at (0,0), (6,0), (12,0), (12,6), the handles are (8,0) and (11,-1). Adjoining
            // segments use the same difference at their shared point, so no corner shows.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    public static void Star(SKCanvas c, float x, float y, float r, SKColor color, int points = 5, float inner = 0.45f, float outline = 2.5f)
    {
        var xy = new List<float>();
        for (int i = 0; i < points * 2; i++)
        {
            // Starts at the top and alternates tip and notch; 5 points give steps of 36 degrees.
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float rr = i % 2 == 0 ? r : r * inner;
            xy.Add(x + MathF.Cos(a) * rr);
            xy.Add(y + MathF.Sin(a) * rr);
        }
        using var path = Poly([.. xy]);
        Shape(c, path, color, outline);
    }

    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        // Using the centre as control point bends the sides inwards.
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y + r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y - r);
        path.Close();
        using var p = Fill(color);
        c.DrawPath(path, p);
    }

    /// <summary>A radial glow from the colour to transparent.</summary>
    public static void Glow(SKCanvas c, float x, float y, float r, SKColor color, float alpha = 1f)
    {
        // Opaque white leaves the shader's alpha unreduced.
        using var p = Fill(SKColors.White);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            [color.WithAlpha(alpha), color.WithAlpha(alpha * 0.4f), color.WithAlpha(0f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, p);
    }
}
