namespace Project.Domain.Charts;

/// <summary>Every skill id with its tier, from "Skill_List_Chart".</summary>
public sealed class SkillListChart : BaseChart<SkillListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Skill_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public SkillListChart()
    {
        var table = new Skill_List_ChartTable();
                rows = Convert(ChartName, table,
            static (t, c) => new Row(c.Int(t.Skill_ID), c.Int(t.Tier)));
        RequireUniqueKeys(ChartName, "Skill_ID", rows, table.GetLine, static r => r.skillId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the skill, or a zeroed row.</summary>
    public Row FindAtId(int skillId) => rows.Find(r => r.skillId == skillId);

    /// <summary>Every row of the tier, in chart order; empty when none.</summary>
    public Row[] FindAtTier(int tier) => rows.FindAll(r => r.tier == tier);

    /// <summary>One skill.</summary>
    /// <param name="skillId">The skill's id and item id.</param>
    /// <param name="tier">Its tier.</param>
    public readonly record struct Row(int skillId, int tier);
}
