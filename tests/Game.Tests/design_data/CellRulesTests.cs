/*
 * Fixes which cell texts each reading rule accepts and what they become. Cases lists rule, cell
 * and expected text, Apply runs the rule and turns its value or exception into text, and the
 * theory repeats this under two cultures. The last test leaves the bare rules and goes through
 * ChartCells, which wraps a refusal in a ChartDataException that tells where the cell stands.
 */
using Project;
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

public class CellRulesTests
{
    public static TheoryData<string, string, string> Cases => new()
    {
        // rule, cell, expected text of the value or the exception type name
        { "int", " 12 ", "12" },
        { "int", "+7", "7" },
        { "int", "-2147483648", "-2147483648" },
        { "int", "2147483648", "OverflowException" },
        { "int", "1,000", "FormatException" },
        { "int", "1.0", "FormatException" },
        { "int", "", "FormatException" },
        { "int", "7-", "FormatException" },
        { "long", "9223372036854775807", "9223372036854775807" },
        { "long", "9223372036854775808", "OverflowException" },
        { "long", "1.5", "FormatException" },
        { "real", "1.5", "1.5" },
        { "real", " -2.5e1 ", "-25" },
        { "real", "1,000.5", "1000.5" },
        { "real", "1,5", "15" },
        { "real", "", "FormatException" },
        { "real", "NaN", "FormatException" },
        { "real", "Infinity", "FormatException" },
        { "real", "1e39", "OverflowException" },
        { "real", "-3.5e38", "OverflowException" },
        { "real", "3.4e38", "3.4E+38" },
        { "real", "1.5.2", "FormatException" },
        { "decimal", "1.50", "1.50" },
        { "decimal", "1,234.50", "1234.50" },
        { "decimal", "12-", "-12" },
        { "decimal", "1e3", "FormatException" },
        { "decimal", "", "FormatException" },
        { "decimal", "79228162514264337593543950336", "OverflowException" },
        { "enum", "HP", "HP" },
        { "enum", " HP ", "HP" },
        { "enum", "4", "HP" },
        { "enum", "hp", "ArgumentException" },
        { "enum", "", "ArgumentException" },
        { "flag", "Y", "True" },
        { "flag", "y", "False" },
        { "flag", " Y", "False" },
        { "flag", "Yes", "False" },
        { "flag", "", "False" },
        { "grouped", "12,500", "12500" },
        { "grouped", "1,2,5", "125" },
        { "grouped", ",125", "FormatException" },
        { "grouped", "-5", "FormatException" },
        { "grouped", "2.5", "FormatException" },
        { "grouped", " 125", "FormatException" },
        { "grouped", "", "FormatException" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AcceptsAndRefusesTheSameTextsInEveryCulture(string rule, string cell, string expected)
    {
        // German writes the decimal mark as a comma, so a rule that used the current culture would
        // read 1,5 as one and a half instead of the expected 15.
        foreach (var culture in new[] { "", "de-DE" })
        {
            // Disposed at the end of each pass, before the next culture is set.
            using var _ = new CultureScope(culture);
            Assert.Equal(expected, Apply(rule, cell));
        }
    }

    /// <summary>
    /// To add a rule, add an arm to the switch and rows to Cases. A misspelt rule name throws
    /// InvalidOperationException, which the catch lets through, so it fails the test and cannot
    /// pass for a refused cell.
    /// </summary>
    private static string Apply(string rule, string cell)
    {
        try
        {
            // Typed as object so that each arm keeps its own type; the text then shows a decimal
            // with its scale, such as 1.50, an enum by name and a flag as True or False.
            object value = rule switch
            {
                "int" => CellRules.ParseInt(cell),
                "long" => CellRules.ParseLong(cell),
                "real" => CellRules.ParseReal(cell),
                "decimal" => CellRules.ParseDecimal(cell),
                "enum" => CellRules.ParseEnum<Enums.StatType>(cell),
                "flag" => CellRules.ParseFlag(cell),
                "grouped" => CellRules.DigitsWithGroups(cell),
                _ => throw new InvalidOperationException(rule),
            };
            // The invariant culture is needed here too, otherwise the German pass would write 1.5
            // as 1,5 and fail because of the test's own formatting.
            return Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            // Exceptions derived from ArgumentException are reported under the base name, so the
            // table does not depend on which of them is thrown.
            return e is ArgumentException ? nameof(ArgumentException) : e.GetType().Name;
        }
    }

    [Fact]
    public void ARejectedCellIsReportedWithChartRowLineAndColumn()
    {
        var cells = new ChartCells("Weapon_List_Chart", i => i + 2);
        // The column name is not passed as a string: the message gets Tier from the argument
        // expression t.Tier, so the member must be called what the column is called.
        var t = new { Tier = "x" };
        cells.At(2);

        var e = Assert.Throws<ChartDataException>(() => cells.Int(t.Tier));

        Assert.Equal(ChartFailure.Format, e.Failure);
        Assert.Equal("Weapon_List_Chart: data row 3 (line 4), column \"Tier\": \"x\" is not an integer", e.Message);
        // The parser's own exception is kept inside the chart exception.
        Assert.IsType<FormatException>(e.InnerException);
    }
}
