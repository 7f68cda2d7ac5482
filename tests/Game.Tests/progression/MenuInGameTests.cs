/*
 * Plays the training, total stats and weapon menus over a running battle, from the quick-menu bar
 * to the save. Page opens a menu by its toggle; a test then works the buttons, directly or through
 * simulated pointer and key input, and runs frames so that the input and the battle's saving take
 * effect. Coins and stones live in the save, which both the menus and the battle write, so the
 * amounts are chosen to show whether one side overwrote the other. The popup tests cover closing
 * order and lifetime.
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
using Project.Presentation.Menu.Characters.Stats;
using Project.Presentation.Menu.Inventories.Weapons;
using Project.Presentation.Menu.TotalStats;
using Project.UI.Menu;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Input;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using Tolvar.Game.Tests.Battle;
using Tolvar.Game.Tests.Battle.Screen;
using InitialRepository = Project.Domain.Initialization.CharacterRepository;

namespace Tolvar.Game.Tests.Progression;

/// <summary>The shipped training and weapon menus opened from the quick-menu bar over a running battle on a new game.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class MenuInGameTests : IDisposable
{
    private readonly BattleTestWorld world = new(new RandomSource(7));

    public MenuInGameTests() => world.OpenShippedGamePlay();

    public void Dispose() => world.Dispose();

    private GamePlayScene Frame => world.GamePlay;
    /// <summary>
    /// Fetched anew on each use, so a reading taken after a menu action reflects the battle's
    /// present character.
    /// </summary>
    private Character Hero => Frame.battleView!.Presenter!.Character;

    /// <summary>
    /// A frame must run before the menu's selected page is read. The casts throw if the toggle
    /// opened a different kind of menu or page, so a wrong index fails here.
    /// </summary>
    private T Page<T>(int toggle) where T : SubView
    {
        Frame.quickMenuToggleGroup!.Select(toggle);
        world.Frame();
        return (T)((MultipleMenuView)Frame.menuView!).selectedView!;
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so two calls in a row count as two
    /// separate presses.
    /// </summary>
    private void Press(Key key)
    {
        world.Runtime.Input.SetKey(key, true);
        world.Frame();
        world.Runtime.Input.SetKey(key, false);
        world.Frame();
    }

    /// <summary>
    /// Asks the repository on each call, so it gives the stored amount and not what a page shows.
    /// </summary>
    private static decimal Held(int itemId) => new ItemRepository().Find(itemId).Count;

    /// <summary>
    /// Training costs 10 of the 100 coins, and the battle then picks up 5. The result must be 95; a
    /// battle still counting from 100 would store 105.
    /// </summary>
    [Fact]
    public void Training_strength_raises_the_battles_strength_and_the_battle_saves_its_pickup_on_top_of_the_spent_coins()
    {
        new ItemRepository().Save(10001, 1, 100);
        var page = Page<StatsView>(0);
        var strength = Hero.TotalStatCalculater.CalculateStrength();
        Assert.Equal(6, page.statItems.Count);

        // Training hangs on pressing the button down, not on a completed click, which is what
        // allows holding it.
        page.statItems[0].button!.onDown!();

        Assert.True(Hero.TotalStatCalculater.CalculateStrength().value > strength.value);
        Assert.Equal(90m, Held(10001));
        Hero.TakeReward(new Item(10001, 0, 5m));
        world.Frame();
        Assert.Equal(95m, Held(10001));
        Assert.Equal("Lv.2", page.statItems[0].levelText!.Text);
    }

    /// <summary>
    /// Starts three levels below the maximum of 250, so a held button has to repeat and then stop
    /// by itself.
    /// </summary>
    [Fact]
    public void Holding_a_rows_button_trains_until_the_maximum_and_the_button_gives_way_to_the_mark()
    {
        var row = SQLiteService.Connection.Table<StatTable>().ToList().Single(r => r.statType == "Critical_Rate");
        row.statLevel = 247;
        SQLiteService.Connection.Update(row);
        // Enough coins that the maximum, not the price, ends the training.
        new ItemRepository().Save(10001, 1, 1_000_000_000);
        var page = Page<StatsView>(0);
        var item = page.statItems[5];
        // Aims a real pointer at the button, so hit testing and the repeat while holding are part
        // of the test.
        var centre = item.button!.GameObject.GetRect().CanvasBounds.Center;

        world.Runtime.Input.SetPointer(true, centre);
        // The two seconds must be long enough for at least three trainings; any surplus shows that
        // holding on does not pass 250.
        world.Step(2f);
        world.Runtime.Input.SetPointer(false, centre);
        world.Frame();

        Assert.Equal(250, SQLiteService.Connection.Table<StatTable>().ToList().Single(r => r.statType == "Critical_Rate").statLevel);
        // The mission counts once per level gained: 250 - 247 = 3.
        Assert.Equal(3, PresenterWorld.MissionCount(1004));
        Assert.False(item.button.GameObject.ActiveSelf);
        Assert.True(item.maxLevelImage!.ActiveSelf);
        Assert.Equal(("Lv.250", "MAX Lv.250"), (item.levelText!.Text, item.maxLevelText!.Text));
    }

    [Fact]
    public void The_total_stats_popup_is_modal_and_escape_closes_it_before_the_menu()
    {
        var page = Page<StatsView>(0);
        page.totalStatsButton!.OnClick.Invoke();
        world.Frame();
        var popup = world.Runtime.FindAll<TotalStatsView>().Single();
        // The popup sits below a modal layer in the object tree; the layer is reached through the
        // popup's parents.
        var layer = popup.GameObject.GetComponentInParent<ModalLayer>()!;
        Assert.True(layer.HasPopup);

        Press(Key.Escape);

        Assert.Empty(world.Runtime.FindAll<TotalStatsView>());
        Assert.NotNull(Frame.menuView);
        Press(Key.Escape);
        // A reference to a destroyed view need not be null, so it is turned into null when the
        // view no longer exists, and either state passes.
        Assert.Null(Frame.menuView.Exists() ? Frame.menuView : null);
    }

    [Fact]
    public void Weapons_enhance_and_wear_from_the_popup_and_no_popup_outlives_its_menu()
    {
        var stones = new ItemRepository();
        stones.Save(10002, 1, 100);
        // Gives the second weapon level 1 so that it can be worn later. Weapons are kept through
        // the same repository as stones, and one without a save, like index 2, shows Lv.0.
        stones.Save(PreparedWeapon(1), 1, 0);
        var page = Page<WeaponView>(1);
        Assert.Equal(24, page.list!.items.Count);
        Assert.Equal("Lv.0", page.list.items[2].levelText!.Text);

        page.list.items[0].button!.OnClick.Invoke();
        var popup = page.upgradeView!;
        var enhance = (EnhanceView)popup.views[0];
        enhance.enhanceButton!.onDown!();
        Assert.Equal(2, new ItemRepository().Find(PreparedWeapon(0)).Level);
        // One enhancement takes the first weapon to level 2 and costs 3 of the 100 stones.
        Assert.Equal(97m, Held(10002));
        Assert.False(IntentManager.ContainsKey(IntentManager.StatsKey)); // the battle has taken it

        // Moves the popup from the first weapon to the next in order, so the mount button below
        // acts on weapon 1.
        enhance.nextOrderButton!.OnClick.Invoke();
        enhance.mountButton!.OnClick.Invoke();
        Assert.True(SQLiteHelper.FindFirst<WeaponTable>(nameof(WeaponTable.weaponId), PreparedWeapon(1)).mounted);
        Assert.True(popup.toggles[1].GameObject.ActiveSelf);

        // Switching to another menu destroys the weapon menu, and its popup with it.
        Frame.quickMenuToggleGroup!.Select(0);
        world.Frame();
        // The variable still holds a reference, so the test asks whether the object exists instead
        // of comparing with null.
        Assert.False(popup.Exists());
    }

    /// <summary>
    /// Weapons are addressed by their position in the chart, which keeps the tests free of concrete
    /// weapon ids.
    /// </summary>
    private static int PreparedWeapon(int index) => Project.Domain.Charts.WeaponListChart.Instance.FindAtIndex(index).weaponId;
}
