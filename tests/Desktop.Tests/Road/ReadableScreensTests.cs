using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Project;
using Project.Application.Initialization;
using Project.Application.Shell;
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using Tolvar.Desktop.Tests.Rendering;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Xunit.Abstractions;
using Character = Project.Domain.Battle.Character;
using StageLocationRepository = Project.Domain.Initialization.StageLocationRepository;
using Vector2 = System.Numerics.Vector2;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>
/// The screens a player reads closely, drawn by the real renderer: the settings popup, the controls with monsters
/// crowding them while a skill and the dash cool down, and the attendance card after a take. With TOLVAR_SCREENS set
/// to a folder the pictures are kept there (docs/screens is where they are published).
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class ReadableScreensTests(GpuFixture gpu, ITestOutputHelper output) : ScreenTest("tolvar-readable-")
{
    private string Folder => Environment.GetEnvironmentVariable("TOLVAR_SCREENS") is { Length: > 0 } keep ? keep : data.FullName;

    [Fact]
    public void The_settings_popup_and_the_crowded_controls_read_clearly()
    {
        if (!gpu.Available)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        using var screen = new GameScreen(gpu, data.FullName, seed: 5);
        var (runtime, backend, target) = (screen.Runtime, screen.Backend, screen.Target);
        var save = new DatabaseService(TitlePresenter.DebugDatabase);
        save.Connect();
        save.CreateTables();
        new CharacterService(new Project.Domain.Initialization.CharacterRepository(new ItemRepository(), runtime.Random), runtime.Clock).Create();
        new StageLocationService(new StageLocationRepository()).CreateStageLocation();
        var db = SQLiteService.Connection;
        for (var i = 0; i < 3; i++)
        {
            db.Insert(new ItemTable(0, 160000 + i, 1, 0m));
            db.Insert(new SkillTable(0, 160000 + i, true, true, i, 1));
        }

        StageManager.Reset();
        runtime.Scenes.Load(GameScenes.GamePlay);
        runtime.StepSeconds(3f);
        var view = runtime.FindAll<GamePlayScene>().Single().battleView!;

        view.OnSettingButtonClick();
        runtime.StepSeconds(0.2f);
        var settings = Shoot(runtime, backend, target, "settings.png");
        view.settingView!.onClose!();
        runtime.StepSeconds(0.2f);

        // Monsters crowd the pad and the buttons while a skill and the dash cool down.
        var character = view.Presenter!.Character;
        var camera = runtime.MainCamera!;
        var monsters = runtime.FindAll<Monster>().Where(m => m.ActiveSelf).Take(6).ToList();
        Vector2[] spots = [new(140, 1110), new(300, 1190), new(500, 1160), new(640, 1120), new(680, 760), new(90, 1000)];
        character.InputDash();
        runtime.StepSeconds(0.6f);
        monsters[0].Transform.Position = character.GetPosition() + new Vector2(1f, 0f);
        character.InputCast(0);
        runtime.StepSeconds(0.3f);
        for (var i = 0; i < 12; i++)
        {
            for (var k = 0; k < monsters.Count; k++)
            {
                monsters[k].Transform.Position = camera.ScreenToWorld(spots[k]);
                if (i % 6 == 0) monsters[k].ApplyAttack(new StatValue(1m), k % 2 == 0, 1);
            }

            runtime.Step(1f / 60f);
        }

        var controls = Shoot(runtime, backend, target, "battle-controls.png");

        // The chosen sound option ("On") is dark ink on its light tab, not white on white.
        var chosen = settings.Ink(new Tolvar.Engine.Rect(330, 646, 88, 48));
        Assert.True(chosen.Ink > 120, $"the chosen option is hard to read: {chosen.Ink} ink pixels");
        // A cooling skill and the dash show their time over a darkened icon: bright text on dark around it.
        foreach (var (name, area) in new[] { ("skill", new Tolvar.Engine.Rect(262, 940, 64, 64)), ("dash", new Tolvar.Engine.Rect(462, 1156, 72, 72)) })
        {
            var (ink, _, total) = controls.Ink(area);
            Assert.True(ink > total / 20, $"the {name}'s cooldown does not read: {ink} of {total}");
        }
    }

    [Fact]
    public void The_attendance_card_after_a_take_keeps_its_reward_under_the_mark()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        Directory.CreateDirectory(Folder);
        var shot = Path.Combine(Folder, "attendance-taken.png");
        var (code, log) = HostProcess.Run("--data-dir", Path.Combine(data.FullName, "save"), "--frames", "140",
            "--click", At(TitleScene.StartButtonArea.Center, 10),
            "--click", At(PrologueScene.SkipButtonArea.Center, 40),
            "--click", At(AttendanceCheckView.ButtonArea.Center, 90),
            "--screenshot", shot);
        Assert.True(code == 0, log);
        output.WriteLine($"attendance-taken.png: {shot}");

        // Day 1 is taken, day 2 is not: the veil keeps the card's rounded corner (its outer corner pixel is the panel's
        // as on day 2), and the reward still shows beside the mark.
        var picture = Picture.Load(shot);
        var (taken, open) = (picture[60, 331], picture[214, 331]);
        Assert.True(Math.Abs(taken.Red - open.Red) + Math.Abs(taken.Green - open.Green) + Math.Abs(taken.Blue - open.Blue) < 40,
            $"the taken veil is square over a round card: corner {taken} against {open}");
        Assert.True(picture.Ink(new Tolvar.Engine.Rect(89, 376, 50, 50)).EdgeShades > 20, "the reward is hidden under the mark");
    }

    private static string At(Vector2 canvas, int frame) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{canvas.X:0},{canvas.Y:0}@{frame}");

    private Picture Shoot(EngineRuntime runtime, MonoGameBackend backend, RenderTarget2D target, string name) =>
        ScreenCapture.Shoot(runtime, backend, target, Folder, name, output);
}
