namespace Project.Domain.CharacterStats;

/// <summary>The one rule every leaf answers by: a stat type that is no key gives zero, a value is rounded for its type.</summary>
internal static class StatLookup
{
    /// <summary>The dictionary's value for the stat type rounded to its registry decimals, or zero when absent.</summary>
    public static StatValue FindRounded(IReadOnlyDictionary<Enums.StatType, StatValue>? stats, Enums.StatType statType) =>
        stats is not null && stats.TryGetValue(statType, out var stat) ? stat.GetRounded(statType) : StatValue.Zero;
}
