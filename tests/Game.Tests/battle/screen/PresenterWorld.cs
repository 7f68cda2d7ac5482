/*
 * Runs a presenter on a real battle world and exposes what it told the view. The constructor seeds
 * the save, registers Build as the scene and loads it; Build then replaces View and Presenter at
 * each load. A test therefore has to read those properties again after Reload, because references
 * taken earlier still point to the previous pair.
 */
using Project.Application.Missions.Countings;
using Project.Domain.Battle;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.UI.Navigation;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Tolvar.Game.Tests.Battle.Screen;

/// <summary>
/// The real battle on the shipped charts and a fresh save (theme 1, stage 2, level 1) with the presenter driving a
/// recording view; "GamePlay" rebuilds the same way, so reloads make a new presenter over the surviving character.
/// </summary>
internal sealed class PresenterWorld : IDisposable
{
    public BattleTestWorld World { get; } = new(new RandomSource(5));
    public FakeBattleView View { get; private set; } = new();
    /// <summary>
    /// Null until the first Build, which the load in the constructor brings about.
    /// </summary>
    public BattlePresenter Presenter { get; private set; } = null!;
    public int Scenes { get; private set; }
    public EngineRuntime Runtime => World.Runtime;
    public Character Character => Presenter.Character;

    public PresenterWorld(bool floor = false)
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        StringHelper.ResetInstance();
        var db = SQLiteService.Connection;
        db.Insert(new StageLocationTable(0, 1, 2));
        db.Insert(new AccountTable(0, 1, 0));
        // The content floor needs its rows and stage type before the load, since the presenter
        // chooses its stage while it is initialized.
        if (floor)
        {
            db.Insert(new ContentLocationTable(0, 1));
            db.Insert(new ContentTable(0, 1, false, 1));
            StageManager.Instance.stageType = StageManager.StageType.Content;
        }
        PngSizes.Register(Runtime.Resources);
        CharacterTemplate.Register(Runtime);
        Runtime.Scenes.Register(BattleView.GamePlayScene, Build);
        Runtime.Scenes.Load(BattleView.GamePlayScene);
        World.Frame();
    }

    private void Build(EngineRuntime runtime)
    {
        // Counting builds lets a test see whether a reload took place. The fresh view starts with
        // empty records, so nothing shown before the reload is mixed in.
        Scenes++;
        View = new FakeBattleView();
        runtime.CreateObject("Ground").AddComponent<Ground>();
        var world = runtime.CreateObject("Battle").Transform;
        Presenter = new BattlePresenter(runtime, View);
        Presenter.Initialize(world);
    }

    public void Reload() => Runtime.Scenes.Load(BattleView.GamePlayScene);

    public void Run(float seconds) => World.Step(seconds);

    /// <summary>
    /// Read straight from the save database; a mission without a row counts as 0.
    /// </summary>
    public static int MissionCount(int missionId) =>
        SQLiteService.Connection.Table<MissionTable>().Where(m => m.missionId == missionId).Select(m => m.count).FirstOrDefault();

    public static decimal Held(int itemId) =>
        SQLiteService.Connection.Table<ItemTable>().Where(i => i.itemId == itemId).Select(i => i.count).FirstOrDefault();

    public void Dispose()
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        World.Dispose();
    }
}
