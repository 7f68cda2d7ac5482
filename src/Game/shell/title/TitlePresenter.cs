using Project.Application.Initialization;
using Project.Application.Shell;
using Project.Domain.Charts;
using Project.Domain.Initialization;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.UI.Shell;
using Tolvar.Engine;

namespace Project.Presentation.Title;

/// <summary>
/// Sets the engine up for the game and, on the start button, opens the save, sets up a new game or continues the
/// saved one, counts the start and picks the next scene.
/// </summary>
public sealed class TitlePresenter
{
    /// <summary>The save file of debug builds.</summary>
    public const string DebugDatabase = "tolvar_test.db";

    /// <summary>The save file of release builds.</summary>
    public const string ReleaseDatabase = "tolvar_device_test.db";

    /// <summary>The settings key that is 1 once the prologue was skipped.</summary>
    public const string PrologueKey = "prologue";

    /// <summary>The settings key of the master volume.</summary>
    public const string VolumeKey = "game-setting-volume";

    private readonly TitleScene view;
    private readonly EngineRuntime runtime;
    private readonly DatabaseService databaseService;
    private readonly CharacterRepository characterRepository;
    private readonly CharacterService characterService;
    private readonly AccountService accountService;
    private readonly StageLocationService stageLocationService;
    private bool started;

    /// <summary>Sets the frame rate, sleep, time scale, language and volume, and picks the save file.</summary>
    public TitlePresenter(TitleScene view)
    {
        this.view = view;
        runtime = view.Runtime;
        runtime.Time.TargetFrameRate = 60;
        runtime.Screen.NeverSleep = true;
        runtime.Time.TimeScale = 1f;
        DatabaseName = runtime.IsDebugBuild ? DebugDatabase : ReleaseDatabase;
        databaseService = new DatabaseService(DatabaseName);
        characterRepository = new CharacterRepository(new ItemRepository(), runtime.Random);
        characterService = new CharacterService(characterRepository, runtime.Clock);
        accountService = new AccountService(new AccountRepository(runtime.Settings));
        stageLocationService = new StageLocationService(new StageLocationRepository());
        if (!runtime.IsDebugBuild)
            runtime.Settings.SetInt(LanguageSetting.Key, 2);
        runtime.Audio.MasterVolume = runtime.Settings.GetFloat(VolumeKey, 1f);
    }

    /// <summary>The save file this build uses.</summary>
    public string DatabaseName { get; }

    /// <summary>
    /// Opens the save and creates its tables, sets up a new game when the save holds none (else continues it), counts
    /// the start and loads the next scene, which it returns. A failure is logged and shown, and the title stays.
    /// </summary>
    public string? StartGame()
    {
        if (started)
            return null;
        try
        {
            databaseService.Connect();
            databaseService.CreateTables();
            SQLiteService.RunInTransaction(() =>
            {
                // The save decides, not the start counter: a cleared settings file must not start a second game over
                // the first, and a lost save must not leave the player with no game at all.
                if (!characterRepository.HasSavedGame())
                {
                    characterService.Create();
                    stageLocationService.CreateStageLocation();
                }
                else
                {
                    characterService.Continue();
                }
            });
        }
        catch (Exception e)
        {
            runtime.Log.Exception(e, "Starting the game failed");
            // The unit of work rolled back, so the save holds nothing of the failed start.
            if (BrokenContentScreen.IsContentFault(e) && runtime.Scenes.IsRegistered(BrokenContentScreen.SceneName))
                BrokenContentScreen.Show(runtime, e);
            else
                view.SetFailure(SceneArt.FailureText(e));
            return null;
        }

        accountService.Play();
        runtime.Settings.Save();
        started = true;
        view.SetStartable(false);
        var next = runtime.Settings.GetInt(PrologueKey, 0) == 0 ? GameScenes.Prologue : GameScenes.Attendance;
        view.SetGamePlay(next);
        return next;
    }
}
