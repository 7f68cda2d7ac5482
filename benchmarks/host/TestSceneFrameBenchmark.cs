using BenchmarkDotNet.Attributes;
using Project.Application.Shell;
using Tolvar.Engine;

namespace Tolvar.Benchmarks.Host;

/// <summary>
/// One full 720 x 1280 frame of the start scene: engine step, world and canvas drawn through the MonoGame renderer
/// into a canvas-sized render target, waited for on the GPU. Needs a display (xvfb-run -a) and reports frames per
/// second; under Mesa's llvmpipe it measures the software rasteriser.
/// </summary>
[Config(typeof(GpuFrameHarness.Config))]
public class TestSceneFrameBenchmark
{
    private GpuFrameHarness gpu = null!;

    /// <summary>Opens a window and device, loads the start scene and lets it settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        gpu = new GpuFrameHarness();
        var runtime = new EngineRuntime();
        gpu.Attach(runtime);
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.Load(Project.Test.EngineCheck.EngineTestScene.Name);
        for (var i = 0; i < 30; i++)
            RenderFrame();
    }

    /// <summary>Steps the engine one 1/60 s frame and renders it.</summary>
    [Benchmark]
    public void RenderFrame() => gpu.RenderFrame();

    /// <summary>Releases the device and window.</summary>
    [GlobalCleanup]
    public void Cleanup() => gpu.Dispose();
}
