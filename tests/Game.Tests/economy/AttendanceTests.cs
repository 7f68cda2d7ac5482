/*
 * Plays the attendance scene against a save database and a clock that the tests move. Show loads
 * the scene and runs one frame, TakeToday also presses the take button, and Rows and Held read
 * back what was stored and paid. The save is opened in the constructor, before a scene can ask for
 * it. Between takes the tests shift Clock.Now, since the scene decides from the stored dates which
 * day is on offer, or whether to move on at once.
 */
using Project.Application.Shell;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.AttendanceChecks;
using Tolvar.Game.Tests.DesignData;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Economy;

/// <summary>The attendance scene on the shipped seven-day calendar (days 1 and 7 both reward gems: 100 and 300).</summary>
public sealed class AttendanceTests : ShellWorld
{
    public AttendanceTests() => OpenSave();

    private AttendanceCheckView Show()
    {
        // One frame builds the scene and starts it; a day already taken asks for the next scene at once.
        Runtime.Scenes.Load(GameScenes.Attendance);
        Step();
        return Find<AttendanceCheckView>();
    }

    /// <summary>Opens the scene on the current day and takes the day on offer; returns the 1-based day that was offered.</summary>
    private int TakeToday()
    {
        var view = Show();
        // The day on offer is the one whose selection mark is active. With no mark FindIndex gives
        // -1, so the result would be 0, which is no valid day.
        var offered = view.attendanceViewers.FindIndex(v => v.selectedImage!.GameObject.ActiveSelf) + 1;
        view.takeButton!.OnClick.Invoke();
        return offered;
    }

    /// <summary>
    /// Keyed by day number, so a second row for the same day would throw here: a new round has to
    /// update rows, not add them.
    /// </summary>
    private static Dictionary<int, AttendanceCheckTable> Rows() =>
        SQLiteService.Connection.Table<AttendanceCheckTable>().ToList().ToDictionary(r => r.attendanceId);

    private static decimal Held(int itemId) => new ItemRepository().Find(itemId).Count;

    [Fact]
    public void The_first_take_stores_its_day_pays_the_reward_reports_it_and_offers_only_the_way_on()
    {
        var view = Show();
        Assert.Equal(7, view.attendanceViewers.Count);
        Assert.False(view.attendanceViewerOrigin!.GameObject.ActiveSelf);
        Assert.Equal("5,000", view.attendanceViewers[1].rewardCountText!.Text);
        Assert.True(view.attendanceViewers[0].selectedImage!.GameObject.ActiveSelf);
        Assert.All(view.attendanceViewers, v => Assert.False(v.rewardTakenImage!.GameObject.ActiveSelf));
        // The way on stays hidden while a reward is waiting and appears in place of the take
        // button after the take.
        Assert.False(view.closeButton!.GameObject.ActiveSelf);

        view.takeButton!.OnClick.Invoke();

        var row = Assert.Single(Rows().Values);
        // Only the date is stored, without the time of day, and later visits are compared by date.
        Assert.Equal((1, Clock.Now.Date, 1), (row.attendanceId, row.dateTime, row.rewardTakenCount));
        Assert.Equal(100m, Held(10000));
        Assert.Contains("count=1, reward_idx=10000, reward_quan=100, after_quan=100", Assert.Single(Events.Events));
        Assert.True(view.attendanceViewers[0].rewardTakenImage!.GameObject.ActiveSelf);
        Assert.False(view.attendanceViewers[0].selectedImage!.GameObject.ActiveSelf);
        Assert.False(view.takeButton.GameObject.ActiveSelf);
        Assert.True(view.closeButton.GameObject.ActiveSelf);

        // The click only requests the next scene; the change happens in the following frame.
        view.closeButton.OnClick.Invoke();
        Step();
        Assert.Equal(GameScenes.GamePlay, Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void Once_taken_the_same_day_later_or_with_the_clock_set_back_the_scene_goes_straight_on()
    {
        TakeToday();
        // One o'clock on the following date is already a new day, however few hours have passed
        // since the first take.
        Clock.Now = Clock.Now.Date.AddDays(1).AddHours(1);
        TakeToday();

        // The array is built before the loop moves the clock, so the three times all start from
        // day two: 23:00 the same day, one day earlier and thirty days earlier.
        foreach (var when in new[] { Clock.Now.Date.AddHours(23), Clock.Now.AddDays(-1), Clock.Now.AddDays(-30) })
        {
            Clock.Now = when;
            Show();
            Assert.Equal(GameScenes.GamePlay, Runtime.Scenes.PendingScene);
            // Lets the requested change of scene happen, so that the next round loads attendance
            // afresh.
            Step();
        }

        // Still two rows and two events: the visits in the loop stored and paid nothing.
        Assert.Equal([1, 2], Rows().Keys.Order());
        Assert.Equal(2, Events.Events.Count);
    }

    [Fact]
    public void A_week_of_takes_fills_the_calendar_and_the_next_day_starts_a_new_round()
    {
        var start = Clock.Now;
        var offered = new List<int>();
        // Eight days on a seven-day calendar, so the last take is day 1 of the second round. Gems
        // come from days 1, 7 and 1 again: 100 + 300 + 100 = 500.
        for (var day = 0; day < 8; day++)
        {
            Clock.Now = start.AddDays(day);
            offered.Add(TakeToday());
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1], offered);
        Assert.Equal(100m + 300m + 100m, Held(10000));
        var rows = Rows();
        // A new round keeps the take counts but sets the other days' dates back to
        // DateTime.MinValue, which marks them as not taken in this round. Day 1 has just been
        // taken again, so it shows count 2 and today's date.
        Assert.Equal((2, Clock.Now.Date), (rows[1].rewardTakenCount, rows[1].dateTime));
        Assert.All(Enumerable.Range(2, 6), id => Assert.Equal((1, DateTime.MinValue), (rows[id].rewardTakenCount, rows[id].dateTime)));
        // The second round's first day reports 0 + 2 × 30 − 29.
        Assert.Contains("count=31,", Events.Events[^1]);

        Clock.Now = Clock.Now.AddDays(1);
        Assert.Equal(2, TakeToday());
    }

    /// <summary>
    /// Both sides of the limit: 7 days after the take the round continues with day 2, and 8 days
    /// after it starts again at day 1.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(8, 1)]
    public void An_absence_longer_than_the_calendar_starts_again_at_day_one(int daysAway, int offered)
    {
        TakeToday();
        Clock.Now = Clock.Now.AddDays(daysAway);

        var view = Show();

        Assert.True(view.attendanceViewers[offered - 1].selectedImage!.GameObject.ActiveSelf);
        Assert.Equal(offered == 2, view.attendanceViewers[0].rewardTakenImage!.GameObject.ActiveSelf);
        // The new round is saved even if the player leaves without taking.
        Assert.Equal(offered == 2 ? Clock.Now.Date.AddDays(-daysAway) : DateTime.MinValue, Rows()[1].dateTime);
        view.takeButton!.OnClick.Invoke();
        // After a restart day 1 is taken for the second time, giving 2; otherwise it is the first
        // take of day 2, giving 1.
        Assert.Equal(offered == 1 ? 2 : 1, Rows()[offered].rewardTakenCount);
    }

    [Fact]
    public void Dates_are_stored_and_compared_the_same_under_any_culture()
    {
        // The Thai culture uses the Buddhist calendar, where 2026 is 2569, so a date formatted
        // with the current culture would be stored with the wrong year.
        using (new CultureScope("th-TH"))
            TakeToday();
        Assert.Equal("2026-03-10 00:00:00",
            SQLiteService.Connection.ExecuteScalar<string>("SELECT dateTime FROM AttendanceCheckTable"));

        // The row written under the Thai culture must be recognised as today's under the German
        // one, so the scene moves on without an offer.
        using (new CultureScope("de-DE"))
        {
            Show();
            Assert.Equal(GameScenes.GamePlay, Runtime.Scenes.PendingScene);
        }
    }
}
