using Project.Domain.Collections;

namespace Project.Domain.Charts;

/// <summary>A chart's string table, as a typed chart reads it.</summary>
public interface IChartTable<TRow>
{
    /// <summary>
    /// Hands the asset's data rows to <paramref name="onRow"/> one at a time, in file order, as one row object filled
    /// afresh for each: a typed chart converts every row as it comes instead of keeping thousands of row objects
    /// only to convert them once. The table keeps no rows, only their lines (<see cref="GetLine"/>).
    /// </summary>
    /// <exception cref="ChartDataException">The asset is missing or a data row is short.</exception>
    void ReadEach(ChartAsset? asset, Action<TRow> onRow);

    /// <summary>The file line on which data row <paramref name="index"/> (0-based) starts, for error messages.</summary>
    int GetLine(int index);
}
