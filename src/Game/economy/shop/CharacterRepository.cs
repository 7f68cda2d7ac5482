using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Domain.Items;

namespace Project.Domain.Menu.Shops;

/// <summary>Loads and saves what the shop needs; the character is made once and refreshed on every load.</summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository;
    private Character? character;

    /// <summary>Works through the item store.</summary>
    public CharacterRepository(ItemRepository itemRepository) => this.itemRepository = itemRepository;

    /// <summary>The character with its coins, purchase history and owned helpers read afresh.</summary>
    public Character Get()
    {
        var coin = itemRepository.Find(Character.CoinId);
        var history = new Dictionary<int, int>();
        foreach (var row in SQLiteService.Connection.Table<PurchaseHistoryTable>().ToList())
            history[row.itemId] = row.count;
        // The helpers menu writes a level-0 row for every helper not owned yet: only a level makes one owned.
        var helpers = SQLiteService.Connection.Table<HelperTable>().ToList().Where(h => h.level >= 1).Select(h => h.helperId).ToHashSet();
        if (character is null)
            character = new Character(coin, history, helpers);
        else
        {
            character.ChangeCoin(coin);
            character.ChangePurchaseHistory(history, helpers);
        }
        return character;
    }

    /// <summary>Saves a purchase that happened: the coins, the item or helper bought and the purchase count, in one transaction.</summary>
    public void Save(Character c)
    {
        SQLiteService.RunInTransaction(() =>
        {
            itemRepository.Save(c.GetCoin());
            SavePurchasedItem(c.GetPurchasedItem());
            var item = c.GetPurchasedItem().Id;
            var row = SQLiteHelper.FindFirst<PurchaseHistoryTable>("itemId", item);
            if (row.id != 0)
                SQLiteService.Connection.Update(new PurchaseHistoryTable(row.id, item, row.count + 1));
            else
                SQLiteService.Connection.Insert(new PurchaseHistoryTable(0, item, 1));
        });
    }

    // A helper gets its first row (or its not-owned row becomes owned); an owned helper's row is never written over. Goods add to what is held.
    private void SavePurchasedItem(Item bought)
    {
        if (ShopFactory.IsHelper(bought.Id))
        {
            var row = SQLiteHelper.FindFirst<HelperTable>("helperId", bought.Id);
            if (row.id == 0)
                SQLiteService.Connection.Insert(new HelperTable(0, bought.Id, 1, 0, false, false, 0, 1, 1, 1, 1));
            else if (row.level < 1)
                SQLiteService.Connection.Update(new HelperTable(row.id, bought.Id, 1, 0, false, false, 0, 1, 1, 1, 1));
            return;
        }
        itemRepository.Save(itemRepository.Find(bought.Id) + bought);
    }
}
