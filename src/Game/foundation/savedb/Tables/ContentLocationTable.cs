using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of the Royal Tomb floor to play; one row.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class ContentLocationTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The floor column.</summary>
    [NotNull, Unique]
    public int floor { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public ContentLocationTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public ContentLocationTable(int id, int floor)
    {
        this.id = id;
        this.floor = floor;
    }
}
