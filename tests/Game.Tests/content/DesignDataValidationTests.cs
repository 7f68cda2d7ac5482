/*
 * Runs the content validator over the repository's content folder, once as it stands and once per
 * deliberate single edit. Each test first points the shared design data singletons at a source,
 * either the folder itself or an in-memory copy with one edit, and only then calls the validator.
 * The edits never reach the disk. Because the singletons are shared state, they are reset after
 * every test case.
 */
using Project.Domain.Charts;
using Project.Domain.Collections;
using Tolvar.Game.Tests.DesignData;
using Tolvar.Tools.ChartGen;

namespace Tolvar.Game.Tests.Content;

/// <summary>The shipped design data holds together, and a broken reference is reported by chart and id.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class DesignDataValidationTests : IDisposable
{
    private static readonly string Root = Generator.FindRepoRoot(AppContext.BaseDirectory);

    [Fact]
    public void Shipped_design_data_has_no_problems()
    {
        DesignDataSingletons.Use(new ContentFolder(Path.Combine(Root, "content")));
        var problems = ContentValidator.Validate(Path.Combine(Root, "content"));
        // Joining the problems into the failure message shows the whole list in one run.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each row gives a chart, the text to find, its replacement and a fragment of the expected
    /// problem. For example, raising one rate from 0.85 to 0.86 pushes its tier's sum to 1.01.
    /// </summary>
    [Theory]
    [InlineData("Map_Mon_List_Chart", "1,101,300001,", "1,101,399999,", "Map_Mon_List_Chart: map 101 lists monster 399999")]
    [InlineData("String_Detail_Chart", "Weapon_Label_110003,", "Weapon_Label_110003x,", "missing key \"Weapon_Label_110003\"")]
    [InlineData("Shop_Weapon_Gacha_Rate_Chart", "1,200000,1,50,0.85,", "1,200000,1,50,0.86,", "level 1, tier: rates sum to 1.01")]
    [InlineData("Badge_Level_Chart", "2,140002,", "2,140009,", "row 2 must describe badge 140002")]
    [InlineData("Mission_List_Chart", "Weapon_Tier_Up_2", "Weapon_Tier_Up_3", "counts \"Weapon_Tier_Up_2\", which no mission has")]
    [InlineData("Costume_Level_Chart", "3,120001,3,", "3,120001,4,", "Costume_Level_Chart: costume 120001: level rows run 1,2,4")]
    [InlineData("Collections/Monster Collection.json", "rigs/Monster_300002", "rigs/Monster_300092", "template of monster 300002: \"rigs/Monster_300092\" is no file")]
    [InlineData("Map_Item_Tier_Drop_Chart", "101,Weapon,2,", "101,Weapon,7,", "map 101 drops weapon tier 7, rating 1")]
    public void A_broken_reference_is_reported_by_chart_and_id(string chart, string find, string replace, string expected)
    {
        var resources = new MemoryResources();
        foreach (var path in Directory.GetFiles(Path.Combine(Root, "content/charts"), "*.csv"))
            resources.Add("charts/" + Path.GetFileNameWithoutExtension(path), ".csv", File.ReadAllText(path));
        foreach (var path in Directory.GetFiles(Path.Combine(Root, "content/Collections"), "*.json"))
            resources.Add("Collections/" + Path.GetFileNameWithoutExtension(path), ".json", File.ReadAllText(path));
        // A name ending in .json is already a path under content; any other is a bare CSV name
        // under content/charts.
        bool manifest = chart.EndsWith(".json");
        string file = manifest ? Path.Combine(Root, "content", chart) : Path.Combine(Root, "content/charts", chart + ".csv");
        string text = File.ReadAllText(file);
        // Fails clearly when the shipped data no longer holds the text a row edits.
        Assert.Contains(find, text);
        // The key must match the one used in the loops above, without extension, so that the
        // edited text stands in for the loaded copy.
        if (manifest) resources.Add(chart[..^".json".Length], ".json", ReplaceFirst(text, find, replace));
        else resources.Add("charts/" + chart, ".csv", ReplaceFirst(text, find, replace));
        DesignDataSingletons.Use(resources);

        var problems = ContentValidator.Validate(Path.Combine(Root, "content"));
        Assert.Contains(problems, p => p.Contains(expected));
    }

    /// <summary>
    /// Requires that the text occurs: IndexOf would otherwise give -1 and the slice would throw.
    /// Later occurrences stay untouched.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }

    /// <summary>
    /// xUnit builds a new instance per case, so this runs after each theory row too.
    /// </summary>
    public void Dispose() => DesignDataSingletons.ResetAll();
}
