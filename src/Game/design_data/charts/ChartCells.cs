using System.Globalization;
using System.Runtime.CompilerServices;

namespace Project.Domain.Charts;

/// <summary>
/// Converts the cells of one chart row by row, so that a rejected cell fails with the chart, the data row and the
/// column named. The column is taken from the argument expression (<c>cells.Int(t.Tier)</c> names "Tier").
/// </summary>
public sealed class ChartCells
{
    private readonly string chart;
    private readonly Func<int, int> lineOf;
    private int index;

    /// <summary>Starts converting the rows of <paramref name="chart"/>; <paramref name="lineOf"/> maps a row index to its file line.</summary>
    public ChartCells(string chart, Func<int, int> lineOf)
    {
        this.chart = chart;
        this.lineOf = lineOf;
    }

    /// <summary>Moves to the row at 0-based position <paramref name="rowIndex"/> and returns it for chaining.</summary>
    public int At(int rowIndex) => index = rowIndex;

    /// <summary>An integer cell.</summary>
    public int Int(string text, [CallerArgumentExpression(nameof(text))] string column = "") =>
        Read<int, IntRule>(text, column, "an integer");

    /// <summary>A long cell.</summary>
    public long Long(string text, [CallerArgumentExpression(nameof(text))] string column = "") =>
        Read<long, LongRule>(text, column, "a whole number");

    /// <summary>A real cell.</summary>
    public float Real(string text, [CallerArgumentExpression(nameof(text))] string column = "") =>
        Read<float, RealRule>(text, column, "a number");

    /// <summary>A decimal cell.</summary>
    public decimal Decimal(string text, [CallerArgumentExpression(nameof(text))] string column = "") =>
        Read<decimal, DecimalRule>(text, column, "a decimal number");

    /// <summary>A decimal cell held in a <see cref="StatValue"/>.</summary>
    public StatValue Stat(string text, [CallerArgumentExpression(nameof(text))] string column = "") =>
        new(Decimal(text, column));

    /// <summary>An enum cell of <typeparamref name="T"/>.</summary>
    public T Enum<T>(string text, [CallerArgumentExpression(nameof(text))] string column = "") where T : struct, Enum =>
        Read(text, column, "a member of " + typeof(T).Name, CellRules.ParseEnum<T>);

    /// <summary>A flag cell: true only for "Y".</summary>
    public static bool Flag(string text) => CellRules.ParseFlag(text);

    /// <summary>A number of digits and group commas only, as a decimal of scale 0.</summary>
    public decimal GroupedDecimal(string text, [CallerArgumentExpression(nameof(text))] string column = "") =>
        Read(text, column, "digits with optional group commas",
            t => decimal.Parse(CellRules.DigitsWithGroups(t), NumberStyles.None, CultureInfo.InvariantCulture));

    /// <summary>A number of digits and group commas only, as a long.</summary>
    public long GroupedLong(string text, [CallerArgumentExpression(nameof(text))] string column = "") =>
        Read(text, column, "digits with optional group commas",
            t => long.Parse(CellRules.DigitsWithGroups(t), NumberStyles.None, CultureInfo.InvariantCulture));

    /// <summary>
    /// A comma list whose empty pieces are dropped (a piece of blanks stays), each piece read by <paramref name="rule"/>.
    /// </summary>
    public IReadOnlyList<T> List<T>(string text, Func<string, T> rule, string what,
        [CallerArgumentExpression(nameof(text))] string column = "")
        => Read(text, column, what, t => Pieces(t.Split(',', StringSplitOptions.RemoveEmptyEntries), rule));

    /// <summary>A comma list that keeps empty pieces, so an empty piece fails by <paramref name="rule"/>.</summary>
    public IReadOnlyList<T> StrictList<T>(string text, Func<string, T> rule, string what,
        [CallerArgumentExpression(nameof(text))] string column = "")
        => Read(text, column, what, t => Pieces(t.Split(','), rule));

    /// <summary>Reads <paramref name="text"/> with <paramref name="rule"/>, naming the cell when it fails.</summary>
    public T Read<T>(string text, string column, string what, Func<string, T> rule)
    {
        try
        {
            return rule(text);
        }
        catch (Exception e) when (Rejects(e))
        {
            throw Bad(text, column, what, e);
        }
    }

    // The number rules as type arguments: each Read below is compiled for its rule and calls it directly, where a
    // delegate would cost a call through a pointer for every cell of every chart.
    private interface IRule<T>
    {
        static abstract T Parse(string text);
    }

    private struct IntRule : IRule<int>
    {
        public static int Parse(string text) => CellRules.ParseInt(text);
    }

    private struct LongRule : IRule<long>
    {
        public static long Parse(string text) => CellRules.ParseLong(text);
    }

    private struct RealRule : IRule<float>
    {
        public static float Parse(string text) => CellRules.ParseReal(text);
    }

    private struct DecimalRule : IRule<decimal>
    {
        public static decimal Parse(string text) => CellRules.ParseDecimal(text);
    }

    private T Read<T, TRule>(string text, string column, string what) where TRule : struct, IRule<T>
    {
        try
        {
            return TRule.Parse(text);
        }
        catch (Exception e) when (Rejects(e))
        {
            throw Bad(text, column, what, e);
        }
    }

    // What a rule throws for a cell it refuses; anything else is a fault of the game, not of the chart.
    private static bool Rejects(Exception e) => e is FormatException or OverflowException or ArgumentException;

    private ChartDataException Bad(string text, string column, string what, Exception e) =>
        ChartDataException.BadCell(chart, index + 1, lineOf(index), ColumnName(column), text, what, e);

    private static IReadOnlyList<T> Pieces<T>(string[] pieces, Func<string, T> rule)
    {
        var items = new T[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
            items[i] = rule(pieces[i]);
        return Array.AsReadOnly(items);
    }

    // "t.Weapon_ID" names the column Weapon_ID; an explicit column name passes through unchanged.
    private static string ColumnName(string expression)
    {
        var dot = expression.LastIndexOf('.');
        return dot >= 0 && expression.IndexOf('(') < 0 ? expression[(dot + 1)..].Trim() : expression;
    }
}
