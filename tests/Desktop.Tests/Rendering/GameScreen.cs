using Microsoft.Xna.Framework.Graphics;
using Project.Application.Shell;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;

namespace Tolvar.Desktop.Tests.Rendering;

/// <summary>
/// The shipped game configured on a data folder and drawn on the shared GPU into a canvas-sized target: what the
/// screenshot tests start from. The runtime is made current; disposing releases the target and the backend.
/// </summary>
public sealed class GameScreen : IDisposable
{
    public GameScreen(GpuFixture gpu, string dataFolder, int seed)
    {
        Runtime = new EngineRuntime { IsDebugBuild = true, Random = new RandomSource(seed) };
        Runtime.MakeCurrent();
        Backend = new MonoGameBackend(gpu.Backend.Device, Runtime);
        Target = new RenderTarget2D(gpu.Backend.Device, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight, false,
            SurfaceFormat.Color, DepthFormat.None);
        GameStartup.Configure(Runtime, dataFolder);
    }

    public EngineRuntime Runtime { get; }

    public MonoGameBackend Backend { get; }

    public RenderTarget2D Target { get; }

    public void Dispose()
    {
        Target.Dispose();
        Backend.Dispose();
    }
}
