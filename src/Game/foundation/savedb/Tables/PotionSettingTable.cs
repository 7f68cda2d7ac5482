using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of one automatic potion slot.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class PotionSettingTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The potionSettingId column.</summary>
    [NotNull, Unique]
    public int potionSettingId { get; set; }

    /// <summary>The mounted column.</summary>
    public bool mounted { get; set; }

    /// <summary>The potionId column.</summary>
    public int potionId { get; set; }

    /// <summary>The value column.</summary>
    public float value { get; set; }

    /// <summary>The time column.</summary>
    public float time { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public PotionSettingTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public PotionSettingTable(int id, int potionSettingId, bool mounted, int potionId, float value, float time)
    {
        this.id = id;
        this.potionSettingId = potionSettingId;
        this.mounted = mounted;
        this.potionId = potionId;
        this.value = value;
        this.time = time;
    }
}
