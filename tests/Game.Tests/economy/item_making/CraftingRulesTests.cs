/*
 * Checks the crafting service on real saved balances, including the exact price, one short of it
 * and a recipe it cannot handle. The last test touches no save: it reads the shipped recipes and
 * works out whether a chain of them could create crystals from nothing.
 */
using Project.Application.Menu.Makings.Items;
using Project.Domain.Charts;
using Project.Domain.Menu.Makings.Items;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.Game.Tests.Economy.ItemMaking;

public sealed class CraftingRulesTests : EconomyWorld
{
    private const int Undead = 10003, Purity = 10004, Courage = 10005;

    [Fact]
    public void Crafting_at_exactly_the_balance_leaves_zero_keeps_the_level_and_one_short_is_refused()
    {
        Hold(Undead, 10m);
        var service = new MakeItemService(new CharacterRepository(Items));
        Assert.True(new CharacterRepository(Items).Get().CanMakeItem(0));
        Assert.True(service.MakeItem(0)); // 10 undead -> 1 purity
        // The spent crystal keeps its level of 1 even when its count falls to zero.
        Assert.Equal((0m, 1, 1m), (Held(Undead), Items.Find(Undead).Level, Held(Purity)));
        Assert.Contains(Events.Events, e => e.Contains("log_item_make") && e.Contains("idx=10004") && e.Contains("used_goods_idx=10003") && e.Contains("after_quan=0"));

        // One short of the ten needed. The table dump and the event count together show that a
        // refusal neither writes nor reports.
        Hold(Undead, 9m);
        var before = Dump<ItemTable>();
        var sent = Events.Events.Count;
        Assert.False(service.MakeItem(0));
        Assert.Equal(before, Dump<ItemTable>());
        Assert.Equal(sent, Events.Events.Count);
    }

    [Fact]
    public void A_recipe_giving_more_than_one_adds_exactly_that_many()
    {
        Hold(Purity, 1m);
        Assert.True(new MakeItemService(new CharacterRepository(Items)).MakeItem(2)); // 1 purity -> 5 undead
        Assert.Equal((5m, 0m), (Held(Undead), Held(Purity)));
        Assert.Equal(1, Items.Find(Purity).Level);
    }

    [Fact]
    public void A_recipe_outside_the_three_crystals_is_an_error_naming_the_item()
    {
        // The recipe involves item 10002, which is none of the three crystals, so crafting must
        // throw and leave the undead count alone.
        Chart(ItemMakingListChart.ChartName, "1,1,X,Always,0,0,0,0,0,10002,1,10003,1,0,0,0,0,0,0,0,0");
        Hold(Undead, 5m);
        var e = Assert.Throws<InvalidOperationException>(() => new MakeItemService(new CharacterRepository(Items)).MakeItem(0));
        Assert.Contains("10002", e.Message);
        Assert.Equal(5m, Held(Undead));
    }

    [Fact]
    public void No_shipped_crafting_cycle_gains()
    {
        // Value each crystal by its best conversion into undead; no recipe may give more than it takes by that measure.
        var recipes = ItemMakingListChart.Instance.GetAll();
        // Undead is the unit of value, and the others start at 0 until a recipe gives them worth.
        var worth = new Dictionary<int, double> { [Undead] = 1, [Purity] = 0, [Courage] = 0 };
        // Repeated rounds carry value along chains of recipes. With 1 purity -> 5 undead, purity
        // becomes worth 5; then 10 undead -> 1 purity values undead at 5 x 1 / 10 = 0.5, below 1,
        // so it stays at 1. A gaining cycle would push undead above 1.
        for (var round = 0; round < 10; round++)
            foreach (var r in recipes)
                worth[r.materialItemId] = Math.Max(worth[r.materialItemId], worth[r.makingItemId] * r.makingItemCount / r.materialItemCount);
        // The 1e-9 absorbs rounding in the divisions, so recipes that break exactly even still
        // pass.
        foreach (var r in recipes)
            Assert.True(worth[r.makingItemId] * r.makingItemCount <= worth[r.materialItemId] * r.materialItemCount + 1e-9,
                $"recipe {r.itemMakingId} gains: {r.makingItemCount} x {r.makingItemId} for {r.materialItemCount} x {r.materialItemId}");
        Assert.True(worth[Undead] <= 1 + 1e-9, "a cycle through the recipes turns undead crystals into more of themselves");
    }
}
