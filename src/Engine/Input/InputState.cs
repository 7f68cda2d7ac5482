using System.Numerics;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Input;

/// <summary>This frame's pointer, keys and virtual axes; the host feeds events, the game reads per-frame edges.</summary>
/// <remarks>
/// The host calls the Set/Press methods whenever its events arrive; the runtime turns them into this frame's state
/// at the start of each frame, so a press and release between two frames still reads as down then up.
/// </remarks>
public sealed class InputState
{
    /// <summary>Name of the on-screen movement stick's horizontal axis.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>Name of the on-screen movement stick's vertical axis.</summary>
    public const string Vertical = "Vertical";

    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> up = [];
    private readonly HashSet<Key> pendingDown = [];
    private readonly HashSet<Key> pendingUp = [];
    private readonly HashSet<Key> physical = [];
    private readonly Dictionary<string, float> virtualAxes = new(StringComparer.Ordinal);

    private bool pointerPhysical, pointerPendingDown, pointerPendingUp;
    private Vector2 pendingPointerPosition;
    private float pendingScroll;

    // Presses and releases in the order they came, so two within one frame still reach the UI one after the other.
    private readonly List<PointerInput> pendingSamples = [];
    private readonly List<PointerInput> samples = [];

    /// <summary>Whether W, A, S and D drive the movement axes as well as the arrows.</summary>
    public bool WasdMovement { get; set; } = true;

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is down (a touch is held).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Pointer position in canvas pixels (origin top-left, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Wheel movement this frame, in notches (positive: away from the user).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>
    /// This frame's pointer as the UI replays it: one sample per press or release in the order they happened, then
    /// the pointer where it rests (held or not) with the wheel; never empty.
    /// </summary>
    public IReadOnlyList<PointerInput> PointerSamples => samples;

    /// <summary>Whether a key is held down.</summary>
    public bool GetKey(Key key) => held.Contains(key);

    /// <summary>Whether a key went down this frame.</summary>
    public bool GetKeyDown(Key key) => down.Contains(key);

    /// <summary>Whether a key went up this frame.</summary>
    public bool GetKeyUp(Key key) => up.Contains(key);

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyDown => down.Count > 0;

    /// <summary>Host: a key changed state.</summary>
    public void SetKey(Key key, bool isDown)
    {
        if (isDown) { if (physical.Add(key)) pendingDown.Add(key); }
        else if (physical.Remove(key)) pendingUp.Add(key);
    }

    /// <summary>Host: the pointer moved (canvas pixels).</summary>
    public void SetPointerPosition(Vector2 canvasPosition) => pendingPointerPosition = canvasPosition;

    /// <summary>Host: the pointer was pressed or released at a canvas position.</summary>
    public void SetPointer(bool isDown, Vector2 canvasPosition)
    {
        pendingPointerPosition = canvasPosition;
        if (isDown == pointerPhysical) return;
        pointerPhysical = isDown;
        if (isDown) pointerPendingDown = true;
        else pointerPendingUp = true;
        pendingSamples.Add(new PointerInput(canvasPosition, Pressed: isDown, Held: isDown, Released: !isDown));
    }

    /// <summary>Host: the wheel turned.</summary>
    public void AddScroll(float notches) => pendingScroll += notches;

    /// <summary>Sets a named virtual axis (the on-screen stick writes "Horizontal" and "Vertical"), -1..1.</summary>
    public void SetVirtualAxis(string axis, float value) => virtualAxes[axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>A named axis in -1..1: the virtual axis when it is off centre, else the arrow keys (and W/A/S/D).</summary>
    public float GetAxis(string axis)
    {
        if (virtualAxes.TryGetValue(axis, out var v) && v != 0f) return v;
        return axis switch
        {
            Horizontal => KeyAxis(Key.Left, Key.Right, Key.A, Key.D),
            Vertical => KeyAxis(Key.Down, Key.Up, Key.S, Key.W),
            _ => 0f,
        };
    }

    /// <summary>Both movement axes as one vector.</summary>
    public Vector2 Movement => new(GetAxis(Horizontal), GetAxis(Vertical));

    private float KeyAxis(Key negative, Key positive, Key altNegative, Key altPositive)
    {
        var n = held.Contains(negative) || (WasdMovement && held.Contains(altNegative));
        var p = held.Contains(positive) || (WasdMovement && held.Contains(altPositive));
        return (p ? 1f : 0f) - (n ? 1f : 0f);
    }

    /// <summary>Forgets every key and the pointer (the window lost focus).</summary>
    public void ReleaseAll()
    {
        foreach (var k in physical.ToArray()) SetKey(k, false);
        if (pointerPhysical)
        {
            // A press the focus change cut short is no click.
            pointerPhysical = false;
            pointerPendingUp = true;
            pendingSamples.Add(new PointerInput(pendingPointerPosition, Cancelled: true));
        }
        virtualAxes.Clear();
    }

    internal void BeginFrame()
    {
        down.Clear();
        up.Clear();
        foreach (var k in pendingDown) { down.Add(k); held.Add(k); }
        foreach (var k in pendingUp) { up.Add(k); if (!physical.Contains(k)) held.Remove(k); }
        pendingDown.Clear();
        pendingUp.Clear();

        PointerDown = pointerPendingDown;
        PointerUp = pointerPendingUp;
        PointerHeld = pointerPhysical;
        pointerPendingDown = pointerPendingUp = false;
        PointerPosition = pendingPointerPosition;
        ScrollDelta = pendingScroll;
        pendingScroll = 0f;

        samples.Clear();
        samples.AddRange(pendingSamples);
        pendingSamples.Clear();
        samples.Add(new PointerInput(PointerPosition, Held: PointerHeld, Wheel: ScrollDelta));
    }
}
