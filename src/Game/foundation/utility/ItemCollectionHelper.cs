namespace Project.Utility;

/// <summary>Fixed Korean tier labels of item collections.</summary>
public static class ItemCollectionHelper
{
    private static readonly string[] TierLabels = ["일반", "초급", "중급", "고급", "전설"];

    /// <summary>The label of a 1-based tier (1 to 5); another tier is out of range.</summary>
    public static string FindTierLabel(int tier) => TierLabels[tier - 1];
}
