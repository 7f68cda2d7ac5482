using SqliteConnection = global::SQLite.SQLiteConnection;
using SqliteConnectionString = global::SQLite.SQLiteConnectionString;
using SqliteOpenFlags = global::SQLite.SQLiteOpenFlags;

namespace Project.Infrastructure.SQLite;

/// <summary>
/// Holds the one save-database connection the whole game shares, and runs each player action's saves as one unit of
/// work so that a crash between two saves can never leave half an action on disk.
/// </summary>
public static class SQLiteService
{
    /// <summary>How date and time columns are stored: local time, whole seconds, as text.</summary>
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static SqliteConnection? connection;
    private static string? connectedPath;
    private static readonly List<Action> afterCommit = new();

    /// <summary>The shared open connection.</summary>
    /// <exception cref="InvalidOperationException">The database has not been opened with <see cref="Connect"/>.</exception>
    public static SqliteConnection Connection =>
        connection ?? throw new InvalidOperationException("The save database is not open: call SQLiteService.Connect first.");

    /// <summary>True once <see cref="Connect"/> has opened a connection that is not closed yet.</summary>
    public static bool IsConnected => connection is not null;

    /// <summary>True while a unit of work runs on the shared connection.</summary>
    public static bool InTransaction => connection is { IsInTransaction: true };

    /// <summary>
    /// Opens the shared connection on the named file in the per-user data folder, closing the one it replaces. A missing
    /// file is first copied from the packaged copy, or created as an empty database when there is none.
    /// </summary>
    public static void Connect(string databaseName)
    {
        var path = ToDatabasePath(databaseName);
        Close();
        var options = new SqliteConnectionString(
            path,
            SqliteOpenFlags.ReadWrite | SqliteOpenFlags.Create | SqliteOpenFlags.FullMutex,
            storeDateTimeAsTicks: false,
            dateTimeStringFormat: DateTimeFormat);
        SqliteConnection? opened = null;
        try
        {
            opened = new SqliteConnection(options);
            // WAL with FULL sync: a committed action survives a crash or power loss, and readers never see half of one.
            opened.ExecuteScalar<string>("PRAGMA journal_mode=WAL");
            opened.Execute("PRAGMA synchronous=FULL");
        }
        catch (global::SQLite.SQLiteException e)
        {
            opened?.Dispose();
            // The file is left exactly as it was, so whatever it still holds can be recovered by hand.
            throw new SaveFileException(path, e);
        }
        catch
        {
            opened?.Dispose();
            throw;
        }
        connection = opened;
        connectedPath = path;
    }

    /// <summary>
    /// Closes the shared connection, if one is open, after moving everything in the write-ahead log into the save file
    /// itself (a player who copies only the .db file then copies the whole game); later use needs a new
    /// <see cref="Connect"/>.
    /// </summary>
    public static void Close()
    {
        var current = connection;
        connection = null;
        afterCommit.Clear();
        if (current is null)
            return;
        try
        {
            if (!current.IsInTransaction)
                current.ExecuteScalar<int>("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        finally
        {
            current.Dispose();
        }
    }

    /// <summary>Deletes the named save file (and its journal files) from the per-user data folder.</summary>
    public static void Delete(string databaseName)
    {
        var path = PathOf(databaseName);
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
            File.Delete(file);
    }

    /// <summary>
    /// Runs the work as one transaction: all of its writes commit together, or none do when it throws. A call made
    /// while a unit of work already runs joins it, rolling back only its own part when it throws.
    /// </summary>
    public static void RunInTransaction(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        RunInTransaction(() => { work(); return 0; });
    }

    /// <summary>Runs the work as one transaction, as <see cref="RunInTransaction(Action)"/> does, and returns its result.</summary>
    public static T RunInTransaction<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var db = Connection;
        if (db.IsInTransaction)
            return RunNested(db, work);

        db.BeginTransaction();
        T result;
        try
        {
            result = work();
            db.Commit();
        }
        catch (Exception e)
        {
            afterCommit.Clear();
            db.Rollback();
            // A fault of the database itself (a full disk, a locked or damaged file) names the save it struck.
            if (e is global::SQLite.SQLiteException sqlite && connectedPath is { } path)
                throw new SaveWriteException(path, sqlite);
            throw;
        }
        RunAfterCommit();
        return result;
    }

    /// <summary>
    /// Runs the action once the current unit of work has committed, or at once when none runs; it is dropped when the
    /// unit rolls back. Reports of an action (analytics events) go through here so they never describe unsaved state.
    /// </summary>
    public static void AfterCommit(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (InTransaction)
            afterCommit.Add(action);
        else
            action();
    }

    private static T RunNested<T>(SqliteConnection db, Func<T> work)
    {
        var savepoint = db.SaveTransactionPoint();
        var queued = afterCommit.Count;
        try
        {
            var result = work();
            db.Release(savepoint);
            return result;
        }
        catch
        {
            afterCommit.RemoveRange(queued, afterCommit.Count - queued);
            db.RollbackTo(savepoint);
            throw;
        }
    }

    private static void RunAfterCommit()
    {
        if (afterCommit.Count == 0)
            return;
        var pending = afterCommit.ToArray();
        afterCommit.Clear();
        foreach (var action in pending)
            action();
    }

    private static string PathOf(string databaseName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databaseName);
        // The name is a plain file name inside the data folder; anything that could walk out of it is refused.
        if (Path.GetFileName(databaseName) != databaseName || databaseName is "." or "..")
            throw new ArgumentException($"Save database name '{databaseName}' must be a plain file name.", nameof(databaseName));
        return Path.Combine(SaveStorage.PersistentDataPath, databaseName);
    }

    private static string ToDatabasePath(string databaseName)
    {
        var path = PathOf(databaseName);
        if (File.Exists(path))
            return path;

        SaveStorage.Log("Database not in Persistent path");
        Directory.CreateDirectory(SaveStorage.PersistentDataPath);
        var packaged = Path.Combine(SaveStorage.PackagedAssetsPath, databaseName);
        if (File.Exists(packaged))
        {
            // Copy beside the target, then move, so a crash mid-copy never leaves a truncated save file.
            var partial = path + ".partial";
            File.Copy(packaged, partial, overwrite: true);
            File.Move(partial, path, overwrite: true);
            SaveStorage.Log("Database written");
        }
        else
        {
            SaveStorage.Log($"No packaged database '{databaseName}': creating an empty one");
        }
        return path;
    }
}

/// <summary>The save file exists but cannot be opened as a database (damaged, or not a save at all); it is left untouched.</summary>
public sealed class SaveFileException(string path, Exception inner)
    : IOException($"The save file \"{path}\" cannot be opened ({inner.Message}); it was left as it is.", inner)
{
    /// <summary>The full path of the file that failed to open.</summary>
    public string FilePath { get; } = path;
}

/// <summary>The save file could not be written; the unit of work that tried was rolled back whole.</summary>
public sealed class SaveWriteException(string path, Exception inner)
    : IOException($"The save file \"{path}\" could not be written ({inner.Message}); the last action was not saved.", inner)
{
    /// <summary>The full path of the save that failed.</summary>
    public string FilePath { get; } = path;
}
