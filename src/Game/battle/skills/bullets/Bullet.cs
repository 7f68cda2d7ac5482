using System.Collections;
using System.Numerics;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>An area effect: hits the monsters within its range once, once after a while, or on every tick.</summary>
public sealed class Bullet : Component
{
    /// <summary>Raised when the effect is over; re-assigned by its caster.</summary>
    public Action? onEnd;

    /// <summary>Seconds from the start of a hit to the hit itself (set on the template).</summary>
    public float hitDelay = 0.1f;

    private readonly List<Monster> hits = new(16);
    private readonly List<float> distances = new(16);

    /// <summary>Fires the effect at a position.</summary>
    public void Excute(StatValue damage, bool critical, Vector2 position, float range, int targetCount, int hitCount,
        float duration, float tick)
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        StopAllRoutines();
        Transform.Position = position;
        // The effect shows while the area works, then switches off.
        GameObject.GetComponent<EffectPlayer>()?.PlayFor(duration);
        if (duration == 0f) StartRoutine(Once(damage, critical, range, targetCount, hitCount));
        else if (tick == 0f) StartRoutine(Lasting(damage, critical, range, targetCount, hitCount, duration));
        else StartRoutine(Ticking(damage, critical, range, targetCount, hitCount, duration, tick));
    }

    private IEnumerator Once(StatValue damage, bool critical, float range, int targetCount, int hitCount)
    {
        yield return Wait.Seconds(hitDelay);
        Hit(damage, critical, range, targetCount, hitCount);
        yield return null;
        onEnd?.Invoke();
    }

    private IEnumerator Lasting(StatValue damage, bool critical, float range, int targetCount, int hitCount, float duration)
    {
        yield return Wait.Seconds(hitDelay);
        Hit(damage, critical, range, targetCount, hitCount);
        yield return Wait.Seconds(duration - hitDelay);
        onEnd?.Invoke();
    }

    private IEnumerator Ticking(StatValue damage, bool critical, float range, int targetCount, int hitCount, float duration, float tick)
    {
        for (var t = 0f; t < duration; t += tick)
        {
            yield return Wait.Seconds(hitDelay);
            Hit(damage, critical, range, targetCount, hitCount);
            yield return Wait.Seconds(tick - hitDelay);
        }
        onEnd?.Invoke();
    }

    private void Hit(StatValue damage, bool critical, float range, int targetCount, int hitCount)
    {
        Targets.NearestFirst(Targets.Active(Runtime), Transform.Position, (_, d) => d <= range, targetCount, hits, distances);
        foreach (var m in hits) m.ApplyAttack(damage, critical, hitCount);
    }

    /// <summary>Stops the effect: no further hit and no end.</summary>
    public void Stop()
    {
        StopAllRoutines();
        onEnd = null;
        GameObject.SetActive(false);
    }
}
