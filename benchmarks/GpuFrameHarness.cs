using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tolvar.Benchmarks;

/// <summary>
/// A small window and GL device that render whole engine frames into a canvas-sized target and wait for the GPU to
/// finish each one. Needs a display (xvfb-run -a); under Mesa's llvmpipe it measures the software rasteriser.
/// </summary>
internal sealed class GpuFrameHarness : IDisposable
{
    private readonly BenchGame game;
    private readonly Microsoft.Xna.Framework.Color[] pixel = new Microsoft.Xna.Framework.Color[1];
    private EngineRuntime runtime = null!;
    private MonoGameBackend backend = null!;
    private RenderTarget2D target = null!;

    /// <summary>Opens the window and device; call <see cref="Attach"/> before rendering.</summary>
    public GpuFrameHarness()
    {
        // As the host does at start-up.
        NativeEnvironment.KeepFreedMemory();
        game = new BenchGame();
        game.RunOneFrame();
    }

    /// <summary>Draws this runtime's frames from now on.</summary>
    public void Attach(EngineRuntime engine)
    {
        runtime = engine;
        backend = new MonoGameBackend(game.GraphicsDevice, runtime);
        target = new RenderTarget2D(game.GraphicsDevice, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight, false,
            SurfaceFormat.Color, DepthFormat.None);
    }

    /// <summary>Steps the engine one 1/60 s frame and renders it.</summary>
    public void RenderFrame()
    {
        runtime.Step(1f / 60f);
        var device = game.GraphicsDevice;
        device.SetRenderTarget(target);
        backend.DrawFrame(Matrix3x2.Identity, new Rectangle(0, 0, target.Width, target.Height));
        // Reading a pixel back waits until the GPU has really finished the frame. It is read with glReadPixels while
        // the target is still bound: the desktop GL Texture2D.GetData fetches the whole 720 x 1280 texture (3.7 MB,
        // allocated anew) to hand back one pixel, which cost the measured frame more than some of what it measures.
        device.GetBackBufferData(new Rectangle(0, 0, 1, 1), pixel, 0, 1);
        device.SetRenderTarget(null);
    }

    /// <summary>Releases the target, the device and the window.</summary>
    public void Dispose()
    {
        target?.Dispose();
        backend?.Dispose();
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

    /// <summary>In-process runs with a frames-per-second column.</summary>
    internal sealed class Config : ManualConfig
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
