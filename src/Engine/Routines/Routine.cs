using System.Collections;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Routines;

/// <summary>A running timed routine: a C# iterator resumed by the engine, owned by a component.</summary>
/// <remarks>
/// Yield null to wait a frame, a float or <see cref="Wait.Seconds"/> for game seconds, <see cref="Wait.UnscaledSeconds"/>,
/// <see cref="Wait.Until"/> or <see cref="Wait.While"/>, another iterator to run it nested (it starts at once and the
/// outer one goes on in the same frame it ends), or a <see cref="Routine"/> to wait for it. Timed waits count frames
/// after the one in which the wait began.
/// </remarks>
public sealed class Routine
{
    private const double Epsilon = 1e-5;

    private readonly Stack<IEnumerator> stack = new();
    private enum WaitKind { Frame, Seconds, UnscaledSeconds, Until, While, Routine }
    private WaitKind kind;
    private double remaining;
    private Func<bool>? condition;
    private Routine? awaited;
    internal long YieldFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component that owns the routine.</summary>
    public Component Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; safe from inside the routine itself or from any callback.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        MarkFinished();
    }

    internal void MarkFinished()
    {
        IsRunning = false;
        stack.Clear();
        condition = null;
        awaited = null;
        Owner.ForgetRoutine(this);
    }

    // Decides whether the wait is over this frame; advances timers as a side effect.
    internal bool Ready(EngineRuntime rt)
    {
        switch (kind)
        {
            case WaitKind.Frame: return true;
            case WaitKind.Seconds:
                remaining -= rt.Time.DeltaTime;
                return remaining <= Epsilon;
            case WaitKind.UnscaledSeconds:
                remaining -= rt.Time.UnscaledDeltaTime;
                return remaining <= Epsilon;
            case WaitKind.Until:
                return rt.GuardValue(condition!, Owner, "routine wait condition", stopOnError: this);
            case WaitKind.While:
                return !rt.GuardValue(condition!, Owner, "routine wait condition", stopOnError: this, fallback: true);
            case WaitKind.Routine:
                return awaited is not { IsRunning: true };
            default: return true;
        }
    }

    // Runs the iterator (and nested ones) up to the next wait.
    internal void Step(EngineRuntime rt)
    {
        YieldFrame = rt.Time.FrameCount;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                rt.ReportFailure(e, $"Routine of {Owner}");
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    kind = WaitKind.Frame;
                    return;
                case float f:
                    kind = WaitKind.Seconds; remaining = f;
                    return;
                case double d:
                    kind = WaitKind.Seconds; remaining = d;
                    return;
                case WaitSeconds ws:
                    kind = ws.Unscaled ? WaitKind.UnscaledSeconds : WaitKind.Seconds; remaining = ws.Seconds;
                    return;
                case WaitUntil wu:
                    kind = WaitKind.Until; condition = wu.Condition;
                    return;
                case WaitWhile ww:
                    kind = WaitKind.While; condition = ww.Condition;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    if (!other.IsRunning || other == this) continue;
                    kind = WaitKind.Routine; awaited = other;
                    return;
                default:
                    kind = WaitKind.Frame;
                    return;
            }
        }
        if (IsRunning) MarkFinished();
    }
}
