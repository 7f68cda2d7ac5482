namespace Project.Domain.CharacterStats;

/// <summary>An ordered group of sources of item-collection bonuses whose bonuses add up.</summary>
public sealed class ItemCollectionStatsComposite : ItemCollectionStats
{
    private ItemCollectionStats[] nodes = [];

    /// <summary>Puts the node last; nodes are never removed, a changed source is rebuilt whole.</summary>
    public void AddNode(ItemCollectionStats node) => nodes = [.. nodes, node];

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) => StatNodeSums.FindStat(nodes, statType);
}
