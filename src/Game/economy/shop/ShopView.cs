/*
 * Draws the coin shop and hands presses to a ShopPresenter, which decides what can be bought and
 * answers through IShopView. Create builds the widgets and attaches the view; Initialize then
 * makes the presenter, which has one row created per product before it fills any row by index. A
 * press runs the purchase and redraws the balance and rows, and SetChanged follows only when
 * something was bought. Refresh updates the balance and availability alone.
 */
using Project.Presentation.Menu.Shops;
using Project.UI.Battle;
using Project.UI.Menu;
using Project.UI.Menu.Economy;
using Project.UI.Menu.Shops;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.Shops;

/// <summary>The coin shop: every product with its price, bought with a press.</summary>
public sealed class ShopView : MenuView, IShopView
{
    /// <summary>Height of one product row.</summary>
    public const float RowHeight = 112f;

    /// <summary>The coin balance.</summary>
    public TextLabel? inventoryText;

    /// <summary>The template of a product row.</summary>
    public ProductItem? productItemOrigin;

    /// <summary>Where the rows go.</summary>
    public Transform? productItemContainer;

    /// <summary>The close button.</summary>
    public Button? closeButton;

    /// <summary>One row per product, in the chart's order.</summary>
    public readonly List<ProductItem> productItems = new();

    /// <summary>
    /// Null until Initialize runs; a Refresh or row press before that does nothing.
    /// </summary>
    private ShopPresenter? presenter;

    /// <inheritdoc />
    public override void Initialize()
    {
        closeButton?.OnClick.AddListener(() => RequestClose());
        presenter = new ShopPresenter(this);
        // The template sits inside the list's own content, so left active it would show as an
        // extra, unfilled row.
        productItemOrigin?.GameObject.SetActive(false);
        presenter.Initialize();
    }

    /// <inheritdoc />
    public override void Refresh() => presenter?.Refresh();

    /// <summary>Calls the owner's change callback.</summary>
    public void SetChanged() => onChanged?.Invoke();

    /// <summary>A row was pressed.</summary>
    public void OnProductItemClick(int index) => presenter?.PurchaseProduct(index);

    /// <inheritdoc />
    public void CreateProductItems(int count)
    {
        if (productItemOrigin == null || productItemContainer == null) return;
        for (var i = 0; i < count; i++)
        {
            var copy = Runtime.Instantiate(productItemOrigin.GameObject, productItemContainer);
            copy.SetActive(true);
            var item = copy.GetComponent<ProductItem>()!;
            // The loop variable is shared by all the lambdas, so each row needs its own copy.
            // Without it, three rows would all send 3 when pressed, which BuyProduct refuses as
            // out of range.
            var index = i;
            item.onClick = () => OnProductItemClick(index);
            item.Bind();
            // Appending in loop order keeps a row's list position equal to its product index,
            // which the setters below look it up by.
            productItems.Add(item);
        }
    }

    /// <inheritdoc />
    public void SetProduct(int index, int itemId, int itemCount, string label, string description, string cost)
    {
        var item = productItems[index];
        item.SetIcon(Project.Domain.Collections.ItemCollection.Instance.FindItemIcon(itemId));
        item.SetItemCount(itemCount);
        item.SetLabel(label);
        item.SetDescription(description);
        item.SetCostCount(cost);
    }

    /// <inheritdoc />
    public void SetInventory(string coins)
    {
        if (inventoryText != null) inventoryText.Text = coins;
    }

    /// <inheritdoc />
    public void SetProductInteractable(int index, bool interactable) => productItems[index].SetInteractable(interactable);

    /// <inheritdoc />
    public void SetProductSoldOut(int index, bool soldOut) => productItems[index].SetSoldOut(soldOut);

    /// <summary>Builds the shop over the quick-menu container: a framed panel, the balance and a scrolling product list.</summary>
    public static ShopView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("ShopView", parent);
        root.At(0, 0, 720, 680);
        var (panel, close) = EconomyWidgets.MenuPanel(runtime, root.Transform, EconomyWidgets.Text("Shop_Title"), 8, 0, 624, 676);
        var balance = Ui.CreateImage("Balance", panel.Transform, color: new Color(0f, 0f, 0f, 0.18f));
        balance.RectTransform.At(32, 92, 560, 48);
        EconomyWidgets.ItemIcon(balance.Transform, "Coin", (int)Enums.ItemType.Coin, 8, 4, 40);
        var coins = BattleWidgets.Text(balance.Transform, "Coins", "0", 58, 0, 300, 48, 26, color: EconomyWidgets.Ink, bold: true);

        // The balance ends at 92 + 48 = 140, so the list starts 10 below it and ends at 656,
        // inside the 676-high panel.
        var listArea = Ui.CreateElement("List", panel.Transform).At(24, 150, 576, 506);
        var scroll = Ui.CreateScrollView("Products", listArea.Transform, spacing: 8f);
        // The width matches the list area. At 576 by 112 the row's texts run from 112 to 386, just
        // short of the price button at 400.
        var template = ProductItem.Create(runtime, scroll.Content!.Transform, 576f, RowHeight);

        var view = new ShopView
        {
            inventoryText = coins, productItemOrigin = template, productItemContainer = scroll.Content.Transform, closeButton = close,
        };
        return root.GameObject.AddComponent(view);
    }
}
