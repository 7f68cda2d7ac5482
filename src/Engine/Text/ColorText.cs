/*
 * Turns colour text into a Color: a leading '#' commits TryParse to hex, so a bad hex value fails
 * without trying the name table, which serves all other text.
 */
using System.Globalization;

namespace Tolvar.Engine.Text;

/// <summary>Reads colours as rich-text tags write them: "#RRGGBB", "#RRGGBBAA" or a common colour name.</summary>
public static class ColorText
{
    /// <summary>
    /// Keys match in any letter case, so "Red" finds "red".
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new Color(0, 0, 0, 1),
        ["white"] = new Color(1, 1, 1, 1),
        ["red"] = new Color(1, 0, 0, 1),
        ["green"] = new Color(0, 1, 0, 1),
        ["blue"] = new Color(0, 0, 1, 1),
        ["yellow"] = new Color(1, 0.92156863f, 0.015686275f, 1),
        ["orange"] = new Color(1, 0.5019608f, 0, 1),
        ["purple"] = new Color(0.627451f, 0.1254902f, 0.9411765f, 1),
        ["cyan"] = new Color(0, 1, 1, 1),
        ["magenta"] = new Color(1, 0, 1, 1),
        ["grey"] = new Color(0.5f, 0.5f, 0.5f, 1),
        ["gray"] = new Color(0.5f, 0.5f, 0.5f, 1),
        ["lightblue"] = new Color(0.6784314f, 0.84705883f, 0.9019608f, 1),
        ["brown"] = new Color(0.64705884f, 0.16470589f, 0.16470589f, 1),
        ["clear"] = new Color(0, 0, 0, 0),
    };

    /// <summary>Parses a "#"-prefixed hex colour of 6 or 8 digits, or a colour name; false for anything else.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#')
        {
            var hex = text[1..];
            // The length check rejects short forms such as "#FFF", which would parse as a number;
            // eight digits just fill a uint, so overflow cannot occur.
            if ((hex.Length != 6 && hex.Length != 8)
                || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
                return false;
            // Six digits carry no alpha, so an opaque one is appended: FF8000 becomes FF8000FF,
            // the layout unpacked below.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }
        // Names are not trimmed, so " red" fails, as does empty text.
        return Names.TryGetValue(text.ToString(), out color);
    }
}
