using Project.Application.Menu.Stats;
using Project.Application.Menu.Weapons;
using StatRepository = Project.Domain.Menu.Stats.CharacterRepository;
using StatShopRepository = Project.Domain.Menu.Stats.ShopRepository;
using WeaponRepository = Project.Domain.Menu.Weapons.CharacterRepository;
using WeaponShopRepository = Project.Domain.Menu.Weapons.ShopRepository;

namespace Tolvar.TestSupport;

public sealed partial class PreparedSave
{
    /// <summary>Trains a stat <paramref name="levels"/> times through the training service, paying its coins (given first).</summary>
    public PreparedSave Train(Project.Enums.StatType statType, int levels)
    {
        var repository = new StatRepository();
        var shop = new StatShopRepository().Get();
        var service = new UpgradeStatService(repository, shop);
        var product = shop.FindProduct(statType);
        for (var i = 0; i < levels; i++)
        {
            var level = repository.Get(true, true).FindStatLevel(statType);
            Give((int)Project.Enums.ItemType.Coin, product.CalculateUpgradeCost(level + 1).Count);
            if (!service.UpgradeStat(statType)) throw new InvalidOperationException($"Training {statType} past level {level} was refused.");
        }
        return this;
    }

    /// <summary>Enhances the weapon at a list position <paramref name="levels"/> times, paying its stones (given first).</summary>
    public PreparedSave Enhance(int weaponIndex, int levels)
    {
        var repository = new WeaponRepository();
        var shop = new WeaponShopRepository().Get();
        var service = new EnhanceWeaponService(repository, shop);
        for (var i = 0; i < levels; i++)
        {
            var weapon = repository.Get().FindWeaponAtIndex(weaponIndex);
            Give((int)Project.Enums.ItemType.Enchant, shop.FindProductAtId(weapon.Id).CalculateUpgradeEnchantCost(weapon.GetLevel() + 1).Count);
            if (!service.EnhanceWeapon(weaponIndex)) throw new InvalidOperationException($"Enhancing weapon {weapon.Id} past level {weapon.GetLevel()} was refused.");
        }
        return this;
    }

    /// <summary>Wears the weapon at a list position through the wear service (it must be owned).</summary>
    public PreparedSave Wear(int weaponIndex)
    {
        new MountWeaponService(new WeaponRepository()).MountWeapon(weaponIndex);
        return this;
    }

    /// <summary>The weapon id at a list position.</summary>
    public static int WeaponId(int weaponIndex) => Project.Domain.Charts.WeaponListChart.Instance.FindAtIndex(weaponIndex).weaponId;
}
