namespace Project.Domain.Charts;

/// <summary>The character's base value of each stat, from "Character_Info_Chart".</summary>
public sealed class CharacterInfoChart : BaseChart<CharacterInfoChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Character_Info_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public CharacterInfoChart()
    {
        var table = new Character_Info_ChartTable();
                rows = Convert(ChartName, table,
            static (t, c) => new Row(c.Enum<Enums.StatType>(t.ID), c.Stat(t.Value)));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the stat type, or a zeroed row.</summary>
    public Row Find(Enums.StatType statType) => rows.Find(r => r.statType == statType);

    /// <summary>One base stat.</summary>
    /// <param name="statType">The stat.</param>
    /// <param name="stat">Its base value.</param>
    public readonly record struct Row(Enums.StatType statType, StatValue stat);
}
