using Project.Domain.Items;
using Tolvar.Engine;

namespace Project.Domain.Battle.Monsters.Contents;

/// <summary>A monster's skill drop: a tier by weight, then any skill of that tier with equal chance.</summary>
public sealed class RewardSkill
{
    private readonly KeyValuePair<int, float>[] tierRates;
    private readonly Dictionary<int, int[]> skillIds;

    /// <summary>A table over tier weights and the skill ids of each tier in chart order.</summary>
    public RewardSkill(IEnumerable<KeyValuePair<int, float>> tierRates, IReadOnlyDictionary<int, int[]> skillIds)
    {
        this.tierRates = RewardWeapon.Ordered(tierRates);
        this.skillIds = skillIds.ToDictionary(p => p.Key, p => p.Value.ToArray());
    }

    /// <summary>The tier weights, in table order.</summary>
    public IReadOnlyList<KeyValuePair<int, float>> TierRates => tierRates;

    /// <summary>Draws a tier, then a uniformly random skill of it; count 0 when no tier or no skill is found.</summary>
    public Item Draw(IRandomSource random)
    {
        if (!WeightedDraw.TryDraw(tierRates, random, out var tier)) return new Item(0, 0, 0m);
        if (!skillIds.TryGetValue(tier, out var ids) || ids.Length == 0) return new Item(0, 0, 0m);
        return new Item(ids[random.Range(0, ids.Length)], 0, 1m);
    }
}
