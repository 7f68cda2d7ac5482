/*
 * Drives the weapon page of the gacha menu inside a running battle and checks what is on screen
 * against what is saved. Each test opens the page through OpenWeaponPage, then draws by pointer or
 * by invoking a button, and steps the world so that the overlays can appear, animate or go. Gems
 * are compared in the save, where the menu and the battle both write the same item.
 */
using System.Numerics;
using Project.Application.Initialization;
using Project.Application.Missions.Countings;
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.UI.Menu.Gachas;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Input;
using Tolvar.Engine.UI;
using Tolvar.Game.Tests.Battle;
using Tolvar.Game.Tests.Battle.Screen;

namespace Tolvar.Game.Tests.Economy.Gacha;

/// <summary>The shipped gacha menu on toggle 7 over a running battle, driven by pointer and keys.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class GachaMenuTests : IDisposable
{
    /// <summary>
    /// Pointer position of the weapon page's ten-draw button, which costs 450 gems.
    /// </summary>
    private static readonly Vector2 DrawTen = new(316, 1181);
    private static readonly Vector2 GachaToggle = new(672, 744);

    /// <summary>
    /// The fixed seed makes the rolls repeat from run to run.
    /// </summary>
    private readonly BattleTestWorld world = new(new RandomSource(3));

    /// <summary>
    /// The 5000 gems saved here are the base of the balances below, such as 5000 - 450 = 4550 after
    /// one ten-draw.
    /// </summary>
    public GachaMenuTests() => world.OpenShippedGamePlay(0.2f, () => new ItemRepository().Save(10000, 1, 5000m));

    public void Dispose() => world.Dispose();

    private GamePlayScene Frame => world.GamePlay;

    /// <summary>
    /// Reads through a new repository, so the figure does not come from an instance the battle or
    /// the menu holds.
    /// </summary>
    private static decimal SavedGems() => new ItemRepository().Find(10000).Count;

    /// <summary>
    /// Press and release get a frame each, since both set in one frame would leave just the last
    /// state to be read.
    /// </summary>
    private void Click(Vector2 at)
    {
        world.Runtime.Input.SetPointer(true, at);
        world.Frame();
        world.Runtime.Input.SetPointer(false, at);
        world.Frame();
    }

    private void Press(Key key)
    {
        world.Runtime.Input.SetKey(key, true);
        world.Frame();
        world.Runtime.Input.SetKey(key, false);
        world.Frame();
    }

    private DrawView OpenWeaponPage()
    {
        Click(GachaToggle);
        world.Step(0.1f);
        return Assert.IsType<GachaView>(Frame.menuView).drawViews[0];
    }

    [Fact]
    public void The_result_overlay_blocks_the_page_and_the_bar_and_is_the_first_thing_escape_closes()
    {
        var page = OpenWeaponPage();
        Click(DrawTen);
        // Two seconds outlast the reveal, which IsShowEnded confirms below.
        world.Step(2f);
        Assert.Equal(4550m, SavedGems());
        Assert.True(page.resultViewer!.IsShowEnded);

        // The page's button and the bar lie under the overlay's backdrop: nothing is spent, the menu stays.
        Click(DrawTen);
        Click(GachaToggle);
        Assert.Equal(4550m, SavedGems());
        Assert.IsType<GachaView>(Frame.menuView);

        // The first Escape takes the overlay alone and leaves the page alive with no popup open;
        // the second one closes the menu.
        Press(Key.Escape);
        Assert.Null(page.resultViewer);
        Assert.Empty(world.Runtime.FindAll<ResultViewer>());
        Assert.True(page.GameObject.IsAlive);
        Assert.False(world.Runtime.FindAll<ModalLayer>().Any(l => l.HasPopup));

        Press(Key.Escape);
        Assert.Null(Frame.menuView);
    }

    [Fact]
    public void Overlays_go_with_their_menu_and_the_battle_saves_its_next_pickup_over_what_the_draw_left()
    {
        var page = OpenWeaponPage();
        // Invoking the buttons directly bypasses pointer hits, so the draw works even with the
        // rate overlay already open.
        page.rateButton!.OnClick.Invoke();
        page.drawButtons[1].button!.OnClick.Invoke();
        world.Step(0.1f);
        Assert.NotEmpty(world.Runtime.FindAll<ResultViewer>());

        Frame.UnselectQuickMenu();
        world.Frame();
        Assert.Empty(world.Runtime.FindAll<ResultViewer>());
        Assert.Empty(world.Runtime.FindAll<RateViewer>());

        // The battle holds its own character while the draw spends 450 gems. Had it saved its
        // count from before the draw, the result would be 5005 instead of 4555.
        Frame.battleView!.Presenter!.Character.TakeReward(new Item(10000, 0, 5m));
        world.Frame();
        Assert.Equal(5000m - 450m + 5m, SavedGems());
    }

    [Fact]
    public void A_redraw_closes_the_result_and_draws_the_next_offer_once_the_reveal_ends()
    {
        var page = OpenWeaponPage();
        page.drawButtons[0].button!.OnClick.Invoke();
        var first = page.resultViewer!;
        Assert.False(first.drawButtons[0].GameObject.ActiveSelf); // hidden during the reveal
        world.Frame();
        var card = Assert.Single(first.items);
        Assert.StartsWith("show_tier_", card.entryAnimationName);
        // Track 0 plays the card's entry animation first and its stay animation after the reveal;
        // the icon is hidden until then.
        Assert.Equal(card.entryAnimationName, card.graphic!.Pose!.State.GetCurrent(0)!.Animation.Name);
        Assert.False(card.iconImage!.GameObject.ActiveSelf);
        world.Step(1.5f);
        Assert.True(first.drawButtons[0].button!.Interactable);
        Assert.Equal(card.stayAnimationName, card.graphic.Pose.State.GetCurrent(0)!.Animation.Name);
        Assert.True(card.iconImage.GameObject.ActiveSelf);

        // After a single draw, the result's first button offers the ten-draw, hence ten cards and
        // another 450 gems. The page then holds a new viewer, so the old one is checked through
        // the variable kept from before.
        first.drawButtons[0].button!.OnClick.Invoke();
        world.Frame();
        Assert.False(first.GameObject.IsAlive);
        Assert.Equal(10, page.resultViewer!.items.Count);
        Assert.Single(world.Runtime.FindAll<ResultViewer>());
        Assert.Equal(5000m - 50m - 450m, SavedGems());
    }
}
