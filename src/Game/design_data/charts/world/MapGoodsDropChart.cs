namespace Project.Domain.Charts;

/// <summary>The goods a map's monsters drop, with weights and count ranges, from "Map_Goods_Drop_Chart".</summary>
public sealed class MapGoodsDropChart : BaseChart<MapGoodsDropChart>
{
    /// <summary>The CSV chart read: its table's name without "Table".</summary>
    public static readonly string ChartName = nameof(Map_Goods_Drop_ChartTable).Replace("Table", "", StringComparison.Ordinal);

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public MapGoodsDropChart()
    {
        var table = new Map_Goods_Drop_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Map_ID), c.Enum<Enums.ItemType>(t.Item_Type), c.Real(t.Drop_Rate), c.Int(t.Drop_Min),
            c.Int(t.Drop_Max)));
    }

    /// <summary>Every row of the map, in chart order; empty when none.</summary>
    public Row[] Find(int mapId) => rows.FindAll(r => r.mapId == mapId);

    /// <summary>One goods drop of a map.</summary>
    /// <param name="mapId">The map.</param>
    /// <param name="itemType">The goods kind.</param>
    /// <param name="dropRate">Weight among the map's goods rows.</param>
    /// <param name="dropMinCount">Smallest count of one drop, inclusive.</param>
    /// <param name="dropMaxCount">Largest count of one drop, inclusive.</param>
    public readonly record struct Row(int mapId, Enums.ItemType itemType, float dropRate, int dropMinCount,
        int dropMaxCount);
}
