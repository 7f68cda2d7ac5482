/*
 * Opens one game window for the GPU tests and gives them a square render target with a
 * draw-and-read-back helper. The constructor builds the device, runtime, backend and target only
 * where a display exists, so tests check Available before they touch anything else. Each call to
 * Render draws one frame into the same shared target and returns its pixels.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Tolvar.Desktop.Tests.Screenshots;
using XnaColor = Microsoft.Xna.Framework.Color;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tolvar.Desktop.Tests.Rendering;

/// <summary>One small hidden MonoGame window and device shared by the GPU tests (MonoGame allows one game a process).</summary>
public sealed class GpuFixture : IDisposable
{
    private readonly ProbeGame? game;

    public GpuFixture()
    {
        if (!HostProcess.HasDisplay)
            return;
        game = new ProbeGame();
        // The graphics device is created as the game initialises, which happens inside this first
        // frame; GraphicsDevice is read straight after it.
        game.RunOneFrame();
        Runtime = new EngineRuntime();
        Backend = new MonoGameBackend(game.GraphicsDevice, Runtime);
        Target = new RenderTarget2D(game.GraphicsDevice, Size, Size, false, SurfaceFormat.Color, DepthFormat.None);
    }

    /// <summary>Side of the square render target the tests draw into.</summary>
    public const int Size = 64;

    public bool Available => game is not null;

    /// <summary>
    /// Null where there is no display, in spite of the type; the same holds for Backend and Target.
    /// </summary>
    public EngineRuntime Runtime { get; } = null!;

    public MonoGameBackend Backend { get; } = null!;

    public RenderTarget2D Target { get; } = null!;

    /// <summary>Draws into the cleared target with the canvas mapped by <paramref name="canvasToTarget"/>, then reads the pixels back.</summary>
    public XnaColor[] Render(Action<SpriteBatchRenderer> draw, Matrix3x2? canvasToTarget = null)
    {
        var device = game!.GraphicsDevice;
        device.SetRenderTarget(Target);
        Backend.Renderer.PrepareGroups();
        device.Clear(XnaColor.Black);
        Backend.Renderer.Begin(canvasToTarget ?? Matrix3x2.Identity, new Rectangle(0, 0, Size, Size));
        draw(Backend.Renderer);
        Backend.Renderer.End();
        // The target is unbound before it is read. Pixels come back row by row, so (x, y) is at y
        // * Size + x.
        device.SetRenderTarget(null);
        var pixels = new XnaColor[Size * Size];
        Target.GetData(pixels);
        return pixels;
    }

    public void Dispose()
    {
        if (game is null)
            return;
        Target.Dispose();
        Backend.Dispose();
        game.Dispose();
    }

    private sealed class ProbeGame : Game
    {
        public ProbeGame()
        {
            // The manager registers itself with the game it is given, so no reference is kept.
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 64, PreferredBackBufferHeight = 64 };
            IsFixedTimeStep = false;
        }
    }
}

/// <summary>
/// Not run in parallel, because the tests share one device, target and renderer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GpuCollection : ICollectionFixture<GpuFixture>
{
    public const string Name = "gpu";
}
