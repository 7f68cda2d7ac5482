/*
 * Synthesises each effect sample by sample and saves it as a WAV file. WriteAll pairs a name and
 * length with a wave function; Write runs that function over the clip, fades the ends, levels the
 * loudness and puts a header in front. Band keeps its filter value in a static field that Write
 * resets, so clips must be made one at a time, with samples in time order.
 */
namespace Tolvar.Tools.ContentGen;

/// <summary>Short synthesised effects, 22050 Hz mono 16-bit, each normalised to the same peak.</summary>
internal static class Sound
{
    private const int Rate = 22050;

    public static void WriteAll(Output o)
    {
        Write(o, "tap", 0.06f, (t, r) => Sine(1400, t) * Env(t, 0.002f, 0.05f) + Sine(2800, t) * 0.3f * Env(t, 0.001f, 0.02f));
        // Because the frequency is multiplied by t again, the pitch falls twice as fast as it
        // reads: 140 - 440t, about 52 Hz at 0.2 s.
        Write(o, "hit", 0.22f, (t, r) => (Noise(r) * 0.6f * Env(t, 0.001f, 0.08f)) + Sine(140 - 220 * t, t) * Env(t, 0.002f, 0.2f));
        Write(o, "dash", 0.3f, (t, r) => Band(r, t) * Env(t, 0.05f, 0.25f));
        Write(o, "skill_area", 0.7f, (t, r) => Sine(220 + 40 * MathF.Sin(t * 30), t) * 0.5f * Env(t, 0.01f, 0.6f) + Noise(r) * 0.4f * Env(t, 0.02f, 0.4f));
        Write(o, "skill_scatter", 0.6f, (t, r) => Chimes(t, [880, 1175, 1318, 1760], 0.12f) + Noise(r) * 0.2f * Env(t, 0.01f, 0.2f));
        Write(o, "skill_line", 0.45f, (t, r) => Sine(900 - 1400 * t, t) * 0.6f * Env(t, 0.005f, 0.4f) + Noise(r) * 0.3f * Env(t, 0.001f, 0.15f));
        Write(o, "skill_buff", 0.8f, (t, r) => Chimes(t, [523, 659, 784, 1046], 0.15f) * 0.9f);
        Write(o, "level_up", 0.9f, (t, r) => Chimes(t, [523, 659, 784, 1046, 1318], 0.13f));
        Write(o, "reward", 0.45f, (t, r) => Chimes(t, [1318, 1760], 0.09f) + Sine(2637, t) * 0.2f * Env(t, 0.09f, 0.3f));
    }

    private static float Sine(float freq, float t) => MathF.Sin(2 * MathF.PI * freq * t);

    private static float Noise(Rng r) => r.Float() * 2 - 1;

    // A cheap swept band: filtered noise whose centre climbs, a whoosh.
    private static float lowpass;

    private static float Band(Rng r, float t)
    {
        // The share of new noise taken per sample grows from 0.05 at the start to 0.2 at 0.3 s,
        // letting more high frequencies through.
        float k = 0.05f + 0.5f * t;
        lowpass += (Noise(r) - lowpass) * k;
        return lowpass * 2.5f;
    }

    /// <summary>
    /// Rises in a line to 1, then decays; at decay seconds after the attack the level is e^-4,
    /// about 0.02.
    /// </summary>
    private static float Env(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / (decay / 4f));

    private static float Chimes(float t, float[] notes, float step)
    {
        float sum = 0;
        for (int i = 0; i < notes.Length; i++)
        {
            float s = t - i * step;
            // Note i starts at i * step and rings on over later ones. Env would return a negative
            // level before the start, so the note is skipped.
            if (s < 0) continue;
            sum += (Sine(notes[i], s) + 0.3f * Sine(notes[i] * 2, s)) * Env(s, 0.004f, 0.35f) * 0.5f;
        }
        return sum;
    }

    private static void Write(Output o, string name, float seconds, Func<float, Rng, float> wave)
    {
        lowpass = 0;
        // Depends only on the name's length, so each run repeats the same noise.
        var rng = new Rng((uint)name.Length * 2654435761u);
        int n = (int)(seconds * Rate);
        var samples = new float[n];
        float peak = 1e-6f, energy = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            // A 5 ms fade at both ends keeps the clip free of clicks.
            float edge = Math.Min(1f, Math.Min(i, n - 1 - i) / (0.005f * Rate));
            samples[i] = wave(t, rng) * edge;
            peak = Math.Max(peak, Math.Abs(samples[i]));
            energy += samples[i] * samples[i];
        }
        // Equal loudness: one RMS level for every clip, the peak kept below full scale.
        float rms = MathF.Sqrt(energy / n) + 1e-6f;
        // The smaller gain wins: an RMS of 0.1 with a peak of 0.6 allows 2 and 1.5, so 1.5 is
        // used.
        float gain = Math.Min(0.2f / rms, 0.9f / peak);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The RIFF size counts the 36 header bytes that follow it plus two bytes a sample.
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(Rate); w.Write(Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        foreach (var s in samples) w.Write((short)Math.Clamp(MathF.Round(s * gain * 32767f), -32768, 32767));
        w.Flush();
        o.Bytes_("sound/" + name, ".wav", ms.ToArray());
    }
}
