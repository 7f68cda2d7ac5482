using System.Numerics;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Resources;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.UI.Shell;

/// <summary>
/// Turns a broken or missing file (a chart, a manifest, a picture, a rig, a skin) into a screen the player can read:
/// whatever scene was running is replaced by a plain panel that names the file and, for charts, the row and column.
/// The scene is gone before it can save again, so nothing more reaches the save. The panel is built from solid colours
/// and the default font only, so it needs none of the files that may be broken.
/// </summary>
public static class BrokenContentScreen
{
    /// <summary>The scene that shows the fault.</summary>
    public const string SceneName = "BrokenContent";

    private sealed class State
    {
        public string? message;
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineRuntime, State> states = new();

    /// <summary>Shows the screen for every content fault the engine catches from now on in this world.</summary>
    public static void Install(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(SceneName, Build);
        runtime.Failed += (e, _) =>
        {
            if (IsContentFault(e)) Show(runtime, e);
        };
    }

    /// <summary>Whether the exception, or one it wraps, says a shipped file is missing or broken.</summary>
    public static bool IsContentFault(Exception e)
    {
        for (Exception? x = e; x is not null; x = x.InnerException)
            if (x is ChartDataException or ManifestException or ResourceException or ResourceNotFoundException or InvalidResourceTextException)
                return true;
        return false;
    }

    /// <summary>The message the screen shows for a fault, or null while it shows none.</summary>
    public static string? Message(EngineRuntime runtime) => states.TryGetValue(runtime, out var s) ? s.message : null;

    /// <summary>Replaces the running scene with the panel at the next frame; the first fault of a run is the one shown.</summary>
    public static void Show(EngineRuntime runtime, Exception e)
    {
        var state = states.GetOrCreateValue(runtime);
        if (state.message is not null) return;
        state.message = Describe(e);
        runtime.Log.Error("Broken game data, shown on screen: " + state.message);
        if (runtime.Scenes.IsRegistered(SceneName)) runtime.Scenes.Load(SceneName);
    }

    /// <summary>The message of the innermost exception that names the file; the fault itself when none does.</summary>
    public static string Describe(Exception e)
    {
        Exception named = e;
        for (Exception? x = e; x is not null; x = x.InnerException)
            if (x is ChartDataException or ManifestException or ResourceException or ResourceNotFoundException or InvalidResourceTextException)
            {
                named = x;
                // A chart fault already says chart, row and column; what it wraps only repeats it.
                if (x is ChartDataException) break;
            }
        return named.Message;
    }

    private static void Build(EngineRuntime runtime)
    {
        SceneArt.Camera(runtime, Color.Parse("#1E1A18"));
        var canvas = Ui.CreateCanvas(runtime, "Broken Content Canvas", 5000);
        var root = canvas.Transform;
        var panel = Ui.CreateImage("Panel", root, null, Color.Parse("#FBF3E0"));
        SceneArt.Place(panel.RectTransform, new Rect(40, 300, 640, 680));
        var band = Ui.CreateImage("Band", panel.Transform, null, Color.Parse("#8E2F25"));
        SceneArt.Place(band.RectTransform, new Rect(0, 0, 640, 110));
        var title = Ui.CreateLabel("Title", band.Transform, SceneArt.Text("게임 데이터가 손상되었습니다", "The game's data is broken"), 40f,
            TextAnchor.MiddleCenter, Color.Parse("#FBF3E0"));
        SceneArt.Place(title.RectTransform, new Rect(20, 0, 600, 110));
        var detail = Ui.CreateLabel("Detail", panel.Transform, Message(runtime) ?? "", 28f, TextAnchor.UpperLeft, SceneArt.Ink);
        SceneArt.Place(detail.RectTransform, new Rect(36, 140, 568, 380));
        var note = Ui.CreateLabel("Note", panel.Transform,
            SceneArt.Text("저장된 진행은 그대로 남아 있습니다. 파일을 고친 뒤 게임을 다시 시작하세요.",
                "Your saved progress is kept as it was. Mend the file and start the game again."),
            26f, TextAnchor.LowerLeft, Color.Parse("#6B5A50"));
        SceneArt.Place(note.RectTransform, new Rect(36, 540, 568, 110));
    }
}
