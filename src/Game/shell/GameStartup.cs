using Project.Infrastructure.SQLite;
using Project.Infrastructure.Analytics;
using Tolvar.Engine;

namespace Project.Application.Shell;

/// <summary>What the desktop host hands the game before the first scene: the data folder and the world.</summary>
public static class GameStartup
{
    /// <summary>Points the save file and the analytics log at the data folder and registers every scene.</summary>
    public static void Configure(EngineRuntime runtime, string dataFolder)
    {
        SaveStorage.PersistentDataPath = dataFolder;
        SaveStorage.PackagedAssetsPath = runtime.Resources.ContentRoot;
        Analytics.ConfigureForDesktop(dataFolder, runtime.Settings);
        GameScenes.RegisterAll(runtime);
    }
}
