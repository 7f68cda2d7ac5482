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
    }

    /// <summary>Converts every table row in order into a value row, naming the cell of any failure.</summary>
    protected static TRow[] Convert<TTableRow, TRow>(string chartName, List<TTableRow> tableRows, Func<int, int> lineOf,
        Func<TTableRow, ChartCells, TRow> convert)
    {
        var cells = new ChartCells(chartName, lineOf);
        var rows = new TRow[tableRows.Count];
        for (int i = 0; i < rows.Length; i++)
        {
            cells.At(i);
            rows[i] = convert(tableRows[i], cells);
        }
        return rows;
    }
}
