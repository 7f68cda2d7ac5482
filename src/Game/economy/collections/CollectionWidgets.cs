using System.Numerics;
using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Collections.Commons;

/// <summary>The few pieces the collection pages share beyond the battle's widget kit: bars, captioned buttons, scroll areas.</summary>
public static class CollectionWidgets
{
    /// <summary>Text colour on the paper panels.</summary>
    public static Color Ink => BattleWidgets.Ink;

    /// <summary>A bar with its background; returns the filled image (fill 0 to 1).</summary>
    public static Image Bar(EngineRuntime runtime, Transform parent, string name, float x, float y, float w, float h, string fillSkin = "art/ui/bar_fill")
    {
        BattleWidgets.Picture(runtime, parent, name + " Back", "art/ui/bar_back", x, y, w, h).RaycastTarget = false;
        var fill = BattleWidgets.Picture(runtime, parent, name, fillSkin, x, y, w, h);
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A button on a skin picture with a centred caption; disabled it is greyed out.</summary>
    public static (Button Button, TextLabel Caption) CaptionButton(EngineRuntime runtime, Transform parent, string name, string skin,
        string caption, float x, float y, float w, float h, float size)
    {
        // Greyed by a tint: the copies of a template keep the picture they were made with.
        var (button, _, label) = BattleWidgets.SkinButton(runtime, parent, name, skin, caption, x, y, w, h, size, captionName: "Label",
            disabledTint: new Color(0.5f, 0.5f, 0.5f, 1f));
        return (button, label);
    }

    /// <summary>A vertical scroll area placed by its top-left corner; its content is sized by the caller.</summary>
    public static (ScrollRect Scroll, RectTransform Content) Scroll(Transform parent, string name, float x, float y, float w, float h)
    {
        var root = Ui.CreateElement(name, parent).At(x, y, w, h);
        var scroll = root.GameObject.AddComponent<ScrollRect>();
        var viewport = Ui.CreateImage("Viewport", root.Transform, color: Color.Clear);
        var content = Ui.CreateElement("Content", viewport.Transform);
        content.Place(Vector2.Zero, Vector2.Zero, new Vector2(w, h), Vector2.Zero);
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        scroll.Vertical = true;
        scroll.Horizontal = false;
        return (scroll, content);
    }
}
