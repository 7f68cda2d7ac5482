namespace Project.Utility;

/// <summary>Fixed Korean tier labels of skills.</summary>
public static class SkillHelper
{
    private static readonly string[] TierLabels = ["일반", "고급", "희귀", "영웅"];

    /// <summary>The label of a 1-based tier (1 to 4); another tier is out of range.</summary>
    public static string FindTierLabel(int tier) => TierLabels[tier - 1];
}
