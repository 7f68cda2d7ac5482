using Microsoft.Xna.Framework.Input;
using Tolvar.Engine.MonoGame;

namespace Tolvar.Desktop;

/// <summary>What the host needs of the thing it runs: start once, then step and draw each frame.</summary>
internal interface IHostedApp
{
    /// <summary>Called once the device exists.</summary>
    void Start(HostServices services);

    /// <summary>Advances one frame by <paramref name="dt"/> seconds with this frame's input.</summary>
    void Update(float dt, PointerSample pointer, Keys[] keys);

    /// <summary>Draws the canvas.</summary>
    void Draw(SpriteBatchRenderer renderer);
}

/// <summary>The backend services handed to the hosted app.</summary>
internal sealed record HostServices(SpriteBatchRenderer Renderer, SoundEffectAudio Audio, HostOptions Options);
