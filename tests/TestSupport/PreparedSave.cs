using Project.Application.Initialization;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Domain.Initialization;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Tolvar.TestSupport;

/// <summary>
/// Builds a save with progress for tests, screenshots and benchmarks through the game's own services, never by hand
/// written SQL. Each feature adds its own steps in a partial file of this class (PreparedSave.Weapons.cs, ...).
/// </summary>
public sealed partial class PreparedSave : IDisposable
{
    /// <summary>The save file the desktop host opens in a debug build.</summary>
    public const string DebugSaveName = "tolvar_test.db";

    private PreparedSave(string dataFolder, string fileName, IRandomSource random, IClock clock)
    {
        DataFolder = dataFolder;
        FilePath = Path.Combine(dataFolder, fileName);
        Random = random;
        Clock = clock;
        Items = new ItemRepository();
    }

    /// <summary>The folder that holds the save (a host's <c>--data-dir</c>).</summary>
    public string DataFolder { get; }

    /// <summary>The save file's full path.</summary>
    public string FilePath { get; }

    /// <summary>The draws the preparation makes (the new game's costume options, ...).</summary>
    public IRandomSource Random { get; }

    /// <summary>"Now" for the preparation's dated rows.</summary>
    public IClock Clock { get; }

    /// <summary>The held items and goods of the save.</summary>
    public ItemRepository Items { get; }

    /// <summary>
    /// Opens (creating) the save in <paramref name="dataFolder"/> and writes a new game as the title's start does.
    /// The charts come from <paramref name="content"/> (default: content/ beside the running program) unless
    /// <paramref name="installCharts"/> is false, when the caller has already installed its own.
    /// </summary>
    public static PreparedSave NewGame(string dataFolder, string fileName = DebugSaveName, IRandomSource? random = null,
        IClock? clock = null, IResourceSource? content = null, bool installCharts = true)
    {
        // The save connection is one per process: test classes running side by side take turns preparing saves.
        Turn.Wait();
        try
        {
            return Open(dataFolder, fileName, random, clock, content, installCharts);
        }
        catch
        {
            Turn.Release();
            throw;
        }
    }

    private static readonly SemaphoreSlim Turn = new(1, 1);

    private static PreparedSave Open(string dataFolder, string fileName, IRandomSource? random, IClock? clock,
        IResourceSource? content, bool installCharts)
    {
        Directory.CreateDirectory(dataFolder);
        if (installCharts)
        {
            DesignDataSingletons.Use(content ?? ContentFolder.BesideProgram());
            StatCollection.UseForStatValues();
        }
        SaveStorage.PersistentDataPath = dataFolder;
        // Nothing packaged: the save always starts empty.
        SaveStorage.PackagedAssetsPath = Path.Combine(dataFolder, "no-packaged-save");
        var save = new PreparedSave(dataFolder, fileName, random ?? new RandomSource(7), clock ?? new SystemClock());
        var database = new DatabaseService(fileName);
        database.Connect();
        database.CreateTables();
        SQLiteService.RunInTransaction(() =>
        {
            var characters = new CharacterRepository(new ItemRepository(), save.Random);
            if (!characters.HasSavedGame())
            {
                new CharacterService(characters, save.Clock).Create();
                new StageLocationService(new StageLocationRepository()).CreateStageLocation();
            }
        });
        return save;
    }

    /// <summary>Adds <paramref name="count"/> of an item or goods (a weapon, costume or skill becomes owned).</summary>
    public PreparedSave Give(int itemId, decimal count)
    {
        var held = Items.Find(itemId);
        Items.Save(itemId, Math.Max(held.Level, 1), held.Count + count);
        return this;
    }

    /// <summary>Closes the save (checkpointing it) so another process can open the file.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            SQLiteService.Close();
            SaveStorage.Reset();
        }
        finally
        {
            Turn.Release();
        }
    }

    private bool disposed;
}
