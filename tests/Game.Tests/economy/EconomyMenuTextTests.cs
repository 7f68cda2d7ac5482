/*
 * Searches the source of three menu folders for GetText calls with a literal Menu_ key and checks
 * each key against the shipped text chart. It reads source and CSV from the repository, so it has
 * to run from inside a checkout. No game code is started.
 */
using System.Text.RegularExpressions;
using Tolvar.Tools.ChartGen;

namespace Tolvar.Game.Tests.Economy;

/// <summary>Every text key the missions, tomb and map menus ask for has a Korean and an English text.</summary>
public sealed partial class EconomyMenuTextTests
{
    private static readonly string Root = Generator.FindRepoRoot(AppContext.BaseDirectory);

    /// <summary>
    /// Only literal keys of letters and underscores are caught; a key put together at run time or
    /// containing a digit goes unchecked.
    /// </summary>
    [GeneratedRegex("GetText\\(\"(Menu_[A-Za-z_]+)\"\\)")]
    private static partial Regex MenuKey();

    [Fact]
    public void Every_menu_key_in_the_three_menus_has_both_languages()
    {
        var keys = new[] { "missions", "tomb", "stage_map" }
            .SelectMany(f => Directory.GetFiles(Path.Combine(Root, "src", "Game", "economy", f), "*.cs"))
            .SelectMany(file => MenuKey().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value))
            .Distinct().ToList();
        // Guards against an empty pass: if the folders or the calling style changed, no keys would
        // be found and the loop below would check nothing.
        Assert.True(keys.Count >= 10, $"only {keys.Count} keys found");

        // Column 1 holds the key, 2 the Korean and 3 the English text. Shorter lines are skipped,
        // and a repeated key makes ToDictionary throw.
        var rows = File.ReadLines(Path.Combine(Root, "content", "charts", "String_Detail_Chart.csv")).Skip(1)
            .Select(l => l.Split(',')).Where(c => c.Length >= 4).ToDictionary(c => c[1], c => (Kr: c[2], Us: c[3]));
        foreach (var key in keys)
        {
            Assert.True(rows.TryGetValue(key, out var texts), $"String_Detail_Chart lacks \"{key}\"");
            Assert.False(string.IsNullOrWhiteSpace(texts.Kr) || string.IsNullOrWhiteSpace(texts.Us), $"\"{key}\" lacks a language");
        }
    }
}
