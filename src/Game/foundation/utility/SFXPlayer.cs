using Tolvar.Engine;
using Tolvar.Engine.Audio;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Sounds;

/// <summary>Plays the tap sound on every press of the primary pointer; one player serves the whole run.</summary>
public sealed class SFXPlayer : Component
{
    /// <summary>The tap sound's resource name; a short click is made in memory when the content has none.</summary>
    public const string TapSound = "sound/tap";

    /// <summary>The sound source whose own clip is the tap sound.</summary>
    public AudioSource? audioSource;

    /// <summary>
    /// Makes the run's one tap-sound player (kept across scene loads) unless the world has one already, and returns
    /// it: every scene, the title and the developers' scenes too, then plays the tap on a touch.
    /// </summary>
    public static SFXPlayer Install(EngineRuntime runtime)
    {
        if (runtime.FindAll<SFXPlayer>().FirstOrDefault() is { } existing)
            return existing;
        var holder = runtime.CreateObject("SFXPlayer");
        var source = holder.AddComponent(new AudioSource { Clip = LoadTapClip(runtime) });
        return holder.AddComponent(new SFXPlayer { audioSource = source });
    }

    /// <summary>The tap clip from the content, or the made click when the content has none.</summary>
    public static AudioClip LoadTapClip(EngineRuntime runtime) =>
        runtime.Resources.TryLoad<AudioClip>(TapSound) ?? AudioClip.FromWav(TapSound, SynthesizedClick());

    /// <inheritdoc />
    protected override void Awake() => Runtime.Scenes.KeepAcrossLoads(GameObject);

    /// <inheritdoc />
    protected override void Update()
    {
        if (Runtime.Input.PointerDown && audioSource is not null)
            audioSource.PlayOneShot(audioSource.Clip);
    }

    /// <summary>A 40 ms decaying 1.6 kHz click, 22,050 Hz 16-bit mono.</summary>
    internal static byte[] SynthesizedClick()
    {
        const int rate = 22050;
        const int samples = rate / 25;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2);
        w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            var t = i / (double)rate;
            w.Write((short)(Math.Sin(2 * Math.PI * 1600 * t) * Math.Exp(-t * 90) * 12000));
        }

        w.Flush();
        return stream.ToArray();
    }
}
