namespace Project.Domain.CharacterStats;

/// <summary>A source of badge stats.</summary>
public abstract class BadgeStats : StatBonusSource;
