/*
 * Checks that the engine's canvas is taller than wide.
 */
namespace Tolvar.Game.Tests;

public class AssemblyLoadsTests
{
    [Fact]
    public void Canvas_is_portrait() => Assert.True(Tolvar.Engine.EngineInfo.CanvasHeight > Tolvar.Engine.EngineInfo.CanvasWidth);
}
