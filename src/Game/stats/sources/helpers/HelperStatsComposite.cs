namespace Project.Domain.CharacterStats;

/// <summary>An ordered group of helper sources: numbers add up, one following helper makes the group followed.</summary>
public sealed class HelperStatsComposite : HelperStats
{
    private HelperStats[] nodes = [];

    /// <summary>Puts the node last; nodes are never removed, a changed source is rebuilt whole.</summary>
    public void AddNode(HelperStats node) => nodes = [.. nodes, node];

    /// <inheritdoc />
    public override int GetHelperId() => StatNodeSums.Sum(nodes, static node => node.GetHelperId());

    /// <inheritdoc />
    public override bool GetMounted()
    {
        foreach (var node in nodes)
        {
            if (node.GetMounted())
            {
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc />
    public override float GetMoveSpeed() => StatNodeSums.Sum(nodes, static node => node.GetMoveSpeed());

    /// <inheritdoc />
    public override float GetTakeRange() => StatNodeSums.Sum(nodes, static node => node.GetTakeRange());

    /// <inheritdoc />
    public override int GetLevel() => StatNodeSums.Sum(nodes, static node => node.GetLevel());

    /// <inheritdoc />
    public override long GetExperiencePoint() => StatNodeSums.Sum(nodes, static node => node.GetExperiencePoint());

    /// <inheritdoc />
    public override void AddExperiencePoint(long point)
    {
        // Every node gets the same point; only the following helper takes it.
        foreach (var node in nodes)
        {
            node.AddExperiencePoint(point);
        }
    }

    /// <inheritdoc />
    public override long GetMaxExperiencePoint() => StatNodeSums.Sum(nodes, static node => node.GetMaxExperiencePoint());

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) => StatNodeSums.FindStat(nodes, statType);
}
