using Project.Application.Menu.Costumes;
using Project.Infrastructure.SQLite;
using CombineRepository = Project.Domain.Menu.Costumes.Combines.CharacterRepository;
using UpgradeRepository = Project.Domain.Menu.Costumes.Upgrades.CharacterRepository;
using UpgradeShopRepository = Project.Domain.Menu.Costumes.Upgrades.ShopRepository;

namespace Tolvar.TestSupport;

public sealed partial class PreparedSave
{
    /// <summary>Adds copies of a costume; one owned for the first time gets its options drawn, as a combine gives them.</summary>
    public PreparedSave GiveCostume(int costumeId, decimal copies)
    {
        Give(costumeId, copies);
        SQLiteService.RunInTransaction(() =>
        {
            var repository = new CombineRepository();
            var character = repository.Get();
            character.DrawMissingOptions(Random);
            repository.Save(character);
        });
        return this;
    }

    /// <summary>Levels an owned costume up to <paramref name="level"/> through the level-up rule, giving the copies it spends.</summary>
    public PreparedSave LevelCostume(int costumeId, int level)
    {
        var shop = new UpgradeShopRepository().Get();
        var repository = new UpgradeRepository();
        var index = Array.FindIndex(repository.Get().GetCostumes(), c => c.Id == costumeId);
        while (repository.Get().FindCostumeAtIndex(index).GetLevel() < level)
        {
            var costume = repository.Get().FindCostumeAtIndex(index);
            var cost = shop.FindUpgradeProductAtIdAndLevel(costumeId, costume.GetLevel()).upgradeCost;
            Give(costumeId, cost);
            if (!new UpgradeCostumeService(repository, shop).UpgradeCostume(index))
                throw new InvalidOperationException($"Costume {costumeId} cannot reach level {level}.");
        }
        return this;
    }
}
