/*
 * Walks through the costumes menu in process, invoking the buttons' handlers directly, and takes a
 * picture at each stop. It is one long path: every popup is opened, shot and closed before the
 * next, so the steps depend on their order. Time moves only through StepSeconds, which has to run
 * after each click before the new view is looked at. The pictures are mainly for people to judge;
 * the few assertions check that the expected popup or fill level was reached.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Project.Application.Shell;
using Project.Domain.Battle;
using Project.Infrastructure.SQLite;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.Inventories.Costumes;
using Tolvar.Desktop.Tests.Rendering;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Tolvar.TestSupport;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>
/// Renders the costumes menu as a player sees it: the list, the level-up and option pages, the warning, the option
/// ranges, the awakening popup with 3 of 5 chosen, combining and its result. With TOLVAR_SCREENS set to a folder the
/// pictures are kept there (docs/screens is where they are published).
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class CostumeScreenshotTests(GpuFixture gpu, ITestOutputHelper output) : ScreenTest("tolvar-costume-screens-")
{
    [Fact]
    public void Costume_pictures_show_the_list_the_pages_and_every_popup()
    {
        if (!gpu.Available)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        using var screen = new GameScreen(gpu, data.FullName, seed: 11);
        var (runtime, backend, target) = (screen.Runtime, screen.Backend, screen.Target);
        // The inspector's garb (three slots) draws a high first slot, so a re-roll asks first.
        var draws = new ScriptedRandom(0f, 0.5f, 0.2f, 0.6f, 0f, 0.95f, 0f, 0.4f, 0f, 0.6f);
        var save = PreparedSave.NewGame(data.FullName, random: draws, installCharts: false);
        save.GiveCostume(120002, 3).GiveCostume(120008, 1).LevelCostume(120001, 10).GiveCostume(120001, 3).GiveCostume(120003, 5)
            .Give((int)Project.Enums.ItemType.Scroll, 500);
        StageManager.Reset();
        // Loaded only after the save is complete, so the scene starts with the prepared costumes.
        runtime.Scenes.Load(GameScenes.GamePlay);
        runtime.StepSeconds(0.5f);

        var scene = runtime.FindAll<GamePlayScene>().Single();
        // The third quick-menu toggle opens the costumes menu, which is looked up only after a
        // step.
        scene.quickMenuToggleGroup!.toggles[2].IsOn = true;
        runtime.StepSeconds(0.2f);
        var menu = runtime.FindAll<CostumeMenuView>().Single();
        var tab = menu.costumeView!;
        Shoot(runtime, backend, target, "menu-costumes.png");

        // List index 7 is costume 120008, the one with three option slots.
        tab.listView!.items[7].button!.OnClick.Invoke();
        runtime.StepSeconds(0.1f);
        Shoot(runtime, backend, target, "costume-level-up.png");

        tab.toggles[1].IsOn = true;
        runtime.StepSeconds(0.1f);
        var options = (RandomView)tab.subViews[1];
        // Locks the second slot for the picture. The first stays open, so the re-roll below would
        // throw away its high value and the warning appears.
        options.statItems[1].button!.OnClick.Invoke();
        runtime.StepSeconds(0.1f);
        Shoot(runtime, backend, target, "costume-options.png");

        options.randomButton!.OnClick.Invoke();
        runtime.StepSeconds(0.1f);
        Assert.NotNull(options.randomAlertView);
        Shoot(runtime, backend, target, "costume-option-warning.png");
        // Cancelled, so no re-roll takes place and the warning is out of the way.
        options.randomAlertView!.cancelButton!.OnClick.Invoke();

        tab.optionButton!.OnClick.Invoke();
        runtime.StepSeconds(0.1f);
        Shoot(runtime, backend, target, "costume-option-range.png");
        tab.optionView!.closeButton!.OnClick.Invoke();

        // The option page belongs to the costume chosen before, so it is closed before the first
        // costume in the list is opened.
        options.header.closeButton.OnClick.Invoke();
        tab.listView.items[0].button!.OnClick.Invoke();
        var upgrade = (UpgradeView)tab.subViews[0];
        runtime.StepSeconds(0.1f);
        upgrade.awakeButton!.OnClick.Invoke();
        runtime.StepSeconds(0.1f);
        var awake = upgrade.awakeView!;
        // Three of the five materials are chosen, which is where the 60% below comes from: 3 / 5.
        awake.fundItems[0].button!.OnClick.Invoke();
        awake.fundItems[1].button!.OnClick.Invoke();
        awake.fundItems[2].button!.OnClick.Invoke();
        runtime.StepSeconds(0.1f);
        Assert.Equal("60%", awake.materialFillText!.Text);
        Shoot(runtime, backend, target, "costume-awakening.png");
        awake.closeButton!.OnClick.Invoke();
        upgrade.header.closeButton.OnClick.Invoke();

        tab.combineButton!.OnClick.Invoke();
        runtime.StepSeconds(0.1f);
        var combine = tab.combineView!.popup!;
        // Fills the combine slots automatically, so the picture shows them filled and the combine
        // button has something to work on.
        combine.autoMountButton!.OnClick.Invoke();
        runtime.StepSeconds(0.1f);
        Shoot(runtime, backend, target, "costume-combine.png");
        combine.combineButton!.OnClick.Invoke();
        runtime.StepSeconds(0.2f);
        // The result popup proves that the combining went through, not just that the button was
        // pressed.
        Assert.NotNull(combine.combineResultPopup);
        Shoot(runtime, backend, target, "costume-combine-result.png");
        // Held until now because the game has been running on this save; released before
        // ScreenTest deletes the folder.
        save.Dispose();
    }

    /// <summary>
    /// Pictures go to the folder ScreenCapture chooses, given the test's own data folder.
    /// </summary>
    private Picture Shoot(EngineRuntime runtime, MonoGameBackend backend, RenderTarget2D target, string name) =>
        ScreenCapture.Shoot(runtime, backend, target, ScreenCapture.Folder(data.FullName), name, output);
}
