using Project.Domain.Menu.Collections.Items;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.ItemCollections;

/// <summary>Registers one item collection.</summary>
public sealed class RegistCollectionService
{
    private readonly CharacterRepository characterRepository;
    private readonly Shop shop;

    /// <summary>Works on the repository's collections with the shop's rule.</summary>
    public RegistCollectionService(CharacterRepository characterRepository, Shop shop)
    {
        this.characterRepository = characterRepository;
        this.shop = shop;
    }

    /// <summary>
    /// Registers the collection at a position of a tier's list and saves it (the first registration writes a row for
    /// every collection); false when refused, with nothing written or sent.
    /// </summary>
    public bool RegistCollection(int tier, int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = characterRepository.Get();
        if (!shop.RegistCollection(tier, index, character)) return false;
        characterRepository.Save(character);
        return true;
    });
}
