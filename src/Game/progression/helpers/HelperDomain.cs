using Project.Domain.Calculaters;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Tolvar.Engine;

namespace Project.Domain.Menu.Helpers;

/// <summary>One helper of the helper list chart with its saved progress; level 0 means not owned.</summary>
public sealed class Helper
{
    public int Id { get; set; }
    public int Tier { get; set; }
    public string Label { get; set; } = "";
    public int Level { get; set; }
    public long ExperiencePoint { get; set; }
    public long MaxExperiencePoint { get; set; } = HelperCalculater.CalculateMaxExperiencePoint();
    public int NormalMaxLevel { get; set; }
    public int AwakeMaxLevel { get; set; }

    public bool mounted;
    public bool awakened;
    public int usedSkillPoint;
    public readonly Dictionary<Enums.StatType, int> statLevels = new()
    {
        [Enums.StatType.STR_Per] = 0,
        [Enums.StatType.INT_Per] = 0,
        [Enums.StatType.Coin_Drop_Per] = 0,
        [Enums.StatType.Exp_Drop_Per] = 0,
    };

    public bool GetMounted() => mounted;
    public bool GetAwakened() => awakened;
    public int GetUsedSkillPoint() => usedSkillPoint;

    /// <summary>Skill points left: one per level, less those spent.</summary>
    public int GetSkillPoint() => Level - usedSkillPoint;

    /// <summary>The level of one of the four trainable stats; any other stat type is an error.</summary>
    public int FindStatLevel(Enums.StatType statType) =>
        statLevels.TryGetValue(statType, out var level)
            ? level
            : throw new ArgumentOutOfRangeException(nameof(statType), statType, "A helper trains only STR_Per, INT_Per, Coin_Drop_Per and Exp_Drop_Per.");

    public void Mount() => mounted = true;
    public void Dismount() => mounted = false;
    public void Awake() => awakened = true;

    public void UpgradeStat(Enums.StatType statType, int cost)
    {
        var level = FindStatLevel(statType);
        usedSkillPoint += cost;
        statLevels[statType] = level + 1;
    }
}

/// <summary>The trainable stats of one helper: each level adds one percentage point from the level-1 value.</summary>
public readonly struct InitialProduct
{
    public readonly int helperId;
    public readonly int cost;
    public readonly IReadOnlyDictionary<Enums.StatType, float> minStats;
    public readonly IReadOnlyDictionary<Enums.StatType, float> maxNormalStats;
    public readonly IReadOnlyDictionary<Enums.StatType, float> maxAwakeStats;

    public InitialProduct(int helperId, int cost, IReadOnlyDictionary<Enums.StatType, float> minStats,
        IReadOnlyDictionary<Enums.StatType, float> maxNormalStats, IReadOnlyDictionary<Enums.StatType, float> maxAwakeStats)
    {
        this.helperId = helperId;
        this.cost = cost;
        this.minStats = minStats;
        this.maxNormalStats = maxNormalStats;
        this.maxAwakeStats = maxAwakeStats;
    }

    public int FindNormalStatMaxLevel(Enums.StatType statType) => MaxLevel(maxNormalStats, statType);

    public int FindAwakeStatMaxLevel(Enums.StatType statType) => MaxLevel(maxAwakeStats, statType);

    /// <summary>The stat limit that holds for the helper's awakening state.</summary>
    public int FindStatMaxLevel(Enums.StatType statType, bool awakened) =>
        awakened ? FindAwakeStatMaxLevel(statType) : FindNormalStatMaxLevel(statType);

    public StatValue FindStat(int level, Enums.StatType statType) => HelperCalculater.CalculateStat(Get(minStats, statType), level);

    // A highest value of 0 locks the stat; otherwise the float difference truncated toward zero, plus the first level.
    private int MaxLevel(IReadOnlyDictionary<Enums.StatType, float>? highest, Enums.StatType statType)
    {
        var max = Get(highest, statType);
        if (max == 0f) return 0;
        return (int)(max - Get(minStats, statType)) + 1;
    }

    private static float Get(IReadOnlyDictionary<Enums.StatType, float>? map, Enums.StatType statType) =>
        map != null && map.TryGetValue(statType, out var v) ? v : 0f;
}

/// <summary>The awakening price and chance of one helper.</summary>
public readonly record struct AwakeningProduct(int HelperId, HolyCrystal CostHolyCrystal, BraveCrystal CostBraveCrystal, float SuccessRate);

/// <summary>The trainable stats and awakening prices of every helper of the chart.</summary>
public sealed class Shop(InitialProduct[] initialProducts, AwakeningProduct[] awakeningProducts)
{
    public readonly InitialProduct[] initialProducts = initialProducts;
    public readonly AwakeningProduct[] awakeningProducts = awakeningProducts;

    public InitialProduct FindInitialProduct(int helperId) => Array.Find(initialProducts, p => p.helperId == helperId);

    public AwakeningProduct FindAwakeningProduct(int helperId) => Array.Find(awakeningProducts, p => p.HelperId == helperId);
}

/// <summary>The crystals held and every helper of the chart: what the helper rules work on.</summary>
public sealed class Character(HolyCrystal holyCrystal, BraveCrystal braveCrystal, Helper[] helpers)
{
    /// <summary>The trainable stats in the order the screen lists them.</summary>
    public static readonly Enums.StatType[] StatTypes =
        [Enums.StatType.STR_Per, Enums.StatType.INT_Per, Enums.StatType.Coin_Drop_Per, Enums.StatType.Exp_Drop_Per];

    public HolyCrystal holyCrystal = holyCrystal;
    public BraveCrystal braveCrystal = braveCrystal;
    public readonly Helper[] helpers = helpers;
    public readonly Enums.StatType[] statTypes = StatTypes;

    public HolyCrystal GetHolyCrystal() => holyCrystal;
    public BraveCrystal GetBraveCrystal() => braveCrystal;
    public Helper[] GetHelpers() => helpers;
    public Helper FindHelper(int index) => helpers[index];
    public int GetStatAmount() => statTypes.Length;
    public Enums.StatType FindStatType(int index) => statTypes[index];

    private bool Has(int index) => index >= 0 && index < helpers.Length;

    /// <summary>Makes an owned helper the one that accompanies the character; false for one not owned.</summary>
    public bool MountHelper(int index)
    {
        if (!Has(index) || helpers[index].Level <= 0) return false;
        foreach (var h in helpers)
            if (h.GetMounted()) h.Dismount();
        helpers[index].Mount();
        return true;
    }

    /// <summary>
    /// Tries to awaken an owned helper not yet awakened. Refused (no draw, nothing spent or reported) when either
    /// crystal falls short or the chance is not positive; otherwise one draw in [0, 1] succeeds at or below the chance
    /// and spends both costs, and the attempt is reported either way.
    /// </summary>
    public bool AwakeHelper(int index, Shop shop, IRandomSource random)
    {
        if (!Has(index)) return false;
        var helper = helpers[index];
        if (helper.Level <= 0 || helper.GetAwakened()) return false;
        var product = shop.FindAwakeningProduct(helper.Id);
        if (!(product.CostHolyCrystal <= holyCrystal) || !(product.CostBraveCrystal <= braveCrystal)) return false;
        if (!(product.SuccessRate > 0f)) return false;

        var success = random.Value <= product.SuccessRate;
        if (success)
        {
            helper.Awake();
            holyCrystal -= product.CostHolyCrystal;
            braveCrystal -= product.CostBraveCrystal;
        }
        AnalyticsLogger.SendHelperAwakeLog(helper.Id, success, success ? helper.AwakeMaxLevel : helper.NormalMaxLevel,
            [(int)Enums.ItemType.PurityCrystal, (int)Enums.ItemType.CourageCrystal],
            success ? [product.CostHolyCrystal.Count, product.CostBraveCrystal.Count] : [0m, 0m],
            [holyCrystal.Count, braveCrystal.Count]);
        return success;
    }

    /// <summary>
    /// Raises one stat of a helper by a level for the product's cost in skill points; refused at the stat's limit and
    /// when the points left do not cover the cost.
    /// </summary>
    public bool UpgradeHelperStat(int index, Enums.StatType statType, Shop shop)
    {
        if (!Has(index)) return false;
        var helper = helpers[index];
        var product = shop.FindInitialProduct(helper.Id);
        var current = helper.FindStatLevel(statType);
        var limit = product.FindStatMaxLevel(statType, helper.GetAwakened());
        if (current >= limit) return false;
        if (product.cost <= 0 || helper.GetSkillPoint() < product.cost) return false;
        helper.UpgradeStat(statType, product.cost);
        AnalyticsLogger.SendHelperSkillLog(helper.Id, statType.ToString(), helper.FindStatLevel(statType));
        return true;
    }
}
