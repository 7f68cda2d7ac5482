/*
 * Runs the built game as a separate process with scripted clicks, then opens the save it left and
 * checks the bookkeeping of one ten-item weapon draw. The balances are read before the game
 * starts, and the expected values are worked out from them. The prepared save is closed before the
 * process runs, and the database is reopened read-only after it exits. Without a display the test
 * writes a line and passes.
 */
using System.Globalization;
using System.Numerics;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using SQLite;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.TestSupport;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Economy;

/// <summary>The built game from a save with gems: the player opens the gacha toggle and draws ten weapons.</summary>
public class GachaRoadTests(ITestOutputHelper output)
{
    private const int Gem = 10000;

    // The seventh quick-menu toggle and the page's second draw button (ten items), in canvas pixels.
    private static readonly Vector2 GachaToggle = new(672, 744);
    private static readonly Vector2 DrawTen = new(316, 1181);

    /// <summary>
    /// The invariant culture keeps a decimal point in the argument; a decimal comma would clash
    /// with the comma between x and y.
    /// </summary>
    private static string At(Vector2 point, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}@{frame}");

    [Fact]
    public void Ten_weapons_drawn_in_the_window_are_paid_saved_and_counted_in_a_sound_save()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("tolvar-gacha-road-");
        try
        {
            // Declared outside the using block because they are compared after the save has been
            // closed.
            decimal gemsBefore, weaponsBefore;
            using (var save = PreparedSave.NewGame(folder.FullName))
            {
                save.Give(Gem, 1000m);
                // Read back after the gift, so gems that a new game already holds are counted too.
                gemsBefore = save.Items.Find(Gem).Count;
                // The draw is random, so weapons are summed over the whole id range instead of
                // looked up one by one.
                weaponsBefore = save.Items.GetAll().Where(i => i.Id is >= 110001 and <= 110024).Sum(i => i.Count);
            }

            var (code, log) = HostProcess.Run(["--data-dir", folder.FullName, "--frames", "330", "--time-scale", "4",
                .. HostProcess.IntoBattle,
                "--click", At(GachaToggle, 230),
                "--click", At(DrawTen, 260),
                // A second press lands on the result overlay, which blocks the page's buttons beneath it.
                "--click", At(DrawTen, 262)]);
            // Written before the exit code is checked, so a failed run still shows its log.
            output.WriteLine(log);
            Assert.Equal(0, code);

            // Single also fails when the run left no database or a second one.
            var file = Directory.GetFiles(folder.FullName, "tolvar*.db").Single();
            using var db = new SQLiteConnection(file, SQLiteOpenFlags.ReadOnly);
            Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
            // Starting from gemsBefore, the balance must end 350 lower. Had the second press drawn
            // again, it would be 800 lower and the weapons up by 20.
            var items = db.Table<ItemTable>().ToList();
            // The first attendance day pays 100 gems; one ten-item draw costs 450.
            Assert.Equal(gemsBefore + 100m - 450m, items.Where(i => i.itemId == Gem).Sum(i => i.count));
            Assert.Equal(weaponsBefore + 10m, items.Where(i => i.itemId is >= 110001 and <= 110024).Sum(i => i.count));
            Assert.All(items.Where(i => i.itemId is >= 110001 and <= 110024), i => Assert.True(i.level >= 1));
            var gacha = db.Table<GachaTable>().Single();
            // One gacha row may exist, and ten items drawn give ten experience points.
            Assert.Equal((200000, 10), (gacha.gachaId, gacha.experiencePoint));
            var missions = db.Table<MissionTable>().ToList().ToDictionary(m => m.missionId, m => m.count);
            // Both mission counters must rise by the ten items, not by the single press.
            Assert.Equal(10, missions[1007]);
            Assert.Equal(10, missions[2012]);
        }
        finally
        {
            // The connection is declared inside the try block, so it is already closed when the
            // folder is deleted.
            folder.Delete(recursive: true);
        }
    }
}
