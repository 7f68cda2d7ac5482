/*
 * Turns each row of the passive skill table into the SkillMakingListRow shared with the active
 * list, has the skill ids checked for uniqueness, and hands the list out through the
 * SkillMakingListChart interface.
 */
namespace Project.Domain.Charts;

/// <summary>The passive skills that can be learned, from "Passive_Skill_Making_List_Chart".</summary>
public sealed class PassiveSkillMakingListChart : BaseChart<PassiveSkillMakingListChart>, SkillMakingListChart
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Passive_Skill_Making_List_Chart";

    /// <summary>
    /// Held as a plain read-only list because this class offers no lookup by id or position.
    /// </summary>
    private readonly IReadOnlyList<SkillMakingListRow> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public PassiveSkillMakingListChart()
    {
        var table = new Passive_Skill_Making_List_ChartTable();
                // The null and false mark a passive skill: no description stat names, not
                // mountable. Material pairs (7, 2) and (7, 3) give 7 → 3, not 5.
                var rows = Convert(ChartName, table, static (t, c) => new SkillMakingListRow(
            c.Int(t.Skill_ID), c.Int(t.Tier), t.Name, t.Option_Text, t.Detail_Option_Text, null, false,
            SkillMakingListRow.Materials(c,
                (t.Making_Item_1_ID, t.Making_Item_1_Count, "Making_Item_1_ID", "Making_Item_1_Count"),
                (t.Making_Item_2_ID, t.Making_Item_2_Count, "Making_Item_2_ID", "Making_Item_2_Count"),
                (t.Making_Item_3_ID, t.Making_Item_3_Count, "Making_Item_3_ID", "Making_Item_3_Count"),
                (t.Making_Item_4_ID, t.Making_Item_4_Count, "Making_Item_4_ID", "Making_Item_4_Count"),
                (t.Making_Item_5_ID, t.Making_Item_5_Count, "Making_Item_5_ID", "Making_Item_5_Count"))));
        // Compares the converted skillId, not the cell text.
        RequireUniqueKeys(ChartName, "Skill_ID", rows, table.GetLine, static r => r.skillId);
        all = rows;
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<SkillMakingListRow> GetAll() => all;
}
