using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Text;

namespace Tolvar.Engine.UI;

/// <summary>Base of components that place their active children in a row, a column or a grid every frame.</summary>
/// <remarks>
/// Children are re-anchored to the top-left corner and placed by position and size; a child with a
/// <see cref="LayoutIgnore"/> component is left alone. With <see cref="FitContent"/> the group grows or shrinks
/// along its main axis to hold its children, which is how a scroll view's content gets its length.
/// </remarks>
public abstract class LayoutGroup : UiBehaviour, ILayoutController
{
    /// <summary>Space kept free inside the group's edges.</summary>
    public Thickness Padding { get; set; }

    /// <summary>Whether the group resizes itself along its main axis to fit its children.</summary>
    public bool FitContent { get; set; }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    private readonly List<RectTransform> placed = [];

    /// <summary>The children the group places, in sibling order (a list the group reuses every frame).</summary>
    protected List<RectTransform> PlacedChildren()
    {
        var list = placed;
        list.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || !go.IsAlive || go.GetComponent<LayoutIgnore>() != null) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt != null) list.Add(rt);
        }
        return list;
    }

    /// <summary>Puts a child's top-left corner at a point of the group's rectangle, with a size.</summary>
    protected static void PlaceChild(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = topLeft + size * child.Pivot;
    }

    /// <inheritdoc />
    public abstract void ApplyLayout();
}

/// <summary>Marks a child that its layout group must not place.</summary>
public sealed class LayoutIgnore : UiBehaviour
{
}
