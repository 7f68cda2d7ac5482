using Tolvar.Engine;
using Tolvar.Engine.Settings;

namespace Project.Infrastructure.SQLite;

/// <summary>
/// Where the save database lives, where its packaged copy is found, and where its few log lines go. Unless set, these
/// follow the engine: its per-user data folder, the running world's content root and the running world's log. A host
/// started with its own data folder sets <see cref="PersistentDataPath"/>; tests point both at a temporary folder.
/// </summary>
public static class SaveStorage
{
    private static string? persistentDataPath;
    private static string? packagedAssetsPath;
    private static Action<string>? log;

    /// <summary>The per-user writable folder that holds the save file.</summary>
    public static string PersistentDataPath
    {
        get => persistentDataPath ?? DataFolder.Resolve();
        set => persistentDataPath = value;
    }

    /// <summary>The read-only folder that may hold a packaged copy of the save file.</summary>
    public static string PackagedAssetsPath
    {
        get => packagedAssetsPath ?? EngineRuntime.Current?.Resources.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        set => packagedAssetsPath = value;
    }

    /// <summary>Receives the save database's log lines.</summary>
    public static Action<string> Log
    {
        get => log ?? DefaultLog;
        set => log = value;
    }

    /// <summary>Returns to following the engine, so tests start clean.</summary>
    public static void Reset()
    {
        persistentDataPath = null;
        packagedAssetsPath = null;
        log = null;
    }

    private static void DefaultLog(string line)
    {
        if (EngineRuntime.Current is { } runtime)
            runtime.Log.Info(line);
        else
            Console.Error.WriteLine(line);
    }
}
