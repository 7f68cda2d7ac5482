/*
 * Drives the helpers menu through its own buttons while a battle runs, and checks that the two
 * stay in step. Open selects the quick toggle and returns the page; a test then invokes click
 * handlers and compares the page, the save and the battle's character. Menu and battle both write
 * to the save, so several steps change a stored value behind one side's back and check that it
 * survives. Popups share a stack that closes from the top, above the menu itself.
 */
using Project;
using Project.Application.Initialization;
using Project.Application.Missions.Countings;
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.Inventories;
using Project.Presentation.Menu.Inventories.Helpers;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.UI;
using Tolvar.Game.Tests.Battle;
using Tolvar.Game.Tests.Battle.Screen;
using HelperRepository = Project.Domain.Menu.Helpers.CharacterRepository;

namespace Tolvar.Game.Tests.Progression;

/// <summary>The shipped helpers menu opened from quick toggle 6 over the real battle of a new game.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class HelpersMenuTests : IDisposable
{
    /// <summary>
    /// A fixed seed keeps the battle's random course the same from run to run.
    /// </summary>
    private readonly BattleTestWorld world = new(new RandomSource(3));

    public HelpersMenuTests() => world.OpenShippedGamePlay();

    public void Dispose() => world.Dispose();

    private GamePlayScene Frame => world.GamePlay;
    /// <summary>
    /// Looked up on each use, so assertions see the character the battle's presenter holds at that
    /// moment.
    /// </summary>
    private Character Battle => Frame.battleView!.Presenter!.Character;

    /// <summary>
    /// Toggles count from 0 and menu ids from 1, hence the subtraction. The menu is searched for
    /// after a frame has run, and Single fails if none or several are open. Rows and items a test
    /// wants shown should be saved before this call.
    /// </summary>
    private HelperView Open()
    {
        Frame.quickMenuToggleGroup!.Select(HelpersMenuView.MenuId - 1);
        world.Frame();
        return world.Runtime.FindAll<HelpersMenuView>().Single().HelperPage!;
    }

    private static HelperTable Stored(int helperId) => SQLiteService.Connection.Table<HelperTable>().First(r => r.helperId == helperId);

    [Fact]
    public void Training_the_starter_raises_the_battle_bonus_at_once_and_keeps_the_battles_experience()
    {
        var page = Open();
        Assert.True(page.skillPointContainer!.ActiveSelf);
        Assert.Equal("1", page.skillPointText!.Text);
        Assert.All(page.helperStatItems, s => Assert.True(s.Pressable));
        Assert.Equal(StatValue.Zero, Battle.GetHelper()!.GetStats()!.FindStat(Enums.StatType.STR_Per));

        // The page is already open with the older experience, so 640 survives the click only if
        // saving the training leaves the stored value alone.
        SQLiteService.Connection.Execute("UPDATE HelperTable SET experiencePoint = 640 WHERE helperId = 130001");
        page.helperStatItems[0].onClick!();

        // No frame runs between the click and this line, so the bonus must reach the battle within
        // the click itself.
        Assert.Equal(new StatValue(1m), Battle.GetHelper()!.GetStats()!.FindStat(Enums.StatType.STR_Per));
        // The key is gone once the battle has picked up the stat change; if it stayed, the change
        // would still be waiting.
        Assert.False(IntentManager.ContainsKey(IntentManager.StatsKey));
        var row = Stored(130001);
        Assert.Equal((1, 1, 640L), (row.strengthPercentLevel, row.usedSkillPoint, row.experiencePoint));
        Assert.Equal("0", page.skillPointText.Text);
        Assert.All(page.helperStatItems, s => Assert.False(s.Pressable));
        // The coloured part is the next value: at level 1 the line shows the current 1 and offers
        // 2%.
        Assert.Contains("<color=#ffe819>2%</color>", page.helperStatItems[0].statText!.Text);
    }

    [Fact]
    public void The_awakening_popup_is_modal_closes_first_on_escape_spends_in_step_with_the_battle_and_dies_with_the_menu()
    {
        var items = new ItemRepository();
        // Exactly the starter's price of 20 and 10, so the success further down empties both
        // stocks.
        items.Save(10004, 1, 20m);
        items.Save(10005, 1, 10m);
        var page = Open();
        page.helperAwakeningButton!.OnClick.Invoke();
        var layer = world.Runtime.FindAll<ModalLayer>().Single();
        Assert.Same(page.helperAwakeningPopup!.GameObject, layer.TopPopup);

        // Closes the topmost entry, as Escape does: the popup goes first and the menu under it
        // stays.
        FragmentManager.For(world.Runtime).CloseTop();
        Assert.False(page.IsAwakeningPopupOpen);
        Assert.Single(world.Runtime.FindAll<HelpersMenuView>());

        page.helperAwakeningButton.OnClick.Invoke();
        // Swapped in just before the attempts so that the battle uses up none of the scripted
        // values earlier in the test. At a rate of 0.5, 0.9 fails and 0.1 succeeds.
        world.Runtime.Random = new ScriptedRandom(0.9f, 0.1f);
        page.helperAwakeningPopup.awakeButton!.OnClick.Invoke();
        Assert.True(page.IsAwakeningPopupOpen);
        // A failed attempt costs nothing and leaves the popup open for another try.
        Assert.Equal(20m, items.Find(10004).Count);
        page.helperAwakeningPopup.awakeButton.OnClick.Invoke();
        Assert.True(Stored(130001).awakened);
        Assert.False(page.helperAwakeningPopup.costContainer!.ActiveSelf);
        Assert.Equal("MAX Lv.40", page.helperAwakeningPopup.awakeMaxLevelText!.Text);

        // The battle re-read its inventory with the menu's change: a pickup now adds to what the menu left.
        Battle.TakeReward(new Item(10004, 0, 5m));
        world.Frame();
        // 20 - 20 + 5 = 5; a battle still counting from its old 20 would have stored 25.
        Assert.Equal(5m, items.Find(10004).Count);

        // The popup is still open here, so this also shows that closing the menu takes its modal
        // layer along.
        Frame.UnselectQuickMenu();
        world.Frame();
        Assert.Empty(world.Runtime.FindAll<ModalLayer>());
        Assert.Empty(world.Runtime.FindAll<HelpersMenuView>());
    }

    [Fact]
    public void Choosing_a_second_helper_changes_the_companion_and_a_potion_choice_reaches_the_battle_slot()
    {
        var helpers = new HelperRepository();
        var owned = helpers.Get();
        // Level 1 is what makes the second helper owned; it is saved before the page opens so that
        // the page offers the choice.
        owned.helpers[1].Level = 1;
        helpers.Save(owned);
        var page = Open();

        page.helperToggles[1].onSelected!();
        Assert.True(page.helperMountingButton!.GameObject.ActiveSelf);
        page.helperMountingButton.OnClick.Invoke();
        // The battle's companion has changed without a frame in between.
        Assert.Equal(130002, Battle.GetHelper()!.GetStats()!.GetHelperId());
        Assert.True(page.helperMountedImage!.ActiveSelf);

        var potions = page.potionSettingView!;
        potions.OnSettingItemClick(0);
        Assert.True(potions.IsOpen);
        // Choice 1 is the second potion of the health slot, 10010, which the battle's setting must
        // then hold.
        potions.OnMountItemClick(1);
        potions.OnValueButtonClick(-1);
        var setting = Battle.GetPotionSetting();
        Assert.Equal(10010, setting.potionIds![Enums.StatType.HP]);
        Assert.False(potions.settingItems[0].ShowsPlus);
        // The potion panel closes before the menu, in the same order as the awakening popup.
        FragmentManager.For(world.Runtime).CloseTop();
        Assert.False(potions.IsOpen);
        Assert.Single(world.Runtime.FindAll<HelpersMenuView>());
    }
}
