/*
 * Runs the whole game-play scene, with its frame, battle view, presenter and menus, over a seeded
 * battle world and save. The constructor stores the save rows, points the menu origins at
 * CountingMenu, registers the scene and loads it, so a test starts with a battle on screen. Tests
 * then act through buttons, toggles, kills or the Escape key, step time, and check which objects
 * were replaced and which survived. Mission and intent singletons outlive a world, so they are
 * reset both before and after a test.
 */
using Project;
using Project.Application.Missions.Countings;
using Project.Domain.Battle;
using Project.Domain.Charts;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.TotalStats;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Tolvar.Game.Tests.Battle.Screen;

/// <summary>A menu that counts how it is driven.</summary>
internal sealed class CountingMenu : MenuView
{
    public int Initialized, Refreshed;
    public override void Initialize() => Initialized++;
    public override void Refresh() => Refreshed++;
}

[Collection(BattleWorldCollection.Name)]
public sealed class GamePlaySceneTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes the random rolls repeat from run to run. As a field initializer this
    /// runs before the constructor body, so the world exists by the time the save rows are
    /// inserted.
    /// </summary>
    private readonly BattleTestWorld world = new(new RandomSource(7));
    /// <summary>
    /// Holds the menus in order of creation and keeps closed ones, so its count tells how many
    /// times a menu was opened and its last entry is the newest.
    /// </summary>
    private readonly List<CountingMenu> made = [];
    private readonly MenuOrigins menus = new();

    public GamePlaySceneTests()
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        // The save rows go in before the scene loads, because the battle reads its stage and
        // account from them while it is being built.
        SQLiteService.Connection.Insert(new StageLocationTable(0, 1, 1));
        SQLiteService.Connection.Insert(new AccountTable(0, 1, 0));
        PngSizes.Register(world.Runtime.Resources);
        // With the same factory behind each quick-menu button and the quest menu, whichever one
        // opens adds a CountingMenu to the list.
        for (var i = 0; i < menus.quickMenuViewOrigins.Length; i++) menus.quickMenuViewOrigins[i] = Menu;
        menus.missionMenuViewOrigin = Menu;
        world.Runtime.Scenes.Register(BattleView.GamePlayScene, rt => GamePlaySceneLayout.Build(rt, menus));
        world.Runtime.Scenes.Load(BattleView.GamePlayScene);
        world.Step(0.1f);
    }

    public void Dispose()
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        world.Dispose();
    }

    private MenuView Menu(EngineRuntime runtime, Transform container)
    {
        var menu = Ui.CreateElement("Menu", container).GameObject.AddComponent<CountingMenu>();
        made.Add(menu);
        return menu;
    }

    /// <summary>
    /// Looked up afresh at each use, since a reload can replace the scene object. Single also fails
    /// the test if two frames exist at once or none does.
    /// </summary>
    private GamePlayScene Frame => world.Runtime.FindAll<GamePlayScene>().Single();

    /// <summary>
    /// Strikes once per frame until the character is dead, so a blow that does not kill costs just
    /// one more round. One frame also passes after the fatal blow.
    /// </summary>
    private static void Kill(Character character, BattleTestWorld w)
    {
        while (!character.IsDead) { character.ApplyAttack(new StatValue(1e12m), false, 1); w.Frame(); }
    }

    [Fact]
    public void The_character_stands_mid_way_down_the_open_band_and_world_following_bars_draw_under_the_panels()
    {
        var view = Frame.battleView!;
        world.Frame();
        var feet = world.Runtime.MainCamera!.WorldToScreen(view.Presenter!.Character.GetPosition()).Y;
        // The follower's offset from the feet gives the height of the bars over the head, so the
        // character is measured from bars to feet. The middle of that span may lie at most 30
        // units from the middle of the band.
        var head = feet + view.characterStatsViewer!.follower!.CanvasOffset.Y;
        var top = view.stageLocationButton!.GameObject.GetRect().CanvasBounds.Bottom;
        var bottom = GamePlaySceneLayout.TutorialBase.Y;
        Assert.InRange(head, top, bottom);
        Assert.InRange(feet, top, bottom);
        Assert.InRange((head + feet) / 2f, (top + bottom) / 2f - 30f, (top + bottom) / 2f + 30f);

        // The canvas draws its children in order: every layer that follows the world comes before every panel.
        var layers = view.canvas!.Transform.Children
            .Select(c => c.GameObject.GetComponentsInChildren<WorldFollower>(includeInactive: true).Count > 0).ToList();
        // IndexOf gives -1 when nothing matches, so a panel must be found before positions are
        // compared. For layers true, true, false the first panel is at 2 and the last follower at
        // 1, which passes.
        Assert.Contains(false, layers);
        Assert.True(layers.IndexOf(false) > layers.LastIndexOf(true), "a world-following layer draws over a panel");
        // The frame's canvas (quick-menu column, menus) and the pop-ups draw over the whole battle canvas.
        var frameCanvas = world.Runtime.FindAll<Canvas>().Single(c => c.GameObject.Name == "GamePlay Canvas");
        Assert.True(view.canvas.SortOrder < frameCanvas.SortOrder);
    }

    [Fact]
    public void A_death_toasts_and_the_scene_comes_back_a_second_later_showing_the_stored_auto_mode()
    {
        var first = Frame.battleView!;
        first.autoToggle!.IsOn = true;
        Assert.False(first.directionPad!.GameObject.ActiveSelf);
        var character = first.Presenter!.Character;
        // The stage type is set by hand before the kill, so the death is handled as one on a theme
        // stage, which must not open a menu after the reload.
        StageManager.Instance.stageType = StageManager.StageType.Theme;

        Kill(character, world);
        var toast = ToastViewer.For(world.Runtime)!;
        Assert.Equal(StringDetailChart.GetText("Character_Die"), toast.toastText!.Text);
        // The two steps bracket the one-second delay: at 0.8 s the old view is still there, and at
        // 1.2 s a new one has taken its place. The character object is carried over, while the
        // auto toggle gets its value from storage.
        world.Step(0.8f);
        Assert.Same(first, Frame.battleView);
        world.Step(0.4f);

        var second = Frame.battleView!;
        Assert.NotSame(first, second);
        Assert.Same(character, second.Presenter!.Character);
        Assert.True(second.autoToggle!.IsOn);
        Assert.False(second.directionPad!.GameObject.ActiveSelf);
        Assert.Empty(made);
    }

    [Fact]
    public void Quick_menus_swap_in_place_and_closing_rebuilds_the_stats_and_puts_the_quest_bar_back()
    {
        var frame = Frame;
        var bar = frame.tutorialView!.GameObject.GetRect();
        var baseY = bar.AnchoredPosition.Y;

        // The toggle index counts from 0 and the logged menu number from 1, hence menu=2 for
        // Select(1).
        frame.quickMenuToggleGroup!.Select(1);
        var first = Assert.Single(made);
        Assert.Equal(1, first.Initialized);
        Assert.Same(frame.quickMenuViewContainer, first.Transform.Parent);
        Assert.NotEqual(baseY, bar.AnchoredPosition.Y);
        Assert.Contains("log_taskbar_open: acc_lv=1, best_floor=0, menu=2", world.Analytics.Events);

        frame.ShowQuestMenuView();
        Assert.False(first.Exists());
        Assert.Same(frame.quickMenuViewContainer, made[1].Transform.Parent);

        // Just over one second passes, enough for the open menu to have been refreshed at least
        // once.
        world.Step(1.05f);
        Assert.True(made[1].Refreshed >= 1);

        var calc = frame.battleView!.Presenter!.Character.TotalStatCalculater;
        // The stats object is private, so its reference is read by reflection before and after the
        // close. A different reference shows that closing the menu rebuilt the costume stats;
        // equal numbers would have proved nothing.
        var field = typeof(Project.Domain.Calculaters.TotalStatCalculater).GetField("costumeStats",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var costumes = field.GetValue(calc);
        made[1].RequestClose();
        Assert.NotSame(costumes, field.GetValue(calc));
        Assert.False(made[1].Exists());
        Assert.Null(frame.menuView);
        Assert.Equal(baseY, bar.AnchoredPosition.Y);

        // A menu closed by its own button leaves no toggle lit, so the next press opens it again.
        frame.quickMenuToggleGroup.Select(2);
        made[^1].RequestClose();
        Assert.All(frame.quickMenuToggleGroup.toggles, t => Assert.False(t.IsOn));
        frame.quickMenuToggleGroup.Select(2);
        Assert.True(made[^1].Exists());
        Assert.Same(made[^1], frame.menuView);
    }

    [Fact]
    public void A_won_floor_toasts_and_reloads_onto_the_theme_stage_with_the_fourth_quick_menu_open_unreported()
    {
        SQLiteService.Connection.Insert(new ContentLocationTable(0, 2));
        SQLiteService.Connection.Insert(new ContentTable(0, 2, false, 1));
        StageManager.Instance.stageType = StageManager.StageType.Content;
        // The battle loaded by the constructor is on the theme stage, so it has to be rebuilt
        // before the new rows and stage type take effect. The cast below fails the test if the
        // content floor did not come up.
        Frame.RebuildBattleView();
        world.Step(0.1f);
        var floor = (ContentStage)Frame.battleView!.Presenter!.Stage;
        Assert.Empty(made);

        // Iterates over a copy, so that a death changing the monster list cannot break the loop.
        foreach (var m in floor.Monsters.ToList()) m.ApplyAttack(new StatValue(1e12m), false, 1);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, StringDetailChart.GetText("Sweep_Success"), 2),
            ToastViewer.For(world.Runtime)!.toastText!.Text);
        world.Step(1.2f);

        Assert.True(Frame.battleView!.Presenter!.Stage is ThemeStage);
        var menu = Assert.Single(made);
        Assert.Same(menu, Frame.menuView);
        Assert.True(Frame.quickMenuToggleGroup!.toggles[3].IsOn);
        // The menu was opened by the scene and not by a tap, so the usual taskbar event must be
        // absent even though the toggle at index 3 is lit.
        Assert.DoesNotContain(world.Analytics.Events, e => e.StartsWith("log_taskbar_open", StringComparison.Ordinal));

        // Every later reload opens it again until a stage is chosen or the character dies on a theme stage.
        Frame.RebuildBattleView();
        world.Step(0.1f);
        Assert.Equal(2, made.Count);
    }

    [Fact]
    public void The_profile_opens_the_total_stats_which_follow_the_battle_until_closed()
    {
        var view = Frame.battleView!;
        view.characterProfileViewer!.onClick!();
        var popup = view.totalStatsView!;
        Assert.Contains("log_statues_open: acc_lv=1, best_floor=0, menu=1", world.Analytics.Events);
        Assert.DoesNotContain(",", popup.combatPowerText!.Text);
        Assert.NotEqual("0", popup.combatPowerText.Text);
        Assert.All(popup.firstStatLabelTexts.Concat(popup.secondStatLabelTexts), l => Assert.NotEqual("", l.Text));
        var dragon = popup.secondStatTexts[7].Text;
        Assert.StartsWith("0", dragon);

        // The marker text can only disappear if SetChanged makes the open pop-up write its labels
        // again.
        popup.firstStatTexts[0].Text = "stale";
        view.SetChanged();
        Assert.NotEqual("stale", popup.firstStatTexts[0].Text);

        popup.closeButton!.OnClick.Invoke();
        Assert.False(popup.Exists());
    }

    [Fact]
    public void Escape_closes_the_popups_then_the_main_menu_list_then_the_menu_each_through_its_close_path_over_a_blocking_backdrop()
    {
        var frame = Frame;
        var view = frame.battleView!;
        frame.quickMenuToggleGroup!.Select(1);
        world.Frame();
        // Four layers are open from here on, from the bottom up: quick menu, main menu list,
        // settings and total stats. One Escape press must close the topmost and leave those below
        // alone.
        var menu = made.Single();
        frame.menuPanel!.switchButton!.OnClick.Invoke();
        view.OnSettingButtonClick();
        view.ShowTotalStats();
        world.Frame();

        // The top pop-up takes the taps; the backdrop under it blocks the pop-up, list and bar beneath.
        var ui = UiSystem.For(world.Runtime);
        var stats = view.totalStatsView!;
        // The first point hits the pop-up itself. The second lies outside it near a corner, where
        // the hit must be the backdrop and not what is drawn beneath.
        Assert.True(Within(ui.Raycast(new System.Numerics.Vector2(360, 640)), stats.GameObject.Name));
        Assert.Equal("Backdrop", ui.Raycast(new System.Numerics.Vector2(715, 1250))!.Name);

        Press();
        Assert.False(stats.Exists());
        Assert.Null(view.totalStatsView);
        Assert.True(view.settingView.Exists());
        Assert.Equal("Backdrop", ui.Raycast(new System.Numerics.Vector2(715, 1250))!.Name);

        Press();
        Assert.False(view.settingView.Exists());
        Assert.True(frame.menuPanel.IsShown);
        Assert.Equal("Menu Backdrop", ui.Raycast(new System.Numerics.Vector2(715, 1250))!.Name);

        Press();
        Assert.False(frame.menuPanel.IsShown);
        Assert.True(menu.Exists());
        Assert.Same(menu, frame.menuView);

        Press();
        Assert.False(menu.Exists());
        Assert.False(frame.menuView.Exists());
        // With the layers gone, the quick-menu bar receives hits again, so no backdrop was left
        // behind.
        Assert.True(Within(ui.Raycast(new System.Numerics.Vector2(672, 300)), "Quick Menu Bar"));
    }

    /// <summary>
    /// Climbs from the hit object to the root and accepts a name match at any step, the hit object
    /// included, because a raycast often lands on a child. A hit on nothing gives false.
    /// </summary>
    private static bool Within(GameObject? hit, string name)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name == name) return true;
        return false;
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so that successive calls are seen
    /// as separate presses and not as one long hold.
    /// </summary>
    private void Press()
    {
        world.Runtime.Input.SetKey(Tolvar.Engine.Input.Key.Escape, true);
        world.Frame();
        world.Runtime.Input.SetKey(Tolvar.Engine.Input.Key.Escape, false);
        world.Frame();
    }
}
