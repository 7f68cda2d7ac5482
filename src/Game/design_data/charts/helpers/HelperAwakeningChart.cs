namespace Project.Domain.Charts;

/// <summary>What awakening a helper costs and how likely it succeeds, from "Helper_Awakening_Chart".</summary>
public sealed class HelperAwakeningChart : BaseChart<HelperAwakeningChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Helper_Awakening_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public HelperAwakeningChart()
    {
        var table = new Helper_Awakening_ChartTable();
        // The cost items are fixed (holy and brave crystals); their id columns are not read.
        rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Helper_ID), c.Int(t.Awakening_Item_1_Count), c.Int(t.Awakening_Item_2_Count),
            c.Real(t.Awakening_Suc_Rate), c.Real(t.Awakening_Fail_Rate)));
        RequireUniqueKeys(ChartName, "Helper_ID", rows, table.GetLine, static r => r.helperId);
    }

    /// <summary>The first row of the helper, or a zeroed row (no cost, rate 0).</summary>
    public Row Find(int helperId) => rows.Find(r => r.helperId == helperId);

    /// <summary>One helper's awakening.</summary>
    /// <param name="helperId">The helper priced.</param>
    /// <param name="costHolyCrystalCount">Holy crystals paid on success.</param>
    /// <param name="costBraveCrystalCount">Brave crystals paid on success.</param>
    /// <param name="awakeningSuccessRate">Chance of success from 0 to 1.</param>
    /// <param name="awakeningFailRate">Kept from the chart; nothing reads it.</param>
    public readonly record struct Row(int helperId, int costHolyCrystalCount, int costBraveCrystalCount,
        float awakeningSuccessRate, float awakeningFailRate);
}
