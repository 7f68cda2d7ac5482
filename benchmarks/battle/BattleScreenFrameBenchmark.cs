using BenchmarkDotNet.Attributes;
using Project.Application.Initialization;
using Project.Application.Shell;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.GamePlay;
using Project.Presentation.Title;
using Tolvar.Engine;

namespace Tolvar.Benchmarks.Battle;

/// <summary>
/// One full 720 x 1280 frame of the game-play scene on a theme stage: thirty monsters, the character on auto with three
/// skills, the helper, pickups, bars, damage numbers and every panel, stepped and drawn through the MonoGame renderer
/// into a canvas-sized target and waited for on the GPU. Needs a display (xvfb-run -a); under Mesa's llvmpipe it
/// measures the software rasteriser. The target is 60 frames per second or more.
/// </summary>
[Config(typeof(GpuFrameHarness.Config))]
public class BattleScreenFrameBenchmark
{
    private GpuFrameHarness gpu = null!;
    private EngineRuntime runtime = null!;
    private DirectoryInfo data = null!;

    /// <summary>Opens a device, starts a new game on a fresh save and lets its battle run on auto for a while.</summary>
    [GlobalSetup]
    public void Setup()
    {
        gpu = new GpuFrameHarness();
        runtime = new EngineRuntime { IsDebugBuild = true, Random = new RandomSource(3) };
        runtime.MakeCurrent();
        gpu.Attach(runtime);
        data = Directory.CreateTempSubdirectory("tolvar-bench-");
        GameStartup.Configure(runtime, data.FullName);
        var save = new DatabaseService(TitlePresenter.DebugDatabase);
        save.Connect();
        save.CreateTables();
        new CharacterService(new Project.Domain.Initialization.CharacterRepository(new ItemRepository(), runtime.Random), runtime.Clock).Create();
        new StageLocationService(new Project.Domain.Initialization.StageLocationRepository()).CreateStageLocation();
        for (var i = 0; i < 3; i++)
        {
            SQLiteService.Connection.Insert(new ItemTable(0, 160000 + i, 1, 0m));
            SQLiteService.Connection.Insert(new SkillTable(0, 160000 + i, true, true, i, 1));
        }
        runtime.Scenes.Load(GameScenes.GamePlay);
        runtime.StepSeconds(0.1f);
        runtime.FindAll<GamePlayScene>().Single().battleView!.autoToggle!.IsOn = true;
        for (var i = 0; i < 300; i++)
            RenderFrame();
    }

    /// <summary>Steps the engine one 1/60 s frame and renders it.</summary>
    [Benchmark]
    public void RenderFrame() => gpu.RenderFrame();

    /// <summary>Closes the save and releases the device.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        SQLiteService.Close();
        gpu.Dispose();
        data.Delete(recursive: true);
    }
}
