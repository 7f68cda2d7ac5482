using Project.Domain.Menu.Stats;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.Stats;

/// <summary>Trains one level of a stat: the rule, then the coins and the stat row saved together.</summary>
public sealed class UpgradeStatService
{
    private readonly CharacterRepository repository;
    private readonly Shop shop;

    public UpgradeStatService(CharacterRepository repository, Shop shop)
    {
        this.repository = repository;
        this.shop = shop;
    }

    /// <summary>True when a level was trained and saved; false, with nothing written, when the rule refuses.</summary>
    public bool UpgradeStat(Enums.StatType statType) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get(true, true);
        if (!shop.UpgradeStat(character, statType)) return false;
        repository.SaveInventory(character);
        repository.SaveStat(character, statType);
        return true;
    });
}
