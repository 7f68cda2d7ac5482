using System.Numerics;
using Tolvar.Engine.Input;

namespace Tolvar.Engine.UI;

/// <summary>A stick drawn on screen: dragging its knob within a radius writes the "Horizontal" and "Vertical" axes.</summary>
/// <remarks>
/// The value is the knob's offset over the radius (length at most 1), with y up like the world. It follows the
/// pointer at once, without the drag threshold, and springs back to zero on release or when disabled. The arrow keys
/// and W/A/S/D drive the same axes through the engine's input while the stick is centred.
/// </remarks>
public sealed class OnScreenJoystick : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IInitializePotentialDragHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool held;

    /// <summary>The knob element moved with the pointer (a child; its pivot goes to the stick's centre plus the offset).</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>How far the knob travels from the centre, in canvas pixels; half the element's width when 0.</summary>
    public float Radius { get; set; }

    /// <summary>Offsets shorter than this fraction of the radius read as zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>The axis written with the sideways value.</summary>
    public string HorizontalAxis { get; set; } = InputState.Horizontal;

    /// <summary>The axis written with the up-down value.</summary>
    public string VerticalAxis { get; set; } = InputState.Vertical;

    /// <summary>The stick's value: x right, y up, length 0..1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>Whether the player holds the stick.</summary>
    public bool IsHeld => held;

    private float EffectiveRadius => Radius > 0 ? Radius : MathF.Max(1f, RectTransform.Size.X / 2f);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data)
    {
        held = true;
        Follow(data.Position);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData data) => Follow(data.Position);

    /// <inheritdoc />
    public void OnDrag(PointerEventData data)
    {
        if (held) Follow(data.Position);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData data) => Release();

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData data) => Release();

    /// <inheritdoc />
    protected internal override void OnDisable() => Release();

    private void Follow(Vector2 canvasPoint)
    {
        var offset = RectTransform.CanvasToLayout(canvasPoint) - RectTransform.Rect.Center;
        float radius = EffectiveRadius;
        if (offset.Length() > radius) offset = Vector2.Normalize(offset) * radius;
        var value = new Vector2(offset.X, -offset.Y) / radius;
        if (value.Length() < DeadZone) value = Vector2.Zero;
        Set(value, offset);
    }

    private void Release()
    {
        if (!held && Value == Vector2.Zero) return;
        held = false;
        Set(Vector2.Zero, Vector2.Zero);
    }

    private void Set(Vector2 value, Vector2 knobOffset)
    {
        Value = value;
        if (Knob != null)
        {
            Knob.AnchorMin = Knob.AnchorMax = new Vector2(0.5f, 0.5f);
            Knob.AnchoredPosition = knobOffset;
        }
        var input = GameObject.Runtime?.Input;
        if (input == null) return;
        input.SetVirtualAxis(HorizontalAxis, value.X);
        input.SetVirtualAxis(VerticalAxis, value.Y);
    }
}
