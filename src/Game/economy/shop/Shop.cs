using Project.Domain.Charts;

namespace Project.Domain.Menu.Shops;

/// <summary>The products of the coin shop, in the shop chart's row order.</summary>
public sealed class Shop
{
    /// <summary>Every product.</summary>
    public readonly Product[] products;

    /// <summary>Holds the products given.</summary>
    public Shop(Product[] products) => this.products = products ?? throw new ArgumentNullException(nameof(products));

    /// <summary>The product at an index of the list.</summary>
    public Product GetProduct(int index) => products[index];
}

/// <summary>Builds the shop from the shop chart, its texts from the text chart.</summary>
public static class ShopFactory
{
    /// <summary>One product per chart row; a helper's texts come from its servant keys, any other item's from its goods keys.</summary>
    public static Shop Get()
    {
        var rows = ShopProductListChart.Instance.GetAll();
        var products = new Product[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            var helper = IsHelper(r.itemId);
            products[i] = new Product(r.itemId, r.itemCount,
                ChartTexts.Resolve(helper ? "Servant_Label_{0}" : "Goods_Label_{0}", r.itemId),
                ChartTexts.Resolve(helper ? "Servant_Desc_{0}" : "Goods_Desc_{0}", r.itemId),
                r.costId, r.costCount, r.limitPurchaseCount);
        }
        return new Shop(products);
    }

    /// <summary>Whether an item id names a helper of the helper chart.</summary>
    public static bool IsHelper(int itemId) => itemId != 0 && HelperListChart.Instance.FindAtId(itemId).id == itemId;
}
