namespace Project.Domain.CharacterStats;

/// <summary>The bonus of one monster collection at its current level.</summary>
public sealed class MonsterCollectionStatsLeaf : MonsterCollectionStats
{
    private readonly Enums.StatType statType;
    private readonly StatValue stat;

    /// <summary>Makes the bonus of one stat type.</summary>
    public MonsterCollectionStatsLeaf(Enums.StatType statType, StatValue stat)
    {
        this.statType = statType;
        this.stat = stat;
    }

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) =>
        statType == this.statType ? stat.GetRounded(statType) : StatValue.Zero;
}
