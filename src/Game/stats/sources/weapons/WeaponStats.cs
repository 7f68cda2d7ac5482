namespace Project.Domain.CharacterStats;

/// <summary>A source of weapon stats: what the worn weapon gives and what every owned weapon gives just by being held.</summary>
public abstract class WeaponStats
{
    /// <summary>The id of the worn weapon (a sum over the nodes, 0 when none is worn).</summary>
    public abstract int GetMountedId();

    /// <summary>The stat that only a worn weapon gives.</summary>
    public abstract StatValue FindMountStat(Enums.StatType statType);

    /// <summary>The stat that an owned weapon gives whether worn or not.</summary>
    public abstract StatValue FindHoldStat(Enums.StatType statType);
}
