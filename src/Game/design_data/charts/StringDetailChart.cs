namespace Project.Domain.Charts;

/// <summary>Every localised text of the game by key, with a Korean and an English column.</summary>
public sealed class StringDetailChart : BaseChart<StringDetailChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "String_Detail_Chart";

    /// <summary>The text shown for a missing or empty key.</summary>
    public const string Error = "STRING_ERROR";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart from "String_Detail_Chart"; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public StringDetailChart()
    {
        var table = new String_Detail_ChartTable();
                rows = Convert(ChartName, table,
            static (t, _) => new Row(t.String_Key.Trim(), t.KR.Trim(), t.US.Trim()));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row whose key equals <paramref name="key"/> (ordinal, untrimmed); a zeroed row when none.</summary>
    public Row Find(string? key)
    {
        foreach (var row in rows)
            if (string.Equals(row.key, key, StringComparison.Ordinal)) return row;
        return default;
    }

    /// <summary>The text of <paramref name="key"/> in the current language, or "STRING_ERROR".</summary>
    public static string GetText(string key) => Instance.Find(key).GetString();

    /// <summary>One text key with its two texts.</summary>
    public readonly struct Row
    {
        /// <summary>The trimmed key; absent in the zeroed row.</summary>
        public readonly string? key;
        private readonly string? kr;
        private readonly string? us;

        /// <summary>Makes a row from trimmed cells.</summary>
        public Row(string key, string kr, string us)
        {
            this.key = key;
            this.kr = kr;
            this.us = us;
        }

        /// <summary>The text in the language the setting selects now; "STRING_ERROR" for an absent or empty key.</summary>
        public string GetString()
        {
            if (string.IsNullOrEmpty(key)) return Error;
            return (LanguageSetting.Current == 1 ? kr : us) ?? Error;
        }
    }
}
