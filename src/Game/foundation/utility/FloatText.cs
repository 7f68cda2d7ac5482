using System.Globalization;

namespace Project.Utility;

/// <summary>
/// The one way a 32-bit float reaches the screen: its 7 significant digits, invariant culture, no exponent and no
/// trailing zeros, so 0.3f x 100 reads "30" and never "30.000002".
/// </summary>
public static class FloatText
{
    /// <summary>The value's text with at most 7 significant digits.</summary>
    public static string Of(float value)
    {
        if (float.IsNaN(value) || float.IsInfinity(value) || MathF.Abs(value) >= 7.9e27f)
            return value.ToString("G7", CultureInfo.InvariantCulture);
        // The float-to-decimal conversion keeps exactly 7 significant digits.
        return ((decimal)value).ToString("0.############################", CultureInfo.InvariantCulture);
    }

    /// <summary>The value's text with a fixed number of decimals after its 7 significant digits are taken.</summary>
    public static string Of(float value, int decimals) =>
        float.IsNaN(value) || float.IsInfinity(value)
            ? value.ToString("G7", CultureInfo.InvariantCulture)
            : Math.Round((decimal)value, decimals, MidpointRounding.AwayFromZero)
                .ToString("F" + decimals, CultureInfo.InvariantCulture);
}
