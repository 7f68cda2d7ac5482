namespace Project.Domain.CharacterStats;

/// <summary>An ordered group of sources of passive-skill bonuses whose bonuses add up.</summary>
public sealed class PassiveSkillStatsComposite : PassiveSkillStats
{
    private PassiveSkillStats[] nodes = [];

    /// <summary>Puts the node last; nodes are never removed, a changed source is rebuilt whole.</summary>
    public void AddNode(PassiveSkillStats node) => nodes = [.. nodes, node];

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) => StatNodeSums.FindStat(nodes, statType);
}
