using Project.Application.Missions.Countings;
using Project.Application.Shell;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Game.Tests.Foundation.AnalyticsEvents;
using Tolvar.Game.Tests.Foundation.SaveDb;

namespace Tolvar.Game.Tests.Shell;

/// <summary>Serves the shipped content, with any chart replaced by a fixture of the test's own.</summary>
internal sealed class OverlayResources(MemoryResources over, IResourceSource under) : IResourceSource
{
    public bool Exists(string name, string extension) => over.Exists(name, extension) || under.Exists(name, extension);

    public string ReadText(string name, string extension) =>
        over.Exists(name, extension) ? over.ReadText(name, extension) : under.ReadText(name, extension);

    public string Describe(string name, string extension) =>
        over.Exists(name, extension) ? over.Describe(name, extension) : under.Describe(name, extension);
}

/// <summary>
/// A world for the start-up road: a real save folder, the shipped charts (any of them replaceable), every game scene
/// registered, a stepped clock, a scripted random source and recorded analytics. Everything process-wide is reset
/// before and after.
/// </summary>
[Collection(SaveDatabaseCollection.Name)]
public abstract class ShellWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly MemoryResources fixtures = new();

    protected ShellWorld()
    {
        Save = new TempSaveDatabase(open: false);
        DesignDataSingletons.Use(new OverlayResources(fixtures, ContentFolder.BesideProgram()));
        Analytics.Configure(Events, NullAnalyticsSink.Instance, () => "install-test");
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        Runtime = new EngineRuntime { Clock = Clock, Random = Random, IsDebugBuild = true };
        LanguageSetting.Use(() => Runtime.Settings.HasKey(LanguageSetting.Key) ? Runtime.Settings.GetInt(LanguageSetting.Key) : null);
        GameScenes.RegisterAll(Runtime);
    }

    protected TempSaveDatabase Save { get; }
    protected EngineRuntime Runtime { get; }
    protected ManualClock Clock { get; } = new(new DateTime(2026, 3, 10, 9, 30, 0));
    protected ScriptedRandom Random { get; } = new();
    protected RecordingAnalyticsSink Events { get; } = new();

    /// <summary>Replaces a shipped chart with the given data lines under the chart's own header.</summary>
    protected void Chart(string name, params string[] dataLines)
    {
        var header = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "content", "charts", name + ".csv")).First();
        fixtures.Add("charts/" + name, ".csv", header + "\n" + string.Concat(dataLines.Select(l => l + "\n")));
        DesignDataSingletons.ResetAll();
        DesignDataSingletons.Use(new OverlayResources(fixtures, ContentFolder.BesideProgram()));
    }

    /// <summary>Opens the save the title would open, with every table, for tests that start past the title.</summary>
    protected void OpenSave()
    {
        var service = new DatabaseService(Project.Presentation.Title.TitlePresenter.DebugDatabase);
        service.Connect();
        service.CreateTables();
    }

    /// <summary>Loads a scene and runs the frames that build it and start its components.</summary>
    protected void Open(string scene)
    {
        Runtime.Scenes.Load(scene);
        Step(2);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    protected T Find<T>() where T : class => Runtime.FindAll<T>().Single();

    public void Dispose()
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        Analytics.Reset();
        DesignDataSingletons.ResetAll();
        Save.Dispose();
        GC.SuppressFinalize(this);
    }
}
