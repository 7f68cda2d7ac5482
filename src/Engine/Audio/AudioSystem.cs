using Tolvar.Engine.Diagnostics;

namespace Tolvar.Engine.Audio;

/// <summary>Plays sounds through the host's backend with a master volume; without a backend (or device) the game is silent.</summary>
public sealed class AudioSystem
{
    private readonly Log log;
    private float masterVolume = 1f;
    private bool failureReported;

    internal AudioSystem(Log log) => this.log = log;

    /// <summary>The host's output; null plays nothing.</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Volume of every sound, 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            Call(b => b.SetMasterVolume(masterVolume));
        }
    }

    /// <summary>Plays a clip once at a volume of 0..1 (scaled by the master volume); a null clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        var v = Math.Clamp(volume, 0f, 1f) * masterVolume;
        if (v <= 0f) return;
        Call(b => b.PlayOneShot(clip, v));
    }

    private void Call(Action<IAudioBackend> action)
    {
        if (Backend == null) return;
        try { action(Backend); }
        catch (Exception e)
        {
            // A broken sound device must never stop the game; report it once, not on every tap.
            if (failureReported) return;
            failureReported = true;
            log.Warning($"Sound output failed, playing silently: {e.Message}");
        }
    }
}
