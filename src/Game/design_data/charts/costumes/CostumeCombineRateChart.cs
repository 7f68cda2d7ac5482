namespace Project.Domain.Charts;

/// <summary>The combine recipe of each material tier, from "Costume_Combine_Rate_Chart".</summary>
public sealed class CostumeCombineRateChart : BaseChart<CostumeCombineRateChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Costume_Combine_Rate_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public CostumeCombineRateChart()
    {
        var table = new Costume_Combine_Rate_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
            new Row(c.Int(t.Combine_Costume_Tier), c.Decimal(t.Combine_Costume_Count), CreateRates(t, c)));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the tier, or a zeroed row.</summary>
    public Row Find(int tier) => rows.Find(r => r.tier == tier);

    private static IReadOnlyDictionary<int, float> CreateRates(Costume_Combine_Rate_ChartTable.Row t, ChartCells c) =>
        ChartMap.Freeze(new OrderedDictionary<int, float>
        {
            [1] = c.Real(t.Result_Costume_1_Tier_Rate),
            [2] = c.Real(t.Result_Costume_2_Tier_Rate),
            [3] = c.Real(t.Result_Costume_3_Tier_Rate),
            [4] = c.Real(t.Result_Costume_4_Tier_Rate),
        });

    /// <summary>One material tier's recipe.</summary>
    /// <param name="tier">Tier of the costumes put in.</param>
    /// <param name="countCost">Copies consumed by one combine draw.</param>
    /// <param name="rates">Rates under the keys 1 to 4 whatever the tier; the combine reads the entry of its own tier.</param>
    public readonly record struct Row(int tier, decimal countCost, IReadOnlyDictionary<int, float>? rates);
}
