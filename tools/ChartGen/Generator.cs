namespace Tolvar.Tools.ChartGen;

/// <summary>Builds every content file from the data tables and checks each chart against its schema.</summary>
public static class Generator
{
    /// <summary>Folder of the header-only schema files, relative to the repository root.</summary>
    public const string SchemaFolder = "src/Game/design_data/chart_tables/schemas";

    /// <summary>All generated files as (path relative to the repository root, text), in a fixed order.</summary>
    public static IReadOnlyList<(string Path, string Text)> Generate(string repoRoot)
    {
        var texts = new Texts();
        Stats.AddTexts(texts);
        var charts = new List<Chart>();
        charts.AddRange(CharacterData.Build(texts));
        charts.AddRange(WeaponData.Build(texts));
        charts.AddRange(CostumeData.Build(texts));
        charts.AddRange(SkillData.Build(texts));
        charts.AddRange(HelperData.Build(texts));
        charts.AddRange(WorldData.Build(texts));
        charts.AddRange(ShopData.Build(texts));
        charts.AddRange(BadgeData.Build(texts));
        charts.AddRange(CollectionData.Build(texts));
        charts.AddRange(GoalData.Build(texts));
        charts.AddRange(GoodsData.Build(texts));
        MenuTexts.AddAll(texts);
        charts.Add(texts.ToChart());

        foreach (var chart in charts) CheckSchema(repoRoot, chart);

        var files = charts.OrderBy(c => c.Name, StringComparer.Ordinal)
            .Select(c => ($"content/charts/{c.Name}.csv", c.ToCsv())).ToList();
        files.AddRange(Manifests.Build(charts.Select(c => c.Name)).Select(m => ($"content/Collections/{m.Name}.json", m.Json)));
        return files;
    }

    /// <summary>Refuses a chart whose header differs from its schema file, naming the first column that differs.</summary>
    public static void CheckSchema(string repoRoot, Chart chart)
    {
        string path = Path.Combine(repoRoot, SchemaFolder, chart.Name + ".csv");
        if (!File.Exists(path)) throw new InvalidOperationException($"{chart.Name}: no schema file {path}");
        var schema = File.ReadAllText(path).TrimStart('\uFEFF').TrimEnd('\r', '\n').Split(',');
        for (int i = 0; i < Math.Max(schema.Length, chart.Header.Count); i++)
        {
            string? want = i < schema.Length ? schema[i] : null, have = i < chart.Header.Count ? chart.Header[i] : null;
            if (want != have)
                throw new InvalidOperationException($"{chart.Name}: column {i + 1} is \"{have ?? "(none)"}\" but the schema says \"{want ?? "(none)"}\"");
        }
    }

    /// <summary>The repository root: the nearest folder above the start that holds Tolvar.sln.</summary>
    public static string FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tolvar.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Tolvar.sln above {start}");
    }
}
