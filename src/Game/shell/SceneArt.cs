using System.Numerics;
using Project.Domain.Charts;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.UI.Shell;

/// <summary>
/// Builds the start-up screens' pieces from the shipped art. Pictures are optional, so the scenes also run in a world
/// without a picture loader (headless tests): a missing picture leaves a plain tinted box.
/// </summary>
public static class SceneArt
{
    /// <summary>Dark ink of labels on paper panels.</summary>
    public static readonly Color Ink = Color.Parse("#3A2822");

    /// <summary>Light text on dark panels.</summary>
    public static readonly Color Paper = Color.Parse("#FBF3E0");

    /// <summary>The warm gold used for highlights.</summary>
    public static readonly Color Gold = Color.Parse("#F2C14E");

    /// <summary>The Korean text in the Korean language setting, else the English one.</summary>
    public static string Text(string korean, string english) => LanguageSetting.Current == 1 ? korean : english;

    /// <summary>The line shown when a start-up step fails: what failed, in the player's language, and why.</summary>
    public static string FailureText(Exception e) =>
        Text("게임을 시작할 수 없습니다. ", "The game could not start. ") + e.Message;

    /// <summary>The picture, or none when the world has no picture of that name (or no way to load pictures).</summary>
    public static Sprite? Picture(EngineRuntime runtime, string name, float border = 0f)
    {
        if (!runtime.Resources.Exists<Texture>(name))
            return null;
        var texture = runtime.Resources.Load<Texture>(name);
        return border > 0 ? new Sprite(texture, border: new Thickness(border), name: name) : new Sprite(texture, name: name);
    }

    /// <summary>An image placed by its top-left corner in canvas pixels; sliced when a border is given.</summary>
    public static Image Image(EngineRuntime runtime, Transform parent, string name, Rect area, float border = 0f, Color? fallback = null)
    {
        var sprite = Picture(runtime, name, border);
        var image = Ui.CreateImage(name, parent, sprite, sprite is null ? fallback ?? Color.Clear : Color.White);
        if (sprite is not null && border > 0) image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        Place(image.RectTransform, area);
        return image;
    }

    /// <summary>A label placed by its top-left corner in canvas pixels.</summary>
    public static Label Label(Transform parent, string name, string text, Rect area, float size, Color color,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var label = Ui.CreateLabel(name, parent, text, size, anchor, color);
        Place(label.RectTransform, area);
        return label;
    }

    /// <summary>A sliced button of the given colour ("yellow", "blue", "green", "red") with a caption.</summary>
    public static Button Button(EngineRuntime runtime, Transform parent, string name, string colour, string caption, Rect area,
        float fontSize = 34f)
    {
        var sprite = Picture(runtime, $"art/ui/button_{colour}", 24);
        var button = Ui.CreateButton(name, parent, area.Size, null, sprite, sprite is null ? Gold : Color.White);
        Place(button.RectTransform, area);
        button.PressedSprite = Picture(runtime, $"art/ui/button_{colour}_pressed", 24);
        var label = Ui.CreateLabel("Caption", button.Transform, caption, fontSize, TextAnchor.MiddleCenter, colour == "yellow" ? Ink : Paper);
        label.RectTransform.Stretch(12, 6, 12, 14);
        return button;
    }

    /// <summary>A world camera with the given backdrop colour.</summary>
    public static Camera Camera(EngineRuntime runtime, Color background)
    {
        var camera = runtime.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>Tiles a ground picture over the world around the origin (nothing without pictures).</summary>
    public static void Ground(EngineRuntime runtime, string name)
    {
        if (!runtime.Resources.Exists<Texture>(name))
            return;
        var ground = new Sprite(runtime.Resources.Load<Texture>(name));
        for (var x = -2; x <= 2; x++)
        for (var y = -3; y <= 3; y++)
        {
            var tile = runtime.CreateObject($"Ground {x},{y}");
            tile.Position = new Vector2(x, y) * ground.WorldSize;
            var r = tile.AddComponent<SpriteRenderer>();
            r.Sprite = ground;
            r.SortingOrder = -100;
        }
    }

    /// <summary>A rig figure playing a looping animation, or none when the rig's pictures cannot be loaded.</summary>
    public static RigRenderer? Figure(EngineRuntime runtime, string rig, Vector2 at, string animation, float scale = 1f, int order = 0)
    {
        if (!runtime.Resources.Exists<Texture>("art/ui/panel"))
            return null;
        var o = runtime.CreateObject(rig);
        o.Position = at;
        o.Transform.LocalScale = new Vector2(scale, scale);
        var r = o.AddComponent<RigRenderer>().SetRig(rig);
        r.SortingOrder = order;
        r.State!.SetAnimation(0, animation, true);
        return r;
    }

    /// <summary>A rig figure as <see cref="Figure"/> makes it, turned to face left.</summary>
    public static RigRenderer? FigureFacingLeft(EngineRuntime runtime, string rig, Vector2 at, string animation, float scale = 1f,
        int order = 0)
    {
        var r = Figure(runtime, rig, at, animation, scale, order);
        if (r is { Skeleton: { } skeleton })
            skeleton.ScaleX = -1;
        return r;
    }

    /// <summary>The swordsman in the first costume with the starting sword in hand (sorting orders 2 and 3).</summary>
    public static void Swordsman(EngineRuntime runtime, Vector2 at, string animation, float scale)
    {
        Figure(runtime, "rigs/Costume_120001", at, animation, scale, 2);
        Figure(runtime, "rigs/Weapon", at, animation, scale, 3)?.Skeleton?.SetSkin("weapon_110001");
    }

    /// <summary>A gold frame standing <paramref name="margin"/> out around an element of the given size, drawn behind it.</summary>
    public static Image Highlight(EngineRuntime runtime, Transform parent, string name, Vector2 size, float margin)
    {
        var frame = Image(runtime, parent, "art/ui/panel_header", new Rect(-margin, -margin, size.X + 2 * margin, size.Y + 2 * margin), 24,
            Gold);
        frame.Color = Gold;
        frame.GameObject.Name = name;
        return frame;
    }

    /// <summary>Shows a reward's icon (hidden when there is none) and its count.</summary>
    public static void ShowReward(Image? iconImage, Label? countText, Sprite? icon, string count)
    {
        if (iconImage is not null)
        {
            iconImage.Sprite = icon;
            iconImage.Color = icon is null ? Color.Clear : Color.White;
        }

        if (countText is not null) countText.Text = count;
    }

    /// <summary>Places an element by its top-left corner in its parent.</summary>
    public static void Place(RectTransform rect, Rect area) => rect.Place(Vector2.Zero, area.Min, area.Size, Vector2.Zero);
}
