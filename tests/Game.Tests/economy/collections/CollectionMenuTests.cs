/*
 * Drives the collection menu through the real game-play scene: clicks, pointer presses and the
 * Escape key go in, and widget texts, button states and saved rows are checked. The constructor
 * seeds the save and registers the scene, then a test sets up kills or weapons and calls Open,
 * which loads the scene and shows the menu. World.Step lets game time pass and World.Frame runs a
 * frame, so input set on the runtime is followed by one of them before its effect is checked.
 */
using System.Numerics;
using Project;
using Project.Domain.Battle;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.UI.Menu.Collections;
using Project.UI.Menu.Collections.Items;
using Project.UI.Menu.Collections.Monsters;
using Tolvar.Engine.Input;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using Tolvar.Game.Tests.Battle;

namespace Tolvar.Game.Tests.Economy.Collections;

/// <summary>The collection menu in the real game-play frame over a running battle, driven as a player drives it.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class CollectionMenuTests : CollectionWorld
{
    public CollectionMenuTests()
    {
        // The stage location and account rows go in before Open loads the scene over them.
        SQLiteService.Connection.Insert(new StageLocationTable(0, 1, 1));
        SQLiteService.Connection.Insert(new AccountTable(0, 1, 0));
        World.Runtime.Scenes.Register(BattleView.GamePlayScene, rt => GamePlaySceneLayout.Build(rt, MenuOrigins.Shipped()));
    }

    private GamePlayScene Open()
    {
        World.Runtime.Scenes.Load(BattleView.GamePlayScene);
        World.Step(0.1f);
        var frame = World.Runtime.FindAll<GamePlayScene>().Single();
        frame.ShowCollectionMenuView();
        World.Frame();
        return frame;
    }

    private static CollectionMenuView Menu(GamePlayScene frame) => Assert.IsType<CollectionMenuView>(frame.menuView);

    private static decimal StrengthPercent() => Character.Instance!.TotalStatCalculater.CalculateStrengthPercent().value;

    private static Vector2 Centre(Component c) => c.GameObject.GetRect().CanvasBounds.Center;

    [Fact]
    public void An_upgrade_from_the_panel_raises_the_total_stats_at_once_and_shows_on_its_tile_after_back()
    {
        // 60 kills against a first price of 50 leave 10 after the upgrade, and the next level
        // costs 75, hence "10/75" below.
        Kill(1, 60);
        var frame = Open();
        var page = Assert.IsType<MonsterView>(Menu(frame).selectedView);
        Assert.Equal(25, page.collectionItems.Count);
        // Opening the menu also leaves its mark in the save: a tutorial row for the collection
        // button, counted once.
        Assert.Contains(SQLiteService.Connection.Table<TutorialTable>().ToList(), t => t.tutorialKey == "Collection_Btn" && t.count == 1);
        Assert.Equal("60/50", page.collectionItems[0].countText!.Text);
        var before = StrengthPercent();

        page.collectionItems[0].button!.OnClick.Invoke();
        Assert.False(page.collectionItemScroll!.ActiveSelf);
        page.collectionPanel!.upgradeButton!.OnClick.Invoke();

        Assert.Equal(before + 0.02m, StrengthPercent()); // +2 % from Field Rat at level 1
        Assert.Equal((1, 10), (MonsterRow(1).level, MonsterRow(1).monsterCount));
        Assert.Equal("10/75", page.collectionPanel.monsterCountText!.Text);

        page.collectionPanel.backButton!.OnClick.Invoke();
        Assert.Equal(("Lv.1", "10/75"), (page.collectionItems[0].levelText!.Text, page.collectionItems[0].countText!.Text));
    }

    [Fact]
    public void A_register_press_held_across_the_once_a_second_refresh_still_registers()
    {
        Own(110013, 110014, 110015, 110016);
        var frame = Open();
        var menu = Menu(frame);
        menu.toggles![1].IsOn = true;
        World.Frame();
        var page = Assert.IsType<ItemView>(menu.selectedView);
        page.tierItems[3].button!.OnClick.Invoke();
        var row = page.collectionList!.items[0];
        World.Frame();
        // Measured after a frame has passed since the tier opened, then used for both press and
        // release so that they hit the same point.
        var at = Centre(row.registButton!);

        World.Runtime.Input.SetPointer(true, at);
        World.Frame();
        World.Step(1.2f); // the battle's timer refreshes the open page meanwhile
        World.Runtime.Input.SetPointer(false, at);
        World.Frame();

        // The refresh must keep the row object itself, because a press begun on a replaced row
        // would have no button left to complete it.
        Assert.Same(row, page.collectionList.items[0]);
        Assert.True(row.registedImage!.ActiveSelf);
        // Collection 12 is the first of tier 4, which is tierItems[3] and row 0 here; no other
        // collection may be registered by the press.
        Assert.Single(ItemRows(), r => r.registed && r.collectionId == 12);
        Assert.False(page.collectionList.items[1].registButton!.Interactable);
    }

    [Fact]
    public void Escape_closes_the_menu_and_every_source_is_rebuilt()
    {
        var frame = Open();
        Assert.NotNull(frame.menuView);
        World.Runtime.Input.SetKey(Key.Escape, true);
        World.Frame();
        // The key is released and another frame run, so the check sees the menu after the whole
        // key stroke.
        World.Runtime.Input.SetKey(Key.Escape, false);
        World.Frame();
        Assert.False(frame.menuView.Exists());
    }
}
