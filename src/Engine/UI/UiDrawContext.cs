using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Text;

namespace Tolvar.Engine.UI;

/// <summary>What a graphic needs to draw itself: the renderer, its rectangle and transformation, inherited alpha.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(IRenderer renderer, ITextMeasurer measurer)
    {
        Renderer = renderer;
        Measurer = measurer;
    }

    /// <summary>The renderer to issue draw calls to (canvas space).</summary>
    public IRenderer Renderer { get; }

    /// <summary>The measurer labels lay out with.</summary>
    public ITextMeasurer Measurer { get; }

    /// <summary>The element's rectangle in layout space.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>Layout space to canvas space.</summary>
    public Matrix3x2 Matrix { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Product of the alphas of the enclosing canvas groups.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The clip in force, in canvas space; null when nothing clips.</summary>
    public Rect? Clip { get; internal set; }

    /// <summary>The element's bounds in canvas space.</summary>
    public Rect CanvasBounds(Rect layoutRect) => RectTransform.Bounds(layoutRect, Matrix);

    /// <summary>Whether something at these layout-space bounds could be seen through the clip.</summary>
    public bool IsVisible(Rect layoutRect)
    {
        if (Clip is not { } clip) return true;
        var b = CanvasBounds(layoutRect);
        // Strict: something that only touches the clip's edge shows nothing.
        return b.X < clip.Right && clip.X < b.Right && b.Y < clip.Bottom && clip.Y < b.Bottom;
    }

    /// <summary>Draws a region of a texture stretched over a layout-space rectangle.</summary>
    public void DrawTexture(Texture texture, Rect source, Rect target, Color color)
    {
        if (source.Width <= 0 || source.Height <= 0 || target.Width <= 0 || target.Height <= 0 || !IsVisible(target)) return;
        var m = Matrix3x2.CreateScale(target.Width / source.Width, target.Height / source.Height) *
                Matrix3x2.CreateTranslation(target.X, target.Y) * Matrix;
        Renderer.DrawQuad(texture, source, m, color);
    }

    /// <summary>Fills a layout-space rectangle with a colour (by its canvas bounds when rotated).</summary>
    public void Fill(Rect target, Color color)
    {
        if (target.Width <= 0 || target.Height <= 0 || !IsVisible(target)) return;
        Renderer.FillRect(CanvasBounds(target), color);
    }

    /// <summary>How much the transformation enlarges lengths (1 without scale).</summary>
    public float Scale => Matrix.IsIdentity ? 1f : MathF.Sqrt(MathF.Abs(Matrix.GetDeterminant()));
}
