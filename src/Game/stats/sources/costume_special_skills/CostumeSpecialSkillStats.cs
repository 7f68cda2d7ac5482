namespace Project.Domain.CharacterStats;

/// <summary>A source of the special-skill stats of awakened costumes.</summary>
public abstract class CostumeSpecialSkillStats
{
    /// <summary>The bonus this source gives to the stat type.</summary>
    public abstract StatValue FindStat(Enums.StatType statType);
}
