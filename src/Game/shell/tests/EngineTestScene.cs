using System.Globalization;
using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Audio;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.Test.EngineCheck;

/// <summary>
/// A developer's scene that exercises the engine layer end to end: Korean and English labels (one wrapping), a button
/// with a tap sound, a toast, a tween, a routine, and an on-screen stick moving a block.
/// </summary>
public static class EngineTestScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "EngineTest";

    /// <summary>The tap sound's resource name; a short click is made in memory when the content has none.</summary>
    public const string TapSound = "sound/tap";

    /// <summary>Canvas areas (x, y, width, height) of the scene's fixed labels, for screenshot checks.</summary>
    public static readonly IReadOnlyDictionary<string, Rect> LabelAreas = new Dictionary<string, Rect>
    {
        ["korean title"] = new(40, 60, 640, 64),
        ["english title"] = new(40, 128, 640, 40),
        ["wrapped korean"] = new(40, 190, 640, 110),
        ["button caption"] = new(210, 560, 300, 100),
    };

    /// <summary>Where the toast shows after a tap.</summary>
    public static readonly Rect ToastArea = new(110, 700, 500, 70);

    /// <summary>Where the button is.</summary>
    public static readonly Rect ButtonArea = new(210, 560, 300, 100);

    internal static readonly Color Background = Color.Parse("#1B2030");
    internal static readonly Color Panel = Color.Parse("#2A3249");
    internal static readonly Color Accent = Color.Parse("#F2C14E");

    /// <summary>Builds the scene into a runtime.</summary>
    public static void Build(EngineRuntime runtime)
    {
        var canvas = Ui.CreateCanvas(runtime, "Engine Check Canvas");
        var root = canvas.Transform;
        Ui.CreateImage("Background", root, color: Background);

        Place(Ui.CreateLabel("Korean Title", root, "톨바르 엔진 점검", 44, TextAnchor.MiddleLeft), LabelAreas["korean title"]);
        Place(Ui.CreateLabel("English Title", root, "Engine check: text, button, toast, tween, routine, stick", 24,
            TextAnchor.MiddleLeft, Color.Parse("#C8D0E0")), LabelAreas["english title"]);
        var wrapped = Ui.CreateLabel("Wrapped Korean", root,
            "긴 문장은 상자 너비에 맞춰 음절 사이에서 줄을 바꿉니다. Long lines wrap at spaces too.", 28,
            TextAnchor.UpperLeft, Color.Parse("#E8ECF4"));
        Place(wrapped, LabelAreas["wrapped korean"]);

        var routineLabel = Ui.CreateLabel("Routine Label", root, "", 26, TextAnchor.MiddleLeft, Accent);
        Place(routineLabel, new Rect(40, 320, 640, 40));

        var track = Ui.CreateImage("Tween Track", root, color: Panel);
        Place(track, new Rect(40, 400, 640, 60));
        var slider = Ui.CreateImage("Tween Block", track.Transform, color: Accent);
        slider.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(40, 40), new Vector2(0f, 0.5f));

        var button = Ui.CreateButton("Tap Button", root, ButtonArea.Size, "탭 Tap", color: Color.Parse("#3F7FD9"));
        Place(button.TargetGraphic!, ButtonArea);
        var tapCount = Ui.CreateLabel("Tap Count", root, "탭 0회 / 0 taps", 24, TextAnchor.MiddleCenter, Color.Parse("#C8D0E0"));
        Place(tapCount, new Rect(210, 664, 300, 32));

        var toastPanel = Ui.CreateImage("Toast", root, color: new Color(0f, 0f, 0f, 0.75f));
        Place(toastPanel, ToastArea);
        toastPanel.RaycastTarget = false;
        var toastGroup = toastPanel.GameObject.AddComponent<CanvasGroup>();
        toastGroup.Alpha = 0f;
        toastGroup.BlocksRaycasts = false;
        Ui.CreateLabel("Toast Text", toastPanel.Transform, "토스트: 눌렀습니다! Tapped!", 28);

        var field = Ui.CreateImage("Stick Field", root, color: Panel);
        Place(field, new Rect(320, 820, 360, 400));
        var runner = Ui.CreateImage("Runner", field.Transform, color: Color.Parse("#4ED0A0"));
        runner.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
        var stickBase = Ui.CreateImage("Stick Base", root, color: Panel);
        Place(stickBase, new Rect(40, 900, 240, 240));
        var knob = Ui.CreateImage("Stick Knob", stickBase.Transform, color: Color.Parse("#8FA3C8"));
        knob.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        knob.RaycastTarget = false;
        var stick = stickBase.GameObject.AddComponent<EngineTestStick>();
        stick.Knob = knob.RectTransform;
        Place(Ui.CreateLabel("Stick Caption", root, "스틱 Stick", 22, TextAnchor.MiddleCenter, Color.Parse("#C8D0E0")),
            new Rect(40, 1150, 240, 40));

        var driver = canvas.GameObject.AddComponent<EngineTestDriver>();
        driver.Setup(routineLabel, slider.RectTransform, track.RectTransform, tapCount, toastGroup,
            runner.RectTransform, field.RectTransform, LoadTap(runtime));
        button.OnClick.AddListener(driver.Tap);
    }

    private static void Place(Graphic graphic, Rect area) =>
        graphic.RectTransform.Place(Vector2.Zero, area.Min, area.Size, Vector2.Zero);

    private static AudioClip LoadTap(EngineRuntime runtime) =>
        runtime.Resources.TryLoad<AudioClip>(TapSound) ?? AudioClip.FromWav(TapSound, SynthesizedClick());

    /// <summary>A 40 ms decaying 1.6 kHz click, 22,050 Hz 16-bit mono.</summary>
    internal static byte[] SynthesizedClick()
    {
        const int rate = 22050;
        const int samples = rate / 25;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2);
        w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            var t = i / (double)rate;
            w.Write((short)(Math.Sin(2 * Math.PI * 1600 * t) * Math.Exp(-t * 90) * 12000));
        }

        w.Flush();
        return stream.ToArray();
    }
}

/// <summary>The scene's behaviour: the routine's count, the tween, taps with their toast, and the runner's movement.</summary>
internal sealed class EngineTestDriver : Component
{
    private const float RunnerSpeed = 260f;
    private Label routineLabel = null!;
    private RectTransform slider = null!;
    private RectTransform track = null!;
    private Label tapCount = null!;
    private CanvasGroup toast = null!;
    private RectTransform runner = null!;
    private RectTransform field = null!;
    private AudioClip tap = null!;
    private int taps;
    private Tolvar.Engine.Tweens.Tween? toastFade;

    public void Setup(Label routineLabel, RectTransform slider, RectTransform track, Label tapCount, CanvasGroup toast,
        RectTransform runner, RectTransform field, AudioClip tap)
    {
        this.routineLabel = routineLabel;
        this.slider = slider;
        this.track = track;
        this.tapCount = tapCount;
        this.toast = toast;
        this.runner = runner;
        this.field = field;
        this.tap = tap;
    }

    /// <summary>The button was tapped: sound, count, toast.</summary>
    public void Tap()
    {
        Runtime.Audio.PlayOneShot(tap);
        taps++;
        tapCount.Text = string.Create(CultureInfo.InvariantCulture, $"탭 {taps}회 / {taps} taps");
        // Shown at once, held a second, then faded out over half a second; a new tap starts over.
        toastFade?.Kill();
        toast.Alpha = 1f;
        toastFade = Runtime.Tweens.To(() => toast.Alpha, a => toast.Alpha = a, 0f, 0.5f).SetDelay(1f).SetTarget(GameObject);
    }

    protected override void Start()
    {
        StartRoutine(CountSeconds());
        var end = track.SizeDelta.X - slider.SizeDelta.X - 10f;
        Runtime.Tweens.To(() => slider.AnchoredPosition.X, x => slider.AnchoredPosition = slider.AnchoredPosition with { X = x },
                end, 1.5f)
            .SetEase(Tolvar.Engine.Tweens.Ease.InOutSine)
            .SetLoops(-1, Tolvar.Engine.Tweens.LoopType.Yoyo)
            .SetTarget(GameObject);
    }

    protected override void Update()
    {
        var move = Runtime.Input.Movement;
        if (move == Vector2.Zero)
            return;
        // Axes are y up; the canvas is y down.
        var step = new Vector2(move.X, -move.Y) * RunnerSpeed * Runtime.Time.DeltaTime;
        var half = (field.SizeDelta - runner.SizeDelta) / 2f;
        runner.AnchoredPosition = Vector2.Clamp(runner.AnchoredPosition + step, -half, half);
    }

    private System.Collections.IEnumerator CountSeconds()
    {
        for (var seconds = 0; ; seconds++)
        {
            routineLabel.Text = string.Create(CultureInfo.InvariantCulture, $"루틴 Routine: {seconds}초 s");
            yield return Tolvar.Engine.Routines.Wait.Seconds(1f);
        }
    }
}

/// <summary>A drag stick: the knob follows the pointer within the base and writes the movement axes.</summary>
internal sealed class EngineTestStick : UiBehaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public RectTransform Knob { get; set; } = null!;

    public void OnPointerDown(PointerEventData data) => Follow(data.Position);

    public void OnDrag(PointerEventData data) => Follow(data.Position);

    public void OnEndDrag(PointerEventData data) => Release();

    public void OnPointerUp(PointerEventData data) => Release();

    private void Follow(Vector2 canvasPoint)
    {
        var rect = RectTransform;
        var radius = (rect.SizeDelta.X - Knob.SizeDelta.X) / 2f;
        var offset = canvasPoint - rect.CanvasBounds.Center;
        if (offset.Length() > radius)
            offset = Vector2.Normalize(offset) * radius;
        Knob.AnchoredPosition = offset;
        Runtime.Input.SetVirtualAxis(Tolvar.Engine.Input.InputState.Horizontal, offset.X / radius);
        Runtime.Input.SetVirtualAxis(Tolvar.Engine.Input.InputState.Vertical, -offset.Y / radius);
    }

    private void Release()
    {
        Knob.AnchoredPosition = Vector2.Zero;
        Runtime.Input.SetVirtualAxis(Tolvar.Engine.Input.InputState.Horizontal, 0f);
        Runtime.Input.SetVirtualAxis(Tolvar.Engine.Input.InputState.Vertical, 0f);
    }
}
