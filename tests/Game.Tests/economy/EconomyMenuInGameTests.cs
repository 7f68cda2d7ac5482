/*
 * Opens the coin shop and the making menu over a running battle and checks that both sides agree
 * on the item counts. The battle keeps its own inventory and saves it, so a price that reached
 * only the database would be undone by the next save. The tests therefore spend first, hand the
 * hero a reward, run a frame and then read the stored count. World frames are needed between the
 * steps, because menus open and close and saves happen there.
 */
using Project.Application.Initialization;
using Project.Application.Missions.Countings;
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.Makings.Badges;
using Project.Presentation.Menu.Makings.Items;
using Project.Presentation.Menu.Shops;
using Project.UI.Menu;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Input;
using Tolvar.Engine.Scenes;
using Tolvar.Game.Tests.Battle;
using Tolvar.Game.Tests.Battle.Screen;
using InitialRepository = Project.Domain.Initialization.CharacterRepository;

namespace Tolvar.Game.Tests.Economy;

/// <summary>The shipped coin shop and making menu opened over a running battle on a new game.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class EconomyMenuInGameTests : IDisposable
{
    private const int Coin = 10001, Undead = 10003;
    private readonly BattleTestWorld world = new(new RandomSource(7));

    public EconomyMenuInGameTests() => world.OpenShippedGamePlay();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up anew on each use. Hero needs the battle view and its presenter, so both work only
    /// after the constructor has opened the game-play scene.
    /// </summary>
    private GamePlayScene Frame => world.GamePlay;
    private Character Hero => Frame.battleView!.Presenter!.Character;
    private static decimal Held(int itemId) => new ItemRepository().Find(itemId).Count;

    [Fact]
    public void A_purchase_reaches_the_battle_before_its_next_save_so_a_pickup_lands_on_top_of_the_price()
    {
        new ItemRepository().Save(Coin, 1, 1000);
        Frame.quickMenuToggleGroup!.Select(7);
        world.Frame();
        var shop = Assert.IsType<ShopView>(Frame.menuView);
        shop.productItems[0].button!.OnClick.Invoke();
        // The first product costs 600: 1000 - 600 = 400.
        Assert.Equal(400m, Held(Coin));
        Hero.TakeReward(new Item(Coin, 0, 5m));
        world.Frame();
        // 400 + 5 = 405. A battle that still counted 1000 coins would have saved 1005 and given
        // the price back.
        Assert.Equal(405m, Held(Coin));
    }

    [Fact]
    public void Crafting_and_a_badge_reach_the_battle_at_once_and_escape_closes_the_making_menu()
    {
        // Stock for both steps is saved before the menu opens; the craft below uses up the 10
        // Undead exactly.
        new ItemRepository().Save(Undead, 1, 10);
        new ItemRepository().Save(Coin, 1, 100_000);
        Frame.ShowMakingMenuView();
        world.Frame();
        var menu = Assert.IsType<MultipleMenuView>(Frame.menuView);

        var badges = Assert.IsType<BadgeView>(menu.selectedView);
        // Measured before the badge is made, so that the later comparison shows its effect on the
        // running hero and not just in the database.
        var strength = Hero.TotalStatCalculater.CalculateStrength().value;
        badges.listView!.items[0].makingButton!.OnClick.Invoke();
        world.Frame();
        Assert.True(Hero.TotalStatCalculater.CalculateStrength().value > strength);

        menu.toggles![1].IsOn = true;
        world.Frame();
        var crafting = Assert.IsType<ItemView>(menu.selectedView);
        // Crafting takes two clicks: the list item picks the recipe, then the making view's own
        // button carries it out.
        crafting.listView!.items[0].makingButton!.OnClick.Invoke();
        crafting.makingView!.makingButton!.OnClick.Invoke();
        Assert.Equal(0m, Held(Undead));
        Hero.TakeReward(new Item(Undead, 0, 3m));
        world.Frame();
        // 0 + 3 = 3; a battle that had missed the craft would have saved 10 + 3 = 13.
        Assert.Equal(3m, Held(Undead));

        // The key is held for one frame and released in the next, like a real press.
        world.Runtime.Input.SetKey(Key.Escape, true);
        world.Frame();
        world.Runtime.Input.SetKey(Key.Escape, false);
        world.Frame();
        Assert.Null(Frame.menuView);
        // The frame dropping its reference is not enough; the menu object itself must be destroyed
        // too.
        Assert.False(menu.Exists());
    }
}
