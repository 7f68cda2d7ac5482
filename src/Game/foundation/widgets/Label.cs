using Tolvar.Engine.Scenes;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Common;

/// <summary>A fixed caption: when created, every text in <see cref="texts"/> gets <see cref="label"/> at <see cref="fontSize"/>.</summary>
public sealed class Label : Component
{
    /// <summary>The texts that show the caption.</summary>
    public TextLabel[] texts = [];

    /// <summary>The caption.</summary>
    public string label = string.Empty;

    /// <summary>The caption's font size.</summary>
    public float fontSize = 13f;

    /// <inheritdoc />
    protected override void Awake()
    {
        foreach (var text in texts)
        {
            text.FontSize = fontSize;
            text.Text = label;
        }
    }
}
