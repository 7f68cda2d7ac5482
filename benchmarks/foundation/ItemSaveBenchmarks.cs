using BenchmarkDotNet.Attributes;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;

namespace Tolvar.Benchmarks.Foundation;

/// <summary>One player action committing five inventory rows in one transaction, on a real file with synchronous FULL.</summary>
[MemoryDiagnoser, MedianColumn]
public class ItemSaveBenchmarks
{
    private readonly ItemRepository items = new();
    private TempSaveFile save = null!;
    private Item[] changed = [];
    private int round;

    /// <summary>Opens a fresh save file holding the five rows the action updates.</summary>
    [GlobalSetup]
    public void Setup()
    {
        save = new TempSaveFile();
        items.Save(Enumerable.Range(0, 5).Select(i => new Item(10000 + i, 1, 100)).ToArray());
    }

    /// <summary>Closes and removes the save file.</summary>
    [GlobalCleanup]
    public void Cleanup() => save.Dispose();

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
