using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tweens;

/// <summary>Makes tweens and advances every live one once a frame, after the routines.</summary>
public sealed class TweenRunner
{
    private readonly EngineRuntime runtime;
    private readonly List<Tween> active = [];

    internal TweenRunner(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>Number of tweens still active.</summary>
    public int Count => active.Count(t => t.IsActive);

    /// <summary>Adds a tween made by the caller to the runner.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        tween.Runtime = runtime;
        tween.CreatedFrame = runtime.Time.FrameCount;
        active.Add(tween);
        return tween;
    }

    /// <summary>Tweens any float property through a getter and a setter.</summary>
    public Tween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tween<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Tweens any 2D vector property through a getter and a setter.</summary>
    public Tween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tween<Vector2>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Tweens any colour property through a getter and a setter.</summary>
    public Tween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new Tween<Color>(getter, setter, end, duration, Color.Lerp));

    /// <summary>Tweens a value of any type with a given interpolation.</summary>
    public Tween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        Add(new Tween<T>(getter, setter, end, duration, lerp));

    /// <summary>Runs an action after a delay (a tween that changes nothing).</summary>
    public Tween DelayedCall(float seconds, Action action)
    {
        var t = Add(new Tween<float>(static () => 0f, static _ => { }, 0f, seconds, static (_, _, _) => 0f));
        t.SetEase(Ease.Linear).OnComplete(action);
        return t;
    }

    /// <summary>Kills every tween tied to an object, optionally completing them.</summary>
    public int KillAll(GameObject target, bool complete = false)
    {
        var n = 0;
        foreach (var t in active.ToArray())
            if (t.IsActive && t.Target == target) { t.Kill(complete); n++; }
        return n;
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll()
    {
        foreach (var t in active.ToArray()) t.Kill();
        active.Clear();
    }

    internal void TickAll()
    {
        var frame = runtime.Time.FrameCount;
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.IsActive || t.CreatedFrame == frame) continue;
            try { t.Tick(runtime.Time.Delta(t.Unscaled)); }
            catch (Exception e)
            {
                runtime.Log.Exception(e, $"Tween{(t.Target != null ? $" of '{t.Target.Name}'" : "")}");
                t.Kill();
            }
        }
        active.RemoveAll(t => !t.IsActive);
    }
}
