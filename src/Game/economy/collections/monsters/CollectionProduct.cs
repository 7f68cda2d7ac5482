using Project.Domain.Calculaters;

namespace Project.Domain.Menu.Collections.Monsters;

/// <summary>What the chart says of one monster collection: the monster, the stat it grants and the kills each level costs.</summary>
/// <param name="collectionId">The collection id.</param>
/// <param name="label">The monster's name on two lines.</param>
/// <param name="statType">The stat granted.</param>
/// <param name="statLabel">The chart's label cell.</param>
/// <param name="minStat">Stat at level 1.</param>
/// <param name="increaseStat">Added per level above 1.</param>
/// <param name="minMonsterCount">Kills from level 0 to 1.</param>
/// <param name="increaseMonsterCount">Added to the cost per level reached.</param>
/// <param name="monsterId">The monster kind counted.</param>
/// <param name="maxLevel">The highest level.</param>
public readonly record struct CollectionProduct(int collectionId, string label, Enums.StatType statType, string statLabel,
    float minStat, float increaseStat, int minMonsterCount, int increaseMonsterCount, int monsterId, int maxLevel)
{
    /// <summary>The stat at a level, on the monster-collection curve (0 at level 0).</summary>
    public StatValue CalculateStat(int level) =>
        MonsterCollectionCalculater.CalculateStat(level, new StatValue((decimal)minStat), increaseStat);

    /// <summary>The kills that raise a collection from this level to the next.</summary>
    public int CalculateCostCount(int level) =>
        MonsterCollectionCalculater.CalculateCostMonsterCount(level, minMonsterCount, increaseMonsterCount);
}
