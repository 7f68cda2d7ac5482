namespace Project.Domain.Charts;

/// <summary>Item ids with an item group text, from "Item_List_Chart". Complete, but nothing in the game reads it.</summary>
public sealed class ItemListChart : BaseChart<ItemListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Item_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ItemListChart()
    {
        var table = new Item_List_ChartTable();
                rows = Convert(ChartName, table,
            static (t, c) => new Row(c.Int(t.Item_ID), t.Item_Group));
        RequireUniqueKeys(ChartName, "Item_ID", rows, table.GetLine, static r => r.itemId);
    }

    /// <summary>The first row of the item, or a zeroed row.</summary>
    public Row Find(int itemId) => rows.Find(r => r.itemId == itemId);

    /// <summary>One item.</summary>
    /// <param name="itemId">The item id.</param>
    /// <param name="itemGroup">The "Item_Group" cell as written.</param>
    public readonly record struct Row(int itemId, string? itemGroup);
}
