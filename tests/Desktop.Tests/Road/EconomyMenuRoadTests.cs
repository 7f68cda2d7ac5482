/*
 * Plays one scripted session of the built game in its own process and judges it by the save it
 * leaves. A save is prepared in a temporary folder and closed, the game runs on that folder with
 * clicks bound to frame numbers, and once it has exited the database is opened read-only and
 * checked table by table. The clicks build on each other, from the mission to the map move to the
 * tomb run, so their frames must stay in ascending order with time for each menu to open.
 */
using System.Globalization;
using System.Numerics;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using Project.UI.Menu.Contents;
using Project.UI.Menu.Missions;
using Project.UI.Menu.StageNavigations;
using SQLite;
using Tolvar.Desktop.Tests.Rendering;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.TestSupport;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>
/// The built game from a prepared save: takes a daily mission's reward, moves on the map, challenges floor 1 from the
/// tomb and plays it out at a raised time scale (its 60 s end within 180 frames), then reads the save file back.
/// </summary>
[Collection(GpuCollection.Name)]
public class EconomyMenuRoadTests(ITestOutputHelper output)
{
    private const int TimeScale = 20;
    /// <summary>
    /// The challenge is clicked at frame 350 and its 60 s take 60 * 60 / 20 = 180 frames, so it
    /// ends by about frame 530 and some 30 frames remain. Raise this when the clicks move later or
    /// TimeScale goes down.
    /// </summary>
    private const int Frames = 560;

    /// <summary>
    /// The invariant culture keeps a decimal comma from clashing with the comma between x and y:
    /// (672, 222) at frame 200 gives 672,222@200.
    /// </summary>
    private static string At(Vector2 point, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}@{frame}");

    private static Vector2 Center(float x, float y, float w, float h) => new(x + w / 2, y + h / 2);

    [Fact]
    public void A_mission_take_a_map_move_and_a_tomb_run_leave_a_sound_save()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("tolvar-menus-road-");
        try
        {
            decimal gemsBefore;
            // The block closes the prepared save before the game opens the same folder; the gem
            // count is declared outside it because the check after the run needs it.
            using (var save = PreparedSave.NewGame(folder.FullName))
            {
                save.Give(10001, 20000m).CountMission("Stat_Up", 20);
                gemsBefore = save.Items.Find(10000).Count;
            }

            var stageLocation = Center(BattleScreenLayout.Margin, 120, 330, 52);
            // Quick-menu buttons are 64 high and 74 apart from y 268, counted from 0: index 1 has
            // its centre at 268 + 74 + 32 = 374.
            var tombToggle = Center(GamePlaySceneLayout.ColumnX, 268 + GamePlayScene.DungeonQuickMenu * 74, 64, 64);
            var quest = Center(GamePlaySceneLayout.ColumnX, 190, 64, 64);
            var (code, log) = HostProcess.Run(["--data-dir", folder.FullName, "--frames", Frames.ToString(CultureInfo.InvariantCulture),
                "--time-scale", TimeScale.ToString(CultureInfo.InvariantCulture),
                .. HostProcess.IntoBattle,
                "--click", At(quest, 200),
                "--click", At(MissionView.TakeButtonCenter(2), 230),
                "--click", At(stageLocation, 260),
                "--click", At(StageNavigationView.MoveButtonCenter(1), 290),
                "--click", At(tombToggle, 320),
                "--click", At(ContentView.ChallengeButtonCenter, 350),
                "--click", At(BattleScreenLayout.AutoToggleArea.Center, 370)]);
            output.WriteLine(log);
            Assert.Equal(0, code);

            var file = Directory.GetFiles(folder.FullName, "tolvar*.db").Single();
            using var db = new SQLiteConnection(file, SQLiteOpenFlags.ReadOnly);
            Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));

            var location = db.Table<StageLocationTable>().Single();
            // Move button 1 leads to stage 2, since buttons count from 0 and stages from 1.
            Assert.Equal((1, 2), (location.Theme_No, location.Stage_No));
            var floor = db.Table<ContentTable>().Single();
            Assert.Equal((1, 1), (floor.floor, floor.challengeCount));
            Assert.Equal(1, db.Table<ContentLocationTable>().Single().floor);
            var coins = db.Table<ItemTable>().Where(i => i.itemId == 10001).ToList().Sum(i => i.count);
            output.WriteLine($"floor 1 {(floor.completed ? "won" : "lost")}, coins {coins}");
            // The run was saved either way: a win marks the floor, a loss gives the 10,000 back.
            Assert.True(floor.completed || coins >= 20000m, $"floor 1 neither won nor refunded (coins {coins})");

            var statUp = db.Table<MissionTable>().Single(m => m.missionId == 1004);
            Assert.True(statUp.completed, "the Stat_Up reward was not taken");
            var gems = db.Table<ItemTable>().Where(i => i.itemId == 10000).ToList().Sum(i => i.count);
            // Attendance day 1 pays 100 gems and the mission 50; monsters may drop more.
            Assert.True(gems >= gemsBefore + 150m, $"gems {gems}, expected at least {gemsBefore + 150m}");
            Assert.All(db.Table<ItemTable>().ToList(), i => Assert.True(i.count >= 0m, $"item {i.itemId}: count {i.count}"));
        }
        finally
        {
            // The database connection is declared inside the try block, so it is closed before
            // this delete, also when a check fails.
            folder.Delete(recursive: true);
        }
    }
}
