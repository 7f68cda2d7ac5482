namespace Tolvar.Engine.Audio;

/// <summary>A loaded sound: its name, PCM format and WAV bytes, plus the backend's own object once it made one.</summary>
public sealed class AudioClip
{
    /// <summary>A clip over the bytes of a WAV file.</summary>
    public AudioClip(string name, byte[] wavData, int sampleRate, int channels, int bitsPerSample, int dataOffset, int dataLength)
    {
        Name = name;
        WavData = wavData;
        SampleRate = sampleRate;
        Channels = channels;
        BitsPerSample = bitsPerSample;
        DataOffset = dataOffset;
        DataLength = dataLength;
    }

    /// <summary>The resource name.</summary>
    public string Name { get; }

    /// <summary>The whole WAV file.</summary>
    public byte[] WavData { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>Bits per sample (8 or 16).</summary>
    public int BitsPerSample { get; }

    /// <summary>Where the PCM samples start in <see cref="WavData"/>.</summary>
    public int DataOffset { get; }

    /// <summary>Length of the PCM samples in bytes.</summary>
    public int DataLength { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration => SampleRate <= 0 || Channels <= 0 || BitsPerSample <= 0
        ? 0f
        : DataLength / (float)(SampleRate * Channels * (BitsPerSample / 8));

    /// <summary>The backend's sound object, made on first play.</summary>
    public object? Backend { get; set; }

    /// <summary>Reads a PCM WAV file; throws a FormatException naming the resource when it is not one.</summary>
    public static AudioClip FromWav(string name, byte[] data)
    {
        static int I32(byte[] d, int o) => BitConverter.ToInt32(d, o);
        static int I16(byte[] d, int o) => BitConverter.ToInt16(d, o);
        static string Tag(byte[] d, int o) => System.Text.Encoding.ASCII.GetString(d, o, 4);
        if (data.Length < 12 || Tag(data, 0) != "RIFF" || Tag(data, 8) != "WAVE")
            throw new FormatException($"Sound \"{name}\" is not a RIFF/WAVE file.");
        int rate = 0, channels = 0, bits = 0, format = 0;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var tag = Tag(data, pos);
            var size = I32(data, pos + 4);
            var body = pos + 8;
            if (size < 0 || body + size > data.Length)
            {
                if (tag == "data") size = data.Length - body; // tolerate a truncated length field
                else throw new FormatException($"Sound \"{name}\": chunk '{tag}' at byte {pos} runs past the end.");
            }
            if (tag == "fmt " && size >= 16)
            {
                format = I16(data, body);
                channels = I16(data, body + 2);
                rate = I32(data, body + 4);
                bits = I16(data, body + 14);
            }
            else if (tag == "data")
            {
                if (format != 1) throw new FormatException($"Sound \"{name}\": only PCM WAV is supported (format {format}).");
                return new AudioClip(name, data, rate, channels, bits, body, size);
            }
            pos = body + size + (size & 1);
        }
        throw new FormatException($"Sound \"{name}\" has no data chunk.");
    }
}
