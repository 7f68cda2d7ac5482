/*
 * Shows the opening story over a small posed scene and leaves it when the player presses skip.
 * Build sets up the camera, ground and figures, then the canvas, and last adds the component and
 * hands it the button and label. Start uses those two fields to attach Skip and begin the blink,
 * so it has to run after Build has filled them. Skip records that the prologue was seen and loads
 * the attendance scene.
 */
using System.Numerics;
using Project.Application.Shell;
using Project.Presentation.Title;
using Project.UI.Shell;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.Tweens;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Prologue;

/// <summary>The story before the first battle, with a blinking skip that remembers it was seen.</summary>
public sealed class PrologueScene : Component
{
    /// <summary>Where the skip button sits on the canvas.</summary>
    public static readonly Rect SkipButtonArea = new(440, 1150, 250, 90);

    /// <summary>The skip button.</summary>
    public Button? skipButton;

    /// <summary>The skip button's label, which blinks.</summary>
    public Label? skipText;

    /// <summary>Builds the prologue scene into a world.</summary>
    public static void Build(EngineRuntime runtime)
    {
        var camera = SceneArt.Camera(runtime, Color.Parse("#2B3550"));
        // The camera and figures are placed together: the swordsman at -6.75 is 3.55 units from
        // the camera's centre, clear of the story panel, so moving one means checking the other.
        camera.Position = new Vector2(0, -3.2f);
        SceneArt.Ground(runtime, "art/ground/Tomb");
        SceneArt.Swordsman(runtime, new Vector2(0f, -6.75f), "move_back_0", 1.3f);
        SceneArt.Figure(runtime, "rigs/Monster_300011", new Vector2(-2.1f, -5.1f), "stand_front_0", 0.9f);
        SceneArt.FigureFacingLeft(runtime, "rigs/Monster_300009", new Vector2(2.1f, -5.3f), "stand_front_0", 0.9f);

        var root = Ui.CreateCanvas(runtime, "Prologue Canvas").Transform;
        // The tint is the canvas's first child, so the panel, text and button created after it are
        // not darkened by it.
        var shade = SceneArt.Image(runtime, root, "Night", new Rect(0, 0, 720, 1280), fallback: Color.Clear);
        shade.Color = new Color(0.05f, 0.06f, 0.12f, 0.35f);
        SceneArt.Image(runtime, root, "art/ui/panel", new Rect(40, 60, 640, 600), 32, SceneArt.Paper);
        var title = SceneArt.Label(root, "Prologue Title", SceneArt.Text("프롤로그", "Prologue"), new Rect(80, 90, 560, 70), 46,
            SceneArt.Ink);
        title.Font = Label.DefaultBoldFont;
        // The rule is centred under the title on the 720-wide canvas: 250 + 220 / 2 = 360, the
        // same middle as the title's 80 + 560 / 2.
        SceneArt.Image(runtime, root, "art/ui/bar_fill", new Rect(250, 166, 220, 6), fallback: SceneArt.Gold).Color = SceneArt.Gold;
        // The text box ends at 196 + 450 = 646 and the panel at 60 + 600 = 660, so a longer story
        // or larger type needs both made taller.
        var story = SceneArt.Label(root, "Story", StoryText(), new Rect(84, 196, 552, 450), 29, SceneArt.Ink, TextAnchor.UpperLeft);
        story.LineSpacing = 1.25f;

        var skip = Ui.CreateButton("Skip Button", root, SkipButtonArea.Size, null, SceneArt.Picture(runtime, "art/ui/toast", 26),
            new Color(1f, 1f, 1f, 0.9f));
        SceneArt.Place(skip.RectTransform, SkipButtonArea);
        var skipLabel = Ui.CreateLabel("Skip Label", skip.Transform, SceneArt.Text("건너뛰기  ▶", "Skip  ▶"), 32,
            TextAnchor.MiddleCenter, Color.White);
        skipLabel.Font = Label.DefaultBoldFont;

        // The component sits on the canvas object itself and gets its references here, because
        // Start does not search for them.
        var scene = root.GameObject.AddComponent<PrologueScene>();
        scene.skipButton = skip;
        scene.skipText = skipLabel;
    }

    /// <summary>The story told before the first battle.</summary>
    public static string StoryText() => SceneArt.Text(
        "오래전, 평화롭던 고을에 요괴들이 몰려들었다.\n\n" +
        "도깨비와 산짐승의 혼령이 들판을 뒤덮고, 왕릉 깊은 곳에서는 잠들어 있던 것들이 깨어나고 있다.\n\n" +
        "엽전 몇 닢과 낡은 목검 하나를 쥔 젊은 검객이 길을 나선다.\n\n" +
        "마패를 모으고, 동료를 얻고, 더 강해져라. 싸움은 멈추지 않는다.",
        "Long ago, spirits swarmed the quiet villages of the valley.\n\n" +
        "Goblins and beast ghosts roam the fields, and deep in the Royal Tomb, things long asleep are stirring.\n\n" +
        "With a few coins and a worn wooden sword, a young swordsman sets out.\n\n" +
        "Gather badges, find a companion, grow stronger. The fight never stops.");

    /// <inheritdoc />
    protected override void Start()
    {
        // A missing button or label is passed over without an error, but with no button nothing in
        // this class leaves the scene.
        skipButton?.OnClick.AddListener(Skip);
        if (skipText is { } label)
        {
            // The colour runs from opaque white to half transparent in 0.5 seconds and back in
            // another 0.5, so one blink takes a second. Loop count -1 never ends by itself, hence
            // the tie to the label's object.
            Runtime.Tweens.To(() => label.Color, c => label.Color = c, new Color(1f, 1f, 1f, 0.5f), 0.5f)
                .SetLoops(-1, LoopType.Yoyo).SetTarget(label.GameObject);
        }
    }

    private void Skip()
    {
        // The flag is set and saved before the scene change, so it is already stored when the next
        // scene loads. The story has no timer, so pressing skip is the only thing here that sets
        // it.
        Runtime.Settings.SetInt(TitlePresenter.PrologueKey, 1);
        Runtime.Settings.Save();
        Runtime.Scenes.Load(GameScenes.Attendance);
    }
}
