/*
 * Checks how the stage map presenter turns map and drop charts into themes, stage rows, a drop
 * popup and a move to another stage. The constructor opens a save, resets the shared StageManager
 * and loads small charts; each test then builds a presenter on a recording view and calls it as
 * the buttons would. The presenter and view count themes and stages from 0, while the charts and
 * the stored location count from 1. A move shows in three places: the location row, the
 * StageManager and the guide quest count.
 */
using Project.Domain.Battle;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.StageNavigations;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Economy;

/// <summary>The stage map's presenter against a recording view, on small map and drop charts.</summary>
public sealed class StageMapTests : ShellWorld
{
    /// <summary>
    /// Entries are overwritten by index but not removed when the theme changes, so a test may read
    /// only indexes that the current theme fills.
    /// </summary>
    private sealed class FakeView : IStageNavigationView
    {
        public (string Label, int Index, int Max) Theme;
        public int StageAmount, Selected, Popups;
        public readonly Dictionary<int, string> StageLabels = new();
        public readonly Dictionary<(int, int), string> StageTiers = new();
        public readonly List<string> GroupLabels = new();
        public readonly Dictionary<int, string?> GroupRates = new();
        public readonly Dictionary<(int, int), (string Tier, int Rating, string Value)> Items = new();

        public void SetTheme(string label, int index, int maxIndex) => Theme = (label, index, maxIndex);
        public void SetStageAmount(int amount) => StageAmount = amount;
        public void SetStageLabel(int index, string label) => StageLabels[index] = label;
        public void SetStageRewardAmount(int index, int amount) { }
        public void SetStageReward(int stageIndex, int rewardIndex, Sprite? icon, string tierText, Color tierColor) =>
            StageTiers[(stageIndex, rewardIndex)] = tierText;
        public void SetStageSelected() => Selected++;
        /// <summary>
        /// Opening the popup clears what the last one recorded, so asserts see one popup at a time.
        /// This relies on the presenter showing the popup before it fills in groups and items; the
        /// other order would leave the records empty.
        /// </summary>
        public void SetStageInfoVisible(bool visible)
        {
            if (!visible) return;
            Popups++;
            GroupLabels.Clear();
            GroupRates.Clear();
            Items.Clear();
        }
        public void SetStageInfoLabel(string label) { }
        public void SetStageInfoRewardGroupAmount(int amount) { }
        /// <summary>
        /// Labels are added in call order and the index is ignored, so the list also checks that
        /// groups arrive from first to last.
        /// </summary>
        public void SetStageInfoRewardGroupLabel(int index, string label) => GroupLabels.Add(label);
        public void SetStageInfoRewardGroupRate(int index, string? rate) => GroupRates[index] = rate;
        public void SetStageInfoRewardAmount(int index, int amount) { }
        public void SetStageInfoReward(int groupIndex, int rewardIndex, Sprite? icon, string tierText, Color tierColor, int rating, string value) =>
            Items[(groupIndex, rewardIndex)] = (tierText, rating, value);
    }

    public StageMapTests()
    {
        OpenSave();
        // StageManager.Instance is shared by all tests, and one of them sets it to Content;
        // without the reset that state would carry into the next test.
        StageManager.Reset();
        // Theme 1 has two stages, theme 2 one: map 201 drops goods, skills and two weapon tiers, map 202 only weapons.
        Chart("Map_List_Chart", "1,101,1,1,Theme_1,A", "2,102,1,2,Theme_1,B", "3,201,2,1,Theme_2,C");
        // The last three columns of a goods row are the rate and the smallest and largest count,
        // so map 101 shows its coins as 5~10.
        Chart("Map_Goods_Drop_Chart", "1,101,Coin,1,5,10", "2,102,Coin,0.5,3,3", "3,102,Gem,0.5,1,2");
        Chart("Map_Item_Tier_Drop_Chart", "1,101,Skill,1,0.05", "2,101,Skill,2,0.95", "3,101,Weapon,1,0.3", "4,101,Weapon,2,0.7",
            "5,201,Weapon,3,1");
        Chart("Map_Item_Rating_Drop_Chart", "1,1,0.6", "2,2,0.28", "3,3,0.1", "4,4,0.02");
    }

    /// <summary>
    /// Gives null while no location has been stored, which is the state the move test starts from.
    /// </summary>
    private static StageLocationTable? Location() => SQLiteService.Connection.Table<StageLocationTable>().FirstOrDefault();

    [Fact]
    public void The_map_opens_on_the_stored_theme_and_pages_stop_at_both_ends()
    {
        SQLiteService.Connection.InsertOrReplace(new StageLocationTable(0, 2, 1));
        var view = new FakeView();
        var presenter = new StageNavigationPresenter(view);
        // The stored theme 2 becomes index 1, which is also the highest index with two themes, and
        // that theme has a single stage.
        Assert.Equal((1, 1, 1), (view.Theme.Index, view.Theme.Max, view.StageAmount));

        presenter.SelectTheme(view.Theme.Index + 1); // past the last theme
        Assert.Equal(1, view.Theme.Index);
        presenter.SelectTheme(0);
        Assert.Equal((0, 2), (view.Theme.Index, view.StageAmount));
        presenter.SelectTheme(-1);
        Assert.Equal(0, view.Theme.Index);
        // Goods carry no tier line; tier drops show their label.
        Assert.Equal("", view.StageTiers[(0, 0)]);
        // Stage 101 lists its goods first, so reward 0 is the coin and reward 1 is its first tier
        // drop.
        Assert.NotEqual("", view.StageTiers[(0, 1)]);
    }

    /// <summary>
    /// Map 101 gives four groups in a fixed order: goods, skills, weapon tier 1 and weapon tier 2.
    /// Skills of both tiers share one group, while each weapon tier gets its own.
    /// </summary>
    [Fact]
    public void The_drop_popup_groups_goods_skills_and_each_weapon_tier_with_their_percentages()
    {
        var view = new FakeView();
        var presenter = new StageNavigationPresenter(view);

        presenter.SelectStageInfo(0, 0);
        Assert.Equal(4, view.GroupLabels.Count);
        Assert.Equal(("Obtain Basic Item", "Obtain Skill"), (view.GroupLabels[0], view.GroupLabels[1]));
        Assert.StartsWith("Obtain ", view.GroupLabels[2]);
        Assert.EndsWith(" Fan", view.GroupLabels[2]);
        // Only weapon groups carry a rate, taken from the tier row: 0.3 becomes (30.00%). The sort
        // by index is needed because a dictionary promises no order.
        Assert.Equal([null, null, "(30.00%)", "(70.00%)"], view.GroupRates.OrderBy(r => r.Key).Select(r => r.Value));
        Assert.Equal("5~10", view.Items[(0, 0)].Value);
        Assert.Equal(("5.00%", 0), (view.Items[(1, 0)].Value, view.Items[(1, 0)].Rating));
        // These are the rating chart's own shares within the tier, not multiplied by the tier's
        // rate: the first stays 60.00% rather than 0.3 x 0.6 = 18%.
        Assert.Equal(["60.00%", "28.00%", "10.00%", "2.00%"], Enumerable.Range(0, 4).Select(i => view.Items[(2, i)].Value));
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 4).Select(i => view.Items[(3, i)].Rating));

        // A stage of goods only shows one group; equal counts keep the tilde.
        presenter.SelectStageInfo(0, 1);
        Assert.Equal(["Obtain Basic Item"], view.GroupLabels);
        Assert.Equal("3~3", view.Items[(0, 0)].Value);
        // A stage of weapons only starts with its weapon group.
        presenter.SelectStageInfo(1, 0);
        // Groups without drops take no index, so on map 201 the weapon group moves up to 0, and
        // its tier rate of 1 reads as 100.00%.
        Assert.Equal("(100.00%)", view.GroupRates[0]);
        Assert.Equal(3, view.Popups);
    }

    [Fact]
    public void Moving_inserts_the_missing_location_row_makes_both_kinds_theme_stages_and_counts_the_guide_quest()
    {
        SQLiteService.Connection.DeleteAll<StageLocationTable>();
        // Both fields start as Content so that finding Theme in them afterwards proves the move
        // set each one.
        StageManager.Instance.stageType = StageManager.StageType.Content;
        StageManager.Instance.playingType = StageManager.StageType.Content;
        var view = new FakeView();
        var presenter = new StageNavigationPresenter(view);
        Assert.Equal(0, view.Theme.Index);

        Assert.True(presenter.SelectStage(0, 1));
        // Theme index 0 and stage index 1 are stored as theme 1, stage 2, in a row with ID 0.
        Assert.Equal((0, 1, 2), (Location()!.ID, Location()!.Theme_No, Location()!.Stage_No));
        Assert.Equal((StageManager.StageType.Theme, StageManager.StageType.Theme), (StageManager.Instance.stageType, StageManager.Instance.playingType));
        Assert.Equal(1, view.Selected);
        Assert.Equal(1, SQLiteService.Connection.Table<TutorialTable>().Single(t => t.tutorialKey == "Map_Move").count);

        // A second move updates the one row; a stage the theme lacks moves nothing.
        Assert.True(presenter.SelectStage(1, 0));
        // Theme 2 has only stage index 0, so index 1 is refused; the row stays at theme 2, stage 1
        // and the view hears of two moves, not three.
        Assert.False(presenter.SelectStage(1, 1));
        var row = Assert.Single(SQLiteService.Connection.Table<StageLocationTable>().ToList());
        Assert.Equal((2, 1), (row.Theme_No, row.Stage_No));
        Assert.Equal(2, view.Selected);
    }
}
