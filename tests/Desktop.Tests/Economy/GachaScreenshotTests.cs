/*
 * Renders the gacha menu in process over the battle and keeps four pictures: weapon page, drawn
 * cards, rates and skill page. The test builds its own save through the game's services, loads the
 * gameplay scene, then drives the menu by invoking click events and setting toggles. Time moves
 * only when the runtime is stepped, so each action is followed by a step long enough for its
 * effect to show. Without a graphics device it writes a line and passes.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Project.Application.Initialization;
using Project.Application.Shell;
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.GamePlay;
using Project.Presentation.Title;
using Project.UI.Menu.Gachas;
using Tolvar.Desktop.Tests.Rendering;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Xunit.Abstractions;
using Character = Project.Domain.Battle.Character;
using StageLocationRepository = Project.Domain.Initialization.StageLocationRepository;

namespace Tolvar.Desktop.Tests.Economy;

/// <summary>
/// The gacha menu as a player sees it over the battle: the weapon page with its level bar, ten cards with the redraws,
/// the weapon rates at a middle level and the skill page. TOLVAR_SCREENS keeps the pictures (docs/screens publishes them).
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class GachaScreenshotTests(GpuFixture gpu, ITestOutputHelper output) : ScreenTest("tolvar-gacha-screens-")
{
    [Fact]
    public void Gacha_pictures_show_the_page_the_cards_the_rates_and_the_skill_page()
    {
        if (!gpu.Available)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        // The fixed seed feeds runtime.Random, used below when the characters are created.
        using var screen = new GameScreen(gpu, data.FullName, seed: 5);
        var (runtime, backend, target) = (screen.Runtime, screen.Backend, screen.Target);
        var save = new DatabaseService(TitlePresenter.DebugDatabase);
        // Connecting and creating the tables come first, as the rows below are written to them.
        save.Connect();
        save.CreateTables();
        new CharacterService(new Project.Domain.Initialization.CharacterRepository(new ItemRepository(), runtime.Random), runtime.Clock).Create();
        new StageLocationService(new StageLocationRepository()).CreateStageLocation();
        // 5000 gems are plenty for the one draw of ten made below.
        new ItemRepository().Add(new Item(10000, 0, 5000m));
        // Two thirds of the way through level 3 (thresholds 150 and 400).
        SQLiteService.Connection.Insert(new GachaTable(0, 200000, 310));
        // Clears stage state left by earlier tests before the scene reads it.
        StageManager.Reset();
        runtime.Scenes.Load(GameScenes.GamePlay);
        runtime.StepSeconds(0.5f);

        var frame = runtime.FindAll<GamePlayScene>().Single();
        // Index 6 is the seventh quick-menu toggle, the one the road test presses by its position.
        frame.quickMenuToggleGroup!.Select(6);
        runtime.StepSeconds(0.3f);
        var menu = Assert.IsType<GachaView>(frame.menuView);
        var weapon = menu.drawViews[0];
        // The bar counts within the level: 310 - 150 = 160 gained out of 400 - 150 = 250 needed.
        Assert.Equal("160 / 250", weapon.experienceText!.Text);
        var page = Shoot(runtime, backend, target, "gacha-weapon.png");

        weapon.drawButtons[1].button!.OnClick.Invoke();
        // The cards are revealed over time; 2.5 seconds must be enough for IsShowEnded to turn
        // true, and a slower reveal needs a longer step here.
        runtime.StepSeconds(2.5f);
        var result = weapon.resultViewer!;
        Assert.True(result.IsShowEnded);
        Assert.Equal(10, result.items.Count);
        Assert.All(result.items, i => Assert.True(i.IsShown));
        var cards = Shoot(runtime, backend, target, "gacha-result.png");
        // Compared only in the middle of the screen, where the cards cover the menu.
        Assert.True(cards.Differences(page, new Tolvar.Engine.Rect(60, 300, 600, 600)) > 10_000, "no result over the menu");
        // The result is dismissed and one frame stepped before the rates open, so that the cards
        // do not cover the next picture.
        result.submitButton!.OnClick.Invoke();
        runtime.Step(1f / 60f);

        weapon.rateButton!.OnClick.Invoke();
        runtime.StepSeconds(0.2f);
        Shoot(runtime, backend, target, "gacha-rates.png");
        weapon.rateViewer!.closeButton!.OnClick.Invoke();

        menu.toggles[2].IsOn = true;
        runtime.StepSeconds(0.2f);
        // The skill page shows no level bar, unlike the weapon page.
        Assert.False(menu.drawViews[2].levelContainer!.ActiveSelf);
        Shoot(runtime, backend, target, "gacha-skill.png");
    }

    private Picture Shoot(EngineRuntime runtime, MonoGameBackend backend, RenderTarget2D target, string name) =>
        ScreenCapture.Shoot(runtime, backend, target, ScreenCapture.Folder(data.FullName), name, output);
}
