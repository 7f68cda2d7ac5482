using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Project.Application.Initialization;
using Project.Application.Shell;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.GamePlay;
using Project.Presentation.Title;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tolvar.Benchmarks.Battle;

/// <summary>
/// One full 720 x 1280 frame of the game-play scene on a theme stage: thirty monsters, the character on auto with three
/// skills, the helper, pickups, bars, damage numbers and every panel, stepped and drawn through the MonoGame renderer
/// into a canvas-sized target and waited for on the GPU. Needs a display (xvfb-run -a); under Mesa's llvmpipe it
/// measures the software rasteriser. The target is 60 frames per second or more.
/// </summary>
[Config(typeof(Config))]
public class BattleScreenFrameBenchmark
{
    private BenchGame game = null!;
    private EngineRuntime runtime = null!;
    private MonoGameBackend backend = null!;
    private RenderTarget2D target = null!;
    private DirectoryInfo data = null!;
    private readonly Microsoft.Xna.Framework.Color[] pixel = new Microsoft.Xna.Framework.Color[1];

    /// <summary>Opens a device, starts a new game on a fresh save and lets its battle run on auto for a while.</summary>
    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        game.RunOneFrame();
        runtime = new EngineRuntime { IsDebugBuild = true, Random = new RandomSource(3) };
        runtime.MakeCurrent();
        backend = new MonoGameBackend(game.GraphicsDevice, runtime);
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
        target = new RenderTarget2D(game.GraphicsDevice, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight, false,
            SurfaceFormat.Color, DepthFormat.None);
        runtime.StepSeconds(0.1f);
        runtime.FindAll<GamePlayScene>().Single().battleView!.autoToggle!.IsOn = true;
        for (var i = 0; i < 300; i++)
            RenderFrame();
    }

    /// <summary>Steps the engine one 1/60 s frame and renders it.</summary>
    [Benchmark]
    public void RenderFrame()
    {
        runtime.Step(1f / 60f);
        var device = game.GraphicsDevice;
        device.SetRenderTarget(target);
        backend.DrawFrame(Matrix3x2.Identity, new Rectangle(0, 0, target.Width, target.Height));
        device.SetRenderTarget(null);
        // Reading a pixel back waits until the GPU has really finished the frame.
        target.GetData(0, new Rectangle(0, 0, 1, 1), pixel, 0, 1);
    }

    /// <summary>Closes the save and releases the device.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        SQLiteService.Close();
        target.Dispose();
        backend.Dispose();
        game.Dispose();
        data.Delete(recursive: true);
    }

    private sealed class BenchGame : Game
    {
        public BenchGame()
        {
            _ = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = EngineInfo.CanvasWidth / 4,
                PreferredBackBufferHeight = EngineInfo.CanvasHeight / 4,
                SynchronizeWithVerticalRetrace = false,
            };
            IsFixedTimeStep = false;
        }
    }

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            // In process: the GL context belongs to this process' thread, and content/ lies beside this assembly.
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(3).WithIterationCount(10));
            AddColumn(new FramesPerSecondColumn());
        }
    }

    private sealed class FramesPerSecondColumn : IColumn
    {
        public string Id => "FPS";
        public string ColumnName => "FPS";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Frames per second (1 s / mean)";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            summary[benchmarkCase]?.ResultStatistics is { Mean: > 0 } stats
                ? (1e9 / stats.Mean).ToString("F1", System.Globalization.CultureInfo.InvariantCulture)
                : "-";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;
    }
}
