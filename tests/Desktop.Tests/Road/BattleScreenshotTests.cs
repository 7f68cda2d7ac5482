/*
 * Plays one prepared battle in process and takes four pictures of it. The test configures the game
 * on its own data folder, writes a save with some progress, loads the game scene and steps time by
 * hand between shots. Later pictures are compared with the first one, so the theme stage must be
 * shot before the popup and the tomb floor. Steps run on a seeded random source, and ScreenTest
 * clears the game-wide state afterwards.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Project;
using Project.Application.Initialization;
using Project.Application.Shell;
using Project.Domain.Battle;
using Project.Domain.Charts;
using StageLocationRepository = Project.Domain.Initialization.StageLocationRepository;
using Character = Project.Domain.Battle.Character;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Title;
using Project.UI.Common;
using Tolvar.Desktop.Tests.Rendering;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>
/// Renders the battle screen as a player sees it (a theme stage, a tomb floor, the total-stats popup, the death toast)
/// through the real renderer and judges the pictures. With TOLVAR_SCREENS set to a folder the pictures are kept there
/// (docs/screens is where they are published).
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class BattleScreenshotTests(GpuFixture gpu, ITestOutputHelper output) : ScreenTest("tolvar-screens-")
{
    [Fact]
    public void Battle_pictures_show_the_field_the_panels_the_popup_and_the_toast()
    {
        if (!gpu.Available)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        // Comes before any save code: it configures the game on this data folder and makes the
        // runtime the current one.
        using var screen = new GameScreen(gpu, data.FullName, seed: 11);
        var (runtime, backend, target) = (screen.Runtime, screen.Backend, screen.Target);
        var save = new DatabaseService(TitlePresenter.DebugDatabase);
        save.Connect();
        save.CreateTables();
        new CharacterService(new Project.Domain.Initialization.CharacterRepository(new ItemRepository(), runtime.Random), runtime.Clock).Create();
        new StageLocationService(new StageLocationRepository()).CreateStageLocation();
        // A player some way in: three skills on the strip and potions in their slots.
        var db = SQLiteService.Connection;
        for (var i = 0; i < 3; i++)
        {
            // An item row and a skill row go in under the same id, 160000 to 160002, and the
            // skills take places 0 to 2.
            db.Insert(new ItemTable(0, 160000 + i, 1, 0m));
            db.Insert(new SkillTable(0, 160000 + i, true, true, i, 1));
        }
        new ItemRepository().Add(new Item(10001, 0, 12840m));
        StageManager.Reset();
        runtime.Scenes.Load(GameScenes.GamePlay);

        // Lets the scene build its objects, as the battle view is looked up on the next line.
        runtime.StepSeconds(0.1f);
        var view = runtime.FindAll<GamePlayScene>().Single().battleView!;
        view.autoToggle!.IsOn = true;
        runtime.StepSeconds(8f);
        // Catch the field while a damage number is in the air, as a player mostly sees it.
        for (var i = 0; i < 240 && !DamageShown(view); i++) runtime.Step(1f / 60f);
        runtime.StepSeconds(0.25f);
        var theme = Shoot(runtime, backend, target, "battle-theme.png");

        view.ShowTotalStats();
        runtime.StepSeconds(0.2f);
        var stats = Shoot(runtime, backend, target, "total-stats.png");
        // The battle moves on between the two shots, so a few differences prove nothing; the popup
        // must account for more than 10,000 within its 600 x 600 area.
        Assert.True(stats.Differences(theme, new Tolvar.Engine.Rect(60, 400, 600, 600)) > 10_000, "no popup over the battle");
        view.totalStatsView!.onClose!();

        var character = view.Presenter!.Character;
        // One huge hit a frame until the character dies, with a step after each so the game can
        // react. The step after the loop gives the toast time to appear.
        while (!character.IsDead) { character.ApplyAttack(new StatValue(1e12m), false, 1); runtime.Step(1f / 60f); }
        runtime.StepSeconds(0.3f);
        Assert.Equal(StringDetailChart.GetText("Character_Die"), ToastViewer.For(runtime)!.toastText!.Text);
        Shoot(runtime, backend, target, "death-toast.png");

        // The rows for content 3 and the stage type are set before the scene is loaded again, so
        // the new scene starts on the floor.
        db.Insert(new ContentLocationTable(0, 3));
        db.Insert(new ContentTable(0, 3, false, 1));
        runtime.StepSeconds(1.2f);
        StageManager.Instance.stageType = StageManager.StageType.Content;
        runtime.Scenes.Load(GameScenes.GamePlay);
        runtime.StepSeconds(5f);
        var floor = Shoot(runtime, backend, target, "battle-floor.png");
        Assert.True(floor.Differences(theme, new Tolvar.Engine.Rect(0, 300, 720, 500)) > 10_000, "the floor looks like the theme stage");
    }

    /// <summary>
    /// Labels that are hidden or blank don't count, so the wait ends only on a number that can be
    /// seen.
    /// </summary>
    private static bool DamageShown(BattleView view) =>
        view.monsterDamageViewerGroup!.GameObject.GetComponentsInChildren<Tolvar.Engine.UI.Label>().Any(l => l.GameObject.ActiveInHierarchy && l.Text != "");

    private Picture Shoot(EngineRuntime runtime, MonoGameBackend backend, RenderTarget2D target, string name) =>
        ScreenCapture.Shoot(runtime, backend, target, ScreenCapture.Folder(data.FullName), name, output);
}
