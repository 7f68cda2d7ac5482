using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Rendering;

/// <summary>The world view: centred on its object's position, 100 canvas pixels per world unit at zoom 1, y up.</summary>
public sealed class Camera : Component
{
    /// <summary>Canvas pixels per world unit at zoom 1.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Magnification (2 shows things twice as large).</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Size of the screen area the camera fills, in canvas pixels.</summary>
    public Vector2 ViewportSize { get; set; } = new(EngineInfo.CanvasWidth, EngineInfo.CanvasHeight);

    /// <summary>Colour the world is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// Whether the view lands the world's origin on whole canvas pixels: pictures drawn at their own size then map
    /// texel to pixel, stay crisp while the camera glides, and are sampled without filtering.
    /// </summary>
    public bool SnapToPixels { get; set; }

    /// <summary>The world point at the centre of the view.</summary>
    public Vector2 Position { get => Transform.Position; set => Transform.Position = value; }

    /// <summary>World to screen (canvas pixels, y down) transformation.</summary>
    public Matrix3x2 ViewMatrix
    {
        get
        {
            var ppu = PixelsPerUnit * Zoom;
            var offset = ViewportSize / 2f - new Vector2(Position.X * ppu, -Position.Y * ppu);
            if (SnapToPixels) offset = new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y));
            return Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(offset);
        }
    }

    /// <summary>Where a world point appears on screen.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ViewMatrix);

    /// <summary>The world point under a screen point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(ViewMatrix, out var inv) ? Vector2.Transform(screen, inv) : Position;

    /// <summary>The part of the world in view.</summary>
    public Rect VisibleWorldRect => Rect.FromMinMax(ScreenToWorld(Vector2.Zero), ScreenToWorld(ViewportSize));
}
