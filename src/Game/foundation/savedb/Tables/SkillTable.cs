using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of whether a skill is learned and in which slot it is mounted.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class SkillTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The skillId column.</summary>
    public int skillId { get; set; }

    /// <summary>The learned column.</summary>
    public bool learned { get; set; }

    /// <summary>The mounted column.</summary>
    public bool mounted { get; set; }

    /// <summary>The order column.</summary>
    public int order { get; set; }

    /// <summary>The mountCount column.</summary>
    public int mountCount { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public SkillTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public SkillTable(int id, int skillId, bool learned, bool mounted, int order, int mountCount)
    {
        this.id = id;
        this.skillId = skillId;
        this.learned = learned;
        this.mounted = mounted;
        this.order = order;
        this.mountCount = mountCount;
    }
}
