/*
 * Follows one badge through the screens a player uses: the list shows whether it can be made, the
 * tab makes it and later opens it, and the upgrade panel raises it to its maximum. All presenters
 * work on the same save, so each step depends on the one before and the order of calls matters.
 * Fake views record what is shown, and queued random values decide the upgrade rolls.
 */
using Project.Domain.Charts;
using Project.Presentation.Menu.Makings.Badges;

namespace Tolvar.Game.Tests.Economy.Badges;

public sealed class BadgePresenterTests : EconomyWorld
{
    private sealed class FakeUpgradeView : IBadgeUpgradeView
    {
        public (string Level, string Stat, string? NextLevel, string? NextStat) Stats;
        public (string Coin, string Blessing, string Will, bool Upgradeable, bool Blessed, bool Willed) Costs;
        public string Rate = "";
        public readonly List<bool> Toasts = new();
        public int Changed;

        public void SetTitle(string label, string maxLevel) { }
        public void SetStats(string currentLevel, string statLabel, string currentStat, string? nextLevel, string? nextStat) =>
            Stats = (currentLevel, currentStat, nextLevel, nextStat);
        public void SetCosts(string coin, string blessing, string will, bool upgradeable, bool blessingAffordable, bool willAffordable) =>
            Costs = (coin, blessing, will, upgradeable, blessingAffordable, willAffordable);
        public void SetSuccessRate(string rate, float fraction) => Rate = rate;
        public void ShowToast(bool success) => Toasts.Add(success);
        public void ReportChanged() => Changed++;
    }

    private sealed class FakeListView : IBadgeListView
    {
        public readonly Dictionary<int, (bool Made, string Level, string Unlock, bool Makeable)> Levels = new();
        public readonly Dictionary<int, (string Label, string Value)> Stats = new();
        public void CreateItems(int count) { }
        public void SetItem(int index, int badgeId, string label, string maxLevel) { }
        public void SetLevel(int index, bool made, string level, string unlock, bool makeable) => Levels[index] = (made, level, unlock, makeable);
        public void SetStat(int index, string label, string value) => Stats[index] = (label, value);
    }

    /// <summary>
    /// Passes the opened index to the test's callback, so making a badge (Changed) can be told
    /// apart from opening its panel.
    /// </summary>
    private sealed class FakeBadgeView(Action<int> open) : IBadgeView
    {
        public int Changed;
        public void SetFunds(string coin, string blessing, string will) { }
        public void OpenUpgrade(int index) => open(index);
        public void SetChanged() => Changed++;
    }

    /// <summary>
    /// Builds the expected text from the game's own text chart, so a change of wording there does
    /// not break the test.
    /// </summary>
    private static string Unlock(int level) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, StringDetailChart.GetText("Badge_Unlock_Level"), level);

    [Fact]
    public void The_list_shows_unlock_levels_until_made_and_the_panel_hides_its_controls_at_the_maximum()
    {
        Chart(BadgeMakingChart.ChartName, "1,140001,x,y,Make,1,Badge_140001", "2,140002,x,y,Make,10,Badge_140002");
        // Badge 140001 tops out at level 3, and its coin cost grows by 100 per level: 100 at level
        // 1, 200 at level 2.
        Chart(BadgeLevelChart.ChartName, "1,140001,1,3,100,1000,1,STR,10,35,1,1,0.1,0.25,1,10,2,20,1,1",
            "2,140002,1,5,100,1000,1,HP,10,35,1,1,0.1,0.25,1,10,2,20,1,1");
        var list = new FakeListView();
        new ListPresenter(list).Initialize();
        Assert.Equal((false, Unlock(1), true), (list.Levels[0].Made, list.Levels[0].Unlock, list.Levels[0].Makeable));
        Assert.Equal((false, Unlock(10), false), (list.Levels[1].Made, list.Levels[1].Unlock, list.Levels[1].Makeable));

        // Starts at -1 because 0 is a real badge index and has to count as opened.
        var opened = -1;
        var tab = new FakeBadgeView(i => opened = i);
        var badges = new BadgePresenter(tab);
        // Badge 1 unlocks at level 10, so selecting it does nothing. Selecting badge 0 first makes
        // it and reports a change; only a second selection opens the panel.
        badges.SelectBadge(1);
        Assert.Equal((0, -1), (tab.Changed, opened));
        badges.SelectBadge(0);
        Assert.Equal((1, -1), (tab.Changed, opened));
        badges.SelectBadge(0);
        Assert.Equal(0, opened);
        new ListPresenter(list).Initialize();
        Assert.Equal((true, "Lv.1"), (list.Levels[0].Made, list.Levels[0].Level));
        Assert.EndsWith("[10]", list.Stats[0].Value);

        Hold(10001, 150m);
        var view = new FakeUpgradeView();
        var panel = new UpgradePresenter(view, Random);
        panel.SelectBadge(0);
        Assert.Equal(("Lv.1", "[10]", "Lv.2", "[20]"), view.Stats);
        // With 150 coins the 100 is affordable, while the missing blessing and will are marked
        // red. Those two are optional, so the upgrade stays enabled.
        Assert.Equal(("100", "<color=red>1</color>", "<color=red>2</color>", true, false, false), view.Costs);
        Assert.Equal("75.00%", view.Rate);

        // One value is enough: without a blessing there is no jump roll after the success roll.
        Random.Enqueue(0f);
        panel.UpgradeBadge(false, false);
        Assert.Equal([true], view.Toasts);
        Assert.Equal(1, view.Changed);
        // 150 - 100 leaves 50 coins, short of the 200 that level 2 asks.
        Assert.Equal(("<color=red>200</color>", false), (view.Costs.Coin, view.Costs.Upgradeable));
        panel.UpgradeBadge(false, false); // short of coins: refused without a toast
        Assert.Equal([true], view.Toasts);
        Assert.Equal(1, view.Changed);

        Hold(10001, 1000m);
        Random.Enqueue(0f);
        panel.UpgradeBadge(false, false);
        // Null for the next level and stat tells the view that level 3 is the maximum. About 800
        // coins remain, so it is the level and not the money that disables the upgrade.
        Assert.Equal(("Lv.3", "[30]", null, null), view.Stats);
        Assert.False(view.Costs.Upgradeable);
    }
}
