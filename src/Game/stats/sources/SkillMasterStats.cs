namespace Project.Domain.CharacterStats;

/// <summary>The skill-mastery source; the design keeps its place in every sum, but it gives nothing yet.</summary>
public sealed class SkillMasterStats
{
    /// <summary>Zero for every stat type.</summary>
    public StatValue FindStat(Enums.StatType statType) => StatValue.Zero;
}
