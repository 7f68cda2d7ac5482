using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Common;

/// <summary>One material row of a making panel: its icon and "owned/needed", the owned count teal when enough and red otherwise.</summary>
public sealed class MaterialPanelItem : Component
{
    /// <summary>The material's icon.</summary>
    public Image? iconImage;

    /// <summary>The "owned/needed" text.</summary>
    public TextLabel? countText;

    /// <summary>Sets the icon.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage is not null)
            iconImage.Sprite = icon;
    }

    /// <summary>Shows the owned count coloured by whether it is enough, a slash and the needed count.</summary>
    public void SetCount(string count, string cost, bool enough)
    {
        if (countText is not null)
            countText.Text = (enough ? "<color=#00686c>" : "<color=#ff002b>") + count + "</color>/" + cost;
    }
}
