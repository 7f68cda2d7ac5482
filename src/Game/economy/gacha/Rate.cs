using System.Globalization;
using Tolvar.Engine;

namespace Project.Domain.Menu.Gachas;

/// <summary>One gacha level: its threshold and the chances of each tier (and, for weapons, of each rating).</summary>
public readonly struct Rate
{
    /// <summary>The gacha the level belongs to, for error messages.</summary>
    public readonly int gachaId;

    /// <summary>The level; 0 for the default "not found" rate.</summary>
    public readonly int level;

    /// <summary>Total experience below which the gacha is at this level.</summary>
    public readonly int experiencePoint;

    /// <summary>Chance of each tier, in chart order.</summary>
    public readonly IReadOnlyList<KeyValuePair<int, decimal>>? tierRates;

    /// <summary>Number of items of each tier (costume and skill gachas), none for weapons.</summary>
    public readonly IReadOnlyDictionary<int, int>? amountOfTiers;

    /// <summary>Chance of each rating (weapon gacha), none for the others.</summary>
    public readonly IReadOnlyList<KeyValuePair<int, decimal>>? ratingRates;

    /// <summary>Makes the level.</summary>
    public Rate(int gachaId, int level, int experiencePoint, IEnumerable<KeyValuePair<int, decimal>>? tierRates,
        IReadOnlyDictionary<int, int>? amountOfTiers, IEnumerable<KeyValuePair<int, decimal>>? ratingRates)
    {
        this.gachaId = gachaId;
        this.level = level;
        this.experiencePoint = experiencePoint;
        this.tierRates = tierRates?.ToArray();
        this.amountOfTiers = amountOfTiers;
        this.ratingRates = ratingRates?.ToArray();
    }

    /// <summary>Rolls a tier.</summary>
    /// <exception cref="GachaDrawException">The roll falls in no band of the tier rates.</exception>
    public int RandomTierRate(IRandomSource random) => Walk(tierRates, random.Value, "tier");

    /// <summary>
    /// Rolls the second value of a tier: a rating by the rating rates for weapons, else a 1-based position among the
    /// tier's items.
    /// </summary>
    /// <exception cref="GachaDrawException">The rating roll falls in no band, or the tier has no items.</exception>
    public int RandomRatingRate(int tier, IRandomSource random)
    {
        if (ratingRates is not null) return Walk(ratingRates, random.Value, "rating");
        if (amountOfTiers is null || !amountOfTiers.TryGetValue(tier, out var amount) || amount < 1)
            throw new GachaDrawException($"Gacha {gachaId}, level {level}: tier {tier} has no items to draw.");
        return random.Range(1, amount + 1);
    }

    /// <summary>
    /// The band [lo, lo + p) that holds the roll. The roll reaches 1.0 inclusive, which no half-open band holds, so a
    /// roll of 1.0 over rates that add up to 1 goes to the last tier that can be drawn at all; a zero-rate tier never can.
    /// </summary>
    private int Walk(IReadOnlyList<KeyValuePair<int, decimal>>? rates, float roll, string what)
    {
        var r = (decimal)roll;
        var lo = 0m;
        var lastDrawable = 0;
        foreach (var (key, p) in rates ?? [])
        {
            var hi = lo + p;
            if (lo <= r && r < hi) return key;
            if (p > 0m) lastDrawable = key;
            lo = hi;
        }
        if (r >= 1m && lo >= 1m && lastDrawable != 0) return lastDrawable;
        throw new GachaDrawException(string.Create(CultureInfo.InvariantCulture,
            $"Gacha {gachaId}, level {level}: the {what} roll {r} falls in no band of the rates (they add up to {lo})."));
    }
}
