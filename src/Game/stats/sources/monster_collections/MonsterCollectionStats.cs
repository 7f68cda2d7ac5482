namespace Project.Domain.CharacterStats;

/// <summary>A source of monster-collection bonuses.</summary>
public abstract class MonsterCollectionStats
{
    /// <summary>The bonus this source gives to the stat type.</summary>
    public abstract StatValue FindStat(Enums.StatType statType);
}
