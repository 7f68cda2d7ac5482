/*
 * Checks the weapon menus: enhancing with stones, wearing, and tiering up copies into the next
 * weapon. Services are tested for the rules and the rows they write, and presenters for what they
 * show and how they react to repeated presses, with the two fake views recording the last values
 * set. Tests set levels and copies in the save first, then act by list index and read back by
 * weapon id. A tier-up has two steps: a count is chosen on the repository's character, then the
 * service spends the copies for it. The last test covers the stat line format by itself.
 */
using Project;
using Project.Application.Menu.Weapons;
using Project.Domain.Charts;
using Project.Domain.Menu.Weapons;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.Inventories.Weapons;
using Project.UI.Menu.Inventories.Weapons;
using Tolvar.Engine.Rendering;
using Tolvar.Game.Tests.Foundation.AnalyticsEvents;

namespace Tolvar.Game.Tests.Progression;

/// <summary>Records the enhance page's display.</summary>
internal sealed class FakeEnhanceView : IEnhanceView
{
    public string Enchant = "", Label = "", Combine = "", Level = "", Cost = "";
    public bool Previous, Next, IconVisible, EnhanceVisible, MaxVisible, Affordable, Worn, Wear;
    /// <summary>
    /// Real StatColumns objects, so the tests check the text as the page would format it and not
    /// just the arguments passed.
    /// </summary>
    public readonly StatColumns Mount = new(null, null), Hold = new(null, null);
    public int Changed;

    public void SetEnchant(string text) => Enchant = text;
    public void SetWeaponInitial(Sprite? icon, int tier, int rank, string label, string combine) => (Label, Combine) = (label, combine);
    public void SetWeaponOrder(bool previous, bool next) => (Previous, Next) = (previous, next);
    public void SetWeaponLevel(string level, bool iconVisible, bool enhanceVisible, bool maxLevelVisible) =>
        (Level, IconVisible, EnhanceVisible, MaxVisible) = (level, iconVisible, enhanceVisible, maxLevelVisible);
    public void ClearWeaponMountStats() => Mount.Clear();
    public void AddWeaponMountStat(string label, string current, string unit) => Mount.Add(label, current, unit);
    /// <summary>
    /// The last argument is false for mounted stats and true for held ones, because only held lines
    /// leave out a stat that is zero both now and next.
    /// </summary>
    public void AddWeaponMountStat(string label, string current, string next, string unit) => Mount.Add(label, current, next, unit, false);
    public void ClearWeaponHoldStats() => Hold.Clear();
    public void AddWeaponHoldStat(string label, string current, string unit) => Hold.Add(label, current, unit);
    public void AddWeaponHoldStat(string label, string current, string next, string unit) => Hold.Add(label, current, next, unit, true);
    public void SetWeaponEnhanceCost(string cost, bool affordable) => (Cost, Affordable) = (cost, affordable);
    public void SetWeaponMounted(bool wornVisible, bool wearVisible) => (Worn, Wear) = (wornVisible, wearVisible);
    public void SetChanged() => Changed++;
}

/// <summary>Records the tier-up page's display.</summary>
internal sealed class FakeCombineView : ICombineView
{
    /// <summary>
    /// Index 0 is the card of the chosen weapon and index 1 that of the next weapon, which the
    /// tier-up produces.
    /// </summary>
    public readonly string[] Levels = ["", ""], Copies = ["", ""], Costs = ["", ""];
    public string Count = "";
    public bool Previous, Next, NextCard, Minus, Plus, Combine;
    public int Changed;

    public void SetWeaponInitial(int card, Sprite? icon, string label, int tier, int rank) { }
    public void SetWeaponOrder(bool previous, bool next, bool nextCard) => (Previous, Next, NextCard) = (previous, next, nextCard);
    public void SetWeaponLevel(int card, string level, bool iconVisible) => Levels[card] = level;
    public void SetWeaponCombine(int card, string copies, string cost) => (Copies[card], Costs[card]) = (copies, cost);
    public void SetCombineCount(string count) => Count = count;
    public void SetWeaponCombineCountModifyable(bool minus, bool plus, bool combine) => (Minus, Plus, Combine) = (minus, plus, combine);
    public void SetChanged() => Changed++;
}

public sealed class WeaponTests : ProgressionWorld
{
    // Shipped chart: the first weapon (110001) costs 3 stones from level 1 to 2 with exponent 1.1, tops out at 40 and
    // tiers up at 5 copies; the list holds 24 weapons, the new game owns and wears the first at level 1.
    private const int Stones = (int)Enums.ItemType.Enchant;
    /// <summary>
    /// Services and presenters take the list index, tables take the id. Index 0 belongs to First, 1
    /// to Second and 23 to Last.
    /// </summary>
    private static readonly int First = WeaponListChart.Instance.FindAtIndex(0).weaponId;
    private static readonly int Second = WeaponListChart.Instance.FindAtIndex(1).weaponId;
    private static readonly int Last = WeaponListChart.Instance.GetAll()[^1].weaponId;

    private static Shop Shop => new ShopRepository().Get();

    private static bool Worn(int weaponId) => SQLiteHelper.FindFirst<WeaponTable>(nameof(WeaponTable.weaponId), weaponId).mounted;

    /// <summary>
    /// The level is the one to reach, and rounding comes after the multiplication, unlike the stat
    /// costs. Level 11 tells the two apart: 12.59 × 3 = 37.77 gives 38, while rounding 12.59 first
    /// would give 39.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]    // level 1 to 2: the minimum
    [InlineData(3, 6)]    // 3 × 2^1.1 = 6.43
    [InlineData(11, 38)]  // 3 × 10^1.1 = 37.77
    public void Enhance_costs_follow_the_weapon_curve(int level, int cost) =>
        Assert.Equal(cost, Shop.FindProductAtId(First).CalculateUpgradeEnchantCost(level).Count);

    [Fact]
    public void Stones_equal_to_the_cost_enhance_report_and_leave_nothing()
    {
        SetHeld(Stones, 1, 3);
        var service = new EnhanceWeaponService(new CharacterRepository(), Shop);

        Assert.True(service.EnhanceWeapon(0));

        Assert.Equal((2, 0m), (Item(First).Level, Held(Stones)));
        // Assert.Single also proves that the enhancement was reported exactly once.
        Assert.Contains($"idx={First}, after_lv=2, used_quan=3, after_quan=0", Assert.Single(Events.Events, e => e.Contains("log_weapon_up")));
        // The first save writes every weapon of the list, owned or not, and the worn flags.
        Assert.Equal(24, SQLiteService.Connection.Table<WeaponTable>().Count());
        // A weapon never owned is level 0 with no copies.
        Assert.Equal((0, 0m), (Item(Last).Level, Held(Last)));
        Assert.True(Worn(First));
    }

    [Fact]
    public void Enhance_refuses_without_a_trace_never_owned_at_the_maximum_or_short_of_stones()
    {
        var repository = new CharacterRepository();
        var service = new EnhanceWeaponService(repository, Shop);
        SetHeld(Stones, 1, 1_000_000);
        // Level 40 is the maximum, and stones are plentiful, so the level alone must cause the
        // refusal of weapon 0.
        SetHeld(First, 40, 0);
        var before = Snapshot();

        Assert.False(service.EnhanceWeapon(1));   // never owned: its cost would be 0
        Assert.False(service.EnhanceWeapon(0));   // at the maximum
        SetHeld(First, 1, 0);
        // One stone short of the 3 that level 2 costs, with the weapon back at level 1.
        SetHeld(Stones, 1, 2);
        before = Snapshot();
        Assert.False(service.EnhanceWeapon(0));

        Assert.Equal(before, Snapshot());
        Assert.DoesNotContain(Events.Events, e => e.Contains("log_weapon_up"));
    }

    [Fact]
    public void Wearing_swaps_the_worn_weapon_and_refuses_one_not_owned_or_already_worn()
    {
        var service = new MountWeaponService(new CharacterRepository());
        // Writes the weapon rows first, so that the snapshot includes the worn flags and a refused
        // call that changed one would show.
        new CharacterRepository().Save(new CharacterRepository().Get());
        var before = Snapshot();

        Assert.False(service.MountWeapon(1));
        Assert.False(service.MountWeapon(0));
        Assert.Equal(before, Snapshot());

        // Level 1 with no copies is enough to wear the weapon: ownership follows from the level,
        // not from the copies held.
        SetHeld(Second, 1, 0);
        Assert.True(service.MountWeapon(1));
        Assert.Equal((false, true), (Worn(First), Worn(Second)));
    }

    [Fact]
    public void Seven_copies_at_five_a_tier_up_choose_one_and_leave_two_with_the_next_weapon_owned()
    {
        // 7 / 5 allows one tier-up and leaves 2 copies.
        SetHeld(First, 1, 7);
        var view = new FakeCombineView();
        var presenter = new CombinePresenter(view);

        presenter.SelectWeapon(0);
        // Selecting a weapon already chooses the largest possible count, here 1, so plus is off
        // while minus and combine are on.
        Assert.Equal(("1", "5", false, true, true), (view.Count, view.Costs[0], view.Plus, view.Minus, view.Combine));
        // Plus at the limit leaves the count at 1. Minus then takes it to 0, where a combine is
        // refused, and plus brings it back for the real one.
        presenter.PlusCombineWeaponCount(0);
        Assert.Equal("1", view.Count);
        presenter.MinusCombineWeaponCount(0);
        Assert.Equal(("0", false, false), (view.Count, view.Combine, view.Minus));
        Assert.False(presenter.CombineWeapon(0));
        presenter.PlusCombineWeaponCount(0);

        Assert.True(presenter.CombineWeapon(0));

        Assert.Equal((1, 2m), (Item(First).Level, Held(First)));
        // The next weapon was not owned, so it starts at level 1 with the one copy made.
        Assert.Equal((1, 1m), (Item(Second).Level, Held(Second)));
        Assert.Equal((1, 1), (MissionCount("Weapon_Tier_Up"), MissionCount("Weapon_Tier_Up_2")));
        Assert.Equal(1, TutorialCount(29));
        // Both cards are refreshed after the success. Changed is 1 although combine was pressed
        // twice, as the refused press pushes nothing.
        Assert.Equal(("Lv.1", "2", "1", 1), (view.Levels[1], view.Copies[0], view.Copies[1], view.Changed));
    }

    [Fact]
    public void A_large_tier_up_counts_one_mission_per_copy_made_and_an_owned_next_weapon_only_gains_copies()
    {
        // 5003 copies make 1000 and leave 3. The next weapon goes from 2 to 1002 copies and keeps
        // its level 7.
        SetHeld(First, 1, 5 * 1000 + 3);
        SetHeld(Second, 7, 2);
        var repository = new CharacterRepository();
        var service = new CombineWeaponService(repository, Shop);
        // The chosen count lives on the character that this repository returns, so the service is
        // given the same repository.
        repository.Get().MaxCombineCount(0, 5);

        Assert.True(service.CombineWeapon(0));

        Assert.Equal((3m, 7, 1002m), (Held(First), Item(Second).Level, Held(Second)));
        // Missions advance by the number of copies made, not by one per press.
        Assert.Equal((1000, 1000), (MissionCount("Weapon_Tier_Up"), MissionCount("Weapon_Tier_Up_2")));
        // A successful tier-up clears the choice, so a second call would not repeat it.
        Assert.Equal(0, repository.Get().GetCombineCount());
    }

    [Fact]
    public void Tier_up_refuses_a_stale_count_the_last_weapon_and_a_weapon_without_a_cost()
    {
        SetHeld(First, 1, 10);
        SetHeld(Last, 1, 50);
        var repository = new CharacterRepository();
        var service = new CombineWeaponService(repository, Shop);
        // 10 copies at 5 each choose a count of 2. With 9 left only 1 is possible, and the service
        // must refuse rather than cut the count down.
        repository.Get().MaxCombineCount(0, 5);
        // Copies spent elsewhere after the count was chosen.
        SetHeld(First, 1, 9);
        var before = Snapshot();
        Assert.False(service.CombineWeapon(0));

        var character = repository.Get();
        // Weapon 23 holds 50 copies but is the last in the list, so there is no next weapon to
        // make.
        character.MaxCombineCount(23, 5);
        Assert.Equal(0m, character.GetCombineableCount(23, Shop));
        Assert.False(service.CombineWeapon(23));

        // A cost of 0 would be a division by zero when the possible count is worked out. Choosing,
        // counting and stepping must all cope with it, and the combine must be refused.
        var free = new Shop(Shop.GetProducts().Select(p => p with { combineCostCount = 0 }).ToArray());
        character.MaxCombineCount(0, 0);
        Assert.Equal((0, 0m), (character.GetCombineCount(), character.GetCombineableCount(0, free)));
        character.AddCombineCount(0, 0);
        Assert.False(new CombineWeaponService(repository, free).CombineWeapon(0));

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_failure_at_the_tier_ups_last_write_leaves_the_save_as_it_was()
    {
        SetHeld(First, 1, 10);
        var view = new FakeCombineView();
        var presenter = new CombinePresenter(view);
        // Selecting chooses 2 tier-ups from 10 copies, so the press has copies to spend before the
        // mission write fails.
        presenter.SelectWeapon(0);
        var before = Snapshot();
        FailMissionWrites();

        Assert.ThrowsAny<Exception>(() => presenter.CombineWeapon(0));

        Assert.Equal(before, Snapshot());
        // The change is signalled only after the writes have succeeded.
        Assert.Equal(0, view.Changed);
    }

    [Fact]
    public void The_enhance_page_shows_two_value_lines_below_the_maximum_and_single_values_with_the_mark_at_it()
    {
        // One stone short of the cost of 3: the enhance controls stay visible, but the cost shows
        // as not affordable.
        SetHeld(Stones, 1, 2);
        var view = new FakeEnhanceView();
        var presenter = new EnhancePresenter(view);

        presenter.SelectWeapon(0);
        Assert.Equal(("Lv.1", true, true, false), (view.Level, view.IconVisible, view.EnhanceVisible, view.MaxVisible));
        Assert.Equal(("3", false, true, false), (view.Cost, view.Affordable, view.Worn, view.Wear));
        Assert.Equal((false, true), (view.Previous, view.Next));
        Assert.StartsWith("<color=#", view.Label);
        Assert.Equal("1/5", view.Combine);   // the new game holds one copy
        Assert.Equal(7, view.Mount.Labels.Split('\n').Length);
        Assert.Contains("</size> ▶ <color=#F9DD22>", view.Mount.Values);

        // The page does not follow the save by itself, so the weapon is selected again. At level
        // 40 there is no next level, and the arrow must vanish from both columns.
        SetHeld(First, 40, 0);
        presenter.SelectWeapon(0);
        Assert.Equal((false, true), (view.EnhanceVisible, view.MaxVisible));
        Assert.DoesNotContain("▶", view.Mount.Values + view.Hold.Values);
        Assert.Equal(6, view.Hold.Values.Split('\n').Length);

        // The last weapon is not owned: it can be neither enhanced nor worn, and there is no next
        // one to move to.
        presenter.SelectWeapon(23);
        Assert.Equal(("Lv.0", false, false, false, false), (view.Level, view.IconVisible, view.EnhanceVisible, view.Worn, view.Wear));
        Assert.Equal((true, false), (view.Previous, view.Next));
        // Never owned: every stat is 0 now, so only the stats above 0 at level 1 show.
        Assert.All(view.Mount.Values.Split('\n'), v => Assert.StartsWith("<size=", v));
    }

    [Fact]
    public void Holding_enhance_with_stones_for_three_levels_raises_three_then_changes_nothing()
    {
        // Levels 2, 3 and 4 cost 3, 6 and 10 (3 × 3^1.1 = 10.04), so 19 stones pay for exactly
        // three of the six presses.
        SetHeld(Stones, 1, 3 + 6 + 10);
        var view = new FakeEnhanceView();
        var presenter = new EnhancePresenter(view);
        presenter.SelectWeapon(0);

        var done = Enumerable.Range(0, 6).Count(_ => presenter.EnhanceWeapon(0));

        Assert.Equal(3, done);
        Assert.Equal((4, 0m), (Item(First).Level, Held(Stones)));
        Assert.Equal((3, 3), (MissionCount("Weapon_Up"), view.Changed));
        // The tutorial count stays at 1 after three enhancements, while the mission counts each
        // one.
        Assert.Equal(1, TutorialCount(3));
        Assert.Equal(("Lv.4", "0"), (view.Level, view.Enchant));
    }

    /// <summary>
    /// The same zero pair gives "0%" for a mounted line but no line for a held one. A next value of
    /// "0" drops the arrow and leaves the current value alone.
    /// </summary>
    [Theory]
    [InlineData("3", "4", false, "<size=21>3%</size> ▶ <color=#F9DD22>4%</color>")]
    [InlineData("3", "0", false, "3%")]
    [InlineData("0", "0", false, "0%")]
    [InlineData("0", "0", true, "")]
    public void Two_value_lines_drop_a_zero_next_and_held_lines_skip_zero_stats(string current, string next, bool held, string line)
    {
        var columns = new StatColumns(null, null);
        columns.Add("A", current, next, "%", held);
        Assert.Equal(line, columns.Values);
    }
}
