using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of one row per map ever entered.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class ThemeStageTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The mapId column.</summary>
    public int mapId { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public ThemeStageTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public ThemeStageTable(int id, int mapId)
    {
        this.id = id;
        this.mapId = mapId;
    }
}
