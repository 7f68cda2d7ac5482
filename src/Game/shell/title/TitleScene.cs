using System.Numerics;
using Project.Application.Shell;
using Project.Infrastructure.Analytics;
using Project.UI.Shell;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Title;

/// <summary>
/// The title screen: the game's name over the field, and the start button that opens the save and moves on to the
/// prologue or the attendance calendar.
/// </summary>
public sealed class TitleScene : Component
{
    /// <summary>Where the start button sits on the canvas.</summary>
    public static readonly Rect StartButtonArea = new(170, 1010, 380, 116);

    /// <summary>Raised once the scene has started, so its texts follow the language setting.</summary>
    public Action? onSetLanguage;

    /// <summary>The start button.</summary>
    public Button? startButton;

    /// <summary>The line that tells the player why a start failed.</summary>
    public Label? messageText;

    private TitlePresenter? presenter;

    /// <summary>The presenter made when the scene started.</summary>
    public TitlePresenter? Presenter => presenter;

    /// <summary>Builds the title scene into a world.</summary>
    public static void Build(EngineRuntime runtime)
    {
        var camera = SceneArt.Camera(runtime, Color.Parse("#8FCF6E"));
        camera.Position = new Vector2(0, -1.4f);
        SceneArt.Ground(runtime, "art/ground/Theme_1");
        SceneArt.Figure(runtime, "rigs/Monster_300001", new Vector2(-2.45f, -3.55f), "stand_front_0", 0.85f);
        SceneArt.FigureFacingLeft(runtime, "rigs/Monster_300004", new Vector2(2.5f, -3.4f), "stand_front_0", 0.85f);
        SceneArt.Figure(runtime, "rigs/Helper_130001", new Vector2(-1.25f, -2.35f), "stand_front_0", 1.1f, 1);
        SceneArt.Swordsman(runtime, new Vector2(0.2f, -2.6f), "stand_front_0", 1.5f);

        var canvas = Ui.CreateCanvas(runtime, "Title Canvas");
        var root = canvas.Transform;
        // A soft band behind the name keeps it readable over the busy field.
        SceneArt.Image(runtime, root, "Title Band", new Rect(0, 120, 720, 420), fallback: new Color(0.1f, 0.08f, 0.07f, 0.55f)).Color =
            new Color(0.1f, 0.08f, 0.07f, 0.55f);
        SceneArt.Image(runtime, root, "art/ui/logo", new Rect(296, 160, 128, 128), fallback: SceneArt.Gold);
        var name = SceneArt.Label(root, "Game Name", "", new Rect(40, 300, 640, 120), 104, SceneArt.Paper);
        name.Font = Label.DefaultBoldFont;
        var tagline = SceneArt.Label(root, "Tagline", "", new Rect(40, 430, 640, 60), 32, SceneArt.Gold);
        // The failure line sits on its own dark panel: over the field alone it could not be read.
        var messagePanel = SceneArt.Image(runtime, root, "Message Panel", new Rect(24, 1136, 672, 124), fallback: new Color(0.12f, 0.08f, 0.07f, 0.88f));
        messagePanel.Color = new Color(0.12f, 0.08f, 0.07f, 0.88f);
        var message = SceneArt.Label(messagePanel.Transform, "Message", "", new Rect(16, 8, 640, 108), 28, SceneArt.Paper);
        messagePanel.GameObject.SetActive(false);
        var start = SceneArt.Button(runtime, root, "Start Button", "yellow", "", StartButtonArea, 44);
        start.GameObject.GetComponentInChildren<Label>()!.Font = Label.DefaultBoldFont;

        var scene = canvas.GameObject.AddComponent<TitleScene>();
        scene.startButton = start;
        scene.messageText = message;
        scene.onSetLanguage = () =>
        {
            name.Text = SceneArt.Text("톨바르", "TOLVAR");
            tagline.Text = SceneArt.Text("요괴를 물리치는 방치형 액션 RPG", "An idle action RPG of spirit hunting");
            start.GameObject.GetComponentInChildren<Label>()!.Text = SceneArt.Text("게임 시작", "Start");
        };
    }

    /// <summary>The drag threshold for a screen of <paramref name="dpi"/> dots per inch: half a centimetre, truncated.</summary>
    /// <remarks>A missing or implausible reading (some desktops report 0) counts as an ordinary 96 dpi monitor.</remarks>
    public static int DragThresholdFor(float dpi)
    {
        if (!float.IsFinite(dpi) || dpi < 30f || dpi > 1200f)
            dpi = 96f;
        return (int)(dpi * 0.5f / 2.54f);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        presenter = new TitlePresenter(this);
        UiSystem.For(Runtime).DragThreshold = DragThresholdFor(Runtime.Screen.Dpi);
        onSetLanguage?.Invoke();
        startButton?.OnClick.AddListener(() => presenter.StartGame());
        Analytics.Initialize();
    }

    /// <summary>Loads the next scene.</summary>
    public void SetGamePlay(string scene) => Runtime.Scenes.Load(scene);

    /// <summary>Shows why the start failed and lets the player try again.</summary>
    public void SetFailure(string text)
    {
        if (messageText is null) return;
        messageText.Text = text;
        messageText.GameObject.SetActive(true);
        messageText.Transform.Parent?.GameObject.SetActive(true);
    }

    /// <summary>Whether the start button takes presses.</summary>
    public void SetStartable(bool startable)
    {
        if (startButton is not null) startButton.Interactable = startable;
    }
}
