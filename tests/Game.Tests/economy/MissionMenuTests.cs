/*
 * Drives the mission page presenter, and the mission rules under it, against a real save and a
 * fake view. The presenter tests write progress rows as the counter would, open a Daily or Always
 * page, take rewards, then compare the stored rows, held gems, logged events and view. The
 * constructor must open the save and replace the chart before a page is built. Daily progress
 * belongs to one calendar day while Always progress carries over, so the order of clock steps and
 * row writes decides each outcome.
 */
using Project;
using Project.Domain.Items;
using Project.Domain.Menu.Missions;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.Missions;
using Tolvar.Engine.Rendering;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Economy;

/// <summary>The mission pages' rules and presenter on a four-mission chart, a real save and a stepped clock.</summary>
public sealed class MissionMenuTests : ShellWorld
{
    /// <summary>
    /// Keeps the last value shown per mission index, so an assert sees the page as it stands after
    /// the latest refresh. Labels and reward icons are dropped because no test reads them.
    /// </summary>
    private sealed class FakeView : IMissionView
    {
        public string Gems = "";
        public int Rows, Changed;
        public readonly Dictionary<int, (string Text, float Fill, bool Takeable)> Counts = new();
        public readonly Dictionary<int, bool> Completed = new();
        /// <summary>
        /// Null means the presenter has not made that call, which a plain bool could not tell from
        /// false: the Always page leaves AllTaken null and the Daily page leaves TakeAll null.
        /// </summary>
        public bool? TakeAll, AllTaken, AllEnabled;

        public void SetInventory(string gems) => Gems = gems;
        public void SetNormalMissionAmount(int amount) => Rows = amount;
        public void SetNormalMissionLabel(int index, string label) { }
        public void SetNormalMissionReward(int index, Sprite? icon, string count) { }
        public void SetMissionCompleteAllReward(Sprite? icon, string count) { }
        public void SetNormalMissionCount(int index, string text, float fill, bool takeable) => Counts[index] = (text, fill, takeable);
        public void SetNormalMissionCompleted(int index, bool completed) => Completed[index] = completed;
        public void SetNormalMissionRewardAllTakeable(bool takeable) => TakeAll = takeable;
        public void SetMissionCompletedAllRewardTaken(bool taken) => AllTaken = taken;
        public void SetNormalMissionAllCompleted(bool completed) => AllEnabled = completed;
        public void SetChanged() => Changed++;
    }

    /// <summary>
    /// Daily rows dated Day1 can be taken only while the shell clock is still on that date, since
    /// opening a page on a later day resets them.
    /// </summary>
    private static readonly DateTime Day1 = new(2026, 3, 10, 9, 30, 0);

    public MissionMenuTests()
    {
        OpenSave();
        // View indexes skip the All row: on the Daily page 0 is mission 1002 and 1 is mission
        // 1003, while 1001 is paid through the complete-all call. Each row ends in target, reward
        // item and reward count, so 1002 needs 2 and pays 80 of item 10000.
        Chart("Mission_List_Chart",
            "1,1001,Daily_Mission_All,Daily,All,All,1,10000,300",
            "2,1002,Monster_Hunt,Daily,Hunt,Count,2,10000,80",
            "3,1003,Weapon_Up,Daily,Enhance,Count,1,10000,50",
            "4,2001,Monster_Hunt_2,Always,Hunt more,Count,10,10000,200");
    }

    /// <summary>
    /// The clock goes in as a function, not a value, so a page that stays open sees every later
    /// change of Clock.Now.
    /// </summary>
    private MissionPresenter Page(FakeView view, Enums.MissionCategoryType category) => new(view, category, () => Clock.Now);

    // What the counter leaves in a row.
    private static void Row(int missionId, int count, DateTime when, bool completed = false)
    {
        // Reusing the stored id makes the write replace the mission's row; a second row for the
        // same mission could be hidden behind the first one FindFirst returns.
        var id = SQLiteHelper.FindFirst<MissionTable>("missionId", missionId).id;
        SQLiteHelper.UpdateOrInsert(new MissionTable(id, missionId, when, completed, count), id);
    }

    private static MissionTable Stored(int missionId) => SQLiteHelper.FindFirst<MissionTable>("missionId", missionId);

    private static decimal Gems() => new ItemRepository().Find(10000).Count;

    private List<string> MissionLogs() => Events.Events.Where(e => e.StartsWith("log_mission", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Across_midnight_only_daily_missions_start_afresh_and_an_open_page_never_writes_yesterdays_taken_flags()
    {
        Row(1002, 2, Day1);
        Row(1003, 1, Day1);
        Row(2001, 23, Day1);
        var daily = new FakeView();
        var page = Page(daily, Enums.MissionCategoryType.Daily);
        Assert.True(page.TakeNormalMissionReward(0));
        Assert.True(Stored(1002).completed);

        // Past midnight the counter starts both daily missions afresh while the page stays open.
        Clock.Now = Day1.Date.AddDays(1).AddMinutes(10);
        Row(1002, 1, Clock.Now);
        Row(1003, 1, Clock.Now);
        Assert.True(page.TakeNormalMissionReward(1));
        // The open page still remembers 1002 as taken on Day1. Taking 1003 must not write that
        // memory back, or the fresh row would turn completed at 1 of 2 and today's reward would be
        // lost.
        Assert.Equal((1, false), (Stored(1002).count, Stored(1002).completed));
        Assert.Equal(("<color=#f57352>1</color>/2", false), (daily.Counts[0].Text, daily.Completed[0]));

        // The standing mission keeps its long progress and its earned reward across days.
        var always = new FakeView();
        Page(always, Enums.MissionCategoryType.Always);
        Assert.Equal((23, Day1), (Stored(2001).count, Stored(2001).datetime));
        Assert.Equal(("23/10", true), (always.Counts[0].Text, always.Counts[0].Takeable));

        // A later day's first opening resets the daily missions, taken or not.
        Clock.Now = Clock.Now.AddDays(1);
        Page(new FakeView(), Enums.MissionCategoryType.Daily);
        // 1003 was taken the day before and 1002 stood at 1 of 2, yet both end at count 0, not
        // completed and stamped with the opening time.
        Assert.All(new[] { 1002, 1003 }, id => Assert.Equal((0, false, Clock.Now), (Stored(id).count, Stored(id).completed, Stored(id).datetime)));
        Assert.Equal(23, Stored(2001).count);
    }

    /// <summary>
    /// Progress of 23 against a target of 10 pays twice, 23 to 13 to 3, which gives 2 x 200 = 400
    /// gems. The mission is not marked completed, so it can go on earning from 3.
    /// </summary>
    [Fact]
    public void Take_all_pays_a_standing_mission_once_per_full_target_and_keeps_the_surplus()
    {
        Row(2001, 23, Day1);
        var view = new FakeView();
        var page = Page(view, Enums.MissionCategoryType.Always);
        Assert.Equal(true, view.TakeAll);
        Assert.Null(view.AllTaken);

        Assert.True(page.TakeNormalMissionRewardAll());
        Assert.Equal(400m, Gems());
        Assert.Equal((3, false), (Stored(2001).count, Stored(2001).completed));
        Assert.Equal(2, MissionLogs().Count);
        // For a standing mission the logged count is what remains after that payment, and
        // after_quan is the gem total reached so far.
        Assert.Contains("type=2, idx=2001, count=13, reward_idx=10000, reward_quan=200, after_quan=200", MissionLogs()[0]);
        Assert.Contains("count=3, reward_idx=10000, reward_quan=200, after_quan=400", MissionLogs()[1]);
        Assert.Equal(("<color=#f57352>3</color>/10", false, false), (view.Counts[0].Text, view.Counts[0].Takeable, view.TakeAll));
        // Two payments still make one change report, because the whole press counts as one action.
        Assert.Equal(1, view.Changed);

        // Nothing takeable: no write, no report, no change.
        Assert.False(page.TakeNormalMissionRewardAll());
        Assert.Equal((400m, 2, 1), (Gems(), MissionLogs().Count, view.Changed));
    }

    [Fact]
    public void Taking_the_last_daily_lights_complete_all_which_pays_once_and_shows_its_mark()
    {
        Row(1002, 2, Day1);
        Row(1003, 1, Day1);
        var view = new FakeView();
        var page = Page(view, Enums.MissionCategoryType.Daily);
        // The casts to object give both tuples the same type, since the expected side holds a bare
        // null.
        Assert.Equal((false, false, (object?)null), (view.AllTaken!.Value, view.AllEnabled!.Value, (object?)view.TakeAll));

        Assert.True(page.TakeNormalMissionReward(0));
        Assert.False(page.TakeNormalMissionReward(0)); // a double press pays once
        Assert.Equal((true, false), (view.Completed[0], view.AllEnabled.Value));
        // A daily mission keeps its count when paid: 2 is logged, not 2 - 2 = 0. The completed
        // flag is what stops a second payment.
        Assert.Contains("type=1, idx=1002, count=2, reward_idx=10000, reward_quan=80, after_quan=80", Assert.Single(MissionLogs()));

        Assert.True(page.TakeNormalMissionReward(1));
        // Taking the second of the two daily missions brings 1001 to its target of 1, and that
        // enables complete-all.
        Assert.Equal((1, true), (Stored(1001).count, view.AllEnabled.Value));
        Assert.True(page.TakeCompleteAllMissionReward());
        Assert.False(page.TakeCompleteAllMissionReward());
        // 80 + 50 + 300 = 430 gems; the refused second press adds nothing.
        Assert.Equal((430m, true, true), (Gems(), Stored(1001).completed, view.AllTaken.Value));
        Assert.Equal("430", view.Gems);
    }

    /// <summary>
    /// Reaching the target exactly is enough, so 9 of 10 is refused and 10 of 10 pays. A target of
    /// 0 never pays, even at count 5, in either category.
    /// </summary>
    [Theory]
    [InlineData(Enums.MissionCategoryType.Always, 0, 5, false)]
    [InlineData(Enums.MissionCategoryType.Daily, 0, 0, false)]
    [InlineData(Enums.MissionCategoryType.Always, 10, 9, false)]
    [InlineData(Enums.MissionCategoryType.Always, 10, 10, true)]
    public void A_mission_pays_only_at_a_target_of_one_or_more(Enums.MissionCategoryType category, int target, int count, bool takeable)
    {
        var mission = new Mission(1, category, Enums.MissionType.Count, false, target, count, Day1);
        Assert.Equal(takeable, mission.IsRewardTakeable());
        // The mission is keyed by the same id 1 that the product carries, so the character can
        // match them; its answer must agree with the mission's own check.
        var character = new Character(new Dictionary<int, Item>(), new Dictionary<int, Mission> { [1] = mission });
        Assert.Equal(takeable, character.TakeMissionReward(new Product(1, "", Enums.MissionType.Count, target, 10000, 5), Day1));
    }
}
