using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tolvar.Desktop.Tests.Rendering;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Xunit.Abstractions;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tolvar.Desktop.Tests.Screenshots;

/// <summary>Takes a picture of a running world as the window would show it, for the screenshot tests.</summary>
internal static class ScreenCapture
{
    /// <summary>Where published pictures go: TOLVAR_SCREENS when set, else the test's own folder.</summary>
    public static string Folder(string testFolder) =>
        Environment.GetEnvironmentVariable("TOLVAR_SCREENS") is { Length: > 0 } keep ? keep : testFolder;

    /// <summary>Steps one frame, draws it into the canvas-sized target, saves it as <paramref name="name"/> in <paramref name="folder"/> and reads it back.</summary>
    public static Picture Shoot(EngineRuntime runtime, MonoGameBackend backend, RenderTarget2D target, string folder, string name,
        ITestOutputHelper output)
    {
        runtime.Step(1f / 60f);
        var device = backend.Device;
        device.SetRenderTarget(target);
        backend.DrawFrame(Matrix3x2.Identity, new Rectangle(0, 0, target.Width, target.Height));
        device.SetRenderTarget(null);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        PngCapture.Save(target, path);
        output.WriteLine($"{name}: {path}");
        return Picture.Load(path);
    }
}
