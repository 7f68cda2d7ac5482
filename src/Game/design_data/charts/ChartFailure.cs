namespace Project.Domain.Charts;

/// <summary>What went wrong while a chart was being built.</summary>
public enum ChartFailure
{
    /// <summary>The chart collection manifest is missing from the resources.</summary>
    MissingCollection,
    /// <summary>The chart collection holds no chart of that name, or its file cannot be read.</summary>
    MissingChart,
    /// <summary>A slot of the chart collection is empty.</summary>
    EmptySlot,
    /// <summary>A data row has fewer cells than the chart has columns (a blank line is a row with none).</summary>
    ShortRow,
    /// <summary>A cell is not in the form its rule reads.</summary>
    Format,
    /// <summary>A cell's number is outside its type's range.</summary>
    Overflow,
    /// <summary>A cell names no member of its enumeration.</summary>
    InvalidArgument,
    /// <summary>A chart that needs at least one data row has none.</summary>
    NoRows,
    /// <summary>Two rows of a chart keyed by id share an id.</summary>
    DuplicateKey,
    /// <summary>The chart's file is not valid UTF-8 text.</summary>
    InvalidText,
}
