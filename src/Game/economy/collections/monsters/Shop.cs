namespace Project.Domain.Menu.Collections.Monsters;

/// <summary>The chart side of the monster collections and the upgrade rule.</summary>
public sealed class Shop
{
    private readonly CollectionProduct[] collectionProducts;
    private readonly MonsterProduct[] monsterProducts;

    /// <summary>Both lists in chart order.</summary>
    public Shop(CollectionProduct[] collectionProducts, MonsterProduct[] monsterProducts)
    {
        this.collectionProducts = collectionProducts;
        this.monsterProducts = monsterProducts;
    }

    /// <summary>The collections in chart order.</summary>
    public IReadOnlyList<CollectionProduct> GetCollectionProducts() => collectionProducts;

    /// <summary>The collection of that id (a zeroed product when none).</summary>
    public CollectionProduct FindCollectionProduct(int collectionId) =>
        Array.Find(collectionProducts, p => p.collectionId == collectionId);

    /// <summary>The monster of that id (a zeroed product when none).</summary>
    public MonsterProduct FindMonsterProduct(int monsterId) => Array.Find(monsterProducts, p => p.monsterId == monsterId);

    /// <summary>
    /// Raises the collection at a position by one level, paying its cost in kills; false, changing nothing, at the
    /// maximum level, with too few kills or for a position outside the list.
    /// </summary>
    public bool UpgradeCollection(int index, Character character)
    {
        if (index < 0 || index >= collectionProducts.Length || index >= character.GetCollectionAmount()) return false;
        var product = collectionProducts[index];
        var level = character.FindCollectionLevel(index);
        if (level >= product.maxLevel) return false;
        return character.UpgradeCollection(index, product.CalculateCostCount(level));
    }
}
