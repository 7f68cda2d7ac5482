namespace Project.Domain.Charts;

/// <summary>The chance that awakening a costume of a tier succeeds, from "Costume_Awakening_Rate_Chart".</summary>
public sealed class CostumeAwakeningRateChart : BaseChart<CostumeAwakeningRateChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Costume_Awakening_Rate_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public CostumeAwakeningRateChart()
    {
        var table = new Costume_Awakening_Rate_ChartTable();
                rows = Convert(ChartName, table,
            static (t, c) => new Row(c.Int(t.Tier), c.Real(t.Succes_Rate)));
    }

    /// <summary>The first row of the tier, or a zeroed row (rate 0: never succeeds).</summary>
    public Row Find(int tier) => rows.Find(r => r.tier == tier);

    /// <summary>One tier's awakening chance.</summary>
    /// <param name="tier">Costume tier.</param>
    /// <param name="rate">Success chance from 0 to 1.</param>
    public readonly record struct Row(int tier, float rate);
}
