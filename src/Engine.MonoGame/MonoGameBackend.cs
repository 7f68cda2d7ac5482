using Microsoft.Xna.Framework;
using XnaColor = Microsoft.Xna.Framework.Color;
using Microsoft.Xna.Framework.Graphics;
using Tolvar.Engine.Rendering;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// Everything MonoGame supplies to one engine runtime: the renderer, fonts, textures (as the runtime's PNG loader),
/// sound output and input. Made once the graphics device exists.
/// </summary>
public sealed class MonoGameBackend : IDisposable
{
    private readonly CullingRenderer culling;

    /// <summary>Connects a runtime to a device: registers the texture loader and the audio output.</summary>
    public MonoGameBackend(GraphicsDevice device, EngineRuntime runtime)
    {
        Device = device;
        Runtime = runtime;
        Fonts = FontLibrary.FromResources(runtime.Resources);
        Textures = new TextureFactory(device);
        Textures.RegisterWith(runtime.Resources);
        Renderer = new SpriteBatchRenderer(device, Fonts, Textures) { Warn = runtime.Log.Warning };
        culling = new CullingRenderer(Renderer);
        // Labels wrap with the same fonts they are drawn with.
        Tolvar.Engine.UI.UiSystem.For(runtime).TextMeasurer = Fonts;
        Audio = new SoundEffectAudio(runtime.Log.Warning);
        runtime.Audio.Backend = Audio;
        Audio.SetMasterVolume(runtime.Audio.MasterVolume);
    }

    /// <summary>The graphics device.</summary>
    public GraphicsDevice Device { get; }

    /// <summary>The runtime served.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>Text drawing and measuring.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Picture loading.</summary>
    public TextureFactory Textures { get; }

    /// <summary>The engine's renderer.</summary>
    public SpriteBatchRenderer Renderer { get; }

    /// <summary>The engine's sound output.</summary>
    public SoundEffectAudio Audio { get; }

    /// <summary>Mouse and keyboard events, recorded as they come and replayed at each input step.</summary>
    public MonoGameInput Input { get; } = new();

    /// <summary>Draws the runtime's frame (world, then canvas layers) on the device's current target.</summary>
    public void DrawFrame(Matrix3x2 canvasToTarget, Rectangle targetArea)
    {
        // The canvas' own background is the camera's; the bars around it stay black. When the canvas fills the
        // whole target, clearing to the camera's colour paints the same pixels as a blended full-canvas quad over
        // black, without rasterising one.
        var camera = Runtime.MainCamera;
        var fills = camera != null && CoversTarget(canvasToTarget, targetArea);
        Renderer.PrepareGroups();
        Device.Clear(fills ? OverBlack(camera!.BackgroundColor) : XnaColor.Black);
        Renderer.Begin(canvasToTarget, targetArea);
        culling.ResetCounts();
        try
        {
            if (camera != null && !fills)
                culling.FillRect(new Rect(0, 0, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight), camera.BackgroundColor);
            Runtime.Draw(culling);
        }
        finally
        {
            Renderer.End();
        }
    }

    /// <summary>Draws dropped in the last frame as wholly outside the canvas or their clip (diagnostics).</summary>
    public int CulledDraws => culling.Culled;

    private bool CoversTarget(Matrix3x2 canvasToTarget, Rectangle targetArea)
    {
        var size = Device.GetRenderTargets() is { Length: > 0 } bound && bound[0].RenderTarget is Texture2D t
            ? new Point(t.Width, t.Height)
            : new Point(Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight);
        if (targetArea != new Rectangle(0, 0, size.X, size.Y))
            return false;
        var min = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, canvasToTarget);
        var max = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(EngineInfo.CanvasWidth, EngineInfo.CanvasHeight), canvasToTarget);
        return MathF.Abs(canvasToTarget.M12) < 1e-6f && MathF.Abs(canvasToTarget.M21) < 1e-6f
            && min.X <= 0.5f && min.Y <= 0.5f && max.X >= size.X - 0.5f && max.Y >= size.Y - 0.5f;
    }

    // The colour a premultiplied alpha-blended quad of this colour leaves on opaque black.
    private static XnaColor OverBlack(Color c)
    {
        var p = SpriteBatchRenderer.Premultiply(c);
        return new XnaColor(p.R, p.G, p.B, (byte)255);
    }

    /// <summary>Releases the renderer, fonts and sounds.</summary>
    public void Dispose()
    {
        Renderer.Dispose();
        Fonts.Dispose();
        Audio.Dispose();
    }
}
