using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Project.Application.Shell;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tolvar.Benchmarks.Host;

/// <summary>
/// One full 720 x 1280 frame of the start scene: engine step, world and canvas drawn through the MonoGame renderer
/// into a canvas-sized render target, waited for on the GPU. Needs a display (xvfb-run -a) and reports frames per
/// second; under Mesa's llvmpipe it measures the software rasteriser.
/// </summary>
[Config(typeof(Config))]
public class TestSceneFrameBenchmark
{
    private BenchGame game = null!;
    private EngineRuntime runtime = null!;
    private MonoGameBackend backend = null!;
    private RenderTarget2D target = null!;
    private readonly Microsoft.Xna.Framework.Color[] pixel = new Microsoft.Xna.Framework.Color[1];

    /// <summary>Opens a window and device, loads the start scene and lets it settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        game.RunOneFrame();
        runtime = new EngineRuntime();
        backend = new MonoGameBackend(game.GraphicsDevice, runtime);
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.Load(Project.Test.EngineCheck.EngineTestScene.Name);
        target = new RenderTarget2D(game.GraphicsDevice, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight, false,
            SurfaceFormat.Color, DepthFormat.None);
        for (var i = 0; i < 30; i++)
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

    /// <summary>Releases the device and window.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        target.Dispose();
        backend.Dispose();
        game.Dispose();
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
