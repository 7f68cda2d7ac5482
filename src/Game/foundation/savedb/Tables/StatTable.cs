using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of the training level of one base stat, named by its stat type.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class StatTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The statType column.</summary>
    public string statType { get; set; } = string.Empty;

    /// <summary>The statLevel column.</summary>
    public int statLevel { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public StatTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public StatTable(int id, string statType, int statLevel)
    {
        this.id = id;
        this.statType = statType;
        this.statLevel = statLevel;
    }
}
