using System.Text.Json.Serialization;
using Project.Domain.Charts;

namespace Project.Domain.Collections;

/// <summary>
/// Holds every CSV chart as a text asset, found by exact name. Loaded once from the manifest
/// "Collections/Chart Collection", which lists the charts' resource names.
/// </summary>
public sealed class ChartCollection
{
    /// <summary>The manifest's resource name.</summary>
    public const string ResourceName = "Collections/Chart Collection";

    private static ChartCollection? instance;
    private readonly ChartAsset?[] charts;

    private ChartCollection(ChartAsset?[] charts) => this.charts = charts;

    /// <summary>The collection, loaded on first use; a failed load caches nothing.</summary>
    /// <exception cref="ChartDataException">The manifest is missing or malformed.</exception>
    public static ChartCollection Instance => instance ??= LoadFromResources();

    /// <summary>Forgets the loaded collection, so the next use reads the manifest again.</summary>
    public static void Reset() => instance = null;

    /// <summary>The first chart whose name equals <paramref name="name"/> (ordinal), or null.</summary>
    /// <exception cref="ChartDataException">An empty slot stands before the match.</exception>
    public ChartAsset? FindChart(string name)
    {
        for (int i = 0; i < charts.Length; i++)
        {
            var chart = charts[i] ?? throw ChartDataException.EmptySlot(ResourceName, i);
            if (string.Equals(chart.Name, name, StringComparison.Ordinal)) return chart;
        }
        return null;
    }

    private static ChartCollection LoadFromResources()
    {
        File file;
        try
        {
            file = Manifest.Load<File>(ResourceName);
        }
        catch (ManifestException e)
        {
            throw ChartDataException.MissingCollection(ResourceName, e);
        }
        var source = DesignResources.Source;
        var names = file.charts ?? [];
        var assets = new ChartAsset?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var name = names[i];
            if (string.IsNullOrEmpty(name)) continue;
            ContentFolder.Check(name);
            var shortName = name[(name.LastIndexOf('/') + 1)..];
            assets[i] = new ChartAsset(shortName, () => source.ReadText(name, ".csv"));
        }
        return new ChartCollection(assets);
    }

    private sealed class File
    {
        [JsonPropertyName("charts")]
        public string?[]? charts { get; set; }
    }
}
