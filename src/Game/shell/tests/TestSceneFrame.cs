using Project.UI.Shell;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.Test;

/// <summary>The plain frame every developer test scene shares: a title, a hint, and the scene's recent log lines.</summary>
public sealed class TestSceneFrame : Component
{
    private const int Lines = 14;
    private readonly Queue<string> recent = new();

    /// <summary>The label that lists the recent lines.</summary>
    public Label? logText;

    /// <summary>The canvas root the scene builds its controls under.</summary>
    public Transform Root => Transform;

    /// <summary>Makes a camera and a canvas with the scene's title and hint.</summary>
    public static TestSceneFrame Build(EngineRuntime runtime, string title, string hint)
    {
        SceneArt.Camera(runtime, Color.Parse("#1B2030"));
        var root = Ui.CreateCanvas(runtime, title + " Canvas").Transform;
        SceneArt.Label(root, "Title", title, new Rect(30, 30, 660, 60), 40, SceneArt.Gold, TextAnchor.MiddleLeft).Font =
            Label.DefaultBoldFont;
        SceneArt.Label(root, "Hint", hint, new Rect(30, 96, 660, 90), 24, Color.Parse("#C8D0E0"), TextAnchor.UpperLeft);
        var frame = root.GameObject.AddComponent<TestSceneFrame>();
        frame.logText = SceneArt.Label(root, "Log", "", new Rect(30, 820, 660, 440), 22, Color.Parse("#E8ECF4"), TextAnchor.UpperLeft);
        return frame;
    }

    /// <summary>Writes the line to the engine's log and shows it on screen.</summary>
    public void Write(string line)
    {
        Runtime.Log.Info(line);
        recent.Enqueue(line);
        while (recent.Count > Lines) recent.Dequeue();
        if (logText is not null) logText.Text = string.Join("\n", recent);
    }

    /// <summary>A button in the scene's column of buttons, placed by its row and column.</summary>
    public Button AddButton(string caption, int row, int column, Action onClick)
    {
        var area = new Rect(30 + column * 336, 200 + row * 96, 324, 84);
        var button = SceneArt.Button(Runtime, Root, caption, column % 2 == 0 ? "blue" : "green", caption, area, 28);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
