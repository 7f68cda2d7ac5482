using System.Diagnostics;

namespace Tolvar.Desktop.Tests.Screenshots;

/// <summary>Runs the built game executable (Tolvar.dll beside the tests) as a child process.</summary>
internal static class HostProcess
{
    /// <summary>Whether an X display is there to open a window on (xvfb-run provides one in CI).</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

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
