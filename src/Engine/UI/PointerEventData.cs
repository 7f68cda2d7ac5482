using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.UI;

/// <summary>The state of the one pointer as handlers see it: where it is, where it went down, what it pressed and drags.</summary>
public sealed class PointerEventData
{
    /// <summary>Current position in canvas pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in canvas pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The top-most object hit when the pointer went down.</summary>
    public GameObject? PressHit { get; internal set; }

    /// <summary>The object that received the press (handles down, or click when nothing handles down); null once a drag took over.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object that receives drag events of this press.</summary>
    public GameObject? DragTarget { get; internal set; }

    /// <summary>The top-most object under the pointer.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>Whether a drag is in progress.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether the drag waits for the pointer to move beyond the threshold; a potential-drag handler may clear it.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Wheel movement of this frame in notches (positive away from the user: scroll up).</summary>
    public float ScrollDelta { get; internal set; }
}
