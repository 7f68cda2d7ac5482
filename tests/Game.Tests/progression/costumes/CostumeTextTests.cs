/*
 * Collects the text keys from the source of the costume screens and looks them up in the text
 * chart under languages 1 and 2.
 */
using System.Text.RegularExpressions;
using Project.Domain.Charts;
using Tolvar.Game.Tests.Shell;
using Tolvar.Tools.ChartGen;

namespace Tolvar.Game.Tests.Progression.Costumes;

/// <summary>Every text key the costume screens ask for is in the shipped text chart, in Korean and in English.</summary>
public sealed partial class CostumeTextTests : ShellWorld
{
    [Fact]
    public void Every_key_the_costume_screens_use_has_both_languages()
    {
        var folder = Path.Combine(Generator.FindRepoRoot(AppContext.BaseDirectory), "src", "Game", "progression", "costumes");
        var keys = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => Key().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Concat(["Info_Awake_S", "Info_Awake_F"])
            .Distinct().ToList();
        // Guards the search itself: with no matches, just the two keys named above would be
        // checked and the test would prove little.
        Assert.True(keys.Count > 20, $"only {keys.Count} keys found");

        try
        {
            foreach (var language in new[] { 1, 2 })
            {
                LanguageSetting.Use(() => language);
                var missing = keys.Where(k => StringDetailChart.GetText(k) is StringDetailChart.Error or "").ToList();
                Assert.True(missing.Count == 0, $"language {language} lacks: {string.Join(", ", missing)}");
            }
            // The two texts must differ, or a chart that ignored the language setting would pass
            // the loop.
            LanguageSetting.Use(() => 1);
            var korean = StringDetailChart.GetText("Costume_Reroll");
            LanguageSetting.Use(() => 2);
            Assert.NotEqual(korean, StringDetailChart.GetText("Costume_Reroll"));
        }
        finally
        {
            // The setting is static and would otherwise carry over into later tests.
            LanguageSetting.Reset();
        }
    }

    /// <summary>
    /// Matches a literal key directly followed by the closing bracket. There is no word boundary,
    /// so SetText("Abc") yields Abc too.
    /// </summary>
    [GeneratedRegex("""(?:Text|GetText)\("([A-Za-z][A-Za-z0-9_]*)"\)""")]
    private static partial Regex Key();
}
