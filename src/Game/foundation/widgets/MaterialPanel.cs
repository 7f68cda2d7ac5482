using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.UI.Common;

/// <summary>The material list of a making panel: rows made from a template on demand and reused, never destroyed.</summary>
public sealed class MaterialPanel : Component
{
    /// <summary>The row template; hidden when the panel is created.</summary>
    public MaterialPanelItem? itemOrigin;

    /// <summary>Where the rows are placed.</summary>
    public Transform? itemContainer;

    /// <summary>The rows made so far.</summary>
    public readonly List<MaterialPanelItem> items = new();

    /// <summary>Builds a panel under a parent with a row template of an icon and a count, rows stacked downwards.</summary>
    public static MaterialPanel Create(Transform parent, float rowHeight = 72f)
    {
        var root = Ui.CreateElement("MaterialPanel", parent);
        var panel = root.GameObject.AddComponent<MaterialPanel>();
        panel.itemContainer = root.Transform;

        var template = Ui.CreateElement("MaterialItem", root.Transform);
        template.Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(320f, rowHeight), pivot: Vector2.Zero);
        var item = template.GameObject.AddComponent<MaterialPanelItem>();
        item.iconImage = Ui.CreateImage("Icon", template.Transform);
        item.iconImage.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(rowHeight, rowHeight), pivot: Vector2.Zero);
        item.countText = Ui.CreateLabel("Count", template.Transform, "", 26f, TextAnchor.MiddleLeft);
        item.countText.RectTransform.Stretch(left: rowHeight + 12f);
        panel.itemOrigin = item;
        template.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>Shows the first <paramref name="amount"/> rows, making the missing ones; the rest stay hidden.</summary>
    public void SetAmount(int amount)
    {
        foreach (var item in items)
            item.GameObject.SetActive(false);
        for (var i = 0; i < amount; i++)
        {
            if (items.Count < i + 1)
                items.Add(MakeRow(i));
            items[i].GameObject.SetActive(true);
        }
    }

    /// <summary>Sets the icon of row <paramref name="index"/>; the row must exist (call <see cref="SetAmount"/> first).</summary>
    public void SetIcon(int index, Sprite? icon) => Row(index).SetIcon(icon);

    /// <summary>Sets the counts of row <paramref name="index"/>; the row must exist (call <see cref="SetAmount"/> first).</summary>
    public void SetCount(int index, string count, string cost, bool enough) => Row(index).SetCount(count, cost, enough);

    /// <inheritdoc />
    protected override void Awake() => itemOrigin?.GameObject.SetActive(false);

    private MaterialPanelItem Row(int index) =>
        (uint)index < (uint)items.Count ? items[index] : throw new IndexOutOfRangeException($"Material row {index} has not been made; call SetAmount first.");

    private MaterialPanelItem MakeRow(int index)
    {
        var origin = itemOrigin ?? throw new InvalidOperationException("The material panel has no row template.");
        var container = itemContainer ?? Transform;
        var copy = Runtime.Instantiate(origin.GameObject, container);
        copy.Name = origin.GameObject.Name + " " + index;
        if (copy.GetComponent<RectTransform>() is { } rect && origin.GameObject.GetComponent<RectTransform>() is { } originRect)
            rect.AnchoredPosition = originRect.AnchoredPosition + new Vector2(0f, index * originRect.SizeDelta.Y);
        return copy.GetComponent<MaterialPanelItem>()!;
    }
}
