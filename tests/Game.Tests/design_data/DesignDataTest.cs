using Project.Domain.Charts;
using Project.Domain.Collections;

namespace Tolvar.Game.Tests.DesignData;

/// <summary>Tests that build charts share the process-wide chart singletons and resources, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesignDataCollection
{
    public const string Name = "Design data singletons";
}

/// <summary>
/// Base of chart tests: serves charts from memory through a chart collection manifest that lists every chart added,
/// and resets every chart singleton before and after each test.
/// </summary>
[Collection(DesignDataCollection.Name)]
public abstract class DesignDataTest : IDisposable
{
    private readonly List<string> charts = new();

    protected DesignDataTest()
    {
        Resources = new MemoryResources();
        DesignDataSingletons.Use(Resources);
        WriteManifest();
    }

    protected MemoryResources Resources { get; }

    /// <summary>Adds (or replaces) a chart: the header comes from its schema, then the given data lines.</summary>
    protected void Chart(string name, params string[] dataLines)
    {
        var header = File.ReadAllText(SchemaPath(name)).TrimEnd('\r', '\n');
        ChartText(name, header + "\n" + string.Concat(dataLines.Select(l => l + "\n")));
    }

    /// <summary>Adds (or replaces) a chart with exactly this text.</summary>
    protected void ChartText(string name, string text)
    {
        Resources.Add("charts/" + name, ".csv", text);
        if (!charts.Contains(name)) charts.Add(name);
        WriteManifest();
    }

    /// <summary>Adds the text chart with (key, Korean, English) rows.</summary>
    protected void Texts(params (string key, string kr, string us)[] rows) =>
        Chart("String_Detail_Chart", rows.Select((r, i) => $"{i + 1},{Quote(r.key)},{Quote(r.kr)},{Quote(r.us)}").ToArray());

    protected static string Quote(string cell) => "\"" + cell.Replace("\"", "\"\"") + "\"";

    private void WriteManifest()
    {
        Resources.Add(ChartCollection.ResourceName, ".json",
            "{\"charts\":[" + string.Join(",", charts.Select(c => "\"charts/" + c + "\"")) + "]}");
        ChartCollection.Reset();
    }

    private static string SchemaPath(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tolvar.sln"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "src", "Game", "design_data", "chart_tables", "schemas", name + ".csv");
    }

    public void Dispose()
    {
        DesignDataSingletons.ResetAll();
        GC.SuppressFinalize(this);
    }
}
