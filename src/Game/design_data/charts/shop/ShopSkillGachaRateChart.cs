namespace Project.Domain.Charts;

/// <summary>The skill gacha's levels with tier probabilities, from "Shop_Skill_Gacha_Rate_Chart" (which has no experience column).</summary>
public sealed class ShopSkillGachaRateChart : BaseChart<ShopSkillGachaRateChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Shop_Skill_Gacha_Rate_Chart";

    private readonly IReadOnlyList<Row> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ShopSkillGachaRateChart()
    {
        var table = new Shop_Skill_Gacha_Rate_ChartTable();
                all = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Shop_Skill_Gacha_ID), c.Int(t.Gacha_Level), 0, CreateTierRates(t, c), CreateRatingRates()));
    }

    /// <summary>All rows in chart order, one per level.</summary>
    public IReadOnlyList<Row> GetAll() => all;

    private static IReadOnlyDictionary<int, decimal> CreateTierRates(Shop_Skill_Gacha_Rate_ChartTable.Row t, ChartCells c) =>
        GachaRates.Create(c, (t.Tier_1_Rate, "Tier_1_Rate"), (t.Tier_2_Rate, "Tier_2_Rate"), (t.Tier_3_Rate, "Tier_3_Rate"),
            (t.Tier_4_Rate, "Tier_4_Rate"), (t.Tier_5_Rate, "Tier_5_Rate"));

    // Skills have no ratings: none, never an empty map.
    private static IReadOnlyDictionary<int, decimal>? CreateRatingRates() => null;

    /// <summary>One gacha level.</summary>
    /// <param name="gachaId">Id of the gacha; nothing reads it.</param>
    /// <param name="level">The level.</param>
    /// <param name="experiencePoint">Always 0.</param>
    /// <param name="tierRates">Probability of each tier, keys 1 to 5.</param>
    /// <param name="ratingRates">Always none.</param>
    public readonly record struct Row(int gachaId, int level, int experiencePoint,
        IReadOnlyDictionary<int, decimal>? tierRates, IReadOnlyDictionary<int, decimal>? ratingRates);
}
