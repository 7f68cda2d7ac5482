namespace Project.Domain.Charts;

/// <summary>The item crafting recipes: what one crafting gives and the one material it uses, from "Item_Making_List_Chart".</summary>
public sealed class ItemMakingListChart : BaseChart<ItemMakingListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Item_Making_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart, resolving the crafted items' texts once; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ItemMakingListChart()
    {
        var table = new Item_Making_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
        {
            var recipe = c.Int(t.Item_Making_ID);
            var made = c.Int(t.Take_Item_ID);
            var madeCount = c.Int(t.Take_Item_Count);
            var material = c.Int(t.Making_Item_1_ID);
            var materialCount = c.Int(t.Making_Item_1_Count);
            return new Row(recipe, ChartTexts.Resolve("Goods_Label_{0}", made), ChartTexts.Resolve("Goods_Desc_{0}", made),
                made, madeCount, material, materialCount);
        });
        RequireUniqueKeys(ChartName, "Item_Making_ID", rows, table.GetLine, static r => r.itemMakingId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the recipe, or a zeroed row.</summary>
    public Row Find(int itemMakingId) => rows.Find(r => r.itemMakingId == itemMakingId);

    /// <summary>One recipe.</summary>
    /// <param name="itemMakingId">The recipe's id.</param>
    /// <param name="label">The crafted item's name ("Goods_Label_{item}").</param>
    /// <param name="description">The crafted item's description ("Goods_Desc_{item}").</param>
    /// <param name="makingItemId">Item one crafting adds.</param>
    /// <param name="makingItemCount">How many it adds.</param>
    /// <param name="materialItemId">Material one crafting uses up.</param>
    /// <param name="materialItemCount">How many it uses up.</param>
    public readonly record struct Row(int itemMakingId, string? label, string? description, int makingItemId,
        int makingItemCount, int materialItemId, int materialItemCount);
}
