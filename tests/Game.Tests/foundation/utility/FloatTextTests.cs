/*
 * Pins how floats become text: at most seven significant digits, no exponent, a decimal point even
 * under a culture that uses a comma, and optionally a fixed number of decimals.
 */
using Project.Utility;

namespace Tolvar.Game.Tests.Foundation.Utility;

public class FloatTextTests
{
    [Theory]
    [InlineData(0.3f * 100f, "30")]
    [InlineData(0.6f * 100f, "60")]
    [InlineData(1.5f, "1.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1234567.8f, "1234568")]
    [InlineData(-2.25f, "-2.25")]
    [InlineData(0f, "0")]
    [InlineData(1e20f, "100000000000000000000")]
    public void Keeps_seven_significant_digits_without_float_noise(float value, string expected)
    {
        using var _ = new Tolvar.Game.Tests.DesignData.CultureScope("de-DE");
        Assert.Equal(expected, FloatText.Of(value));
    }

    [Fact]
    public void Fixed_decimals_round_the_seven_digit_value()
    {
        Assert.Equal("60.00", FloatText.Of(0.6f * 100f, 2));
        // 0.125 is an exact half and goes up; rounding to even would give 0.12.
        Assert.Equal("0.13", FloatText.Of(0.125f, 2));
    }
}
