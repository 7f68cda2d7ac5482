using Project.Domain.Items;
using Tolvar.Engine;

namespace Project.Domain.Battle.Monsters.Contents;

/// <summary>A monster's goods drop: a weight and a count range per goods type, in the order the map's chart lists them.</summary>
public sealed class RewardGoods
{
    private readonly KeyValuePair<Enums.ItemType, float>[] rates;
    private readonly int[] minCounts;
    private readonly int[] maxCounts;

    /// <summary>A table of (type, weight, least count, most count) entries; a repeated type keeps its first place and its last values.</summary>
    public RewardGoods(IEnumerable<(Enums.ItemType type, float rate, int minCount, int maxCount)> entries)
    {
        var order = new List<Enums.ItemType>();
        var values = new Dictionary<Enums.ItemType, (float rate, int min, int max)>();
        foreach (var (type, rate, min, max) in entries)
        {
            if (!values.ContainsKey(type)) order.Add(type);
            values[type] = (rate, min, max);
        }
        rates = order.Select(t => new KeyValuePair<Enums.ItemType, float>(t, values[t].rate)).ToArray();
        minCounts = order.Select(t => values[t].min).ToArray();
        maxCounts = order.Select(t => values[t].max).ToArray();
    }

    /// <summary>The weights by goods type, in table order.</summary>
    public IReadOnlyList<KeyValuePair<Enums.ItemType, float>> Rates => rates;

    /// <summary>Draws a goods type by weight and a whole count between its least and most, both included; count 0 when nothing is drawn.</summary>
    public Item Draw(IRandomSource random)
    {
        if (!WeightedDraw.TryDraw(rates, random, out var type)) return new Item(0, 0, 0m);
        var i = Array.FindIndex(rates, e => e.Key == type);
        var min = minCounts[i];
        var max = Math.Max(maxCounts[i], min);
        return new Item((int)type, 0, random.Range(min, max + 1));
    }
}
