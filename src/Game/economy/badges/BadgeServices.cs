using Project.Domain.Menu.Makings.Badges;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Application.Menu.Makings.Badges;

/// <summary>Makes a badge: load, make, save, as one unit of work.</summary>
public sealed class MakeBadgeService
{
    private readonly CharacterRepository repository;
    private readonly Shop shop;

    /// <summary>Works on the shop through the repository.</summary>
    public MakeBadgeService(CharacterRepository repository, Shop shop)
    {
        this.repository = repository;
        this.shop = shop;
    }

    /// <summary>Makes the badge at the index; false, with nothing written or sent, when it cannot be made.</summary>
    public bool MakeBadge(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        if (!shop.MakeBadge(index, character)) return false;
        repository.Save(character);
        return true;
    });
}

/// <summary>Upgrades a badge: load, roll, save, as one unit of work.</summary>
public sealed class UpgradeBadgeService
{
    private readonly CharacterRepository repository;
    private readonly Shop shop;
    private readonly IRandomSource random;

    /// <summary>Works on the shop through the repository, rolling with the given source.</summary>
    public UpgradeBadgeService(CharacterRepository repository, Shop shop, IRandomSource random)
    {
        this.repository = repository;
        this.shop = shop;
        this.random = random;
    }

    /// <summary>
    /// One upgrade attempt. A refusal (not made, at the maximum level, too few coins) writes and sends nothing; a roll,
    /// failed or not, saves the new level and what was paid.
    /// </summary>
    public BadgeUpgradeResult TryUpgradeBadge(int index, bool useBlessing, bool useWill) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        var result = shop.UpgradeBadge(index, useBlessing, useWill, character, random);
        if (result != BadgeUpgradeResult.Refused) repository.Save(character);
        return result;
    });

    /// <summary>Whether an upgrade attempt succeeded (a refusal counts as no success).</summary>
    public bool UpgradeBadge(int index, bool useBlessing, bool useWill) =>
        TryUpgradeBadge(index, useBlessing, useWill) == BadgeUpgradeResult.Succeeded;
}
