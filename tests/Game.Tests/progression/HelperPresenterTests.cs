/*
 * Checks what the helper tab puts on screen by running the real presenter against a view that
 * stores the arguments of its setters. A test writes helper rows and crystals into the save,
 * builds the presenter, whose constructor already fills the view, and then calls presenter methods
 * as the buttons would. Assertions read the view's fields, which hold the latest value per index,
 * so a later refresh overwrites an earlier one. Changed and Results accumulate instead, which lets
 * a test show that a refused action reported no change.
 */
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.Inventories.Helpers;
using Tolvar.Engine;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Progression;

/// <summary>Records what the helper presenter shows, as the last value of each setter.</summary>
internal sealed class FakeHelperView : IHelperView
{
    /// <summary>
    /// SkillPoints starts at -1 so that a shown 0 differs from a setter that was not called.
    /// </summary>
    public int Helpers, Stats, Changed, SkillPoints = -1;
    public bool SkillPointVisible, AwakeningVisible, MaxLevelVisible, ChooseVisible, ChosenVisible;
    public int MaxLevel;
    public readonly Dictionary<int, int> Levels = new(), Limits = new();
    public readonly Dictionary<int, string> StatTexts = new();
    public readonly Dictionary<int, bool> TrainShown = new(), TrainPressable = new(), Mounted = new();
    /// <summary>
    /// The start value is a text no test expects, so the empty string asserted for a fresh starter
    /// proves that the presenter set this line.
    /// </summary>
    public string Experience = "?";
    public AwakeningPopupData? Popup;
    public readonly List<bool> Results = new();

    public void SetHelperAmount(int amount) => Helpers = amount;
    public void SetHelperStatAmount(int quantity) => Stats = quantity;
    public void SetHelperIcon(int index, int helperId) { }
    public void SetHelperTier(int index, int tier) { }
    public void SetHelperLevel(int index, int level) => Levels[index] = level;
    public void SetHelperMounted(int index, bool mounted) => Mounted[index] = mounted;
    public void SetHelperDescription(string name, int tier) { }
    public void SetHelperExperience(int level, string experienceText, float fill) => Experience = experienceText;
    public void SetHelperSkillPoint(int points) => SkillPoints = points;
    public void SetHelperSkillPointVisible(bool visible) => SkillPointVisible = visible;
    public void SetHelperAwakeningFunds(string holy, string brave) { }
    public void SetHelperStatLabel(int index, string label) { }
    public void SetHelperStatMaxLevel(int index, int maxLevel) => Limits[index] = maxLevel;
    public void SetHelperStat(int index, string current) => StatTexts[index] = current;
    /// <summary>
    /// Both overloads write the same entry, so the text tells which one the presenter chose: "0▶1"
    /// for a stat that can rise, a bare "5" for one at its limit.
    /// </summary>
    public void SetHelperStat(int index, string current, string next) => StatTexts[index] = current + "▶" + next;
    public void SetHelperStatUpgradeCostVisible(int index, bool visible) => TrainShown[index] = visible;
    /// <summary>
    /// Keeps the outcome of the price check, not its numbers; with 0 points left, any cost above 0
    /// stores false.
    /// </summary>
    public void SetHelperStatUpgradeCost(int index, int cost, int points) => TrainPressable[index] = points >= cost;
    public void SetHelperMaxLevel(int maxLevel, bool visible) => (MaxLevel, MaxLevelVisible) = (maxLevel, visible);
    public void SetHelperAwakening(bool visible) => AwakeningVisible = visible;
    public void SetSelectedHelperMounted(bool chooseVisible, bool chosenVisible) => (ChooseVisible, ChosenVisible) = (chooseVisible, chosenVisible);
    public void SetAwakeningPopup(AwakeningPopupData data) => Popup = data;
    public void SetHelperAwakeningResult(bool result) => Results.Add(result);
    public void SetChanged() => Changed++;

    /// <summary>
    /// The indexer throws for a stat whose visibility was not set, so a skipped refresh fails the
    /// test, while a stat without a price just counts as not pressable.
    /// </summary>
    public bool Pressable(int stat) => TrainShown[stat] && TrainPressable.GetValueOrDefault(stat);
}

/// <summary>The helper tab's display rules against a recording view, on a real save.</summary>
public sealed class HelperPresenterTests : ShellWorld
{
    public HelperPresenterTests() => OpenSave();

    /// <summary>
    /// The table's arguments are positional and in another order than these parameters: experience
    /// comes right after level. The last three columns stay 0, so strength is the one stat a test
    /// can preset. Insert the row before building the presenter, which shows the save at once.
    /// </summary>
    private static void Row(int helperId, int level, bool mounted = false, bool awakened = false, int used = 0, int str = 0, long experience = 0) =>
        SQLiteService.Connection.Insert(new HelperTable(0, helperId, level, experience, mounted, awakened, used, str, 0, 0, 0));

    /// <summary>
    /// Points are the level minus the points used: level 1 with 0 used gives 1, and one training
    /// brings it to 0.
    /// </summary>
    [Fact]
    public void The_starter_shows_its_points_and_trainable_stats_from_level_0_and_training_moves_the_line_on()
    {
        Row(130001, level: 1, mounted: true);
        var view = new FakeHelperView();
        var presenter = new HelperPresenter(view, new ScriptedRandom());

        Assert.Equal((4, 4), (view.Helpers, view.Stats));
        Assert.True(view.SkillPointVisible);
        Assert.Equal(1, view.SkillPoints);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(view.Pressable(i)));
        Assert.Equal("0▶1", view.StatTexts[0]);
        Assert.Equal("", view.Experience);
        Assert.Equal((20, true, true), (view.MaxLevel, view.MaxLevelVisible, view.AwakeningVisible));
        Assert.Equal((false, true), (view.ChooseVisible, view.ChosenVisible));

        presenter.UpgradeHelperStat(0, 0);
        Assert.Equal((1, 0, "1▶2"), (view.Changed, view.SkillPoints, view.StatTexts[0]));
        // Out of points: every button still shows (each stat can rise) but none can be pressed, and a press does nothing.
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(view.TrainShown[i] && !view.TrainPressable[i]));
        // Another stat is tried, so the refusal comes from the missing point and not from a limit;
        // Changed staying at 1 shows that nothing was reported.
        presenter.UpgradeHelperStat(0, 1);
        Assert.Equal(1, view.Changed);
    }

    [Fact]
    public void A_stat_at_its_limit_shows_one_value_and_no_button_and_a_helper_not_owned_offers_nothing()
    {
        // Level 9 with 5 used leaves 4 points, so strength loses its button through its limit of 5
        // and not for want of points.
        Row(130001, level: 9, mounted: true, used: 5, str: 5, experience: 250);
        var view = new FakeHelperView();
        var presenter = new HelperPresenter(view, new ScriptedRandom());

        Assert.Equal(("5", false), (view.StatTexts[0], view.TrainShown[0]));
        Assert.True(view.Pressable(1));
        Assert.Equal((4, "250/1000"), (view.SkillPoints, view.Experience));

        // Helper 1 has no row in the save, so it reads as level 0: the point counter stays
        // visible, but mounting, awakening and training are not on offer.
        presenter.SelectHelper(1);
        Assert.Equal(0, view.Levels[1]);
        Assert.Equal((false, false, false, false), (view.ChooseVisible, view.ChosenVisible, view.AwakeningVisible, view.MaxLevelVisible));
        Assert.True(view.SkillPointVisible);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(view.Pressable(i)));
        presenter.MountHelper(1);
        Assert.Equal(0, view.Changed);
    }

    /// <summary>
    /// Three attempts run against a cost of 20 holy and 10 brave crystals at a rate of 0.5: one
    /// short of funds, one unlucky, one that succeeds.
    /// </summary>
    [Fact]
    public void Awakening_shows_costs_and_the_rate_keeps_the_popup_on_failure_and_turns_to_the_awakened_form_on_success()
    {
        Row(130001, level: 1, mounted: true);
        var items = new Project.Domain.Items.ItemRepository();
        items.Save(10004, 1, 20m);
        items.Save(10005, 1, 9m);
        // Two values serve three attempts, because the attempt that is short of crystals is
        // refused before it draws.
        var random = new ScriptedRandom(0.9f, 0.5f);
        var view = new FakeHelperView();
        var presenter = new HelperPresenter(view, random);

        presenter.PrepareToAwakeHelper(0);
        var short1 = view.Popup!.Value;
        Assert.Equal(("20", "10", false, true, false, "성공 확률 50%"), (short1.HolyCost, short1.BraveCost, short1.HolyShort, short1.BraveShort, short1.Affordable, short1.RateText));

        presenter.AwakeHelper(0);
        // Raises the brave crystals from 9 to 10 behind the presenter's back, so the next attempt
        // has to see the stored amount. It then draws 0.9 and fails, and the last one draws 0.5,
        // which still counts as a success.
        items.Save(10005, 1, 10m);
        presenter.AwakeHelper(0);
        presenter.AwakeHelper(0);
        Assert.Equal([false, false, true], view.Results);
        // Failed attempts add to Results but not to Changed, so one success among three leaves 1.
        Assert.Equal(1, view.Changed);
        var done = view.Popup!.Value;
        Assert.Equal((true, "", 40), (done.Awakened, done.RateText, done.AwakeMaxLevel));
        Assert.Equal((40, true, false), (view.MaxLevel, view.MaxLevelVisible, view.AwakeningVisible));
        // The strength limit doubles from the starter's 5 to 10 on awakening.
        Assert.Equal(10, view.Limits[0]);
    }

    [Fact]
    public void Rates_show_as_whole_percentages_rounded_half_to_even()
    {
        // 0.375 and 0.125 are exact in binary, so they land precisely on 37.5 and 12.5; half to
        // even gives 38 and 12, where rounding halves up would give 13 for the second.
        var cases = new (float Rate, string Text)[] { (0.375f, "38%"), (0.125f, "12%"), (0.5f, "50%"), (0f, "0%"), (1f, "100%") };
        foreach (var (rate, text) in cases)
            Assert.Equal((rate, "Rate " + text), (rate, HelperPresenter.RateText("Rate {0}", rate)));
    }
}
