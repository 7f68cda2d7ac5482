using Microsoft.Xna.Framework;
using XnaColor = Microsoft.Xna.Framework.Color;
using Microsoft.Xna.Framework.Graphics;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// Everything MonoGame supplies to one engine runtime: the renderer, fonts, textures (as the runtime's PNG loader),
/// sound output and input. Made once the graphics device exists.
/// </summary>
public sealed class MonoGameBackend : IDisposable
{
    /// <summary>Connects a runtime to a device: registers the texture loader and the audio output.</summary>
    public MonoGameBackend(GraphicsDevice device, EngineRuntime runtime)
    {
        Device = device;
        Runtime = runtime;
        Fonts = FontLibrary.FromResources(runtime.Resources);
        Textures = new TextureFactory(device);
        Textures.RegisterWith(runtime.Resources);
        Renderer = new SpriteBatchRenderer(device, Fonts, Textures) { Warn = runtime.Log.Warning };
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
        Device.Clear(XnaColor.Black);
        Renderer.Begin(canvasToTarget, targetArea);
        try
        {
            // The canvas' own background is the camera's; the bars around it stay black.
            if (Runtime.MainCamera is { } camera)
                Renderer.FillRect(new Rect(0, 0, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight), camera.BackgroundColor);
            Runtime.Draw(Renderer);
        }
        finally
        {
            Renderer.End();
        }
    }

    /// <summary>Releases the renderer, fonts and sounds.</summary>
    public void Dispose()
    {
        Renderer.Dispose();
        Fonts.Dispose();
        Audio.Dispose();
    }
}
