using Project.UI.Battle;
using Project.UI.Menu.Collections.Commons;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Collections.Items;

/// <summary>One tier's row: its picture, its name in the tier colour and the share of its collections registered.</summary>
public sealed class TierItem : Component
{
    /// <summary>The row's height.</summary>
    public const float Height = 108f;

    /// <summary>The tier's picture.</summary>
    public Image? iconImage;

    /// <summary>The tier's name.</summary>
    public TextLabel? tierText;

    /// <summary>The registered share as a percentage.</summary>
    public TextLabel? fillAmountText;

    /// <summary>The registered share as a bar.</summary>
    public Image? fillAmountImage;

    /// <summary>The row's button.</summary>
    public Button? button;

    /// <summary>Shows the picture.</summary>
    public void SetIcon(Sprite? icon) { if (iconImage != null) iconImage.Sprite = icon; }

    /// <summary>Shows the name in its colour.</summary>
    public void SetTier(string text, Color color)
    {
        if (tierText == null) return;
        tierText.Text = text;
        tierText.Color = color;
    }

    /// <summary>Shows the share.</summary>
    public void SetFill(string text, float fill)
    {
        if (fillAmountText != null) fillAmountText.Text = text;
        if (fillAmountImage != null) fillAmountImage.FillAmount = Math.Clamp(fill, 0f, 1f);
    }

    /// <summary>Builds a row of the given width under a parent.</summary>
    public static TierItem Create(EngineRuntime runtime, Transform parent, float width)
    {
        var back = BattleWidgets.Picture(runtime, parent, "Tier Item", "art/ui/panel_dark", 0, 0, width, Height);
        var icon = Ui.CreateImage("Icon", back.Transform);
        icon.RectTransform.At(16, 14, 80, 80);
        icon.RaycastTarget = false;
        var tier = BattleWidgets.Text(back.Transform, "Tier", "", 112, 12, width - 300, 42, 30, bold: true);
        var fillText = BattleWidgets.Text(back.Transform, "Fill Text", "", width - 196, 12, 176, 42, 26, TextAnchor.MiddleRight, Color.White, bold: true);
        var bar = CollectionWidgets.Bar(runtime, back.Transform, "Fill", 112, 62, width - 132, 28);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        return back.GameObject.AddComponent(new TierItem
        {
            iconImage = icon, tierText = tier, fillAmountText = fillText, fillAmountImage = bar, button = button,
        });
    }
}
