using Project.Domain.Calculaters;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;

namespace Project.Domain.Menu.Weapons;

/// <summary>One weapon of the weapon list: its level (0 never owned), spare copies and whether it is worn.</summary>
public sealed class Weapon
{
    private int level;
    private decimal count;
    private bool mounted;

    public Weapon(int id, string label, int tier, int rank, int level, decimal count, bool mounted)
    {
        Id = id;
        Label = label;
        Tier = tier;
        Rank = rank;
        this.level = level;
        this.count = count;
        this.mounted = mounted;
    }

    public int Id { get; set; }
    public string Label { get; }
    public int Tier { get; }
    public int Rank { get; }

    public bool GetMounted() => mounted;
    public int GetLevel() => level;
    public decimal GetCount() => count;

    public void Enhance() => level++;
    public void Mount() => mounted = true;
    public void Dismount() => mounted = false;

    /// <summary>Gives up copies; the level stays, even with none left.</summary>
    public void Decompose(decimal count) => this.count -= count;

    /// <summary>Receives copies; a never-owned weapon becomes owned at level 1.</summary>
    public void Combine(decimal count)
    {
        this.count += count;
        if (level == 0) level = 1;
    }
}

/// <summary>The costs, tier-up price and stat curves of one weapon, from the weapon charts.</summary>
public readonly record struct Product(int weaponId, int maxLevel, decimal combineCostCount, Enchant upgradeMinCost,
    float upgradeCostIncrease, IReadOnlyDictionary<Enums.StatType, StatValue>? mountMinStats,
    IReadOnlyDictionary<Enums.StatType, float>? mountStatIncreases, IReadOnlyDictionary<Enums.StatType, StatValue>? holdMinStats,
    IReadOnlyDictionary<Enums.StatType, float>? holdStatIncreases)
{
    /// <summary>The stones reaching <paramref name="level"/> costs.</summary>
    public Enchant CalculateUpgradeEnchantCost(int level) => WeaponCalculater.CalculateUpgradeCost(level, upgradeMinCost, upgradeCostIncrease);

    public OrderedDictionary<Enums.StatType, StatValue> CalculateMountStats(int level) => CalculateStats(level, mountMinStats, mountStatIncreases);

    public OrderedDictionary<Enums.StatType, StatValue> CalculateHoldStats(int level) => CalculateStats(level, holdMinStats, holdStatIncreases);

    /// <summary>Each stat of the minimums, in their order, at the level; a stat without an exponent is a chart fault.</summary>
    public static OrderedDictionary<Enums.StatType, StatValue> CalculateStats(int level, IReadOnlyDictionary<Enums.StatType, StatValue>? minStats,
        IReadOnlyDictionary<Enums.StatType, float>? statIncreases)
    {
        var stats = new OrderedDictionary<Enums.StatType, StatValue>();
        if (minStats is null) return stats;
        foreach (var (type, min) in minStats)
        {
            if (statIncreases is null || !statIncreases.TryGetValue(type, out var increase))
                throw new KeyNotFoundException($"{WeaponLevelChart.ChartName}: a weapon row has no exponent for {type}.");
            stats[type] = WeaponCalculater.CalculateStat(level, min, increase);
        }
        return stats;
    }
}

/// <summary>Every weapon's product, in the weapon level chart's order.</summary>
public sealed class Shop
{
    private readonly Product[] products;

    public Shop(Product[] products) => this.products = products;

    public IReadOnlyList<Product> GetProducts() => products;

    public Product FindProductAtId(int weaponId) => Array.Find(products, p => p.weaponId == weaponId);

    public Product FindProductAtIndex(int index) => products[index];
}

/// <summary>The stones held and every weapon of the list, with the rules of enhancing, wearing and tiering up.</summary>
public sealed class Character
{
    private Enchant funds;
    private Weapon[] weapons;
    private int combineCount;

    public Character(Enchant funds, Weapon[] weapons)
    {
        this.funds = funds;
        this.weapons = weapons;
    }

    public Enchant GetEnchant() => funds;
    public Weapon[] GetWeapons() => weapons;
    public int GetCombineCount() => combineCount;
    public Weapon FindWeaponAtIndex(int index) => weapons[index];

    public void Change(Enchant funds, Weapon[] weapons)
    {
        this.funds = funds;
        this.weapons = weapons;
    }

    /// <summary>
    /// Raises an owned weapon below its maximum one level when the stones cover the cost. Level 0 and the maximum are
    /// refused here rather than left to the screen: at level 0 the cost is 0 (the weapon would become owned for free),
    /// and a held button may repeat on the frame it is hidden.
    /// </summary>
    public bool EnhanceWeapon(int index, Shop shop)
    {
        if (index < 0 || index >= weapons.Length) return false;
        var weapon = weapons[index];
        var product = shop.FindProductAtId(weapon.Id);
        var level = weapon.GetLevel();
        if (level <= 0 || level >= product.maxLevel) return false;
        var cost = product.CalculateUpgradeEnchantCost(level + 1);
        if (cost > funds) return false;
        weapon.Enhance();
        funds -= cost;
        AnalyticsLogger.SendWeaponUpLog(weapon.Id, weapon.GetLevel(), cost.Count, funds.Count);
        return true;
    }

    /// <summary>Wears an owned weapon, taking the worn one off; false for a weapon not owned or already worn.</summary>
    public bool MountWeapon(int index)
    {
        if (index < 0 || index >= weapons.Length) return false;
        var weapon = weapons[index];
        if (weapon.GetLevel() <= 0 || weapon.GetMounted()) return false;
        foreach (var worn in weapons)
            if (worn.GetMounted()) worn.Dismount();
        weapon.Mount();
        return true;
    }

    /// <summary>Chooses the most tier-ups the copies allow.</summary>
    public void MaxCombineCount(int index, decimal countCost) => combineCount = Affordable(weapons[index], countCost);

    /// <summary>One tier-up more, up to what the copies allow.</summary>
    public void AddCombineCount(int index, decimal countCost) =>
        combineCount = Math.Min(combineCount + 1, Affordable(weapons[index], countCost));

    /// <summary>One tier-up fewer, down to 0.</summary>
    public void RemoveCombineCount() => combineCount = Math.Max(combineCount - 1, 0);

    /// <summary>The tier-ups the copies allow; 0 for the last weapon or a weapon without a tier-up cost.</summary>
    public decimal GetCombineableCount(int index, Shop shop) =>
        index < 0 || index >= weapons.Length - 1 ? 0 : Affordable(weapons[index], shop.FindProductAtId(weapons[index].Id).combineCostCount);

    /// <summary>
    /// Turns cost × n copies of a weapon into n copies of the next weapon of the list, n being the chosen count, then
    /// reports n. Refused (false, nothing changed) for n of 0 or less, n × cost above the copies, a cost of 0 and the
    /// last weapon, which has no next weapon.
    /// </summary>
    public bool CombineWeapon(int index, Shop shop, Action<int>? onCombine)
    {
        if (index < 0 || index >= weapons.Length - 1) return false;
        var weapon = weapons[index];
        var cost = shop.FindProductAtId(weapon.Id).combineCostCount;
        var n = combineCount;
        if (n <= 0 || cost <= 0 || cost * n > weapon.GetCount()) return false;
        weapon.Decompose(cost * n);
        weapons[index + 1].Combine(n);
        combineCount = 0;
        onCombine?.Invoke(n);
        return true;
    }

    private static int Affordable(Weapon weapon, decimal countCost) =>
        countCost <= 0 || weapon.GetCount() <= 0 ? 0 : (int)Math.Min(int.MaxValue, decimal.Floor(weapon.GetCount() / countCost));
}
