/*
 * Plays the built game from a copy with one content file spoiled, and checks that it shows a panel
 * and logs what is wrong instead of crashing. GameWithFile makes the copy beside the build and
 * returns its folder, or null, on which a test skips. HostProcess.RunFrom then runs that copy with
 * scripted clicks, and the test judges the exit code, log, screenshot and save. Data and pictures
 * live inside the copy, so deleting that folder in the finally block clears them too.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Screenshots;

/// <summary>The built game with one of its charts broken, played from the title as a new player would.</summary>
public class BrokenContentHostTests(ITestOutputHelper output)
{
    private static string At(Vector2 point, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}@{frame}");

    /// <summary>
    /// A copy of the built game whose files are hard links to the real ones (instant, no disk space), with the named
    /// chart replaced by its own file, so the real build is never touched. Null where hard links cannot be made.
    /// </summary>
    private static string? GameWithChart(string chart, string text) =>
        GameWithFile(Path.Combine("charts", chart + ".csv"), System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The contentPath is relative to the content folder and its directory must exist in the build,
    /// since nothing here creates it. The caller owns the returned folder and deletes it.
    /// </summary>
    private static string? GameWithFile(string contentPath, byte[] bytes)
    {
        // Beside the build, so the links stay on its file system.
        var folder = Path.Combine(Path.GetDirectoryName(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar))!,
            "broken-content-" + Guid.NewGuid().ToString("N"));
        // The -a copies the whole tree and the -l makes hard links instead of copying file
        // contents. The target name is new, so cp creates it as the copy rather than nesting the
        // build inside an existing folder.
        var copy = Process.Start(new ProcessStartInfo("cp", ["-al", AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar), folder])
            { RedirectStandardError = true, UseShellExecute = false });
        if (copy is null) return null;
        copy.WaitForExit();
        // A failed link, for example on a file system without hard links, becomes a skipped test
        // rather than a failed one.
        if (copy.ExitCode != 0) return null;
        var path = Path.Combine(folder, "content", contentPath);
        // Unlink first: writing through the link would change the real build's file.
        File.Delete(path);
        File.WriteAllBytes(path, bytes);
        return folder;
    }

    [Fact]
    public void A_broken_monster_chart_shows_a_panel_naming_the_cell_in_the_window_and_the_battle_saves_nothing()
    {
        if (!HostProcess.HasDisplay || !OperatingSystem.IsLinux())
        {
            output.WriteLine("skipped: needs a display and hard links; .ci/run runs this under xvfb-run");
            return;
        }
        var game = GameWithChart("Monster_List_Chart", "num,Mon_ID,TEXT,Att_Dam,Att_Spd,HP,EXP,Res_Name\n1,300001,Field Rat,1,3,lots,5,Monster_300001\n");
        if (game is null)
        {
            output.WriteLine("skipped: the build could not be linked");
            return;
        }
        try
        {
            var data = Path.Combine(game, "data");
            var shot = Path.Combine(game, "broken.png");
            var (exitCode, text) = HostProcess.RunFrom(game, "--data-dir", data, "--frames", "150", "--screenshot", shot,
                "--click", At(TitleScene.StartButtonArea.Center, 10),
                "--click", At(PrologueScene.SkipButtonArea.Center, 40),
                "--click", At(AttendanceCheckView.ButtonArea.Center, 90),
                "--click", At(AttendanceCheckView.ButtonArea.Center, 120));
            output.WriteLine(text);

            Assert.True(exitCode == 0, $"the game exited with {exitCode}: {text}");
            Assert.Contains("Broken game data, shown on screen: Monster_List_Chart: data row 1 (line 2), column \"HP\"", text);
            var picture = Picture.Load(shot);
            // The panel's paper-coloured face stands where the field was, with dark text on it.
            var paper = picture[360, 700];
            Assert.True(paper.Red > 230 && paper.Green > 225 && paper.Blue > 200, $"no panel at the centre: {paper}");
            Assert.True(picture.Ink(new Tolvar.Engine.Rect(76, 440, 568, 200)).Ink > 200, "the panel shows no message");
            using var save = new SQLite.SQLiteConnection(Path.Combine(data, TitlePresenter.DebugDatabase));
            // The 100 of item 10000 come from the attendance reward, so the save was made and
            // kept; the empty monster table shows that the battle added nothing to it.
            Assert.Equal(100, save.ExecuteScalar<int>("SELECT count FROM ItemTable WHERE itemId = 10000"));
            Assert.Equal(0, save.ExecuteScalar<int>("SELECT count(*) FROM MonsterCollectionTable"));
            Assert.Equal("ok", save.ExecuteScalar<string>("PRAGMA integrity_check"));
        }
        finally
        {
            // Removes the links only; the build's own files keep their data under their own names.
            Directory.Delete(game, recursive: true);
        }
    }

    [Fact]
    public void A_garbage_start_button_picture_shows_the_panel_naming_the_file_instead_of_a_title_without_its_button()
    {
        if (!HostProcess.HasDisplay || !OperatingSystem.IsLinux())
        {
            output.WriteLine("skipped: needs a display and hard links; .ci/run runs this under xvfb-run");
            return;
        }
        // The file is present but cannot be decoded, so this covers damaged content, not a missing
        // file.
        var game = GameWithFile(Path.Combine("art", "ui", "button_yellow.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3, 4, 5, 6, 7, 8]);
        if (game is null)
        {
            output.WriteLine("skipped: the build could not be linked");
            return;
        }
        try
        {
            var data = Path.Combine(game, "data");
            var shot = Path.Combine(game, "broken.png");
            var (exitCode, text) = HostProcess.RunFrom(game, "--data-dir", data, "--frames", "20", "--screenshot", shot,
                "--click", At(TitleScene.StartButtonArea.Center, 10));
            output.WriteLine(text);

            Assert.True(exitCode == 0, $"the game exited with {exitCode}: {text}");
            Assert.Contains("Broken game data, shown on screen: Resource \"art/ui/button_yellow\"", text);
            var paper = Picture.Load(shot)[360, 700];
            Assert.True(paper.Red > 230 && paper.Green > 225 && paper.Blue > 200, $"no panel at the centre: {paper}");
            // The press on frame 10 aims at the start button's place. With the panel up it must
            // start nothing, so no database file may exist.
            Assert.False(File.Exists(Path.Combine(data, TitlePresenter.DebugDatabase)), "a save was made behind the panel");
        }
        finally
        {
            Directory.Delete(game, recursive: true);
        }
    }
}
