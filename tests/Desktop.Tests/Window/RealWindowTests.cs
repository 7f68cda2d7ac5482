/*
 * Drives the built game as a separate process and judges it from outside: xdotool moves and
 * presses the pointer, screenshots show the result, and the exit code and save file are checked at
 * the end. Start must come first, because it finds the window and fills the bounds that the taps
 * and screenshots use. Areas are written in canvas pixels, and ScreenOf turns them into screen
 * pixels; KnobCentre goes the other way. The steps of the one test build on each other, so the
 * popup must be closed again before the battle field is measured.
 */
using System.Diagnostics;
using System.Globalization;
using Project.Presentation.Battle;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using Project.Presentation.Menu.AttendanceChecks;
using SQLite;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.Engine;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Window;

/// <summary>Real-window tests move the one X pointer: they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    /// <summary>
    /// The collection definition and the test class must use the same name, or the class would not
    /// join the collection that turns parallel running off.
    /// </summary>
    public const string Name = "real window";
}

/// <summary>
/// Plays the built game in its real window, driven from outside with xdotool as a player's mouse would: the pointer
/// goes through the window system's events, not the host's scripted clicks. Needs an X display (xvfb-run in CI) and
/// xdotool; without them it passes with a note.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class RealWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The four areas are x, y, width and height in canvas pixels. SettingsPanel lies inside Field
    /// (140 to 290 within 120 to 580 across, 600 to 720 within 300 to 800 down), so the same spot
    /// is green in battle and light under the popup.
    /// </summary>
    private static readonly Rect SettingsPanel = new(140, 600, 150, 120);
    private static readonly Rect PadArea = new(28, 1024, 220, 220);
    private static readonly Rect Field = new(120, 300, 460, 500);
    private static readonly Rect AbovePopup = new(120, 250, 460, 180);

    /// <summary>
    /// A new, empty folder for each test instance, handed to the game as its data directory, so the
    /// run begins as a new player's and leaves nothing in a real save.
    /// </summary>
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tolvar-window-");
    /// <summary>
    /// Stays null until Start launches the game, so Dispose and WaitFor both allow for null.
    /// </summary>
    private Process? game;
    /// <summary>
    /// The X window id as decimal text, the form in which xdotool prints and takes it; empty until
    /// the window is found.
    /// </summary>
    private string window = "";
    /// <summary>
    /// Window position and size in screen pixels, measured once in Start. Moving or resizing the
    /// window later would make the taps and screenshots miss.
    /// </summary>
    private (int X, int Y, int Width, int Height) bounds;

    /// <summary>
    /// xUnit calls this after a pass, a skip or a failure alike, so the game may never have
    /// started, may have ended, or may still be running.
    /// </summary>
    public void Dispose()
    {
        if (game is { HasExited: false })
            game.Kill(entireProcessTree: true);
        game?.Dispose();
        data.Delete(recursive: true);
    }

    [Fact]
    public void Fast_taps_held_drags_and_taps_after_a_focus_change_all_reach_the_game_and_closing_keeps_the_save()
    {
        // Checks the cheap condition first: without a display neither xdotool nor Xlib is tried.
        // Xdotool reports a missing program as not Ok, and Open gives null without a server or
        // library.
        using var x = HostProcess.HasDisplay && Xdotool("version").Ok ? X11.Open() : null;
        if (x is null)
        {
            output.WriteLine("skipped: needs an X display and xdotool; .ci/run runs this under xvfb-run");
            return;
        }

        Start();
        // The road a new player takes: start, skip the prologue, take the day's attendance and go on to the battle.
        WaitFor("the title", () => Brightness(Shoot(x), TitleScene.StartButtonArea) > 60, 60);
        // An average brightness of 60 out of 255 can be reached while the title is still
        // appearing; the pause gives ClickUntilChanged a steadier picture to compare with.
        Thread.Sleep(1000);
        ClickUntilChanged(x, "the prologue", TitleScene.StartButtonArea);
        ClickUntilChanged(x, "the attendance", PrologueScene.SkipButtonArea);
        ClickUntilChanged(x, "the day's reward taken", AttendanceCheckView.ButtonArea);
        // The same button again: the tap above took the reward, and this one leaves the attendance
        // view for the battle.
        Click(AttendanceCheckView.ButtonArea.Center);
        WaitFor("the battle", () => InBattle(Shoot(x)), 20);
        Thread.Sleep(1000);

        // A fast tap: press and release with no pause, well inside one frame.
        var before = Shoot(x);
        // Move, press and release go in a single xdotool call, because starting a process for each
        // would put a pause between press and release.
        Xdotool("mousemove", At(Settings).X, At(Settings).Y, "mousedown", "1", "mouseup", "1");
        WaitFor("the settings popup after a fast tap", () => SettingsShown(x), 5);
        output.WriteLine("fast tap: the settings popup opened");
        // Compares with the picture taken before the tap: an average of 120 must fall below 96.
        Assert.True(Brightness(Shoot(x), AbovePopup) < 0.8 * Brightness(before, AbovePopup), "no dimmed backdrop behind the popup");
        Key("Escape");
        WaitFor("Escape to close the settings popup", () => !SettingsShown(x), 5);

        // A held drag on the pad: the knob follows the pointer and the character walks (the field scrolls).
        var rest = Shoot(x);
        var knobAtRest = KnobCentre(rest);
        Thread.Sleep(1000);
        // Measures how much the field changes in a second without input, as the baseline for the
        // walking figure, which is taken over the same time.
        var stillChange = Changed(rest, Shoot(x), Field);
        var pad = new System.Numerics.Vector2(PadArea.Center.X, PadArea.Center.Y);
        var (px, py) = At(pad);
        Xdotool("mousemove", px, py, "mousedown", "1");
        // Drags from the pad's centre, canvas x 138, in eight steps of 10 to x 218, still inside
        // the pad's right edge at 248. The pauses spread the drag over time instead of making it
        // one jump.
        for (var step = 1; step <= 8; step++)
        {
            Xdotool("mousemove", At(pad + new System.Numerics.Vector2(step * 10, 0)).X, py);
            Thread.Sleep(30);
        }

        Thread.Sleep(300);
        // The button is still down here and until the mouseup below, so both walking pictures show
        // a held drag.
        var walkFrom = Shoot(x);
        var knobHeld = KnobCentre(walkFrom);
        Thread.Sleep(1000);
        var walkChange = Changed(walkFrom, Shoot(x), Field);
        Xdotool("mouseup", "1");
        output.WriteLine($"knob at rest {knobAtRest:F0}, held {knobHeld:F0}; field changed {stillChange:P0} standing, {walkChange:P0} walking");
        // The pointer moved 80 canvas pixels and the knob must follow for more than 40. If no knob
        // is found while held, KnobCentre gives -1000 and this fails.
        Assert.True(knobHeld.X - knobAtRest.X > 40, $"the knob stayed put: {knobAtRest} -> {knobHeld}");
        // The margin is 20 percentage points: with 5% change standing, walking must change more
        // than 25%.
        Assert.True(walkChange > stillChange + 0.2, $"the field did not scroll: {stillChange:P0} standing, {walkChange:P0} walking");
        Thread.Sleep(500);
        Assert.True(Math.Abs(KnobCentre(Shoot(x)).X - knobAtRest.X) < 10, "the knob did not come back on release");

        // The focus goes to another window: a tap on the game still counts; then back, and taps and keys still work.
        var other = x.OpenOtherWindow();
        // With --sync xdotool returns only after the focus has moved, so the tap below cannot come
        // before the change.
        Xdotool("windowfocus", "--sync", other.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(500);
        Click(Settings);
        WaitFor("a tap while another window has the focus", () => SettingsShown(x), 5);
        Xdotool("windowfocus", "--sync", window);
        Thread.Sleep(500);
        Key("Escape");
        WaitFor("Escape after the focus came back", () => !SettingsShown(x), 5);
        Click(Settings);
        WaitFor("a tap after the focus came back", () => SettingsShown(x), 5);

        // Closing the window as a window manager would: the game ends cleanly and the .db alone holds the save.
        x.RequestClose(ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.True(game!.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end when its window was closed");
        Assert.Equal(0, game.ExitCode);
        // Single fails the test when there is no matching file or more than one.
        var file = Directory.GetFiles(data.FullName, "tolvar*.db").Single();
        // SQLite folds its log into the database when the last connection closes cleanly, so a log
        // with content would mean that the .db file alone is not the whole save.
        Assert.True(!File.Exists(file + "-wal") || new FileInfo(file + "-wal").Length == 0, "the save was left in its write-ahead log");
        // Opened after the log check, as opening a database can itself touch the files beside it.
        using var db = new SQLiteConnection(file, SQLiteOpenFlags.ReadOnly);
        Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
        Assert.True(db.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master WHERE type = 'table'") > 5, "the save has no tables");
    }

    private static System.Numerics.Vector2 Settings => new(388, 146);

    /// <summary>
    /// Launches the game, waits for its window, moves it to the corner and then measures it;
    /// measuring before the move would record the wrong place.
    /// </summary>
    private void Start()
    {
        // The dotnet command line sets this variable to its own host, so the game runs on the same
        // one; when unset or empty, dotnet is looked up on the path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tolvar.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data.FullName);
        // Selects OpenAL Soft's silent output so that no sound device is needed; TryAdd keeps a
        // value already set in the environment.
        start.Environment.TryAdd("ALSOFT_DRIVERS", "null");
        game = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        // The empty handlers throw the output away, but reading it matters: a redirected pipe that
        // nobody empties fills up and blocks the game on its next write.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        WaitFor("the game's window", () =>
        {
            var found = Xdotool("search", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Tolvar$");
            // Takes the first id when several windows match. A failed search gives an empty
            // string, which makes WaitFor try again.
            window = found.Ok ? found.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "" : "";
            return window != "";
        }, 60);
        // Top-left, out of the way of any other test's window opened in the middle of the screen.
        Xdotool("windowmove", "--sync", window, "0", "0");
        Thread.Sleep(1500);
        var geometry = Xdotool("getwindowgeometry", "--shell", window).Output;
        output.WriteLine($"window {window}: {geometry.Replace('\n', ' ')}");
        // The output is KEY=VALUE lines such as WIDTH=720. Lines without exactly one equals sign,
        // like the empty last one, are dropped, and values must be whole numbers.
        var shell = geometry.Split('\n')
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        bounds = (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
    }

    // Canvas pixels onto the screen through the window's letterbox.
    private (string X, string Y) At(System.Numerics.Vector2 canvas)
    {
        var (sx, sy) = ScreenOf(canvas.X, canvas.Y);
        return (sx.ToString(CultureInfo.InvariantCulture), sy.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Scales by the tighter side and centres the rest. For a 720 by 1280 canvas in a 360 by 800
    /// window the scale is 0.5, left is 0 and top is 80, so (388, 146) becomes (194, 153). The
    /// window's own position is not added, which relies on Start having moved it to 0,0.
    /// </summary>
    private (int X, int Y) ScreenOf(float cx, float cy)
    {
        var scale = Math.Min(bounds.Width / (float)EngineInfo.CanvasWidth, bounds.Height / (float)EngineInfo.CanvasHeight);
        var left = (bounds.Width - EngineInfo.CanvasWidth * scale) / 2f;
        var top = (bounds.Height - EngineInfo.CanvasHeight * scale) / 2f;
        return ((int)(left + cx * scale), (int)(top + cy * scale));
    }

    private void Click(System.Numerics.Vector2 canvas)
    {
        var (sx, sy) = At(canvas);
        Xdotool("mousemove", sx, sy, "click", "1");
    }

    private void Key(string key) => Xdotool("key", key);

    // Taps a button until the screen under it changes (a tap that lands while a scene is still fading in is tried again).
    private void ClickUntilChanged(X11 x, string what, Rect button)
    {
        // Taken once, so later taps are still compared with the screen as it was before the first
        // one.
        var before = Shoot(x);
        Thread.Sleep(300);
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            Click(button.Center);
            var tapped = DateTime.UtcNow;
            // Watches for up to three seconds before tapping again, so a slow change of scene does
            // not get a second tap. The 30-second limit is checked between taps only.
            while ((DateTime.UtcNow - tapped).TotalSeconds < 3)
            {
                if (Changed(before, Shoot(x), button) > 0.4)
                {
                    Thread.Sleep(700);
                    return;
                }

                Thread.Sleep(100);
            }
        }

        Assert.Fail($"waited 30 s for {what} in vain");
    }

    private Screenshot Shoot(X11 x) => x.Capture(bounds.X, bounds.Y, bounds.Width, bounds.Height);

    /// <summary>
    /// Samples every third screen pixel both ways, clipped to the picture, with right and bottom
    /// edges excluded. A 90 by 90 area at scale 1 gives 900 samples; the number varies with the
    /// window's scale, so callers compare shares, not counts.
    /// </summary>
    private IEnumerable<(int R, int G, int B)> Pixels(Screenshot shot, Rect canvas, int step = 3)
    {
        var (x0, y0) = ScreenOf(canvas.X, canvas.Y);
        var (x1, y1) = ScreenOf(canvas.Right, canvas.Bottom);
        for (var y = Math.Max(0, y0); y < Math.Min(shot.Height, y1); y += step)
            for (var x = Math.Max(0, x0); x < Math.Min(shot.Width, x1); x += step)
                yield return shot.At(x, y);
    }

    private bool InBattle(Screenshot shot)
    {
        // The red attack button and the green field beside the pad.
        var attack = Pixels(shot, new Rect(590, 1110, 90, 90)).ToList();
        var field = Pixels(shot, Field).ToList();
        // Needs more than a quarter of the button's samples red and more than half of the field's
        // green; an area without samples counts as not in battle.
        return attack.Count(p => p.R > 150 && p.G < 90 && p.B < 90) > attack.Count / 4
            && field.Count(p => p.G > p.R && p.G > p.B) > field.Count / 2;
    }

    private bool SettingsShown(X11 x)
    {
        // The light panel of the popup where the field is green.
        var panel = Pixels(Shoot(x), SettingsPanel).ToList();
        // Red at least equal to green keeps grass out: (200, 190, 150) counts, (120, 200, 90) does
        // not. At scale 1 more than 1200 of 2000 samples must match.
        return panel.Count(p => p.R > 170 && p.G > 150 && p.B > 110 && p.R >= p.G) > panel.Count * 6 / 10;
    }

    /// <summary>
    /// Mean of the three channels, 0 to 255. Average throws if the area yields no samples.
    /// </summary>
    private double Brightness(Screenshot shot, Rect canvas) => Pixels(shot, canvas).Average(p => (p.R + p.G + p.B) / 3.0);

    /// <summary>
    /// Gives the share, 0 to 1, of samples whose channel differences add up to more than 40: 15 on
    /// each channel (45) counts, 10 on each (30) does not. Samples are paired by position, so both
    /// pictures must have the same size.
    /// </summary>
    private double Changed(Screenshot a, Screenshot b, Rect canvas)
    {
        var pa = Pixels(a, canvas).ToList();
        var pb = Pixels(b, canvas).ToList();
        return pa.Zip(pb).Count(t => Math.Abs(t.First.R - t.Second.R) + Math.Abs(t.First.G - t.Second.G) + Math.Abs(t.First.B - t.Second.B) > 40)
            / (double)pa.Count;
    }

    // The knob is the pad's red disc: the centre of its red pixels, in canvas pixels.
    private System.Numerics.Vector2 KnobCentre(Screenshot shot)
    {
        // Reads each pixel for an exact centre and, unlike Pixels, does not clip, so the pad must
        // lie wholly inside the picture.
        var (x0, y0) = ScreenOf(PadArea.X, PadArea.Y);
        var (x1, y1) = ScreenOf(PadArea.Right, PadArea.Bottom);
        double sx = 0, sy = 0;
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = shot.At(x, y);
                if (r > 170 && g < 80 && b < 80) { sx += x; sy += y; n++; }
            }

        // A point far off the canvas stands for no knob found and avoids dividing by zero.
        if (n == 0)
            return new System.Numerics.Vector2(-1000, -1000);
        var scale = Math.Min(bounds.Width / (float)EngineInfo.CanvasWidth, bounds.Height / (float)EngineInfo.CanvasHeight);
        var left = (bounds.Width - EngineInfo.CanvasWidth * scale) / 2f;
        var top = (bounds.Height - EngineInfo.CanvasHeight * scale) / 2f;
        // Undoes ScreenOf: takes off the letterbox margin, then divides by the scale.
        return new System.Numerics.Vector2((float)((sx / n - left) / scale), (float)((sy / n - top) / scale));
    }

    /// <summary>
    /// Tests the condition before the game's state and the deadline, so a condition that is already
    /// true passes at once. A game that has ended fails the wait immediately with its exit code
    /// instead of using up the time.
    /// </summary>
    private void WaitFor(string what, Func<bool> condition, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (game is { HasExited: true })
                Assert.Fail($"the game ended (code {game.ExitCode}) while waiting for {what}");
            if (DateTime.UtcNow > until)
                Assert.Fail($"waited {seconds} s for {what} in vain");
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Runs one xdotool command to its end. Callers that ignore Ok notice a failed command through
    /// the wait or assertion that follows.
    /// </summary>
    private static (bool Ok, string Output) Xdotool(params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args)
                start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            // Reads before waiting, because a child blocked on a full pipe would never exit.
            var text = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode == 0, text);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when xdotool cannot be started; the test then skips
            // instead of failing.
            return (false, "");
        }
    }
}
