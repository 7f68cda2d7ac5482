using System.Collections;
using Tolvar.Engine;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Timers;

/// <summary>The scene's repeating interval: the battle screen ticks play time and refreshes the open menu with it.</summary>
public sealed class Timer : Component
{
    private static Timer? instance;
    private Routine? interval;

    /// <summary>Called on every tick; holds one subscriber.</summary>
    public Action? onTimer;

    /// <summary>The timer of the current scene; made on a new scene object "Timer" when there is none.</summary>
    public static Timer Instance => For(EngineRuntime.Current ?? throw new InvalidOperationException("No running world."));

    /// <summary>The timer of the given world's current scene, made when there is none.</summary>
    public static Timer For(EngineRuntime runtime)
    {
        if (instance.Exists() && instance!.GameObject.Runtime == runtime)
            return instance;
        instance = runtime.CreateObject("Timer").AddComponent<Timer>();
        return instance;
    }

    /// <summary>Stops a running interval and starts one that ticks every given seconds of game time, the first after one interval.</summary>
    public void StartInterval(float seconds)
    {
        StopInterval();
        interval = StartRoutine(Tick(seconds));
    }

    /// <summary>Stops the running interval, if any.</summary>
    public void StopInterval()
    {
        StopRoutine(interval);
        interval = null;
    }

    private IEnumerator Tick(float seconds)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
            onTimer?.Invoke();
        }
    }
}
