/*
 * Checks how CountMissionService writes mission rows: daily missions stop at their target and
 * start again on a later day, standing ones keep adding up. Tests move the manual clock, count by
 * key, and read the row back through Stored. Some update the row directly in between, as the
 * mission menu would, so the service has to work from what is stored and not from what it
 * remembers.
 */
using Project.Application.Missions.Countings;
using Project.Domain.Missions.Countings;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.Game.Tests.Shell;

public sealed class MissionCountingTests : ShellWorld
{
    // Shipped chart: "Costume_Stat_Change" is daily with target 2 (id 1006), "Helper_Up" standing with target 5 (id 2003).
    public MissionCountingTests() => OpenSave();

    private CountMissionService Counter() => new(new MissionRepository(), Clock);

    private static MissionTable Stored(int missionId) =>
        SQLiteHelper.FindFirst<MissionTable>(nameof(MissionTable.missionId), missionId);

    [Theory]
    [InlineData("Costume_Stat_Change", 1006, 2)]
    [InlineData("Helper_Up", 2003, 7)]
    public void A_daily_mission_stops_at_its_target_and_a_standing_one_counts_on(string key, int missionId, int expected)
    {
        var counter = Counter();
        for (var i = 0; i < 7; i++)
        {
            // The clock moves before each count, so the row must carry the seventh minute. A daily
            // mission already at 2 therefore still gets its date renewed.
            Clock.Advance(TimeSpan.FromMinutes(1));
            counter.CountMission(key);
        }

        // Seven counts must share one row, not add one each.
        var row = Assert.Single(SQLiteService.Connection.Table<MissionTable>().ToList());
        Assert.Equal((missionId, expected, false, Clock.Now), (row.missionId, row.count, row.completed, row.datetime));
    }

    [Fact]
    public void Counting_reads_the_stored_row_each_time_and_keeps_a_taken_reward()
    {
        var counter = Counter();
        counter.CountMission("Helper_Up");
        // The mission menu pays the reward and changes the count behind the counter's back.
        var row = Stored(2003);
        // Same row id, but the count goes from 1 to 4 and the reward is marked taken; the next
        // count must give 5 and keep the mark.
        SQLiteService.Connection.Update(new MissionTable(row.id, 2003, row.datetime, true, 4));

        counter.CountMission("Helper_Up");

        Assert.Equal((5, true), (Stored(2003).count, Stored(2003).completed));
    }

    [Fact]
    public void A_daily_mission_counted_on_a_later_day_starts_that_day_from_zero()
    {
        var counter = Counter();
        counter.CountMission("Costume_Stat_Change");
        counter.CountMission("Costume_Stat_Change");
        var done = Stored(1006);
        // Marks the reward as taken at the full count, so the next day has both a count and a mark
        // to clear.
        SQLiteService.Connection.Update(new MissionTable(done.id, 1006, done.datetime, true, 2));
        counter.CountMission("Helper_Up");

        // From 9:30 to 8:00 the next morning is only 22.5 hours, so the calendar date decides and
        // not a full day's wait.
        Clock.Now = Clock.Now.Date.AddDays(1).AddHours(8);
        counter.CountMission("Costume_Stat_Change");
        counter.CountMission("Helper_Up");

        Assert.Equal((1, false, Clock.Now), (Stored(1006).count, Stored(1006).completed, Stored(1006).datetime));
        // The standing mission keeps yesterday's 1 and adds to it.
        Assert.Equal(2, Stored(2003).count);
    }

    [Fact]
    public void A_key_the_chart_lacks_fails_and_writes_nothing()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Counter().CountMission("No_Such_Key"));
        Assert.Contains("No_Such_Key", error.Message);
        Assert.Empty(SQLiteService.Connection.Table<MissionTable>().ToList());
    }

    [Fact]
    public void The_one_service_follows_the_running_world_clock()
    {
        // The world is made current before Instance is first used. ShellWorld has reset the shared
        // service, so it is built here and must take this world's clock.
        Runtime.MakeCurrent();
        CountMissionService.Instance.CountMission("Helper_Up");
        Assert.Same(CountMissionService.Instance, CountMissionService.Instance);
        Assert.Equal(Clock.Now, Stored(2003).datetime);
    }

    [Fact]
    public void A_clock_set_back_and_forward_again_neither_wipes_a_daily_count_nor_pays_it_twice()
    {
        var counter = Counter();
        var today = Clock.Now;
        // Counts the daily mission once and then continues the game as the title's start does, at a clock time.
        void PlayAt(DateTime now)
        {
            Clock.Now = now;
            // Counting comes before Continue, so the daily reset in Continue must leave a count
            // made at the same clock time alone.
            counter.CountMission("Costume_Stat_Change");
            new Project.Application.Initialization.CharacterService(
                new Project.Domain.Initialization.CharacterRepository(new Project.Domain.Items.ItemRepository(), Random), Clock).Continue();
        }

        // Two plays bring the daily mission to its target of 2.
        PlayAt(today);
        PlayAt(today.AddMinutes(5));
        var done = Stored(1006);
        // The mission menu pays the reward.
        SQLiteService.Connection.Update(new MissionTable(done.id, 1006, done.datetime, true, 2));

        // A day back, the row keeps its count, its taken reward and its later date. Were the date
        // moved back, returning to today would look like a new day and pay again.
        PlayAt(today.AddDays(-1));
        Assert.Equal((2, true, today.AddMinutes(5)), (Stored(1006).count, Stored(1006).completed, Stored(1006).datetime));
        // Still the same day as the stored date: the date moves on, the count stays at the target.
        PlayAt(today.AddHours(2));
        Assert.Equal((2, true, today.AddHours(2)), (Stored(1006).count, Stored(1006).completed, Stored(1006).datetime));

        // Forty days on is a new day: the count starts again and the reward can be earned again.
        var later = today.AddDays(40);
        PlayAt(later);
        Assert.Equal((1, false, later), (Stored(1006).count, Stored(1006).completed, Stored(1006).datetime));
        // Back again, the stored date stays the later one and the count carries on.
        PlayAt(today);
        Assert.Equal((2, false, later), (Stored(1006).count, Stored(1006).completed, Stored(1006).datetime));
    }
}
