/*
 * Presses the buttons of the costumes menu in the running game-play scene and checks the widgets,
 * the save and the reported changes together. A test sets up the save, opens the menu, chooses a
 * costume by list index and works on its level-up or option page or in a popup. Pushes records the
 * menu's change reports, so a refused or cancelled press can be told from one that did something.
 * The battle runs on in the same scene and shares the random source, so draws are queued after the
 * last Step and right before the press that uses them.
 */
using Project;
using Project.Domain.Items;
using Project.Presentation.Menu.Inventories.Costumes;
using Project.UI.Common;
using Project.UI.Menu.Inventories.Costumes;
using static Project.Enums.StatType;

namespace Tolvar.Game.Tests.Progression.Costumes;

/// <summary>The costumes menu in the running game-play scene, driven through its widgets.</summary>
public sealed class CostumeMenuTests : CostumeMenuWorld
{
    /// <summary>
    /// Robe is the costume a new game starts with, worn, at level 1 with one copy. Inspector has
    /// three option slots.
    /// </summary>
    private const int Robe = 120001, Garb = 120002, Inspector = 120008;

    /// <summary>
    /// List items follow chart order, so the chart position of an id is the index Choose needs. An
    /// id missing from the chart would give -1.
    /// </summary>
    private static int Index(int id) => Project.Domain.Charts.CostumeListChart.Instance.GetAll().ToList().FindIndex(r => r.costumeId == id);

    [Fact]
    public void The_list_shows_every_costume_owned_bright_and_the_rest_dark()
    {
        OpenMenu();
        var items = Tab.listView!.items;

        Assert.Equal(12, items.Length);
        // The count text is copies held over the cost of the next level. The robe's 1/1 can be
        // levelled at once.
        Assert.Equal(("Lv.1", "1/1", Tolvar.Engine.Color.White, true), (items[0].levelText!.Text, items[0].countText!.Text,
            items[0].iconImage!.Color, Shown(items[0].mountedImage)));
        Assert.Equal(("Lv.0", "0/0", Tolvar.Engine.Color.Black, false), (items[1].levelText!.Text, items[1].countText!.Text,
            items[1].iconImage!.Color, Shown(items[1].mountedImage)));
    }

    [Fact]
    public void Level_up_wear_lock_and_reroll_each_push_costume_once_and_a_refused_press_pushes_nothing()
    {
        // The garb is owned with no copies: enough to be worn and re-rolled, not to be levelled.
        Own(Garb, 1, 0, options: (STR_Per, 0.5f));
        Scrolls(100);
        OpenMenu();
        Choose(Index(Robe));

        Assert.True(Usable(Upgrade.upgradeButton));
        Upgrade.upgradeButton!.OnClick.Invoke();
        Assert.Equal(["costume"], Pushes);
        Assert.Equal((2, 0m), (Held(Robe).Level, Held(Robe).Count));
        Assert.Equal("Lv.2", Upgrade.header.levelText.Text);
        // The single copy went into level 2, so the button stays visible but can't be used.
        Assert.False(Upgrade.upgradeButton.Interactable);
        // A held or double press gets no further than the rule.
        Upgrade.upgradeButton.OnClick.Invoke();
        Assert.Single(Pushes);

        // Moves from the robe at index 0 to the garb at index 1, which is owned but not worn, so
        // the wear button appears.
        Upgrade.header.nextOrderButton.OnClick.Invoke();
        Assert.True(Usable(Upgrade.mountButton));
        Upgrade.mountButton!.OnClick.Invoke();
        Assert.Equal(2, Pushes.Count);
        Assert.True((Flags(Garb).mounted, Flags(Robe).mounted) == (true, false));
        Assert.False(Shown(Upgrade.mountButton));

        ShowOptions();
        // Locks the garb's one slot. The price rises from 5 to 10, yet with no slot left to draw
        // the re-roll is disabled.
        Options.statItems[0].button!.OnClick.Invoke();
        Assert.Equal("10", Options.randomCostText!.Text);
        Assert.False(Options.randomButton!.Interactable);
        // The second press unlocks the slot again, which brings the price back to 5.
        Options.statItems[0].button!.OnClick.Invoke();
        Draws.Enqueue(0.2f, 0.3f);
        Options.randomButton.OnClick.Invoke();
        // Five reports: level-up, wear, lock, unlock and re-roll. A lock toggle counts as a change
        // of its own.
        Assert.Equal(["costume", "costume", "costume", "costume", "costume"], Pushes);
        Assert.Equal(95m, Held((int)Enums.ItemType.Scroll).Count);
        Assert.Equal(1, MissionCount(RandomPresenter.MissionKey));
    }

    [Fact]
    public void A_costume_not_owned_shows_level_zero_with_its_first_level_stats_and_nothing_to_press()
    {
        OpenMenu();
        Choose(Index(Garb));

        Assert.Equal("Lv.0", Upgrade.header.levelText.Text);
        Assert.Equal(Tolvar.Engine.Color.Black, Upgrade.header.iconImage.Color);
        Assert.False(Shown(Upgrade.upgradeButton) || Shown(Upgrade.mountButton) || Shown(Upgrade.awakeButton));
        Assert.False(Upgrade.mountStatContainer!.ActiveInHierarchy);
        Assert.True(Upgrade.noMountImage!.ActiveInHierarchy);
        // Level 1 of the garb: every hold stat shown from zero, with the arrow.
        var values = Upgrade.holdStatsText!.Text.Split('\n');
        // One line per hold stat; a line without the arrow would mean that no next value is shown.
        Assert.Equal(8, values.Length);
        Assert.All(values, v => Assert.Contains("▶", v));
        // Steps back to the robe, the first in the list, where there is nothing before it to go
        // to.
        Upgrade.header.prevOrderButton.OnClick.Invoke();
        Assert.False(Shown(Upgrade.header.prevOrderButton));
    }

    [Fact]
    public void The_awakening_popup_fills_by_fifths_awakens_at_five_and_empties_the_choice_either_way()
    {
        Own(Garb, 1, 5);
        OpenMenu();
        // Level the robe to the last level through the rule, then look at it again.
        var save = new Project.Domain.Menu.Costumes.Upgrades.CharacterRepository();
        var shop = new Project.Domain.Menu.Costumes.Upgrades.ShopRepository().Get();
        // Saving exactly the cost before each level-up leaves the robe at level 10 with 0 copies.
        // These level-ups bypass the menu, so they add nothing to Pushes.
        for (var level = 1; level < 10; level++)
        {
            new ItemRepository().Save(Robe, level, shop.FindUpgradeProductAtIdAndLevel(Robe, level).upgradeCost);
            Assert.True(new Project.Application.Menu.Costumes.UpgradeCostumeService(save, shop).UpgradeCostume(Index(Robe)));
        }
        Choose(Index(Robe));
        Assert.Equal("Lv.10", Upgrade.header.levelText.Text);
        Assert.True(Usable(Upgrade.awakeButton));
        Assert.False(Shown(Upgrade.upgradeButton));
        // At the last level: current values only, the copies alone, and no "opens at Lv." line.
        Assert.DoesNotContain("▶", Upgrade.holdStatsText!.Text);
        Assert.Equal(CostumeWidgets.Text("Costume_Copies") + " 0", Upgrade.combineText!.Text);
        Assert.False(Shown(Upgrade.awakeViewer!.maxLevelDescriptionText));
        Upgrade.awakeButton!.OnClick.Invoke();
        Step();
        var popup = Upgrade.awakeView!;
        // This 60% is the chance of success from the chart. The 60% checked further down is the
        // fill, 3 of 5 copies, and matches it by coincidence.
        Assert.Equal(string.Format(CostumeWidgets.Text("Costume_Awake_Rate"), "60%"), popup.rateText!.Text);

        for (var i = 0; i < 3; i++) popup.fundItems[1].button!.OnClick.Invoke();
        Assert.Equal(("60%", false), (popup.materialFillText!.Text, popup.awakeButton!.Interactable));
        // Five held, three chosen. The copies are not spent until the awaken button is pressed.
        Assert.Equal("5(-3)", popup.fundItems[1].countText!.Text);
        // Tier 1 has four costumes, so every fund slot is in use.
        Assert.All(popup.fundItems, f => Assert.True(f.GameObject.ActiveInHierarchy));
        // The fifth copy completes the fill, which reads MAX instead of 100% and enables the
        // button.
        for (var i = 0; i < 2; i++) popup.fundItems[1].button!.OnClick.Invoke();
        Assert.Equal(("MAX", true), (popup.materialFillText.Text, popup.awakeButton.Interactable));

        // 0.9 is not below the rate of 0.6, so this awakening fails.
        Draws.Enqueue(0.9f);
        popup.awakeButton.OnClick.Invoke();
        // A failure burns the five chosen copies as well, and it is reported as one change.
        Assert.Equal(0m, Held(Garb).Count);
        Assert.Equal(("0%", 0f), (popup.materialFillText.Text, popup.materialFillImage!.FillAmount));
        Assert.Equal(CostumeWidgets.Text("Info_Awake_F"), ToastViewer.For(Runtime)!.toastText!.Text);
        Assert.Equal(["costume"], Pushes);
        // Escape reaches the popup before the menu.
        PressEscape();
        Assert.Null(Upgrade.awakeView);
        Assert.True(Shown(Menu));
    }

    [Fact]
    public void A_high_unlocked_option_asks_first_and_cancelling_spends_nothing()
    {
        // The fill of 0.95 lies above the 0.9 limit for a warning; the two at 0.1 do not.
        Own(Inspector, 1, 0, false, false, (STR_Per, 0.95f), (INT_Per, 0.1f), (HP_Per, 0.1f));
        Scrolls(40);
        OpenMenu();
        Choose(Index(Inspector));
        ShowOptions();
        Assert.Equal("15", Options.randomCostText!.Text);

        // With a warning due, the press opens the question and leaves scrolls and options alone.
        Options.randomButton!.OnClick.Invoke();
        Step();
        var alert = Options.randomAlertView!;
        Assert.Contains("[ ", alert.descriptionText!.Text);
        alert.cancelButton!.OnClick.Invoke();
        Step();
        Assert.Null(Options.randomAlertView);
        Assert.Equal(40m, Held((int)Enums.ItemType.Scroll).Count);
        Assert.Empty(Pushes);

        // Locking the high slot removes the reason to warn, so the next press re-rolls directly.
        // The price goes from 15 to 20.
        Options.statItems[0].button!.OnClick.Invoke();
        Assert.Equal("20", Options.randomCostText.Text);
        Assert.True(Shown(Options.statItems[0].lockImage));
        // Three slots: the fourth row stays empty and cannot be pressed.
        Assert.False(Options.statItems[3].contentContainer!.ActiveInHierarchy || Options.statItems[3].button!.Interactable);
        // Two unlocked slots take two values each, the type and then the fill.
        Draws.Enqueue(0f, 0.5f, 0f, 0.5f);
        Options.randomButton.OnClick.Invoke();
        Assert.Null(Options.randomAlertView);
        Assert.Equal(20m, Held((int)Enums.ItemType.Scroll).Count);
        // With an argument, Options is the inherited method that reads the stored slots, not the
        // page property of the same name.
        Assert.Equal("STR_Per", Options(Inspector)[0].Type);
    }

    [Fact]
    public void Combining_from_the_tab_shows_the_result_and_a_new_costume_gets_its_options_once()
    {
        Own(Garb, 1, 4, options: (INT_Per, 0.5f));
        OpenMenu();
        Tab.combineButton!.OnClick.Invoke();
        Step();
        var popup = Tab.combineView!.popup!;
        popup.autoMountButton!.OnClick.Invoke();
        // Five copies of the tier allow one batch of four, spread one at a time: the robe gives 1, the garb 3.
        Assert.Equal(("4/4", "4 (-3)", "(+1)"), (popup.mountedMaterialItem!.countText!.Text, popup.materialItems[1].countText!.Text,
            popup.combineCountText!.Text));
        // Tier 1 below 0.7, index 3 of four: the hunter's garb, never owned.
        Draws.Enqueue(0.1f, 0.9f, 0.5f, 0.5f);
        popup.combineButton!.OnClick.Invoke();
        Step();

        // The batch, the new costume and its option draw are reported as a single change.
        Assert.Equal(["costume"], Pushes);
        Assert.Equal((1, 1m), (Held(120004).Level, Held(120004).Count));
        Assert.Single(Options(120004));
        var result = popup.combineResultPopup!;
        Assert.Equal("x1", Assert.Single(result.items).countText!.Text);
        // Escape closes the innermost popup first: the result, then the combine popup, while the
        // tab stays open.
        PressEscape();
        Assert.Null(popup.combineResultPopup);
        Assert.NotNull(Tab.combineView);
        PressEscape();
        Assert.Null(Tab.combineView);
        // The list behind the popup was redrawn: index 3 is the costume just gained.
        Assert.Equal("Lv.1", Tab.listView!.items[3].levelText!.Text);
    }

    [Fact]
    public void Scrolls_spent_in_the_menu_are_not_brought_back_by_the_battle_s_next_save()
    {
        Scrolls(100);
        OpenMenu();
        Choose(Index(Robe));
        ShowOptions();
        Draws.Enqueue(0f, 0.5f);
        Options.randomButton!.OnClick.Invoke();
        Assert.Equal(95m, Held((int)Enums.ItemType.Scroll).Count);

        Scene.battleView!.Presenter!.Character.TakeReward(new Item((int)Enums.ItemType.Scroll, 0, 3m));
        Step();

        // 95 left after the re-roll plus the reward of 3. A battle still counting from 100 would
        // have written 103.
        Assert.Equal(98m, Held((int)Enums.ItemType.Scroll).Count);
    }

    [Fact]
    public void Closing_the_menu_takes_its_open_popups_with_it()
    {
        OpenMenu();
        Tab.combineButton!.OnClick.Invoke();
        // Chosen while the combine popup is open, so that more than one view has to go when the
        // menu closes.
        Choose(Index(Robe));
        Tab.optionButton!.OnClick.Invoke();
        Step();
        Assert.NotNull(Tab.combineView);

        // The same quick toggle that OpenMenu switches on.
        Scene.quickMenuToggleGroup!.toggles[2].IsOn = false;
        Step(2);

        // Searches the whole Runtime, because Menu calls Single and would throw once the view is
        // gone.
        Assert.Empty(Runtime.FindAll<CostumeMenuView>());
        Assert.Empty(Runtime.FindAll<CombineView>());
        Assert.Empty(Runtime.FindAll<OptionView>());
    }
}
