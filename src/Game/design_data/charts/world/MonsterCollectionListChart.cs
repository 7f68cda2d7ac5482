namespace Project.Domain.Charts;

/// <summary>The monster collections: a stat bonus that grows as kills of one monster kind are spent, from "Monster_Collection_List_Chart".</summary>
public sealed class MonsterCollectionListChart : BaseChart<MonsterCollectionListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Monster_Collection_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public MonsterCollectionListChart()
    {
        var table = new Monster_Collection_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Monster_Collection_ID), t.TEXT, c.Int(t.Monster_ID), t.TEXT, c.Enum<Enums.StatType>(t.Status_Type),
            c.Real(t.Min_Status), c.Real(t.Increase_Status), c.Int(t.Min_Monster_Count), c.Int(t.Increase_Monster_Count),
            c.Int(t.Min_Collection_Level), c.Int(t.Max_Collection_Level)));
        RequireUniqueKeys(ChartName, "Monster_Collection_ID", rows, table.GetLine, static r => r.collectionId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the collection, or a zeroed row.</summary>
    public Row FindAtCollectionId(int collectionId) => rows.Find(r => r.collectionId == collectionId);

    /// <summary>The first row of the monster, or a zeroed row (collection id 0).</summary>
    public Row FindAtMonsterId(int monsterId) => rows.Find(r => r.monsterId == monsterId);

    /// <summary>One monster collection.</summary>
    /// <param name="collectionId">Collection id, the key of its save row.</param>
    /// <param name="label">The "TEXT" cell as written.</param>
    /// <param name="monsterId">The monster kind whose kills the collection counts.</param>
    /// <param name="statLabel">The same "TEXT" cell.</param>
    /// <param name="statType">The stat granted.</param>
    /// <param name="minStatValue">Stat granted at level 1.</param>
    /// <param name="increaseStatValue">Added for every level above 1.</param>
    /// <param name="minMonsterCount">Kills spent to rise from level 0 to 1.</param>
    /// <param name="increaseMonsterCount">Added to the kill cost for every level reached.</param>
    /// <param name="minCollectionLevel">Kept from the chart; nothing reads it.</param>
    /// <param name="maxCollectionLevel">The highest level.</param>
    public readonly record struct Row(int collectionId, string? label, int monsterId, string? statLabel,
        Enums.StatType statType, float minStatValue, float increaseStatValue, int minMonsterCount,
        int increaseMonsterCount, int minCollectionLevel, int maxCollectionLevel);
}
