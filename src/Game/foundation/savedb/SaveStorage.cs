namespace Project.Infrastructure.SQLite;

/// <summary>
/// Where the save database lives, where its packaged copy is found, and where its few log lines go. The host points
/// these at the engine's per-user data folder, content root and log; tests point them at a temporary folder.
/// </summary>
public static class SaveStorage
{
    /// <summary>The per-user writable folder that holds the save file.</summary>
    public static string PersistentDataPath { get; set; } = DefaultPersistentDataPath();

    /// <summary>The read-only folder that may hold a packaged copy of the save file.</summary>
    public static string PackagedAssetsPath { get; set; } = DefaultPackagedAssetsPath();

    /// <summary>Receives the save database's log lines.</summary>
    public static Action<string> Log { get; set; } = DefaultLog;

    /// <summary>Restores the defaults, so tests start clean.</summary>
    public static void Reset()
    {
        PersistentDataPath = DefaultPersistentDataPath();
        PackagedAssetsPath = DefaultPackagedAssetsPath();
        Log = DefaultLog;
    }

    /// <summary>$XDG_DATA_HOME/tolvar (or ~/.local/share/tolvar) on Linux, the local application data folder elsewhere.</summary>
    public static string DefaultPersistentDataPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "tolvar");

    private static string DefaultPackagedAssetsPath() => Path.Combine(AppContext.BaseDirectory, "content");

    private static void DefaultLog(string line) => Console.Error.WriteLine(line);
}
