namespace Project.Domain.CharacterStats;

/// <summary>An ordered group of weapon sources whose answers add up.</summary>
public sealed class WeaponStatsComposite : WeaponStats
{
    private WeaponStats[] nodes = [];

    /// <summary>Puts the node last; nodes are never removed, a changed source is rebuilt whole.</summary>
    public void AddNode(WeaponStats node) => nodes = [.. nodes, node];

    /// <inheritdoc />
    public override int GetMountedId() => StatNodeSums.GetMountedId(nodes);

    /// <inheritdoc />
    public override StatValue FindMountStat(Enums.StatType statType) => StatNodeSums.FindMountStat(nodes, statType);

    /// <inheritdoc />
    public override StatValue FindHoldStat(Enums.StatType statType) => StatNodeSums.FindHoldStat(nodes, statType);
}
