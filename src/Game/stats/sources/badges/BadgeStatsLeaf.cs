namespace Project.Domain.CharacterStats;

/// <summary>One owned badge with its stat at its current level.</summary>
public sealed class BadgeStatsLeaf : BadgeStats
{
    private readonly IReadOnlyDictionary<Enums.StatType, StatValue>? stats;

    /// <summary>Makes the leaf over the map it is given (kept, not copied; an absent map gives nothing).</summary>
    public BadgeStatsLeaf(IReadOnlyDictionary<Enums.StatType, StatValue>? stats) => this.stats = stats;

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) => StatLookup.FindRounded(stats, statType);
}
