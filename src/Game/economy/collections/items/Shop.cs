namespace Project.Domain.Menu.Collections.Items;

/// <summary>The chart side of the item collections and the registering rule.</summary>
public sealed class Shop
{
    private readonly Product[] products;

    /// <summary>One product per chart row, in chart order.</summary>
    public Shop(Product[] products) => this.products = products;

    /// <summary>The number of tiers: the last product's tier (the chart lists tiers in ascending order).</summary>
    public int GetTierAmount() => products.Length == 0 ? 0 : products[^1].tier;

    /// <summary>Every product in chart order.</summary>
    public IReadOnlyList<Product> GetProducts() => products;

    /// <summary>The products of a tier, in chart order.</summary>
    public Product[] FindProducts(int tier) => Array.FindAll(products, p => p.tier == tier);

    /// <summary>Registers the collection at a position of a tier's list; false when refused or the position is outside the list.</summary>
    public bool RegistCollection(int tier, int index, Character character)
    {
        var tierProducts = FindProducts(tier);
        if (index < 0 || index >= tierProducts.Length) return false;
        var product = tierProducts[index];
        return character.RegistCollection(product.collectionId, product.materials);
    }
}
