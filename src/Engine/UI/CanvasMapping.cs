using System.Numerics;

namespace Tolvar.Engine.UI;

/// <summary>How the fixed logical canvas sits in the window: one uniform scale and a letterbox offset, both ways.</summary>
/// <remarks>The canvas keeps its aspect ratio; bars fill what is left. Offsets are whole pixels so edges stay crisp.</remarks>
public readonly record struct CanvasMapping(float Scale, Vector2 Offset, Vector2 CanvasSize)
{
    /// <summary>The portrait logical size every screen of the game is laid out in.</summary>
    public static readonly Vector2 DefaultCanvasSize = new(EngineInfo.CanvasWidth, EngineInfo.CanvasHeight);

    /// <summary>The mapping that fits <paramref name="canvasSize"/> into a window of <paramref name="windowSize"/> pixels.</summary>
    public static CanvasMapping Fit(Vector2 windowSize, Vector2 canvasSize)
    {
        if (!(windowSize.X > 0 && windowSize.Y > 0 && canvasSize.X > 0 && canvasSize.Y > 0))
            return new CanvasMapping(1f, Vector2.Zero, canvasSize); // a minimised window: keep input finite
        float scale = MathF.Min(windowSize.X / canvasSize.X, windowSize.Y / canvasSize.Y);
        var offset = (windowSize - canvasSize * scale) / 2f;
        return new CanvasMapping(scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), canvasSize);
    }

    /// <summary>The mapping of the default canvas into a window.</summary>
    public static CanvasMapping Fit(Vector2 windowSize) => Fit(windowSize, DefaultCanvasSize);

    /// <summary>A window pixel position as a canvas position (may lie outside the canvas, in the bars).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Offset) / Scale;

    /// <summary>A canvas position as a window pixel position.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale + Offset;

    /// <summary>A canvas rectangle as a window rectangle.</summary>
    public Rect CanvasToScreen(Rect canvas) =>
        new(canvas.X * Scale + Offset.X, canvas.Y * Scale + Offset.Y, canvas.Width * Scale, canvas.Height * Scale);

    /// <summary>The transformation from canvas to window pixels, for drawing.</summary>
    public Matrix3x2 CanvasToScreenMatrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);

    /// <summary>The part of the window the canvas covers.</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, CanvasSize.X * Scale, CanvasSize.Y * Scale);

    /// <summary>Whether a window pixel falls on the canvas rather than in a bar.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Viewport.Contains(screen);
}
