namespace Project.Domain.CharacterStats;

/// <summary>A source of badge stats.</summary>
public abstract class BadgeStats
{
    /// <summary>The bonus this source gives to the stat type.</summary>
    public abstract StatValue FindStat(Enums.StatType statType);
}
