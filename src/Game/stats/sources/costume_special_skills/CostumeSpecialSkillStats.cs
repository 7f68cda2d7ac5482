namespace Project.Domain.CharacterStats;

/// <summary>A source of the special-skill stats of awakened costumes.</summary>
public abstract class CostumeSpecialSkillStats : StatBonusSource;
