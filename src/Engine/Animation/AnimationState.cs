namespace Tolvar.Engine.Animation;

/// <summary>Plays animations of a skeleton on numbered tracks (higher tracks pose over lower ones) and reports events.</summary>
public sealed class AnimationState
{
    // A frame far longer than a loop would otherwise walk every cycle; past this many only the last one counts.
    private const int MaxCyclesPerUpdate = 4;

    private readonly List<TrackEntry?> tracks = new();
    private readonly List<RigEvent> fired = new();
    private bool slotsDirty = true;

    /// <summary>Creates the player of a skeleton.</summary>
    public AnimationState(Skeleton skeleton) => Skeleton = skeleton;

    /// <summary>The skeleton posed by <see cref="Apply"/>.</summary>
    public Skeleton Skeleton { get; }

    /// <summary>Speed of every track (1: normal).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised for every event an update passes, in time order.</summary>
    public event Action<TrackEntry, RigEvent>? Event;

    /// <summary>Raised when an entry reaches the end of its animation (every cycle when looping).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Starts the named animation from its beginning on the track, replacing what played there.</summary>
    /// <exception cref="KeyNotFoundException">The rig has no animation of that name.</exception>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var animation = Skeleton.Data.FindAnimation(name)
            ?? throw new KeyNotFoundException($"Rig '{Skeleton.Data.Name}' has no animation '{name}'.");
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (tracks.Count <= track) tracks.Add(null);
        var entry = new TrackEntry(track, animation, loop);
        tracks[track] = entry;
        // The old animation's attachment and colour keys must not linger on slots the new one leaves alone.
        slotsDirty = true;
        return entry;
    }

    /// <summary>The entry playing on the track, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Stops the track; the skeleton returns to the set-up pose where nothing else poses it.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= tracks.Count) return;
        tracks[track] = null;
        slotsDirty = true;
    }

    /// <summary>Stops every track.</summary>
    public void ClearTracks()
    {
        tracks.Clear();
        slotsDirty = true;
    }

    /// <summary>Advances every track by the frame time and raises the events and completions passed.</summary>
    public void Update(float deltaSeconds)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is null) continue;
            float last = entry.Started ? entry.TrackTime : -1f;
            entry.TrackTime += deltaSeconds * TimeScale * entry.TimeScale;
            entry.Started = true;
            Advance(entry, last, entry.TrackTime);
        }
    }

    /// <summary>Poses the skeleton: set-up pose, then every track in order, then world transforms.</summary>
    public void Apply()
    {
        Skeleton.SetBonesToSetupPose();
        if (slotsDirty)
        {
            Skeleton.SetSlotsToSetupPose();
            slotsDirty = false;
        }
        foreach (var entry in tracks)
        {
            entry?.Animation.Apply(Skeleton, entry.AnimationTime);
        }
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Marks the slots to return to the set-up pose on the next apply (after a skin change, say).</summary>
    public void ResetSlotsOnApply() => slotsDirty = true;

    private void Advance(TrackEntry entry, float last, float now)
    {
        var animation = entry.Animation;
        float d = animation.Duration;
        if (!entry.Loop || d <= 0f)
        {
            Pass(entry, last, Math.Min(now, Math.Max(d, 0f)), completes: now >= d && last < d);
            return;
        }

        int firstCycle = last < 0f ? 0 : (int)MathF.Floor(last / d);
        int lastCycle = (int)MathF.Floor(now / d);
        if (lastCycle - firstCycle > MaxCyclesPerUpdate)
        {
            firstCycle = lastCycle - MaxCyclesPerUpdate;
            last = -1f;
        }
        for (int c = firstCycle; c <= lastCycle; c++)
        {
            float lo = c == firstCycle && last >= 0f ? last - c * d : -1f;
            float hi = c == lastCycle ? now - c * d : d;
            Pass(entry, lo, hi, completes: c < lastCycle);
        }
    }

    // Raises the events of one pass through the animation, then its completion, so a loop reports in playing order.
    private void Pass(TrackEntry entry, float lo, float hi, bool completes)
    {
        fired.Clear();
        entry.Animation.CollectEvents(lo, hi, fired);
        // Copy: a handler may set a new animation and update it, which reuses the buffer.
        if (fired.Count > 0 && Event is { } onEvent)
        {
            foreach (var e in fired.ToArray()) onEvent(entry, e);
        }
        if (completes) Complete?.Invoke(entry);
    }
}
