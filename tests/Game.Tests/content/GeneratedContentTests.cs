/*
 * Compares what the generator would write with what is on disk, in both directions, so a hand
 * edit, a missing file or a leftover chart fails the test. Generator.Generate supplies paths
 * relative to the repository root together with their text, and the test itself only reads. The
 * other two tests call single steps of the generator directly: the check of a header against its
 * schema, and the quoting of one cell.
 */
using Tolvar.Tools.ChartGen;

namespace Tolvar.Game.Tests.Content;

/// <summary>The committed charts and manifests are exactly what the generator writes, and the generator keeps to the schemas.</summary>
public class GeneratedContentTests
{
    private static readonly string Root = Generator.FindRepoRoot(AppContext.BaseDirectory);

    [Fact]
    public void Committed_content_is_the_generator_output()
    {
        var generated = Generator.Generate(Root);
        var stale = generated
            .Where(f => !File.Exists(Path.Combine(Root, f.Path)) || File.ReadAllText(Path.Combine(Root, f.Path)) != f.Text)
            .Select(f => f.Path).ToList();
        Assert.True(stale.Count == 0, "run `dotnet run --project tools/ChartGen` and commit; stale: " + string.Join(", ", stale));

        // The reverse check looks at file names alone, because the texts have been compared above.
        var expected = generated.Where(f => f.Path.StartsWith("content/charts/")).Select(f => Path.GetFileName(f.Path)).ToHashSet();
        var extra = Directory.GetFiles(Path.Combine(Root, "content/charts"), "*.csv").Select(Path.GetFileName)
            .Where(n => !expected.Contains(n!)).ToList();
        Assert.True(extra.Count == 0, "charts the generator does not write: " + string.Join(", ", extra));
    }

    [Fact]
    public void A_header_that_differs_from_its_schema_is_refused_naming_the_column()
    {
        // Only the last name is wrong. Counting starts at 1 and includes num, so the message must
        // say column 3 and give the expected name, Tier.
        var chart = new Chart("Skill_List_Chart", "num", "Skill_ID", "Tear");
        var error = Assert.Throws<InvalidOperationException>(() => Generator.CheckSchema(Root, chart));
        Assert.Contains("Skill_List_Chart", error.Message);
        Assert.Contains("column 3", error.Message);
        Assert.Contains("Tier", error.Message);
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("say \"hi\"", "\"say \"\"hi\"\"\"")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    public void Cells_are_quoted_only_when_the_dialect_needs_it(string cell, string written) =>
        Assert.Equal(written, Chart.Quote(cell));
}
