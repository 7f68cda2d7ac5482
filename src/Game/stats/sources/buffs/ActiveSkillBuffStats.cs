using System.Collections;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Project.Domain.CharacterStats;

/// <summary>
/// The timed skill buffs on the character's scene object: one value per stat type, set by a cast and cleared when
/// that cast's time runs out. Buffs of one stat type never add up; the latest cast wins.
/// </summary>
public sealed class ActiveSkillBuffStats : Component
{
    private readonly Dictionary<Enums.StatType, StatValue> stats = [];

    // The latest cast of each skill id, kept until it is stopped (a cast that ran out stays until then).
    private readonly Dictionary<int, RunningCast> casts = [];

    // The cast that set each stat type's value last, so an earlier cast that ends cannot cut a later one short.
    private readonly Dictionary<Enums.StatType, long> latestCasts = [];
    private long castCount;

    /// <summary>The current buff of the stat type, rounded for it; zero when none runs.</summary>
    public StatValue FindStat(Enums.StatType statType) =>
        stats.TryGetValue(statType, out var stat) ? stat.GetRounded(statType) : StatValue.Zero;

    /// <summary>
    /// Starts one stat type of a buff skill: the stat takes <paramref name="stat"/> at once, replacing any running
    /// buff of that type, and returns to zero after <paramref name="duration"/> seconds of game time unless a later
    /// cast has taken it over by then.
    /// </summary>
    public void Cast(int id, Enums.StatType statType, StatValue stat, float duration)
    {
        var castNumber = ++castCount;
        latestCasts[statType] = castNumber;
        casts[id] = new RunningCast(StartRoutine(Run(statType, stat, duration, castNumber)), statType, castNumber);
    }

    /// <summary>Ends the latest cast recorded for the skill id at once; nothing happens when none is recorded.</summary>
    public void Stop(int id)
    {
        if (!casts.Remove(id, out var cast))
        {
            return;
        }

        StopRoutine(cast.Routine);
        End(cast.StatType, cast.Number);
    }

    private IEnumerator Run(Enums.StatType statType, StatValue stat, float duration, long castNumber)
    {
        stats[statType] = stat;
        yield return Wait.Seconds(duration);
        End(statType, castNumber);
    }

    private void End(Enums.StatType statType, long castNumber)
    {
        if (latestCasts.TryGetValue(statType, out var latest) && latest == castNumber)
        {
            stats[statType] = StatValue.Zero;
            latestCasts.Remove(statType);
        }
    }

    private readonly record struct RunningCast(Routine Routine, Enums.StatType StatType, long Number);
}
