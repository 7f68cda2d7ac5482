using Project.Domain.Menu.Shops;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.Shops;

/// <summary>Buys one product of the shop: load, buy, save, as one unit of work.</summary>
public sealed class PurchaseProductService
{
    private readonly CharacterRepository characterRepository;
    private readonly Shop shop;

    /// <summary>Works on the shop through the repository.</summary>
    public PurchaseProductService(CharacterRepository characterRepository, Shop shop)
    {
        this.characterRepository = characterRepository;
        this.shop = shop;
    }

    /// <summary>Buys the product at the index; false, with nothing written or sent, when it cannot be bought.</summary>
    public bool BuyProduct(int index)
    {
        if (index < 0 || index >= shop.products.Length) return false;
        return SQLiteService.RunInTransaction(() =>
        {
            var character = characterRepository.Get();
            if (!character.PurchaseProduct(shop.products[index])) return false;
            characterRepository.Save(character);
            return true;
        });
    }
}
