/*
 * Holds CellRules.ParseDecimal and ParseReal against the .NET parsers, which serve as the
 * reference, so no expected values are written down. One test goes through chosen cells, including
 * malformed ones, and the other through many random plain numbers. Outcome turns a result or an
 * exception into text, so that refusals can be compared as well.
 */
using System.Globalization;
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

/// <summary>Plain number cells are read by a short route; it must give exactly what the full parser gives.</summary>
public sealed class CellNumberTests
{
    public static TheoryData<string> Cells => new()
    {
        "0", "7", "007", "0.5", "0.50", "0.000", "1.25", "12.3456", "9999999", "1234567.5", "16777217", "0.1", "0.3",
        "3.4028235", "123456789012345678", "1234567890123456789", "99999999.99999999", "1e3", "-2.5", "+4", "1,250.5",
        " 3", "5.", ".5", "1.2.3", "2.5-",
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_cell_reads_as_the_full_parsers_read_it_to_the_bit_and_the_scale(string cell)
    {
        // The text of a decimal keeps its trailing zeros, so 0.50 read as 0.5 would fail here
        // although the two are equal.
        Assert.Equal(Outcome(() => decimal.Parse(cell, NumberStyles.Number, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)),
            Outcome(() => CellRules.ParseDecimal(cell).ToString(CultureInfo.InvariantCulture)));
        // Comparing the bits leaves no room for a rounding difference in the last place.
        Assert.Equal(Outcome(() => BitConverter.SingleToInt32Bits(
                float.Parse(cell, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture)),
            Outcome(() => BitConverter.SingleToInt32Bits(CellRules.ParseReal(cell)).ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Every_plain_real_of_up_to_seven_digits_tried_rounds_as_the_full_parser_does()
    {
        // The fixed seed yields the same numbers on each run, so a failure can be repeated.
        var random = new Random(17);
        for (var n = 0; n < 20000; n++)
        {
            var digits = random.Next(1, 10_000_000).ToString(CultureInfo.InvariantCulture);
            // The point goes between digits: 12345 with point 2 becomes 12.345, and point 0 leaves
            // a whole number.
            var point = random.Next(0, digits.Length);
            var text = point == 0 ? digits : digits[..point] + "." + digits[point..];
            Assert.Equal(float.Parse(text, CultureInfo.InvariantCulture), CellRules.ParseReal(text));
        }
    }

    /// <summary>
    /// Both parsers must refuse with the same exception type; the messages are not compared.
    /// </summary>
    private static string Outcome(Func<string> read)
    {
        try { return read(); }
        catch (Exception e) { return e.GetType().Name; }
    }
}
