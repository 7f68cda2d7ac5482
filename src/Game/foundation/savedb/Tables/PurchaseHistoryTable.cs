using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of how often an item was bought in the shop.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class PurchaseHistoryTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The itemId column.</summary>
    public int itemId { get; set; }

    /// <summary>The count column.</summary>
    public int count { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public PurchaseHistoryTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public PurchaseHistoryTable(int id, int itemId, int count)
    {
        this.id = id;
        this.itemId = itemId;
        this.count = count;
    }
}
