/*
 * Checks the badge rules below the screens: costs, rates and stats by level, making a badge, and
 * the outcomes of an upgrade. Open loads a two-badge chart and returns the make and upgrade
 * services over one repository and shop, and tests then set item counts and queue random values
 * before calling them. An upgrade first draws a success roll and, when blessed, a second roll for
 * the size of the jump, so the order of queued values matters. Results are read back from the save
 * and the event log.
 */
using Project.Application.Menu.Makings.Badges;
using Project.Domain.Charts;
using Project.Domain.Menu.Makings.Badges;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.Game.Tests.Economy.Badges;

public sealed class BadgeRulesTests : EconomyWorld
{
    private const int Coin = 10001, Blessing = 10006, Will = 10007;

    // Badge 140001 at levels 1..5: coins 100 x L^2 capped at 1,000; blessing 1 x L; will 2 x L; rate 1 - 0.25 L.
    private const string Levels = "1,140001,1,5,100,\"1,000\",2,STR,10,35,1,1,0.1,0.25,1,10,2,20,1,1";

    /// <summary>
    /// Charts are replaced before the shop is built, so its products come from the fixture; with
    /// fixture false the shop is built from the charts the game ships.
    /// </summary>
    private (MakeBadgeService Make, UpgradeBadgeService Upgrade, CharacterRepository Repository, Project.Domain.Menu.Makings.Badges.Shop Shop) Open(bool fixture = true)
    {
        if (fixture)
        {
            Chart(BadgeMakingChart.ChartName, "1,140001,x,y,Make,1,Badge_140001", "2,140002,x,y,Make,10,Badge_140002");
            Chart(BadgeLevelChart.ChartName, Levels, "2,140002,1,5,100,1000,2,HP,10,35,1,1,0.1,0.25,1,10,2,20,1,1");
        }
        var repository = new CharacterRepository(Items);
        var shop = new ShopRepository().Get();
        return (new MakeBadgeService(repository, shop), new UpgradeBadgeService(repository, shop, Random), repository, shop);
    }

    /// <summary>
    /// Reads the save rather than a service's memory; a badge that was never made reads as level 0.
    /// </summary>
    private int Level(int badgeId) => Items.Find(badgeId).Level;

    /// <summary>
    /// At level 4 the coins would be 100 x 16 = 1,600 and are cut to 1,000, and the rate is 1 -
    /// 0.25 x 4 = 0.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1, 2, 0.75f, 10)]
    [InlineData(2, 400, 2, 4, 0.5f, 20)]
    [InlineData(4, 1000, 4, 8, 0f, 35)] // coins capped; stat 40 capped at 35
    public void Costs_rates_and_stats_follow_the_level(int level, int coins, int blessing, int will, float rate, int stat)
    {
        var (_, _, _, shop) = Open();
        var product = shop.FindUpgradeProductAtIndex(0);
        var costs = product.CalculateUpgradeCosts(level);
        // The cost list has a fixed order of coins, blessing and will, which this check by
        // position relies on.
        Assert.Equal((Coin, (decimal)coins, Blessing, (decimal)blessing, Will, (decimal)will),
            (costs[0].Id, costs[0].Count, costs[1].Id, costs[1].Count, costs[2].Id, costs[2].Count));
        Assert.Equal(rate, product.CalculateUpgradeSuccessRate(level));
        Assert.Equal((decimal)stat, product.CalculateStat(level).value);
    }

    [Fact]
    public void Making_is_free_once_per_badge_and_only_from_its_unlock_level()
    {
        var (make, _, _, _) = Open();
        Assert.False(make.MakeBadge(1));
        Assert.Equal(0, Level(140002));
        Assert.True(make.MakeBadge(0));
        Assert.Equal((1, 1m), (Level(140001), Items.Find(140001).Count));
        Assert.Contains(Events.Events, e => e.Contains("log_badge_get") && e.Contains("idx=140001"));

        // The badge is raised to level 2 first, so that a second make which wrote its starting
        // level 1 again would be noticed.
        Hold(Coin, 10_000m);
        Random.Enqueue(0f);
        Assert.True(new UpgradeBadgeService(new CharacterRepository(Items), new ShopRepository().Get(), Random).UpgradeBadge(0, false, false));
        Assert.Equal(2, Level(140001));
        // Counted after the upgrade's own event, so the later comparison shows that the refused
        // make logged nothing.
        var sent = Events.Events.Count;
        Assert.False(make.MakeBadge(0));
        Assert.Equal(2, Level(140001));
        Assert.Equal(sent, Events.Events.Count);
    }

    [Fact]
    public void A_blessed_success_jumps_but_never_past_the_maximum_and_only_then_pays_the_blessing()
    {
        var (make, upgrade, _, _) = Open();
        make.MakeBadge(0);
        Hold(Coin, 100_000m);
        Hold(Blessing, 100m);
        Random.Enqueue(0.5f, 0.99f); // success at rate 0.75, jump 3
        Assert.Equal(BadgeUpgradeResult.Succeeded, upgrade.TryUpgradeBadge(0, true, false));
        // The price is that of the level before the jump: level 1 costs 100 coins and 1 blessing,
        // even though the badge lands on 4.
        Assert.Equal((4, 100_000m - 100m, 99m), (Level(140001), Held(Coin), Held(Blessing)));

        // A roll equal to the rate counts as success, which is why 0.0 passes at rate 0. The
        // blessing then costs 4, the price at level 4.
        Random.Enqueue(0f, 0.99f); // rate 0 at level 4 still succeeds on 0.0; the jump stops at 5
        Assert.Equal(BadgeUpgradeResult.Succeeded, upgrade.TryUpgradeBadge(0, true, false));
        Assert.Equal((5, 99m - 4m), (Level(140001), Held(Blessing)));
        Assert.Contains(Events.Events, e => e.Contains("log_badge_lvup") && e.Contains("before_lv=4") && e.Contains("after_lv=5") && e.Contains("used_bless=4"));
    }

    /// <summary>
    /// The will costs 2 at level 1, so the 2 held here cover exactly one failure. The level holds
    /// at 1 the first time; each failed try still takes its 100 coins.
    /// </summary>
    [Fact]
    public void A_failure_drops_a_level_unless_an_affordable_will_holds_it_and_coins_are_paid_either_way()
    {
        var (make, upgrade, _, _) = Open();
        make.MakeBadge(0);
        Hold(Coin, 10_000m);
        Hold(Will, 2m);
        Random.Enqueue(1f);
        Assert.Equal(BadgeUpgradeResult.Failed, upgrade.TryUpgradeBadge(0, false, true));
        Assert.Equal((1, 9_900m, 0m), (Level(140001), Held(Coin), Held(Will)));

        Random.Enqueue(1f); // no will left: the level falls to 0 in the rule, stored as 1
        Assert.Equal(BadgeUpgradeResult.Failed, upgrade.TryUpgradeBadge(0, false, true));
        Assert.Equal((1, 9_800m), (Level(140001), Held(Coin)));
        // The event carries the rule's own result, 0, while the save keeps a made badge at level 1
        // or higher.
        Assert.Contains(Events.Events, e => e.Contains("log_badge_lvup") && e.Contains("result=0") && e.Contains("after_lv=0") && e.Contains("used_will=2"));

        Random.Enqueue(0f);
        upgrade.TryUpgradeBadge(0, false, false);
        Random.Enqueue(1f); // from level 2 without the will: back to 1
        Assert.Equal(BadgeUpgradeResult.Failed, upgrade.TryUpgradeBadge(0, false, false));
        Assert.Equal(1, Level(140001));
    }

    /// <summary>
    /// Covers three grounds for refusal: a badge not yet made, too few coins, and the maximum
    /// level. In each case the item table, the event count and the random queue must be as they
    /// were.
    /// </summary>
    [Fact]
    public void Refusals_pay_roll_write_and_send_nothing()
    {
        var (make, upgrade, _, _) = Open();
        Hold(Coin, 99m);
        Hold(Blessing, 100m);
        string State() => Dump<ItemTable>();
        void Refused(bool blessing, bool will)
        {
            var before = State();
            var sent = Events.Events.Count;
            // Queued as a marker: if the refused attempt drew a roll, this value would be gone.
            // Reading it at the end also empties the queue for the rolls that follow.
            Random.Enqueue(0.123f);
            Assert.Equal(BadgeUpgradeResult.Refused, upgrade.TryUpgradeBadge(0, blessing, will));
            Assert.Equal(before, State());
            Assert.Equal(sent, Events.Events.Count);
            Assert.Equal(0.123f, Random.Value); // no roll was drawn
        }

        Refused(false, false); // not made
        make.MakeBadge(0);
        Refused(true, true); // 99 < 100 coins
        Hold(Coin, 1_000_000m);
        Random.Enqueue(0f, 0.99f); // success, jump 3: level 4
        upgrade.TryUpgradeBadge(0, true, false);
        // Level 4 has a success rate of 0, so only a roll of exactly 0 can reach level 5.
        Random.Enqueue(0f);
        upgrade.TryUpgradeBadge(0, false, false);
        Assert.Equal(5, Level(140001));
        // Coins are still plentiful here, so the level alone explains the refusal.
        Refused(true, true); // at the maximum
    }

    [Fact]
    public void Every_shipped_badge_stays_within_its_maximum_stat_at_its_maximum_level()
    {
        var (_, _, _, shop) = Open(fixture: false);
        foreach (var product in shop.GetInitialProducts())
        {
            var curve = shop.FindUpgradeProductAtId(product.badgeId);
            // Calls the calculator directly because the product's own CalculateStat cuts the value
            // at the maximum and would hide a curve that passes it.
            var raw = Project.Domain.Calculaters.BadgeCalculater.CalculateStat(product.maxLevel, curve.minStat, curve.statIncrease);
            Assert.True(raw.value <= curve.maxStat.value, $"badge {product.badgeId}: {raw.value} at level {product.maxLevel} passes {curve.maxStat.value}");
        }
    }
}
