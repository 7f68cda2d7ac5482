namespace Project.Domain.CharacterStats;

/// <summary>One weapon of the weapon chart, owned or not, with its stats at its current level.</summary>
public sealed class WeaponStatsLeaf : WeaponStats
{
    private readonly int id;
    private readonly bool mounted;
    private readonly StatArray mountStats;
    private readonly StatArray holdStats;

    /// <summary>Makes the leaf with its own copies of both maps, so the builder may reuse its working maps.</summary>
    public WeaponStatsLeaf(
        int id,
        bool mounted,
        IReadOnlyDictionary<Enums.StatType, StatValue>? mountStats,
        IReadOnlyDictionary<Enums.StatType, StatValue>? holdStats)
    {
        this.id = id;
        this.mounted = mounted;
        this.mountStats = new StatArray(mountStats);
        this.holdStats = new StatArray(holdStats);
    }

    /// <inheritdoc />
    public override int GetMountedId() => mounted ? id : 0;

    /// <inheritdoc />
    public override StatValue FindMountStat(Enums.StatType statType) =>
        mounted ? mountStats.FindRounded(statType) : StatValue.Zero;

    /// <inheritdoc />
    public override StatValue FindHoldStat(Enums.StatType statType) => holdStats.FindRounded(statType);
}
