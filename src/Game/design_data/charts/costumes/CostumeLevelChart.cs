namespace Project.Domain.Charts;

/// <summary>Per costume and level the hold stats and the copies the next level costs, from "Costume_Level_Chart".</summary>
public sealed class CostumeLevelChart : BaseChart<CostumeLevelChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Costume_Level_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public CostumeLevelChart()
    {
        var table = new Costume_Level_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
            new Row(c.Int(t.Costume_ID), c.Int(t.Level), CreateStats(t, c), c.Int(t.Costume_Level_Up_Count)));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the costume at the level, or a zeroed row.</summary>
    public Row Find(int costumeId, int level) => rows.Find(r => r.costumeId == costumeId && r.level == level);

    // The keys are fixed; the column names are not read as stat names (they are spelled differently).
    private static IReadOnlyDictionary<Enums.StatType, StatValue> CreateStats(Costume_Level_ChartTable.Row t, ChartCells c) =>
        ChartMap.Freeze(new OrderedDictionary<Enums.StatType, StatValue>
        {
            [Enums.StatType.STR_Per] = c.Stat(t.H_STR_Per),
            [Enums.StatType.INT_Per] = c.Stat(t.H_INT_Per),
            [Enums.StatType.Att_Speed_Per] = c.Stat(t.H_Att_Speed_Per),
            [Enums.StatType.Critical_Dam_Per] = c.Stat(t.H_Critical_Dam_Per),
            [Enums.StatType.HP_Per] = c.Stat(t.H_Hp_Per),
            [Enums.StatType.Dodge_Rate] = c.Stat(t.H_Dogde_Rate),
            [Enums.StatType.Exp_Drop_Per] = c.Stat(t.H_Exp_Drop_Per),
            [Enums.StatType.Coin_Drop_Per] = c.Stat(t.H_Coin_Drop_Per),
        });

    /// <summary>One costume at one level.</summary>
    /// <param name="costumeId">The costume.</param>
    /// <param name="level">The level this row describes, from 1.</param>
    /// <param name="stats">Hold stats, always the eight entries STR_Per, INT_Per, Att_Speed_Per, Critical_Dam_Per, HP_Per, Dodge_Rate, Exp_Drop_Per, Coin_Drop_Per.</param>
    /// <param name="upgradeCost">Copies spent to raise the costume from this level to the next.</param>
    public readonly record struct Row(int costumeId, int level, IReadOnlyDictionary<Enums.StatType, StatValue>? stats,
        int upgradeCost);
}
