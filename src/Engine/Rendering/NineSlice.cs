namespace Tolvar.Engine.Rendering;

/// <summary>Cuts a bordered sprite into up to nine patches that stretch into a target rectangle with fixed corners.</summary>
public static class NineSlice
{
    /// <summary>Pairs of source region (texture pixels) and screen rectangle; corners keep their size, edges and middle stretch.</summary>
    /// <remarks>When the target is smaller than the two borders together, the borders shrink in proportion.</remarks>
    public static List<(Rect Source, Rect Target)> Patches(Sprite sprite, Rect target, float scale = 1f)
    {
        var s = sprite.Source;
        var b = sprite.Border;
        var result = new List<(Rect, Rect)>(9);
        float[] sx = [s.X, s.X + b.Left, s.Right - b.Right, s.Right];
        float[] sy = [s.Y, s.Y + b.Top, s.Bottom - b.Bottom, s.Bottom];
        var (left, right) = Fit(b.Left * scale, b.Right * scale, target.Width);
        var (top, bottom) = Fit(b.Top * scale, b.Bottom * scale, target.Height);
        float[] tx = [target.X, target.X + left, target.Right - right, target.Right];
        float[] ty = [target.Y, target.Y + top, target.Bottom - bottom, target.Bottom];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var src = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            var dst = new Rect(tx[col], ty[row], tx[col + 1] - tx[col], ty[row + 1] - ty[row]);
            if (src.Width > 0 && src.Height > 0 && dst.Width > 0 && dst.Height > 0) result.Add((src, dst));
        }
        return result;
    }

    private static (float, float) Fit(float a, float b, float size)
    {
        if (a + b <= size || a + b <= 0) return (a, b);
        var k = size / (a + b);
        return (a * k, b * k);
    }
}
