namespace Project.Domain.CharacterStats;

/// <summary>The character's base values plus the values of its trained stat levels.</summary>
public sealed class InitialStats
{
    private readonly IReadOnlyDictionary<Enums.StatType, StatValue>? baseStats;
    private readonly IReadOnlyDictionary<Enums.StatType, StatValue>? upgradeStats;

    /// <summary>Makes the source over the two maps it is given (kept, not copied).</summary>
    public InitialStats(
        IReadOnlyDictionary<Enums.StatType, StatValue>? baseStats,
        IReadOnlyDictionary<Enums.StatType, StatValue>? upgradeStats)
    {
        this.baseStats = baseStats;
        this.upgradeStats = upgradeStats;
    }

    /// <summary>The base value plus the trained value of the stat type, each rounded for it.</summary>
    public StatValue FindStat(Enums.StatType statType) =>
        StatLookup.FindRounded(baseStats, statType) + StatLookup.FindRounded(upgradeStats, statType);
}
