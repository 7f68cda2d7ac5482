using System.Numerics;

namespace Project.Domain.CharacterStats;

/// <summary>
/// The one set of rules every group of stat sources answers by: numbers add up over the nodes in order. The named
/// groups keep their own node arrays (an array of a family passes here as an array of its base) and ask these.
/// </summary>
internal static class StatNodeSums
{
    /// <summary>The nodes' bonuses to the stat type, added up.</summary>
    public static StatValue FindStat(StatBonusSource[] nodes, Enums.StatType statType)
    {
        var sum = StatValue.Zero;
        foreach (var node in nodes)
        {
            sum = StatLookup.Add(sum, node.FindStat(statType));
        }

        return sum;
    }

    /// <summary>The nodes' worn ids, added up (only one node is worn, so this is its id).</summary>
    public static int GetMountedId(EquipmentStats[] nodes)
    {
        var sum = 0;
        foreach (var node in nodes)
        {
            sum += node.GetMountedId();
        }

        return sum;
    }

    /// <summary>The nodes' worn stats of the type, added up.</summary>
    public static StatValue FindMountStat(EquipmentStats[] nodes, Enums.StatType statType)
    {
        var sum = StatValue.Zero;
        foreach (var node in nodes)
        {
            sum = StatLookup.Add(sum, node.FindMountStat(statType));
        }

        return sum;
    }

    /// <summary>The nodes' held stats of the type, added up.</summary>
    public static StatValue FindHoldStat(EquipmentStats[] nodes, Enums.StatType statType)
    {
        var sum = StatValue.Zero;
        foreach (var node in nodes)
        {
            sum = StatLookup.Add(sum, node.FindHoldStat(statType));
        }

        return sum;
    }

    /// <summary>One number of every node, added up in node order.</summary>
    public static T Sum<TNode, T>(TNode[] nodes, Func<TNode, T> answer)
        where T : INumberBase<T>
    {
        var sum = T.Zero;
        foreach (var node in nodes)
        {
            sum += answer(node);
        }

        return sum;
    }

    /// <summary>One number of every node about the id, added up in node order.</summary>
    public static T Sum<TNode, T>(TNode[] nodes, int id, Func<TNode, int, T> answer)
        where T : INumberBase<T>
    {
        var sum = T.Zero;
        foreach (var node in nodes)
        {
            sum += answer(node, id);
        }

        return sum;
    }
}
