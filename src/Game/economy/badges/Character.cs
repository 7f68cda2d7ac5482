using Project.Infrastructure.Analytics;
using Tolvar.Engine;
using ItemValue = Project.Domain.Items.Item;

namespace Project.Domain.Menu.Makings.Badges;

/// <summary>What the badge tab needs of the player: the account level, the badges and the three funds.</summary>
public sealed class Character
{
    private int level;
    private readonly List<Badge> badges = new();
    private readonly Dictionary<int, ItemValue> funds = new()
    {
        [UpgradeProduct.CoinId] = ItemValue.Zero(UpgradeProduct.CoinId),
        [UpgradeProduct.BlessingId] = ItemValue.Zero(UpgradeProduct.BlessingId),
        [UpgradeProduct.WillId] = ItemValue.Zero(UpgradeProduct.WillId),
    };

    /// <summary>The account level.</summary>
    public int GetLevel() => level;

    /// <summary>The coins, blessings and wills, in that order.</summary>
    public ItemValue[] GetFunds() => [funds[UpgradeProduct.CoinId], funds[UpgradeProduct.BlessingId], funds[UpgradeProduct.WillId]];

    /// <summary>One of the three funds.</summary>
    public ItemValue FindFunds(int itemId) => funds[itemId];

    /// <summary>Takes a freshly loaded account level and funds.</summary>
    public void ChangeFunds(int accountLevel, ItemValue[] newFunds)
    {
        level = accountLevel;
        foreach (var f in newFunds) funds[f.Id] = f;
    }

    /// <summary>Every badge, in the making chart's order.</summary>
    public Badge[] GetBadges() => badges.ToArray();

    /// <summary>Whether a badge of the id is held in memory.</summary>
    public bool BadgeExists(int badgeId) => badges.Exists(b => b.Id == badgeId);

    /// <summary>The badge of the id, or null.</summary>
    public Badge? FindBadgeAtId(int badgeId) => badges.Find(b => b.Id == badgeId);

    /// <summary>The badge at an index.</summary>
    public Badge FindBadgeAtIndex(int index) => badges[index];

    /// <summary>Appends a badge.</summary>
    public void AddBadge(Badge badge) => badges.Add(badge);

    /// <summary>Takes a stored level and count for the badge of the id.</summary>
    public void ChangeBadge(int badgeId, int newLevel, decimal newCount) => FindBadgeAtId(badgeId)?.Change(newLevel, newCount);

    /// <summary>
    /// Makes the badge at the index for free. Refused below its unlock level and for a badge already made (making it
    /// again would put it back to level 1).
    /// </summary>
    public bool MakeBadge(int index, int unlockLevel)
    {
        if (index < 0 || index >= badges.Count) return false;
        var badge = badges[index];
        if (level < unlockLevel || badge.GetLevel() > 0) return false;
        badge.Make();
        AnalyticsLogger.SendBadgeGetLog(badge.Id);
        return true;
    }

    /// <summary>
    /// One upgrade attempt. Refused, with nothing paid or sent, for a badge not made, one at its maximum level, or
    /// when the coins do not cover the coin cost. Otherwise the coins are paid, a roll decides (success when the rate
    /// is at least the roll), and the blessing or will is paid only where it acted.
    /// </summary>
    public BadgeUpgradeResult UpgradeBadge(int index, bool useBlessing, bool useWill, UpgradeProduct product, int maxLevel, IRandomSource random)
    {
        if (index < 0 || index >= badges.Count) return BadgeUpgradeResult.Refused;
        var badge = badges[index];
        var before = badge.GetLevel();
        if (before < 1 || before >= maxLevel) return BadgeUpgradeResult.Refused;
        var costs = product.CalculateUpgradeCosts(before);
        var (coinCost, blessingCost, willCost) = (costs[0], costs[1], costs[2]);
        if (funds[UpgradeProduct.CoinId] < coinCost) return BadgeUpgradeResult.Refused;

        var rate = product.CalculateUpgradeSuccessRate(before);
        var success = rate >= random.Value;
        if (success)
        {
            if (useBlessing && funds[UpgradeProduct.BlessingId] >= blessingCost)
            {
                badge.RandomUpgrade(random.Range(1, 4), maxLevel);
                funds[UpgradeProduct.BlessingId] -= blessingCost;
            }
            else
            {
                badge.Upgrade();
            }
        }
        else if (useWill && funds[UpgradeProduct.WillId] >= willCost)
        {
            funds[UpgradeProduct.WillId] -= willCost;
        }
        else
        {
            badge.Downgrade();
        }
        funds[UpgradeProduct.CoinId] -= coinCost;

        AnalyticsLogger.SendBadgeLvupLog(badge.Id, success, before, badge.GetLevel(),
            useBlessing && success ? blessingCost.Count : 0m, funds[UpgradeProduct.BlessingId].Count,
            useWill && !success ? willCost.Count : 0m, funds[UpgradeProduct.WillId].Count);
        return success ? BadgeUpgradeResult.Succeeded : BadgeUpgradeResult.Failed;
    }
}
