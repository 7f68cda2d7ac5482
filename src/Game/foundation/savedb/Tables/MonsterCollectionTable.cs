using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of a monster collection's level and the kills not yet spent.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class MonsterCollectionTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The collectionId column.</summary>
    public int collectionId { get; set; }

    /// <summary>The level column.</summary>
    public int level { get; set; }

    /// <summary>The monsterCount column.</summary>
    public int monsterCount { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public MonsterCollectionTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public MonsterCollectionTable(int id, int collectionId, int level, int monsterCount)
    {
        this.id = id;
        this.collectionId = collectionId;
        this.level = level;
        this.monsterCount = monsterCount;
    }
}
