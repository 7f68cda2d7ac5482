using BenchmarkDotNet.Attributes;
using Project.Application.Missions.Countings;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Domain.Missions.Countings;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Tolvar.Benchmarks.Shell;

/// <summary>
/// One mission count ("Connect_Time", counted every second of battle): two reads and one committed write on a real
/// save file with synchronous FULL, the shipped mission chart behind it.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class MissionCountBenchmarks
{
    private TempSaveFile save = null!;
    private CountMissionService counter = null!;
    private readonly ManualClock clock = new(new DateTime(2026, 3, 10, 9, 0, 0));

    /// <summary>Opens a fresh save with every table and builds the counter once, as the game does.</summary>
    [GlobalSetup]
    public void Setup()
    {
        DesignDataSingletons.Use(ContentFolder.BesideProgram());
        save = new TempSaveFile();
        counter = new CountMissionService(new MissionRepository(), clock);
        counter.CountMission("Connect_Time");
    }

    /// <summary>Closes and removes the save file.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        save.Dispose();
        DesignDataSingletons.ResetAll();
    }

    /// <summary>Counts one second of battle.</summary>
    [Benchmark]
    public void CountConnectTime()
    {
        clock.Advance(TimeSpan.FromSeconds(1));
        counter.CountMission("Connect_Time");
    }
}
