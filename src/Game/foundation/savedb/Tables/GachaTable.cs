using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of the experience of one gacha.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class GachaTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The gachaId column.</summary>
    public int gachaId { get; set; }

    /// <summary>The experiencePoint column.</summary>
    public int experiencePoint { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public GachaTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public GachaTable(int id, int gachaId, int experiencePoint)
    {
        this.id = id;
        this.gachaId = gachaId;
        this.experiencePoint = experiencePoint;
    }
}
