namespace Project.Domain.CharacterStats;

/// <summary>One weapon of the weapon chart, owned or not, with its stats at its current level.</summary>
public sealed class WeaponStatsLeaf : WeaponStats
{
    private readonly int id;
    private readonly bool mounted;
    private readonly Dictionary<Enums.StatType, StatValue> mountStats;
    private readonly Dictionary<Enums.StatType, StatValue> holdStats;

    /// <summary>Makes the leaf with its own copies of both maps, so the builder may reuse its working maps.</summary>
    public WeaponStatsLeaf(
        int id,
        bool mounted,
        IReadOnlyDictionary<Enums.StatType, StatValue>? mountStats,
        IReadOnlyDictionary<Enums.StatType, StatValue>? holdStats)
    {
        this.id = id;
        this.mounted = mounted;
        this.mountStats = mountStats is null ? [] : new Dictionary<Enums.StatType, StatValue>(mountStats);
        this.holdStats = holdStats is null ? [] : new Dictionary<Enums.StatType, StatValue>(holdStats);
    }

    /// <inheritdoc />
    public override int GetMountedId() => mounted ? id : 0;

    /// <inheritdoc />
    public override StatValue FindMountStat(Enums.StatType statType) =>
        mounted ? StatLookup.FindRounded(mountStats, statType) : StatValue.Zero;

    /// <inheritdoc />
    public override StatValue FindHoldStat(Enums.StatType statType) => StatLookup.FindRounded(holdStats, statType);
}
