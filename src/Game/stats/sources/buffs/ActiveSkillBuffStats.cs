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
    private readonly Dictionary<int, Routine> castRoutines = [];
    private readonly Dictionary<int, Enums.StatType> castStatTypes = [];

    // The cast that set each stat type's value last, so an earlier cast that ends cannot cut a later one short.
    private readonly Dictionary<Enums.StatType, long> latestCasts = [];
    private readonly Dictionary<int, long> castNumbers = [];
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
        castStatTypes[id] = statType;
        castNumbers[id] = castNumber;
        latestCasts[statType] = castNumber;
        castRoutines[id] = StartRoutine(Run(statType, stat, duration, castNumber));
    }

    /// <summary>Ends the latest cast recorded for the skill id at once; nothing happens when none is recorded.</summary>
    public void Stop(int id)
    {
        if (!castRoutines.Remove(id, out var routine))
        {
            return;
        }

        StopRoutine(routine);
        castStatTypes.Remove(id, out var statType);
        castNumbers.Remove(id, out var castNumber);
        End(statType, castNumber);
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
}
