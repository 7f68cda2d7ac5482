using Project;
using Project.Domain;
using Project.Domain.Battle;
using Project.Domain.Charts;
using Project.Infrastructure.Analytics;
using Tolvar.Engine;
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

    public void Dispose()
    {
        Character.ResetInstance();
        StageManager.Reset();
        Project.Infrastructure.Analytics.Analytics.Reset();
        DesignDataSingletons.ResetAll();
        StatDecimals.Reset();
        Database.Dispose();
        EngineRuntime.ResetCurrent();
    }
}
