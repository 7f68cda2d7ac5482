using System.Numerics;
using Tolvar.Engine.Text;

namespace Tolvar.Engine.UI;

/// <summary>Places children in equal cells, row by row, left to right.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    /// <summary>The number of columns in use for the current width.</summary>
    public int ColumnCount
    {
        get
        {
            if (Columns > 0) return Columns;
            float width = RectTransform.Rect.Width - Padding.Left - Padding.Right;
            return Math.Max(1, (int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X)));
        }
    }

    /// <inheritdoc />
    public override void ApplyLayout()
    {
        var children = PlacedChildren();
        int columns = ColumnCount;
        int rows = (children.Count + columns - 1) / columns;
        var rect = RectTransform.Rect;
        var p = Padding;
        float usedWidth = Math.Min(columns, Math.Max(children.Count, 1)) * (CellSize.X + Spacing.X) - Spacing.X;
        float usedHeight = rows == 0 ? 0f : rows * (CellSize.Y + Spacing.Y) - Spacing.Y;
        if (FitContent) RectTransform.SetSize(rect.Size with { Y = usedHeight + p.Top + p.Bottom });
        rect = RectTransform.Rect;
        float startX = p.Left + MathF.Max(0f, rect.Width - p.Left - p.Right - usedWidth) * ChildAlignment.Horizontal();
        float startY = p.Top + MathF.Max(0f, rect.Height - p.Top - p.Bottom - usedHeight) * ChildAlignment.Vertical();
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % columns, row = i / columns;
            var topLeft = new Vector2(startX + col * (CellSize.X + Spacing.X), startY + row * (CellSize.Y + Spacing.Y));
            PlaceChild(children[i], topLeft, CellSize);
        }
    }
}
