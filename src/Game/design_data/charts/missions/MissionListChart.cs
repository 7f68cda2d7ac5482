namespace Project.Domain.Charts;

/// <summary>The daily and standing missions: the action each counts, how often, and the reward, from "Mission_List_Chart".</summary>
public sealed class MissionListChart : BaseChart<MissionListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Mission_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart, resolving each label once; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public MissionListChart()
    {
        var table = new Mission_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
        {
            var id = c.Int(t.Mission_ID);
            var category = c.Enum<Enums.MissionCategoryType>(t.Mission_Category);
            var type = c.Enum<Enums.MissionType>(t.Mission_Type);
            var label = ChartTexts.Resolve("Mission_Label_{0}", id);
            return new Row(id, t.Mission_Key, category, type, label, c.Int(t.Mission_Count), c.Int(t.Reward_Item_ID),
                c.Int(t.Reward_Item_Count));
        });
        RequireUniqueKeys(ChartName, "Mission_ID", rows, table.GetLine, static r => r.missionId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>Every row of the category, in chart order; empty when none.</summary>
    public Row[] Find(Enums.MissionCategoryType categoryType) => rows.FindAll(r => r.categoryType == categoryType);

    /// <summary>One mission.</summary>
    /// <param name="missionId">The mission's id.</param>
    /// <param name="missionKey">The action key counted, untrimmed.</param>
    /// <param name="categoryType">Always or Daily.</param>
    /// <param name="type">All, Time or Count.</param>
    /// <param name="label">Its label from the text chart ("Mission_Label_{id}").</param>
    /// <param name="count">Counts needed to complete it.</param>
    /// <param name="rewardId">Reward item.</param>
    /// <param name="rewardCount">How many of it.</param>
    public readonly record struct Row(int missionId, string? missionKey, Enums.MissionCategoryType categoryType,
        Enums.MissionType type, string? label, int count, int rewardId, int rewardCount);
}
