using Project.Infrastructure.SQLite;

namespace Tolvar.Game.Tests.Foundation.SaveDb;

/// <summary>Tests that open the shared save connection never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SaveDatabaseCollection
{
    public const string Name = "Save database";
}

/// <summary>A real save file with all tables in a fresh temporary folder; closes and removes it afterwards.</summary>
public class TempSaveDatabase : IDisposable
{
    public const string FileName = "test_save.db";

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "tolvar-tests-" + Guid.NewGuid().ToString("N"));
    public string PackagedFolder => Path.Combine(Folder, "packaged");
    public string DataFolder => Path.Combine(Folder, "data");
    public List<string> LogLines { get; } = new();

    public TempSaveDatabase(bool open = true)
    {
        Directory.CreateDirectory(PackagedFolder);
        SaveStorage.PersistentDataPath = DataFolder;
        SaveStorage.PackagedAssetsPath = PackagedFolder;
        SaveStorage.Log = LogLines.Add;
        if (open)
        {
            var service = new DatabaseService(FileName);
            service.Connect();
            service.CreateTables();
        }
    }

    public void Dispose()
    {
        SQLiteService.Close();
        SaveStorage.Reset();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
