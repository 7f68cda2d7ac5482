using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Battle;

/// <summary>One row of the reward list: an item's icon and the count taken.</summary>
public sealed class RewardViewerItem : Component
{
    /// <summary>The item's icon.</summary>
    public Image? iconImage;

    /// <summary>The count taken.</summary>
    public TextLabel? countText;

    /// <summary>The row's transparency.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Shows the icon.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage != null) iconImage.Sprite = icon;
    }

    /// <summary>Shows the count.</summary>
    public void SetCount(string text)
    {
        if (countText != null) countText.Text = text;
    }

    /// <summary>Scales the row evenly.</summary>
    public void SetScale(float scale) => Transform.LocalScale = new Vector2(scale, scale);

    /// <summary>Sets the row's opacity.</summary>
    public void SetAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
    }

    /// <summary>The row's opacity.</summary>
    public float GetAlpha() => canvasGroup?.Alpha ?? 1f;
}
