namespace Project.Domain.Charts;

/// <summary>The account's level range and experience curve: one row, the first of "Character_Account_Chart".</summary>
public sealed class CharacterAccountChart : BaseChart<CharacterAccountChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Character_Account_Chart";

    private readonly Row row;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    /// <exception cref="ChartDataException">The chart has no data row, or a cell is bad.</exception>
    public CharacterAccountChart()
    {
        var table = new Character_Account_ChartTable();
        table.Load(Load(ChartName));
        var tableRows = table.GetRowList();
        if (tableRows.Count == 0) throw ChartDataException.NoRows(ChartName);
        // Later rows must still be whole (the table reads them), but only the first one counts.
        row = Convert(ChartName, tableRows.GetRange(0, 1), table.GetLine, static (t, c) => new Row(
            c.Int(t.Min_Level), c.Int(t.Max_Level), c.Long(t.Min_Exp), c.Long(t.Max_Exp), c.Real(t.Exp_Correction)))[0];
    }

    /// <summary>A copy of the single row.</summary>
    public Row Get() => row;

    /// <summary>The account's level range and experience curve parameters.</summary>
    /// <param name="minLevel">Lowest account level.</param>
    /// <param name="maxLevel">Highest account level (the level cap).</param>
    /// <param name="minExperiencePoint">Experience that level 1 needs; base of the experience curve.</param>
    /// <param name="maxExperiencePoint">Highest experience value.</param>
    /// <param name="experienceCorrection">Exponent of the experience curve.</param>
    public readonly record struct Row(int minLevel, int maxLevel, long minExperiencePoint, long maxExperiencePoint,
        float experienceCorrection);
}
