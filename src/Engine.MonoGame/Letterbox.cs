using System.Numerics;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// Fits the fixed portrait canvas into a window of any size, keeping its aspect ratio, and maps window pixels back to
/// canvas pixels so the mouse can stand in for touch.
/// </summary>
public readonly record struct Letterbox
{
    /// <summary>Builds the fit of a canvas into a window; sizes below one pixel are treated as one.</summary>
    public Letterbox(int canvasWidth, int canvasHeight, int windowWidth, int windowHeight)
    {
        CanvasWidth = Math.Max(1, canvasWidth);
        CanvasHeight = Math.Max(1, canvasHeight);
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min((float)WindowWidth / CanvasWidth, (float)WindowHeight / CanvasHeight);
        // Whole-pixel offsets keep the bars crisp and the canvas' pixel grid aligned with the window's.
        Width = Math.Max(1, (int)MathF.Round(CanvasWidth * Scale));
        Height = Math.Max(1, (int)MathF.Round(CanvasHeight * Scale));
        X = (WindowWidth - Width) / 2;
        Y = (WindowHeight - Height) / 2;
    }

    /// <summary>Canvas width in canvas pixels.</summary>
    public int CanvasWidth { get; }

    /// <summary>Canvas height in canvas pixels.</summary>
    public int CanvasHeight { get; }

    /// <summary>Window client width in window pixels.</summary>
    public int WindowWidth { get; }

    /// <summary>Window client height in window pixels.</summary>
    public int WindowHeight { get; }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; }

    /// <summary>Left edge of the canvas area in the window.</summary>
    public int X { get; }

    /// <summary>Top edge of the canvas area in the window.</summary>
    public int Y { get; }

    /// <summary>Width of the canvas area in the window.</summary>
    public int Width { get; }

    /// <summary>Height of the canvas area in the window.</summary>
    public int Height { get; }

    /// <summary>Maps a window pixel to canvas pixels; points on the bars map outside the canvas.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - X) / Scale, (window.Y - Y) / Scale);

    /// <summary>Maps a canvas pixel to the window.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new(canvas.X * Scale + X, canvas.Y * Scale + Y);

    /// <summary>Whether a canvas point lies on the canvas (not on a bar).</summary>
    public bool Contains(Vector2 canvas) =>
        canvas.X >= 0 && canvas.Y >= 0 && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;

    /// <summary>The canvas-to-window transform, for drawing the canvas straight into the window.</summary>
    public Matrix3x2 CanvasToWindowMatrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(X, Y);
}
