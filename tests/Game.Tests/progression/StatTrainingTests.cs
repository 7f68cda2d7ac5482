/*
 * Checks stat training from the cost formula, through the service that spends coins and raises a
 * level, up to the presenter, which also counts missions and tutorials and refreshes the view.
 * Each test starts from the new game made by the base constructor, sets coins or levels directly
 * in the save, and acts through the service or presenter. Results are read back from the tables
 * and from FakeStatsView, which keeps the last values shown per row. Snapshot comparisons prove
 * that a refused or failed training left the save unchanged.
 */
using Project;
using Project.Application.Menu.Stats;
using Project.Domain.Menu.Stats;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.Characters.Stats;
using Project.UI.Navigation;
using Tolvar.Engine.Rendering;
using static Project.Enums.StatType;

namespace Tolvar.Game.Tests.Progression;

/// <summary>Records what the training presenter shows, row by row.</summary>
internal sealed class FakeStatsView : IStatsView
{
    public string CombatPower = "", Funds = "";
    public readonly List<string> Labels = [];
    /// <summary>
    /// Next is null when the presenter used the overload without a next value, so a test can tell a
    /// row at its maximum from one below it.
    /// </summary>
    public readonly Dictionary<int, (int Level, int Max, string Value, string? Next, string Unit)> Rows = new();
    /// <summary>
    /// A missing key means that no cost was set for that row.
    /// </summary>
    public readonly Dictionary<int, (string Text, bool Interactable)> Costs = new();
    public int Changed;

    public void SetCombatPower(string text) => CombatPower = text;
    public void SetFunds(string text) => Funds = text;
    /// <summary>
    /// Must run before SetStatInitials, which assigns by index and would throw on a list that is
    /// too short.
    /// </summary>
    public void SetStatAmount(int amount) => Labels.AddRange(Enumerable.Repeat("", amount));
    public void SetStatInitials(int index, string label, Sprite? icon) => Labels[index] = label;
    public void SetStat(int index, int level, int maxLevel, string value, string nextValue, string unit) => Rows[index] = (level, maxLevel, value, nextValue, unit);
    public void SetStat(int index, int level, int maxLevel, string value, string unit) => Rows[index] = (level, maxLevel, value, null, unit);
    public void SetCost(int index, string text, bool interactable) => Costs[index] = (text, interactable);
    public void SetChanged() => Changed++;
}

public sealed class StatTrainingTests : ProgressionWorld
{
    // Shipped chart: STR costs 10 coins from level 1 to 2 with exponent 1.5 and tops out at 3000; Critical_Rate keeps
    // two decimals with a unit ("%"), from 0.1 at level 1.
    private const int Coin = (int)Enums.ItemType.Coin;

    /// <summary>
    /// Single makes the test fail if a stat has no row or more than one.
    /// </summary>
    private static int Level(Enums.StatType type) =>
        SQLiteService.Connection.Table<StatTable>().ToList().Single(r => r.statType == type.ToString()).statLevel;

    /// <summary>
    /// Changes an existing row and never adds one. The tests call it before they build the
    /// repository or presenter under test.
    /// </summary>
    private static void SetLevel(Enums.StatType type, int level)
    {
        var row = SQLiteService.Connection.Table<StatTable>().ToList().Single(r => r.statType == type.ToString());
        row.statLevel = level;
        SQLiteService.Connection.Update(row);
    }

    /// <summary>
    /// The argument is the level to reach, so the curve uses level - 1. The power is rounded before
    /// it is multiplied by the minimum: for level 3, 2.83 becomes 3 and costs 30, where rounding
    /// last would give 28.
    /// </summary>
    [Theory]
    [InlineData(2, 10)]   // level 1 to 2: the minimum itself
    [InlineData(3, 30)]   // 2^1.5 = 2.83 rounds to 3 coins per minimum
    [InlineData(4, 50)]   // 3^1.5 = 5.2 rounds to 5
    public void Costs_follow_the_training_curve(int level, int cost) =>
        Assert.Equal(cost, new ShopRepository().Get().FindProduct(STR).CalculateUpgradeCost(level).Count);

    [Fact]
    public void Coins_equal_to_the_cost_train_one_level_and_leave_nothing()
    {
        SetHeld(Coin, 1, 10);
        var service = new UpgradeStatService(new CharacterRepository(), new ShopRepository().Get());

        Assert.True(service.UpgradeStat(STR));

        Assert.Equal((2, 0m), (Level(STR), Held(Coin)));
        // Level 3 would cost 30 and no coins are left, so the level stays at 2.
        Assert.False(service.UpgradeStat(STR));
        Assert.Equal(2, Level(STR));
    }

    [Fact]
    public void Refusals_write_nothing_short_of_coins_at_the_maximum_or_for_a_stat_not_sold()
    {
        // With this many coins, only the maximum level or the missing product can be the reason
        // for a refusal.
        SetHeld(Coin, 1, 1_000_000_000);
        SetLevel(Critical_Rate, 250);
        var before = Snapshot();
        var service = new UpgradeStatService(new CharacterRepository(), new ShopRepository().Get());

        Assert.False(service.UpgradeStat(Critical_Rate));
        Assert.False(service.UpgradeStat(Dodge_Rate));
        // One coin short of the 10 that level 2 costs.
        SetHeld(Coin, 1, 9);
        before = Snapshot();
        Assert.False(service.UpgradeStat(STR));

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void The_page_shows_rows_in_chart_order_with_two_values_below_the_maximum_and_one_at_it()
    {
        SetHeld(Coin, 1, 25);
        SetLevel(Critical_Rate, 250);
        var view = new FakeStatsView();

        // Constructing the presenter is enough to fill the whole view; no further call is made.
        _ = new StatsPresenter(view);

        // The text chart's first column (Korean) is the default language.
        Assert.Equal(["근력", "지력", "체력", "마력", "치명타 피해", "치명타 확률"], view.Labels);
        // STR gives 2 per level, so level 1 shows 2 and then 4. Critical_Rate at 250 shows 250 ×
        // 0.1 = 25 and no next value.
        Assert.Equal((1, 3000, "2", "4", ""), view.Rows[0]);
        Assert.Equal((250, 250, "25", null, "%"), view.Rows[5]);
        Assert.Equal("25", view.Funds);
        // Against 25 coins, costs of 10 and 20 can be pressed and 50 cannot. Row 5 is at its
        // maximum and gets no cost at all.
        Assert.Equal(("10", true), view.Costs[0]);
        Assert.Equal(("20", true), view.Costs[3]);
        Assert.Equal(("50", false), view.Costs[4]);
        Assert.False(view.Costs.ContainsKey(5));
    }

    [Fact]
    public void A_press_trains_counts_and_tells_the_battle_and_a_refused_one_does_nothing_at_all()
    {
        SetHeld(Coin, 1, 10 + 30);
        var view = new FakeStatsView();
        var presenter = new StatsPresenter(view);

        // Held down with coins for two levels: every further repeat is refused.
        var trained = Enumerable.Range(0, 5).Count(_ => presenter.UpgradeStat(0));

        Assert.Equal(2, trained);
        Assert.Equal((3, 0m), (Level(STR), Held(Coin)));
        // One training counts for the stat's own mission and for the shared one, and leaves other
        // stats' missions alone.
        Assert.Equal((2, 2, 0), (MissionCount("STR_Up"), MissionCount("Stat_Up"), MissionCount("INT_Up")));
        Assert.Equal(2, TutorialCount(8));
        // Five presses but two pushes: a refused press must not signal a change.
        Assert.Equal(2, view.Changed);
        Assert.Equal((3, 3000, "6", "8", ""), view.Rows[0]);
        Assert.Equal(("50", false), view.Costs[0]);

        SetHeld(Coin, 1, 1000);
        // The coins were added after the presenter was built, so the press has to read the balance
        // anew. Row 2 is another stat, so Stat_Up rises to 3 while STR_Up stays at 2.
        Assert.True(presenter.UpgradeStat(2));
        Assert.Equal((2, 3, 0), (MissionCount("STR_Up"), MissionCount("Stat_Up"), MissionCount("INT_Up")));
    }

    [Fact]
    public void A_press_on_row_i_trains_the_stat_of_chart_row_i_even_when_the_chart_is_reordered()
    {
        // The chart has to be replaced before the presenter is built from it. INT now comes first,
        // so index 0 must train INT and count its mission.
        Chart("Stat_Level_Chart",
            "1,INT,1,3000,2,6000,1,10,1.5",
            "2,STR,1,3000,2,6000,1,10,1.5");
        SetHeld(Coin, 1, 10);
        var view = new FakeStatsView();
        var presenter = new StatsPresenter(view);

        Assert.True(presenter.UpgradeStat(0));

        Assert.Equal((2, 1), (Level(INT), Level(STR)));
        Assert.Equal((1, 0), (MissionCount("INT_Up"), MissionCount("STR_Up")));
        Assert.Equal(["지력", "근력"], view.Labels);
    }

    [Fact]
    public void A_failure_at_the_last_write_leaves_the_save_as_it_was_and_pushes_nothing()
    {
        SetHeld(Coin, 1, 100);
        var view = new FakeStatsView();
        var presenter = new StatsPresenter(view);
        // Taken before the triggers are added, with coins for the training in place, so the press
        // gets as far as the mission write. The coins and level changed before that must be rolled
        // back with it.
        var before = Snapshot();
        FailMissionWrites();

        Assert.ThrowsAny<Exception>(() => presenter.UpgradeStat(0));

        Assert.Equal(before, Snapshot());
        Assert.Equal(0, view.Changed);
        // The battle must not be told of a training that was undone.
        Assert.False(IntentManager.ContainsKey(IntentManager.StatsKey));
    }

    [Fact]
    public void A_stat_row_that_names_no_stat_is_reported_with_its_row_and_column()
    {
        // The enum name is STR, so this text matches no stat. Loading must throw and name the row
        // rather than pass over it.
        var row = SQLiteService.Connection.Table<StatTable>().ToList()[0];
        row.statType = "Strength";
        SQLiteService.Connection.Update(row);

        var error = Assert.Throws<InvalidOperationException>(() => new CharacterRepository().Get(true, true));

        Assert.Contains($"StatTable row {row.id}, column statType: 'Strength'", error.Message);
    }
}
