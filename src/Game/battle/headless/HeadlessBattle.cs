using System.Collections;
using Project.Domain.Battle.MonsterCollections;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Headless;

/// <summary>How a battle ended.</summary>
public enum BattleEnd
{
    /// <summary>The character died.</summary>
    Death,

    /// <summary>A floor's time ran out.</summary>
    TimeOut,

    /// <summary>Every monster of a floor died.</summary>
    Victory,
}

/// <summary>
/// Runs the real battle without a window: the stage of the current stage kind, the character from the stats builder
/// and the monsters on the engine's stepped clock, as fast as the machine allows. It answers the battle's events as
/// the battle screen does where the save database is concerned (inventory, account, speed boost, kill counts, a
/// battle's one result) and reloads the "GamePlay" scene one second after each end, so long runs cross many battles.
/// </summary>
public sealed class HeadlessBattle
{
    /// <summary>The scene the battle lives in.</summary>
    public const string SceneName = "GamePlay";

    /// <summary>Seconds between the end of a battle and the reload.</summary>
    public const float ReloadDelay = 1f;

    /// <summary>Frame length of the stepped clock.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly MonsterCollectionService monsterCollectionService = new(new MonsterCollectionRepository());
    private StageRepository? stageRepository;
    private bool ended;

    /// <summary>A runner over the world; nothing is built until <see cref="Start"/>.</summary>
    public HeadlessBattle(EngineRuntime runtime, bool auto = true)
    {
        Runtime = runtime;
        Auto = auto;
    }

    /// <summary>The world the battle runs in.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>Whether the character fights by itself.</summary>
    public bool Auto { get; }

    /// <summary>The stats builder of the current scene.</summary>
    public CharacterRepository Repository { get; private set; } = null!;

    /// <summary>The stage of the current scene.</summary>
    public Stage Stage { get; private set; } = null!;

    /// <summary>The character (the same object across reloads).</summary>
    public Character Character { get; private set; } = null!;

    /// <summary>The transform monsters are made under.</summary>
    public Transform World { get; private set; } = null!;

    /// <summary>Monsters killed since the runner started.</summary>
    public int Kills { get; private set; }

    /// <summary>Scenes built since the runner started (1 after <see cref="Start"/>).</summary>
    public int Scenes { get; private set; }

    /// <summary>Every battle end handled, in order.</summary>
    public List<BattleEnd> Ends { get; } = [];

    /// <summary>Whether the current battle has ended (waiting for the reload).</summary>
    public bool Ended => ended;

    /// <summary>Called after each scene is built and its battle started.</summary>
    public Action? onSceneBuilt;

    /// <summary>Builds the first scene and starts its battle.</summary>
    public void Start()
    {
        CharacterTemplate.Register(Runtime);
        HeadlessTextures.UseWhenNoneRegistered(Runtime);
        Runtime.Scenes.Register(SceneName, Build);
        Runtime.Scenes.Load(SceneName);
        Runtime.Step(FrameSeconds);
    }

    /// <summary>
    /// Frames whose saves commit together: every save is still its own transaction (a savepoint inside the batch),
    /// but the file is flushed once per batch instead of once per save, which is what lets an hour run in seconds.
    /// 1 commits every save at once, as the game does.
    /// </summary>
    public int FramesPerCommit { get; set; } = 60;

    /// <summary>Asks for the scene to be built again on the next frame, as a menu that changes the stage does.</summary>
    public void Reload() => Runtime.Scenes.Load(SceneName);

    /// <summary>Steps whole frames until the game seconds have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (long)Math.Round(seconds / FrameSeconds);
        var batch = Math.Max(FramesPerCommit, 1);
        for (long done = 0; done < frames;)
        {
            var n = (int)Math.Min(batch, frames - done);
            if (n == 1) Runtime.Step(FrameSeconds);
            else SQLiteService.RunInTransaction(() =>
            {
                for (var i = 0; i < n; i++) Runtime.Step(FrameSeconds);
            });
            done += n;
        }
    }

    private void Build(EngineRuntime runtime)
    {
        ended = false;
        Scenes++;
        World = runtime.CreateObject("World").Transform;
        runtime.CreateObject("Ground").AddComponent<Ground>();
        stageRepository = StageManager.Instance.stageType == StageManager.StageType.Content
            ? new ContentStageRepository(runtime)
            : new ThemeStageRepository(runtime);
        Stage = stageRepository.Get();
        Repository = new CharacterRepository(runtime);
        Character = Repository.Get();
        Subscribe();
        Character.Auto = Auto;
        Character.StartBattle();
        Stage.StartBattle(World, Character);
        onSceneBuilt?.Invoke();
    }

    private void Subscribe()
    {
        var character = Character;
        var repository = Repository;
        // Pickups keep arriving after the end (the helper collects while the character lies dead); they are saved too.
        character.onInventoryChanged = id =>
        {
            repository.SaveInventory(character, id);
            if (CharacterRepository.RefreshKeyForItem(id) is { } key) repository.RefreshStats(key);
        };
        character.Account.onLevelChanged = () => repository.SaveAccount(character);
        character.Account.onExperienceChanged = () => repository.SaveAccount(character);
        character.onAdditionalSpeedTimeChanged = () => repository.SaveAdditionalPotionSettingTime(character);
        character.onDead = () => End(BattleEnd.Death);
        Stage.onMonsterDead = monster =>
        {
            Kills++;
            monsterCollectionService.AddMonsterCollectionCount(monster.CollectionId);
        };
        Stage.onMonsterAllDead = () => End(BattleEnd.Victory);
        Stage.onLimitTimerCompleted = () => End(BattleEnd.TimeOut);
    }

    // A battle has one result: the first end is handled, later ones of the same battle are ignored.
    private void End(BattleEnd end)
    {
        if (ended) return;
        ended = true;
        Ends.Add(end);
        var onFloor = StageManager.Instance.stageType == StageManager.StageType.Content;
        switch (end)
        {
            case BattleEnd.Death:
                if (StageManager.Instance.stageType == StageManager.StageType.Theme) AnalyticsLogger.SendMapDefeatLog(Stage.GetId());
                Character.onDead = null;
                Character.StopBattle();
                Stage.StopBattle();
                if (onFloor) stageRepository!.SaveDefeat(Stage, true);
                else new StageNavigationRepository().Save();
                break;
            case BattleEnd.TimeOut:
                Character.StopBattle();
                stageRepository!.SaveDefeat(Stage, false);
                break;
            case BattleEnd.Victory:
                stageRepository!.SaveVictory(Stage);
                break;
        }
        Stage.StartRoutine(ReloadLater());
    }

    private IEnumerator ReloadLater()
    {
        yield return ReloadDelay;
        Runtime.Scenes.Load(SceneName);
    }
}
