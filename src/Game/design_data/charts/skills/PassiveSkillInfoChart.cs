namespace Project.Domain.Charts;

/// <summary>One row per passive skill and level: the stat it raises and the upgrade cost, from "Passive_Skill_Info_Chart".</summary>
public sealed class PassiveSkillInfoChart : BaseChart<PassiveSkillInfoChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Passive_Skill_Info_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public PassiveSkillInfoChart()
    {
        var table = new Passive_Skill_Info_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Skill_ID), c.Int(t.Level), c.Enum<Enums.StatType>(t.Stat_Type), c.Stat(t.Stat_Value),
            c.Int(t.Skill_Level_Up_Count)));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The skill's level rows in chart order; empty when none.</summary>
    public Row[] Find(int skillId) => rows.FindAll(r => r.skillId == skillId);

    /// <summary>The first row of the skill at the level, or a zeroed row.</summary>
    public Row FindAtIdAndLevel(int skillId, int level) =>
        rows.Find(r => r.skillId == skillId && r.level == level);

    /// <summary>One passive skill at one level.</summary>
    /// <param name="skillId">The passive skill.</param>
    /// <param name="level">The level this row describes.</param>
    /// <param name="statType">The one stat the skill raises.</param>
    /// <param name="stat">The amount given while the skill is learned.</param>
    /// <param name="upgradeCountCost">Copies consumed to raise the skill to the next level.</param>
    public readonly record struct Row(int skillId, int level, Enums.StatType statType, StatValue stat,
        int upgradeCountCost);
}
