namespace Project.Domain.Charts;

/// <summary>The item collections: a tier, a stat bonus once registered, and up to five material items, from "Item_Collection_List_Chart".</summary>
public sealed class ItemCollectionListChart : BaseChart<ItemCollectionListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Item_Collection_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ItemCollectionListChart()
    {
        var table = new Item_Collection_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Collection_ID), c.Int(t.Tier), t.TEXT, c.Enum<Enums.StatType>(t.Status_Type), c.Real(t.Status_Value),
            CreateRegisterMeterials(t, c)));
        RequireUniqueKeys(ChartName, "Collection_ID", rows, table.GetLine, static r => r.collectionId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>Every row of the tier, in chart order; empty when none.</summary>
    public Row[] FindAtTier(int tier) => rows.FindAll(r => r.tier == tier);

    /// <summary>The first row of the collection, or a zeroed row.</summary>
    public Row FindAtId(int id) => rows.Find(r => r.collectionId == id);

    /// <summary>
    /// The materials of one row: each pair's count is read; a count of at least 1 reads the id and sets its entry (a
    /// repeated id keeps its place and takes the later count); otherwise the id cell is never read.
    /// </summary>
    private static IReadOnlyDictionary<int, int> CreateRegisterMeterials(Item_Collection_List_ChartTable.Row t, ChartCells c)
    {
        var map = new OrderedDictionary<int, int>();
        void Pair(string id, string count, string idColumn, string countColumn)
        {
            var n = c.Int(count, countColumn);
            if (n >= 1) map[c.Int(id, idColumn)] = n;
        }
        Pair(t.Register_Item_1_ID, t.Register_Item_1_Count, "Register_Item_1_ID", "Register_Item_1_Count");
        Pair(t.Register_Item_2_ID, t.Register_Item_2_Count, "Register_Item_2_ID", "Register_Item_2_Count");
        Pair(t.Register_Item_3_ID, t.Register_Item_3_Count, "Register_Item_3_ID", "Register_Item_3_Count");
        Pair(t.Register_Item_4_ID, t.Register_Item_4_Count, "Register_Item_4_ID", "Register_Item_4_Count");
        Pair(t.Register_Item_5_ID, t.Register_Item_5_Count, "Register_Item_5_ID", "Register_Item_5_Count");
        return ChartMap.Freeze(map);
    }

    /// <summary>One item collection.</summary>
    /// <param name="collectionId">The collection's id, also the key of its save row.</param>
    /// <param name="tier">Tier by which the menu groups collections.</param>
    /// <param name="label">The "TEXT" cell as written.</param>
    /// <param name="statType">Stat the registered collection raises.</param>
    /// <param name="statValue">How much it raises it.</param>
    /// <param name="materials">Item id to count of the listed materials, in first-added order; empty when none.</param>
    public readonly record struct Row(int collectionId, int tier, string? label, Enums.StatType statType,
        float statValue, IReadOnlyDictionary<int, int>? materials);
}
