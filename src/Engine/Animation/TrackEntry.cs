namespace Tolvar.Engine.Animation;

/// <summary>One animation playing on a track, with its own clock.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, RigAnimation animation, bool loop)
    {
        Track = track;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>The track this entry plays on.</summary>
    public int Track { get; }

    /// <summary>The animation played.</summary>
    public RigAnimation Animation { get; }

    /// <summary>Whether the animation starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Speed of this entry, multiplied with the state's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of animation played since the entry started (after time scaling, growing past the duration).</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Whether the entry has been updated at least once (events at time 0 fire on that first update).</summary>
    internal bool Started { get; set; }

    /// <summary>Whether a non-looping entry has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    /// <summary>The time within the animation that is applied: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0f) return 0f;
            if (!Loop) return Math.Min(TrackTime, d);
            float t = TrackTime % d;
            return t < 0f ? t + d : t;
        }
    }
}
