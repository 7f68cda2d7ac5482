using System.Numerics;
using Tolvar.Engine.Text;

namespace Tolvar.Engine.UI;

/// <summary>Places children one after another in a column (vertical) or a row (horizontal).</summary>
public class LinearLayoutGroup : LayoutGroup
{
    /// <summary>Whether children go top to bottom; otherwise left to right.</summary>
    public bool IsVertical { get; set; } = true;

    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether children are stretched across the group (their width in a column, their height in a row).</summary>
    public bool StretchChildren { get; set; }

    private Vector2[] sizes = [];

    /// <inheritdoc />
    public override void ApplyLayout()
    {
        var children = PlacedChildren();
        var rect = RectTransform.Rect;
        var p = Padding;
        int main = IsVertical ? 1 : 0;
        var inner = new Vector2(rect.Width - p.Left - p.Right, rect.Height - p.Top - p.Bottom);

        if (sizes.Length < children.Count) sizes = new Vector2[children.Count];
        float total = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var size = children[i].Size;
            if (StretchChildren)
                size = IsVertical ? size with { X = inner.X } : size with { Y = inner.Y };
            sizes[i] = size;
            total += Component(size, main);
        }
        if (children.Count > 1) total += Spacing * (children.Count - 1);

        if (FitContent)
        {
            float length = total + (IsVertical ? p.Top + p.Bottom : p.Left + p.Right);
            RectTransform.SetSize(IsVertical ? rect.Size with { Y = length } : rect.Size with { X = length });
            inner = IsVertical ? inner with { Y = total } : inner with { X = total };
        }

        float alignMain = IsVertical ? ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        float alignCross = IsVertical ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        float cursor = MathF.Max(0f, Component(inner, main) - total) * alignMain;
        for (int i = 0; i < children.Count; i++)
        {
            var size = sizes[i];
            float cross = (Component(inner, 1 - main) - Component(size, 1 - main)) * alignCross;
            var topLeft = IsVertical ? new Vector2(p.Left + cross, p.Top + cursor) : new Vector2(p.Left + cursor, p.Top + cross);
            PlaceChild(children[i], topLeft, size);
            cursor += Component(size, main) + Spacing;
        }
    }

    private static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}

/// <summary>Places children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    /// <summary>A column.</summary>
    public VerticalLayoutGroup() => IsVertical = true;
}

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    /// <summary>A row.</summary>
    public HorizontalLayoutGroup() => IsVertical = false;
}
