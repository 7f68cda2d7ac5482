namespace Project.Domain.CharacterStats;

/// <summary>An ordered group of helper sources: numbers add up, one following helper makes the group followed.</summary>
public sealed class HelperStatsComposite : HelperStats
{
    private HelperStats[] nodes = [];

    /// <summary>Puts the node last; nodes are never removed, a changed source is rebuilt whole.</summary>
    public void AddNode(HelperStats node) => nodes = [.. nodes, node];

    /// <inheritdoc />
    public override int GetHelperId()
    {
        var sum = 0;
        foreach (var node in nodes)
        {
            sum += node.GetHelperId();
        }

        return sum;
    }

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
    public override float GetMoveSpeed()
    {
        var sum = 0f;
        foreach (var node in nodes)
        {
            sum += node.GetMoveSpeed();
        }

        return sum;
    }

    /// <inheritdoc />
    public override float GetTakeRange()
    {
        var sum = 0f;
        foreach (var node in nodes)
        {
            sum += node.GetTakeRange();
        }

        return sum;
    }

    /// <inheritdoc />
    public override int GetLevel()
    {
        var sum = 0;
        foreach (var node in nodes)
        {
            sum += node.GetLevel();
        }

        return sum;
    }

    /// <inheritdoc />
    public override long GetExperiencePoint()
    {
        var sum = 0L;
        foreach (var node in nodes)
        {
            sum += node.GetExperiencePoint();
        }

        return sum;
    }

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
    public override long GetMaxExperiencePoint()
    {
        var sum = 0L;
        foreach (var node in nodes)
        {
            sum += node.GetMaxExperiencePoint();
        }

        return sum;
    }

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType)
    {
        var sum = StatValue.Zero;
        foreach (var node in nodes)
        {
            sum = StatLookup.Add(sum, node.FindStat(statType));
        }

        return sum;
    }
}
