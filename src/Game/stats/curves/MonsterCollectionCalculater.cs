namespace Project.Domain.Calculaters;

/// <summary>Curves of monster collections: the bonus of a level and the kills needed for a level.</summary>
public static class MonsterCollectionCalculater
{
    /// <summary>minimum + increase × (level - 1), exact in decimals; level 1 is the minimum, 0 nothing.</summary>
    public static StatValue CalculateStat(int level, StatValue minStat, float statIncrease) => level switch
    {
        1 => minStat,
        0 => StatValue.Zero,
        _ => new(minStat.value + (decimal)statIncrease * (level - 1)),
    };

    /// <summary>The kills a level costs: minimum + level × increase.</summary>
    public static int CalculateCostMonsterCount(int level, int minCount, int increaseCount) =>
        minCount + level * increaseCount;
}
