using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu.Collections.Items;

/// <summary>One material of a collection: its item icon, bright once ever owned, black until then.</summary>
public sealed class MaterialItem : Component
{
    /// <summary>The icon's size.</summary>
    public const float Size = 50f;

    /// <summary>The item's icon.</summary>
    public Image? iconImage;

    /// <summary>Shows the icon, in white when owned and in black otherwise.</summary>
    public void SetIcon(Sprite? icon, bool owned)
    {
        if (iconImage == null) return;
        iconImage.Sprite = icon;
        iconImage.Color = owned ? Color.White : Color.Black;
    }

    /// <summary>Shows or hides the material.</summary>
    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    /// <summary>Builds a material (the row's template) under a parent.</summary>
    public static MaterialItem Create(EngineRuntime runtime, Transform parent)
    {
        var slot = BattleWidgets.Picture(runtime, parent, "Material Item", "art/ui/slot", 0, 0, Size, Size);
        slot.RaycastTarget = false;
        var icon = Ui.CreateImage("Icon", slot.Transform);
        icon.RectTransform.At(5, 5, Size - 10, Size - 10);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return slot.GameObject.AddComponent(new MaterialItem { iconImage = icon });
    }
}
