namespace Project.Domain.Charts;

/// <summary>The weapon gacha's levels with tier and rating probabilities, from "Shop_Weapon_Gacha_Rate_Chart".</summary>
public sealed class ShopWeaponGachaRateChart : BaseChart<ShopWeaponGachaRateChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Shop_Weapon_Gacha_Rate_Chart";

    private readonly IReadOnlyList<Row> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ShopWeaponGachaRateChart()
    {
        var table = new Shop_Weapon_Gacha_Rate_ChartTable();
                all = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Shop_Weapon_Gacha_ID), c.Int(t.Gacha_Level), c.Int(t.Gacha_EXP), CreateTierRates(t, c),
            CreateRatingRates(t, c)));
    }

    /// <summary>All rows in chart order, one per level.</summary>
    public IReadOnlyList<Row> GetAll() => all;

    private static IReadOnlyDictionary<int, decimal> CreateTierRates(Shop_Weapon_Gacha_Rate_ChartTable.Row t, ChartCells c) =>
        GachaRates.Create(c, (t.Tier_1_Rate, "Tier_1_Rate"), (t.Tier_2_Rate, "Tier_2_Rate"), (t.Tier_3_Rate, "Tier_3_Rate"),
            (t.Tier_4_Rate, "Tier_4_Rate"), (t.Tier_5_Rate, "Tier_5_Rate"), (t.Tier_6_Rate, "Tier_6_Rate"));

    private static IReadOnlyDictionary<int, decimal> CreateRatingRates(Shop_Weapon_Gacha_Rate_ChartTable.Row t, ChartCells c) =>
        GachaRates.Create(c, (t.Rating_1_Rate, "Rating_1_Rate"), (t.Rating_2_Rate, "Rating_2_Rate"),
            (t.Rating_3_Rate, "Rating_3_Rate"), (t.Rating_4_Rate, "Rating_4_Rate"));

    /// <summary>One gacha level.</summary>
    /// <param name="gachaId">Id of the gacha; nothing reads it.</param>
    /// <param name="level">The level.</param>
    /// <param name="experiencePoint">Gacha experience at which this level ends.</param>
    /// <param name="tierRates">Probability of each tier, keys 1 to 6.</param>
    /// <param name="ratingRates">Probability of each rating, keys 1 to 4.</param>
    public readonly record struct Row(int gachaId, int level, int experiencePoint,
        IReadOnlyDictionary<int, decimal>? tierRates, IReadOnlyDictionary<int, decimal>? ratingRates);
}
