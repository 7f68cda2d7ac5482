namespace Project.Domain.CharacterStats;

/// <summary>An ordered group of sources of badge stats whose bonuses add up.</summary>
public sealed class BadgeStatsComposite : BadgeStats
{
    private BadgeStats[] nodes = [];

    /// <summary>Puts the node last; nodes are never removed, a changed source is rebuilt whole.</summary>
    public void AddNode(BadgeStats node) => nodes = [.. nodes, node];

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) => StatNodeSums.FindStat(nodes, statType);
}
