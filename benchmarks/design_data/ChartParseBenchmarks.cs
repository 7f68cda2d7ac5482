using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Project.Domain.Charts;
using Project.Domain.Collections;

namespace Tolvar.Benchmarks.DesignData;

/// <summary>
/// A 2,000-row chart of the widest kind (Weapon_Level_Chart, 32 columns, about 300 KB) with a quoted cell in every
/// row: parsed alone, loaded into its table, and built into the typed chart. Target: parsing under 5 ms.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class ChartParseBenchmarks
{
    private string text = "";
    private MemoryResources resources = new();

    /// <summary>Writes the chart text once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var sb = new StringBuilder();
        sb.Append(string.Join(",", Weapon_Level_ChartTable.ColumnNames)).Append("\r\n");
        for (int r = 0; r < 2000; r++)
        {
            sb.Append(r + 1).Append(',').Append(110001 + r).Append(",1,50,\"1,250.5\",1.25");
            for (int c = 0; c < 13; c++) sb.Append(',').Append((r % 97 + c * 0.25m).ToString(CultureInfo.InvariantCulture));
            for (int c = 0; c < 13; c++) sb.Append(",1.").Append(c);
            sb.Append("\r\n");
        }
        text = sb.ToString();
        resources = new MemoryResources()
            .Add("charts/Weapon_Level_Chart", ".csv", text)
            .Add(ChartCollection.ResourceName, ".json", "{\"charts\":[\"charts/Weapon_Level_Chart\"]}");
    }

    /// <summary>Puts the default resources back, so later benchmarks in the same process see the shipped content.</summary>
    [GlobalCleanup]
    public void Cleanup() => DesignDataSingletons.ResetAll();

    /// <summary>The CSV reader alone.</summary>
    [Benchmark(Baseline = true)]
    public int Parse() => CsvReader.Parse(text).Count;

    /// <summary>Parse plus binding every cell to its column.</summary>
    [Benchmark]
    public int LoadTable()
    {
        var table = new Weapon_Level_ChartTable();
        table.Load(new ChartAsset("Weapon_Level_Chart", text));
        return table.NumRows();
    }

    /// <summary>The whole first use of a chart: collection, parse, and converting every cell into value rows.</summary>
    [Benchmark]
    public int BuildTypedChart()
    {
        DesignDataSingletons.Use(resources);
        return WeaponLevelChart.Instance.GetAll().Count;
    }
}
