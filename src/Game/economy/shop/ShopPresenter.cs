using Project.Application.Menu.Shops;
using Project.Domain.Items;
using Project.Domain.Menu.Shops;
using Project.Utility;

namespace Project.Presentation.Menu.Shops;

/// <summary>What the shop presenter shows through.</summary>
public interface IShopView
{
    /// <summary>Makes one product row per product, in order.</summary>
    void CreateProductItems(int count);

    /// <summary>Shows a product's picture, how many it gives, and its texts.</summary>
    void SetProduct(int index, int itemId, int itemCount, string label, string description, string cost);

    /// <summary>Shows the coin balance.</summary>
    void SetInventory(string coins);

    /// <summary>Makes a product's button pressable or not; its price reads white or red with it.</summary>
    void SetProductInteractable(int index, bool interactable);

    /// <summary>Shows or hides a product's sold-out mark.</summary>
    void SetProductSoldOut(int index, bool soldOut);

    /// <summary>Tells the menu's owner that held items changed.</summary>
    void SetChanged();
}

/// <summary>Lists the shop's products and buys them for the screen.</summary>
public sealed class ShopPresenter
{
    private readonly IShopView view;
    private readonly CharacterRepository characterRepository;
    private readonly Shop shop;
    private readonly PurchaseProductService purchaseProductService;

    /// <summary>Builds the repository, the shop from its chart and the purchase service.</summary>
    public ShopPresenter(IShopView view)
    {
        this.view = view;
        characterRepository = new CharacterRepository(new ItemRepository());
        shop = ShopFactory.Get();
        purchaseProductService = new PurchaseProductService(characterRepository, shop);
    }

    /// <summary>Makes the rows and shows everything.</summary>
    public void Initialize()
    {
        view.CreateProductItems(shop.products.Length);
        for (var i = 0; i < shop.products.Length; i++)
        {
            var p = shop.products[i];
            view.SetProduct(i, p.itemId, p.itemCount, p.label, p.description, StringHelper.Instance.ConvertToNumbericFormat(p.costCount));
        }
        Show(characterRepository.Get(), soldOut: true);
    }

    /// <summary>The periodic refresh: balance and availability.</summary>
    public void Refresh() => Show(characterRepository.Get(), soldOut: false);

    /// <summary>Buys the product at the index; on a purchase the owner hears of the changed items.</summary>
    public bool PurchaseProduct(int index)
    {
        var bought = purchaseProductService.BuyProduct(index);
        Show(characterRepository.Get(), soldOut: true);
        if (bought) view.SetChanged();
        return bought;
    }

    private void Show(Character character, bool soldOut)
    {
        view.SetInventory(StringHelper.Instance.ConvertToNumbericFormat(character.GetCoin().Count));
        for (var i = 0; i < shop.products.Length; i++)
        {
            var p = shop.products[i];
            var gone = character.CheckProductSoldOut(p);
            // A sold-out product is off as well as marked, so nothing can be bought past its limit.
            view.SetProductInteractable(i, character.CheckProductPurchaseable(p) && !gone);
            if (soldOut || gone) view.SetProductSoldOut(i, gone);
        }
    }
}
