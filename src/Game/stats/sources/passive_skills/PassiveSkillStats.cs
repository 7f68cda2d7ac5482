namespace Project.Domain.CharacterStats;

/// <summary>A source of passive-skill bonuses.</summary>
public abstract class PassiveSkillStats : StatBonusSource;
