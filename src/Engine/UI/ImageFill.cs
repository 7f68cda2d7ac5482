namespace Tolvar.Engine.UI;

/// <summary>How a filled image reveals itself as its fill amount grows.</summary>
public enum FillMethod
{
    /// <summary>From one side edge to the other.</summary>
    Horizontal,
    /// <summary>From the bottom or top edge to the other.</summary>
    Vertical,
    /// <summary>A sweep around the centre, like a clock hand.</summary>
    Radial360,
}

/// <summary>The edge or direction a fill starts from.</summary>
public enum FillOrigin
{
    /// <summary>Left edge (horizontal), or the sweep starts pointing left (radial).</summary>
    Left,
    /// <summary>Right edge (horizontal), or the sweep starts pointing right (radial).</summary>
    Right,
    /// <summary>Top edge (vertical), or the sweep starts pointing up, like a clock (radial).</summary>
    Top,
    /// <summary>Bottom edge (vertical), or the sweep starts pointing down (radial).</summary>
    Bottom,
}

/// <summary>The visible part of a filled image, as rectangles in unit coordinates (0..1, y down) of the image.</summary>
/// <remarks>
/// A radial fill is cut into thin vertical strips: the renderer draws only rectangles, and along each strip's centre
/// line the filled part is at most two intervals, found exactly from where the sweep's two edges cross that line.
/// </remarks>
public static class ImageFill
{
    /// <summary>The rectangles that make up the visible part; empty at amount 0, the whole unit square at 1.</summary>
    public static List<Rect> Pieces(FillMethod method, FillOrigin origin, float amount, bool clockwise = true, int radialStrips = 32)
    {
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        var pieces = new List<Rect>();
        if (amount <= 0f) return pieces;
        if (amount >= 1f)
        {
            pieces.Add(new Rect(0, 0, 1, 1));
            return pieces;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
                pieces.Add(origin == FillOrigin.Right ? new Rect(1 - amount, 0, amount, 1) : new Rect(0, 0, amount, 1));
                break;
            case FillMethod.Vertical:
                pieces.Add(origin == FillOrigin.Top ? new Rect(0, 0, 1, amount) : new Rect(0, 1 - amount, 1, amount));
                break;
            default:
                Radial(pieces, origin, amount, clockwise, Math.Max(2, radialStrips));
                break;
        }
        return pieces;
    }

    private static void Radial(List<Rect> pieces, FillOrigin origin, float amount, bool clockwise, int strips)
    {
        // Angles on screen (y down): atan2 grows clockwise.
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        float sweep = amount * 2f * MathF.PI;
        float end = clockwise ? start + sweep : start - sweep;
        Span<float> cuts = stackalloc float[4];
        float w = 1f / strips;
        for (int s = 0; s < strips; s++)
        {
            float x0 = s * w;
            float px = x0 + w / 2f - 0.5f;
            int n = 0;
            cuts[n++] = -0.5f;
            AddCrossing(cuts, ref n, start, px);
            AddCrossing(cuts, ref n, end, px);
            cuts[n++] = 0.5f;
            cuts[..n].Sort();
            for (int k = 0; k + 1 < n; k++)
            {
                float y0 = cuts[k], y1 = cuts[k + 1];
                if (y1 - y0 <= 1e-6f) continue;
                float my = (y0 + y1) / 2f;
                if (!Filled(MathF.Atan2(my, px), start, sweep, clockwise)) continue;
                var piece = new Rect(x0, y0 + 0.5f, w, y1 - y0);
                // Merge with the previous interval of the same strip when they touch.
                if (pieces.Count > 0 && pieces[^1] is var last && last.X == x0 && MathF.Abs(last.Bottom - piece.Y) < 1e-6f)
                    pieces[^1] = last with { Height = last.Height + piece.Height };
                else
                    pieces.Add(piece);
            }
        }
    }

    // Where the ray from the centre at this angle crosses the vertical line x = px, when it does.
    private static void AddCrossing(Span<float> cuts, ref int n, float angle, float px)
    {
        float cos = MathF.Cos(angle);
        if (MathF.Abs(cos) < 1e-6f || MathF.Sign(cos) != MathF.Sign(px)) return;
        float y = px * MathF.Tan(angle);
        if (y > -0.5f && y < 0.5f) cuts[n++] = y;
    }

    private static bool Filled(float angle, float start, float sweep, bool clockwise)
    {
        float d = clockwise ? angle - start : start - angle;
        d %= 2f * MathF.PI;
        if (d < 0) d += 2f * MathF.PI;
        return d <= sweep;
    }
}
