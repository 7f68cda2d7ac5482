namespace Project.Domain.Battle.Characters;

/// <summary>The character's level and experience with the experience curve that levels it up.</summary>
public sealed class Account
{
    /// <summary>Raised once per level gained; one subscriber.</summary>
    public Action? onLevelChanged;

    /// <summary>Raised after every accepted experience gain; one subscriber.</summary>
    public Action? onExperienceChanged;

    private int level;
    private long currentExperiencePoint;
    private readonly int minLevel;
    private readonly int maxLevel;
    private readonly long minExperiencePoint;
    private readonly long maxExperiencePoint;
    private readonly float experiencePointCorrection;

    /// <summary>An account at a stored level (0 reads as 1) and experience, on the curve of the account chart.</summary>
    public Account(int level, long experiencePoint, int minLevel, int maxLevel, long minExperiencePoint,
        long maxExperiencePoint, float experiencePointCorrection)
    {
        this.level = Math.Max(level, 1);
        currentExperiencePoint = experiencePoint;
        this.minLevel = minLevel;
        this.maxLevel = maxLevel;
        this.minExperiencePoint = minExperiencePoint;
        this.maxExperiencePoint = maxExperiencePoint;
        this.experiencePointCorrection = experiencePointCorrection;
    }

    /// <summary>The current level, at least 1.</summary>
    public int GetLevel() => level;

    /// <summary>The highest level the account can reach.</summary>
    public int GetMaxLevel() => maxLevel;

    /// <summary>Experience gathered towards the next level.</summary>
    public long GetExperiencePoint() => currentExperiencePoint;

    /// <summary>The lowest level of the chart (kept for the screens; the curve does not use it).</summary>
    public int GetMinLevel() => minLevel;

    /// <summary>The chart's largest experience (kept for the screens; the curve does not use it).</summary>
    public long GetMaxExperiencePointOfChart() => maxExperiencePoint;

    /// <summary>Experience needed to leave a level: 0 for 0, the minimum for 1, else level^correction × minimum, truncated.</summary>
    public long CalculateMaxExperiencePoint(int level)
    {
        if (level <= 0) return 0;
        if (level == 1) return minExperiencePoint;
        return (long)(Math.Pow(level, experiencePointCorrection) * minExperiencePoint);
    }

    /// <summary>The share of the current level's experience gathered, 0 to 1 (0 at the maximum level).</summary>
    public float GetExperienceFillAmount()
    {
        var max = CalculateMaxExperiencePoint(level);
        return max <= 0 ? 0f : (float)((decimal)currentExperiencePoint / max);
    }

    /// <summary>Adds experience, levelling up with carry-over; ignored at the maximum level.</summary>
    public void AddExperiencePoint(long experiencePoint)
    {
        if (level >= maxLevel) return;
        currentExperiencePoint += experiencePoint;
        while (level < maxLevel)
        {
            var need = CalculateMaxExperiencePoint(level);
            if (currentExperiencePoint < need) break;
            currentExperiencePoint -= need;
            level++;
            onLevelChanged?.Invoke();
        }
        if (level >= maxLevel) currentExperiencePoint = 0;
        onExperienceChanged?.Invoke();
    }
}
