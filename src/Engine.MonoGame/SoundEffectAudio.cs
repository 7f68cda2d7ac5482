using Microsoft.Xna.Framework.Audio;
using Tolvar.Engine.Audio;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// The engine's sound output over MonoGame's SoundEffect. Sound is a nicety: when OpenAL has no device, or the device
/// fails mid-game, the game goes on silent and says so once in the log.
/// </summary>
public sealed class SoundEffectAudio : IAudioBackend, IDisposable
{
    // Stands in a clip's Backend slot when MonoGame could not decode it, so it is not retried every play.
    private static readonly object Undecodable = new();

    private readonly Action<string> log;
    private readonly List<SoundEffect> made = [];
    private float masterVolume = 1f;

    /// <summary>Starts audio; <paramref name="log"/> receives the line saying why a sound or all sound is missing.</summary>
    public SoundEffectAudio(Action<string> log)
    {
        this.log = log;
        try
        {
            SoundEffect.Initialize();
            SoundEffect.MasterVolume = masterVolume;
        }
        catch (Exception e)
        {
            GoSilent("start audio", e);
        }
    }

    /// <summary>Whether audio failed and every call is now a no-op.</summary>
    public bool IsSilent { get; private set; }

    /// <inheritdoc />
    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (IsSilent || SoundOf(clip) is not { } effect)
            return;
        // The engine has already multiplied the master volume in; MonoGame multiplies it again, so take it out here.
        var local = masterVolume > 0f ? Math.Clamp(volume / masterVolume, 0f, 1f) : 0f;
        if (!float.IsFinite(local) || local <= 0f)
            return;
        try
        {
            effect.Play(local, 0f, 0f);
        }
        catch (Exception e)
        {
            GoSilent($"play sound '{clip.Name}'", e);
        }
    }

    /// <inheritdoc />
    public void SetMasterVolume(float volume)
    {
        masterVolume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        if (IsSilent)
            return;
        try
        {
            // MonoGame's master volume also reaches sounds already playing.
            SoundEffect.MasterVolume = masterVolume;
        }
        catch (Exception e)
        {
            GoSilent("set the volume", e);
        }
    }

    /// <summary>Releases every sound made.</summary>
    public void Dispose()
    {
        foreach (var effect in made)
            effect.Dispose();
        made.Clear();
    }

    private SoundEffect? SoundOf(AudioClip clip)
    {
        if (clip.Backend is SoundEffect ready)
            return ready;
        if (clip.Backend == Undecodable)
            return null;
        try
        {
            using var stream = new MemoryStream(clip.WavData, writable: false);
            var effect = SoundEffect.FromStream(stream);
            effect.Name = clip.Name;
            made.Add(effect);
            clip.Backend = effect;
            return effect;
        }
        catch (NoAudioHardwareException e)
        {
            GoSilent($"load sound '{clip.Name}'", e);
            return null;
        }
        catch (Exception e)
        {
            // One odd file (a WAV encoding MonoGame does not read) costs that sound only.
            clip.Backend = Undecodable;
            log($"audio: sound '{clip.Name}' cannot be played ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    private void GoSilent(string what, Exception e)
    {
        // NoAudioHardwareException, a missing OpenAL library (DllNotFoundException, TypeInitializationException)
        // or a device lost mid-game: all mean the same to a player, so none of them may stop the game.
        IsSilent = true;
        log($"audio: could not {what} ({e.GetType().Name}: {e.Message}); the game runs silent");
    }
}
