using System.Reflection;
using System.Runtime.ExceptionServices;
using Project.Domain.Collections;

namespace Project.Domain.Charts;

/// <summary>
/// Makes a typed chart a lazy singleton: built on first <see cref="Instance"/> and kept for the process. A build that
/// fails stores nothing, so the next access builds again from the start.
/// </summary>
public abstract class BaseChart<T> where T : BaseChart<T>, new()
{
    private static T? instnace;

    /// <summary>The chart, built on first use.</summary>
    public static T Instance
    {
        get
        {
            if (instnace is not null) return instnace;
            T built;
            try
            {
                built = new T();
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // new T() goes through reflection; callers should see the chart's own failure.
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                throw;
            }
            instnace = built;
            DesignDataSingletons.OnReset(typeof(T), static () => instnace = null);
            return built;
        }
    }

    /// <summary>The text asset of the named CSV chart from the chart collection.</summary>
    /// <exception cref="ChartDataException">The collection is missing, holds no such chart, or its file is unreadable.</exception>
    protected static ChartAsset Load(string chartName)
    {
        var asset = ChartCollection.Instance.FindChart(chartName) ?? throw ChartDataException.MissingChart(chartName);
        try
        {
            return new ChartAsset(asset.Name, asset.Text);
        }
        catch (ResourceNotFoundException e)
        {
            throw ChartDataException.MissingChart(chartName, e);
        }
        catch (InvalidResourceTextException e)
        {
            throw ChartDataException.InvalidText(chartName, e.Line, e);
        }
    }

    /// <summary>
    /// Reads the named chart through <paramref name="table"/> and converts each data row as it is read, naming the cell
    /// of any failure; afterwards the table answers <see cref="IChartTable{TRow}.GetLine"/> for the rows.
    /// </summary>
    /// <exception cref="ChartDataException">The chart is missing, a row is short, or a cell is bad.</exception>
    protected static ChartRows<TRow> Convert<TTableRow, TRow>(string chartName, IChartTable<TTableRow> table,
        Func<TTableRow, ChartCells, TRow> convert)
    {
        var cells = new ChartCells(chartName, table.GetLine);
        var rows = new ChartRows<TRow>.Builder();
        table.ReadEach(Load(chartName), row =>
        {
            cells.At(rows.Count);
            rows.Add(convert(row, cells));
        });
        return rows.Build();
    }

    /// <summary>Converts every table row in order into a value row, naming the cell of any failure.</summary>
    protected static ChartRows<TRow> Convert<TTableRow, TRow>(string chartName, List<TTableRow> tableRows, Func<int, int> lineOf,
        Func<TTableRow, ChartCells, TRow> convert)
    {
        var cells = new ChartCells(chartName, lineOf);
        var rows = new ChartRows<TRow>.Builder(tableRows.Count);
        for (int i = 0; i < tableRows.Count; i++)
        {
            cells.At(i);
            rows.Add(convert(tableRows[i], cells));
        }
        return rows.Build();
    }

    /// <summary>
    /// Refuses a chart whose rows are looked up by <paramref name="column"/> when two rows share a value there: the
    /// second row would otherwise be hidden behind the first without a word.
    /// </summary>
    /// <exception cref="ChartDataException">Two rows share a key; the message names both rows and the key.</exception>
    protected static void RequireUniqueKeys<TRow, TKey>(string chartName, string column, ChartRows<TRow> rows, Func<int, int> lineOf,
        Func<TRow, TKey> key) where TKey : notnull
    {
        var first = new Dictionary<TKey, int>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            var k = key(rows[i]);
            if (first.TryGetValue(k, out var earlier))
                throw ChartDataException.DuplicateKey(chartName, column, System.Convert.ToString(k, System.Globalization.CultureInfo.InvariantCulture) ?? "",
                    earlier + 1, lineOf(earlier), i + 1, lineOf(i));
            first[k] = i;
        }
    }
}
