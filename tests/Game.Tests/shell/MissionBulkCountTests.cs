/*
 * Checks that one CountMission call with a number leaves the same stored count and date as that
 * many single calls. Each case runs the single calls, notes the row, empties the table, and
 * repeats from the same starting count with one bulk call.
 */
using Project.Application.Missions.Countings;
using Project.Domain.Missions.Countings;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.Game.Tests.Shell;

public sealed class MissionBulkCountTests : ShellWorld
{
    // Shipped chart: "Weapon_Up" is daily with target 10 (id 1005), "Weapon_Tier_Up" standing (id 2006).
    public MissionBulkCountTests() => OpenSave();

    private static (int Count, DateTime When) Stored(int missionId)
    {
        var row = SQLiteHelper.FindFirst<MissionTable>(nameof(MissionTable.missionId), missionId);
        return (row.count, row.datetime);
    }

    /// <summary>
    /// The first case crosses the daily target, 4 + 7 = 11 against 10; the second has no such stop
    /// and reaches 1004.
    /// </summary>
    [Theory]
    [InlineData("Weapon_Up", 1005, 4, 7)]
    [InlineData("Weapon_Tier_Up", 2006, 4, 1000)]
    [InlineData("Weapon_Tier_Up", 2006, 0, 0)]
    public void Counting_n_times_at_once_ends_as_n_single_counts_would(string key, int missionId, int before, int times)
    {
        var counter = new CountMissionService(new MissionRepository(), Clock);
        for (var i = 0; i < before; i++) counter.CountMission(key);
        var singles = Stored(missionId);
        for (var i = 0; i < times; i++) counter.CountMission(key);
        var expected = Stored(missionId);
        // Without this the bulk call would add to the rows left by the single calls.
        SQLiteService.Connection.DeleteAll<MissionTable>();
        for (var i = 0; i < before; i++) counter.CountMission(key);

        counter.CountMission(key, times);

        Assert.Equal(times == 0 ? singles : expected, Stored(missionId));
    }
}
