using Project.UI.Shell;
using Tolvar.Engine;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.Presentation.GamePlay;

/// <summary>Holds the place of the battle scene, so the start-up road has somewhere to arrive until the battle lands.</summary>
public static class GamePlayStandIn
{
    /// <summary>Builds a plain field with the scene's name.</summary>
    public static void Build(EngineRuntime runtime)
    {
        SceneArt.Camera(runtime, Color.Parse("#8FCF6E"));
        SceneArt.Ground(runtime, "art/ground/Theme_1");
        var root = Ui.CreateCanvas(runtime, "GamePlay Canvas").Transform;
        SceneArt.Label(root, "Scene Name", "GamePlay", new Rect(40, 600, 640, 80), 40, SceneArt.Ink, TextAnchor.MiddleCenter);
    }
}
