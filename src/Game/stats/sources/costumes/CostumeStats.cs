namespace Project.Domain.CharacterStats;

/// <summary>A source of costume stats: what the worn costume gives and what every owned costume gives just by being held.</summary>
public abstract class CostumeStats
{
    /// <summary>The id of the worn costume (a sum over the nodes, 0 when none is worn).</summary>
    public abstract int GetMountedId();

    /// <summary>The stat that only a worn costume gives.</summary>
    public abstract StatValue FindMountStat(Enums.StatType statType);

    /// <summary>The stat that an owned costume gives whether worn or not.</summary>
    public abstract StatValue FindHoldStat(Enums.StatType statType);
}
