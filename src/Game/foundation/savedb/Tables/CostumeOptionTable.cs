using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of one rolled option of a costume; several rows per costume.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class CostumeOptionTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The costumeId column.</summary>
    public int costumeId { get; set; }

    /// <summary>The statType column.</summary>
    public string statType { get; set; } = string.Empty;

    /// <summary>The fillAmount column.</summary>
    public float fillAmount { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public CostumeOptionTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public CostumeOptionTable(int id, int costumeId, string statType, float fillAmount)
    {
        this.id = id;
        this.costumeId = costumeId;
        this.statType = statType;
        this.fillAmount = fillAmount;
    }
}
