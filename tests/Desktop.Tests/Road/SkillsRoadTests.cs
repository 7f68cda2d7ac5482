/*
 * Plays the built game in a child process on saves prepared beforehand, and checks what the skills
 * menu writes and shows. A test has Prepare fill and close a save, builds its click list from
 * ToMenu plus its own presses, and hands both to Play, which fails on a nonzero exit code. One
 * test then reads the game's database; the other loads a screenshot per menu state. Clicks are
 * tied to frames counted from MenuFrame, so moving one press means checking the later ones and the
 * total frame count.
 */
using System.Globalization;
using System.Numerics;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Menu.Characters.Skills;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using SQLite;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.TestSupport;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>
/// The built game on a prepared save, driven through the skills menu (quick toggle 5) as a player would, then its save
/// read back; also the menu's published pictures (kept in TOLVAR_SCREENS when set, docs/screens is where they go).
/// </summary>
public sealed class SkillsRoadTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The last press of HostProcess.IntoBattle falls on frame 160, so the menu opens 40 frames
    /// after the calendar is closed. Raise this if those presses move later.
    /// </summary>
    private const int MenuFrame = 200;
    private const int TimeScale = 6;
    private const int Slash = 160000, Material = 10008;
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tolvar-skills-");

    public void Dispose() => data.Delete(recursive: true);

    private static string At(Vector2 point, int frame) => HostProcess.At(point, frame);

    /// <summary>
    /// The toggles stand 74 apart from y 268, and 32 reaches into the button. For menu 5 the y is
    /// 268 + 4 * 74 + 32 = 596.
    /// </summary>
    private static Vector2 QuickToggle => new(GamePlaySceneLayout.ColumnX + 32, 268 + (SkillsMenuView.MenuId - 1) * 74 + 32);

    /// <summary>
    /// Builds a new list on each call, so a test can append presses without changing the shared
    /// HostProcess.IntoBattle.
    /// </summary>
    private static List<string> ToMenu() => [.. HostProcess.IntoBattle, "--click", At(QuickToggle, MenuFrame)];

    /// <summary>
    /// The using closes the save before the path is returned, so the game process does not open a
    /// database this one still holds.
    /// </summary>
    private string Prepare(string name, Action<PreparedSave> steps)
    {
        var folder = Path.Combine(data.FullName, name);
        using var save = PreparedSave.NewGame(folder);
        steps(save);
        return folder;
    }

    private void Play(string folder, int frames, string? shot, List<string> clicks, int timeScale = 1)
    {
        var (code, log) = HostProcess.Play(folder, frames, clicks, shot, timeScale);
        output.WriteLine(log);
        Assert.Equal(0, code);
    }

    [Fact]
    public void Learning_levelling_and_mounting_save_soundly_and_a_level_up_without_copies_counts_nothing()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        var folder = Prepare("road", save => save.Give(Slash, 2m).Give(Material, 1m));
        var clicks = ToMenu();
        // Learn (spends one copy and the material), level up with the copy left, mount into slot 1, then press level-up
        // again with no copy; close the menu and let a minute of auto battle run.
        clicks.AddRange(["--click", At(SkillScreenPoints.Learn(0), MenuFrame + 20),
            "--click", At(SkillScreenPoints.LevelUp(0), MenuFrame + 40),
            "--click", At(SkillScreenPoints.Mount(0), MenuFrame + 60),
            "--click", At(SkillScreenPoints.PickerSlot(0), MenuFrame + 80),
            "--click", At(SkillScreenPoints.LevelUp(0), MenuFrame + 100),
            "--click", At(SkillScreenPoints.LevelUp(0), MenuFrame + 110),
            "--click", At(QuickToggle, MenuFrame + 130),
            "--click", At(BattleScreenLayout.AutoToggleArea.Center, MenuFrame + 150)]);
        // The run ends at frame 200 + 150 + 3600 / 6 = 950: the 600 frames after the auto battle
        // press, at time scale 6, stand for a minute at 60 frames a second.
        Play(folder, MenuFrame + 150 + 60 * 60 / TimeScale, null, clicks, TimeScale);

        // Play has waited for the game to exit, so the save is final here. Single fails the test
        // if the folder holds no matching database or more than one.
        var file = Directory.GetFiles(folder, "tolvar*.db").Single();
        using var db = new SQLiteConnection(file, SQLiteOpenFlags.ReadOnly);
        Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
        var skill = db.Table<SkillTable>().Single(s => s.skillId == Slash);
        Assert.Equal((true, true, 0), (skill.learned, skill.mounted, skill.order));
        Assert.Equal(6, db.Table<SkillTable>().Count());
        var item = db.Table<ItemTable>().Single(i => i.itemId == Slash);
        // Three level-up presses were made, but two copies were given and learning spent one, so
        // just the first press could be paid and the level stops at 2.
        Assert.Equal(2, item.level);
        Assert.Equal(0m, db.Table<ItemTable>().Single(i => i.itemId == Material).count);
        // Skill_Up counted once: the two presses without a copy count nothing.
        Assert.Equal(1, db.Table<MissionTable>().Where(m => m.missionId == 2009).ToList().Sum(m => m.count));
        output.WriteLine($"copies after the battle {item.count}");
    }

    [Fact]
    public void The_tabs_the_picker_and_combining_read_as_a_player_sees_them()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        var keep = Environment.GetEnvironmentVariable("TOLVAR_SCREENS") is { Length: > 0 } k ? k : data.FullName;
        Directory.CreateDirectory(keep);
        Action<PreparedSave> owned = s => s.LearnSkill(160002, 0).Give(160002, 3m).Give(160003, 1m);
        var shots = new (string Name, Action<PreparedSave> Save, string[] Clicks, int Frames)[]
        {
            ("menu-skills-active.png", owned, ["--click", At(SkillScreenPoints.Tier(2), MenuFrame + 20)], MenuFrame + 50),
            ("menu-skills-passive.png", s => s.LearnSkill(160006).Give(160006, 1m),
                ["--click", At(SkillScreenPoints.Tab(1), MenuFrame + 20)], MenuFrame + 50),
            ("skill-picker.png", owned,
                ["--click", At(SkillScreenPoints.Tier(2), MenuFrame + 20), "--click", At(SkillScreenPoints.Mount(0), MenuFrame + 40)], MenuFrame + 70),
            ("skill-combine.png", s => s.Give(160000, 4m).Give(160006, 3m),
                ["--click", At(SkillScreenPoints.Combine, MenuFrame + 20), "--click", At(SkillScreenPoints.CombineAuto, MenuFrame + 40)], MenuFrame + 70),
            ("skill-combine-result.png", s => s.Give(160000, 6m).Give(160006, 5m),
                ["--click", At(SkillScreenPoints.Combine, MenuFrame + 20), "--click", At(SkillScreenPoints.CombineAuto, MenuFrame + 40),
                 "--click", At(SkillScreenPoints.CombineGo, MenuFrame + 60)], MenuFrame + 90),
        };
        foreach (var (name, prepare, extra, frames) in shots)
        {
            // Named after the picture, so each shot starts from its own save and one shot's
            // presses cannot affect the next.
            var folder = Prepare(Path.GetFileNameWithoutExtension(name), prepare);
            var path = Path.Combine(keep, name);
            // The menu presses come first, then the shot's own. The frame counts above leave 30
            // frames between the last press and the end, as in 260 to 290 for the combine result.
            Play(folder, frames, path, [.. ToMenu(), .. extra]);
            var picture = Picture.Load(path);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
            Assert.True(picture.Ink(new Tolvar.Engine.Rect(24, 880, 600, 200)).Ink > 500, $"{name}: an empty menu body");
        }
    }
}
