using Project.Domain;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.Analytics;
using Tolvar.Engine;

namespace Project.Application.Shell;

/// <summary>What the desktop host hands the game before the first scene: the data folder and the world.</summary>
public static class GameStartup
{
    /// <summary>
    /// Points the save file and the analytics log at the data folder, serves the design data from the world's content
    /// (texts in the stored language, stat rounding by the stat registry), registers every scene, shows a broken
    /// file on screen, installs the run's tap sound and closes the save with the window.
    /// </summary>
    public static void Configure(EngineRuntime runtime, string dataFolder)
    {
        SaveStorage.PersistentDataPath = dataFolder;
        SaveStorage.PackagedAssetsPath = runtime.Resources.ContentRoot;
        SaveStorage.Log = runtime.Log.Info;
        Analytics.ConfigureForDesktop(dataFolder, runtime.Settings);
        DesignDataSetup.Install(runtime);
        GameScenes.RegisterAll(runtime);
Project.UI.Shell.BrokenContentScreen.Install(runtime);
        Project.Domain.Sounds.SFXPlayer.Install(runtime);
        // A closed window leaves the whole save in the .db file, not in its write-ahead log.
        runtime.Closing += SQLiteService.Close;
    }
}
