using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of one inventory entry: the item id with its level and count.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class ItemTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The itemId column.</summary>
    public int itemId { get; set; }

    /// <summary>The level column.</summary>
    public int level { get; set; }

    /// <summary>The count column.</summary>
    public decimal count { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public ItemTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public ItemTable(int id, int itemId, int level, decimal count)
    {
        this.id = id;
        this.itemId = itemId;
        this.level = level;
        this.count = count;
    }
}
