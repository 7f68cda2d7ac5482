/*
 * Drives the built game as a separate process and judges it by the save it leaves behind. The test
 * prepares a save with scripted random draws, starts the game with a list of timed clicks, then
 * opens the database read-only and checks items, worn costume and options. Clicks are canvas
 * points worked out from the menu's layout, so a moved button breaks the test without any change
 * in the game's rules.
 */
using System.Globalization;
using System.Numerics;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using SQLite;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.Engine;
using Tolvar.TestSupport;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>The built game on a prepared save: the costumes menu played by clicks, then the save read back.</summary>
public class CostumeRoadTests(ITestOutputHelper output)
{
    private const int Inspector = 120008;
    private const int Scroll = (int)Project.Enums.ItemType.Scroll;

    // Menu geometry: the quick-menu container starts at canvas y 600, the tab's body 82 below it, the pages 64 below that.
    private const float Body = GamePlaySceneLayout.MenuTop + 82f;
    private const float Page = Body + 64f;

    /// <summary>
    /// Builds the "x,y@frame" form the click option takes. The invariant culture matters: a decimal
    /// comma would run into the one between x and y.
    /// </summary>
    private static string At(Vector2 point, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}@{frame}");

    private static string At(float x, float y, int frame) => At(new Vector2(x, y), frame);

    [Fact]
    public void Levelling_wearing_locking_and_rerolling_a_costume_leave_a_sound_save()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("tolvar-costume-road-");
        try
        {
            // The first costume's one slot, then the inspector's three: STR_Per, INT_Per and Critical_Rate, all low.
            var draws = new ScriptedRandom(0f, 0.5f, 0f, 0.3f, 0f, 0.4f, 0f, 0.5f);
            // The save is disposed before the game process starts on the same file.
            using (var save = PreparedSave.NewGame(folder.FullName, random: draws))
                save.GiveCostume(Inspector, 1).Give(Scroll, 100);

            // Centre of the third quick-menu toggle: toggles are 74 apart, so y is 268 + 148 + 32
            // = 448.
            var toggle = new Vector2(GamePlaySceneLayout.ColumnX + 32f, 268f + 2 * 74f + 32f);
            // Clicks come 30 frames apart so that each page is up before the next one. The last is
            // at frame 420, which leaves 60 frames to finish. List index 7 is row 1, column 3 in
            // rows of four, hence 3 * 150 in its x.
            var (code, log) = HostProcess.Run(["--data-dir", folder.FullName, "--frames", "480",
                .. HostProcess.IntoBattle,
                "--click", At(toggle, 240),
                // The inspector's garb: list index 7, fourth column of the second row.
                "--click", At(16f + 3 * 150f + 72f, Body + 166f + 58f, 270),
                "--click", At(507f, Page + 490f, 300),  // level up
                "--click", At(111f, Page + 490f, 330),  // wear
                "--click", At(16f + 196f + 95f, Body + 28f, 360), // the option page
                "--click", At(316f, Page + 146f + 68f + 30f, 390), // lock slot 1
                "--click", At(507f, Page + 490f, 420)]); // re-roll
            output.WriteLine(log);
            Assert.Equal(0, code);

            var file = Directory.GetFiles(folder.FullName, "tolvar*.db").Single();
            using var db = new SQLiteConnection(file, SQLiteOpenFlags.ReadOnly);
            Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
            var items = db.Table<ItemTable>().ToList();
            Assert.All(items, i => Assert.True(i.count >= 0m && i.level >= 0, $"item {i.itemId}: level {i.level}, count {i.count}"));
            var garb = items.Single(i => i.itemId == Inspector);
            Assert.Equal((2, 0m), (garb.level, garb.count));
            // 100 scrolls were given, so the clicks together spent 20.
            Assert.Equal(80m, items.Single(i => i.itemId == Scroll).count);

            var flags = db.Table<CostumeTable>().ToList();
            Assert.True(flags.Single(f => f.costumeId == Inspector).mounted);
            // Wearing the new costume must leave no other one mounted.
            Assert.Single(flags, f => f.mounted);

            var options = db.Query<CostumeOptionTable>("Select * From CostumeOptionTable Where costumeId=? Order By id", Inspector);
            Assert.Equal(3, options.Count);
            // Sorted by id, the options are in slot order, so index 1 is the locked slot and must
            // still hold its scripted draw.
            Assert.Equal(("INT_Per", 0.4f), (options[1].statType, options[1].fillAmount));
            Assert.Equal(3, options.Select(o => o.statType).Distinct().Count());
            // Stat and amount are compared together: a re-roll may land on the same stat with
            // another amount.
            Assert.NotEqual(("STR_Per", 0.3f), (options[0].statType, options[0].fillAmount));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
