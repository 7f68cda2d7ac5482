using Microsoft.Xna.Framework.Input;
using Tolvar.Engine.Input;
using Tolvar.Engine.UI;
using Vector2 = System.Numerics.Vector2;

namespace Tolvar.Engine.MonoGame;

/// <summary>Polls MonoGame's mouse and keyboard once a frame and hands the changes to the engine's input.</summary>
public sealed class MonoGameInput
{
    // MonoGame reports the wheel in Windows' units, 120 a notch.
    private const float WheelUnitsPerNotch = 120f;
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> now = [];
    private int? lastWheel;
    private bool wasActive = true;

    /// <summary>
    /// Feeds this frame's mouse (the single touch, mapped through the letterbox into canvas pixels), wheel and keys.
    /// An inactive window feeds nothing and lets go of everything held, so no key sticks after alt-tab.
    /// </summary>
    public void Poll(InputState input, CanvasMapping mapping, bool windowActive)
    {
        var mouse = Mouse.GetState();
        var wheel = mouse.ScrollWheelValue;
        var notches = lastWheel is { } last ? (wheel - last) / WheelUnitsPerNotch : 0f;
        lastWheel = wheel;
        if (!windowActive)
        {
            if (wasActive)
            {
                input.ReleaseAll();
                held.Clear();
            }

            wasActive = false;
            return;
        }

        // The click that brings the window back is not a touch on the game: wait for the button to come up.
        var pressed = mouse.LeftButton == ButtonState.Pressed;
        if (!wasActive && pressed)
            return;
        wasActive = true;

        FeedPointer(input, mapping.ScreenToCanvas(new Vector2(mouse.X, mouse.Y)), pressed, notches);
        FeedKeys(input, Keyboard.GetState().GetPressedKeys());
    }

    /// <summary>Feeds a pointer sample given in canvas pixels (scripted clicks use this too).</summary>
    public static void FeedPointer(InputState input, Vector2 canvas, bool down, float wheelNotches)
    {
        input.SetPointer(down, canvas);
        if (wheelNotches != 0f)
            input.AddScroll(wheelNotches);
    }

    internal void FeedKeys(InputState input, IEnumerable<Keys> pressed)
    {
        now.Clear();
        foreach (var key in pressed)
        {
            var mapped = KeyMap.ToEngine(key);
            if (mapped != Key.None)
                now.Add(mapped);
        }

        foreach (var key in held)
        {
            if (!now.Contains(key))
                input.SetKey(key, false);
        }

        foreach (var key in now)
        {
            if (!held.Contains(key))
                input.SetKey(key, true);
        }

        held.Clear();
        held.UnionWith(now);
    }
}
