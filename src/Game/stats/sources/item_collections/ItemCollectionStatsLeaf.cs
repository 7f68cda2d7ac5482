namespace Project.Domain.CharacterStats;

/// <summary>The bonus of one registered item collection.</summary>
public sealed class ItemCollectionStatsLeaf : ItemCollectionStats
{
    private readonly Enums.StatType statType;
    private readonly StatValue stat;

    /// <summary>Makes the bonus of one stat type.</summary>
    public ItemCollectionStatsLeaf(Enums.StatType statType, StatValue stat)
    {
        this.statType = statType;
        this.stat = stat;
    }

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) =>
        statType == this.statType ? stat.GetRounded(statType) : StatValue.Zero;
}
