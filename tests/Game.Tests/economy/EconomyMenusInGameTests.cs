/*
 * Opens the stage map, the tomb and the mission menu from a running game-play scene and checks how
 * each works with its owner. Open registers the scene with a chosen set of menus, loads it and
 * returns its frame; the tests then call the views directly and step the world so that the effects
 * take place. The mission counter and the intent manager are static, so they are reset on both
 * sides of each test. The database rows the scene starts from are inserted in the constructor,
 * before a scene is opened.
 */
using Project.Application.Missions.Countings;
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.UI.Menu.Missions;
using Project.UI.Menu.StageNavigations;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using Tolvar.Game.Tests.Battle;
using Tolvar.Game.Tests.Battle.Screen;

namespace Tolvar.Game.Tests.Economy;

/// <summary>The three menus opened from the running game-play frame, headless.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class EconomyMenusInGameTests : IDisposable
{
    private readonly BattleTestWorld world = new(new RandomSource(7));

    public EconomyMenusInGameTests()
    {
        // An earlier test class may have left counts or intents behind, so clearing them only in
        // Dispose would not be enough.
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        SQLiteService.Connection.Insert(new StageLocationTable(0, 1, 1));
        SQLiteService.Connection.Insert(new AccountTable(0, 1, 0));
        PngSizes.Register(world.Runtime.Resources);
    }

    public void Dispose()
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        world.Dispose();
    }

    /// <summary>
    /// The scene must be registered before it is loaded, because the builder closes over the given
    /// menus. The short step builds it, and Single fails if there is not exactly one frame.
    /// </summary>
    private GamePlayScene Open(MenuOrigins menus)
    {
        world.Runtime.Scenes.Register(BattleView.GamePlayScene, rt => GamePlaySceneLayout.Build(rt, menus));
        world.Runtime.Scenes.Load(BattleView.GamePlayScene);
        world.Step(0.1f);
        return world.Runtime.FindAll<GamePlayScene>().Single();
    }

    [Fact]
    public void Without_the_map_the_stage_location_button_is_disabled_and_opens_nothing()
    {
        var frame = Open(new MenuOrigins());
        Assert.False(frame.battleView!.stageLocationButton!.Interactable);
        // Calls the retry callback directly, a route that does not go through the disabled button,
        // and it must not open the map either.
        frame.battleView.onPrepareRetry!();
        world.Frame();
        Assert.Empty(world.Runtime.FindAll<StageNavigationView>());
    }

    [Fact]
    public void The_drop_popup_blocks_the_map_closes_first_on_escape_and_dies_with_the_map()
    {
        var frame = Open(MenuOrigins.Shipped());
        Assert.True(frame.battleView!.stageLocationButton!.Interactable);
        frame.battleView.stageLocationButton.OnClick.Invoke();
        world.Frame();
        var map = world.Runtime.FindAll<StageNavigationView>().Single();
        // The modal layer does not exist until the first popup needs it.
        Assert.Empty(world.Runtime.FindAll<ModalLayer>());

        map.OnStageLocationItemInfoButtonClick(0);
        world.Frame();
        var layer = world.Runtime.FindAll<ModalLayer>().Single();
        Assert.Same(map.stageInfoPopup!.GameObject, layer.TopPopup);
        // Closing the top fragment must take the popup alone: the map stays, and the layer remains
        // but is empty.
        FragmentManager.For(world.Runtime).CloseTop();
        world.Frame();
        Assert.Null(map.stageInfoPopup);
        Assert.True(map.Exists());
        Assert.False(layer.HasPopup);

        map.OnStageLocationItemInfoButtonClick(1);
        // Kept in a local so that the popup can still be asked whether it exists after the map has
        // gone.
        var popup = map.stageInfoPopup!;
        frame.UnselectQuickMenu(); // the map closes by its owner's path
        world.Frame();
        Assert.False(map.Exists());
        Assert.False(popup.Exists());
    }

    [Fact]
    public void Holding_a_floor_button_walks_to_the_last_floor_and_stops_there_with_the_list_following()
    {
        var frame = Open(MenuOrigins.Shipped());
        frame.quickMenuToggleGroup!.Select(GamePlayScene.DungeonQuickMenu);
        world.Frame();
        var tomb = world.Runtime.FindAll<Project.UI.Menu.Contents.ContentView>().Single();
        Assert.Equal(0, tomb.GetSelectedTombIndex());
        Assert.False(tomb.floorUpButton!.Interactable);
        Assert.False(tomb.challengeButton!.Interactable); // a new game holds no 10,000 coins

        // The button is pressed and not released, so the two seconds of stepping produce repeated
        // moves down the list.
        tomb.floorDownButton!.OnPointerDown(null!);
        world.Step(2f);
        var last = tomb.tombItems.Count - 1;
        Assert.Equal(last, tomb.GetSelectedTombIndex());
        // Reaching the last floor disables the button although the pointer is still down, which
        // ends the walk.
        Assert.False(tomb.floorDownButton.Interactable);
        // The expected scroll position comes from the presenter's own formula for the last of last
        // + 1 items, so the check follows the selection and not a fixed number.
        Assert.Equal(Project.Presentation.Menu.Contents.ContentPresenter.ListPosition(last, last + 1), tomb.tombList!.VerticalNormalizedPosition);
        tomb.floorDownButton.OnPointerUp(null!);

        // Coins covering the price light the challenge button at the next refresh.
        new ItemRepository().Save(new Item(10001, 0, 10000m));
        tomb.Refresh();
        Assert.True(tomb.challengeButton.Interactable);
    }

    [Fact]
    public void Gems_paid_by_a_mission_survive_the_battles_next_inventory_save()
    {
        var frame = Open(MenuOrigins.Shipped());
        world.Runtime.MakeCurrent();
        // Twenty counts complete the mission whose reward is taken below; with too few the take
        // would not return true.
        for (var i = 0; i < 20; i++) CountMissionService.Instance.CountMission("Stat_Up");
        // Read after the counting and before the take, so the difference at the end holds just the
        // two payments.
        var before = new ItemRepository().Find(10000).Count;

        frame.ShowQuestMenuView();
        world.Frame();
        var page = world.Runtime.FindAll<MissionMenuView>().Single().selectedView!;
        Assert.True(page.presenter!.TakeNormalMissionReward(2));
        // The battle picks up gems after the take, and saves its inventory.
        frame.battleView!.Presenter!.Character.TakeReward(new Item(10000, 0, 5m));
        world.Frame();

        // 50 gems come from the mission and 5 from the battle. A battle unaware of the mission's
        // payment would save before + 5 and wipe out the 50.
        Assert.Equal(before + 50m + 5m, new ItemRepository().Find(10000).Count);
    }
}
