namespace Tolvar.Engine.Settings;

/// <summary>Finds the per-user folder where the game keeps its save and settings.</summary>
public static class DataFolder
{
    /// <summary>The folder's name under the platform's data home.</summary>
    public const string AppFolderName = "tolvar";

    /// <summary>The data folder: the override when given, else $XDG_DATA_HOME/tolvar or ~/.local/share/tolvar on Linux, the local app-data folder elsewhere.</summary>
    public static string Resolve(string? overrideDirectory = null, Func<string, string?>? environment = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
