namespace Project.Domain.Charts;

/// <summary>The weapon rating weights shared by every map, from "Map_Item_Rating_Drop_Chart".</summary>
public sealed class MapItemRatingDropChart : BaseChart<MapItemRatingDropChart>
{
    /// <summary>The CSV chart read: its table's name without "Table".</summary>
    public static readonly string ChartName = nameof(Map_Item_Rating_Drop_ChartTable).Replace("Table", "", StringComparison.Ordinal);

    private readonly IReadOnlyList<Row> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public MapItemRatingDropChart()
    {
        var table = new Map_Item_Rating_Drop_ChartTable();
                all = Convert(ChartName, table,
            static (t, c) => new Row(c.Int(t.Rating), c.Real(t.Drop_Rate)));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => all;

    /// <summary>One rating weight.</summary>
    /// <param name="rating">A weapon rating.</param>
    /// <param name="dropRate">Its weight when a dropped weapon's rating is drawn.</param>
    public readonly record struct Row(int rating, float dropRate);
}
