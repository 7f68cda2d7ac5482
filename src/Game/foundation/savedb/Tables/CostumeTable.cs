using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of whether a costume is worn and awakened.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class CostumeTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The costumeId column.</summary>
    public int costumeId { get; set; }

    /// <summary>The mounted column.</summary>
    public bool mounted { get; set; }

    /// <summary>The awaken column.</summary>
    public bool awaken { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public CostumeTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public CostumeTable(int id, int costumeId, bool mounted, bool awaken)
    {
        this.id = id;
        this.costumeId = costumeId;
        this.mounted = mounted;
        this.awaken = awaken;
    }
}
