/*
 * Pins down how StatValue rounds, computes and prints, mostly by comparing text, because text
 * shows the scale of a decimal (1.5 against 1.50) where comparing values would not. The first
 * class needs no set-up. The second covers rounding by stat type, where the number of decimals
 * comes from a delegate registered in the static StatDecimals, which has to be reset after each
 * test.
 */
using System.Globalization;
using Project;

namespace Tolvar.Game.Tests.Foundation.Core;

public class StatValueTests
{
    /// <summary>
    /// Parses with the invariant culture and keeps the scale as typed, so "1.500" arrives with
    /// three decimals.
    /// </summary>
    private static StatValue V(string text) => new(decimal.Parse(text, CultureInfo.InvariantCulture));

    /// <summary>
    /// A tie goes to the even neighbour, so 1.5 and 2.5 both give 2, while 3.50 gives 4.
    /// </summary>
    [Theory]
    [InlineData("0.5", "0")]
    [InlineData("1.5", "2")]
    [InlineData("2.5", "2")]
    [InlineData("-2.5", "-2")]
    [InlineData("3.50", "4")]
    public void Round_goes_to_nearest_with_ties_to_even(string input, string expected) =>
        Assert.Equal(expected, StatValue.Round(V(input)).ToString());

    /// <summary>
    /// A tie is settled by the last kept digit: 1.235 lies between 1.23 and 1.24 and takes the even
    /// 4, while 1.225 takes the even 2.
    /// </summary>
    [Theory]
    [InlineData("0.25", 1, "0.2")]
    [InlineData("0.35", 1, "0.4")]
    [InlineData("1.235", 2, "1.24")]
    [InlineData("1.225", 2, "1.22")]
    [InlineData("1.5", 2, "1.5")]      // a smaller scale is never raised
    [InlineData("1.500", 2, "1.50")]   // a larger one is lowered to the places asked
    [InlineData("7", 28, "7")]
    public void GetRounded_keeps_banker_rounding_and_scale(string input, int decimals, string expected)
    {
        Assert.Equal(expected, V(input).GetRounded(decimals).ToString());
        Assert.Equal(expected, V(input).GetRoundedValue(decimals).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// 28 is the largest scale a decimal can hold, so 29 is refused just as -1 is.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(29)]
    public void Rounding_outside_0_to_28_decimals_is_refused(int decimals)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => V("1.5").GetRounded(decimals));
        Assert.Throws<ArgumentOutOfRangeException>(() => V("1.5").GetRoundedValue(decimals));
    }

    /// <summary>
    /// Scale follows decimal arithmetic: a sum takes the larger scale and a product adds the two.
    /// Multiplying 0.05 by 100 therefore leaves 5.00, and 0.0015 by 1000 leaves 1.5000.
    /// </summary>
    [Fact]
    public void Arithmetic_carries_decimal_scale_into_text()
    {
        Assert.Equal("0", StatValue.Zero.ToString());
        Assert.Equal(StatValue.Zero.value, (StatValue.Zero + StatValue.Zero).value);
        Assert.Equal(StatValue.Zero.value, default(StatValue).value);
        Assert.Equal("3.75", (V("1.25") + V("2.5")).ToString());
        Assert.Equal("-1.25", (V("1.25") - V("2.5")).ToString());
        Assert.Equal("3.125", (V("1.25") * V("2.5")).ToString());
        Assert.Equal("0.5", (V("1.25") / V("2.5")).ToString());
        Assert.Equal("0.05", V("5").GetValueAsDivide100().ToString());
        Assert.Equal("5.00", V("0.05").GetValueAsMultiply100().ToString());
        Assert.Equal("1.5000", V("0.0015").GetValueAsMultiply1000().ToString());
    }

    [Fact]
    public void Range_errors_surface_to_the_caller()
    {
        Assert.Throws<DivideByZeroException>(() => V("1") / StatValue.Zero);
        Assert.Throws<OverflowException>(() => new StatValue(decimal.MaxValue) + new StatValue(1m));
        Assert.Throws<OverflowException>(() => new StatValue(decimal.MaxValue).GetValueAsMultiply100());
    }

    [Fact]
    public void Text_is_the_same_under_any_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German would print 12345,678; the point has to stay, also with an empty or null
            // format.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var value = V("12345.678");
            Assert.Equal("12345.678", value.ToString());
            Assert.Equal("12345.678", value.ToString(""));
            Assert.Equal("12345.678", value.ToString(null));
            Assert.Equal("12346", value.ToString("f0"));
            Assert.Equal("12,345.68", value.ToString("N2"));
            Assert.Equal("12345.7", value.ToString("0.#"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}

[Collection(StatDecimalsCollection.Name)]
public class StatValueRoundingByStatTypeTests : IDisposable
{
    /// <summary>
    /// Clears the static provider, so a later test can't round with this one's decimals.
    /// </summary>
    public void Dispose() => StatDecimals.Reset();

    [Theory]
    [InlineData("12.345", "12.34")]
    [InlineData("12.355", "12.36")]
    public void Rounds_to_the_decimals_the_provider_gives(string input, string expected)
    {
        // Only Critical_Rate gets 2 decimals, so 12.345 becomes 12.34 for it and 12 for STR.
        StatDecimals.Use(t => t == Enums.StatType.Critical_Rate ? 2 : 0);
        var value = new StatValue(decimal.Parse(input, CultureInfo.InvariantCulture));

        Assert.Equal(expected, value.GetRounded(Enums.StatType.Critical_Rate).ToString());
        Assert.Equal(expected, StatValue.GetRounded(value, Enums.StatType.Critical_Rate).ToString());
        Assert.Equal("12", value.GetRounded(Enums.StatType.STR).ToString());
    }

    [Fact]
    public void Provider_is_asked_on_every_call()
    {
        // The lambda captures this variable, so setting it to 3 changes the next answer; a cached
        // number of decimals would give 1.2 again instead of 1.234.
        var decimals = 1;
        StatDecimals.Use(_ => decimals);
        var value = new StatValue(1.2345m);

        Assert.Equal("1.2", value.GetRounded(Enums.StatType.HP).ToString());
        decimals = 3;
        Assert.Equal("1.234", value.GetRounded(Enums.StatType.HP).ToString());
    }

    [Fact]
    public void Rounding_by_stat_type_without_a_provider_is_an_error()
    {
        StatDecimals.Reset();
        Assert.Throws<InvalidOperationException>(() => new StatValue(1.5m).GetRounded(Enums.StatType.HP));
    }
}
