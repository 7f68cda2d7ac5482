using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Battle;

/// <summary>The coins and gems held, as formatted texts.</summary>
public sealed class InventoryViewer : Component
{
    /// <summary>The text size of a count that fits its place.</summary>
    public const float TextSize = 26f;

    /// <summary>The coins.</summary>
    public TextLabel? coinText;

    /// <summary>The gems.</summary>
    public TextLabel? gemText;

    /// <summary>Shows the coin text.</summary>
    public void SetCoin(string text) => Show(coinText, text);

    /// <summary>Shows the gem text.</summary>
    public void SetGem(string text) => Show(gemText, text);

    // Large fortunes ("10,000,000") shrink to stay inside their place instead of running into the next icon.
    private void Show(TextLabel? label, string text)
    {
        if (label == null || label.Text == text) return;
        label.Text = text;
        label.FontSize = TextSize;
        if (!IsAlive) return;
        var measurer = UiSystem.For(Runtime).TextMeasurer;
        if (measurer == null) return;
        var room = label.RectTransform.SizeDelta.X;
        if (room <= 0f) return;
        while (label.FontSize > 14f && label.GetPreferredSize(measurer).X > room) label.FontSize -= 1f;
    }
}
