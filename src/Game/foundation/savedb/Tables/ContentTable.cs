using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of one Royal Tomb floor ever challenged.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class ContentTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The floor column.</summary>
    [Unique]
    public int floor { get; set; }

    /// <summary>The completed column.</summary>
    public bool completed { get; set; }

    /// <summary>The challengeCount column.</summary>
    public int challengeCount { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public ContentTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public ContentTable(int id, int floor, bool completed, int challengeCount)
    {
        this.id = id;
        this.floor = floor;
        this.completed = completed;
        this.challengeCount = challengeCount;
    }
}
