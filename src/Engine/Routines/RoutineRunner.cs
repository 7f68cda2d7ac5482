namespace Tolvar.Engine.Routines;

/// <summary>Resumes every running routine once a frame, after the per-frame steps.</summary>
public sealed class RoutineRunner
{
    private readonly EngineRuntime runtime;
    private readonly List<Routine> active = [];

    internal RoutineRunner(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>Number of routines still running.</summary>
    public int Count => active.Count(r => r.IsRunning);

    internal void Start(Routine routine)
    {
        active.Add(routine);
        routine.Step(runtime);
    }

    internal void ResumeAll()
    {
        var frame = runtime.Time.FrameCount;
        // Routines started during this pass are appended and skipped by the YieldFrame check.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var r = active[i];
            if (!r.IsRunning || r.YieldFrame == frame) continue;
            if (!r.Owner.IsAlive || !r.Owner.GameObject.IsLive) { r.Stop(); continue; }
            if (r.Ready(runtime) && r.IsRunning) r.Step(runtime);
        }
        active.RemoveAll(r => !r.IsRunning);
    }
}
