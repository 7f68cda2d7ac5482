using System.Numerics;
using Project.Application.Shell;
using Project.UI.Menu.AttendanceChecks;
using Project.UI.Shell;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.AttendanceChecks;

/// <summary>The attendance scene: the calendar of days, the take button and the close button that leads on to the battle.</summary>
public sealed class AttendanceCheckView : Component
{
    /// <summary>Days per row of the calendar.</summary>
    public const int Columns = 4;

    /// <summary>Where the take and close buttons sit on the canvas.</summary>
    public static readonly Rect ButtonArea = new(190, 900, 340, 110);

    private const float Gap = 14f;
    private const float GridTop = 330f;

    /// <summary>The close button, shown once the day is taken.</summary>
    public Button? closeButton;

    /// <summary>The take button.</summary>
    public Button? takeButton;

    /// <summary>The day template copied for each day.</summary>
    public AttendanceViewer? attendanceViewerOrigin;

    /// <summary>Where the day viewers go.</summary>
    public Transform? attendanceViewerContainer;

    /// <summary>The presenter made when the scene started.</summary>
    public AttendanceCheckPresenter? presenter;

    /// <summary>The line under the calendar that says what today holds.</summary>
    public Label? statusText;

    /// <summary>One viewer per day, in calendar order.</summary>
    public readonly List<AttendanceViewer> attendanceViewers = new();

    /// <summary>Builds the attendance scene into a world.</summary>
    public static void Build(EngineRuntime runtime)
    {
        SceneArt.Camera(runtime, Color.Parse("#8FCF6E"));
        SceneArt.Ground(runtime, "art/ground/Theme_1");
        var root = Ui.CreateCanvas(runtime, "Attendance Canvas").Transform;
        SceneArt.Image(runtime, root, "Dim", new Rect(0, 0, 720, 1280), fallback: Color.Clear).Color = new Color(0.08f, 0.06f, 0.05f, 0.6f);
        SceneArt.Image(runtime, root, "art/ui/panel", new Rect(30, 190, 660, 900), 32, SceneArt.Paper);
        SceneArt.Image(runtime, root, "art/ui/panel_header", new Rect(130, 150, 460, 96), 24, SceneArt.Gold);
        SceneArt.Image(runtime, root, "art/ui/icons/attendance", new Rect(150, 158, 80, 80));
        var title = SceneArt.Label(root, "Title", SceneArt.Text("출석 체크", "Daily Attendance"), new Rect(230, 158, 340, 80), 40, SceneArt.Paper);
        title.Font = Label.DefaultBoldFont;
        SceneArt.Label(root, "Hint", SceneArt.Text("매일 접속하고 보상을 받으세요!", "Come back every day for a reward!"),
            new Rect(60, 262, 600, 50), 28, SceneArt.Ink);

        SceneArt.Image(runtime, root, "art/ui/bar_fill", new Rect(110, 790, 500, 4), fallback: SceneArt.Gold).Color =
            SceneArt.Gold.WithAlpha(0.6f);
        var status = SceneArt.Label(root, "Status", "", new Rect(60, 806, 600, 60), 30, SceneArt.Ink);
        status.Font = Label.DefaultBoldFont;

        var container = Ui.CreateElement("Days", root);
        container.Place(Vector2.Zero, Vector2.Zero, new Vector2(720, 1280), Vector2.Zero);
        var origin = AttendanceViewer.Create(runtime, container.Transform);

        var take = SceneArt.Button(runtime, root, "Take Button", "yellow", SceneArt.Text("보상 받기", "Take Reward"), ButtonArea, 40);
        take.GameObject.GetComponentInChildren<Label>()!.Font = Label.DefaultBoldFont;
        var close = SceneArt.Button(runtime, root, "Close Button", "blue", SceneArt.Text("닫기", "Close"), ButtonArea, 40);
        close.GameObject.GetComponentInChildren<Label>()!.Font = Label.DefaultBoldFont;

        var view = root.GameObject.AddComponent<AttendanceCheckView>();
        view.closeButton = close;
        view.takeButton = take;
        view.attendanceViewerOrigin = origin;
        view.attendanceViewerContainer = container.Transform;
        view.statusText = status;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        presenter = new AttendanceCheckPresenter(this);
        if (presenter.AlreadyTaken)
            return;
        closeButton?.GameObject.SetActive(false);
        closeButton?.OnClick.AddListener(SetGamePlay);
        takeButton?.OnClick.AddListener(presenter.TakeReward);
    }

    /// <summary>Loads the battle scene.</summary>
    public void SetGamePlay() => Runtime.Scenes.Load(GameScenes.GamePlay);

    /// <summary>Shows the take button and hides the close button, or the reverse.</summary>
    public void SetRewardTakeable(bool takeable)
    {
        if (!takeable && statusText is not null)
            statusText.Text = SceneArt.Text("보상을 받았어요! 내일 또 만나요.", "Reward collected! See you tomorrow.");
        takeButton?.GameObject.SetActive(takeable);
        closeButton?.GameObject.SetActive(!takeable);
    }

    /// <summary>Makes one viewer per day from the template, laid out in rows (the last row centred), and hides the template.</summary>
    public void SetAttendanceAmount(int amount)
    {
        if (attendanceViewerOrigin is null || attendanceViewerContainer is null)
            return;
        var size = AttendanceViewer.Size;
        for (var i = 0; i < amount; i++)
        {
            var copy = Runtime.Instantiate(attendanceViewerOrigin.GameObject, attendanceViewerContainer);
            var row = i / Columns;
            var inRow = Math.Min(Columns, amount - row * Columns);
            var rowWidth = inRow * size.X + (inRow - 1) * Gap;
            var x = (EngineInfo.CanvasWidth - rowWidth) / 2f + (i % Columns) * (size.X + Gap);
            var y = GridTop + row * (size.Y + Gap + 20f);
            copy.GetRect().Place(Vector2.Zero, new Vector2(x, y), size, Vector2.Zero);
            attendanceViewers.Add(copy.GetComponent<AttendanceViewer>()!);
        }

        attendanceViewerOrigin.GameObject.SetActive(false);
    }

    /// <summary>Shows a day's number, reward icon and count.</summary>
    public void SetAttendanceInitial(int index, int day, Sprite? icon, string countText)
    {
        attendanceViewers[index].SetDay(day);
        attendanceViewers[index].SetReward(icon, countText);
    }

    /// <summary>Shows or hides a day's taken mark.</summary>
    public void SetAttendanceRewardTaken(int index, bool taken) => attendanceViewers[index].SetRewardTaken(taken);

    /// <summary>Shows or hides a day's on-offer mark; the day on offer is named under the calendar.</summary>
    public void SetAttendanceSelected(int index, bool selected)
    {
        attendanceViewers[index].SetSelected(selected);
        if (selected && statusText is not null)
            statusText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                SceneArt.Text("오늘은 {0}일차 보상을 받을 수 있어요", "Today's reward: day {0}"), index + 1);
    }
}
