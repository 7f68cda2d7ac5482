using Project.Domain.Items;

namespace Project.Domain.Calculaters;

/// <summary>Curves of weapons: a mount or hold stat at a level and the enchant-stone price of reaching a level.</summary>
public static class WeaponCalculater
{
    /// <summary>The stat at a level: minimum × level^increase in double precision; level 1 is the minimum, 0 nothing.</summary>
    public static StatValue CalculateStat(int level, StatValue minStat, float statIncrease) =>
        PowerCurve.DoubleStat(level, minStat, statIncrease);

    /// <summary>The price of reaching <paramref name="level"/>: minimum × (level - 1)^increase, only the product rounded.</summary>
    public static Enchant CalculateUpgradeCost(int level, Enchant minCost, float costIncrease) =>
        new(minCost.Count * PowerCurve.DoublePower(level - 1, costIncrease));
}
