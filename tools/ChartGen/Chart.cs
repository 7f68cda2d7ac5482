using System.Globalization;
using System.Text;

namespace Tolvar.Tools.ChartGen;

/// <summary>One CSV chart being built: its name, its header and its data rows, written in the game's CSV dialect.</summary>
public sealed class Chart
{
    private readonly List<string[]> rows = new();

    /// <summary>Creates an empty chart with the given column names.</summary>
    public Chart(string name, params string[] header)
    {
        Name = name;
        Header = header;
    }

    /// <summary>The chart name, which is also the file name without extension.</summary>
    public string Name { get; }

    /// <summary>The column names in order.</summary>
    public IReadOnlyList<string> Header { get; }

    /// <summary>The data rows, each exactly as wide as the header.</summary>
    public IReadOnlyList<string[]> Rows => rows;

    /// <summary>Appends a data row; the running number goes first, and every cell is formatted invariantly.</summary>
    public void Add(params object[] cells)
    {
        var row = new string[cells.Length + 1];
        row[0] = (rows.Count + 1).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < cells.Length; i++) row[i + 1] = Format(cells[i]);
        if (row.Length != Header.Count)
            throw new InvalidOperationException($"{Name}: row {rows.Count + 1} has {row.Length} cells, the header {Header.Count}");
        rows.Add(row);
    }

    /// <summary>Formats one cell value the same way on every machine.</summary>
    public static string Format(object value) => value switch
    {
        string s => s,
        bool b => b ? "Y" : "N",
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        decimal d => d.ToString("0.############################", CultureInfo.InvariantCulture),
        Enum e => e.ToString(),
        IEnumerable<int> list => string.Join(",", list.Select(x => x.ToString(CultureInfo.InvariantCulture))),
        _ => throw new ArgumentException($"no cell form for {value.GetType().Name}"),
    };

    /// <summary>The file text: header and rows, LF line ends, one terminator after the last row.</summary>
    public string ToCsv()
    {
        var sb = new StringBuilder();
        WriteLine(sb, Header);
        foreach (var row in rows) WriteLine(sb, row);
        return sb.ToString();
    }

    private static void WriteLine(StringBuilder sb, IEnumerable<string> cells)
    {
        sb.AppendJoin(',', cells.Select(Quote));
        sb.Append('\n');
    }

    /// <summary>Quotes a cell only when the dialect needs it (a comma, a quote or a line break inside).</summary>
    public static string Quote(string cell) =>
        cell.IndexOfAny(new[] { ',', '"', '\r', '\n' }) < 0 ? cell : "\"" + cell.Replace("\"", "\"\"") + "\"";
}
