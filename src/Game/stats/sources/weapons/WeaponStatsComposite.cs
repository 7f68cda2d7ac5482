namespace Project.Domain.CharacterStats;

/// <summary>An ordered group of weapon sources whose answers add up.</summary>
public sealed class WeaponStatsComposite : WeaponStats
{
    private WeaponStats[] nodes = [];

    /// <summary>Puts the node last; nodes are never removed, a changed source is rebuilt whole.</summary>
    public void AddNode(WeaponStats node) => nodes = [.. nodes, node];

    /// <inheritdoc />
    public override int GetMountedId()
    {
        var sum = 0;
        foreach (var node in nodes)
        {
            sum += node.GetMountedId();
        }

        return sum;
    }

    /// <inheritdoc />
    public override StatValue FindMountStat(Enums.StatType statType)
    {
        var sum = StatValue.Zero;
        foreach (var node in nodes)
        {
            sum = StatLookup.Add(sum, node.FindMountStat(statType));
        }

        return sum;
    }

    /// <inheritdoc />
    public override StatValue FindHoldStat(Enums.StatType statType)
    {
        var sum = StatValue.Zero;
        foreach (var node in nodes)
        {
            sum = StatLookup.Add(sum, node.FindHoldStat(statType));
        }

        return sum;
    }
}
