namespace Project.Domain.CharacterStats;

/// <summary>A source of item-collection bonuses.</summary>
public abstract class ItemCollectionStats : StatBonusSource;
