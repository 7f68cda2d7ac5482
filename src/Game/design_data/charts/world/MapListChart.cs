namespace Project.Domain.Charts;

/// <summary>Every map: one stage of one theme, from "Map_List_Chart".</summary>
public sealed class MapListChart : BaseChart<MapListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Map_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public MapListChart()
    {
        var table = new Map_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Map_ID), c.Int(t.Theme_No), c.Int(t.Stage_No), t.TEXT.Trim()));
        RequireUniqueKeys(ChartName, "Map_ID", rows, table.GetLine, static r => r.mapId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the map, or a zeroed row.</summary>
    public Row FindAtMapId(int mapId) => rows.Find(r => r.mapId == mapId);

    /// <summary>The first row of the theme and stage, or a zeroed row (map id 0).</summary>
    public Row FindAtThemeNoAndStageNo(int themeNo, int stageNo) =>
        rows.Find(r => r.themeNo == themeNo && r.stageNo == stageNo);

    /// <summary>One map.</summary>
    /// <param name="mapId">Map id, the key of every other map chart.</param>
    /// <param name="themeNo">Theme number, from 1.</param>
    /// <param name="stageNo">Stage number within the theme.</param>
    /// <param name="label">The map's name, trimmed.</param>
    public readonly record struct Row(int mapId, int themeNo, int stageNo, string? label);
}
