using Project.Domain.Missions.Countings;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Application.Missions.Countings;

/// <summary>Counts the players' actions for the missions; one for the whole process, made on first use.</summary>
public sealed class CountMissionService
{
    private static CountMissionService? instance;

    private readonly MissionRepository repository;
    private readonly IClock clock;

    /// <summary>Counts into the given repository, dating each count by <paramref name="clock"/>.</summary>
    public CountMissionService(MissionRepository repository, IClock clock)
    {
        this.repository = repository ?? throw new ArgumentNullException(nameof(repository));
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    /// <summary>The one service, made on first use (after the save database is open) on the running world's clock.</summary>
    public static CountMissionService Instance =>
        instance ??= new CountMissionService(new MissionRepository(), new RuntimeClock());

    /// <summary>Forgets the service, so tests and a reopened save start from the chart again.</summary>
    public static void ResetInstance() => instance = null;

    /// <summary>Counts the action once and saves the mission at once.</summary>
    /// <exception cref="KeyNotFoundException">No mission of the chart has that key; nothing is written.</exception>
    public void CountMission(string key)
    {
        SQLiteService.RunInTransaction(() =>
        {
            var mission = repository.Find(key);
            var now = clock.Now;
            var newDay = mission.StartsNewDay(now);
            mission.CarryOut(now);
            repository.Save(mission, newDay ? false : null);
        });
    }

    /// <summary>The clock of the world running now, so the one service follows a stepped clock in tests.</summary>
    /// <summary>
    /// Counts an action key <paramref name="times"/> times in one read and one write, with the same stored end state
    /// as that many single counts (a daily mission still stops at its target); 0 or less counts nothing.
    /// </summary>
    public void CountMission(string key, int times)
    {
        if (times <= 0)
            return;
        SQLiteService.RunInTransaction(() =>
        {
            var mission = repository.Find(key);
            var now = clock.Now;
            var newDay = mission.StartsNewDay(now);
            mission.CarryOut(now, times);
            repository.Save(mission, newDay ? false : null);
        });
    }

    private sealed class RuntimeClock : IClock
    {
        public DateTime Now => EngineRuntime.Current?.Clock.Now ?? DateTime.Now;
    }
}
