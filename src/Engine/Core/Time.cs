namespace Tolvar.Engine;

/// <summary>The engine's one clock: scaled and unscaled frame time, read by routines, tweens and every timer.</summary>
public sealed class Time
{
    /// <summary>Seconds of game time in the current frame (unscaled delta × time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds in the current frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the runtime started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double UnscaledElapsed { get; private set; }

    /// <summary>Number of frames stepped so far; the current frame's number while it runs.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplier from real to game time (1 normal, 0 paused); negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Longest real frame the engine accepts; longer gaps (a dragged window, a breakpoint) are cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    private float timeScale = 1f;

    internal void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        realDelta = MathF.Min(realDelta, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * timeScale;
        UnscaledElapsed += realDelta;
        Elapsed += DeltaTime;
    }

    /// <summary>The delta of this frame, scaled or not.</summary>
    public float Delta(bool unscaled) => unscaled ? UnscaledDeltaTime : DeltaTime;
}
