using System.Globalization;

namespace Project.Domain.Charts;

/// <summary>
/// The parse rules of chart cells. Numbers are read with the invariant culture, so a chart reads the same on every
/// machine: under a comma-decimal culture the current culture would read "1.5" as 15.
/// </summary>
public static class CellRules
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A signed 32-bit integer: optional white space and leading sign around digits, nothing else.</summary>
    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, Invariant);

    /// <summary>A signed 64-bit integer, read like <see cref="ParseInt"/>.</summary>
    public static long ParseLong(string text) => long.Parse(text, NumberStyles.Integer, Invariant);

    /// <summary>A single-precision number: sign, digits with group commas, decimal point, exponent, white space.</summary>
    public static float ParseReal(string text)
    {
        if (TryPlain(text, 7, out var digits, out var scale) && digits <= (1L << 24) && scale <= 10)
        {
            // Both operands are exact floats, so the one rounding of the division gives the nearest float to the
            // written number: what the full parser gives.
            return digits / PowersOfTen[scale];
        }

        var value = float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, Invariant);
        // The runtime also takes the words "NaN" and "Infinity"; a chart cell is digits.
        if (!HasDigit(text)) throw new FormatException("A real cell needs digits.");
        // The runtime rounds a number beyond single precision ("1e39") to infinity instead of failing.
        if (float.IsInfinity(value)) throw new OverflowException("The number is beyond single precision.");
        return value;
    }

    /// <summary>An exact decimal keeping its written scale: sign leading or trailing, group commas, no exponent.</summary>
    public static decimal ParseDecimal(string text) =>
        TryPlain(text, 18, out var digits, out var scale)
            ? new decimal((int)digits, (int)(digits >> 32), 0, false, (byte)scale)
            : decimal.Parse(text, NumberStyles.Number, Invariant);

    private static readonly float[] PowersOfTen = [1f, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f];

    // Most cells are plain unsigned numbers ("12", "0.25"): read at most maxDigits digits and one inner point
    // directly; anything else (signs, group commas, white space, exponents, long numbers) goes to the full parser.
    private static bool TryPlain(string text, int maxDigits, out long digits, out int scale)
    {
        digits = 0;
        scale = 0;
        var count = 0;
        var point = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsAsciiDigit(c))
            {
                if (++count > maxDigits)
                    return false;
                digits = digits * 10 + (c - '0');
            }
            else if (c == '.' && point < 0 && i > 0 && i < text.Length - 1)
            {
                point = i;
            }
            else
            {
                return false;
            }
        }

        if (count == 0)
            return false;
        scale = point < 0 ? 0 : text.Length - point - 1;
        return true;
    }

    /// <summary>A member of <typeparamref name="T"/> by exact name, comma-combined names, or by number.</summary>
    public static T ParseEnum<T>(string text) where T : struct, Enum => Enum.Parse<T>(text, ignoreCase: false);

    /// <summary>True exactly for the text "Y"; never fails.</summary>
    public static bool ParseFlag(string? text) => string.Equals(text, "Y", StringComparison.Ordinal);

    /// <summary>
    /// Digits among which group commas may stand after the first digit; nothing else, not even white space. Returns
    /// the digits alone.
    /// </summary>
    public static string DigitsWithGroups(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0 || !char.IsAsciiDigit(text[0]))
            throw new FormatException("The cell must start with a digit.");
        foreach (var c in text)
            if (!char.IsAsciiDigit(c) && c != ',')
                throw new FormatException("Only digits and group commas are allowed.");
        return text.Replace(",", "", StringComparison.Ordinal);
    }

    private static bool HasDigit(string text)
    {
        foreach (var c in text)
            if (char.IsAsciiDigit(c)) return true;
        return false;
    }
}
