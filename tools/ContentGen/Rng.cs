namespace Tolvar.Tools.ContentGen;

/// <summary>A tiny seeded generator (xorshift), so every run scatters the same details.</summary>
internal sealed class Rng(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    public float Float() => (Next() >> 8) / (float)(1 << 24);

    public float Range(float a, float b) => a + (b - a) * Float();
}
