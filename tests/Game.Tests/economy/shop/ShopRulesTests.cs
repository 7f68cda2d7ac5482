/*
 * Checks the shop's purchase rules on a real save: price, purchase limits, ownership of helpers
 * and the reported events. Each test replaces the product chart, gives coins, and then calls Open
 * for a service, its shop and the repository behind them. Refusals are proved by comparing
 * SaveState before and after. Sold-out checks ask the repository for the character again, so they
 * see the latest purchase.
 */
using Project.Application.Menu.Shops;
using Project.Domain.Charts;
using Project.Domain.Menu.Shops;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.Game.Tests.Economy.Shop;

public sealed class ShopRulesTests : EconomyWorld
{
    private const int Coin = 10001;

    /// <summary>
    /// Call it after the chart is replaced, since the shop is built here from the product chart.
    /// The service and the checks share one repository.
    /// </summary>
    private (PurchaseProductService Service, Project.Domain.Menu.Shops.Shop Shop, CharacterRepository Repository) Open()
    {
        var repository = new CharacterRepository(Items);
        var shop = ShopFactory.Get();
        return (new PurchaseProductService(repository, shop), shop, repository);
    }

    /// <summary>
    /// Covers the tables for goods and coins, for purchase history and for helpers, so one
    /// comparison shows whether a purchase left anything behind.
    /// </summary>
    private static string SaveState() => Dump<ItemTable>() + "\n" + Dump<PurchaseHistoryTable>() + "\n" + Dump<HelperTable>();

    [Fact]
    public void Goods_never_held_are_stored_at_level_one_and_coins_equal_to_the_price_leave_zero()
    {
        Chart(ShopProductListChart.ChartName, "1,10006,2,x,y,10001,800,0");
        Hold(Coin, 800m);
        var (service, shop, repository) = Open();
        Assert.Equal(StringDetailChart.GetText("Goods_Label_10006"), shop.products[0].label);
        Assert.True(repository.Get().CheckProductPurchaseable(shop.products[0]));

        Assert.True(service.BuyProduct(0));

        Assert.Equal(0m, Held(Coin));
        Assert.Equal((1, 2m), (Items.Find(10006).Level, Held(10006)));
        var history = Assert.Single(SQLiteService.Connection.Table<PurchaseHistoryTable>().ToList());
        // The history counts purchases and not goods: the product gives two items, yet the count
        // is 1.
        Assert.Equal((10006, 1), (history.itemId, history.count));
        Assert.Contains(Events.Events, e => e.Contains("log_shop") && e.Contains("idx=10006") && e.Contains("used_quan=800") && e.Contains("after_quan=0"));
        Assert.False(repository.Get().CheckProductSoldOut(shop.products[0]));
    }

    [Fact]
    public void A_limit_is_shared_by_products_of_one_item_and_a_sold_out_product_is_refused_with_nothing_paid()
    {
        // Both products of item 10002 have a limit of 2, while the third has 0 and so no limit.
        Chart(ShopProductListChart.ChartName, "1,10002,1,x,y,10001,10,2", "2,10002,5,x,y,10001,40,2", "3,10003,1,x,y,10001,10,0");
        Hold(Coin, 1000m);
        var (service, shop, repository) = Open();
        Assert.True(service.BuyProduct(0));
        Assert.False(repository.Get().CheckProductSoldOut(shop.products[1]));
        // The second purchase of item 10002 reaches the shared limit, although it goes through
        // another product and gives five items. Both products are then sold out.
        Assert.True(service.BuyProduct(1));
        Assert.True(repository.Get().CheckProductSoldOut(shop.products[0]));
        Assert.True(repository.Get().CheckProductSoldOut(shop.products[1]));

        var before = SaveState();
        var sent = Events.Events.Count;
        Assert.False(service.BuyProduct(0));
        Assert.False(service.BuyProduct(1));
        Assert.Equal(before, SaveState());
        Assert.Equal(sent, Events.Events.Count);

        for (var i = 0; i < 5; i++) Assert.True(service.BuyProduct(2));
        Assert.False(repository.Get().CheckProductSoldOut(shop.products[2]));
        // 10 + 40 for the limited item and 5 x 10 for the unlimited one leave 900.
        Assert.Equal(1000m - 50m - 50m, Held(Coin));
    }

    [Fact]
    public void A_bought_helper_gets_a_fresh_row_once_and_an_owned_helper_is_sold_out()
    {
        // The new save already owns the first helper in the chart, which makes it the sold-out
        // case; the second is not owned.
        var starter = HelperListChart.Instance.GetAll()[0].id;
        var other = HelperListChart.Instance.GetAll()[1].id;
        // Both limits are 0, so it is ownership that makes a helper sold out here.
        Chart(ShopProductListChart.ChartName, $"1,{other},1,x,y,10001,500,0", $"2,{starter},1,x,y,10001,500,0");
        Hold(Coin, 2000m);
        var (service, shop, repository) = Open();
        Assert.Equal(StringDetailChart.GetText($"Servant_Label_{other}"), shop.products[0].label);
        Assert.True(repository.Get().CheckProductSoldOut(shop.products[1]));
        var starterRow = Dump<HelperTable>();
        Assert.False(service.BuyProduct(1));
        Assert.Equal(2000m, Held(Coin));
        Assert.Equal(starterRow, Dump<HelperTable>());

        Assert.True(service.BuyProduct(0));
        var row = SQLiteHelper.FindFirst<HelperTable>("helperId", other);
        // A new helper starts at level 1 with its four percent levels at 1, and with no
        // experience, used skill points, mount or awakening.
        Assert.Equal((1, 0L, false, false, 0, 1, 1, 1, 1), (row.level, row.experiencePoint, row.mounted, row.awakened,
            row.usedSkillPoint, row.strengthPercentLevel, row.intelligencePercentLevel, row.experiencePointDropPercentLevel, row.coinDropPercentLevel));
        // The helper is stored in its own table and adds nothing to the item counts.
        Assert.Equal(0m, Items.Find(other).Count);
        Assert.Contains(Events.Events, e => e.Contains("log_helper_get") && e.Contains($"idx={other}") && e.Contains("after_quan=1500"));
        Assert.True(repository.Get().CheckProductSoldOut(shop.products[0]));
        Assert.False(service.BuyProduct(0));
        Assert.Equal(1500m, Held(Coin));
    }

    [Fact]
    public void A_helper_whose_row_says_not_owned_yet_can_be_bought_and_its_row_becomes_owned()
    {
        var other = HelperListChart.Instance.GetAll()[1].id;
        Chart(ShopProductListChart.ChartName, $"1,{other},1,x,y,10001,500,0");
        // A row of zeros exists for the helper, but level 0 does not count as owned, so the
        // purchase must go through.
        SQLiteService.Connection.Insert(new HelperTable(0, other, 0, 0, false, false, 0, 0, 0, 0, 0));
        Hold(Coin, 500m);
        var (service, shop, repository) = Open();
        Assert.False(repository.Get().CheckProductSoldOut(shop.products[0]));
        Assert.True(service.BuyProduct(0));
        // Finding a single row shows that the purchase updated the existing one and did not insert
        // another.
        var row = Assert.Single(SQLiteService.Connection.Table<HelperTable>().ToList(), h => h.helperId == other);
        Assert.Equal((1, 1), (row.level, row.strengthPercentLevel));
        Assert.True(repository.Get().CheckProductSoldOut(shop.products[0]));
    }

    [Fact]
    public void Too_few_coins_refuse_and_a_price_in_anything_but_coins_fails_before_saving()
    {
        // The second product is priced in item 10000. Enough of it is held below, so the exception
        // comes from the kind of currency and not from a low balance.
        Chart(ShopProductListChart.ChartName, "1,10002,1,x,y,10001,100,0", "2,10002,1,x,y,10000,1,0");
        Hold(Coin, 99m);
        Hold(10000, 50m);
        var (service, _, _) = Open();
        var before = SaveState();
        // 99 coins against a price of 100 is an ordinary refusal and returns false; the wrong
        // currency throws.
        Assert.False(service.BuyProduct(0));
        Assert.Throws<InvalidOperationException>(() => service.BuyProduct(1));
        Assert.Equal(before, SaveState());
        Assert.DoesNotContain(Events.Events, e => e.Contains("log_shop"));
    }
}
