namespace Project.Domain.CharacterStats;

/// <summary>One owned costume: its option stats count while worn, its level stats always.</summary>
public sealed class CostumeStatsLeaf : CostumeStats
{
    private readonly int id;
    private readonly bool mounted;
    private readonly IReadOnlyDictionary<Enums.StatType, StatValue>? mountStats;
    private readonly IReadOnlyDictionary<Enums.StatType, StatValue>? holdStats;

    /// <summary>Makes the leaf over the two maps it is given (kept, not copied).</summary>
    public CostumeStatsLeaf(
        int id,
        bool mounted,
        IReadOnlyDictionary<Enums.StatType, StatValue>? mountStats,
        IReadOnlyDictionary<Enums.StatType, StatValue>? holdStats)
    {
        this.id = id;
        this.mounted = mounted;
        this.mountStats = mountStats;
        this.holdStats = holdStats;
    }

    /// <inheritdoc />
    public override int GetMountedId() => mounted ? id : 0;

    /// <inheritdoc />
    public override StatValue FindMountStat(Enums.StatType statType) =>
        mounted ? StatLookup.FindRounded(mountStats, statType) : StatValue.Zero;

    /// <inheritdoc />
    public override StatValue FindHoldStat(Enums.StatType statType) => StatLookup.FindRounded(holdStats, statType);
}
