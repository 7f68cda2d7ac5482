using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.UI;

/// <summary>Shortcuts that build common UI objects in code: canvases, elements, images, labels and buttons.</summary>
public static class Ui
{
    /// <summary>Makes a live canvas at the root of the world.</summary>
    public static Canvas CreateCanvas(EngineRuntime runtime, string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        runtime.Add(go);
        return canvas;
    }

    /// <summary>Makes a canvas above every other (sort order 1000) holding a modal layer for popups.</summary>
    public static ModalLayer CreateModalLayer(EngineRuntime runtime, string name = "Popups", int sortOrder = 1000)
    {
        var canvas = CreateCanvas(runtime, name, sortOrder);
        return CreateElement("Layer", canvas.Transform).GameObject.AddComponent<ModalLayer>();
    }

    /// <summary>The rect transform of an object, added when missing.</summary>
    public static RectTransform GetRect(this GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Makes an element under a parent (live or a template), stretched over it unless placed afterwards.</summary>
    public static RectTransform CreateElement(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        go.Transform.SetParent(parent);
        return rt;
    }

    /// <summary>Makes an image element stretched over its parent.</summary>
    public static Image CreateImage(string name, Transform parent, Sprite? sprite = null, Color? color = null)
    {
        var image = CreateElement(name, parent).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        if (sprite != null && !sprite.Border.IsZero) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>Makes a label element stretched over its parent.</summary>
    public static Label CreateLabel(string name, Transform parent, string text, float fontSize = 28f, Text.TextAnchor alignment = Tolvar.Engine.Text.TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = CreateElement(name, parent).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>Makes a button with a background image and, when a caption is given, a centred label on it.</summary>
    public static Button CreateButton(string name, Transform parent, Vector2 size, string? caption = null, Sprite? sprite = null, Color? color = null)
    {
        var image = CreateImage(name, parent, sprite, color);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (caption != null) CreateLabel("Label", image.Transform, caption, MathF.Min(32f, size.Y * 0.45f));
        return button;
    }

    /// <summary>Makes a scroll view stretched over its parent: a clipping viewport and a content that a linear layout
    /// group lengthens to hold its children (rows stretched across a vertical list).</summary>
    public static ScrollRect CreateScrollView(string name, Transform parent, bool vertical = true, float spacing = 0f)
    {
        var root = CreateElement(name, parent);
        var scroll = root.GameObject.AddComponent<ScrollRect>();
        // A clear image makes the gaps between rows draggable too.
        var viewport = CreateImage("Viewport", root.Transform, color: Color.Clear);
        var content = CreateElement("Content", viewport.Transform);
        LinearLayoutGroup layout;
        if (vertical)
        {
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(1f, 0f);
            content.Pivot = Vector2.Zero;
            layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        }
        else
        {
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = Vector2.Zero;
            layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        }
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        layout.FitContent = true;
        layout.StretchChildren = true;
        layout.Spacing = spacing;
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        return scroll;
    }
}
