namespace Tolvar.Engine.Audio;

/// <summary>The host's sound output.</summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip once at a volume of 0..1 (master volume already applied).</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>The master volume changed (for sounds still playing).</summary>
    void SetMasterVolume(float volume);
}
