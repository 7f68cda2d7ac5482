namespace Project.Domain.Charts;

/// <summary>The stat bonuses an awakened costume adds, from "Costume_Special_Skill_Chart"; one row per costume.</summary>
public sealed class CostumeSpecialSkillChart : BaseChart<CostumeSpecialSkillChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Costume_Special_Skill_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public CostumeSpecialSkillChart()
    {
        var table = new Costume_Special_Skill_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Costume_ID), c.Int(t.Costume_Special_Skill_ID), t.TEXT.Trim(), CreateStats(t, c),
            ChartCells.Flag(t.Double_Att), ChartCells.Flag(t.Dragon_Force_Att)));
        RequireUniqueKeys(ChartName, "Costume_ID", rows, table.GetLine, static r => r.costumeId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the costume, or a zeroed row (whose costume id is 0: no special skill).</summary>
    public Row Find(int costumeId) => rows.Find(r => r.costumeId == costumeId);

    // Each stat column is named exactly like its stat type; the two flag columns stay out of the map.
    private static IReadOnlyDictionary<Enums.StatType, StatValue> CreateStats(Costume_Special_Skill_ChartTable.Row t,
        ChartCells c) =>
        ChartMap.Freeze(new OrderedDictionary<Enums.StatType, StatValue>
        {
            [Enums.StatType.Basic_Att_Mon_Count] = c.Stat(t.Basic_Att_Mon_Count),
            [Enums.StatType.Move_Speed_Per] = c.Stat(t.Move_Speed_Per),
            [Enums.StatType.Att_Speed_Per] = c.Stat(t.Att_Speed_Per),
            [Enums.StatType.Basic_Att_Range] = c.Stat(t.Basic_Att_Range),
            [Enums.StatType.Skill_Dam_Per] = c.Stat(t.Skill_Dam_Per),
            [Enums.StatType.Coin_Drop_Per] = c.Stat(t.Coin_Drop_Per),
            [Enums.StatType.Exp_Drop_Per] = c.Stat(t.Exp_Drop_Per),
            [Enums.StatType.Reduce_Dam_Taken_Per] = c.Stat(t.Reduce_Dam_Taken_Per),
            [Enums.StatType.Skill_CoolDown_Per] = c.Stat(t.Skill_CoolDown_Per),
            [Enums.StatType.Double_Att_Rate] = c.Stat(t.Double_Att_Rate),
            [Enums.StatType.Basic_Att_Dam_Per] = c.Stat(t.Basic_Att_Dam_Per),
            [Enums.StatType.Dragon_Force_Att_Mon_Count] = c.Stat(t.Dragon_Force_Att_Mon_Count),
            [Enums.StatType.Dragon_Force_Att_CoolTime] = c.Stat(t.Dragon_Force_Att_CoolTime),
            [Enums.StatType.Dragon_Force_Att_Dam] = c.Stat(t.Dragon_Force_Att_Dam),
        });

    /// <summary>One costume's special skill.</summary>
    /// <param name="costumeId">The costume.</param>
    /// <param name="specialSkillId">Selects the description text ("Costume_Desc_{costume}_{skill}").</param>
    /// <param name="desciption">The designers' note, trimmed.</param>
    /// <param name="stats">The fourteen stat bonuses in column order, zeros included.</param>
    /// <param name="doubleAttackable">True when "Double_Att" is exactly "Y".</param>
    /// <param name="dragonForceAttackable">True when "Dragon_Force_Att" is exactly "Y".</param>
    public readonly record struct Row(int costumeId, int specialSkillId, string? desciption,
        IReadOnlyDictionary<Enums.StatType, StatValue>? stats, bool doubleAttackable, bool dragonForceAttackable);
}
