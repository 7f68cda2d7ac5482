using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of whether a weapon is worn.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class WeaponTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The weaponId column.</summary>
    public int weaponId { get; set; }

    /// <summary>The mounted column.</summary>
    public bool mounted { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public WeaponTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public WeaponTable(int id, int weaponId, bool mounted)
    {
        this.id = id;
        this.weaponId = weaponId;
        this.mounted = mounted;
    }
}
