using Project.Domain.Charts;

namespace Project.Domain.Menu.Gachas;

/// <summary>Builds a gacha's shop from its offers and levels charts.</summary>
public abstract class ShopFactory
{
    /// <summary>The shop: every offer row, every level row, in chart order.</summary>
    public Shop Get() => new(CreateProducts(), CreateRates());

    /// <summary>One offer per row of the offers chart.</summary>
    protected abstract Product[] CreateProducts();

    /// <summary>One rate per row of the levels chart.</summary>
    protected abstract Rate[] CreateRates();

    /// <summary>How many items each listed tier holds.</summary>
    protected static IReadOnlyDictionary<int, int> CountTiers(IEnumerable<int> tiers, IEnumerable<int> itemTiers)
    {
        var all = itemTiers.ToArray();
        return tiers.ToDictionary(t => t, t => all.Count(x => x == t));
    }
}

/// <summary>The weapon gacha's shop.</summary>
public sealed class WeaponShopFactory : ShopFactory
{
    /// <inheritdoc />
    protected override Product[] CreateProducts() =>
        ShopWeaponGachaChart.Instance.GetAll().Select(r => new Product(r.gachaCount, r.costId, r.costCount)).ToArray();

    /// <inheritdoc />
    protected override Rate[] CreateRates() =>
        ShopWeaponGachaRateChart.Instance.GetAll()
            .Select(r => new Rate(WeaponCharacterRepository.GachaId, r.level, r.experiencePoint, r.tierRates, null, r.ratingRates ?? new Dictionary<int, decimal>()))
            .ToArray();
}

/// <summary>The costume gacha's shop.</summary>
public sealed class CostumeShopFactory : ShopFactory
{
    /// <inheritdoc />
    protected override Product[] CreateProducts() =>
        ShopCostumeGachaChart.Instance.GetAll().Select(r => new Product(r.gachaCount, r.costId, r.costCount)).ToArray();

    /// <inheritdoc />
    protected override Rate[] CreateRates()
    {
        var tiers = CostumeListChart.Instance.GetAll().Select(c => c.tier);
        return ShopCostumeGachaRateChart.Instance.GetAll()
            .Select(r => new Rate(CostumeCharacterRepository.GachaId, r.level, r.experiencePoint, r.tierRates,
                CountTiers(r.tierRates?.Keys ?? [], tiers), null))
            .ToArray();
    }
}

/// <summary>The skill gacha's shop; its levels have no thresholds (all 0).</summary>
public sealed class SkillShopFactory : ShopFactory
{
    /// <inheritdoc />
    protected override Product[] CreateProducts() =>
        ShopSkillGachaChart.Instance.GetAll().Select(r => new Product(r.gachaCount, r.costId, r.costCount)).ToArray();

    /// <inheritdoc />
    protected override Rate[] CreateRates()
    {
        var tiers = SkillListChart.Instance.GetAll().Select(s => s.tier);
        return ShopSkillGachaRateChart.Instance.GetAll()
            .Select(r => new Rate(SkillCharacterRepository.GachaId, r.level, 0, r.tierRates, CountTiers(r.tierRates?.Keys ?? [], tiers), null))
            .ToArray();
    }
}
