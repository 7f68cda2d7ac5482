using System.Globalization;

namespace Project;

/// <summary>
/// The exact base-10 number every stat amount travels in. Arithmetic follows <see cref="decimal"/>'s own rules, so the
/// scale carries through and shows in text (1.50 prints as 1.50); every rounding is to the nearest, ties to even.
/// There are deliberately no comparison operators or conversions: callers compare and convert <see cref="value"/>.
/// </summary>
public readonly struct StatValue
{
    /// <summary>The decimal number held; read directly to compare stat values or convert one.</summary>
    public readonly decimal value;

    /// <summary>A stat value of decimal zero (scale 0).</summary>
    public static readonly StatValue Zero = new(0m);

    /// <summary>Makes a stat value holding the number unchanged, scale included.</summary>
    public StatValue(decimal value) => this.value = value;

    /// <summary>The exact sum; overflows beyond the decimal range.</summary>
    public static StatValue operator +(StatValue a, StatValue b) => new(a.value + b.value);

    /// <summary>The exact difference; overflows beyond the decimal range.</summary>
    public static StatValue operator -(StatValue a, StatValue b) => new(a.value - b.value);

    /// <summary>The decimal product; overflows beyond the decimal range.</summary>
    public static StatValue operator *(StatValue a, StatValue b) => new(a.value * b.value);

    /// <summary>The decimal quotient; dividing by zero throws <see cref="DivideByZeroException"/>.</summary>
    public static StatValue operator /(StatValue a, StatValue b) => new(a.value / b.value);

    /// <summary>Rounds to a whole number, ties to even.</summary>
    public static StatValue Round(StatValue statValue) =>
        new(decimal.Round(statValue.value, 0, MidpointRounding.ToEven));

    /// <summary>Rounds to the given number of decimals (0 to 28), ties to even; a smaller scale is never raised.</summary>
    public StatValue GetRounded(int decimals) => new(GetRoundedValue(decimals));

    /// <summary>Rounds to the decimals the stat registry gives for the stat type, ties to even.</summary>
    public StatValue GetRounded(Enums.StatType statType) => GetRounded(StatDecimals.Find(statType));

    /// <summary>Rounds the stat value to the decimals the stat registry gives for the stat type, ties to even.</summary>
    public static StatValue GetRounded(StatValue statValue, Enums.StatType statType) => statValue.GetRounded(statType);

    /// <summary>The plain decimal rounded to the given number of decimals (0 to 28), ties to even.</summary>
    public decimal GetRoundedValue(int decimals)
    {
        // decimal.Round already rejects these, but name the argument the caller passed.
        ArgumentOutOfRangeException.ThrowIfNegative(decimals);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(decimals, 28);
        return decimal.Round(value, decimals, MidpointRounding.ToEven);
    }

    /// <summary>The value divided by 100, for percent stats used as fractions.</summary>
    public StatValue GetValueAsDivide100() => new(value / 100m);

    /// <summary>The value multiplied by 100.</summary>
    public StatValue GetValueAsMultiply100() => new(value * 100m);

    /// <summary>The value multiplied by 1000.</summary>
    public StatValue GetValueAsMultiply1000() => new(value * 1000m);

    /// <summary>The number's general text with every digit of its scale and no group separators, culture-invariant.</summary>
    public override string ToString() => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number formatted with a numeric format string, culture-invariant; null or empty gives the general text.</summary>
    public string ToString(string? format) =>
        string.IsNullOrEmpty(format) ? ToString() : value.ToString(format, CultureInfo.InvariantCulture);
}
