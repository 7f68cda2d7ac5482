using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of one helper's level, awakening and trained stat levels.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class HelperTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The helperId column.</summary>
    [NotNull, Unique]
    public int helperId { get; set; }

    /// <summary>The level column.</summary>
    public int level { get; set; }

    /// <summary>The experiencePoint column.</summary>
    public long experiencePoint { get; set; }

    /// <summary>The mounted column.</summary>
    public bool mounted { get; set; }

    /// <summary>The awakened column.</summary>
    public bool awakened { get; set; }

    /// <summary>The usedSkillPoint column.</summary>
    public int usedSkillPoint { get; set; }

    /// <summary>The strengthPercentLevel column.</summary>
    public int strengthPercentLevel { get; set; }

    /// <summary>The intelligencePercentLevel column.</summary>
    public int intelligencePercentLevel { get; set; }

    /// <summary>The experiencePointDropPercentLevel column.</summary>
    public int experiencePointDropPercentLevel { get; set; }

    /// <summary>The coinDropPercentLevel column.</summary>
    public int coinDropPercentLevel { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public HelperTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public HelperTable(int id, int helperId, int level, long experiencePoint, bool mounted, bool awakened, int usedSkillPoint, int strengthPercentLevel, int intelligencePercentLevel, int experiencePointDropPercentLevel, int coinDropPercentLevel)
    {
        this.id = id;
        this.helperId = helperId;
        this.level = level;
        this.experiencePoint = experiencePoint;
        this.mounted = mounted;
        this.awakened = awakened;
        this.usedSkillPoint = usedSkillPoint;
        this.strengthPercentLevel = strengthPercentLevel;
        this.intelligencePercentLevel = intelligencePercentLevel;
        this.experiencePointDropPercentLevel = experiencePointDropPercentLevel;
        this.coinDropPercentLevel = coinDropPercentLevel;
    }
}
