namespace Project.Domain.CharacterStats;

/// <summary>The special skill of one awakened costume.</summary>
public sealed class CostumeSpecialSkillStatsLeaf : CostumeSpecialSkillStats
{
    private readonly IReadOnlyDictionary<Enums.StatType, StatValue>? stats;

    /// <summary>Makes the leaf over the map it is given (kept, not copied; an absent map gives nothing).</summary>
    public CostumeSpecialSkillStatsLeaf(IReadOnlyDictionary<Enums.StatType, StatValue>? stats) => this.stats = stats;

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) => StatLookup.FindRounded(stats, statType);
}
