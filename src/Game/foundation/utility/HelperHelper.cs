namespace Project.Utility;

/// <summary>Fixed Korean labels and tier colours of helpers, by 1-based tier (1 to 4).</summary>
public static class HelperHelper
{
    // Tier 4 shares tier 3's label and take-range 3 shares range 2's: that is how the design reads.
    private static readonly string[] TierLabels = ["일반", "고급", "희귀", "희귀"];
    private static readonly string[] MoveSpeedLabels = ["느림", "보통", "빠름", "매우 빠름"];
    private static readonly string[] TakeRangeLabels = ["좁음", "넓음", "넓음", "매우 넓음"];
    private static readonly string[] TierColorValues = ["dedede", "b3f214", "3775d9", "b44fde"];

    /// <summary>The helper tier label.</summary>
    public static string FindTierLabel(int tier) => TierLabels[tier - 1];

    /// <summary>The move-speed label of a speed step.</summary>
    public static string FindMoveSpeedLabel(int tier) => MoveSpeedLabels[tier - 1];

    /// <summary>The pick-up range label of a range step.</summary>
    public static string FindTakeRangeLabel(int tier) => TakeRangeLabels[tier - 1];

    /// <summary>The tier colour as six hex digits without "#".</summary>
    public static string FindTierColorValue(int tier) => TierColorValues[tier - 1];
}
