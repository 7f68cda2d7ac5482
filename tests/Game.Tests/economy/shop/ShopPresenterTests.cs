/*
 * Follows ShopPresenter through a series of purchases and checks what it pushes to the view. The
 * products come from a replaced chart and the coins from the save, and the presenter must be
 * initialized before it can sell. Since the balance carries over from one purchase to the next,
 * the order of the purchases matters.
 */
using Project.Domain.Charts;
using Project.Presentation.Menu.Shops;

namespace Tolvar.Game.Tests.Economy.Shop;

public sealed class ShopPresenterTests : EconomyWorld
{
    /// <summary>
    /// Keeps the last state shown for each product index, so the checks see the display after the
    /// latest refresh.
    /// </summary>
    private sealed class FakeShopView : IShopView
    {
        public readonly Dictionary<int, (int Item, string Label, string Cost)> Products = new();
        public readonly Dictionary<int, bool> Interactable = new(), SoldOut = new();
        public string Inventory = "";
        public int Changed;

        public void CreateProductItems(int count) { }
        public void SetProduct(int index, int itemId, int itemCount, string label, string description, string cost) => Products[index] = (itemId, label, cost);
        public void SetInventory(string coins) => Inventory = coins;
        public void SetProductInteractable(int index, bool interactable) => Interactable[index] = interactable;
        public void SetProductSoldOut(int index, bool soldOut) => SoldOut[index] = soldOut;
        public void SetChanged() => Changed++;
    }

    [Fact]
    public void Prices_balance_and_sold_out_marks_follow_each_purchase()
    {
        // Costs are 600, 1000 and 5000 against 1600 coins, so the first two can be afforded. The
        // last column is the purchase limit, where 0 sets none.
        Chart(ShopProductListChart.ChartName, "1,10002,20,x,y,10001,600,0", "2,130002,1,x,y,10001,1000,1", "3,10006,1,x,y,10001,5000,0");
        Hold(10001, 1600m);
        var view = new FakeShopView();
        var presenter = new ShopPresenter(view);
        presenter.Initialize();
        // The label is looked up by the item's id and not taken from the chart's own text, and the
        // cost gets a thousands separator.
        Assert.Equal((130002, StringDetailChart.GetText("Servant_Label_130002"), "1,000"), view.Products[1]);
        Assert.Equal("1,600", view.Inventory);
        // Sorted by index because a dictionary does not promise an order.
        Assert.Equal([true, true, false], view.Interactable.OrderBy(p => p.Key).Select(p => p.Value));
        Assert.All(view.SoldOut.Values, Assert.False);

        Assert.True(presenter.PurchaseProduct(1));
        Assert.Equal(("600", 1), (view.Inventory, view.Changed));
        Assert.True(view.SoldOut[1]);
        Assert.False(view.Interactable[1]);
        Assert.True(view.Interactable[0]); // exactly the price left

        // Product 1 is refused as sold out and product 2 because 5000 exceeds the 600 left;
        // neither may signal a change.
        Assert.False(presenter.PurchaseProduct(1));
        Assert.False(presenter.PurchaseProduct(2));
        Assert.Equal(("600", 1), (view.Inventory, view.Changed));
        Assert.True(presenter.PurchaseProduct(0));
        Assert.Equal("0", view.Inventory);
        Assert.False(view.Interactable[0]);
    }
}
