/*
 * Starts the built game on a data folder that does not exist yet and taps through the title,
 * prologue and attendance card into the battle. Once the process has exited, the test reads what
 * it left behind: settings.json, the SQLite save and the last frame's picture. The temporary
 * folder holding them is deleted whether the checks pass or fail.
 */
using System.Globalization;
using System.Numerics;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Screenshots;

/// <summary>The built game started on an empty data folder, played through by scripted taps as a new player would.</summary>
public class StartUpRoadTests(ITestOutputHelper output)
{
    private static string At(Vector2 point, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}@{frame}");

    [Fact]
    public void A_new_player_goes_from_the_title_through_the_prologue_and_attendance_to_the_battle()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs these under xvfb-run");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("tolvar-road-");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            var shot = Path.Combine(folder.FullName, "end.png");
            // Each press needs its screen to be up on that frame: start at 10, skip at 40, take
            // the reward at 90, close the card at 120, leaving 30 frames for the battle.
            var (exitCode, text) = HostProcess.Run("--data-dir", data, "--frames", "150", "--screenshot", shot,
                "--click", At(TitleScene.StartButtonArea.Center, 10),
                "--click", At(PrologueScene.SkipButtonArea.Center, 40),
                "--click", At(AttendanceCheckView.ButtonArea.Center, 90),
                "--click", At(AttendanceCheckView.ButtonArea.Center, 120));
            output.WriteLine(text);
            Assert.True(exitCode == 0, $"the game exited with {exitCode}: {text}");

            var settings = File.ReadAllText(Path.Combine(data, "settings.json"));
            Assert.Matches("\"account_play_count\"\\s*:\\s*{\\s*\"int\"\\s*:\\s*1\\s*}", settings);
            Assert.Matches("\"prologue\"\\s*:\\s*{\\s*\"int\"\\s*:\\s*1\\s*}", settings);
            // The connection creates a missing database by default, so a save that was never made
            // shows up as a missing table in the first query.
            using var save = new SQLite.SQLiteConnection(Path.Combine(data, TitlePresenter.DebugDatabase));
            Assert.Equal(1, save.ExecuteScalar<int>("SELECT count(*) FROM AccountTable"));
            Assert.Equal(1, save.ExecuteScalar<int>("SELECT count(*) FROM AttendanceCheckTable WHERE attendanceId = 1"));
            Assert.Equal(100, save.ExecuteScalar<int>("SELECT count FROM ItemTable WHERE itemId = 10000"));
            Assert.True(Picture.Load(shot).DistinctColours() > 16, "the battle scene is blank");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
