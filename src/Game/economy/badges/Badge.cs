namespace Project.Domain.Menu.Makings.Badges;

/// <summary>One badge of the player: level 0 until made, then level 1 and up; count 1 once made.</summary>
public sealed class Badge
{
    /// <summary>The badge id.</summary>
    public int Id { get; }

    private int level;
    private decimal count;

    /// <summary>A badge at a stored level and count.</summary>
    public Badge(int id, int level, decimal count)
    {
        Id = id;
        this.level = level;
        this.count = count;
    }

    /// <summary>The level (0: not made).</summary>
    public int GetLevel() => level;

    /// <summary>The count (1 once made).</summary>
    public decimal GetCount() => count;

    /// <summary>Makes the badge: level 1, count 1.</summary>
    public void Make()
    {
        level = 1;
        count = 1m;
    }

    /// <summary>One level up.</summary>
    public void Upgrade() => level++;

    /// <summary>A jump of the given levels, never past the maximum.</summary>
    public void RandomUpgrade(int jump, int maxLevel) => level = Math.Min(level + jump, maxLevel);

    /// <summary>One level down while above 0.</summary>
    public void Downgrade()
    {
        if (level > 0) level--;
    }

    /// <summary>Takes the stored level and count.</summary>
    public void Change(int newLevel, decimal newCount)
    {
        level = newLevel;
        count = newCount;
    }
}
