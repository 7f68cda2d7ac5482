/*
 * Checks small engine building blocks: colour parsing, random ranges, the frame clock, sound
 * playback and WAV headers. The tests are independent; those that need a clock or audio make their
 * own TestWorld. Wav builds a minimal sound file in memory, so that the header test knows the
 * rate, length and data offset it must get back.
 */
using Tolvar.Engine.Audio;
using Tolvar.Engine.Diagnostics;

namespace Tolvar.Engine.Tests.EngineCore;

public class ValueTypeTests
{
    /// <summary>
    /// The leading # is optional, a three-digit form doubles its digits, and in eight digits alpha
    /// comes last: 80 is 128 of 255.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("#fff", 1f, 1f, 1f, 1f)]
    [InlineData("clear", 0f, 0f, 0f, 0f)]
    public void Colours_parse_from_hex_and_names(string text, float r, float g, float b, float a)
    {
        var c = Color.Parse(text);
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Theory]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    [InlineData("")]
    public void Malformed_colours_are_refused_naming_the_text(string text) =>
        Assert.Contains($"\"{text}\"", Assert.Throws<FormatException>(() => Color.Parse(text)).Message);

    [Fact]
    public void Random_int_range_excludes_the_top_and_value_reaches_both_ends()
    {
        var rng = new RandomSource(7);
        var ints = Enumerable.Range(0, 2000).Select(_ => rng.Range(0, 3)).ToHashSet();
        // A HashSet promises no order, hence the sort; 2000 draws over three values make a missing
        // one practically impossible.
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty range gives back its lower bound and does not throw.
        Assert.Equal(5, rng.Range(5, 5));
        // The draws are used up in order: two by Value, the third by Range.
        var scripted = new ScriptedRandom(0f, 1f, 1f);
        Assert.Equal(0f, scripted.Value);
        Assert.Equal(1f, scripted.Value);
        Assert.Equal(2, scripted.Range(0, 3)); // a draw of 1 still stays below the excluded top
    }

    [Fact]
    public void Time_scale_splits_scaled_from_unscaled_time_and_long_gaps_are_cut()
    {
        var w = new TestWorld();
        w.Runtime.Time.TimeScale = 0.5f;
        w.Step(1, 0.1f);
        Assert.Equal(0.05f, w.Runtime.Time.DeltaTime, 5);
        Assert.Equal(0.1f, w.Runtime.Time.UnscaledDeltaTime, 5);
        w.Step(1, 10f);
        // The 10 second step is cut to the maximum and still counts as a single frame, so the
        // count below is 2.
        Assert.Equal(w.Runtime.Time.MaximumDeltaTime, w.Runtime.Time.UnscaledDeltaTime);
        Assert.Equal(2, w.Runtime.Time.FrameCount);
    }

    private sealed class BrokenDevice : IAudioBackend
    {
        public int Plays;
        /// <summary>
        /// Counts before throwing, so that failed attempts show up in Plays.
        /// </summary>
        public void PlayOneShot(AudioClip clip, float volume) { Plays++; throw new InvalidOperationException("no device"); }
        public void SetMasterVolume(float volume) { }
    }

    [Fact]
    public void Sound_without_a_working_device_is_silent_and_reported_once()
    {
        var w = new TestWorld();
        var clip = new AudioClip("sound/tap", [], 44100, 1, 16, 0, 0);
        w.Runtime.Audio.PlayOneShot(clip); // no backend at all
        var device = new BrokenDevice();
        w.Runtime.Audio.Backend = device;
        w.Runtime.Audio.PlayOneShot(clip);
        w.Runtime.Audio.PlayOneShot(clip);
        // A failure does not make the engine give up on the device: both calls reach it, and only
        // the warning is held back.
        Assert.Equal(2, device.Plays);
        Assert.Single(w.LogSink.Of(LogLevel.Warning));
    }

    [Fact]
    public void Wav_header_gives_format_and_duration()
    {
        var data = Wav(sampleRate: 8000, channels: 1, samples: 4000);
        var clip = AudioClip.FromWav("sound/hit", data);
        Assert.Equal(0.5f, clip.Duration, 4);
        // 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header come before the
        // samples.
        Assert.Equal(44, clip.DataOffset);
    }

    internal static byte[] Wav(int sampleRate, int channels, int samples)
    {
        // Samples are 16-bit, two bytes for each channel; the samples argument counts per channel.
        var dataLen = samples * channels * 2;
        using var ms = new MemoryStream();
        using var bw = new BinaryWriter(ms);
        // The u8 literals go out as bare bytes, where a string would get a length prefix. The size
        // field leaves out the first 8 bytes: 44 - 8 = 36 plus the data.
        bw.Write("RIFF"u8); bw.Write(36 + dataLen); bw.Write("WAVE"u8);
        // The casts choose the two-byte Write overload; without them these fields would take four
        // bytes and shift the rest.
        bw.Write("fmt "u8); bw.Write(16); bw.Write((short)1); bw.Write((short)channels);
        bw.Write(sampleRate); bw.Write(sampleRate * channels * 2); bw.Write((short)(channels * 2)); bw.Write((short)16);
        bw.Write("data"u8); bw.Write(dataLen); bw.Write(new byte[dataLen]);
        return ms.ToArray();
    }
}
