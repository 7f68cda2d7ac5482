using System.Numerics;

namespace Tolvar.Engine.Rendering;

/// <summary>What the engine draws with; the host implements it over the GPU, tests with a recording renderer.</summary>
/// <remarks>Screen space is the logical canvas: 720 × 1280 pixels, origin top-left, y down; the host letterboxes it into the window.</remarks>
public interface IRenderer
{
    /// <summary>Draws a source region of a texture; the transform maps region pixels (0,0 top-left, y down) into screen pixels.</summary>
    /// <param name="texture">The texture.</param>
    /// <param name="source">Region of the texture in pixels.</param>
    /// <param name="transform">Region pixels to screen pixels.</param>
    /// <param name="tint">Multiplied with the texture's colours.</param>
    /// <param name="flash">0..1: how far the drawn pixels turn into a white silhouette (alpha kept).</param>
    void DrawQuad(Texture texture, Rect source, Matrix3x2 transform, Color tint, float flash = 0f);

    /// <summary>Fills a screen rectangle with a colour.</summary>
    void FillRect(Rect screenRect, Color color);

    /// <summary>Restricts drawing to a screen rectangle, intersected with the clip already in force.</summary>
    void PushClip(Rect screenRect);

    /// <summary>Restores the clip in force before the matching push.</summary>
    void PopClip();

    /// <summary>Draws one run of text; position is the top-left of its first line in screen pixels.</summary>
    void DrawText(string font, float size, string text, Vector2 position, Color color);

    /// <summary>The size in screen pixels of a run of text as <see cref="DrawText"/> would draw it.</summary>
    Vector2 MeasureText(string font, float size, string text);
}
