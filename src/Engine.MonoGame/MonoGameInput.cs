using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Tolvar.Engine.MonoGame;

/// <summary>One frame's pointer: the mouse stands in for a single touch, in canvas pixels.</summary>
/// <param name="Position">Where the pointer is, in canvas pixels (outside the canvas when over a letterbox bar).</param>
/// <param name="Down">Whether the primary button (or touch) is held.</param>
/// <param name="WheelDelta">Wheel movement since the last frame, in notches (positive away from the user).</param>
public readonly record struct PointerSample(Vector2 Position, bool Down, float WheelDelta);

/// <summary>Polls MonoGame's mouse and keyboard once a frame.</summary>
public sealed class MonoGameInput
{
    // MonoGame reports the wheel in Windows' units, 120 a notch.
    private const float WheelUnitsPerNotch = 120f;
    private int? lastWheel;

    /// <summary>Reads the mouse and maps it through the letterbox into canvas pixels.</summary>
    public PointerSample PollPointer(Letterbox letterbox, bool windowActive)
    {
        var mouse = Mouse.GetState();
        var wheel = mouse.ScrollWheelValue;
        var delta = lastWheel is { } last ? (wheel - last) / WheelUnitsPerNotch : 0f;
        lastWheel = wheel;
        var position = letterbox.WindowToCanvas(new Vector2(mouse.X, mouse.Y));
        // A click that activates the window is not a touch on the game.
        var down = windowActive && mouse.LeftButton == ButtonState.Pressed;
        return new PointerSample(position, down, windowActive ? delta : 0f);
    }

    /// <summary>The keys held this frame (MonoGame's own codes; the engine's key map translates them).</summary>
    public Keys[] PollKeys(bool windowActive) => windowActive ? Keyboard.GetState().GetPressedKeys() : [];
}
