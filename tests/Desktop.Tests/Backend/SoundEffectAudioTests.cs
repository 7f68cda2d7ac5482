/*
 * Checks that SoundEffectAudio survives a machine without a sound device and a clip that cannot be
 * decoded. Both tests collect the reports through the callback given to the constructor and count
 * them, so a report repeated on each call fails. IsSilent decides which outcome is expected,
 * because the same tests run with and without a device.
 */
using Tolvar.Engine.Audio;
using Tolvar.Engine.MonoGame;

namespace Tolvar.Desktop.Tests.Backend;

public class SoundEffectAudioTests
{
    [Fact]
    public void Sound_calls_never_fail_whether_or_not_the_machine_has_a_sound_device()
    {
        var lines = new List<string>();
        using var audio = new SoundEffectAudio(lines.Add);
        var tap = AudioClip.FromWav("sound/tap", TinyWav());

        audio.PlayOneShot(tap, 0.5f);
        audio.SetMasterVolume(0.25f);
        audio.PlayOneShot(tap, 0.25f);
        // NaN must not throw here, nor in the play that follows it.
        audio.SetMasterVolume(float.NaN);
        audio.PlayOneShot(tap, 1f);

        // Silence is reported once, not once a call.
        Assert.True(lines.Count <= 1, string.Join("\n", lines));
        // Silence and its report go together: a silent backend has logged one line, a working one
        // none.
        Assert.Equal(audio.IsSilent, lines.Count == 1);
        if (!audio.IsSilent)
            Assert.NotNull(tap.Backend);
    }

    [Fact]
    public void A_sound_the_device_cannot_decode_costs_only_that_sound_and_is_reported_once()
    {
        var lines = new List<string>();
        using var audio = new SoundEffectAudio(lines.Add);
        if (audio.IsSilent)
            return; // nothing is decoded without a device; the first test covers the silent path
        // Built through the constructor instead of FromWav, so that the junk bytes get as far as
        // the device.
        var odd = new AudioClip("sound/odd", "RIFF....WAVEjunk"u8.ToArray(), 44100, 1, 16, 12, 4);
        var tap = AudioClip.FromWav("sound/tap", TinyWav());

        audio.PlayOneShot(odd, 1f);
        if (audio.IsSilent)
            return; // OpenAL only now found it has no device (a second start after a failed one)
        audio.PlayOneShot(odd, 1f);
        // Played after the failures to show that the bad clip did not silence the backend for
        // others.
        audio.PlayOneShot(tap, 1f);

        Assert.Single(lines);
        Assert.Contains("sound/odd", lines[0]);
        Assert.False(audio.IsSilent);
        Assert.NotNull(tap.Backend);
    }

    /// <summary>A 10 ms, 8 kHz, 16-bit mono silence.</summary>
    internal static byte[] TinyWav()
    {
        const int samples = 80;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The RIFF size is the 36 header bytes that follow it plus 80 * 2 data bytes, 196 in all.
        // BinaryWriter writes little-endian, as WAV needs, and the short casts below keep those
        // fields at two bytes.
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000);
        w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2); w.Write(new byte[samples * 2]);
        w.Flush();
        return stream.ToArray();
    }
}
