namespace Project.Domain.Charts;

/// <summary>The coin shop's catalogue, one row per product, from "Shop_Product_List_Chart".</summary>
public sealed class ShopProductListChart : BaseChart<ShopProductListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Shop_Product_List_Chart";

    private readonly IReadOnlyList<Row> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ShopProductListChart()
    {
        var table = new Shop_Product_List_ChartTable();
                all = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Item_ID), c.Int(t.Item_Count), t.Name, t.Desc, c.Int(t.Cost_ID), c.Int(t.Cost_Count),
            c.Int(t.Limit_Purchase_Count)));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => all;

    /// <summary>One product.</summary>
    /// <param name="itemId">Item sold (goods or a helper).</param>
    /// <param name="itemCount">How many one purchase gives.</param>
    /// <param name="label">The "Name" cell as written.</param>
    /// <param name="description">The "Desc" cell as written.</param>
    /// <param name="costId">Item paid.</param>
    /// <param name="costCount">Price of one purchase.</param>
    /// <param name="limitPurchaseCount">Times the item can be bought; 0 means without limit.</param>
    public readonly record struct Row(int itemId, int itemCount, string? label, string? description, int costId,
        int costCount, int limitPurchaseCount);
}
