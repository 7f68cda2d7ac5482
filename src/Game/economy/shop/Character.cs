using Project.Infrastructure.Analytics;
using ItemValue = Project.Domain.Items.Item;

namespace Project.Domain.Menu.Shops;

/// <summary>What the shop needs of the player: the coins, how often each item was bought, and the helpers owned.</summary>
public sealed class Character
{
    /// <summary>The coin id every price is paid in.</summary>
    public const int CoinId = (int)Enums.ItemType.Coin;

    private ItemValue coin;
    private Dictionary<int, int> purchaseHistory;
    private HashSet<int> ownedHelpers;
    private ItemValue purchasedItem;

    /// <summary>Holds the loaded state.</summary>
    public Character(ItemValue coin, Dictionary<int, int> purchaseHistory, HashSet<int> ownedHelpers)
    {
        this.coin = coin;
        this.purchaseHistory = purchaseHistory;
        this.ownedHelpers = ownedHelpers;
        purchasedItem = ItemValue.Zero(0);
    }

    /// <summary>The coins held.</summary>
    public ItemValue GetCoin() => coin;

    /// <summary>What the latest purchase gives.</summary>
    public ItemValue GetPurchasedItem() => purchasedItem;

    /// <summary>How often the item id was bought.</summary>
    public int GetPurchaseCount(int itemId) => purchaseHistory.TryGetValue(itemId, out var n) ? n : 0;

    /// <summary>Whether a helper already has its row.</summary>
    public bool OwnsHelper(int helperId) => ownedHelpers.Contains(helperId);

    /// <summary>Replaces the coins with freshly loaded ones.</summary>
    public void ChangeCoin(ItemValue newCoin) => coin = newCoin;

    /// <summary>Replaces the purchase history and the owned helpers with freshly loaded ones.</summary>
    public void ChangePurchaseHistory(Dictionary<int, int> history, HashSet<int> helpers)
    {
        purchaseHistory = history;
        ownedHelpers = helpers;
    }

    /// <summary>Whether the coins cover the price.</summary>
    public bool CheckProductPurchaseable(Product product) => product.costCount <= coin.Count;

    /// <summary>
    /// Whether the product can no longer be bought: its purchase limit is reached, or it is a helper that is already
    /// owned (a second one would either overwrite the helper's progress or give nothing for the coins).
    /// </summary>
    public bool CheckProductSoldOut(Product product)
    {
        if (ShopFactory.IsHelper(product.itemId) && OwnsHelper(product.itemId)) return true;
        if (product.limitPurchaseCount <= 0 || !purchaseHistory.TryGetValue(product.itemId, out var bought)) return false;
        return bought >= product.limitPurchaseCount;
    }

    /// <summary>
    /// Buys the product when the coins cover it and it is not sold out: the coins are paid and the item is held for
    /// saving. False, with nothing changed, otherwise. A price in anything but coins is an error.
    /// </summary>
    public bool PurchaseProduct(Product product)
    {
        if (product.costId != CoinId)
            throw new InvalidOperationException($"Shop product {product.itemId} is priced in item {product.costId}; every product must cost coins ({CoinId}).");
        if (!CheckProductPurchaseable(product) || CheckProductSoldOut(product)) return false;

        purchasedItem = new ItemValue(product.itemId, 0, product.itemCount);
        coin -= new ItemValue(product.costId, 0, product.costCount);
        if (ShopFactory.IsHelper(product.itemId))
            AnalyticsLogger.SendHelperGetLog(product.itemId, product.costId, product.costCount, coin.Count);
        AnalyticsLogger.SendShopLog(purchasedItem.Id, product.costId, product.costCount, coin.Count);
        return true;
    }
}
