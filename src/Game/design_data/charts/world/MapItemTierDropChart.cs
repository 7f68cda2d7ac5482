namespace Project.Domain.Charts;

/// <summary>The weapon and skill tier weights of each map, from "Map_Item_Tier_Drop_Chart".</summary>
public sealed class MapItemTierDropChart : BaseChart<MapItemTierDropChart>
{
    /// <summary>The CSV chart read: its table's name without "Table".</summary>
    public static readonly string ChartName = nameof(Map_Item_Tier_Drop_ChartTable).Replace("Table", "", StringComparison.Ordinal);

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public MapItemTierDropChart()
    {
        var table = new Map_Item_Tier_Drop_ChartTable();
        // "Item_Type" names an item group here, whatever the column is called.
        rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Map_ID), c.Enum<Enums.ItemGroupType>(t.Item_Type), c.Int(t.Item_Tier), c.Real(t.Drop_Rate)));
    }

    /// <summary>Every row of the map and group, in chart order; empty when none.</summary>
    public Row[] Find(int mapId, Enums.ItemGroupType itemGroupType) =>
        rows.FindAll(r => r.mapId == mapId && r.itemGroupType == itemGroupType);

    /// <summary>One tier weight of a map.</summary>
    /// <param name="mapId">The map.</param>
    /// <param name="itemGroupType">Weapon or Skill.</param>
    /// <param name="itemTier">The tier.</param>
    /// <param name="dropRate">Weight among the map's rows of the same group.</param>
    public readonly record struct Row(int mapId, Enums.ItemGroupType itemGroupType, int itemTier, float dropRate);
}
