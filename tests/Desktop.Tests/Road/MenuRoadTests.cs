using System.Globalization;
using System.Numerics;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using SQLite;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.TestSupport;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>
/// The built game on a prepared save: the player opens the training menu and holds a row's button, then opens the
/// weapons, holds enhance and tiers up; the save is read back afterwards.
/// </summary>
public class MenuRoadTests(ITestOutputHelper output)
{
    private const int TimeScale = 4;
    private const int BattleFrom = 240;

    // Canvas points of the controls, as laid out by the menus (quick-menu bar at x 640, menus from y 600).
    private static readonly Vector2 TrainingToggle = new(672, 300);
    private static readonly Vector2 WeaponsToggle = new(672, 374);
    private static readonly Vector2 StrengthButton = new(534, 803);
    private static readonly Vector2 FirstWeapon = new(58, 814);
    private static readonly Vector2 EnhanceButton = new(510, 1047);
    private static readonly Vector2 TierUpTab = new(376, 269);
    private static readonly Vector2 TierUpButton = new(360, 922);

    private static string At(Vector2 point, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}@{frame}");

    private static string Hold(Vector2 point, int from, int to) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}:{point.X + 1},{point.Y}@{from}-{to}");

    [Fact]
    public void Holding_train_and_enhance_then_tiering_up_leaves_a_sound_save_that_counted_every_action()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("tolvar-menus-road-");
        try
        {
            int first;
            using (var save = PreparedSave.NewGame(folder.FullName))
            {
                first = PreparedSave.WeaponId(0);
                save.Give(10001, 2000).Give(10002, 300).Give(first, 11);
            }

            var (code, log) = HostProcess.Run(["--data-dir", folder.FullName, "--frames", "480",
                "--time-scale", TimeScale.ToString(CultureInfo.InvariantCulture),
                .. HostProcess.IntoBattle,
                "--click", At(BattleScreenLayout.AutoToggleArea.Center, BattleFrom),
                "--click", At(TrainingToggle, 260),
                "--drag", Hold(StrengthButton, 280, 320),
                "--click", At(WeaponsToggle, 340),
                "--click", At(FirstWeapon, 360),
                "--drag", Hold(EnhanceButton, 380, 410),
                "--click", At(TierUpTab, 430),
                "--click", At(TierUpButton, 450)]);
            output.WriteLine(log);
            Assert.Equal(0, code);

            using var db = new SQLiteConnection(Path.Combine(folder.FullName, PreparedSave.DebugSaveName), SQLiteOpenFlags.ReadOnly);
            Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
            var items = db.Table<ItemTable>().ToList();
            Assert.All(items, i => Assert.True(i.count >= 0m && i.level >= 0, $"item {i.itemId}: level {i.level}, count {i.count}"));
            int Mission(int id) => db.Table<MissionTable>().Where(m => m.missionId == id).Select(m => m.count).FirstOrDefault();

            // Held with 2,000 coins, the button trained several levels in a row and stopped when the coins ran short.
            var strength = db.Table<StatTable>().ToList().Single(s => s.statType == "STR").statLevel;
            output.WriteLine($"strength {strength}, missions {string.Join(", ", db.Table<MissionTable>().ToList().Select(m => $"{m.missionId}={m.count}"))}");
            Assert.InRange(strength, 4, 14);
            Assert.Equal(strength - 1, Mission(2004));          // STR_Up, one per level trained
            Assert.Equal(Math.Min(strength - 1, 20), Mission(1004)); // Stat_Up, daily target 20

            // Held enhance raised the worn weapon several levels; the tier-up made two copies of the next weapon.
            var weapon = items.Single(i => i.itemId == first);
            Assert.True(weapon.level > 2, $"weapon level {weapon.level}");
            Assert.Equal(Math.Min(weapon.level - 1, 10), Mission(1005)); // Weapon_Up, daily target 10
            // The battle runs on auto meanwhile and may drop a copy of either weapon on top.
            Assert.InRange(weapon.count, 2m, 4m);
            var next = items.Single(i => i.itemId == PreparedSave.WeaponId(1));
            Assert.Equal(1, next.level);
            Assert.InRange(next.count, 2m, 4m);
            Assert.Equal((2, 2), (Mission(2006), Mission(2007)));
            Assert.Equal(24, db.Table<WeaponTable>().Count());
            Assert.Single(db.Table<WeaponTable>().ToList(), w => w.mounted);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
