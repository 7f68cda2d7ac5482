/*
 * Renders the collection menu in process on a prepared save and compares the pictures of
 * successive steps. The save is filled before the gameplay scene loads; the test then invokes the
 * buttons' click events and sets the tab directly, steps the runtime and takes a picture. Each new
 * view must differ enough from the one before, which catches a click that opened nothing. Without
 * a graphics device the test writes a line and passes.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Project.Application.Shell;
using Project.Domain.Battle;
using Project.Infrastructure.SQLite;
using Project.Presentation.GamePlay;
using Project.UI.Menu.Collections;
using Project.UI.Menu.Collections.Items;
using Project.UI.Menu.Collections.Monsters;
using Tolvar.Desktop.Tests.Rendering;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Tolvar.TestSupport;
using Xunit.Abstractions;
using Character = Project.Domain.Battle.Character;

namespace Tolvar.Desktop.Tests.Economy;

/// <summary>
/// The collection menu as a player sees it: the monster tiles, a monster's panel, the tiers and a tier's list with
/// bright and dark materials and one collection registered. With TOLVAR_SCREENS set the pictures are kept there
/// (docs/screens is where they are published).
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class CollectionScreenshotTests(GpuFixture gpu, ITestOutputHelper output) : ScreenTest("tolvar-screens-")
{
    /// <summary>
    /// Comparisons are limited to this area, so that movement in the battle above it cannot pass
    /// for a change of menu.
    /// </summary>
    private static readonly Tolvar.Engine.Rect MenuArea = new(0, 600, 632, 680);

    [Fact]
    public void Collection_pictures_show_tiles_a_panel_the_tiers_and_a_tier_list()
    {
        if (!gpu.Available)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        // The fixed seed feeds runtime.Random, which the prepared save also draws from.
        using var screen = new GameScreen(gpu, data.FullName, seed: 11);
        var (runtime, backend, target) = (screen.Runtime, screen.Backend, screen.Target);
        // A player some way in: kills on the first stages' monsters, one collection levelled, one at exactly its cost.
        var save = PreparedSave.NewGame(data.FullName, Project.Presentation.Title.TitlePresenter.DebugDatabase, runtime.Random,
            installCharts: false);
        // The kills must be recorded before the upgrade below, which spends from the first
        // monster's 120.
        save.Kill(1, 120).Kill(2, 50).Kill(3, 31).Kill(4, 8).Kill(5, 77).Kill(6, 12);
        new Project.Application.Menu.MonsterCollections.UpgradeCollectionService(new Project.Domain.Menu.Collections.Monsters.CharacterRepository(),
            new Project.Domain.Menu.Collections.Monsters.ShopRepository().Get()).UpgradeCollection(0);
        // Registration comes after the materials are given. It marks the first collection of tier
        // 1, the one checked at the end.
        save.OwnCollectionMaterials(1, 3).Give(120003, 1).RegisterItemCollection(1, 0);
        // Stage state is reset before the scene loads, so that the battle does not start from what
        // an earlier test left behind.
        StageManager.Reset();
        runtime.Scenes.Load(GameScenes.GamePlay);
        runtime.StepSeconds(0.6f);

        var frame = runtime.FindAll<GamePlayScene>().Single();
        frame.ShowCollectionMenuView();
        runtime.StepSeconds(0.1f);
        // Taken with a null name, so it goes to the test's own folder even when TOLVAR_SCREENS is
        // set.
        var battle = Shoot(runtime, backend, target, null);
        var menu = Assert.IsType<CollectionMenuView>(frame.menuView);
        var monsters = Assert.IsType<MonsterView>(menu.selectedView);
        var tiles = Shoot(runtime, backend, target, "collections-monsters.png");
        // Looks at one strip, x 17 to 615 and y 684 to 900, so that text elsewhere in the menu
        // cannot make up for blank tiles.
        Assert.True(tiles.Ink(new Tolvar.Engine.Rect(17, 684, 598, 216)).Ink > 2_000, "the first row of tiles shows no text");

        monsters.collectionItems[0].button!.OnClick.Invoke();
        // The click only changes state; the runtime has to step before the panel is in the
        // picture.
        runtime.StepSeconds(0.1f);
        var panel = Shoot(runtime, backend, target, "collections-monster-panel.png");
        Assert.True(panel.Differences(tiles, MenuArea) > 20_000, "the panel looks like the tiles");

        // Setting the toggle switches the tab, so selectedView must be read again afterwards: it
        // now holds an ItemView instead of the MonsterView.
        menu.toggles![1].IsOn = true;
        runtime.StepSeconds(0.1f);
        var items = Assert.IsType<ItemView>(menu.selectedView);
        var tiers = Shoot(runtime, backend, target, "collections-items.png");
        Assert.True(tiers.Differences(panel, MenuArea) > 20_000, "the item tab looks like the monster panel");

        items.tierItems[0].button!.OnClick.Invoke();
        runtime.StepSeconds(1.2f);
        var list = Shoot(runtime, backend, target, "collections-tier.png");
        Assert.True(list.Differences(tiers, MenuArea) > 20_000, "the tier's list looks like the tier list");
        // Index 0 is the collection registered in the save above, so this ties the picture to
        // stored data and not just to a changed screen.
        Assert.True(items.collectionList!.items[0].registedImage!.ActiveSelf);
        save.Dispose();
    }

    private Picture Shoot(EngineRuntime runtime, MonoGameBackend backend, RenderTarget2D target, string? name) =>
        // An unnamed picture is only looked at here, never published.
        ScreenCapture.Shoot(runtime, backend, target, name is null ? data.FullName : ScreenCapture.Folder(data.FullName), name ?? "battle.png", output);
}
