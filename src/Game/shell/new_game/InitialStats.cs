namespace Project.Domain.Initialization;

/// <summary>The starting levels of the trainable base stats: every stat given starts at level 1.</summary>
public sealed class InitialStats
{
    /// <summary>Stat type to level, in the order given.</summary>
    public readonly IReadOnlyDictionary<Enums.StatType, int> statLevels;

    /// <summary>Gives each stat type level 1; a type named twice counts once.</summary>
    public InitialStats(IEnumerable<Enums.StatType> statTypes)
    {
        var levels = new OrderedDictionary<Enums.StatType, int>();
        foreach (var type in statTypes)
            levels.TryAdd(type, 1);
        statLevels = levels;
    }
}
