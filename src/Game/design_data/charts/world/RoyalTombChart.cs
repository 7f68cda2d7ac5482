namespace Project.Domain.Charts;

/// <summary>The Royal Tomb floors: fixed monsters, a time limit, a reward and an entry cost each, from "Royal_Tomb_Chart".</summary>
public sealed class RoyalTombChart : BaseChart<RoyalTombChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Royal_Tomb_Chart";

    /// <summary>Every floor costs this item (coins) to enter; the chart has no cost columns.</summary>
    public const int ChallengeCostId = (int)Enums.ItemType.Coin;

    /// <summary>Every floor costs this many to enter.</summary>
    public const int ChallengeCostCount = 10000;

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public RoyalTombChart()
    {
        var table = new Royal_Tomb_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
        {
            var floor = c.Int(t.Royal_Tomb_Floor);
            var rewardId = c.Int(t.Reward_Item_ID);
            var rewardCount = c.Int(t.Reward_Item_Count);
            // Empty pieces are dropped; each piece is read untrimmed (the integer rule allows blanks around it).
            var monsterIds = c.List(t.Mon_ID, CellRules.ParseInt, "a list of integers");
            var monsterCounts = c.List(t.Mon_Count, CellRules.ParseInt, "a list of integers");
            var limit = c.Real(t.Limit_Time);
            return new Row(floor, rewardId, t.Reward_Item_TEXT, rewardCount, monsterIds, monsterCounts,
                ChallengeCostId, ChallengeCostCount, limit);
        });
        RequireUniqueKeys(ChartName, "Royal_Tomb_Floor", rows, table.GetLine, static r => r.floor);
    }

    /// <summary>All rows in chart order, one per floor.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the floor, or a zeroed row (no lists, cost 0 of item 0).</summary>
    public Row Find(int floor) => rows.Find(r => r.floor == floor);

    /// <summary>One floor.</summary>
    /// <param name="floor">Floor number.</param>
    /// <param name="rewardId">Item paid when the floor is cleared.</param>
    /// <param name="rewardLabel">The "Reward_Item_TEXT" cell exactly as written.</param>
    /// <param name="rewardCount">How many of it are paid.</param>
    /// <param name="monsterIds">The monster kinds, in the order written.</param>
    /// <param name="monsterCounts">How many of each kind, matched by position.</param>
    /// <param name="challengeCostId">Item paid to enter (coins for every floor read).</param>
    /// <param name="challengeCostCount">How many are paid to enter (10000 for every floor read).</param>
    /// <param name="limitTime">Seconds allowed.</param>
    public readonly record struct Row(int floor, int rewardId, string? rewardLabel, int rewardCount,
        IReadOnlyList<int>? monsterIds, IReadOnlyList<int>? monsterCounts, int challengeCostId, int challengeCostCount,
        float limitTime);
}
