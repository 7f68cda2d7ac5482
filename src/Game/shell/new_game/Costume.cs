namespace Project.Domain.Initialization;

/// <summary>The costume a new game starts with, with its drawn options in drawing order.</summary>
public readonly struct Costume
{
    /// <summary>The costume's id.</summary>
    public readonly int id;

    /// <summary>Its level.</summary>
    public readonly int level;

    /// <summary>Spare copies.</summary>
    public readonly long count;

    /// <summary>Whether it is worn.</summary>
    public readonly bool mounted;

    /// <summary>Whether it is awakened.</summary>
    public readonly bool awaken;

    /// <summary>Each option's stat type and fill amount (0 to 1), in the order they were drawn.</summary>
    public readonly IReadOnlyDictionary<Enums.StatType, float> statFillAmounts;

    /// <summary>Makes the costume.</summary>
    public Costume(int id, int level, long count, bool mounted, bool awaken, IReadOnlyDictionary<Enums.StatType, float> statFillAmounts)
    {
        this.id = id;
        this.level = level;
        this.count = count;
        this.mounted = mounted;
        this.awaken = awaken;
        this.statFillAmounts = statFillAmounts;
    }
}
