using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu.Economy;

/// <summary>
/// A scrolling list of rows copied from one template row, each reporting its index when chosen: the base of the
/// economy menus' lists.
/// </summary>
public abstract class RowListView<TItem> : Component where TItem : Component
{
    /// <summary>Called with the index of the row chosen.</summary>
    public Action<int>? onSelect;

    /// <summary>The row template (hidden once the rows are made).</summary>
    public TItem? itemOrigin;

    /// <summary>Where the rows go.</summary>
    public Transform? itemContainer;

    /// <summary>The rows, in order.</summary>
    public readonly List<TItem> items = new();

    /// <summary>Makes <paramref name="count"/> rows; <paramref name="bind"/> connects a row to the action that reports it.</summary>
    protected void CopyRows(int count, Action<TItem, Action> bind)
    {
        if (itemOrigin == null || itemContainer == null) return;
        for (var i = 0; i < count; i++)
        {
            var copy = Runtime.Instantiate(itemOrigin.GameObject, itemContainer);
            copy.SetActive(true);
            var item = copy.GetComponent<TItem>()!;
            var index = i;
            bind(item, () => onSelect?.Invoke(index));
            items.Add(item);
        }
    }

    /// <summary>Builds the list's area and scroll view at (x, y) of the parent, the row template made by <paramref name="row"/>.</summary>
    protected static TView Build<TView>(EngineRuntime runtime, Transform parent, string name, float x, float y, float w, float h,
        Func<EngineRuntime, Transform, TItem> row) where TView : RowListView<TItem>, new()
    {
        var area = Ui.CreateElement(name, parent).At(x, y, w, h);
        var scroll = Ui.CreateScrollView("Rows", area.Transform, spacing: 8f);
        var template = row(runtime, scroll.Content!.Transform);
        return area.GameObject.AddComponent(new TView { itemOrigin = template, itemContainer = scroll.Content.Transform });
    }
}
