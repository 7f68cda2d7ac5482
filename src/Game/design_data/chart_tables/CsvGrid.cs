namespace Project.Domain.Charts;

/// <summary>The CSV reader's result: rows of cell texts, each with the file line on which it starts.</summary>
public sealed class CsvGrid
{
    internal CsvGrid(List<string[]> rows, List<int> lines)
    {
        Rows = rows;
        Lines = lines;
    }

    /// <summary>The rows in file order; rows may differ in length, and an empty line is a row with no cells.</summary>
    public IReadOnlyList<string[]> Rows { get; }

    /// <summary>The 1-based file line on which each row starts, parallel to <see cref="Rows"/>.</summary>
    public IReadOnlyList<int> Lines { get; }

    /// <summary>The number of rows.</summary>
    public int Count => Rows.Count;
}
