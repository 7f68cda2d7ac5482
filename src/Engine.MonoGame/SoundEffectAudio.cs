using Microsoft.Xna.Framework.Audio;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// Plays WAV sounds through MonoGame's SoundEffect. Sound is a nicety: when OpenAL has no device, or any audio call
/// fails, the game goes on silent and says so once in the log.
/// </summary>
public sealed class SoundEffectAudio : IDisposable
{
    private readonly Action<string> log;
    private readonly Dictionary<string, SoundEffect?> sounds = new(StringComparer.Ordinal);
    private float masterVolume = 1f;

    /// <summary>Starts audio; <paramref name="log"/> receives the one line saying why the game runs silent.</summary>
    public SoundEffectAudio(Action<string> log)
    {
        this.log = log;
        Guard("start audio", () =>
        {
            SoundEffect.Initialize();
            SoundEffect.MasterVolume = masterVolume;
        });
    }

    /// <summary>Whether audio failed and every call is now a no-op.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>Volume applied to every sound, clamped to 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            Guard("set the volume", () => SoundEffect.MasterVolume = masterVolume);
        }
    }

    /// <summary>
    /// Decodes a WAV under a name, once; later loads of the same name are no-ops. Bytes that are not a WAV throw
    /// naming the sound (bad content is an error even when the machine is silent).
    /// </summary>
    public void Load(string name, Func<byte[]> readWav)
    {
        if (sounds.ContainsKey(name))
            return;
        var bytes = readWav();
        if (!LooksLikeWav(bytes))
            throw new InvalidDataException($"sound '{name}' is not a RIFF/WAVE file");
        SoundEffect? effect = null;
        if (!IsSilent)
        {
            Guard($"load sound '{name}'", () =>
            {
                using var stream = new MemoryStream(bytes, writable: false);
                effect = SoundEffect.FromStream(stream);
                effect.Name = name;
            });
        }

        sounds[name] = effect;
    }

    /// <summary>Whether a sound of this name was loaded.</summary>
    public bool IsLoaded(string name) => sounds.ContainsKey(name);

    /// <summary>Plays a loaded sound once at a volume (0..1); unknown names throw, silence does not.</summary>
    public void Play(string name, float volume = 1f)
    {
        if (!sounds.TryGetValue(name, out var effect))
            throw new KeyNotFoundException($"sound '{name}' was played before it was loaded");
        if (effect is null || IsSilent)
            return;
        var clamped = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        Guard($"play sound '{name}'", () => effect.Play(clamped, 0f, 0f));
    }

    /// <summary>Releases every sound.</summary>
    public void Dispose()
    {
        foreach (var effect in sounds.Values)
            effect?.Dispose();
        sounds.Clear();
    }

    internal static bool LooksLikeWav(byte[] bytes) =>
        bytes.Length >= 12 && bytes[0] == 'R' && bytes[1] == 'I' && bytes[2] == 'F' && bytes[3] == 'F'
        && bytes[8] == 'W' && bytes[9] == 'A' && bytes[10] == 'V' && bytes[11] == 'E';

    private void Guard(string what, Action action)
    {
        if (IsSilent)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            // NoAudioHardwareException, a missing OpenAL library (DllNotFoundException, TypeInitializationException)
            // or a device lost mid-game: all mean the same to a player, so none of them may stop the game.
            IsSilent = true;
            log($"audio: could not {what} ({e.GetType().Name}: {e.Message}); the game runs silent");
        }
    }
}
