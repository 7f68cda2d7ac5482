using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.UI;

/// <summary>Places a UI element inside its parent's rectangle by anchors, pivot, anchored position and size.</summary>
/// <remarks>
/// Canvas space has its origin at the top-left and y pointing down, so anchor (0, 0) is the parent's top-left corner
/// and a positive anchored y moves the element down. The object's transform contributes only its local scale and
/// rotation, applied around the pivot; its local position is not used by UI elements. An object under a canvas
/// without a rect transform fills its parent.
/// </remarks>
public sealed class RectTransform : Component
{
    /// <summary>Fraction of the parent's size where the element's minimum corner is anchored (0..1 on each axis).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Fraction of the parent's size where the element's maximum corner is anchored.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The element's own reference point as a fraction of its size (0, 0 = top-left).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor reference point, in canvas pixels.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the distance between the anchors (the whole size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rect transform of the parent object, or null at a canvas root or outside any UI.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var rt = t.GameObject.GetComponent<RectTransform>();
                if (rt != null) return rt;
            }
            return null;
        }
    }

    /// <summary>The canvas this element belongs to, or null.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The element's rectangle in layout space (canvas pixels before any scale or rotation of the chain).</summary>
    public Rect Rect
    {
        get
        {
            var canvas = GameObject.GetComponent<Canvas>();
            if (canvas != null) return new Rect(0, 0, canvas.Size.X, canvas.Size.Y);
            var parent = ParentRect;
            var parentRect = parent?.Rect ?? new Rect(0, 0, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight);
            return ComputeRect(parentRect);
        }
    }

    /// <summary>The element's size as laid out.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The element's rectangle inside a given parent rectangle.</summary>
    public Rect ComputeRect(Rect parent)
    {
        var min = parent.Min + parent.Size * AnchorMin;
        var max = parent.Min + parent.Size * AnchorMax;
        var size = max - min + SizeDelta;
        var pivotPoint = min + (max - min) * Pivot + AnchoredPosition;
        var topLeft = pivotPoint - size * Pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>The scale and rotation of this element's transform around its pivot; identity when there is none.</summary>
    public Matrix3x2 LocalMatrix(Rect rect)
    {
        var scale = Transform.LocalScale;
        var rotation = Transform.LocalRotation;
        if (scale == Vector2.One && rotation == 0f) return Matrix3x2.Identity;
        var pivot = rect.Min + rect.Size * Pivot;
        // Rotation is counter-clockwise on screen, as in the world, hence the minus in a y-down space.
        return Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(scale) *
               Matrix3x2.CreateRotation(-rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pivot);
    }

    /// <summary>Layout space to canvas space through every scale and rotation of the chain.</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            var m = LocalMatrix(Rect);
            for (var p = ParentRect; p != null; p = p.ParentRect) m *= p.LocalMatrix(p.Rect);
            return m;
        }
    }

    /// <summary>The four corners (top-left, top-right, bottom-right, bottom-left) in canvas space.</summary>
    public Vector2[] CanvasCorners()
    {
        var r = Rect;
        var m = CanvasMatrix;
        return [Vector2.Transform(r.Min, m), Vector2.Transform(new Vector2(r.Right, r.Y), m),
            Vector2.Transform(r.Max, m), Vector2.Transform(new Vector2(r.X, r.Bottom), m)];
    }

    /// <summary>The axis-aligned bounds of the element in canvas space.</summary>
    public Rect CanvasBounds => Bounds(Rect, CanvasMatrix);

    /// <summary>Whether a canvas point falls inside the element.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var m = CanvasMatrix;
        if (m.IsIdentity) return Rect.Contains(canvasPoint);
        return Matrix3x2.Invert(m, out var inverse) && Rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>Turns a canvas point into this element's layout space (the space of <see cref="Rect"/>).</summary>
    public Vector2 CanvasToLayout(Vector2 canvasPoint)
    {
        var m = CanvasMatrix;
        return !m.IsIdentity && Matrix3x2.Invert(m, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : canvasPoint;
    }

    /// <summary>Moves the element so that its pivot lands on a canvas point, whatever its anchors.</summary>
    public void SetCanvasPosition(Vector2 canvasPoint)
    {
        var parent = ParentRect;
        var parentRect = parent?.Rect ?? new Rect(0, 0, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight);
        var local = parent == null ? canvasPoint : parent.CanvasToLayout(canvasPoint);
        var min = parentRect.Min + parentRect.Size * AnchorMin;
        var max = parentRect.Min + parentRect.Size * AnchorMax;
        AnchoredPosition = local - (min + (max - min) * Pivot);
    }

    /// <summary>Sets the size the element will have in its current parent, whatever its anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = (ParentRect?.Rect ?? new Rect(0, 0, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight)).Size;
        SizeDelta = size - parentSize * (AnchorMax - AnchorMin);
    }

    /// <summary>Anchors the element to a point of the parent and places it there with a size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    internal static Rect Bounds(Rect rect, Matrix3x2 m)
    {
        if (m.IsIdentity) return rect;
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Y), m);
        var c = Vector2.Transform(rect.Max, m);
        var d = Vector2.Transform(new Vector2(rect.X, rect.Bottom), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
