using Project.Domain.Items;

namespace Project.Domain.Charts;

/// <summary>The trainable stats with their value and cost curves, from "Stat_Level_Chart".</summary>
public sealed class StatLevelChart : BaseChart<StatLevelChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Stat_Level_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public StatLevelChart()
    {
        var table = new Stat_Level_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Enum<Enums.StatType>(t.Stat_Type), c.Int(t.Max_Level), c.Stat(t.Min_Stat), c.Stat(t.Max_Stat),
            c.Real(t.Stat_Correction), new Coin(c.Long(t.Start_Upgrade_Coin)), c.Real(t.Upgrade_Coin_Correction)));
    }

    /// <summary>All rows in chart order: the trainable stats.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the stat type, or a zeroed row.</summary>
    public Row Find(Enums.StatType statType) => rows.Find(r => r.statType == statType);

    /// <summary>One trainable stat.</summary>
    /// <param name="statType">The stat.</param>
    /// <param name="maxLevel">Highest training level.</param>
    /// <param name="minStat">Value at training level 1.</param>
    /// <param name="maxStat">The stat's highest value.</param>
    /// <param name="statIncrease">Exponent of the value curve.</param>
    /// <param name="minUpgradeCost">Coin cost of the first training step.</param>
    /// <param name="upgradeCostIncrease">Exponent of the cost curve.</param>
    public readonly record struct Row(Enums.StatType statType, int maxLevel, StatValue minStat, StatValue maxStat,
        float statIncrease, Coin minUpgradeCost, float upgradeCostIncrease);
}
