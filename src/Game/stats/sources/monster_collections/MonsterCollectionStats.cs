namespace Project.Domain.CharacterStats;

/// <summary>A source of monster-collection bonuses.</summary>
public abstract class MonsterCollectionStats : StatBonusSource;
