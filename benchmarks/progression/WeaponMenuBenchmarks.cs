using BenchmarkDotNet.Attributes;
using Project.Application.Menu.Weapons;
using Project.Application.Shell;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Domain.Menu.Weapons;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.Inventories.Weapons;
using Project.Presentation.Title;
using Project.UI.Menu;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.TestSupport;

namespace Tolvar.Benchmarks.Progression;

/// <summary>An enhance page that shows nothing, so the press is measured without drawing.</summary>
internal sealed class SilentEnhanceView : IEnhanceView
{
    public void SetEnchant(string text) { }
    public void SetWeaponInitial(Sprite? icon, int tier, int rank, string label, string combine) { }
    public void SetWeaponOrder(bool previous, bool next) { }
    public void SetWeaponLevel(string level, bool iconVisible, bool enhanceVisible, bool maxLevelVisible) { }
    public void ClearWeaponMountStats() { }
    public void AddWeaponMountStat(string label, string current, string unit) { }
    public void AddWeaponMountStat(string label, string current, string next, string unit) { }
    public void ClearWeaponHoldStats() { }
    public void AddWeaponHoldStat(string label, string current, string unit) { }
    public void AddWeaponHoldStat(string label, string current, string next, string unit) { }
    public void SetWeaponEnhanceCost(string cost, bool affordable) { }
    public void SetWeaponMounted(bool wornVisible, bool wearVisible) { }
    public void SetChanged() { }
}

/// <summary>
/// One press of the enhance button end to end (rule, saves of the stones and every weapon, guide quest and mission
/// counts in one transaction, the page re-read) on a real save file with WAL and synchronous FULL. A held button
/// repeats it 20 times a second; the target is a median under 5 ms.
/// </summary>
[MedianColumn]
public class EnhancePressBenchmark
{
    private const int PressesPerIteration = 30;
    private DirectoryInfo folder = null!;
    private PreparedSave save = null!;
    private EnhancePresenter presenter = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("tolvar-bench-enhance-");
        save = PreparedSave.NewGame(folder.FullName);
        Analytics.Configure(NullAnalyticsSink.Instance, NullAnalyticsSink.Instance, () => "bench");
        save.Give(10002, 1_000_000_000);
        presenter = new EnhancePresenter(new SilentEnhanceView());
        presenter.SelectWeapon(0);
    }

    // The weapon tops out at 40, so each iteration starts again from level 1.
    [IterationSetup]
    public void StartLow() => save.Items.Save(PreparedSave.WeaponId(0), 1, 1);

    [Benchmark(OperationsPerInvoke = PressesPerIteration)]
    public void Press()
    {
        for (var i = 0; i < PressesPerIteration; i++)
            if (!presenter.EnhanceWeapon(0)) throw new InvalidOperationException("an enhance was refused");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        save.Dispose();
        Analytics.Reset();
        folder.Delete(recursive: true);
    }
}

/// <summary>A tier-up that makes 1,000 copies of the next weapon, with its bulk mission counts; the target is under 50 ms.</summary>
[MedianColumn]
public class LargeTierUpBenchmark
{
    private DirectoryInfo folder = null!;
    private PreparedSave save = null!;
    private CharacterRepository repository = null!;
    private CombineWeaponService service = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("tolvar-bench-tierup-");
        save = PreparedSave.NewGame(folder.FullName);
        Analytics.Configure(NullAnalyticsSink.Instance, NullAnalyticsSink.Instance, () => "bench");
        repository = new CharacterRepository();
        service = new CombineWeaponService(repository, new ShopRepository().Get());
    }

    [IterationSetup]
    public void Choose()
    {
        save.Items.Save(PreparedSave.WeaponId(0), 1, 5 * 1000);
        repository.Get().MaxCombineCount(0, WeaponListChart.Instance.FindAtIndex(0).combineCost);
    }

    [Benchmark]
    public void TierUp()
    {
        if (!service.CombineWeapon(0)) throw new InvalidOperationException("the tier-up was refused");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        save.Dispose();
        Analytics.Reset();
        folder.Delete(recursive: true);
    }
}

/// <summary>
/// One full frame of the battle with the weapon menu and its enhance popup open over it, drawn through the MonoGame
/// renderer and waited for on the GPU. Needs a display (xvfb-run -a); the target is 60 frames per second or more
/// under the software renderer.
/// </summary>
[Config(typeof(GpuFrameHarness.Config))]
public class WeaponMenuFrameBenchmark
{
    private GpuFrameHarness gpu = null!;
    private EngineRuntime runtime = null!;
    private DirectoryInfo data = null!;

    /// <summary>Whether the upgrade popup is open over the weapon tab too.</summary>
    protected virtual bool Popup => false;

    [GlobalSetup]
    public void Setup()
    {
        gpu = new GpuFrameHarness();
        runtime = new EngineRuntime { IsDebugBuild = true, Random = new RandomSource(3) };
        runtime.MakeCurrent();
        gpu.Attach(runtime);
        data = Directory.CreateTempSubdirectory("tolvar-bench-weapons-");
        GameStartup.Configure(runtime, data.FullName);
        var save = new DatabaseService(TitlePresenter.DebugDatabase);
        save.Connect();
        save.CreateTables();
        new Project.Application.Initialization.CharacterService(
            new Project.Domain.Initialization.CharacterRepository(new ItemRepository(), runtime.Random), runtime.Clock).Create();
        new Project.Application.Initialization.StageLocationService(new Project.Domain.Initialization.StageLocationRepository()).CreateStageLocation();
        new ItemRepository().Save(10002, 1, 500);
        runtime.Scenes.Load(GameScenes.GamePlay);
        runtime.StepSeconds(0.1f);
        var frame = runtime.FindAll<GamePlayScene>().Single();
        frame.battleView!.autoToggle!.IsOn = true;
        frame.quickMenuToggleGroup!.Select(1);
        runtime.Step(1f / 60f);
        var tab = (WeaponView)((MultipleMenuView)frame.menuView!).selectedView!;
        if (Popup) tab.OnWeaponSelected(0);
        for (var i = 0; i < 300; i++)
            RenderFrame();
    }

    [Benchmark]
    public void RenderFrame() => gpu.RenderFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        SQLiteService.Close();
        gpu.Dispose();
        data.Delete(recursive: true);
    }
}

/// <summary>The same frame with the upgrade popup (enhance page) open over the weapon tab.</summary>
public class WeaponPopupFrameBenchmark : WeaponMenuFrameBenchmark
{
    /// <inheritdoc />
    protected override bool Popup => true;
}
