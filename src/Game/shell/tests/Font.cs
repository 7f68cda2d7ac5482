using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Label = Tolvar.Engine.UI.Label;

namespace Project.Test.Fonts;

/// <summary>Holds one label for looking at the font; no behaviour.</summary>
public sealed class Font : Component
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Font";

    /// <summary>The label shown.</summary>
    public Label? text;

    /// <summary>Builds the scene: a sample of both faces in both scripts.</summary>
    public static void Build(EngineRuntime runtime)
    {
        var frame = TestSceneFrame.Build(runtime, Name, "The game's font in both weights and scripts.");
        var font = frame.GameObject.AddComponent<Font>();
        font.text = Project.UI.Shell.SceneArt.Label(frame.Root, "Sample",
            "가나다라마바사 아자차카타파하\nThe quick brown fox jumps over the lazy dog.\n0123456789 ,.!?()[]{}<>", new Rect(30, 220, 660, 300), 34,
            Color.White, TextAnchor.UpperLeft);
        Project.UI.Shell.SceneArt.Label(frame.Root, "Bold Sample", "<b>굵은 글씨 Bold 12,000</b>", new Rect(30, 540, 660, 80), 40,
            Project.UI.Shell.SceneArt.Gold, TextAnchor.UpperLeft);
    }
}
