using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Common;

/// <summary>Captioned buttons of the progression menus, greyed out while not interactable.</summary>
public static class MenuButtons
{
    /// <summary>A button on a skin picture ("art/ui/button_green", ...) with a centred caption, placed by its top-left corner.</summary>
    public static Button Create(EngineRuntime runtime, Transform parent, string name, string caption, float x, float y, float w, float h,
        string skin = "art/ui/button_green", float size = 24f)
        => BattleWidgets.SkinButton(runtime, parent, name, skin, caption, x, y, w, h, size, wrap: true, disabledSkin: "art/ui/button_disabled").Button;

    /// <summary>The caption label of a button made by <see cref="Create"/>.</summary>
    public static TextLabel? Caption(Button button) =>
        button.Transform.Children.Select(c => c.GameObject.GetComponent<TextLabel>()).FirstOrDefault(l => l != null);

    /// <summary>A square icon button ("art/ui/icons/minus", ...), placed by its top-left corner.</summary>
    public static Button Icon(EngineRuntime runtime, Transform parent, string name, string icon, float x, float y, float size)
    {
        var picture = BattleWidgets.Picture(runtime, parent, name, icon, x, y, size, size);
        var button = picture.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        return button;
    }
}
