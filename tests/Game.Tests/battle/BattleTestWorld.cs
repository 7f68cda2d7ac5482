using Project;
using Project.Domain;
using Project.Domain.Battle;
using Project.Domain.Charts;
using Project.Infrastructure.Analytics;
using Project.Application.Initialization;
using Project.Application.Missions.Countings;
using Project.Domain.Items;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Game.Tests.Battle.Screen;
using Tolvar.Game.Tests.Foundation.AnalyticsEvents;
using Tolvar.Game.Tests.Foundation.SaveDb;

namespace Tolvar.Game.Tests.Battle;

/// <summary>Battle tests share the save connection, the chart singletons and the stage-kind holder, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BattleWorldCollection
{
    public const string Name = "Battle world";
}

/// <summary>
/// A running engine on a stepped clock over the shipped charts and art, with a fresh save database and recorded
/// analytics; everything process-wide is put back afterwards.
/// </summary>
public sealed class BattleTestWorld : IDisposable
{
    public EngineRuntime Runtime { get; } = new();
    public TempSaveDatabase Database { get; } = new();
    public RecordingAnalyticsSink Analytics { get; } = new();

    public BattleTestWorld(IRandomSource? random = null)
    {
        if (random != null) Runtime.Random = random;
        DesignDataSingletons.ResetAll();
        DesignDataSetup.Install(Runtime);
        Project.Infrastructure.Analytics.Analytics.Configure(Analytics, new RecordingAnalyticsSink(), () => "test");
        Project.Infrastructure.Analytics.Analytics.Log = _ => { };
        StageManager.Reset();
        Character.ResetInstance();
    }

    /// <summary>Steps frames of 1/60 s for the given game seconds.</summary>
    public void Step(float seconds) => Runtime.StepSeconds(seconds);

    /// <summary>Steps one frame.</summary>
    public void Frame() => Runtime.Step(1f / 60f);

    /// <summary>
    /// Writes a new game through the game's own start-up services, opens the game-play scene with the menus the game
    /// ships over it and lets it settle for <paramref name="settle"/> game seconds; <paramref name="beforeBattle"/>
    /// changes the save the battle then reads.
    /// </summary>
    public GamePlayScene OpenShippedGamePlay(float settle = 0.1f, Action? beforeBattle = null)
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        new CharacterService(new Project.Domain.Initialization.CharacterRepository(new ItemRepository(), Runtime.Random), Runtime.Clock).Create();
        new StageLocationService(new Project.Domain.Initialization.StageLocationRepository()).CreateStageLocation();
        beforeBattle?.Invoke();
        PngSizes.Register(Runtime.Resources);
        Runtime.Scenes.Register(BattleView.GamePlayScene, rt => GamePlaySceneLayout.Build(rt, MenuOrigins.Shipped()));
        Runtime.Scenes.Load(BattleView.GamePlayScene);
        Step(settle);
        return GamePlay;
    }

    /// <summary>The running game-play scene.</summary>
    public GamePlayScene GamePlay => Runtime.FindAll<GamePlayScene>().Single();

    public void Dispose()
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        Character.ResetInstance();
        StageManager.Reset();
        Project.Infrastructure.Analytics.Analytics.Reset();
        DesignDataSingletons.ResetAll();
        StatDecimals.Reset();
        Database.Dispose();
        EngineRuntime.ResetCurrent();
    }
}
