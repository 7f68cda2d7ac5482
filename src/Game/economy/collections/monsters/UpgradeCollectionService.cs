using Project.Domain.Menu.Collections.Monsters;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.MonsterCollections;

/// <summary>Spends kills on one monster collection's next level.</summary>
public sealed class UpgradeCollectionService
{
    private readonly CharacterRepository characterRepository;
    private readonly Shop shop;

    /// <summary>Works on the repository's collections with the shop's rule.</summary>
    public UpgradeCollectionService(CharacterRepository characterRepository, Shop shop)
    {
        this.characterRepository = characterRepository;
        this.shop = shop;
    }

    /// <summary>
    /// Upgrades the collection at a position of the chart order and saves it, reading and writing in one transaction
    /// so kills counted by the battle just before are spent from, never overwritten; false when refused (nothing written).
    /// </summary>
    public bool UpgradeCollection(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = characterRepository.Get();
        if (!shop.UpgradeCollection(index, character)) return false;
        characterRepository.Save(character);
        return true;
    });
}
