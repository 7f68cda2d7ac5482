namespace Project.Domain.Charts;

/// <summary>Builds the rate maps of the gacha level charts: keys 1 to N in ascending order, each a decimal cell.</summary>
internal static class GachaRates
{
    /// <summary>A map from key k (1 to cells.Length) to the k-th cell read as a decimal.</summary>
    public static IReadOnlyDictionary<int, decimal> Create(ChartCells c, params (string cell, string column)[] cells)
    {
        var map = new OrderedDictionary<int, decimal>();
        for (int k = 0; k < cells.Length; k++)
            map[k + 1] = c.Decimal(cells[k].cell, cells[k].column);
        return ChartMap.Freeze(map);
    }
}
