namespace Project.Domain.Charts;

/// <summary>The costume catalogue, from "Costume_List_Chart"; row 0 is the starting costume of a new game.</summary>
public sealed class CostumeListChart : BaseChart<CostumeListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Costume_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart, resolving each label once in the language of this moment; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public CostumeListChart()
    {
        var table = new Costume_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
        {
            var id = c.Int(t.Costume_ID);
            return new Row(id, ChartTexts.Resolve("Costume_Label_{0}", id), c.Int(t.Tier), c.Int(t.Option_Slot),
                c.Int(t.Promote_Count));
        });
        RequireUniqueKeys(ChartName, "Costume_ID", rows, table.GetLine, static r => r.costumeId);
    }

    /// <summary>All rows in chart order (the costume index everywhere).</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>Every row of the tier, in chart order; empty when none.</summary>
    public Row[] FindAtTier(int tier) => rows.FindAll(r => r.tier == tier);

    /// <summary>The first row of the costume id, or a zeroed row.</summary>
    public Row FindAtId(int costumeId) => rows.Find(r => r.costumeId == costumeId);

    /// <summary>The row at a 0-based position; outside the rows throws <see cref="IndexOutOfRangeException"/>.</summary>
    public Row FindAtIndex(int index) => rows[index];

    /// <summary>One costume.</summary>
    /// <param name="costumeId">The costume's id, also its item id.</param>
    /// <param name="label">Its name from the text chart ("Costume_Label_{id}"), fixed when the chart was built.</param>
    /// <param name="tier">Tier, from 1.</param>
    /// <param name="optionSlotCount">Number of random option stats the costume carries.</param>
    /// <param name="combineCost">Kept from the chart; nothing reads it.</param>
    public readonly record struct Row(int costumeId, string? label, int tier, int optionSlotCount, int combineCost);
}
