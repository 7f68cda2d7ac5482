/*
 * Checks what the monster and item collection presenters send to their views, using recording
 * fakes in place of the real pages. Each presenter test prepares the save with Kill, Own or
 * SaveLevels, builds a presenter over a fake, calls it as the page would and reads the fake's
 * fields. Building a presenter already fills the tiles or tiers; later changes to the save appear
 * after Refresh or after a successful upgrade or registration. Two further tests cover the
 * splitting of monster names and the presence of the menu's texts in both languages.
 */
using Project;
using Project.Domain.Battle.MonsterCollections;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Domain.Menu.Collections.Monsters;
using Project.Presentation.Menu.Collections;
using Tolvar.Game.Tests.Battle;

namespace Tolvar.Game.Tests.Economy.Collections;

/// <summary>What the two collection pages show, against recording views.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class CollectionPresenterTests : CollectionWorld
{
    /// <summary>
    /// Language 2 is English. Call it before building the presenter whose texts are checked, since
    /// an existing one keeps the language it was made with.
    /// </summary>
    private void English() => World.Runtime.Settings.SetInt(LanguageSetting.Key, 2);

    [Fact]
    public void A_tile_shows_MAX_only_when_the_kills_pay_the_next_level_exactly()
    {
        // All three stand at level 0, where the price is 50: exactly 50 gives MAX and a full bar,
        // 75 gives 75/50 = 1.5 without a cap, and 10 gives 0.2. The fourth collection has no kills
        // and still gets a tile.
        Kill(1, 50);
        Kill(2, 75);
        Kill(3, 10);
        var view = new FakeMonsterView();
        // The instance is discarded because its constructor alone fills the tiles.
        _ = new MonsterPresenter(view);

        Assert.Equal(25, view.Amount);
        Assert.Equal(("0", MonsterPresenter.MaxText, 1f), (view.Tiles[0].Level, view.Tiles[0].Count, view.Tiles[0].Fill));
        Assert.Equal(("75/50", 1.5f), (view.Tiles[1].Count, view.Tiles[1].Fill));
        Assert.Equal(("10/50", 0.2f), (view.Tiles[2].Count, view.Tiles[2].Fill));
        Assert.Equal(("0/50", 0f), (view.Tiles[3].Count, view.Tiles[3].Fill));
    }

    /// <summary>
    /// Outer and repeated spaces are dropped and the last word goes below the break. A single word
    /// leaves the upper line empty, so "Wolf" becomes a break followed by "Wolf" and labels keep
    /// two lines.
    /// </summary>
    [Theory]
    [InlineData("Nine-Tailed Fox", "Nine-Tailed\nFox")]
    [InlineData("Lord of the Tomb", "Lord of the\nTomb")]
    [InlineData("  Grim   Reaper ", "Grim\nReaper")]
    [InlineData("Wolf", "\nWolf")]
    public void A_monster_name_goes_over_two_lines_with_the_last_word_below(string name, string label) =>
        Assert.Equal(label, ShopRepository.SplitLabel(name));

    [Fact]
    public void The_panel_shows_current_and_next_level_the_translated_stage_and_takes_presses_only_with_enough_kills()
    {
        Kill(1, 49);
        var view = new FakeMonsterView();
        var presenter = new MonsterPresenter(view);
        var unit = StatCollection.Instance.FindStatUnit(Enums.StatType.STR_Per);

        presenter.SelectCollection(0);
        // No language is set here, so the default Korean texts appear; the one-word name starts
        // with the line break.
        Assert.Equal("\n들쥐", view.PanelLabel);
        Assert.Equal("마을 외곽 1-1", view.Spawn);
        Assert.Equal(["Elimination Lv.0", "0" + unit, "Elimination Lv.1", "2" + unit], view.PanelStat);
        Assert.Equal(("49/50", false), (view.PanelCount, view.Upgradable));

        // With 49 of 50 kills the upgrade is refused, and the view must not be told of a change.
        Assert.False(presenter.UpgradeCollection(0));
        Assert.Equal(0, view.Changed);

        // 49 + 26 = 75 kills. The presenter shows them after Refresh; the upgrade then takes 50,
        // leaving 25 towards the next price of 75.
        Kill(1, 26);
        presenter.Refresh();
        Assert.Equal(("75/50", true), (view.PanelCount, view.Upgradable));
        Assert.True(presenter.UpgradeCollection(0));
        Assert.Equal(1, view.Changed);
        Assert.Equal(["Elimination Lv.1", "2" + unit, "Elimination Lv.2", "3" + unit], view.PanelStat);
        Assert.Equal("25/75", view.PanelCount);

        English();
        presenter = new MonsterPresenter(view); // the page reads the language as it is made
        presenter.SelectCollection(15);         // a tomb monster: no stage lists it
        Assert.Equal("", view.Spawn);
        presenter.SelectCollection(0);
        Assert.Equal("Village Outskirts 1-1", view.Spawn);
    }

    [Fact]
    public void At_the_maximum_level_the_panel_shows_no_next_level()
    {
        // Stores collection 1 at level 10 with 400 kills, so the refusal below comes from the
        // level cap and not from a lack of kills.
        new MonsterCollectionRepository().SaveLevels([(1, 10, 400)]);
        var view = new FakeMonsterView();
        var presenter = new MonsterPresenter(view);
        presenter.SelectCollection(0);
        var unit = StatCollection.Instance.FindStatUnit(Enums.StatType.STR_Per);
        // Two entries instead of four mean that the presenter used the SetSelectedCollectionStat
        // overload without a next level.
        Assert.Equal(["Elimination Lv.10", "11" + unit], view.PanelStat);
        Assert.False(presenter.UpgradeCollection(0));
        Assert.Equal((10, 400), (MonsterRow(1).level, MonsterRow(1).monsterCount));
    }

    [Fact]
    public void Tiers_show_their_names_in_colour_and_a_tier_shows_bright_and_dark_materials_and_its_bonus()
    {
        English();
        // Collection 1 lacks its second weapon, 110002, while these weapons complete the second
        // collection. That gives one row that cannot be registered and one that can.
        Own(110001, 110003, 110004);
        var view = new FakeItemView();
        var presenter = new ItemPresenter(view);

        Assert.Equal(4, view.Tiers.Count);
        Assert.Equal(("[Common]", ItemCollection.Instance.FindTierColor(1), "0.00%"), view.Tiers[0]);
        Assert.Equal("[Epic]", view.Tiers[3].Text);

        // The fake does not follow the selection by itself; the presenter asks the view for the
        // selected tier, so the test sets it before SelectTier.
        view.SelectedTierIndex = 0;
        presenter.SelectTier(0);
        Assert.Equal((false, true, "[Common]"), (view.TiersVisible, view.ListVisible, view.HeaderText));
        Assert.Equal(5, view.Stats.Count);
        Assert.True(view.Materials[(0, 0)]);
        Assert.False(view.Materials[(0, 1)]);
        Assert.Equal((false, false), (view.Registed[0], view.Registable[0]));
        Assert.Equal((false, true), (view.Registed[1], view.Registable[1]));
        var stat = StatCollection.Instance;
        Assert.Equal($"<color=#B0B0B0>[Common]</color> {stat.FindStatLabel(Enums.StatType.STR_Per)} <color=#ff9933>+3{stat.FindStatUnit(Enums.StatType.STR_Per)}</color>",
            view.Stats[0]);

        Assert.False(presenter.RegistCollection(0));
        Assert.True(presenter.RegistCollection(1));
        Assert.Equal(1, view.Changed);
        Assert.True(view.Registed[1]);
        // One of the tier's five collections is registered, 1/5 = 20 %, and both the header and
        // the tier's own entry must follow.
        Assert.Equal(("20.00%", "20.00%"), (view.HeaderFill, view.Tiers[0].Fill));
    }

    [Fact]
    public void The_refresh_of_an_open_tier_updates_its_rows_in_place()
    {
        var view = new FakeItemView();
        var presenter = new ItemPresenter(view);
        view.SelectedTierIndex = 0;
        presenter.SelectTier(0);
        // Opening the tier builds the list once and sets the material amount once for each of its
        // five rows.
        Assert.Equal((1, 5), (view.CollectionAmountCalls, view.MaterialAmountCalls));
        Assert.False(view.Materials[(0, 1)]);

        Own(110001, 110002); // picked up in the battle meanwhile
        presenter.Refresh();

        // Unchanged counts prove that Refresh built no rows anew; rebuilding them under the
        // player's finger would break a press in progress.
        Assert.Equal((1, 5), (view.CollectionAmountCalls, view.MaterialAmountCalls));
        Assert.True(view.Materials[(0, 1)]);
        Assert.True(view.Registable[0]);
    }

    [Fact]
    public void Every_text_the_menu_asks_for_exists_in_both_languages()
    {
        foreach (var language in new[] { 1, 2 })
        {
            World.Runtime.Settings.SetInt(LanguageSetting.Key, language);
            foreach (var key in Project.UI.Menu.Collections.Commons.CollectionTexts.Keys)
                Assert.True(StringDetailChart.GetText(key) != StringDetailChart.Error, $"\"{key}\" is missing in language {language}");
            // Monster names use keys built from the monster id, outside CollectionTexts.Keys, so
            // they are checked row by row from the chart.
            foreach (var row in MonsterCollectionListChart.Instance.GetAll())
                Assert.NotEqual(StringDetailChart.Error, StringDetailChart.GetText($"Monster_Label_{row.monsterId}"));
        }
    }
}
