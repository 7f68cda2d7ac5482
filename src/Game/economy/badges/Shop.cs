using Project.Domain.Charts;

namespace Project.Domain.Menu.Makings.Badges;

/// <summary>How an upgrade press ended: refused before anything was paid, or a roll that failed or succeeded.</summary>
public enum BadgeUpgradeResult
{
    /// <summary>Nothing was paid, rolled, written or sent (not made, at the maximum level, or too few coins).</summary>
    Refused,

    /// <summary>The coins were paid and the roll failed.</summary>
    Failed,

    /// <summary>The coins were paid and the roll succeeded.</summary>
    Succeeded,
}

/// <summary>The badges on offer, paired by position: what the list shows, when each is made, and its curves.</summary>
public sealed class Shop
{
    private readonly InitialProduct[] initialProducts;
    private readonly MakingProduct[] makingProducts;
    private readonly UpgradeProduct[] upgradeProducts;

    /// <summary>Holds the three product lists, one entry per badge in the making chart's order.</summary>
    public Shop(InitialProduct[] initialProducts, MakingProduct[] makingProducts, UpgradeProduct[] upgradeProducts)
    {
        this.initialProducts = initialProducts;
        this.makingProducts = makingProducts;
        this.upgradeProducts = upgradeProducts;
    }

    /// <summary>Every badge as the list shows it.</summary>
    public InitialProduct[] GetInitialProducts() => initialProducts;

    /// <summary>The list entry at an index.</summary>
    public InitialProduct FindInitialProductAtIndex(int index) => initialProducts[index];

    /// <summary>The first list entry of a badge id, or an empty one.</summary>
    public InitialProduct FindInitialProductAtId(int badgeId) => Array.Find(initialProducts, p => p.badgeId == badgeId);

    /// <summary>The first curves of a badge id, or empty ones.</summary>
    public UpgradeProduct FindUpgradeProductAtId(int badgeId) => Array.Find(upgradeProducts, p => p.badgeId == badgeId);

    /// <summary>The curves at an index.</summary>
    public UpgradeProduct FindUpgradeProductAtIndex(int index) => upgradeProducts[index];

    /// <summary>The unlock entry at an index.</summary>
    public MakingProduct FindMakingProductAtIndex(int index) => makingProducts[index];

    /// <summary>Makes the badge at the index when the account level reaches its unlock level and it is not made yet.</summary>
    public bool MakeBadge(int index, Character character) =>
        index >= 0 && index < makingProducts.Length && character.MakeBadge(index, makingProducts[index].unlockLevel);

    /// <summary>Upgrades the badge at the index with the materials chosen.</summary>
    public BadgeUpgradeResult UpgradeBadge(int index, bool useBlessing, bool useWill, Character character, Tolvar.Engine.IRandomSource random) =>
        index < 0 || index >= upgradeProducts.Length
            ? BadgeUpgradeResult.Refused
            : character.UpgradeBadge(index, useBlessing, useWill, upgradeProducts[index], initialProducts[index].maxLevel, random);
}

/// <summary>Builds the badge shop from the making and level charts.</summary>
public sealed class ShopRepository
{
    /// <summary>The shop, one entry per making-chart row.</summary>
    public Shop Get() => new(CreateInitialProducts(), CreateMakingProducts(), CreateUpgradeProducts());

    /// <summary>Name, maximum level and description of every badge.</summary>
    public static InitialProduct[] CreateInitialProducts() =>
        BadgeMakingChart.Instance.GetAll().Select(m => new InitialProduct(m.badgeId, m.label ?? StringDetailChart.Error,
            BadgeLevelChart.Instance.Find(m.badgeId).maxLevel, m.description ?? StringDetailChart.Error)).ToArray();

    /// <summary>The unlock level of every badge.</summary>
    public static MakingProduct[] CreateMakingProducts() =>
        BadgeMakingChart.Instance.GetAll().Select(m => new MakingProduct(m.badgeId, m.unlockLevel)).ToArray();

    /// <summary>The curves of every badge, copied from its level-chart row.</summary>
    public static UpgradeProduct[] CreateUpgradeProducts() =>
        BadgeLevelChart.Instance.GetAll().Select(r => new UpgradeProduct(r.badgeId, r.maxLevel, r.statType, r.minStat,
            r.maxStat, r.statIncrease, r.maxUpgradeSuccessRate, r.minUpgradeSuccessRate, r.upgradeSuccessRateDecrease,
            r.minUpgradeCoinCost, r.maxUpgradeCoinCost, r.upgradeCoinCostIncrease, r.minUpgradeBlacksmithBlessingCost,
            r.maxUpgradeBlacksmithBlessingCost, r.upgradeBlacksmithBlessingCostIncrease, r.minUpgradeBlacksmithWillCost,
            r.maxUpgradeBlacksmithWillCost, r.upgradeBlacksmithWillCostIncrease)).ToArray();
}
