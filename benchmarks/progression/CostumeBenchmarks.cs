using BenchmarkDotNet.Attributes;
using Project.Application.Menu.Costumes;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;
using Tolvar.TestSupport;
using CombineRepository = Project.Domain.Menu.Costumes.Combines.CharacterRepository;
using CombineShopRepository = Project.Domain.Menu.Costumes.Combines.ShopRepository;
using UpgradeRepository = Project.Domain.Menu.Costumes.Upgrades.CharacterRepository;

namespace Tolvar.Benchmarks.Progression;

/// <summary>A new game on a real save file (synchronous FULL) with the shipped charts, the inspector's garb owned.</summary>
public abstract class CostumeSave
{
    protected const int Inspector = 120008;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tolvar-bench-costumes-" + Guid.NewGuid().ToString("N"));
    private PreparedSave save = null!;
    protected readonly IRandomSource random = new RandomSource(3);
    protected RandomCostumeOptionStatsService reroll = null!;
    protected int inspectorIndex;

    /// <summary>A new game with the inspector's garb owned and scrolls for every re-roll of the run.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Analytics.Configure(NullAnalyticsSink.Instance, NullAnalyticsSink.Instance, () => "bench");
        SaveStorage.Log = _ => { };
        save = PreparedSave.NewGame(folder, random: random);
        save.GiveCostume(Inspector, 1).Give((int)Project.Enums.ItemType.Scroll, 1_000_000_000m);
        var upgrades = new UpgradeRepository();
        inspectorIndex = Array.FindIndex(upgrades.Get().GetCostumes(), c => c.Id == Inspector);
        reroll = new RandomCostumeOptionStatsService(upgrades, random);
    }

    /// <summary>Closes and removes the save.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        save.Dispose();
        Analytics.Reset();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>
/// A combine of 1,000 copies put in: 250 draws of tier 1, option draws for costumes owned for the first time, mission
/// counts and every row saved, in one transaction. Each combine starts from the same state, so one invocation each.
/// </summary>
[MemoryDiagnoser, MedianColumn, InvocationCount(1), IterationCount(20)]
public class CostumeCombineBenchmarks : CostumeSave
{
    private CombineRepository combineRepository = null!;
    private CombineCostumeService combine = null!;

    /// <summary>Before each combine: 250 copies of each tier-1 costume put in, the tier-2 costumes never owned.</summary>
    [IterationSetup(Target = nameof(Combine1000Copies))]
    public void PutInThousandCopies()
    {
        var items = new ItemRepository();
        var db = SQLiteService.Connection;
        SQLiteService.RunInTransaction(() =>
        {
            foreach (var row in CostumeListChart.Instance.FindAtTier(1)) items.Save(row.costumeId, 1, 250m);
            foreach (var row in CostumeListChart.Instance.FindAtTier(2))
            {
                items.Save(row.costumeId, 0, 0m);
                foreach (var option in db.Table<CostumeOptionTable>().Where(o => o.costumeId == row.costumeId).ToList()) db.Delete(option);
            }
        });
        combineRepository = new CombineRepository();
        combine = new CombineCostumeService(combineRepository, new CombineShopRepository().Get(), random);
        var character = combineRepository.Get();
        foreach (var row in CostumeListChart.Instance.FindAtTier(1))
            for (var i = 0; i < 250; i++) character.MountMaterial(row.costumeId);
    }

    /// <summary>One combine of the 1,000 copies put in.</summary>
    [Benchmark]
    public int Combine1000Copies() => combine.CombineCostumes(0)!.Count;

}

/// <summary>A paid re-roll of a three-slot costume, its scrolls and option rows saved.</summary>
[MemoryDiagnoser, MedianColumn]
public class CostumeRerollBenchmarks : CostumeSave
{
    /// <summary>One paid re-roll of the three slots, saved.</summary>
    [Benchmark]
    public bool Reroll() => reroll.RandomCostumeOptionStats(inspectorIndex);
}
