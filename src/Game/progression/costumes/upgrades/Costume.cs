using Project.Domain.Calculaters;
using Project.Domain.Menu.Costumes.Options;
using Tolvar.Engine;

namespace Project.Domain.Menu.Costumes.Upgrades;

/// <summary>One costume of the costume list as the level-up, awakening, wearing and option rules see it.</summary>
public sealed class Costume
{
    private int level;
    private decimal count;
    private bool mounted;
    private bool awaken;
    private OrderedDictionary<Enums.StatType, float> optionStatFillAmounts;
    private OrderedDictionary<Enums.StatType, StatValue> optionStats = new();
    private readonly OrderedDictionary<Enums.StatType, float> minMountStats;
    private readonly OrderedDictionary<Enums.StatType, float> maxMountStats;
    private readonly int optionCount;
    private readonly Enums.StatType[] optionStatTypes;
    private readonly OrderedDictionary<int, bool> optionStatLockeds = new();

    /// <summary>Makes the costume with every option slot unlocked.</summary>
    public Costume(int id, int tier, int level, decimal count, bool mounted, bool awaken,
        OrderedDictionary<Enums.StatType, float> optionStatFillAmounts, OrderedDictionary<Enums.StatType, float> minMountStats,
        OrderedDictionary<Enums.StatType, float> maxMountStats, int optionCount, Enums.StatType[] optionStatTypes)
    {
        Id = id;
        Tier = tier;
        this.level = level;
        this.count = count;
        this.mounted = mounted;
        this.awaken = awaken;
        this.optionStatFillAmounts = optionStatFillAmounts;
        this.minMountStats = minMountStats;
        this.maxMountStats = maxMountStats;
        this.optionCount = optionCount;
        this.optionStatTypes = optionStatTypes;
        for (var i = 0; i < optionCount; i++) optionStatLockeds[i] = false;
        SetOptionStats(optionStatFillAmounts);
    }

    /// <summary>The list chart's costume id.</summary>
    public int Id { get; }

    /// <summary>The list chart's tier, from 1.</summary>
    public int Tier { get; }

    /// <summary>Takes over the saved state of a fresh read, keeping this costume's locks.</summary>
    public void Change(Costume other)
    {
        level = other.level;
        count = other.count;
        mounted = other.mounted;
        awaken = other.awaken;
        optionStatFillAmounts = other.optionStatFillAmounts;
        SetOptionStats(optionStatFillAmounts);
    }

    /// <summary>Spends <paramref name="cost"/> copies on one level; false, changing nothing, when the copies are short.</summary>
    public bool Upgrade(decimal cost)
    {
        if (cost > count) return false;
        count -= cost;
        level += 1;
        return true;
    }

    /// <summary>Marks the costume awakened.</summary>
    public void Awake() => awaken = true;

    /// <summary>Takes one copy.</summary>
    public void RemoveCount() => count -= 1;

    /// <summary>Puts the costume on.</summary>
    public void Mount() => mounted = true;

    /// <summary>Takes the costume off.</summary>
    public void Dismount() => mounted = false;

    /// <summary>The level; 0 when never owned.</summary>
    public int GetLevel() => level;

    /// <summary>The copies in stock.</summary>
    public decimal GetCount() => count;

    /// <summary>Whether the costume is worn.</summary>
    public bool GetMounted() => mounted;

    /// <summary>Whether the costume is awakened.</summary>
    public bool GetAwaken() => awaken;

    /// <summary>The number of option slots.</summary>
    public int GetOptionAmount() => optionCount;

    /// <summary>Each slot's stat type and value, in slot order.</summary>
    public OrderedDictionary<Enums.StatType, StatValue> GetOptionStats() => optionStats;

    /// <summary>Each slot's stat type and fill amount, in slot order.</summary>
    public OrderedDictionary<Enums.StatType, float> GetMountStatFillAmounts() => optionStatFillAmounts;

    /// <summary>The smallest value of every pool stat at the tier.</summary>
    public OrderedDictionary<Enums.StatType, float> GetMinMountStats() => minMountStats;

    /// <summary>The largest value of every pool stat at the tier.</summary>
    public OrderedDictionary<Enums.StatType, float> GetMaxMountStats() => maxMountStats;

    /// <summary>The lock of every slot.</summary>
    public OrderedDictionary<int, bool> GetOptionLockeds() => optionStatLockeds;

    /// <summary>The number of locked slots.</summary>
    public int GetLockedOptionCount() => optionStatLockeds.Values.Count(l => l);

    /// <summary>The scrolls a re-roll costs: five per slot and five more per locked slot.</summary>
    public decimal GetRandomOptionCost() => (optionCount + GetLockedOptionCount()) * 5m;

    /// <summary>Whether slot <paramref name="index"/> is locked.</summary>
    public bool FindOptionStatLockState(int index) => optionStatLockeds.GetValueOrDefault(index);

    /// <summary>Flips the lock of slot <paramref name="index"/>; false for a slot the costume does not have.</summary>
    public bool ToggleOptionStatLockState(int index)
    {
        if (!optionStatLockeds.ContainsKey(index)) return false;
        optionStatLockeds[index] = !optionStatLockeds[index];
        return true;
    }

    /// <summary>The stat type of every locked slot, in slot order.</summary>
    public List<Enums.StatType> GetLockedOptionStatTypes()
    {
        var types = new List<Enums.StatType>();
        for (var i = 0; i < optionCount && i < optionStatFillAmounts.Count; i++)
            if (FindOptionStatLockState(i)) types.Add(optionStatFillAmounts.GetAt(i).Key);
        return types;
    }

    /// <summary>The pool without the locked types, in pool order.</summary>
    public List<Enums.StatType> GetRandomOptionStatTypes(List<Enums.StatType> lockedOptionStatTypes) =>
        optionStatTypes.Where(t => !lockedOptionStatTypes.Contains(t)).ToList();

    /// <summary>The type and value of every locked slot, in slot order.</summary>
    public OrderedDictionary<Enums.StatType, decimal> GetLockedOptionStats()
    {
        var stats = new OrderedDictionary<Enums.StatType, decimal>();
        for (var i = 0; i < optionCount && i < optionStats.Count; i++)
            if (FindOptionStatLockState(i))
            {
                var (type, value) = optionStats.GetAt(i);
                stats[type] = value.value;
            }
        return stats;
    }

    /// <summary>
    /// The stat types of unlocked slots that sit above 90% of their range, in slot order: a re-roll would likely
    /// replace them with something worse, so the page asks first. Computed in floats, so exactly 90% does not warn.
    /// </summary>
    public List<Enums.StatType> FindRandomOptionWarnings()
    {
        var warned = new List<Enums.StatType>();
        for (var i = 0; i < optionCount && i < optionStats.Count; i++)
        {
            if (FindOptionStatLockState(i)) continue;
            var (type, value) = optionStats.GetAt(i);
            var min = minMountStats.GetValueOrDefault(type);
            var r = ((float)value.value - min) / (maxMountStats.GetValueOrDefault(type) - min);
            if (r > 0.9f) warned.Add(type);
        }
        return warned;
    }

    /// <summary>Draws new options for every unlocked slot; locked slots keep their place, type and fill.</summary>
    public void RandomOptionStats(IRandomSource random)
    {
        var types = GetRandomOptionStatTypes(GetLockedOptionStatTypes());
        optionStatFillAmounts = OptionCreator.RandomOptionStatFillAmounts(optionCount, types, optionStatFillAmounts, optionStatLockeds, random);
        SetOptionStats(optionStatFillAmounts);
    }

    /// <summary>Rebuilds the slot values from the fill amounts, one per entry in order.</summary>
    public void SetOptionStats(OrderedDictionary<Enums.StatType, float> fillAmounts)
    {
        var stats = new OrderedDictionary<Enums.StatType, StatValue>();
        foreach (var (type, fill) in fillAmounts)
            stats[type] = CostumeCalculater.CalculateMountStat(minMountStats.GetValueOrDefault(type), maxMountStats.GetValueOrDefault(type), fill);
        optionStats = stats;
    }
}
