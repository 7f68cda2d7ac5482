using System.Collections;
using System.Numerics;
using Tolvar.Engine.Audio;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters;

/// <summary>The character's basic attack: a hit half-way through the interval on the nearest monsters in reach and facing, then the cooldown.</summary>
public sealed class Attacker : Component
{
    /// <summary>Raised every frame of the cooldown; one subscriber.</summary>
    public Action? onCooltimeChanged;

    /// <summary>Plays the hit sound (its clip is set on the template).</summary>
    public AudioSource? audioSource;

    private bool isUsing;
    private float cooltime;
    private StatValue maxCooltime;
    private readonly List<Monster> hits = new(16);
    private readonly List<float> distances = new(16);

    /// <summary>True from the start of an attack until its cooldown ends.</summary>
    public bool IsUsing => isUsing;

    /// <summary>Seconds of cooldown left.</summary>
    public float GetCooltime() => cooltime;

    /// <summary>The cooldown of the last attack in seconds.</summary>
    public float GetMaxCooltime() => (float)maxCooltime.value;

    /// <summary>
    /// Starts one attack unless one is still running (then nothing happens and <paramref name="onEnd"/> is not called):
    /// after <paramref name="delay"/> the nearest <paramref name="targetCount"/> monsters within <paramref name="range"/>
    /// and the facing window take the hit; <paramref name="onEnd"/> runs once the cooldown is over.
    /// </summary>
    public void Use(StatValue damage, bool critical, Vector2 position, StatValue cooltime, StatValue delay,
        StatValue targetCount, StatValue range, Vector2 direction, Action? onEnd)
    {
        if (isUsing) return;
        StartRoutine(Hit(damage, critical, position, (float)delay.value, (int)targetCount.value, (float)range.value, direction));
        StartRoutine(Cooldown(cooltime, onEnd));
    }

    private IEnumerator Hit(StatValue damage, bool critical, Vector2 position, float delay, int targetCount, float range, Vector2 direction)
    {
        yield return Wait.Seconds(delay);
        // A target count below 1 hits nobody: the count is how many of the nearest are struck.
        Targets.NearestFirst(Targets.Active(Runtime), position,
            (m, d) => d <= range && IsInAngle(direction, position, m.GetPosition()), 0, hits, distances);
        var n = Math.Min(Math.Max(targetCount, 0), hits.Count);
        for (var i = 0; i < n; i++) hits[i].ApplyAttack(damage, critical, 1);
        audioSource?.Play();
    }

    private IEnumerator Cooldown(StatValue cooltime, Action? onEnd)
    {
        isUsing = true;
        this.cooltime = (float)cooltime.value;
        maxCooltime = cooltime;
        while (this.cooltime > 0f)
        {
            this.cooltime = MathF.Max(this.cooltime - Runtime.Time.DeltaTime, 0f);
            onCooltimeChanged?.Invoke();
            yield return null;
        }
        isUsing = false;
        onEnd?.Invoke();
    }

    /// <summary>Stops a running attack: no pending hit, no end callback, ready at once.</summary>
    public void Stop()
    {
        StopAllRoutines();
        isUsing = false;
        cooltime = 0f;
    }

    /// <summary>Whether the target lies in the 180° window the facing picks (bounds included).</summary>
    public static bool IsInAngle(Vector2 direction, Vector2 origin, Vector2 target)
    {
        var v = target - origin;
        var a = (MathF.Atan2(v.Y, v.X) * 57.29578f + 360f) % 360f;
        if (direction.Y > 0f)
            return direction.X > 0f ? a <= 135f || a >= 315f : a >= 45f && a <= 225f;
        return direction.X > 0f ? a >= 225f || a <= 45f : a >= 135f && a <= 315f;
    }
}
