namespace Project.Domain.Charts;

/// <summary>The active skills that can be learned, from "Active_Skill_Making_List_Chart".</summary>
public sealed class ActiveSkillMakingListChart : BaseChart<ActiveSkillMakingListChart>, SkillMakingListChart
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Active_Skill_Making_List_Chart";

    private readonly ChartRows<SkillMakingListRow> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ActiveSkillMakingListChart()
    {
        var table = new Active_Skill_Making_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new SkillMakingListRow(
            c.Int(t.Skill_ID), c.Int(t.Tier), t.Name, t.Option_Text, t.Detail_Option_Text,
            DescriptionNames(t.Detail_Option_Stat_Types), true,
            SkillMakingListRow.Materials(c,
                (t.Making_Item_1_ID, t.Making_Item_1_Count, "Making_Item_1_ID", "Making_Item_1_Count"),
                (t.Making_Item_2_ID, t.Making_Item_2_Count, "Making_Item_2_ID", "Making_Item_2_Count"),
                (t.Making_Item_3_ID, t.Making_Item_3_Count, "Making_Item_3_ID", "Making_Item_3_Count"),
                (t.Making_Item_4_ID, t.Making_Item_4_Count, "Making_Item_4_ID", "Making_Item_4_Count"),
                (t.Making_Item_5_ID, t.Making_Item_5_Count, "Making_Item_5_ID", "Making_Item_5_Count"))));
        RequireUniqueKeys(ChartName, "Skill_ID", rows, table.GetLine, static r => r.skillId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<SkillMakingListRow> GetAll() => rows;

    /// <summary>The row at a 0-based position; outside the rows throws <see cref="IndexOutOfRangeException"/>.</summary>
    public SkillMakingListRow FindAtIndex(int index) => rows[index];

    /// <summary>The first row of the skill, or a zeroed row.</summary>
    public SkillMakingListRow FindAtId(int skillId) => rows.Find(r => r.skillId == skillId);

    // Empty pieces are dropped, then each piece is trimmed: a piece of blanks alone stays as an empty name.
    private static IReadOnlyList<string> DescriptionNames(string cell) =>
        Array.AsReadOnly(cell.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Trim()).ToArray());
}
