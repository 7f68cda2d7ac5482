namespace Project.Domain.Menu.Costumes.Upgrades;

/// <summary>What the list chart says of a costume, with the last level its level chart reaches.</summary>
public readonly record struct InitialProduct(int costumeId, string? label, int tier, int maxLevel);

/// <summary>A costume's hold stats at a level and the copies that take it to the next.</summary>
public readonly record struct UpgradeProduct(int costumeId, int level, IReadOnlyDictionary<Enums.StatType, StatValue>? stats, int upgradeCost);

/// <summary>A costume's special skill: whether it can be awakened, the skill's stats, the success chance and its text.</summary>
public readonly record struct AwakeProduct(int costumeId, bool useable, IReadOnlyDictionary<Enums.StatType, StatValue>? stats, float rate,
    string? descriptionSource)
{
    /// <summary>The description with every stat name in braces replaced by that stat's value; null when not awakenable.</summary>
    public string? GetDescription()
    {
        if (!useable) return null;
        var stats = this.stats;
        var pieces = Project.Utility.StringHelper.Instance.SplitWithBraces(descriptionSource ?? string.Empty)
            .Select(piece => Enum.TryParse<Enums.StatType>(piece, out var type) && Enum.IsDefined(type) && !int.TryParse(piece, out _)
                ? (stats?.GetValueOrDefault(type) ?? StatValue.Zero).ToString()
                : piece);
        return string.Concat(pieces);
    }
}

/// <summary>The costume products built from the charts, in list chart order.</summary>
public sealed class Shop
{
    private readonly InitialProduct[] initialProducts;
    private readonly UpgradeProduct[] upgradeProducts;
    private readonly AwakeProduct[] awakeProducts;

    /// <summary>Holds the products.</summary>
    public Shop(InitialProduct[] initialProducts, UpgradeProduct[] upgradeProducts, AwakeProduct[] awakeProducts)
    {
        this.initialProducts = initialProducts;
        this.upgradeProducts = upgradeProducts;
        this.awakeProducts = awakeProducts;
    }

    /// <summary>One initial product per costume; index = costume index.</summary>
    public InitialProduct[] GetInitialProducts() => initialProducts;

    /// <summary>The initial product at a costume index.</summary>
    public InitialProduct FindInitialProductAtIndex(int index) => initialProducts[index];

    /// <summary>The initial product of a costume id, or a zeroed one.</summary>
    public InitialProduct FindInitialProductAtId(int costumeId) => Array.Find(initialProducts, p => p.costumeId == costumeId);

    /// <summary>The level row of a costume and level, or a zeroed one.</summary>
    public UpgradeProduct FindUpgradeProductAtIdAndLevel(int costumeId, int level) =>
        Array.Find(upgradeProducts, p => p.costumeId == costumeId && p.level == level);

    /// <summary>The special skill of a costume id, or a zeroed (not awakenable) one.</summary>
    public AwakeProduct FindAwakeProductAtId(int costumeId) => Array.Find(awakeProducts, p => p.costumeId == costumeId);
}
