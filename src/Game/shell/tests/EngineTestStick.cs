using System.Numerics;
using Tolvar.Engine.Input;
using Tolvar.Engine.UI;

namespace Project.Test.EngineCheck;

/// <summary>A drag stick: the knob follows the pointer within the base and writes the movement axes.</summary>
internal sealed class EngineTestStick : UiBehaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    /// <summary>The knob that follows the pointer.</summary>
    public RectTransform Knob { get; set; } = null!;

    public void OnPointerDown(PointerEventData data) => Follow(data.Position);

    public void OnDrag(PointerEventData data) => Follow(data.Position);

    public void OnEndDrag(PointerEventData data) => Release();

    public void OnPointerUp(PointerEventData data) => Release();

    private void Follow(Vector2 canvasPoint)
    {
        var radius = (RectTransform.SizeDelta.X - Knob.SizeDelta.X) / 2f;
        var offset = canvasPoint - RectTransform.CanvasBounds.Center;
        if (offset.Length() > radius)
            offset = Vector2.Normalize(offset) * radius;
        Knob.AnchoredPosition = offset;
        // The canvas is y down; the axes are y up.
        Runtime.Input.SetVirtualAxis(InputState.Horizontal, offset.X / radius);
        Runtime.Input.SetVirtualAxis(InputState.Vertical, -offset.Y / radius);
    }

    private void Release()
    {
        Knob.AnchoredPosition = Vector2.Zero;
        Runtime.Input.SetVirtualAxis(InputState.Horizontal, 0f);
        Runtime.Input.SetVirtualAxis(InputState.Vertical, 0f);
    }
}
