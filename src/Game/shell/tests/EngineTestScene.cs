using System.Numerics;
using Project.UI.Common;
using Tolvar.Engine;
using Tolvar.Engine.Audio;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.Test.EngineCheck;

/// <summary>
/// A developer's scene that exercises the engine layer end to end: Korean and English labels (one wrapping), a
/// sliced button with a tap sound, the game's toast, a tween, a routine, and an on-screen stick walking a world sprite
/// over the ground (it turns to face its way and flashes white on every tap).
/// </summary>
public static class EngineTestScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "EngineTest";

    /// <summary>The tap sound's resource name; a short click is made in memory when the content has none.</summary>
    public const string TapSound = Project.Domain.Sounds.SFXPlayer.TapSound;

    /// <summary>Canvas areas of the scene's fixed labels, for screenshot checks.</summary>
    public static readonly IReadOnlyDictionary<string, Rect> LabelAreas = new Dictionary<string, Rect>
    {
        ["korean title"] = new(40, 60, 640, 64),
        ["english title"] = new(40, 128, 640, 40),
        ["wrapped korean"] = new(40, 190, 640, 110),
        ["button caption"] = new(230, 592, 260, 40),
    };

    /// <summary>Where the toast shows after a tap.</summary>
    public static readonly Rect ToastArea = new(40, 700, 640, 70);

    /// <summary>Where the button is.</summary>
    public static readonly Rect ButtonArea = new(210, 560, 300, 100);

    /// <summary>The canvas area the world shows through, where the stick walks the sprite.</summary>
    public static readonly Rect FieldArea = new(320, 820, 360, 400);

    /// <summary>Where the stick is.</summary>
    public static readonly Rect StickArea = new(40, 900, 240, 240);

    /// <summary>The text the toast shows.</summary>
    public const string ToastText = "토스트: 눌렀습니다! Tapped!";

    internal static readonly Color Background = Color.Parse("#1B2030");
    internal static readonly Color Panel = Color.Parse("#2A3249");
    internal static readonly Color Accent = Color.Parse("#F2C14E");
    internal static readonly Color Soft = Color.Parse("#C8D0E0");

    /// <summary>Builds the scene into a runtime.</summary>
    public static void Build(EngineRuntime runtime)
    {
        var (walker, fieldBounds) = BuildWorld(runtime);

        var canvas = Ui.CreateCanvas(runtime, "Engine Check Canvas");
        var root = canvas.Transform;
        Place(Ui.CreateLabel("Korean Title", root, "톨바르 엔진 점검", 44, TextAnchor.MiddleLeft), LabelAreas["korean title"]);
        Place(Ui.CreateLabel("English Title", root, "Engine check: text, button, toast, tween, routine, stick", 24,
            TextAnchor.MiddleLeft, Soft), LabelAreas["english title"]);
        Place(Ui.CreateLabel("Wrapped Korean", root,
            "긴 문장은 상자 너비에 맞춰 음절 사이에서도 줄을 바꿉니다. Long lines wrap at spaces as well.", 28,
            TextAnchor.UpperLeft, Color.Parse("#E8ECF4")), LabelAreas["wrapped korean"]);

        var routineLabel = Ui.CreateLabel("Routine Label", root, "", 26, TextAnchor.MiddleLeft, Accent);
        Place(routineLabel, new Rect(40, 320, 640, 40));

        var track = Ui.CreateImage("Tween Track", root, Sliced(runtime, "art/ui/bar_back", 11), Color.White);
        Place(track, new Rect(40, 400, 640, 60));
        var slider = Ui.CreateImage("Tween Block", track.Transform, Optional<Sprite>(runtime, "art/icons/goods/Coin_10001"),
            Accent);
        slider.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(48, 48), new Vector2(0f, 0.5f));
        if (slider.Sprite is not null)
            slider.Color = Color.White;

        var button = Ui.CreateButton("Tap Button", root, ButtonArea.Size, "탭 Tap", Sliced(runtime, "art/ui/button_blue", 24),
            Color.White);
        Place(button.TargetGraphic!, ButtonArea);
        button.PressedSprite = Sliced(runtime, "art/ui/button_blue_pressed", 24);
        var tapCount = Ui.CreateLabel("Tap Count", root, "탭 0회 / 0 taps", 24, TextAnchor.MiddleCenter, Soft);
        Place(tapCount, new Rect(210, 664, 300, 32));

        var toast = ToastViewer.Create(root, ToastArea.Y, ToastArea.Height);

        var stickBase = Ui.CreateImage("Stick Base", root, Optional<Sprite>(runtime, "art/ui/joystick_base"), Panel);
        Place(stickBase, StickArea);
        if (stickBase.Sprite is not null)
            stickBase.Color = Color.White;
        var knob = Ui.CreateImage("Stick Knob", stickBase.Transform, Optional<Sprite>(runtime, "art/ui/joystick_knob"),
            Color.Parse("#8FA3C8"));
        knob.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        knob.RaycastTarget = false;
        if (knob.Sprite is not null)
            knob.Color = Color.White;
        var stick = stickBase.GameObject.AddComponent<EngineTestStick>();
        stick.Knob = knob.RectTransform;
        Place(Ui.CreateLabel("Stick Caption", root, "스틱 Stick", 22, TextAnchor.MiddleCenter, Soft),
            new Rect(40, 1150, 240, 40));

        var driver = canvas.GameObject.AddComponent<EngineTestDriver>();
        driver.Setup(routineLabel, slider.RectTransform, track.RectTransform, tapCount, toast, walker, fieldBounds);
        button.OnClick.AddListener(driver.Tap);
    }

    private static (SpriteRenderer Walker, Rect FieldWorld) BuildWorld(EngineRuntime runtime)
    {
        var cameraObject = runtime.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        var fieldMin = camera.ScreenToWorld(new Vector2(FieldArea.X, FieldArea.Bottom));
        var fieldMax = camera.ScreenToWorld(new Vector2(FieldArea.Right, FieldArea.Y));
        var field = Rect.FromMinMax(fieldMin, fieldMax);

        if (Optional<Sprite>(runtime, "art/ground/Theme_1") is { } ground)
        {
            // Scale the ground picture to cover the field exactly.
            var groundObject = runtime.CreateObject("Ground");
            groundObject.Position = field.Center;
            groundObject.Transform.LocalScale = field.Size / ground.WorldSize;
            var groundRenderer = groundObject.AddComponent<SpriteRenderer>();
            groundRenderer.Sprite = ground;
            groundRenderer.SortingOrder = -10;
        }
        else
        {
            var fill = runtime.CreateObject("Ground");
            fill.AddComponent<FieldFill>().Area = FieldArea;
        }

        var walkerObject = runtime.CreateObject("Walker");
        walkerObject.Position = field.Center;
        var walker = walkerObject.AddComponent<SpriteRenderer>();
        walker.Sprite = Optional<Sprite>(runtime, "art/icons/helpers/Helper_130001");
        return (walker, field);
    }

    private static void Place(Graphic graphic, Rect area) =>
        graphic.RectTransform.Place(Vector2.Zero, area.Min, area.Size, Vector2.Zero);

    private static Sprite? Sliced(EngineRuntime runtime, string name, float border) =>
        Optional<Texture>(runtime, name) is { } texture ? new Sprite(texture, border: new Thickness(border), name: name) : null;

    // Pictures are optional here so the scene also runs headless (tests have no GPU textures).
    private static T? Optional<T>(EngineRuntime runtime, string name) where T : class =>
        runtime.Resources.Exists<T>(name) ? runtime.Resources.Load<T>(name) : null;


    /// <summary>Paints the field plainly when the ground picture is missing.</summary>
    private sealed class FieldFill : WorldRenderer
    {
        public Rect Area { get; set; }

        public override void Draw(IRenderer renderer, Matrix3x2 view) => renderer.FillRect(Area, Panel);
    }
}
