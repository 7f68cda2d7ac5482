using System.Text;
using Tolvar.Engine.MonoGame;

namespace Tolvar.Desktop.Tests.Backend;

public class SoundEffectAudioTests
{
    [Fact]
    public void Sound_calls_never_fail_whether_or_not_the_machine_has_a_sound_device()
    {
        var lines = new List<string>();
        using var audio = new SoundEffectAudio(lines.Add);

        audio.Load("sound/tap", () => TinyWav());
        audio.MasterVolume = 0.25f;
        audio.Play("sound/tap");
        audio.Play("sound/tap", volume: float.NaN);

        Assert.True(audio.IsLoaded("sound/tap"));
        Assert.Equal(0.25f, audio.MasterVolume);
        // Silence is reported once, not once a call.
        Assert.True(lines.Count <= 1, string.Join("\n", lines));
        Assert.Equal(audio.IsSilent, lines.Count == 1);
    }

    [Fact]
    public void Broken_sound_content_is_an_error_that_names_the_sound()
    {
        using var audio = new SoundEffectAudio(_ => { });
        var bad = Assert.Throws<InvalidDataException>(() => audio.Load("sound/broken", () => Encoding.ASCII.GetBytes("OggS....")));
        Assert.Contains("sound/broken", bad.Message);
        var unknown = Assert.Throws<KeyNotFoundException>(() => audio.Play("sound/never-loaded"));
        Assert.Contains("sound/never-loaded", unknown.Message);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Master_volume_is_kept_within_range(float set, float expected)
    {
        using var audio = new SoundEffectAudio(_ => { });
        audio.MasterVolume = set;
        Assert.Equal(expected, audio.MasterVolume);
    }

    /// <summary>A 10 ms, 8 kHz, 16-bit mono silence.</summary>
    internal static byte[] TinyWav()
    {
        const int samples = 80;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000);
        w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2); w.Write(new byte[samples * 2]);
        w.Flush();
        return stream.ToArray();
    }
}
