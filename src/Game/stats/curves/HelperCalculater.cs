namespace Project.Domain.Calculaters;

/// <summary>Curves of helpers: a trained stat, the experience per level and a cost formula kept for the design.</summary>
public static class HelperCalculater
{
    /// <summary>The experience needed for every helper level.</summary>
    public const long MaxExperiencePoint = 1000;

    /// <summary>A trained stat: one whole point per level above the first, added in floats; level 0 gives nothing.</summary>
    public static StatValue CalculateStat(float minStat, int level) => level switch
    {
        0 => StatValue.Zero,
        1 => new((decimal)minStat),
        _ => new((decimal)((level - 1) + minStat)),
    };

    /// <summary>The experience needed to reach any helper level.</summary>
    public static long CalculateMaxExperiencePoint() => MaxExperiencePoint;

    /// <summary>minMountCount + level × increase in 32-bit integers, widened; nothing in the game calls it.</summary>
    public static long CalculateUpgradeCost(int level, int minMountCount, int increaseMonsterCount) =>
        unchecked(minMountCount + level * increaseMonsterCount);
}
