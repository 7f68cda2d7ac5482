using Microsoft.Xna.Framework.Input;
using Tolvar.Engine.Input;
using Tolvar.Engine.UI;
using Vector2 = System.Numerics.Vector2;

namespace Tolvar.Engine.MonoGame;

/// <summary>What one recorded input event did.</summary>
public enum RecordedInputKind
{
    /// <summary>The pointer moved.</summary>
    PointerMove,

    /// <summary>The left button went down.</summary>
    PointerDown,

    /// <summary>The left button came up.</summary>
    PointerUp,

    /// <summary>The wheel turned (<see cref="RecordedInput.Wheel"/> notches).</summary>
    Wheel,

    /// <summary>A key went down.</summary>
    KeyDown,

    /// <summary>A key came up.</summary>
    KeyUp,
}

/// <summary>One input event as the window delivered it: the pointer in window pixels, a key, or wheel notches.</summary>
public readonly record struct RecordedInput(RecordedInputKind Kind, Vector2 Window = default, Keys Key = Keys.None, float Wheel = 0f);

/// <summary>
/// Records the window's input events as they happen and replays them, in order, into the engine's input at the next
/// input step, so a press and a release that fall between two frames still make one click.
/// </summary>
/// <remarks>
/// Polling once a frame loses a tap shorter than a frame and cannot tell the order of what happened in between. The
/// pointer comes from SDL's event watch (<see cref="SdlInputEvents"/>), keys from the window's key events. Pointer
/// events are taken whether or not the window has the focus: without a window manager the focus may never come back
/// after it left, and a window the pointer is clicking on is the one the player is using.
/// </remarks>
public sealed class MonoGameInput
{
    private readonly object gate = new();
    private List<RecordedInput> recorded = [];
    private List<RecordedInput> replaying = [];
    private readonly HashSet<Keys> physicalKeys = [];
    private readonly Dictionary<Key, int> heldBy = [];
    private bool wasActive = true;

    /// <summary>Whether events are recorded; when not (SDL could not be reached), <see cref="Poll"/> samples the mouse.</summary>
    public bool IsRecording { get; set; }

    /// <summary>Records one event (may be called from the windowing library's callbacks).</summary>
    public void Record(RecordedInput e)
    {
        lock (gate) recorded.Add(e);
    }

    /// <summary>
    /// Replays everything recorded since the last call, the pointer mapped through the letterbox into canvas pixels.
    /// A window that loses the focus lets go of everything held first, so no key or press sticks after alt-tab.
    /// </summary>
    public void Poll(InputState input, CanvasMapping mapping, bool windowActive)
    {
        if (!windowActive && wasActive)
        {
            input.ReleaseAll();
            physicalKeys.Clear();
            heldBy.Clear();
        }

        wasActive = windowActive;
        if (!IsRecording)
            RecordMouseSample();

        lock (gate) (recorded, replaying) = (replaying, recorded);
        foreach (var e in replaying)
            Replay(input, mapping, e);
        replaying.Clear();
    }

    /// <summary>Feeds a pointer sample given in canvas pixels (scripted clicks use this too).</summary>
    public static void FeedPointer(InputState input, Vector2 canvas, bool down, float wheelNotches)
    {
        input.SetPointer(down, canvas);
        if (wheelNotches != 0f)
            input.AddScroll(wheelNotches);
    }

    private void Replay(InputState input, CanvasMapping mapping, RecordedInput e)
    {
        switch (e.Kind)
        {
            case RecordedInputKind.PointerMove:
                input.SetPointerPosition(mapping.ScreenToCanvas(e.Window));
                break;
            case RecordedInputKind.PointerDown:
            case RecordedInputKind.PointerUp:
                input.SetPointer(e.Kind == RecordedInputKind.PointerDown, mapping.ScreenToCanvas(e.Window));
                break;
            case RecordedInputKind.Wheel:
                input.AddScroll(e.Wheel);
                break;
            case RecordedInputKind.KeyDown:
                // Auto-repeat sends more downs for a held key; only the first counts.
                if (physicalKeys.Add(e.Key))
                    Hold(input, KeyMap.ToEngine(e.Key), +1);
                break;
            case RecordedInputKind.KeyUp:
                if (physicalKeys.Remove(e.Key))
                    Hold(input, KeyMap.ToEngine(e.Key), -1);
                break;
        }
    }

    // Left and right Shift are one engine key: it is held while either is.
    private void Hold(InputState input, Key key, int change)
    {
        if (key == Key.None)
            return;
        var count = Math.Max(0, heldBy.GetValueOrDefault(key) + change);
        heldBy[key] = count;
        input.SetKey(key, count > 0);
    }

    // Without the event watch the mouse is sampled once a frame (a tap shorter than a frame is then lost).
    private MouseState? lastMouse;

    private void RecordMouseSample()
    {
        var mouse = Mouse.GetState();
        var at = new Vector2(mouse.X, mouse.Y);
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (lastMouse is { } last)
        {
            if (last.ScrollWheelValue != mouse.ScrollWheelValue)
                Record(new RecordedInput(RecordedInputKind.Wheel, at, Wheel: (mouse.ScrollWheelValue - last.ScrollWheelValue) / 120f));
            var wasDown = last.LeftButton == ButtonState.Pressed;
            Record(new RecordedInput(down == wasDown ? RecordedInputKind.PointerMove
                : down ? RecordedInputKind.PointerDown : RecordedInputKind.PointerUp, at));
        }
        else
        {
            Record(new RecordedInput(RecordedInputKind.PointerMove, at));
        }

        lastMouse = mouse;
    }
}
