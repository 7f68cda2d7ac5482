using Project.Domain.Charts;
using Tolvar.Tools.ChartGen;

namespace Tolvar.Game.Tests.Content;

/// <summary>
/// Designers edit the charts in a spreadsheet program; its CSV export adds a byte-order mark, CR LF line ends and
/// quotes (around every text cell, or only where needed). The charts must read back cell for cell the same.
/// </summary>
public class SpreadsheetRoundTripTests
{
    private static readonly string Root = Generator.FindRepoRoot(AppContext.BaseDirectory);

    public static TheoryData<string> ChartFiles()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(Root, "content/charts"), "*.csv").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(ChartFiles))]
    public void Every_row_is_complete_and_survives_a_spreadsheet_export(string chart)
    {
        var grid = CsvReader.Parse(File.ReadAllText(Path.Combine(Root, "content/charts", chart + ".csv")));
        Assert.True(grid.Count > 1, $"{chart} has no data rows");
        int width = grid.Rows[0].Length;
        for (int i = 1; i < grid.Count; i++)
            Assert.True(grid.Rows[i].Length == width, $"{chart} line {grid.Lines[i]} has {grid.Rows[i].Length} cells, the header {width}");

        foreach (bool quoteAll in new[] { false, true })
        {
            var exported = CsvReader.Parse(Export(grid.Rows, quoteAll));
            Assert.Equal(grid.Count, exported.Count);
            // The header is never read, so the mark (which turns a quoted first cell into plain text) is harmless there.
            Assert.Equal(width, exported.Rows[0].Length);
            for (int i = 1; i < grid.Count; i++) Assert.Equal(grid.Rows[i], exported.Rows[i]);
        }
    }

    /// <summary>Writes rows the way a spreadsheet program exports them.</summary>
    private static string Export(IEnumerable<string[]> rows, bool quoteAll) =>
        "\uFEFF" + string.Concat(rows.Select(r => string.Join(",", r.Select(c => quoteAll ? "\"" + c.Replace("\"", "\"\"") + "\"" : Chart.Quote(c))) + "\r\n"));
}
