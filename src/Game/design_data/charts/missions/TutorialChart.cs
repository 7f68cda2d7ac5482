namespace Project.Domain.Charts;

/// <summary>The guide quests, played one after the other in chart order, from "Tutorial_Chart".</summary>
public sealed class TutorialChart : BaseChart<TutorialChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Tutorial_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart, resolving each description once; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public TutorialChart()
    {
        var table = new Tutorial_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
        {
            var id = c.Int(t.Tutorial_ID);
            var key = t.Tutorial_Key.Trim();
            var description = ChartTexts.Resolve("Tutorial_Desc_{0}", id);
            return new Row(id, key, description, c.Int(t.Count), c.Int(t.Reward_Item_ID), c.Int(t.Reward_Item_Count));
        });
        RequireUniqueKeys(ChartName, "Tutorial_ID", rows, table.GetLine, static r => r.tutorialId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the quest, or a zeroed row.</summary>
    public Row FindAtId(int tutorialId) => rows.Find(r => r.tutorialId == tutorialId);

    /// <summary>Every row of the action key (ordinal), in chart order; empty when none.</summary>
    public Row[] FindAtKey(string? key) =>
        rows.FindAll(r => string.Equals(r.tutorialKey, key, StringComparison.Ordinal));

    /// <summary>One guide quest.</summary>
    /// <param name="tutorialId">The quest's id.</param>
    /// <param name="tutorialKey">The action key counted, trimmed.</param>
    /// <param name="description">Its description from the text chart ("Tutorial_Desc_{id}").</param>
    /// <param name="count">Counts needed to complete it.</param>
    /// <param name="rewardId">Reward item.</param>
    /// <param name="rewardCount">How many of it.</param>
    public readonly record struct Row(int tutorialId, string? tutorialKey, string? description, int count, int rewardId,
        int rewardCount);
}
