/*
 * Builds a save through the game's own services and repositories, loads the battle inside the test
 * process and captures the training and weapon menus as pictures. The database must be connected
 * and its tables created before the character, items and stage location are written, and all of
 * that comes before the scene is loaded. Midway the unchanged weapon menu is drawn repeatedly
 * through Frame, to check that the renderer's kept pictures match a fresh drawing. Shoot takes the
 * published pictures and checks their width.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Project;
using Project.Application.Initialization;
using Project.Application.Menu.Stats;
using Project.Application.Shell;
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.Inventories.Weapons;
using Project.Presentation.Title;
using Project.UI.Menu;
using Tolvar.Desktop.Tests.Rendering;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Xunit.Abstractions;
using Character = Project.Domain.Battle.Character;
using StageLocationRepository = Project.Domain.Initialization.StageLocationRepository;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>
/// Renders the training and weapon menus over the battle as a player sees them. With TOLVAR_SCREENS set to a folder
/// the pictures are kept there (docs/screens is where they are published).
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class MenuScreenshotTests(GpuFixture gpu, ITestOutputHelper output) : ScreenTest("tolvar-menus-")
{
    [Fact]
    public void Menu_pictures_show_the_training_rows_the_weapon_list_and_the_upgrade_pages()
    {
        if (!gpu.Available)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        using var screen = new GameScreen(gpu, data.FullName, seed: 11);
        var (runtime, backend, target) = (screen.Runtime, screen.Backend, screen.Target);
        var save = new DatabaseService(TitlePresenter.DebugDatabase);
        save.Connect();
        save.CreateTables();
        new CharacterService(new Project.Domain.Initialization.CharacterRepository(new ItemRepository(), runtime.Random), runtime.Clock).Create();
        new StageLocationService(new StageLocationRepository()).CreateStageLocation();
        var items = new ItemRepository();
        // Strength trained to level 12 through the training service, then coins that cover some rows and not others.
        items.Save(10001, 1, 100_000);
        var training = new UpgradeStatService(new Project.Domain.Menu.Stats.CharacterRepository(), new Project.Domain.Menu.Stats.ShopRepository().Get());
        // Strength starts at level 1, so 11 upgrades bring it to 12; the 100,000 coins saved above
        // pay for these and the health levels.
        for (var i = 0; i < 11; i++) training.UpgradeStat(Enums.StatType.STR);
        for (var i = 0; i < 4; i++) training.UpgradeStat(Enums.StatType.HP);
        // Has to follow the training, which needs the larger amount; from here the menu shows what
        // 160 coins can buy.
        items.Save(10001, 1, 160);
        // Weapons: the first enhanced with copies to tier up, the second owned, the fourth at its maximum level.
        var weapons = Project.Domain.Charts.WeaponListChart.Instance;
        items.Save(10002, 1, 240);
        // The arguments after the id are level and count: level 6 with 12 copies.
        items.Save(weapons.FindAtIndex(0).weaponId, 6, 12);
        items.Save(weapons.FindAtIndex(1).weaponId, 1, 3);
        items.Save(weapons.FindAtIndex(3).weaponId, 40, 1);
        StageManager.Reset();
        runtime.Scenes.Load(GameScenes.GamePlay);
        runtime.StepSeconds(0.1f);
        var frame = runtime.FindAll<GamePlayScene>().Single();
        // Auto is on for three seconds before the first menu opens, so the pictures show a battle
        // under way.
        frame.battleView!.autoToggle!.IsOn = true;
        runtime.StepSeconds(3f);

        frame.quickMenuToggleGroup!.Select(0);
        runtime.StepSeconds(0.2f);
        Shoot(runtime, backend, target, "menu-training.png");

        frame.quickMenuToggleGroup.Select(1);
        runtime.StepSeconds(0.2f);
        Shoot(runtime, backend, target, "menu-weapons.png");
        // Drawn again unchanged, the menu and the still panels come from their kept pictures from the third frame on,
        // and look as drawn.
        var drawn = Frame(backend, target);
        // No game time passes between these draws, so the scene stays the same. With the first
        // drawing above, the loop's last pass is the fourth frame, past the point where kept
        // pictures take over.
        var kept = drawn;
        for (var i = 0; i < 3; i++) kept = Frame(backend, target);
        // Proves that kept pictures were really used; without it the comparison below could pass
        // by drawing everything afresh.
        Assert.InRange(backend.Renderer.GroupPicturesShown, 2, 30);
        // Takes the largest channel difference of each pixel, then the largest of those: (10, 20,
        // 30) against (11, 20, 28) gives 2. Bytes are subtracted as integers, so negative
        // differences do not wrap. Alpha is left out here, while the pixel count in the next line
        // compares whole colours.
        var worst = drawn.Zip(kept, (a, b) => new[] { a.R - b.R, a.G - b.G, a.B - b.B }.Max(Math.Abs)).Max();
        output.WriteLine($"kept menu picture: {drawn.Zip(kept).Count(p => p.First != p.Second)} pixels differ, by at most {worst}");
        Assert.InRange(worst, 0, 2);

        // The weapon list is one page of a menu with several, so it is reached through the
        // selected view; the casts fail if another menu is open.
        var tab = (WeaponView)((MultipleMenuView)frame.menuView!).selectedView!;
        tab.list!.items[0].button!.OnClick.Invoke();
        runtime.StepSeconds(0.2f);
        Shoot(runtime, backend, target, "weapon-enhance.png");

        var popup = tab.upgradeView!;
        popup.toggles[1].IsOn = true;
        runtime.StepSeconds(0.2f);
        Shoot(runtime, backend, target, "weapon-tier-up.png");

        // Returns from the tier-up page to the enhance page before choosing index 3, the fourth
        // weapon, which was saved at level 40.
        popup.toggles[0].IsOn = true;
        popup.SelectWeapon(3);
        runtime.StepSeconds(0.2f);
        Shoot(runtime, backend, target, "weapon-max-level.png");
    }

    /// <summary>
    /// Draws the current state once without advancing the game and returns its pixels row by row,
    /// so the point (x, y) is at y * Width + x.
    /// </summary>
    private static Microsoft.Xna.Framework.Color[] Frame(MonoGameBackend backend, RenderTarget2D target)
    {
        backend.Device.SetRenderTarget(target);
        backend.DrawFrame(System.Numerics.Matrix3x2.Identity, new Rectangle(0, 0, target.Width, target.Height));
        // The target is released from the device before its pixels are read back.
        backend.Device.SetRenderTarget(null);
        var pixels = new Microsoft.Xna.Framework.Color[target.Width * target.Height];
        target.GetData(pixels);
        return pixels;
    }

    private void Shoot(EngineRuntime runtime, MonoGameBackend backend, RenderTarget2D target, string name) =>
        Assert.True(ScreenCapture.Shoot(runtime, backend, target, ScreenCapture.Folder(data.FullName), name, output).Width == EngineInfo.CanvasWidth);
}
