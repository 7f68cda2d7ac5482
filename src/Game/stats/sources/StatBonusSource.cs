namespace Project.Domain.CharacterStats;

/// <summary>A stat source that answers one bonus per stat type; its groups add their nodes' bonuses up.</summary>
public abstract class StatBonusSource
{
    /// <summary>The bonus this source gives to the stat type.</summary>
    public abstract StatValue FindStat(Enums.StatType statType);
}
