using Project.UI.Battle;
using Project.UI.Common;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Characters.Skills;

/// <summary>One material slot of a combine: its icon puts a copy in, its cancel button takes them all out.</summary>
public sealed class CombineMaterialItem : Component
{
    /// <summary>Width of a slot.</summary>
    public const float Width = 128f;

    /// <summary>Height of a slot.</summary>
    public const float Height = 168f;

    /// <summary>Raised by the slot's button.</summary>
    public Action? onClick;

    /// <summary>Raised by the cancel button.</summary>
    public Action? onCancel;

    /// <summary>The material's icon.</summary>
    public Image? iconImage;

    /// <summary>"held (-put in)".</summary>
    public TextLabel? countText;

    /// <summary>Puts a copy in.</summary>
    public Button? button;

    /// <summary>Takes every copy out; shown only while some are in.</summary>
    public Button? cancelButton;

    /// <summary>Builds a slot (a template, until copied) placed by its top-left corner.</summary>
    public static CombineMaterialItem Create(EngineRuntime runtime, Transform parent, float x = 0f, float y = 0f)
    {
        var root = Ui.CreateElement("CombineMaterialItem", parent).At(x, y, Width, Height);
        var slot = BattleWidgets.Picture(runtime, root.Transform, "Slot", "art/ui/slot", 4, 0, 120, 120);
        var icon = Ui.CreateImage("Icon", slot.Transform);
        icon.RectTransform.At(8, 8, 104, 104);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var button = slot.GameObject.AddComponent<Button>();
        button.TargetGraphic = slot;
        var count = BattleWidgets.Text(root.Transform, "Count", "", 0, 124, Width, 40, 22, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var cancel = MenuButtons.Icon(runtime, root.Transform, "Cancel", "art/ui/icons/minus", Width - 44, -4, 44);
        return root.GameObject.AddComponent(new CombineMaterialItem { iconImage = icon, countText = count, button = button, cancelButton = cancel });
    }

    /// <inheritdoc />
    protected override void Start()
    {
        button?.OnClick.AddListener(() => onClick?.Invoke());
        cancelButton?.OnClick.AddListener(() => onCancel?.Invoke());
    }

    /// <summary>Shows the material's icon.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage == null) return;
        iconImage.Sprite = icon;
        iconImage.GameObject.SetActive(icon != null);
    }

    /// <summary>Shows "count (-countCost)" and the cancel button exactly when something can be taken out.</summary>
    public void SetCount(string count, string countCost, bool cancelable)
    {
        if (countText != null) countText.Text = count + " (-" + countCost + ")";
        cancelButton?.GameObject.SetActive(cancelable);
    }
}
