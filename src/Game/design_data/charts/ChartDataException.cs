using System.Globalization;

namespace Project.Domain.Charts;

/// <summary>
/// A chart that cannot be built. The message names the chart, the data row (1 = first line after the header, with
/// its line in the file) and the column, so a designer can go straight to the bad cell.
/// </summary>
public sealed class ChartDataException : Exception
{
    private ChartDataException(ChartFailure failure, string chart, int? dataRow, int? line, string? column,
        string detail, Exception? inner)
        : base(Describe(chart, dataRow, line, column, detail), inner)
    {
        Failure = failure;
        Chart = chart;
        DataRow = dataRow;
        Line = line;
        Column = column;
    }

    /// <summary>The kind of failure.</summary>
    public ChartFailure Failure { get; }

    /// <summary>The chart (or manifest) that failed.</summary>
    public string Chart { get; }

    /// <summary>The 1-based data row, when the failure belongs to one.</summary>
    public int? DataRow { get; }

    /// <summary>The 1-based file line on which that data row starts.</summary>
    public int? Line { get; }

    /// <summary>The column name, when the failure belongs to one cell.</summary>
    public string? Column { get; }

    /// <summary>The chart collection manifest could not be found.</summary>
    public static ChartDataException MissingCollection(string resource, Exception? inner = null) =>
        new(ChartFailure.MissingCollection, resource, null, null, null, "the chart collection is missing", inner);

    /// <summary>No chart of that name is in the chart collection (or its file is unreadable).</summary>
    public static ChartDataException MissingChart(string chart, Exception? inner = null) =>
        new(ChartFailure.MissingChart, chart, null, null, null,
            inner is null ? "the chart collection holds no chart of this name" : "the chart cannot be read: " + inner.Message,
            inner);

    /// <summary>An empty slot in the chart collection.</summary>
    public static ChartDataException EmptySlot(string manifest, int index) =>
        new(ChartFailure.EmptySlot, manifest, null, null, "charts[" + index.ToString(CultureInfo.InvariantCulture) + "]",
            "the slot is empty", null);

    /// <summary>A data row (0-based grid row <paramref name="gridRow"/>, header = 0) that lacks a column.</summary>
    public static ChartDataException ShortRow(string chart, int gridRow, int line, string column, int cells, int columns) =>
        new(ChartFailure.ShortRow, chart, gridRow, line, column,
            cells == 0
                ? "the line is blank (charts allow no blank lines, not even at the end)"
                : string.Create(CultureInfo.InvariantCulture, $"the row has {cells} cells but the chart has {columns} columns"),
            new IndexOutOfRangeException());

    /// <summary>Two data rows (1-based, with their file lines) that share the value of a key column.</summary>
    public static ChartDataException DuplicateKey(string chart, string column, string key, int firstRow, int firstLine,
        int secondRow, int secondLine) =>
        new(ChartFailure.DuplicateKey, chart, secondRow, secondLine, column,
            string.Create(CultureInfo.InvariantCulture,
                $"the id \"{Show(key)}\" is already used by data row {firstRow} (line {firstLine}); ids must be unique"), null);

    /// <summary>The chart's file holds bytes that are not UTF-8 on the 1-based <paramref name="line"/>.</summary>
    public static ChartDataException InvalidText(string chart, int line, Exception inner) =>
        new(ChartFailure.InvalidText, chart, null, line, null,
            string.Create(CultureInfo.InvariantCulture, $"line {line} is not valid UTF-8 text (save the chart as UTF-8)"), inner);

    /// <summary>A chart with no data row where one is required.</summary>
    public static ChartDataException NoRows(string chart) =>
        new(ChartFailure.NoRows, chart, null, null, null, "the chart has no data row", new ArgumentOutOfRangeException());

    /// <summary>A cell that its rule rejects; the rule's own exception is kept as the inner exception.</summary>
    public static ChartDataException BadCell(string chart, int dataRow, int line, string column, string cell, string rule,
        Exception inner)
    {
        var failure = inner switch
        {
            OverflowException => ChartFailure.Overflow,
            FormatException => ChartFailure.Format,
            _ => ChartFailure.InvalidArgument,
        };
        var detail = failure == ChartFailure.Overflow
            ? $"\"{Show(cell)}\" is out of range for {rule}"
            : $"\"{Show(cell)}\" is not {rule}";
        return new(failure, chart, dataRow, line, column, detail, inner);
    }

    private static string Show(string cell) => cell.Replace("\r", "\\r").Replace("\n", "\\n");

    private static string Describe(string chart, int? dataRow, int? line, string? column, string detail)
    {
        var where = chart;
        if (dataRow is int r)
            where += string.Create(CultureInfo.InvariantCulture, $": data row {r}") +
                     (line is int l ? string.Create(CultureInfo.InvariantCulture, $" (line {l})") : "");
        if (column is not null)
            where += (dataRow is null ? ": " : ", ") + "column \"" + column + "\"";
        return where + ": " + detail;
    }
}
