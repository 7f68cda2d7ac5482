using System.Collections;
using System.Numerics;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A buff's effect: it follows the character while the buff raises its stats, then switches off.</summary>
public sealed class BuffBullet : Component
{
    /// <summary>Raised when the buff's time is over; re-assigned by its caster.</summary>
    public Action? onEnd;

    /// <summary>Runs the buff at a position for the duration.</summary>
    public void Excute(int skillId, Enums.StatType[] statTypes, StatValue value, Vector2 position, float duration)
    {
        GameObject.SetActive(true);
        Transform.Position = position;
        StopAllRoutines();
        StartRoutine(Run(skillId, statTypes, value, duration));
    }

    private IEnumerator Run(int skillId, Enums.StatType[] statTypes, StatValue value, float duration)
    {
        Character.Instance?.Buff(skillId, Transform, statTypes, value, duration);
        yield return Wait.Seconds(duration);
        Stop();
        onEnd?.Invoke();
    }

    /// <summary>Switches the effect off.</summary>
    public void Stop()
    {
        StopAllRoutines();
        GameObject.SetActive(false);
    }
}
