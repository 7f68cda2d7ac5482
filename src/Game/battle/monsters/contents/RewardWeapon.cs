using Project.Domain.Items;
using Tolvar.Engine;

namespace Project.Domain.Battle.Monsters.Contents;

/// <summary>A monster's weapon drop: a tier by weight, a rating by weight, then the first weapon of that tier and rating.</summary>
public sealed class RewardWeapon
{
    /// <summary>One weapon that can drop: its id and rating.</summary>
    public readonly record struct Weapon(int id, int rating);

    private readonly KeyValuePair<int, float>[] tierRates;
    private readonly KeyValuePair<int, float>[] ratingRates;
    private readonly Dictionary<int, Weapon[]> weapons;

    /// <summary>A table over tier weights, rating weights and the weapons of each tier in chart order.</summary>
    public RewardWeapon(IEnumerable<KeyValuePair<int, float>> tierRates, IEnumerable<KeyValuePair<int, float>> ratingRates,
        IReadOnlyDictionary<int, Weapon[]> weapons)
    {
        this.tierRates = Ordered(tierRates);
        this.ratingRates = Ordered(ratingRates);
        this.weapons = weapons.ToDictionary(p => p.Key, p => p.Value.ToArray());
    }

    /// <summary>The tier weights, in table order.</summary>
    public IReadOnlyList<KeyValuePair<int, float>> TierRates => tierRates;

    /// <summary>The rating weights, in table order.</summary>
    public IReadOnlyList<KeyValuePair<int, float>> RatingRates => ratingRates;

    /// <summary>Draws a tier, then a rating, and gives one copy of the first weapon of both; count 0 when any step finds nothing.</summary>
    public Item Draw(IRandomSource random)
    {
        var hasTier = DrawTier(random, out var tier);
        var hasRating = WeightedDraw.TryDraw(ratingRates, random, out var rating);
        if (!hasTier || !hasRating) return new Item(0, 0, 0m);
        var weapon = DrawWeapon(tier, rating);
        return weapon is { } w ? new Item(w.id, 0, 1m) : new Item(0, 0, 0m);
    }

    /// <summary>Draws a tier by weight.</summary>
    public bool DrawTier(IRandomSource random, out int tier) => WeightedDraw.TryDraw(tierRates, random, out tier);

    /// <summary>The first weapon of the tier with the rating, in chart order, or null.</summary>
    public Weapon? DrawWeapon(int tier, int rating)
    {
        if (!weapons.TryGetValue(tier, out var list)) return null;
        foreach (var w in list)
            if (w.rating == rating) return w;
        return null;
    }

    // A repeated key keeps its first place and its last weight.
    internal static KeyValuePair<int, float>[] Ordered(IEnumerable<KeyValuePair<int, float>> entries)
    {
        var order = new List<int>();
        var values = new Dictionary<int, float>();
        foreach (var (k, v) in entries)
        {
            if (!values.ContainsKey(k)) order.Add(k);
            values[k] = v;
        }
        return order.Select(k => new KeyValuePair<int, float>(k, values[k])).ToArray();
    }
}
