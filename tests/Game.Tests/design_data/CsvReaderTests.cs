/*
 * Pins the CSV dialect that CsvReader.Parse accepts, including its handling of stray quotes, blank
 * lines and mixed line ends. Parsed grids are turned into short strings so that a case fits on one
 * line, and further tests check the recorded line numbers and a large random grid.
 */
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

public class CsvReaderTests
{
    // Rows are written as cells joined by '|' and rows by ' / ', with ∅ for a row without cells.
    private static string Show(CsvGrid grid) =>
        string.Join(" / ", grid.Rows.Select(r => r.Length == 0 ? "∅" : string.Join("|", r)))
            .Replace("\r", "\\r").Replace("\n", "\\n");

    /// <summary>
    /// A final line end adds no row, but a second one adds a row without cells; \n\r counts as two
    /// line ends. A quote inside an unquoted cell is plain text. In a quoted cell, a quote followed
    /// by other text is dropped and the cell stays open, so "ab"cd,e" reads as abcd,e. Line breaks
    /// inside quotes become \r\n, and a cell still open at the end of the text gains one more.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a,b\r\nc,d\r\n", "a|b / c|d")]
    [InlineData("a,b\nc,d\n", "a|b / c|d")]
    [InlineData("a,b\rc,d\r", "a|b / c|d")]
    [InlineData("a,b\r\nc,d", "a|b / c|d")]
    [InlineData("a\n\nb", "a / ∅ / b")]
    [InlineData("a\n\r", "a / ∅")]
    [InlineData("a\n\n", "a / ∅")]
    [InlineData("a,,b", "a||b")]
    [InlineData(",a", "|a")]
    [InlineData("a,", "a|")]
    [InlineData(",", "|")]
    [InlineData(" a , b ", " a | b ")]
    [InlineData("ab\"c", "ab\"c")]
    [InlineData("\"a,b\"", "a,b")]
    [InlineData("\"say \"\"hi\"\"\"", "say \"hi\"")]
    [InlineData("\"\",x", "|x")]
    [InlineData("\"a\nb\",c", "a\\r\\nb|c")]
    [InlineData("\"a\r\nb\",c", "a\\r\\nb|c")]
    [InlineData("\"ab\"cd,e\"", "abcd,e")]
    [InlineData("\"ab\"c,d\ne,f", "abc,d\\r\\ne,f\\r\\n")]
    [InlineData("x,\"open", "x|open\\r\\n")]
    [InlineData("\"", "\\r\\n")]
    public void ParsesTheDialect(string text, string expected)
    {
        // The German culture uses a comma as decimal sign; the result must not depend on it.
        foreach (var culture in new[] { "", "de-DE" })
        {
            using var _ = new CultureScope(culture);
            Assert.Equal(expected, Show(CsvReader.Parse(text)));
        }
    }

    [Fact]
    public void RowsRememberTheLineTheyStartOn()
    {
        var grid = CsvReader.Parse("h\r\n\"a\nb\",c\r\n\r\nd");

        Assert.Equal(new[] { 1, 2, 4, 5 }, grid.Lines);
    }

    // Equal cells share one string; thousands of distinct short cells make the reuse guesses collide, and rows of
    // changing length leave stale cells above. Every cell must still read back exactly as written.
    [Fact]
    public void SharedCellsReadBackExactly()
    {
        // A fixed seed repeats the same cells on each run, so a failure can be reproduced.
        var random = new Random(7);
        var expected = new List<string[]>();
        var text = new System.Text.StringBuilder();
        for (int r = 0; r < 3000; r++)
        {
            // One to six cells, so no row is empty, and the length often changes between
            // neighbours.
            var cells = new string[1 + random.Next(6)];
            for (int c = 0; c < cells.Length; c++)
                cells[c] = random.Next(4) switch
                {
                    0 => "0",
                    1 => (r * 7 + c).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    2 => "x" + random.Next(20) + ",y",
                    _ => new string('k', random.Next(3)) + random.Next(100000),
                };
            expected.Add(cells);
            // Only cells with a comma need quoting, because the generator makes no quotes or line
            // breaks.
            text.Append(string.Join(",", cells.Select(v => v.Contains(',') ? "\"" + v + "\"" : v))).Append('\n');
        }

        var grid = CsvReader.Parse(text.ToString());

        Assert.Equal(expected.Count, grid.Count);
        for (int r = 0; r < expected.Count; r++)
            Assert.Equal(expected[r], grid.Rows[r]);
    }
}
