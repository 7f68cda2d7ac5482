/*
 * Starts the built game on an empty folder, so it has to create its own save, and lets it fight on
 * auto for two minutes of game time. Clicks lead through the opening screens into the battle, and
 * one more switches auto on. After the process has ended, the save is opened read-only and checked
 * for integrity, for values that are not negative and for signs of progress.
 */
using System.Globalization;
using System.Numerics;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using SQLite;
using Tolvar.Desktop.Tests.Screenshots;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Road;

/// <summary>The built game, from an empty data folder, played the way a new player would, then its save file read back.</summary>
public class NewPlayerRoadTests(ITestOutputHelper output)
{
    private const int TimeScale = 6;
    /// <summary>
    /// Frame of the auto click and also the start of the counted battle time, so moving it shifts
    /// the end of the run as well.
    /// </summary>
    private const int BattleFrom = 240;
    private const float BattleSeconds = 120f;

    private static string At(Vector2 point, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}@{frame}");

    [Fact]
    public void A_new_player_reaches_the_battle_and_two_minutes_on_auto_leave_a_sound_save_with_progress()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("tolvar-road-");
        try
        {
            // Game seconds become frames at 60 a second, divided by the time scale: 240 + 120 * 60
            // / 6 = 1440.
            var frames = BattleFrom + (int)(BattleSeconds * 60f / TimeScale);
            var shot = Path.Combine(folder.FullName, "battle.png");
            var (code, log) = HostProcess.Run(["--data-dir", folder.FullName, "--frames", frames.ToString(CultureInfo.InvariantCulture),
                "--time-scale", TimeScale.ToString(CultureInfo.InvariantCulture), "--screenshot", shot,
                .. HostProcess.IntoBattle,
                "--click", At(BattleScreenLayout.AutoToggleArea.Center, BattleFrom)]);
            output.WriteLine(log);
            Assert.Equal(0, code);

            // Fails if the game left no save or more than one matching file.
            var file = Directory.GetFiles(folder.FullName, "tolvar*.db").Single();
            using var db = new SQLiteConnection(file, SQLiteOpenFlags.ReadOnly);
            Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
            var items = db.Table<ItemTable>().ToList();
            // Passes on an empty list too; the coin check below is what requires items to be
            // there.
            Assert.All(items, i => Assert.True(i.count >= 0m && i.level >= 0, $"item {i.itemId}: level {i.level}, count {i.count}"));
            var coins = items.Where(i => i.itemId == 10001).Sum(i => i.count);
            var account = db.Table<AccountTable>().Single();
            var kills = db.Table<MonsterCollectionTable>().ToList().Sum(k => k.monsterCount);
            output.WriteLine($"coins {coins}, level {account.level}, experience {account.experiencePoint}, kills {kills}");
            Assert.True(coins > 300m, $"coins {coins}: no more than the attendance and guide rewards");
            // Either sign is enough: an account still on level 1 counts as long as it has some
            // experience.
            Assert.True(account.level > 1 || account.experiencePoint > 0, "no experience gained");
            Assert.True(kills > 10, $"only {kills} kills counted");
            Assert.All(db.Table<MissionTable>().ToList(), m => Assert.True(m.count >= 0));
            // This row shows that the click landed on the toggle, which the other figures do not
            // prove by themselves.
            Assert.True(db.Table<TutorialTable>().ToList().Any(t => t.tutorialKey == "Auto_Btn" && t.count == 1), "the auto toggle was not pressed");
        }
        finally
        {
            // Takes the screenshot along with the save, since both lie in this folder.
            folder.Delete(recursive: true);
        }
    }
}
