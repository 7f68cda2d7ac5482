/*
 * Scans the source code of the training and weapon menus for the text keys they request and checks
 * that the text chart has a Korean and an English entry for each. It reads files from the
 * repository and starts no game.
 */
using System.Text.RegularExpressions;
using Tolvar.Tools.ChartGen;

namespace Tolvar.Game.Tests.Progression;

public sealed partial class MenuTextTests
{
    private static readonly string Root = Generator.FindRepoRoot(AppContext.BaseDirectory);

    [Fact]
    public void Every_text_key_the_training_and_weapon_menus_ask_for_has_a_korean_and_an_english_text()
    {
        // Column 1 is the key, and a key that occurs twice makes ToDictionary throw.
        var rows = File.ReadAllLines(Path.Combine(Root, "content", "charts", "String_Detail_Chart.csv")).Skip(1)
            .Select(l => l.Split(',')).ToDictionary(c => c[1], c => (Kr: c[2], Us: c[3]));
        var keys = new[] { "stat_training", "weapons" }
            .SelectMany(d => Directory.GetFiles(Path.Combine(Root, "src", "Game", "progression", d), "*.cs"))
            .SelectMany(f => MenuKey().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Distinct().ToList();

        // Assert.All passes on an empty list, so this guards against a moved folder or a renamed
        // call.
        Assert.True(keys.Count >= 10, "the menus' text keys were not found");
        Assert.All(keys, key =>
        {
            Assert.True(rows.TryGetValue(key, out var texts), $"no text for {key}");
            Assert.False(string.IsNullOrWhiteSpace(texts.Kr) || string.IsNullOrWhiteSpace(texts.Us), $"{key} lacks a language");
        });
    }

    /// <summary>
    /// Finds literal keys of letters and underscores; a key with a digit, or one put together at
    /// run time, is not matched.
    /// </summary>
    [GeneratedRegex("""MenuFrame\.Text\("([A-Za-z_]+)"\)""")]
    private static partial Regex MenuKey();
}
