namespace Project.Domain.CharacterStats;

/// <summary>
/// An ordered group of active-skill sources. Values add up; the stat types and the kind of a skill come from the last
/// node that knows them; the mounted ids are listed in node order.
/// </summary>
public sealed class ActiveSkillStatsComposite : ActiveSkillStats
{
    private ActiveSkillStats[] nodes = [];

    /// <summary>Puts the node last; nodes are never removed, a changed source is rebuilt whole.</summary>
    public void AddNode(ActiveSkillStats node) => nodes = [.. nodes, node];

    /// <inheritdoc />
    /// <remarks>Always an array, empty when nothing is mounted; a nested group contributes all of its ids.</remarks>
    public override int[] GetMountedIds()
    {
        var ids = new List<int>();
        foreach (var node in nodes)
        {
            if (node.GetMountedIds() is { } mounted)
            {
                ids.AddRange(mounted);
            }
        }

        return [.. ids];
    }

    /// <inheritdoc />
    public override int FindOrder(int id) => StatNodeSums.Sum(nodes, id, static (node, id) => node.FindOrder(id));

    /// <inheritdoc />
    public override StatValue FindUseMagicPoint(int id) => SumStat(id, static (node, id) => node.FindUseMagicPoint(id));

    /// <inheritdoc />
    public override Enums.StatType[]? FindStatTypes(int id)
    {
        Enums.StatType[]? found = null;
        foreach (var node in nodes)
        {
            found = node.FindStatTypes(id) ?? found;
        }

        return found;
    }

    /// <inheritdoc />
    public override StatValue FidStat(int id) => SumStat(id, static (node, id) => node.FidStat(id));

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) => StatNodeSums.FindStat(nodes, statType);

    /// <inheritdoc />
    public override Enums.SkillType FindSkillType(int id)
    {
        var found = Enums.SkillType.None;
        foreach (var node in nodes)
        {
            var skillType = node.FindSkillType(id);
            if (skillType != Enums.SkillType.None)
            {
                found = skillType;
            }
        }

        return found;
    }

    /// <inheritdoc />
    public override float FindCooltime(int id) =>
        StatNodeSums.Sum(nodes, id, static (node, id) => node.FindCooltime(id));

    /// <inheritdoc />
    public override float FindRange(int id) => StatNodeSums.Sum(nodes, id, static (node, id) => node.FindRange(id));

    /// <inheritdoc />
    public override float FindDuration(int id) =>
        StatNodeSums.Sum(nodes, id, static (node, id) => node.FindDuration(id));

    /// <inheritdoc />
    public override int FindTargetCount(int id) =>
        StatNodeSums.Sum(nodes, id, static (node, id) => node.FindTargetCount(id));

    /// <inheritdoc />
    public override int FindHitCount(int id) => StatNodeSums.Sum(nodes, id, static (node, id) => node.FindHitCount(id));

    /// <inheritdoc />
    public override float FindBulletRange(int id) =>
        StatNodeSums.Sum(nodes, id, static (node, id) => node.FindBulletRange(id));

    /// <inheritdoc />
    public override int FindBulletCount(int id) =>
        StatNodeSums.Sum(nodes, id, static (node, id) => node.FindBulletCount(id));

    /// <inheritdoc />
    public override float FindBulletDuration(int id) =>
        StatNodeSums.Sum(nodes, id, static (node, id) => node.FindBulletDuration(id));

    /// <inheritdoc />
    public override float FindBulletTick(int id) =>
        StatNodeSums.Sum(nodes, id, static (node, id) => node.FindBulletTick(id));

    private StatValue SumStat(int id, Func<ActiveSkillStats, int, StatValue> answer)
    {
        var sum = StatValue.Zero;
        foreach (var node in nodes)
        {
            sum = StatLookup.Add(sum, answer(node, id));
        }

        return sum;
    }
}
