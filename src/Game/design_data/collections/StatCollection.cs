using System.Text.Json.Serialization;
using Project.Domain.Charts;
using Tolvar.Engine.Rendering;

namespace Project.Domain.Collections;

/// <summary>
/// How each stat type is shown and rounded: unit, number format, decimals and icon, from "Collections/Stat
/// Collection"; labels come from the text chart. It also tells <see cref="StatValue"/> how many decimals a stat keeps.
/// </summary>
public sealed class StatCollection : Registry<StatCollection>, IStatDecimalsProvider
{
    /// <summary>The manifest's resource name.</summary>
    public const string ResourceName = "Collections/Stat Collection";

    private readonly IReadOnlyList<Stat> stats;

    // Rounding asks for decimals on every stat of every total; a lookup by type keeps that free of scans.
    private readonly Stat[] firstByType;

    // The decimals alone, since every rounding of every total asks for them.
    private readonly int[] decimalsByType;

    private StatCollection(Stat[] stats)
    {
        this.stats = Array.AsReadOnly(stats);
        var types = Enum.GetValues<Enums.StatType>();
        firstByType = new Stat[types.Max(t => (int)t) + 1];
        var seen = new bool[firstByType.Length];
        foreach (var stat in stats)
        {
            int i = (int)stat.statType;
            if (seen[i]) continue;
            seen[i] = true;
            firstByType[i] = stat;
        }

        decimalsByType = Array.ConvertAll(firstByType, static s => s.decimals);
    }

    /// <summary>The registry, loaded on first use.</summary>
    /// <exception cref="ManifestException">The manifest is missing or malformed.</exception>
    public static StatCollection Instance => Cached(Load);

    /// <summary>Makes every rounding by stat type ask this registry (loaded when first needed).</summary>
    public static void UseForStatValues() => StatDecimals.Use(new CurrentRegistryDecimals());

    /// <summary>The entries in manifest order.</summary>
    public IReadOnlyList<Stat> GetAll() => stats;

    /// <summary>The stat's label from the text chart (key: the member name), looked up anew on every call.</summary>
    public string FindStatLabel(Enums.StatType statType) => StringDetailChart.GetText(statType.ToString());

    /// <summary>The unit of the stat's first entry; empty when it has none.</summary>
    public string FindStatUnit(Enums.StatType statType) => Find(statType).unit ?? "";

    /// <summary>The number format of the stat's first entry; null when it has none.</summary>
    public string? FindStatFormat(Enums.StatType statType) => Find(statType).format;

    /// <summary>The decimals of the stat's first entry; 0 when it has none.</summary>
    public int FindStatDecimals(Enums.StatType statType)
    {
        int i = (int)statType;
        return (uint)i < (uint)decimalsByType.Length ? decimalsByType[i] : 0;
    }

    /// <summary>The icon of the stat's first entry; null when it has none.</summary>
    public Sprite? FindStatIcon(Enums.StatType statType) => Find(statType).icon?.Sprite;

    private Stat Find(Enums.StatType statType)
    {
        int i = (int)statType;
        return (uint)i < (uint)firstByType.Length ? firstByType[i] : default;
    }

    private static StatCollection Load()
    {
        var file = Manifest.Load<File>(ResourceName);
        var entries = Manifest.Required(ResourceName, "stats", file.stats);
        var stats = new Stat[entries.Count];
        for (int i = 0; i < stats.Length; i++)
        {
            var e = entries[i];
            var key = $"$.stats[{i}]";
            if (!Enum.TryParse<Enums.StatType>(e.statType, ignoreCase: false, out var type) ||
                !Enum.IsDefined(type) || char.IsAsciiDigit((e.statType ?? "0")[0]))
                throw new ManifestException(ResourceName, key + ".statType", $"\"{e.statType}\" is not a stat type");
            if (e.decimals is < 0 or > 28)
                throw new ManifestException(ResourceName, key + ".decimals", "decimals must be 0 to 28");
            var icon = string.IsNullOrEmpty(e.icon) ? null : ManifestParts.Sprites(ResourceName, $"stats[{i}].icon", [e.icon])[0];
            stats[i] = new Stat(type, e.label, e.unit ?? "", e.format, e.decimals, icon);
        }
        return new StatCollection(stats);
    }

    /// <summary>One stat's display data.</summary>
    /// <param name="statType">The stat described.</param>
    /// <param name="label">A note; the shown label comes from the text chart.</param>
    /// <param name="unit">Shown with values of the stat; may be empty.</param>
    /// <param name="format">Number format for the stat's values; null for the plain text.</param>
    /// <param name="decimals">Decimal places a value of the stat is rounded to.</param>
    /// <param name="icon">The stat's picture.</param>
    public readonly record struct Stat(Enums.StatType statType, string? label, string? unit, string? format,
        int decimals, SpriteRef? icon);

    // Asks whichever registry is current, so a reset registry is loaded again on the next rounding.
    private sealed class CurrentRegistryDecimals : IStatDecimalsProvider
    {
        public int FindStatDecimals(Enums.StatType statType) => Instance.FindStatDecimals(statType);
    }

    private sealed class File
    {
        [JsonPropertyName("stats")] public Entry?[]? stats { get; set; }
    }

    private sealed class Entry
    {
        [JsonPropertyName("statType")] public string? statType { get; set; }
        [JsonPropertyName("label")] public string? label { get; set; }
        [JsonPropertyName("unit")] public string? unit { get; set; }
        [JsonPropertyName("format")] public string? format { get; set; }
        [JsonPropertyName("decimals")] public int decimals { get; set; }
        [JsonPropertyName("icon")] public string? icon { get; set; }
    }
}
