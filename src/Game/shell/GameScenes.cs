using Project.Test.EngineCheck;
using Tolvar.Engine;

namespace Project.Application.Shell;

/// <summary>
/// Every scene the game registers with the engine, and the one the host opens first. The title scene takes the
/// first place once it exists; until then the engine check scene opens.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene the host opens at start-up.</summary>
    public static string FirstScene => EngineTestScene.Name;

    /// <summary>Registers every scene of the game.</summary>
    public static void RegisterAll(EngineRuntime runtime)
    {
        runtime.Scenes.Register(EngineTestScene.Name, EngineTestScene.Build);
        runtime.Scenes.Register(Project.Test.ArtShowcase.ArtShowcaseScene.Name, Project.Test.ArtShowcase.ArtShowcaseScene.Build);
    }
}
