namespace Project.Domain.CharacterStats;

/// <summary>An ordered group of sources of the special-skill stats of awakened costumes whose bonuses add up.</summary>
public sealed class CostumeSpecialSkillStatsComposite : CostumeSpecialSkillStats
{
    private CostumeSpecialSkillStats[] nodes = [];

    /// <summary>Puts the node last; nodes are never removed, a changed source is rebuilt whole.</summary>
    public void AddNode(CostumeSpecialSkillStats node) => nodes = [.. nodes, node];

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) => StatNodeSums.FindStat(nodes, statType);
}
