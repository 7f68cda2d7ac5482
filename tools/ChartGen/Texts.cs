namespace Tolvar.Tools.ChartGen;

/// <summary>The localised texts, collected by every data table as it is built and written as the text chart last.</summary>
public sealed class Texts
{
    private readonly List<(string Key, string Kr, string Us)> entries = new();
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);

    /// <summary>Adds one key with its Korean and English text; a key added twice is a data fault.</summary>
    public void Add(string key, string kr, string us)
    {
        if (!keys.Add(key)) throw new InvalidOperationException($"text key \"{key}\" is defined twice");
        if (kr.Length == 0 || us.Length == 0) throw new InvalidOperationException($"text key \"{key}\" has an empty text");
        entries.Add((key, kr, us));
    }

    /// <summary>Whether a key has been added.</summary>
    public bool Contains(string key) => keys.Contains(key);

    /// <summary>Builds the text chart from every key added so far, in the order added.</summary>
    public Chart ToChart()
    {
        var chart = new Chart("String_Detail_Chart", "num", "String_Key", "KR", "US");
        foreach (var (key, kr, us) in entries) chart.Add(key, kr, us);
        return chart;
    }
}
