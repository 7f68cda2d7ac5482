using BenchmarkDotNet.Attributes;
using Project.Application.Menu.Gachas;
using Project.Application.Missions.Countings;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Domain.Items;
using Project.Domain.Menu.Gachas;
using Tolvar.Engine;

namespace Tolvar.Benchmarks.Economy;

/// <summary>
/// One press of a weapon draw end to end on a real save file (synchronous FULL): the rolls, the experience, gems and
/// item saves, every guide-quest and mission count, all in the press's one commit. One frame is 16.7 ms.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class GachaDrawBenchmarks
{
    private TempSaveFile save = null!;
    private DrawService service = null!;

    /// <summary>Items one press draws.</summary>
    [Params(1, 10, 30, 100)]
    public int Items { get; set; }

    /// <summary>Opens a fresh save with plenty of gems and builds the draw once, as the page does.</summary>
    [GlobalSetup]
    public void Setup()
    {
        DesignDataSingletons.Use(ContentFolder.BesideProgram());
        save = new TempSaveFile();
        CountMissionService.ResetInstance();
        var items = new ItemRepository();
        items.Save(10000, 1, 1_000_000_000m);
        var random = new RandomSource(17);
        var shipped = new WeaponShopFactory().Get();
        var shop = new Shop([new Product(Items, 10000, 1)], shipped.GetRates());
        service = new DrawService(new WeaponCharacterRepository(items, random), shop, "weapon", random);
        service.Draw(0);
    }

    /// <summary>Closes and removes the save file.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        save.Dispose();
        CountMissionService.ResetInstance();
        DesignDataSingletons.ResetAll();
    }

    /// <summary>One press.</summary>
    [Benchmark]
    public Gacha[]? Press() => service.Draw(0);
}
