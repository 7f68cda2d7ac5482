using BenchmarkDotNet.Attributes;
using Project;
using Project.Application.Menu.Helpers;
using Project.Application.Menu.PotionSettings;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Tolvar.TestSupport;
using HelperRepository = Project.Domain.Menu.Helpers.CharacterRepository;
using HelperShopRepository = Project.Domain.Menu.Helpers.ShopRepository;
using PotionRepository = Project.Domain.Menu.PotionSettings.CharacterRepository;
using PotionShopFactory = Project.Domain.Menu.PotionSettings.ShopFactory;

namespace Tolvar.Benchmarks.Progression;

/// <summary>
/// One player action of the helpers menu each, end to end on a real save file (WAL, synchronous FULL) prepared through
/// the game's services: a helper stat trained (read, rule, every helper row and both crystals written, one commit) and
/// a potion threshold stepped (one slot row written, one commit). The goal is under 5 ms median per action.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class HelperMenuBenchmarks
{
    private const int SapsalIndex = 3;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tolvar-bench-helpers-" + Guid.NewGuid().ToString("N"));
    private PreparedSave save = null!;
    private HelperRepository helpers = null!;
    private UpgradeHelperStatService train = null!;
    private ModifyValueService step = null!;
    private int stat, direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        save = PreparedSave.NewGame(folder).OwnHelper(130004, 100);
        Analytics.Configure(NullAnalyticsSink.Instance, NullAnalyticsSink.Instance, () => "bench");
        helpers = new HelperRepository();
        train = new UpgradeHelperStatService(helpers, new HelperShopRepository().Get());
        step = new ModifyValueService(new PotionRepository());
        _ = new PotionShopFactory().Get();
    }

    /// <summary>Puts the helper's stats back to level 1 so every measured train succeeds (19 levels per stat remain).</summary>
    [IterationSetup(Target = nameof(TrainHelperStat))]
    public void ResetHelper()
    {
        var character = helpers.Get();
        var sapsal = character.FindHelper(SapsalIndex);
        foreach (var type in sapsal.statLevels.Keys.ToArray()) sapsal.statLevels[type] = 1;
        sapsal.usedSkillPoint = 0;
        helpers.Save(character);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Analytics.Reset();
        save.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>One train press: the four stats in turn.</summary>
    [Benchmark, InvocationCount(16)]
    public bool TrainHelperStat()
    {
        stat = (stat + 1) % 4;
        var ok = train.UpgradeHelperStat(SapsalIndex, Project.Domain.Menu.Helpers.Character.StatTypes[stat]);
        if (!ok) throw new InvalidOperationException("a measured train was refused");
        return ok;
    }

    /// <summary>One threshold press on the health slot, up and down in turn between 50% and 60%.</summary>
    [Benchmark]
    public bool StepPotionThreshold()
    {
        direction = -direction;
        return step.ModifyValue(0, -direction);
    }
}
