namespace Project.Domain.Charts;

/// <summary>The badges that can be made, with their texts and unlock level, from "Badge_Making_Chart".</summary>
public sealed class BadgeMakingChart : BaseChart<BadgeMakingChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Badge_Making_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart, resolving the texts once in the language of this moment; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public BadgeMakingChart()
    {
        var table = new Badge_Making_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
        {
            var id = c.Int(t.Badge_ID);
            return new Row(id, ChartTexts.Resolve("Mapae_Label_{0}", id), ChartTexts.Resolve("Mapae_Desc_{0}", id),
                c.Int(t.Unlock_Level));
        });
        RequireUniqueKeys(ChartName, "Badge_ID", rows, table.GetLine, static r => r.badgeId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the badge, or a zeroed row.</summary>
    public Row Find(int badgeId) => rows.Find(r => r.badgeId == badgeId);

    /// <summary>One badge.</summary>
    /// <param name="badgeId">The badge's id, also its item id.</param>
    /// <param name="label">Its name from the text chart ("Mapae_Label_{id}").</param>
    /// <param name="description">Its description from the text chart ("Mapae_Desc_{id}").</param>
    /// <param name="unlockLevel">Account level from which it can be made.</param>
    public readonly record struct Row(int badgeId, string? label, string? description, int unlockLevel);
}
