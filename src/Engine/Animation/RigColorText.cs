using System.Globalization;
using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>Reads and writes rig colours as "#rrggbb" or "#rrggbbaa" hex.</summary>
public static class RigColorText
{
    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa"; false when the text is none of these.</summary>
    public static bool TryParse(string text, out Vector4 color)
    {
        color = Vector4.One;
        if (text.Length < 2 || text[0] != '#') return false;
        var hex = text.AsSpan(1);
        if (hex.Length == 3)
        {
            Span<char> wide = stackalloc char[6] { hex[0], hex[0], hex[1], hex[1], hex[2], hex[2] };
            return TryParse("#" + new string(wide), out color);
        }
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>Writes "#rrggbbaa", components rounded to bytes.</summary>
    public static string Format(Vector4 c)
    {
        static int B(float x) => (int)MathF.Round(Math.Clamp(x, 0f, 1f) * 255f);
        return string.Create(CultureInfo.InvariantCulture, $"#{B(c.X):x2}{B(c.Y):x2}{B(c.Z):x2}{B(c.W):x2}");
    }
}
