namespace Project.Domain.CharacterStats;

/// <summary>A source of equipment stats: what the worn piece gives and what every owned piece gives just by being held.</summary>
public abstract class EquipmentStats
{
    /// <summary>The id of the worn piece (a sum over the nodes, 0 when none is worn).</summary>
    public abstract int GetMountedId();

    /// <summary>The stat that only a worn piece gives.</summary>
    public abstract StatValue FindMountStat(Enums.StatType statType);

    /// <summary>The stat that an owned piece gives whether worn or not.</summary>
    public abstract StatValue FindHoldStat(Enums.StatType statType);
}
