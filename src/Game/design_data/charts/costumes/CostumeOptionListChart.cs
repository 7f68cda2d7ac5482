namespace Project.Domain.Charts;

/// <summary>The option stats a costume of a tier can roll, with their bounds, from "Costume_Option_List_Chart".</summary>
public sealed class CostumeOptionListChart : BaseChart<CostumeOptionListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Costume_Option_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public CostumeOptionListChart()
    {
        var table = new Costume_Option_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            t.TEXT.Trim(), c.Int(t.Tier), c.Enum<Enums.StatType>(t.Stat_Type), c.Real(t.Stat_Min_Value),
            c.Real(t.Stat_Max_Value), c.Real(t.Option_Rate)));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>Every row of the tier, in chart order (repeats kept); empty when none.</summary>
    public Row[] Find(int tier) => rows.FindAll(r => r.tier == tier);

    /// <summary>The first row of the tier and stat type, or a zeroed row.</summary>
    public Row Find(int tier, Enums.StatType statType) =>
        rows.Find(r => r.tier == tier && r.statType == statType);

    /// <summary>One option a costume of a tier can roll.</summary>
    /// <param name="label">The designers' note, trimmed.</param>
    /// <param name="tier">Costume tier the option belongs to.</param>
    /// <param name="statType">The option's stat.</param>
    /// <param name="minStat">Value at fill amount 0.</param>
    /// <param name="maxStat">Value at fill amount 1.</param>
    /// <param name="rate">Kept from the chart; nothing reads it.</param>
    public readonly record struct Row(string? label, int tier, Enums.StatType statType, float minStat, float maxStat,
        float rate);
}
