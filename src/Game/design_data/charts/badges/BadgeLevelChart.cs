namespace Project.Domain.Charts;

/// <summary>Each badge's upgrade data: level cap, stat curve, success rate and three cost curves, from "Badge_Level_Chart".</summary>
public sealed class BadgeLevelChart : BaseChart<BadgeLevelChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Badge_Level_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public BadgeLevelChart()
    {
        var table = new Badge_Level_ChartTable();
        // Converted in field order; only the three caps may carry thousands commas.
        rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Badge_ID), c.Int(t.Max_Level), c.Enum<Enums.StatType>(t.Stat_Type.Trim(), "Stat_Type"),
            c.Stat(t.Min_Stat), c.Stat(t.Max_Stat), c.Real(t.Upgrade_Stat_Correction), c.Real(t.Max_Enchant_Suc_Rate),
            c.Real(t.Min_Enchant_Suc_Rate), c.Real(t.Enchant_Suc_Rate_Decrease),
            c.Long(t.Min_Coin), c.Long(WithoutCommas(t.Max_Coin), "Max_Coin"), c.Real(t.Upgrade_Coin_Correction),
            c.Long(t.Min_Blacksmith_Blessing), c.Long(WithoutCommas(t.Max_Blacksmith_Blessing), "Max_Blacksmith_Blessing"),
            c.Real(t.Blacksmith_Blessing_Correction),
            c.Long(t.Min_Blacksmith_Will), c.Long(WithoutCommas(t.Max_Blacksmith_Will), "Max_Blacksmith_Will"),
            c.Real(t.Blacksmith_Will_Correction)));
        RequireUniqueKeys(ChartName, "Badge_ID", rows, table.GetLine, static r => r.badgeId);
    }

    /// <summary>All rows in chart order (paired by position with the badge list).</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the badge, or a zeroed row.</summary>
    public Row Find(int badgeId) => rows.Find(r => r.badgeId == badgeId);

    private static string WithoutCommas(string cell) => cell.Replace(",", "", StringComparison.Ordinal);

    /// <summary>One badge's upgrade data.</summary>
    /// <param name="badgeId">The badge.</param>
    /// <param name="maxLevel">Highest level.</param>
    /// <param name="statType">The stat the badge raises.</param>
    /// <param name="minStat">Bonus at level 1 and base of the stat curve.</param>
    /// <param name="maxStat">Cap of the bonus the badge menus show.</param>
    /// <param name="statIncrease">Exponent of the stat curve.</param>
    /// <param name="maxUpgradeSuccessRate">Success rate before the decrease per level.</param>
    /// <param name="minUpgradeSuccessRate">Kept from the chart; nothing reads it.</param>
    /// <param name="upgradeSuccessRateDecrease">Decrease of the success rate per level.</param>
    /// <param name="minUpgradeCoinCost">Base of the coin cost.</param>
    /// <param name="maxUpgradeCoinCost">Cap of the coin cost.</param>
    /// <param name="upgradeCoinCostIncrease">Exponent of the coin cost.</param>
    /// <param name="minUpgradeBlacksmithBlessingCost">Base of the blessing cost.</param>
    /// <param name="maxUpgradeBlacksmithBlessingCost">Cap of the blessing cost.</param>
    /// <param name="upgradeBlacksmithBlessingCostIncrease">Exponent of the blessing cost.</param>
    /// <param name="minUpgradeBlacksmithWillCost">Base of the will cost.</param>
    /// <param name="maxUpgradeBlacksmithWillCost">Cap of the will cost.</param>
    /// <param name="upgradeBlacksmithWillCostIncrease">Exponent of the will cost.</param>
    public readonly record struct Row(int badgeId, int maxLevel, Enums.StatType statType, StatValue minStat,
        StatValue maxStat, float statIncrease, float maxUpgradeSuccessRate, float minUpgradeSuccessRate,
        float upgradeSuccessRateDecrease, long minUpgradeCoinCost, long maxUpgradeCoinCost,
        float upgradeCoinCostIncrease, long minUpgradeBlacksmithBlessingCost, long maxUpgradeBlacksmithBlessingCost,
        float upgradeBlacksmithBlessingCostIncrease, long minUpgradeBlacksmithWillCost,
        long maxUpgradeBlacksmithWillCost, float upgradeBlacksmithWillCostIncrease);
}
