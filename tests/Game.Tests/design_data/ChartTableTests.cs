/*
 * Exercises the table layer below the typed charts, using the weapon list table: CSV text goes in
 * through Load or ReadEach, and rows come out as string cells. The tests pin how cells bind to
 * columns, what lookups return on a miss, and how a bad row is reported. Load stores rows, while
 * ReadEach hands them to a callback and stores only their line numbers.
 */
using Project.Domain.Charts;
using Project.Domain.Collections;

namespace Tolvar.Game.Tests.DesignData;

public class ChartTableTests
{
    /// <summary>
    /// Eight columns; the expected cell counts and column names in the tests below depend on this
    /// order.
    /// </summary>
    private const string Header = "num,Weapon_ID,TEXT,Tier,Rating,Promote_Count,Inven_Category,Res_Name\n";

    private static Weapon_List_ChartTable Loaded(string body)
    {
        var table = new Weapon_List_ChartTable();
        table.Load(new ChartAsset("Weapon_List_Chart", Header + body));
        return table;
    }

    [Theory]
    [InlineData("")]
    [InlineData("no header at all")]
    public void AHeaderAloneOrNothingLoadsNoRows(string text)
    {
        // The first line is taken as the header whatever it says, so unrelated text still counts
        // as a loaded chart with no rows.
        var table = new Weapon_List_ChartTable();
        table.Load(new ChartAsset("Weapon_List_Chart", text));

        Assert.True(table.IsLoaded());
        Assert.Equal(0, table.NumRows());
    }

    [Fact]
    public void CellsBindByPositionAndExtraCellsAreDropped()
    {
        // Ten cells against eight columns: the eighth, res, becomes Res_Name, and extra and more
        // are dropped without an error.
        var table = Loaded("1,1001,Sword,1,2,5,W,res,extra,more\n");

        var row = Assert.Single(table.GetRowList());
        Assert.Equal(("1001", "Sword", "res"), (row.Weapon_ID, row.TEXT, row.Res_Name));
        // Both calls return the same list object, so a caller that changed it would change it for
        // other callers too.
        Assert.Same(table.GetRowList(), table.GetRowList());
    }

    [Fact]
    public void LookupsMatchOrdinallyAndMissQuietly()
    {
        // The first id is " 1001" with a leading space. Cells are not trimmed, so a search for
        // "1001" skips row a and starts at b.
        var table = Loaded("1, 1001,a,1,1,1,,\n2,1001,b,1,1,1,,\n3,1001,c,2,1,1,,\n");

        Assert.Equal("b", table.Find_Weapon_ID("1001")!.TEXT);
        Assert.Equal(new[] { "b", "c" }, table.FindAll_Weapon_ID("1001").Select(r => r.TEXT));
        Assert.Null(table.Find_Weapon_ID("9"));
        Assert.Empty(table.FindAll_Weapon_ID("9"));
        Assert.Null(table.Find_TEXT("B"));
        Assert.Equal("c", table.GetAt(2)!.TEXT);
        // An index past the end gives null, but a negative one throws.
        Assert.Null(table.GetAt(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => table.GetAt(-1));
    }

    // The typed charts convert rows as they come: one row object is refilled for each, and only the lines stay.
    [Fact]
    public void ReadEachRefillsOneRowAndKeepsOnlyLines()
    {
        var table = Loaded("1,1001,a,1,1,1,,\n");
        var seen = new List<(Weapon_List_ChartTable.Row Row, string Text)>();

        table.ReadEach(new ChartAsset("Weapon_List_Chart", Header + "1,1001,a,1,1,1,,\n\"b\nb\",1002,b,1,1,1,,\n3,1003,c,1,1,1,,\n"),
            row => seen.Add((row, row.TEXT)));

        Assert.Equal(new[] { "a", "b", "c" }, seen.Select(s => s.Text));
        Assert.All(seen, s => Assert.Same(seen[0].Row, s.Row));
        // The row stored by the earlier Load is gone as well: ReadEach replaces the table's
        // content and does not add to it.
        Assert.Equal(0, table.NumRows());
        Assert.Equal(new[] { 2, 3, 5 }, Enumerable.Range(0, 3).Select(table.GetLine));
    }

    [Theory]
    [InlineData("1,1001,a,1,1,1,,\n2,1002,b\n", 2, 3, "Tier", "the row has 3 cells but the chart has 8 columns")]
    [InlineData("1,1001,a,1,1,1,,\n\n2,1002,b,1,1,1,,\n", 2, 3, "num", "the line is blank")]
    [InlineData("1,1001,a,1,1,1,,\n\n", 2, 3, "num", "the line is blank")]
    public void AShortOrBlankRowNamesChartRowAndColumnAndKeepsEarlierRows(string body, int dataRow, int line,
        string column, string detail)
    {
        var table = new Weapon_List_ChartTable();

        var e = Assert.Throws<ChartDataException>(() => table.Load(new ChartAsset("Weapon_List_Chart", Header + body)));

        Assert.Equal(ChartFailure.ShortRow, e.Failure);
        Assert.Equal((dataRow, line, column), (e.DataRow, e.Line, e.Column));
        Assert.Contains(detail, e.Message);
        Assert.StartsWith("Weapon_List_Chart: data row", e.Message);
        // The good first row stays readable after the failure, so IsLoaded, not the row count,
        // tells whether the load finished.
        Assert.Equal(1, table.NumRows());
        Assert.False(table.IsLoaded());
    }

    [Fact]
    public void AMissingAssetNamesTheChart()
    {
        var e = Assert.Throws<ChartDataException>(() => new Weapon_List_ChartTable().Load(null));

        Assert.Equal(ChartFailure.MissingChart, e.Failure);
        Assert.Contains("Weapon_List_Chart", e.Message);
    }

    [Fact]
    public void EveryChartTableIsGeneratedFromItsSchema()
    {
        // Finds the tables by reflection: a name ending in ChartTable plus a public nested Row
        // type. The totals below are exact, so adding or removing a chart or a column means
        // updating them.
        var tables = typeof(Weapon_List_ChartTable).Assembly.GetTypes()
            .Where(t => t.Name.EndsWith("ChartTable", StringComparison.Ordinal) && t.GetNestedType("Row") is not null)
            .ToList();

        Assert.Equal(49, tables.Count);
        Assert.Equal(457, tables.Sum(t => t.GetNestedType("Row")!.GetFields().Length));
        Assert.Equal("Project.Infrastructure.Charts",
            tables.Single(t => t.Name == "CharacterInitialStatsChartTable").Namespace);
        Assert.All(tables.Where(t => t.Name != "CharacterInitialStatsChartTable"), t => Assert.Null(t.Namespace));
    }
}
