using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of whether an item collection is registered.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class ItemCollectionTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The collectionId column.</summary>
    public int collectionId { get; set; }

    /// <summary>The registed column.</summary>
    public bool registed { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public ItemCollectionTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public ItemCollectionTable(int id, int collectionId, bool registed)
    {
        this.id = id;
        this.collectionId = collectionId;
        this.registed = registed;
    }
}
