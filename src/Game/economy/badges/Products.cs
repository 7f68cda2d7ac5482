using Project.Domain.Calculaters;
using ItemValue = Project.Domain.Items.Item;

namespace Project.Domain.Menu.Makings.Badges;

/// <summary>What the list shows of a badge: its name, maximum level and description.</summary>
public readonly record struct InitialProduct(int badgeId, string label, int maxLevel, string description);

/// <summary>The account level a badge is made at.</summary>
public readonly record struct MakingProduct(int badgeId, int unlockLevel);

/// <summary>A badge's level curves: its stat, its three upgrade costs and its success rate.</summary>
public readonly record struct UpgradeProduct(int badgeId, int maxLevel, Enums.StatType statType, StatValue minStat,
    StatValue maxStat, float statIncrease, float maxUpgradeSuccessRate, float minUpgradeSuccessRate,
    float upgradeSuccessRateDecrease, long minUpgradeCoinCost, long maxUpgradeCoinCost, float upgradeCoinCostIncrease,
    long minUpgradeBlacksmithBlessingCost, long maxUpgradeBlacksmithBlessingCost,
    float upgradeBlacksmithBlessingCostIncrease, long minUpgradeBlacksmithWillCost, long maxUpgradeBlacksmithWillCost,
    float upgradeBlacksmithWillCostIncrease)
{
    /// <summary>The coin id.</summary>
    public const int CoinId = (int)Enums.ItemType.Coin;

    /// <summary>The blessing id: a success jumps 1 to 3 levels.</summary>
    public const int BlessingId = (int)Enums.ItemType.Blacksmith_Blessing;

    /// <summary>The will id: a failure keeps the level.</summary>
    public const int WillId = (int)Enums.ItemType.Blacksmith_Will;

    /// <summary>The stat at a level, never above the chart's maximum.</summary>
    public StatValue CalculateStat(int level)
    {
        var stat = BadgeCalculater.CalculateStat(level, minStat, statIncrease);
        return stat.value > maxStat.value ? maxStat : stat;
    }

    /// <summary>The coin, blessing and will costs of an upgrade from a level, in that order.</summary>
    public ItemValue[] CalculateUpgradeCosts(int level) =>
    [
        Cost(CoinId, level, minUpgradeCoinCost, maxUpgradeCoinCost, upgradeCoinCostIncrease),
        Cost(BlessingId, level, minUpgradeBlacksmithBlessingCost, maxUpgradeBlacksmithBlessingCost, upgradeBlacksmithBlessingCostIncrease),
        Cost(WillId, level, minUpgradeBlacksmithWillCost, maxUpgradeBlacksmithWillCost, upgradeBlacksmithWillCostIncrease),
    ];

    /// <summary>The chance of an upgrade from a level, as a fraction of 1; never below 0.</summary>
    public float CalculateUpgradeSuccessRate(int level) =>
        MathF.Max(maxUpgradeSuccessRate - upgradeSuccessRateDecrease * level, 0f);

    // Float arithmetic throughout, as the balance was tuned; the decimal keeps the float's 7 significant digits.
    private static ItemValue Cost(int id, int level, long min, long max, float increase)
    {
        var x = MathF.Pow(level, increase) * min;
        x = MathF.Round(x, MidpointRounding.ToEven);
        x = MathF.Min(x, (float)max);
        return new ItemValue(id, 0, (decimal)x);
    }
}
