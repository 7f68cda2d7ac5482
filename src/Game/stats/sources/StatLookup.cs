using System.Runtime.CompilerServices;

namespace Project.Domain.CharacterStats;

/// <summary>The one rule every leaf answers by: a stat type that is no key gives zero, a value is rounded for its type.</summary>
internal static class StatLookup
{
    /// <summary>The dictionary's value for the stat type rounded to its registry decimals, or zero when absent.</summary>
    public static StatValue FindRounded(IReadOnlyDictionary<Enums.StatType, StatValue>? stats, Enums.StatType statType) =>
        stats is not null && stats.TryGetValue(statType, out var stat) ? stat.GetRounded(statType) : StatValue.Zero;

    /// <summary>
    /// The sum, skipping a term that is a whole zero: most leaves answer zero for most stat types, and adding a zero
    /// still pays for rescaling the other term. A whole zero never changes a sum's value or scale, so the result is
    /// the same as plain addition.
    /// </summary>
    /// <remarks>Inlined into every group's loop: called out of line, passing the two values cost more than the test.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static StatValue Add(StatValue sum, StatValue term)
    {
        if (IsWholeZero(term))
        {
            return sum;
        }

        return IsWholeZero(sum) ? term : sum + term;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsWholeZero(StatValue stat) => stat.value.Scale == 0 && stat.value == 0m;
}
