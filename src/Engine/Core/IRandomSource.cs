namespace Tolvar.Engine;

/// <summary>The engine's uniform random generator.</summary>
public interface IRandomSource
{
    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value { get; }

    /// <summary>An int in [min, max): max excluded; min when max ≤ min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);
}

/// <summary>A seedable random source over System.Random.</summary>
public sealed class RandomSource : IRandomSource
{
    // 2^24 + 1 steps make both 0 and 1 reachable with float precision.
    private const int Steps = 1 << 24;
    private readonly Random random;

    /// <summary>A generator seeded from the system, or from a fixed seed for repeatable runs.</summary>
    public RandomSource(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => random.Next(0, Steps + 1) / (float)Steps;

    /// <summary>An int in [min, max): max excluded; min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}

/// <summary>A random source that replays given values; for tests.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<float> values;

    /// <summary>Values in [0, 1] handed out in order; once used up, 0 is returned.</summary>
    public ScriptedRandom(params float[] values) => this.values = new Queue<float>(values);

    /// <summary>Adds further values to hand out.</summary>
    public void Enqueue(params float[] more) { foreach (var v in more) values.Enqueue(v); }

    /// <summary>The next scripted value.</summary>
    public float Value => values.Count > 0 ? values.Dequeue() : 0f;

    /// <summary>The next value mapped onto [min, max), max excluded.</summary>
    public int Range(int min, int max) => max <= min ? min : Math.Min(max - 1, min + (int)MathF.Floor(Value * (max - min)));

    /// <summary>The next value mapped onto [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
