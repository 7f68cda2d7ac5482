using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using Project.Test.EngineCheck;
using Tolvar.Engine;

namespace Project.Application.Shell;

/// <summary>Every scene the game registers with the engine, and the one the host opens first.</summary>
public static class GameScenes
{
    /// <summary>The title scene; nothing loads it by name, the host opens it first.</summary>
    public const string Title = "Title";

    /// <summary>The prologue, shown until it is skipped once (the name is spelled so on purpose).</summary>
    public const string Prologue = "Prologe";

    /// <summary>The daily attendance calendar.</summary>
    public const string Attendance = "AttendanceCheck";

    /// <summary>The battle and its menus.</summary>
    public const string GamePlay = "GamePlay";

    /// <summary>The scene the host opens at start-up.</summary>
    public static string FirstScene => Title;

    /// <summary>Registers every scene of the game, then the developers' test scenes (opened only by name).</summary>
    public static void RegisterAll(EngineRuntime runtime)
    {
        runtime.Scenes.Register(Title, TitleScene.Build);
        runtime.Scenes.Register(Prologue, PrologueScene.Build);
        runtime.Scenes.Register(Attendance, AttendanceCheckView.Build);
        runtime.Scenes.Register(GamePlay, Project.Presentation.GamePlay.GamePlaySceneLayout.Build);

        foreach (var (name, build) in TestScenes)
            runtime.Scenes.Register(name, build);
    }

    /// <summary>The developers' scenes, opened only by name (the host's --scene); no game scene leads to them.</summary>
    public static IReadOnlyList<(string Name, Action<EngineRuntime> Build)> TestScenes { get; } =
    [
        (EngineTestScene.Name, EngineTestScene.Build),
        (Project.Test.ArtShowcase.ArtShowcaseScene.Name, Project.Test.ArtShowcase.ArtShowcaseScene.Build),
        (Project.Test.Effects.Demo.Name, Project.Test.Effects.Demo.Build),
        (Project.Test.BackendTrial.Test.Name, Project.Test.BackendTrial.Test.Build),
        (global::Test.SQLite.SQLiteTest.Name, global::Test.SQLite.SQLiteTest.Build),
        (global::Test.DesignPattern.Composite.TestComposite.Name, global::Test.DesignPattern.Composite.TestComposite.Build),
        (Project.Test.Samples.QueryTest.Name, Project.Test.Samples.QueryTest.Build),
        (Project.Test.Samples.StringTest.Name, Project.Test.Samples.StringTest.Build),
        (Project.Test.Samples.TArray.Name, Project.Test.Samples.TArray.Build),
        (Project.Test.Fonts.Font.Name, Project.Test.Fonts.Font.Build),
    ];
}
