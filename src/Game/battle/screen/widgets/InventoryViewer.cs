using Tolvar.Engine.Scenes;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Battle;

/// <summary>The coins and gems held, as formatted texts.</summary>
public sealed class InventoryViewer : Component
{
    /// <summary>The coins.</summary>
    public TextLabel? coinText;

    /// <summary>The gems.</summary>
    public TextLabel? gemText;

    /// <summary>Shows the coin text.</summary>
    public void SetCoin(string text)
    {
        if (coinText != null) coinText.Text = text;
    }

    /// <summary>Shows the gem text.</summary>
    public void SetGem(string text)
    {
        if (gemText != null) gemText.Text = text;
    }
}
