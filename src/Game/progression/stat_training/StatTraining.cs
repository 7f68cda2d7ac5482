using Project.Domain.Calculaters;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.Stats;

/// <summary>One trained base stat and its level.</summary>
public sealed class Stat
{
    private readonly Enums.StatType statType;
    private int level;

    public Stat(Enums.StatType statType, int level)
    {
        this.statType = statType;
        this.level = level;
    }

    public Enums.StatType GetId() => statType;

    public int GetLevel() => level;

    public void ChangeLevel(int level) => this.level = level;

    /// <summary>Raises the level by one.</summary>
    public void Upgrade() => level++;
}

/// <summary>The coins held and the trained stats, one per stored stat row.</summary>
public sealed class Character
{
    private Coin funds;
    private readonly Dictionary<Enums.StatType, Stat> stats;

    public Character(Coin funds, Dictionary<Enums.StatType, Stat> stats)
    {
        this.funds = funds;
        this.stats = stats;
    }

    public Coin GetFunds() => funds;

    public void ChangeFunds(Coin funds) => this.funds = funds;

    public IReadOnlyDictionary<Enums.StatType, Stat> GetStats() => stats;

    /// <summary>The level of a stat type; 0 when the save has no row for it.</summary>
    public int FindStatLevel(Enums.StatType statType) => stats.TryGetValue(statType, out var stat) ? stat.GetLevel() : 0;

    public void ChangeStat(Enums.StatType statType, int level)
    {
        if (stats.TryGetValue(statType, out var stat)) stat.ChangeLevel(level);
        else stats[statType] = new Stat(statType, level);
    }

    /// <summary>Raises a stat one level and pays the cost.</summary>
    public void UpgradeStat(Enums.StatType statType, Coin cost)
    {
        stats[statType].Upgrade();
        funds -= cost;
    }

    /// <summary>Every stat's level, by stat type.</summary>
    public Dictionary<Enums.StatType, int> GetStatAmounts() => stats.ToDictionary(s => s.Key, s => s.Value.GetLevel());
}

/// <summary>The trainable values of one stat, from its row of the stat level chart.</summary>
public readonly record struct Product(Enums.StatType StatType, int MaxLevel, StatValue minStat, float statIncrease,
    Coin minUpgradeCost, float upgradeCostIncrease)
{
    /// <summary>The trained value at a level.</summary>
    public StatValue CalculateStat(int level) => InitialStatCalculater.CalculateStat(level, minStat, statIncrease);

    /// <summary>The coins reaching a level costs.</summary>
    public Coin CalculateUpgradeCost(int level) => InitialStatCalculater.CalculateUpgradeCost(level, minUpgradeCost, upgradeCostIncrease);
}

/// <summary>Every trainable stat in chart order, and the training rule.</summary>
public sealed class Shop
{
    private readonly Product[] products;

    public Shop(Product[] products) => this.products = products;

    public IReadOnlyList<Product> GetProducts() => products;

    /// <summary>The product of a stat type, or an all-zero product.</summary>
    public Product FindProduct(Enums.StatType statType) => Array.Find(products, p => p.StatType == statType);

    /// <summary>
    /// Trains one level when the stat is sold, has a row, is below its maximum and the coins cover the cost;
    /// otherwise changes nothing. The maximum is checked here, not left to the screen: a held button may still
    /// repeat on the frame its row reaches the top.
    /// </summary>
    public bool UpgradeStat(Character character, Enums.StatType statType)
    {
        var index = Array.FindIndex(products, p => p.StatType == statType);
        if (index < 0 || !character.GetStats().ContainsKey(statType)) return false;
        var product = products[index];
        var level = character.FindStatLevel(statType);
        if (level >= product.MaxLevel) return false;
        var cost = product.CalculateUpgradeCost(level + 1);
        if (cost > character.GetFunds()) return false;
        character.UpgradeStat(statType, cost);
        return true;
    }
}

/// <summary>Builds the shop once from the stat level chart.</summary>
public sealed class ShopRepository
{
    private readonly Shop shop = new(StatLevelChart.Instance.GetAll()
        .Select(r => new Product(r.statType, r.maxLevel, r.minStat, r.statIncrease, r.minUpgradeCost, r.upgradeCostIncrease))
        .ToArray());

    public Shop Get() => shop;
}

/// <summary>Reads and writes the coins and the stat rows of the save.</summary>
public sealed class CharacterRepository
{
    private const string StatQuery = "SELECT * FROM StatTable WHERE statType=?";

    private readonly ItemRepository items = new();
    private Character? character;

    /// <summary>The character, made on the first call; later calls refresh the coins and/or the levels in place.</summary>
    public Character Get(bool changeFunds, bool changeStats)
    {
        if (character is null)
        {
            character = new Character(ReadFunds(), ReadStats().ToDictionary(s => s.GetId()));
            return character;
        }
        if (changeFunds) character.ChangeFunds(ReadFunds());
        if (changeStats)
            foreach (var stat in ReadStats()) character.ChangeStat(stat.GetId(), stat.GetLevel());
        return character;
    }

    /// <summary>Saves the coins.</summary>
    public void SaveInventory(Character character) => items.Save(character.GetFunds().GetItem());

    /// <summary>Writes a stat's level into its row; a stat without a row is a broken save.</summary>
    public void SaveStat(Character character, Enums.StatType statType)
    {
        var row = SQLiteService.Connection.Query<StatTable>(GetQuery(), statType.ToString()).FirstOrDefault()
            ?? throw new InvalidOperationException($"The save's StatTable has no row for the stat '{statType}'.");
        row.statLevel = character.FindStatLevel(statType);
        SQLiteService.Connection.Update(row);
    }

    /// <summary>The query of one stat's row; the stat name is bound, never written into the text.</summary>
    public static string GetQuery() => StatQuery;

    private Coin ReadFunds() => new(items.Find((int)Enums.ItemType.Coin));

    private static IEnumerable<Stat> ReadStats() =>
        SQLiteService.Connection.Table<StatTable>().ToList().Select(r => new Stat(ParseStat(r), r.statLevel));

    private static Enums.StatType ParseStat(StatTable row) =>
        Enum.TryParse<Enums.StatType>(row.statType, ignoreCase: false, out var type) && Enum.IsDefined(type) && !int.TryParse(row.statType, out _)
            ? type
            : throw new InvalidOperationException($"StatTable row {row.id}, column statType: '{row.statType}' is not a stat name.");
}
