using BenchmarkDotNet.Attributes;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;

namespace Tolvar.Benchmarks.Foundation;

/// <summary>One player action committing five inventory rows in one transaction, on a real file with synchronous FULL.</summary>
[MemoryDiagnoser, MedianColumn]
public class ItemSaveBenchmarks
{
    private readonly ItemRepository items = new();
    private string folder = "";
    private Item[] changed = [];
    private int round;

    /// <summary>Opens a fresh save file holding the five rows the action updates.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "tolvar-bench-" + Guid.NewGuid().ToString("N"));
        SaveStorage.PersistentDataPath = folder;
        SaveStorage.PackagedAssetsPath = Path.Combine(folder, "none");
        SaveStorage.Log = _ => { };
        var database = new DatabaseService("bench.db");
        database.Connect();
        database.CreateTables();
        items.Save(Enumerable.Range(0, 5).Select(i => new Item(10000 + i, 1, 100)).ToArray());
    }

    /// <summary>Closes and removes the save file.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        SQLiteService.Close();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Builds the action's new state before timing, as the game does before it writes.</summary>
    [IterationSetup]
    public void NextState()
    {
        round++;
        changed = Enumerable.Range(0, 5).Select(i => new Item(10000 + i, 1, 100 + round)).ToArray();
    }

    /// <summary>Saves the five items as one committed unit of work.</summary>
    [Benchmark]
    public void CommitFiveItems() => items.Save(changed);
}
