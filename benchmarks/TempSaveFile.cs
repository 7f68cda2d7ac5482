using Project.Infrastructure.SQLite;

namespace Tolvar.Benchmarks;

/// <summary>A fresh save database with every table, in its own temporary folder, removed again on dispose.</summary>
internal sealed class TempSaveFile : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tolvar-bench-" + Guid.NewGuid().ToString("N"));

    /// <summary>Points the save storage at a new folder and opens the save there.</summary>
    /// <param name="quiet">Drops the save database's log lines, so they do not land in the measured output.</param>
    public TempSaveFile(bool quiet = true)
    {
        Directory.CreateDirectory(folder);
        SaveStorage.PersistentDataPath = folder;
        // Nothing packaged: the save always starts empty.
        SaveStorage.PackagedAssetsPath = Path.Combine(folder, "none");
        if (quiet) SaveStorage.Log = _ => { };
        var database = new DatabaseService("bench.db");
        database.Connect();
        database.CreateTables();
    }

    /// <summary>Closes the save, returns the storage to its defaults and removes the folder.</summary>
    public void Dispose()
    {
        SQLiteService.Close();
        SaveStorage.Reset();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
