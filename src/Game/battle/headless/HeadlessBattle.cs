using System.Collections;
using Project.Domain.Battle.MonsterCollections;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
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

/// <summary>What a run of battle gave, from <see cref="HeadlessBattle.Start"/> to the last frame run.</summary>
/// <param name="Seconds">Game seconds run.</param>
/// <param name="Deaths">Times the character fell.</param>
/// <param name="Kills">Monsters killed.</param>
/// <param name="Coins">Coins gained (held now less held at the start).</param>
/// <param name="Experience">Account experience gained, across level-ups.</param>
/// <param name="Level">The account level at the end.</param>
public readonly record struct BattleReport(double Seconds, int Deaths, int Kills, decimal Coins, long Experience, int Level)
{
    private double Hours => Seconds / 3600d;

    /// <summary>Deaths per hour of play.</summary>
    public double DeathsPerHour => Deaths / Hours;

    /// <summary>Kills per hour of play.</summary>
    public double KillsPerHour => Kills / Hours;

    /// <summary>Coins per hour of play.</summary>
    public double CoinsPerHour => (double)Coins / Hours;

    /// <summary>Experience per hour of play.</summary>
    public double ExperiencePerHour => Experience / Hours;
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
    private long frames;
    private decimal startCoins;
    private long startExperience;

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

    /// <summary>
    /// A theme stage to stay on: a death sends the character back to stage 1-1, as the game does, and the runner then
    /// puts it back here before the reload, as a player choosing the stage again on the map. None follows the game.
    /// </summary>
    public (int Theme, int Stage)? HeldStage { get; set; }

    /// <summary>What the run gave so far.</summary>
    public BattleReport Report() => new(frames / 60d, Ends.Count(e => e == BattleEnd.Death), Kills,
        Coins() - startCoins, TotalExperience(Character.Account) - startExperience, Character.Account.GetLevel());

    private decimal Coins() => Character.GetInventory().FindItem((int)Enums.ItemType.Coin).Count;

    // Experience gathered since level 1: every finished level's need plus what the current level holds.
    private static long TotalExperience(Characters.Account account)
    {
        long total = account.GetExperiencePoint();
        for (var level = 1; level < account.GetLevel(); level++) total += account.CalculateMaxExperiencePoint(level);
        return total;
    }

    /// <summary>Builds the first scene and starts its battle.</summary>
    public void Start()
    {
        CharacterTemplate.Register(Runtime);
        HeadlessTextures.UseWhenNoneRegistered(Runtime);
        Runtime.Scenes.Register(SceneName, Build);
        Runtime.Scenes.Load(SceneName);
        Runtime.Step(FrameSeconds);
        startCoins = Coins();
        startExperience = TotalExperience(Character.Account);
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
            this.frames += n;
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
        if (HeldStage is { } held && StageManager.Instance.stageType == StageManager.StageType.Theme)
            SQLiteService.RunInTransaction(() =>
            {
                var row = SQLiteService.Connection.Table<StageLocationTable>().FirstOrDefault();
                if (row is null) SQLiteService.Connection.Insert(new StageLocationTable(0, held.Theme, held.Stage));
                else SQLiteService.Connection.Update(new StageLocationTable(row.ID, held.Theme, held.Stage));
            });
        Runtime.Scenes.Load(SceneName);
    }
}
