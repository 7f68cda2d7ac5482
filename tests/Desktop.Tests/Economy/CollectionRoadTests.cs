using System.Globalization;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using SQLite;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.TestSupport;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Economy;

/// <summary>
/// The built game on a prepared save: the player opens the collection menu from the main menu, upgrades the first
/// monster collection, then registers the first item collection with a press held across the menu's refreshes.
/// </summary>
public class CollectionRoadTests(ITestOutputHelper output)
{
    private const int TimeScale = 6;

    // Canvas points of the controls (the menu sits on the canvas's bottom edge, 632 x 680).
    private const string MenuSwitch = "456,146", CollectionButton = "520,226", FirstTile = "88,792", Upgrade = "316,1210",
        Back = "48,716", ItemTab = "309,646", FirstTier = "316,738", FirstRegister = "541,846";

    private static string At(string point, int frame) => string.Create(CultureInfo.InvariantCulture, $"{point}@{frame}");

    [Fact]
    public void An_upgrade_and_a_held_registration_reach_the_save_and_leave_it_sound()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("tolvar-collections-");
        try
        {
            using (var save = PreparedSave.NewGame(folder.FullName))
                save.Kill(1, 50).OwnCollectionMaterials(1);

            var shot = Environment.GetEnvironmentVariable("TOLVAR_SCREENS") is { Length: > 0 } keep
                ? Path.Combine(keep, "collections-road.png") : Path.Combine(folder.FullName, "road.png");
            var (code, log) = HostProcess.Run("--data-dir", folder.FullName, "--frames", "420",
                "--time-scale", TimeScale.ToString(CultureInfo.InvariantCulture), "--screenshot", shot,
                "--click", At(Point(TitleScene.StartButtonArea.Center), 20),
                "--click", At(Point(PrologueScene.SkipButtonArea.Center), 70),
                "--click", At(Point(AttendanceCheckView.ButtonArea.Center), 120),
                "--click", At(Point(AttendanceCheckView.ButtonArea.Center), 160),
                "--click", At(MenuSwitch, 200), "--click", At(CollectionButton, 215),
                "--click", At(FirstTile, 235), "--click", At(Upgrade, 255), "--click", At(Back, 270),
                "--click", At(ItemTab, 285), "--click", At(FirstTier, 300),
                // Held for 90 frames: at six times speed the open list refreshes about nine times meanwhile.
                "--drag", $"{FirstRegister}:{FirstRegister}@315-405");
            output.WriteLine(log);
            Assert.Equal(0, code);

            var file = Directory.GetFiles(folder.FullName, "tolvar*.db").Single();
            using var db = new SQLiteConnection(file, SQLiteOpenFlags.ReadOnly);
            Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
            var monsters = db.Table<MonsterCollectionTable>().ToList();
            var rat = Assert.Single(monsters, r => r.collectionId == 1);
            Assert.Equal(1, rat.level);
            Assert.InRange(rat.monsterCount, 0, 20); // the 50 prepared kills are spent; the battle may add a few
            Assert.Equal(25, monsters.Count);
            Assert.All(monsters.Where(r => r.collectionId != 1), r => Assert.Equal(0, r.level));
            var items = db.Table<ItemCollectionTable>().ToList();
            Assert.Equal(16, items.Count);
            Assert.Equal([1], items.Where(r => r.registed).Select(r => r.collectionId));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Point(System.Numerics.Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X},{p.Y}");
}
