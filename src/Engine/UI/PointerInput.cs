using System.Numerics;

namespace Tolvar.Engine.UI;

/// <summary>One frame of the primary pointer as the UI reads it: position in canvas pixels, button edges and wheel.</summary>
/// <param name="Position">Position in canvas pixels (outside the canvas in the letterbox bars).</param>
/// <param name="Pressed">The button went down this frame.</param>
/// <param name="Held">The button is down.</param>
/// <param name="Released">The button went up this frame.</param>
/// <param name="Wheel">Wheel notches this frame, positive away from the user.</param>
/// <param name="Cancelled">The press ended without a click (the window lost the focus).</param>
public readonly record struct PointerInput(Vector2 Position, bool Pressed = false, bool Held = false, bool Released = false, float Wheel = 0f,
    bool Cancelled = false);
