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
        var value = float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, Invariant);
        // The runtime also takes the words "NaN" and "Infinity"; a chart cell is digits.
        if (!HasDigit(text)) throw new FormatException("A real cell needs digits.");
        // The runtime rounds a number beyond single precision ("1e39") to infinity instead of failing.
        if (float.IsInfinity(value)) throw new OverflowException("The number is beyond single precision.");
        return value;
    }

    /// <summary>An exact decimal keeping its written scale: sign leading or trailing, group commas, no exponent.</summary>
    public static decimal ParseDecimal(string text) => decimal.Parse(text, NumberStyles.Number, Invariant);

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
