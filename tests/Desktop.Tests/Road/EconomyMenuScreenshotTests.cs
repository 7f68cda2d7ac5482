/*
 * Runs the game world inside the test process and steps its time by hand, so menus can be opened
 * through the scene's own objects and checked both by state and by picture. The save is filled and
 * the design data installed before the GamePlay scene is loaded. From there one path is walked:
 * map, drop popup, closing both, tomb, daily missions, second mission page. After each opening a
 * short stretch of game time passes before the state or the picture is read.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Project.Application.Shell;
using Project.Domain.Battle;
using Project.Infrastructure.SQLite;
using Project.Presentation.GamePlay;
using Project.UI.Menu.Contents;
using Project.UI.Menu.Missions;
using Project.UI.Menu.StageNavigations;
using Project.UI.Navigation;
using Tolvar.Desktop.Tests.Rendering;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Tolvar.Engine.Scenes;
using Tolvar.TestSupport;
using Xunit.Abstractions;
using Character = Project.Domain.Battle.Character;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>
/// Renders the stage map with its drop popup, the Royal Tomb menu and both mission pages over the running battle and
/// checks what a player relies on. With TOLVAR_SCREENS set to a folder the pictures are kept there (docs/screens).
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class EconomyMenuScreenshotTests(GpuFixture gpu, ITestOutputHelper output) : ScreenTest("tolvar-menus-")
{
    [Fact]
    public void The_map_the_tomb_and_the_mission_pages_open_over_the_battle_and_popups_close_first()
    {
        if (!gpu.Available)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        using var screen = new GameScreen(gpu, data.FullName, seed: 11);
        var (runtime, backend, target) = (screen.Runtime, screen.Backend, screen.Target);
        // Stat_Up is counted up to its target of 20 because its reward is taken further down, and
        // the tomb's challenge button is expected to be enabled with these coins.
        var save = PreparedSave.NewGame(data.FullName).Give(10001, 24500m)
            .CountMission("Monster_Hunt", 120).CountMission("Weapon_Up", 10).CountMission("Stat_Up", 20)
            .CountMission("Helper_Up", 12).CountMission("Skill_Up", 3);
        // The prepared save served the charts on their own; the pictures come from the running world again.
        Project.Domain.DesignDataSetup.Install(runtime);
        StageManager.Reset();
        runtime.Scenes.Load(GameScenes.GamePlay);
        runtime.StepSeconds(0.6f);
        var scene = runtime.FindAll<GamePlayScene>().Single();
        Assert.True(scene.battleView!.stageLocationButton!.Interactable);

        scene.ShowStageNavigationMenuView();
        runtime.StepSeconds(0.2f);
        var map = runtime.FindAll<StageNavigationView>().Single();
        // The map opens on the first theme, so there is a next page but no previous one.
        Assert.Equal([true, false], new[] { map.themePanel!.nextButton!.Interactable, map.themePanel.prevButton!.Interactable });
        // Despite its name this picture shows the map already open; it is the reference the popup
        // picture is compared with.
        var battle = Shoot(runtime, backend, target, "map.png");

        map.OnStageLocationItemInfoButtonClick(0);
        runtime.StepSeconds(0.2f);
        var info = Shoot(runtime, backend, target, "map-stage-info.png");
        // Only x 60 to 620 and y 300 to 1000 are compared, so the battle moving outside that area
        // does not count as a popup.
        Assert.True(info.Differences(battle, new Tolvar.Engine.Rect(60, 300, 560, 700)) > 10_000, "no drop popup over the map");

        // Escape closes the popup first, then the map.
        FragmentManager.For(runtime).CloseTop();
        runtime.Step(1f / 60f);
        // The first call must take away the popup and leave the map standing; a second one is
        // needed to get back to the battle.
        Assert.Null(map.stageInfoPopup);
        Assert.True(map.Exists());
        FragmentManager.For(runtime).CloseTop();
        runtime.Step(1f / 60f);
        Assert.False(map.Exists());

        scene.quickMenuToggleGroup!.Select(GamePlayScene.DungeonQuickMenu);
        runtime.StepSeconds(0.2f);
        var tomb = runtime.FindAll<ContentView>().Single();
        Assert.Equal(0, tomb.GetSelectedTombIndex());
        Assert.True(tomb.challengeButton!.Interactable);
        Shoot(runtime, backend, target, "tomb.png");

        scene.ShowQuestMenuView();
        runtime.StepSeconds(0.2f);
        var missions = runtime.FindAll<MissionMenuView>().Single();
        // Opening the missions must replace the tomb menu rather than stack on top of it.
        Assert.False(tomb.Exists());
        var daily = missions.selectedView!;
        // The argument is the row's position in the daily list, not a mission id; the same index
        // finds the row's completed image below.
        Assert.True(daily.presenter!.TakeNormalMissionReward(2)); // Stat_Up, 20 of 20
        runtime.StepSeconds(0.2f);
        Assert.True(daily.missionItems[2].completedImage!.ActiveSelf);
        Assert.True(daily.missionItems[3].button!.Interactable);
        Shoot(runtime, backend, target, "missions-daily.png");

        // Raises the tab button's own click event, so the switch runs through the handler attached
        // to it.
        missions.tabButtons[1].OnClick.Invoke();
        runtime.StepSeconds(0.2f);
        Assert.Equal(1, missions.selectedViewIndex);
        Assert.True(missions.selectedView!.takeRewardAllButton!.Interactable);
        Shoot(runtime, backend, target, "missions-always.png");
        save.Dispose();
    }

    /// <summary>
    /// Returns the picture so that two captures can be compared, as with the map and its popup.
    /// </summary>
    private Picture Shoot(EngineRuntime runtime, MonoGameBackend backend, RenderTarget2D target, string name) =>
        ScreenCapture.Shoot(runtime, backend, target, ScreenCapture.Folder(data.FullName), name, output);
}
