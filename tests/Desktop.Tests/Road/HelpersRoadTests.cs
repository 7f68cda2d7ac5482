/*
 * Drives the built game with click lists timed by frame, then judges its save in one test and its
 * screenshots in the other. Prepare fills a save in a subfolder and closes it, ToMenu supplies the
 * clicks up to the open helpers menu, and Play runs the game and requires exit code 0. Later
 * clicks are offsets from MenuFrame, so they move along with the click that opens the menu. xUnit
 * creates a new instance for each test, so the data folder is not shared between them, and Dispose
 * removes it.
 */
using System.Globalization;
using System.Numerics;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Menu.Inventories.Helpers;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using SQLite;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.TestSupport;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>
/// The built game on a prepared save, driven through the helpers menu (quick toggle 6) as a player would, then its
/// save read back; also the menu's published pictures (kept in TOLVAR_SCREENS when set, docs/screens is where they go).
/// </summary>
public sealed class HelpersRoadTests(ITestOutputHelper output) : IDisposable
{
    private const int MenuFrame = 200;
    /// <summary>
    /// At this speed a minute of battle takes 60 * 60 / 6 = 600 frames, so the run lasts 360 + 600
    /// = 960 frames. The division is between integers; a divisor of 3600 keeps it exact.
    /// </summary>
    private const int TimeScale = 6;
    private const int HealthPotion = 10009;
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tolvar-helpers-");

    public void Dispose() => data.Delete(recursive: true);

    private static string At(Vector2 point, int frame) => HostProcess.At(point, frame);

    /// <summary>
    /// Toggle 6 is the sixth button, hence 6 - 1 steps of 74: its centre lies at y 268 + 370 + 32 =
    /// 670.
    /// </summary>
    private static Vector2 QuickToggle => new(GamePlaySceneLayout.ColumnX + 32, 268 + (6 - 1) * 74 + 32);

    // Title, prologue skip and the attendance calendar, then the helpers menu.
    private static List<string> ToMenu() => [.. HostProcess.IntoBattle, "--click", At(QuickToggle, MenuFrame)];

    /// <summary>
    /// The save is disposed as the method returns, so the game process finds it closed. Different
    /// names give independent saves under the one data folder.
    /// </summary>
    private string Prepare(string name, Action<PreparedSave> steps)
    {
        var folder = Path.Combine(data.FullName, name);
        using var save = PreparedSave.NewGame(folder);
        steps(save);
        return folder;
    }

    /// <summary>
    /// The log is written before the exit code is checked, so a failed run still shows its output.
    /// </summary>
    private void Play(string folder, int frames, string? shot, List<string> clicks, int timeScale = 1)
    {
        var (code, log) = HostProcess.Play(folder, frames, clicks, shot, timeScale);
        output.WriteLine(log);
        Assert.Equal(0, code);
    }

    [Fact]
    public void Training_the_starter_and_setting_a_potion_save_soundly_and_the_battle_drinks_it()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        // Stage 1-3 scratches a new character within the minute (1-1 hardly does, by design).
        var folder = Prepare("road", save => save.Give(HealthPotion, 5m).OnStage(1, 3));
        var clicks = ToMenu();
        // Train strength, then the health slot: the first jeolpyeon at 90% (four steps up from 50%), then close all.
        clicks.AddRange(["--click", At(HelperScreenPoints.Train(0), MenuFrame + 20),
            "--click", At(HelperScreenPoints.PotionSlot(0), MenuFrame + 40),
            "--click", At(HelperScreenPoints.PotionChoice(0), MenuFrame + 60)]);
        // The presses fall on frames 280, 290, 300 and 310, before the menu is closed at 340.
        for (var i = 0; i < 4; i++) clicks.AddRange(["--click", At(HelperScreenPoints.ThresholdUp, MenuFrame + 80 + i * 10)]);
        // A second click on the toggle that opened the menu closes it; auto is switched on 20
        // frames later, at 360.
        clicks.AddRange(["--click", At(QuickToggle, MenuFrame + 140),
            "--click", At(BattleScreenLayout.AutoToggleArea.Center, MenuFrame + 160)]);
        // A minute of battle on auto after the menu closed.
        Play(folder, MenuFrame + 160 + 60 * 60 / TimeScale, null, clicks, TimeScale);

        var file = Directory.GetFiles(folder, "tolvar*.db").Single();
        using var db = new SQLiteConnection(file, SQLiteOpenFlags.ReadOnly);
        Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
        var helpers = db.Table<HelperTable>().ToList();
        // Four rows are expected although the player owns just the starter. Their order matters
        // too, because the first row is taken as the starter below.
        Assert.Equal([130001, 130002, 130003, 130004], helpers.Select(h => h.helperId));
        var starter = helpers[0];
        // One click on the train button must have bought exactly one level for one skill point.
        Assert.Equal((true, 1, 1), (starter.mounted, starter.strengthPercentLevel, starter.usedSkillPoint));
        Assert.All(helpers.Skip(1), h => Assert.Equal((0, false), (h.level, h.mounted)));
        var slot = db.Table<PotionSettingTable>().Single();
        // The threshold is stored as a fraction and compared without tolerance, so four steps up
        // from 0.5 must come out as exactly 0.9f.
        Assert.Equal((1, true, HealthPotion, 0.9f), (slot.potionSettingId, slot.mounted, slot.potionId, slot.value));
        var left = db.Table<ItemTable>().Where(i => i.itemId == HealthPotion).ToList().Sum(i => i.count);
        output.WriteLine($"jeolpyeon left {left}, starter level {starter.level}, experience {starter.experiencePoint}");
        // Five potions were given, so a smaller sum shows that at least one was used.
        Assert.True(left < 5m, "the battle never drank the set potion at 90% health");
    }

    [Fact]
    public void The_menu_the_awakening_popup_and_the_potion_panel_read_as_a_player_sees_them()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        // With the variable unset or empty the pictures land in the temporary folder and vanish
        // with it in Dispose.
        var keep = Environment.GetEnvironmentVariable("TOLVAR_SCREENS") is { Length: > 0 } k ? k : data.FullName;
        Directory.CreateDirectory(keep);
        // Each entry holds the picture's name, the steps that fill its save, the clicks after the
        // menu opens and the total frames. The total must lie beyond the last click so the screen
        // can settle: the awakening click comes at frame 220 and that run ends at 250.
        var shots = new (string Name, Action<PreparedSave> Save, string[] Clicks, int Frames)[]
        {
            ("menu-helpers.png", s => s.OwnHelper(130003), [], MenuFrame + 40),
            ("helper-awakening.png", s => s.Give(10004, 25m).Give(10005, 4m),
                ["--click", At(HelperScreenPoints.Awaken, MenuFrame + 20)], MenuFrame + 50),
            ("potion-settings.png", s => s.Give(HealthPotion, 5m).Give(10010, 3m),
                ["--click", At(HelperScreenPoints.PotionSlot(0), MenuFrame + 20), "--click", At(HelperScreenPoints.PotionChoice(1), MenuFrame + 40),
                 "--click", At(HelperScreenPoints.ThresholdUp, MenuFrame + 60)], MenuFrame + 90),
        };
        foreach (var (name, prepare, extra, frames) in shots)
        {
            // The name without its extension becomes the save's folder (menu-helpers.png gives
            // menu-helpers), so the names in the table must differ.
            var folder = Prepare(Path.GetFileNameWithoutExtension(name), prepare);
            var path = Path.Combine(keep, name);
            Play(folder, frames, path, [.. ToMenu(), .. extra]);
            var picture = Picture.Load(path);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
            // Text in the menu's header and in its lower half: the menu is open and drawn.
            Assert.True(picture.Ink(new Tolvar.Engine.Rect(200, 620, 240, 40)).Ink > 50, $"{name}: no menu title");
            // A title could be drawn over an empty menu, so the body is checked on its own and
            // must show far more ink.
            Assert.True(picture.Ink(new Tolvar.Engine.Rect(24, 880, 600, 200)).Ink > 500, $"{name}: an empty menu body");
        }
    }
}
