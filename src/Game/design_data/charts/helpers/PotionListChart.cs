namespace Project.Domain.Charts;

/// <summary>Every potion with the share it restores and how long the speed potion lasts, from "Potion_List_Chart".</summary>
public sealed class PotionListChart : BaseChart<PotionListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Potion_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public PotionListChart()
    {
        var table = new Potion_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Item_ID), t.Name, t.Detail_Option_Text,
            c.List(t.Stat_Types, CellRules.ParseEnum<Enums.StatType>, "a list of stat types"),
            c.Real(t.Recovery_Per) / 100f, c.Real(t.Duration)));
        RequireUniqueKeys(ChartName, "Item_ID", rows, table.GetLine, static r => r.potionId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the potion, or a zeroed row.</summary>
    public Row Find(int potionId) => rows.Find(r => r.potionId == potionId);

    /// <summary>One potion.</summary>
    /// <param name="potionId">The potion's item id.</param>
    /// <param name="label">The "Name" cell as written.</param>
    /// <param name="description">The "Detail_Option_Text" cell as written.</param>
    /// <param name="statTypes">Kept from the chart; nothing reads it.</param>
    /// <param name="recoveryPercent">The chart's percentage divided by 100: the share restored, or the speed potion's bonus.</param>
    /// <param name="duration">Seconds the speed potion lasts.</param>
    public readonly record struct Row(int potionId, string? label, string? description,
        IReadOnlyList<Enums.StatType>? statTypes, float recoveryPercent, float duration);
}
