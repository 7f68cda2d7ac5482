/*
 * Collects the text keys of the helpers menu and looks each one up in languages 1 and 2. Keys come
 * from a fixed list, from the helper and potion setting charts and from the stat names, so a new
 * chart row is covered without touching the test. The language is a shared setting, so it is reset
 * at the end even when a lookup fails.
 */
using Project.Domain.Charts;
using Tolvar.Game.Tests.Shell;
using Tolvar.Tools.ChartGen;

namespace Tolvar.Game.Tests.Progression;

/// <summary>Every text the helpers menu asks for exists in Korean and in English.</summary>
public sealed class HelperTextsTests : ShellWorld
{
    [Fact]
    public void Every_key_of_the_menu_reads_in_both_languages_and_formats_keep_their_place_holder()
    {
        var keys = MenuTexts.HelperKeys
            .Concat(HelperListChart.Instance.GetAll().Select(h => $"Servant_Label_{h.id}"))
            .Concat(PotionSettingChart.Instance.GetAll().SelectMany(s => new[]
                { $"Potion_Setting_Label_{s.potionSettingId}", $"Potion_Setting_Title_{s.potionSettingId}", $"Potion_Setting_Desc_{s.potionSettingId}" }))
            .Concat(Project.Domain.Menu.Helpers.Character.StatTypes.Select(t => t.ToString()))
            .ToArray();
        try
        {
            foreach (var language in new[] { 1, 2 })
                ReadAll(keys, language);
        }
        finally
        {
            LanguageSetting.Reset();
        }
    }

    private static void ReadAll(string[] keys, int language)
    {
        {
            LanguageSetting.Use(() => language);
            foreach (var key in keys)
            {
                // Blank text and the chart's error text both count as missing, and the message
                // names the key and language.
                var text = StringDetailChart.GetText(key);
                Assert.False(string.IsNullOrWhiteSpace(text) || text == StringDetailChart.Error, $"{key} in language {language}");
            }
            // Without the place holder, formatting would drop the rate or the held amount and
            // raise no error.
            Assert.Contains("{0}", StringDetailChart.GetText("Helper_Awake_Rate"));
            Assert.Contains("{0}", StringDetailChart.GetText("Potion_Held"));
        }
    }
}
