using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of the player's account: level and experience; one row.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class AccountTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The level column.</summary>
    public int level { get; set; }

    /// <summary>The experiencePoint column.</summary>
    public long experiencePoint { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public AccountTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public AccountTable(int id, int level, long experiencePoint)
    {
        this.id = id;
        this.level = level;
        this.experiencePoint = experiencePoint;
    }
}
