namespace Project.Domain.CharacterStats;

/// <summary>A source of item-collection bonuses.</summary>
public abstract class ItemCollectionStats
{
    /// <summary>The bonus this source gives to the stat type.</summary>
    public abstract StatValue FindStat(Enums.StatType statType);
}
