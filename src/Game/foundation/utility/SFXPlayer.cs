using Tolvar.Engine.Audio;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Sounds;

/// <summary>Plays the tap sound on every press of the primary pointer; one player serves the whole run.</summary>
public sealed class SFXPlayer : Component
{
    /// <summary>The sound source whose own clip is the tap sound.</summary>
    public AudioSource? audioSource;

    /// <inheritdoc />
    protected override void Awake() => Runtime.Scenes.KeepAcrossLoads(GameObject);

    /// <inheritdoc />
    protected override void Update()
    {
        if (Runtime.Input.PointerDown && audioSource is not null)
            audioSource.PlayOneShot(audioSource.Clip);
    }
}
