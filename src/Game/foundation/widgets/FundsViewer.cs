using Tolvar.Engine.Scenes;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Common;

/// <summary>The funds line of a menu.</summary>
public sealed class FundsViewer : Component
{
    /// <summary>The text that shows the coins.</summary>
    public TextLabel? coinText;

    /// <summary>Shows the text.</summary>
    public void SetCoin(string text)
    {
        if (coinText is not null)
            coinText.Text = text;
    }
}
