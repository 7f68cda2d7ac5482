using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tweens;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value.</summary>
    Restart,

    /// <summary>Play back and forth.</summary>
    Yoyo,
}

/// <summary>A running change of a value over time, with easing, delay, loops and hooks; configured fluently.</summary>
/// <remarks>
/// The start value is read when the tween starts (after its delay). A tween begins counting on the frame after it
/// was made, and dies with its target object without completing.
/// </remarks>
public abstract class Tween
{
    // Frame times do not add up exactly (60 × 1/60 falls short of 1 in floats); this much short counts as done.
    private const float Epsilon = 1e-5f;

    private float delayLeft;
    private double elapsed;
    private int loopsDone;
    private bool started;
    private Action? onStart, onUpdate, onComplete, onKill;

    internal long CreatedFrame;

    /// <summary>Total seconds of one loop.</summary>
    public float Duration { get; }

    /// <summary>The easing curve; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of plays in all (1 by default); -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each new loop starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Whether the tween counts real time instead of game time.</summary>
    public bool Unscaled { get; private set; }

    /// <summary>The object whose destruction kills the tween; null for none.</summary>
    public GameObject? Target { get; private set; }

    /// <summary>True until completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the tween ran to its end.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Linear progress of the current loop in 0..1.</summary>
    public float Progress => Duration <= 0f ? 1f : (float)Math.Clamp(elapsed / Duration, 0.0, 1.0);

    /// <summary>A tween of one loop of the given duration.</summary>
    protected Tween(float duration) => Duration = MathF.Max(0f, duration);

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Waits before starting.</summary>
    public Tween SetDelay(float seconds) { delayLeft = MathF.Max(0f, seconds); return this; }

    /// <summary>Plays count times in all (-1: forever), restarting or going back and forth.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>Counts real time so the tween runs at time scale 0.</summary>
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }

    /// <summary>Ties the tween to an object: destroying the object kills the tween.</summary>
    public Tween SetTarget(GameObject? target) { Target = target; return this; }

    /// <summary>Runs when the tween starts, after its delay.</summary>
    public Tween OnStart(Action action) { onStart += action; return this; }

    /// <summary>Runs after every change of the value.</summary>
    public Tween OnUpdate(Action action) { onUpdate += action; return this; }

    /// <summary>Runs once when the last loop ends.</summary>
    public Tween OnComplete(Action action) { onComplete += action; return this; }

    /// <summary>Runs once when the tween ends either way (completed or killed).</summary>
    public Tween OnKill(Action action) { onKill += action; return this; }

    /// <summary>Stops the tween where it is; with complete, jumps to the end first and runs the complete hook.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!started) Begin();
            Apply(Loops > 0 && LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f);
            Finish(true);
            return;
        }
        IsActive = false;
        Hook(onKill, "kill");
    }

    internal EngineRuntime? Runtime;

    internal void Tick(float dt)
    {
        if (!IsActive) return;
        if (Target != null && !Target.IsAlive) { Kill(); return; }
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > Epsilon) return;
            dt = MathF.Max(0f, -delayLeft);
            delayLeft = 0f;
        }
        if (!started)
        {
            Begin();
            if (!IsActive) return;
        }
        elapsed += dt;
        while (elapsed >= Duration - Epsilon)
        {
            var isLast = Loops > 0 && loopsDone + 1 >= Loops;
            if (isLast)
            {
                ApplyEased(1f);
                Finish(true);
                return;
            }
            loopsDone++;
            elapsed = Duration <= 0f ? 0 : Math.Max(0, elapsed - Duration);
            if (Duration <= 0f) break; // an endless zero-length loop must not spin
        }
        ApplyEased(Progress);
    }

    private void Begin()
    {
        started = true;
        Capture();
        Hook(onStart, "start");
    }

    private void ApplyEased(float linear)
    {
        var backward = LoopType == LoopType.Yoyo && loopsDone % 2 == 1;
        var t = Easing.Evaluate(Ease, backward ? 1f - linear : linear);
        Apply(t);
        Hook(onUpdate, "update");
    }

    private void Finish(bool completed)
    {
        if (!IsActive) return; // killed by one of its own hooks
        IsActive = false;
        IsCompleted = completed;
        if (completed) Hook(onComplete, "complete");
        Hook(onKill, "kill");
    }

    private void Hook(Action? action, string what)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e)
        {
            if (Runtime != null) Runtime.Log.Exception(e, $"Tween {what} hook{(Target != null ? $" of '{Target.Name}'" : "")}");
            else throw;
        }
    }

    /// <summary>Reads the start value from the tweened property.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at eased progress t (0 start, 1 end; easings may overshoot).</summary>
    protected abstract void Apply(float t);
}

/// <summary>A tween of a value of type T through a getter, a setter and an interpolation.</summary>
public sealed class Tween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private T start = default!;

    /// <summary>A tween from the getter's value at start to the end value.</summary>
    public Tween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        End = end;
    }

    /// <summary>The value the tween moves to.</summary>
    public T End { get; }

    /// <summary>The value read when the tween started.</summary>
    public T Start => start;

    /// <inheritdoc />
    protected override void Capture() => start = getter();

    /// <inheritdoc />
    protected override void Apply(float t) => setter(lerp(start, End, t));
}
