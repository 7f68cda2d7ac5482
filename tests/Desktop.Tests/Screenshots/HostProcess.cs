using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;

namespace Tolvar.Desktop.Tests.Screenshots;

/// <summary>Runs the built game executable (Tolvar.dll beside the tests) as a child process.</summary>
internal static class HostProcess
{
    /// <summary>Whether an X display is there to open a window on (xvfb-run provides one in CI).</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>A canvas point on a frame, as <c>--click</c> and <c>--drag</c> take it.</summary>
    public static string At(Vector2 point, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}@{frame}");

    /// <summary>
    /// The presses that take a game from the title into the battle: start (frame 20), skip the prologue (70), take the
    /// attendance reward (120) and close the calendar (160).
    /// </summary>
    public static IReadOnlyList<string> IntoBattle { get; } =
    [
        "--click", At(TitleScene.StartButtonArea.Center, 20), "--click", At(PrologueScene.SkipButtonArea.Center, 70),
        "--click", At(AttendanceCheckView.ButtonArea.Center, 120), "--click", At(AttendanceCheckView.ButtonArea.Center, 160),
    ];

    /// <summary>Plays <paramref name="frames"/> frames on a data folder with the presses given, saving the last one when asked.</summary>
    public static (int ExitCode, string Output) Play(string dataFolder, int frames, IEnumerable<string> presses, string? screenshot = null,
        int timeScale = 1)
    {
        var args = new List<string> { "--data-dir", dataFolder, "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--time-scale", timeScale.ToString(CultureInfo.InvariantCulture) };
        if (screenshot != null) args.AddRange(["--screenshot", screenshot]);
        args.AddRange(presses);
        return Run(args.ToArray());
    }

    /// <summary>Runs the game with arguments and waits for it to exit (at most five minutes: a loaded machine renders slowly).</summary>
    public static (int ExitCode, string Output) Run(params string[] args) => RunFrom(AppContext.BaseDirectory, args);

    /// <summary>Runs the game built into <paramref name="folder"/> (its own content/ beside it) and waits for it to exit.</summary>
    public static (int ExitCode, string Output) RunFrom(string folder, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(Path.Combine(folder, "Tolvar.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment.TryAdd("ALSOFT_DRIVERS", "null");

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within five minutes");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
