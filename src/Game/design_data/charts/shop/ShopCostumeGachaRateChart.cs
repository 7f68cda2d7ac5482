namespace Project.Domain.Charts;

/// <summary>The costume gacha's levels with tier probabilities, from "Shop_Costume_Gacha_Rate_Chart".</summary>
public sealed class ShopCostumeGachaRateChart : BaseChart<ShopCostumeGachaRateChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Shop_Costume_Gacha_Rate_Chart";

    private readonly IReadOnlyList<Row> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ShopCostumeGachaRateChart()
    {
        var table = new Shop_Costume_Gacha_Rate_ChartTable();
                all = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Shop_Costume_Gacha_ID), c.Int(t.Gacha_Level), c.Int(t.Gacha_EXP), CreateTierRates(t, c),
            CreateRatingRates()));
    }

    /// <summary>All rows in chart order, one per level.</summary>
    public IReadOnlyList<Row> GetAll() => all;

    private static IReadOnlyDictionary<int, decimal> CreateTierRates(Shop_Costume_Gacha_Rate_ChartTable.Row t, ChartCells c) =>
        GachaRates.Create(c, (t.Tier_1_Rate, "Tier_1_Rate"), (t.Tier_2_Rate, "Tier_2_Rate"), (t.Tier_3_Rate, "Tier_3_Rate"),
            (t.Tier_4_Rate, "Tier_4_Rate"));

    // Costumes have no ratings: none, never an empty map.
    private static IReadOnlyDictionary<int, decimal>? CreateRatingRates() => null;

    /// <summary>One gacha level.</summary>
    /// <param name="gachaId">Id of the gacha; nothing reads it.</param>
    /// <param name="level">The level.</param>
    /// <param name="experiencePoint">Gacha experience at which this level ends.</param>
    /// <param name="tierRates">Probability of each tier, keys 1 to 4.</param>
    /// <param name="ratingRates">Always none.</param>
    public readonly record struct Row(int gachaId, int level, int experiencePoint,
        IReadOnlyDictionary<int, decimal>? tierRates, IReadOnlyDictionary<int, decimal>? ratingRates);
}
