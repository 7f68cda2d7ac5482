namespace Project.Domain.CharacterStats;

/// <summary>A source of passive-skill bonuses.</summary>
public abstract class PassiveSkillStats
{
    /// <summary>The bonus this source gives to the stat type.</summary>
    public abstract StatValue FindStat(Enums.StatType statType);
}
