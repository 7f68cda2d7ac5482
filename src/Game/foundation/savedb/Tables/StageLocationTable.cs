using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of the theme and stage to play; one row whose ID is always 0.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class StageLocationTable
{
    /// <summary>The row key, always 0 (no automatic numbering).</summary>
    [PrimaryKey, NotNull, Unique]
    public int ID { get; set; }

    /// <summary>The Theme_No column.</summary>
    public int Theme_No { get; set; }

    /// <summary>The Stage_No column.</summary>
    public int Stage_No { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public StageLocationTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public StageLocationTable(int ID, int Theme_No, int Stage_No)
    {
        this.ID = ID;
        this.Theme_No = Theme_No;
        this.Stage_No = Stage_No;
    }
}
