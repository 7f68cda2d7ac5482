using Project.UI.Battle;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Collections.Commons;

/// <summary>A list of stat rows (label and value) grown from a template; kept for a summary of collection bonuses, which no page shows yet.</summary>
public sealed class InfoViewer : Component
{
    /// <summary>The row template.</summary>
    public InfoItem? itemOrigin;

    /// <summary>Where the rows go.</summary>
    public Transform? itemContainer;

    /// <summary>The rows made so far.</summary>
    public readonly List<InfoItem> items = new();

    /// <summary>Grows the list to at least that many rows and hides the template.</summary>
    public void SetStatAmount(int amount)
    {
        if (itemOrigin is null || itemContainer is null) return;
        while (items.Count < amount)
        {
            var copy = Runtime.Instantiate(itemOrigin.GameObject, itemContainer);
            copy.GetRect().At(0, items.Count * 40f, itemContainer.GameObject.GetRect().Size.X, 36f);
            copy.SetActive(true);
            items.Add(copy.GetComponent<InfoItem>()!);
        }
        itemOrigin.GameObject.SetActive(false);
    }

    /// <summary>Fills one row.</summary>
    public void SetStat(int index, string label, string stat)
    {
        if (index >= 0 && index < items.Count) items[index].SetStat(label, stat);
    }
}

/// <summary>One stat row of an <see cref="InfoViewer"/>.</summary>
public sealed class InfoItem : Component
{
    /// <summary>The stat's name.</summary>
    public TextLabel? labelText;

    /// <summary>The stat's value.</summary>
    public TextLabel? statText;

    /// <summary>Shows the stat.</summary>
    public void SetStat(string label, string stat)
    {
        if (labelText != null) labelText.Text = label;
        if (statText != null) statText.Text = stat;
    }
}
