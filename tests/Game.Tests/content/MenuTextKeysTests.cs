/*
 * Searches the C# sources under src/Game for text keys written as literals and looks each one up
 * in the string chart. The chart comes from Generator.Generate, not from the committed file, so
 * the result follows the generator even before its output is written. Keys built at run time do
 * not match the pattern and are not checked.
 */
using System.Text.RegularExpressions;
using Tolvar.Tools.ChartGen;

namespace Tolvar.Game.Tests.Content;

/// <summary>Every text key the menus ask for by name exists in the text chart with both a Korean and an English text.</summary>
public sealed partial class MenuTextKeysTests
{
    private static readonly string Root = Generator.FindRepoRoot(AppContext.BaseDirectory);

    // A key passed on its own as a literal: EconomyWidgets.Text("Shop_Title"), StringDetailChart.GetText("All_STR").
    [GeneratedRegex("""\b(?:Get)?Text\("([A-Za-z][A-Za-z0-9_]*)"\)""")]
    private static partial Regex KeyCall();

    [Fact]
    public void Every_key_named_in_the_game_code_has_both_languages()
    {
        var chart = Generator.Generate(Root).Single(f => f.Path.EndsWith("String_Detail_Chart.csv", StringComparison.Ordinal)).Text;
        // The cells used are 1 for the key, 2 for Korean and 3 for English. A key that occurs
        // twice makes ToDictionary throw.
        var rows = chart.Split('\n').Skip(1).Where(l => l.Length > 0).Select(l => l.Split(',')).Where(c => c.Length >= 4)
            .ToDictionary(c => c[1], c => (Kr: c[2], Us: c[3]));
        var missing = new List<string>();
        var seen = 0;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (Match m in KeyCall().Matches(File.ReadAllText(file)))
            {
                var key = m.Groups[1].Value;
                seen++;
                if (!rows.TryGetValue(key, out var texts) || texts.Kr.Length == 0 || texts.Us.Length == 0)
                    missing.Add($"{Path.GetRelativePath(Root, file)}: \"{key}\"");
            }
        }
        // Without this floor a pattern that matched nothing would leave missing empty and the test
        // would pass.
        Assert.True(seen > 20, $"only {seen} key uses found: the pattern no longer matches the code");
        Assert.True(missing.Count == 0, "text keys without both languages:\n" + string.Join("\n", missing.Distinct()));
    }
}
