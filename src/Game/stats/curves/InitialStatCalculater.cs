using Project.Domain.Items;

namespace Project.Domain.Calculaters;

/// <summary>Curves of the trained base stats: the stat of a level and the coin price of reaching a level.</summary>
public static class InitialStatCalculater
{
    /// <summary>The trained value at a level: minimum × level^increase in single precision; level 1 is the minimum, 0 nothing.</summary>
    public static StatValue CalculateStat(int level, StatValue minStat, float statIncrease) =>
        PowerCurve.SingleStat(level, minStat, statIncrease);

    /// <summary>
    /// The price of reaching <paramref name="level"/>: minimum × (level - 1)^increase, with the factor rounded to a whole
    /// coin before the multiplication; reaching level 2 costs the minimum itself.
    /// </summary>
    public static Coin CalculateUpgradeCost(int level, Coin minCost, float costIncrease)
    {
        if (level == 2)
        {
            return minCost;
        }

        var factor = new Coin(PowerCurve.SinglePower(level - 1, costIncrease));
        return minCost * factor;
    }
}
