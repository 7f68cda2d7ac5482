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
    private string folder = "";
    private CountMissionService counter = null!;
    private readonly ManualClock clock = new(new DateTime(2026, 3, 10, 9, 0, 0));

    /// <summary>Opens a fresh save with every table and builds the counter once, as the game does.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "tolvar-bench-" + Guid.NewGuid().ToString("N"));
        SaveStorage.PersistentDataPath = folder;
        SaveStorage.PackagedAssetsPath = Path.Combine(folder, "none");
        SaveStorage.Log = _ => { };
        DesignDataSingletons.Use(ContentFolder.BesideProgram());
        var database = new DatabaseService("bench.db");
        database.Connect();
        database.CreateTables();
        counter = new CountMissionService(new MissionRepository(), clock);
        counter.CountMission("Connect_Time");
    }

    /// <summary>Closes and removes the save file.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        SQLiteService.Close();
        DesignDataSingletons.ResetAll();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Counts one second of battle.</summary>
    [Benchmark]
    public void CountConnectTime()
    {
        clock.Advance(TimeSpan.FromSeconds(1));
        counter.CountMission("Connect_Time");
    }
}
