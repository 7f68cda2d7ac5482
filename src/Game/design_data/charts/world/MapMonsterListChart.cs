namespace Project.Domain.Charts;

/// <summary>The monster kinds living on each map, from "Map_Mon_List_Chart".</summary>
public sealed class MapMonsterListChart : BaseChart<MapMonsterListChart>
{
    /// <summary>The CSV chart read: its table's name without "Table".</summary>
    public static readonly string ChartName = nameof(Map_Mon_List_ChartTable).Replace("Table", "", StringComparison.Ordinal);

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public MapMonsterListChart()
    {
        var table = new Map_Mon_List_ChartTable();
        // Empty pieces are kept, so "101,,103" fails; each piece is trimmed first.
        rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Map_ID), c.StrictList(t.Mon_ID, static p => CellRules.ParseInt(p.Trim()), "a list of monster ids")));
        RequireUniqueKeys(ChartName, "Map_ID", rows, table.GetLine, static r => r.mapId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the map, or a zeroed row (no monster list).</summary>
    public Row FindAtMapId(int mapId) => rows.Find(r => r.mapId == mapId);

    /// <summary>The first row whose monster list holds the id, or a zeroed row.</summary>
    public Row FindAtMonsterId(int monsterId) =>
        rows.Find(r => r.monsterIDs is not null && r.monsterIDs.Contains(monsterId));

    /// <summary>One map's monsters.</summary>
    /// <param name="mapId">The map.</param>
    /// <param name="monsterIDs">The monster kinds in the order written, repeats included; absent in the zeroed row.</param>
    public readonly record struct Row(int mapId, IReadOnlyList<int>? monsterIDs);
}
