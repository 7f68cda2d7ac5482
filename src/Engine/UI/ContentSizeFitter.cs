using System.Numerics;

namespace Tolvar.Engine.UI;

/// <summary>Sizes its element to the text of the label on it: a row of variable height in a list, a toast that fits its line.</summary>
/// <remarks>Runs before the layout group above it, so the group stacks the fitted sizes. With only the height fitted,
/// the text wraps at the element's current width.</remarks>
public sealed class ContentSizeFitter : UiBehaviour, ILayoutController
{
    /// <summary>Whether the width becomes the text's unwrapped width.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Whether the height becomes the text's height.</summary>
    public bool FitHeight { get; set; } = true;

    /// <summary>Space added around the text on each side (x) and above and below it (y).</summary>
    public Vector2 Padding { get; set; }

    /// <inheritdoc />
    public void ApplyLayout()
    {
        var label = GameObject.GetComponent<Label>();
        var system = System;
        if (label == null || system == null || (!FitWidth && !FitHeight)) return;
        var size = RectTransform.Size;
        float wrapWidth = FitWidth ? float.PositiveInfinity : MathF.Max(0f, size.X - Padding.X * 2f);
        var preferred = label.GetPreferredSize(system.TextMeasurer, wrapWidth) + Padding * 2f;
        RectTransform.SetSize(new Vector2(FitWidth ? preferred.X : size.X, FitHeight ? preferred.Y : size.Y));
    }
}
