/*
 * Checks that the shipped charts can serve the gacha menu: the texts it asks for exist, and what
 * the rate charts can roll has something to give. The tests share no state beyond the language
 * setting, and the second joins each rate chart with its item list.
 */
using Project.Domain.Charts;
using Project.UI.Menu.Gachas;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Economy.Gacha;

/// <summary>The shipped data the gacha menu relies on.</summary>
public sealed class GachaContentTests : ShellWorld
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_text_the_menu_asks_for_exists_in_both_languages(int language)
    {
        // GetText takes no language, so the setting has to be in place before the first lookup.
        Runtime.Settings.SetInt(LanguageSetting.Key, language);
        Assert.All(GachaView.TextKeys, key =>
        {
            var text = StringDetailChart.GetText(key);
            // StringDetailChart.Error counts as a missing text, and passing the key makes the
            // failure name it.
            Assert.False(string.IsNullOrWhiteSpace(text) || text == StringDetailChart.Error, key);
        });
    }

    [Fact]
    public void The_skill_gacha_keeps_one_level_and_every_roll_of_the_others_has_an_item()
    {
        Assert.Single(ShopSkillGachaRateChart.Instance.GetAll());
        var weapons = WeaponListChart.Instance.GetAll();
        foreach (var row in ShopWeaponGachaRateChart.Instance.GetAll())
        foreach (var (tier, p) in row.tierRates!)
        foreach (var (rating, q) in row.ratingRates!)
            if (p > 0 && q > 0) Assert.Contains(weapons, w => w.tier == tier && w.rating == rating);
        foreach (var row in ShopCostumeGachaRateChart.Instance.GetAll())
        foreach (var (tier, p) in row.tierRates!)
            if (p > 0) Assert.NotEmpty(CostumeListChart.Instance.FindAtTier(tier));
        foreach (var row in ShopSkillGachaRateChart.Instance.GetAll())
        foreach (var (tier, p) in row.tierRates!)
            if (p > 0) Assert.NotEmpty(SkillListChart.Instance.FindAtTier(tier));
    }
}
