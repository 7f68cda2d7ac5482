using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.UI;

/// <summary>Turns the one pointer into down, up, click, enter, exit, drag and scroll events on UI objects.</summary>
/// <remarks>
/// The top-most hit object (draw order reversed) is found each frame. An event goes to the nearest object, from the
/// hit upwards, that has an enabled component handling it, and to every such component on that object. A press has
/// one target; a drag starts once the pointer has moved beyond <see cref="UiSystem.DragThreshold"/> from where it
/// went down, and a started drag cancels the click.
/// </remarks>
public sealed class EventSystem
{
    private readonly UiSystem system;
    private readonly PointerEventData data = new();
    private GameObject? clickTarget;
    private Vector2 lastPosition;

    internal EventSystem(UiSystem system) => this.system = system;

    /// <summary>The pointer's state as handlers last saw it.</summary>
    public PointerEventData Pointer => data;

    /// <summary>Whether the pointer is over any UI element that takes hits (game input should then ignore it).</summary>
    public bool IsPointerOverUi => data.Hovered.Exists();

    /// <summary>Whether a press on the UI is in progress.</summary>
    public bool IsPressing { get; private set; }

    /// <summary>Handles one frame of pointer input.</summary>
    public void Process(PointerInput input)
    {
        data.Delta = input.Position - lastPosition;
        lastPosition = input.Position;
        data.Position = input.Position;
        data.ScrollDelta = input.Wheel;
        var hit = system.Raycast(input.Position);
        UpdateHover(hit);

        if (input.Cancelled) Cancel();
        if (input.Pressed) Press(hit);
        if (IsPressing && (input.Held || input.Pressed)) Move();
        if (input.Released && IsPressing) Release(hit);
        if (input.Wheel != 0f && hit != null)
            Send<IScrollHandler>(FindHandler<IScrollHandler>(hit), h => h.OnScroll(data));
    }

    /// <summary>Ends any press or drag without a click (a screen closed under the pointer, focus lost).</summary>
    public void Cancel()
    {
        if (!IsPressing) return;
        if (data.Dragging) Send<IEndDragHandler>(data.DragTarget, h => h.OnEndDrag(data));
        Send<IPointerUpHandler>(data.PressTarget, h => h.OnPointerUp(data));
        ResetPress();
    }

    private void Press(GameObject? hit)
    {
        if (IsPressing) Cancel();
        IsPressing = hit != null;
        data.PressPosition = data.Position;
        data.PressHit = hit;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.Delta = Vector2.Zero;
        if (hit == null)
        {
            data.PressTarget = data.DragTarget = null;
            clickTarget = null;
            return;
        }
        var down = FindHandler<IPointerDownHandler>(hit);
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        data.PressTarget = down ?? clickTarget;
        data.DragTarget = FindHandler<IDragHandler>(hit);
        Send<IPointerDownHandler>(down, h => h.OnPointerDown(data));
        Send<IInitializePotentialDragHandler>(data.DragTarget, h => h.OnInitializePotentialDrag(data));
    }

    private void Move()
    {
        var target = data.DragTarget;
        if (!target.Exists()) return;
        if (!data.Dragging)
        {
            bool beyond = Vector2.Distance(data.Position, data.PressPosition) >= system.DragThreshold;
            if (!data.UseDragThreshold || beyond)
            {
                data.Dragging = true;
                Send<IBeginDragHandler>(target, h => h.OnBeginDrag(data));
                clickTarget = null;
                if (data.PressTarget != null && data.PressTarget != target)
                {
                    Send<IPointerUpHandler>(data.PressTarget, h => h.OnPointerUp(data));
                    data.PressTarget = null;
                }
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero) Send<IDragHandler>(target, h => h.OnDrag(data));
    }

    private void Release(GameObject? hit)
    {
        var press = data.PressTarget;
        Send<IPointerUpHandler>(press, h => h.OnPointerUp(data));
        if (clickTarget.Exists() && hit != null && FindHandler<IPointerClickHandler>(hit) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(data));
        if (data.Dragging) Send<IEndDragHandler>(data.DragTarget, h => h.OnEndDrag(data));
        ResetPress();
    }

    private void ResetPress()
    {
        IsPressing = false;
        data.Dragging = false;
        data.PressTarget = data.DragTarget = data.PressHit = null;
        clickTarget = null;
    }

    private void UpdateHover(GameObject? hit)
    {
        var old = data.Hovered;
        if (old == hit) return;
        data.Hovered = hit;
        // Exit the objects left behind, innermost first; enter the new ones, outermost first.
        for (var t = old is { IsAlive: true } ? old.Transform : null; t != null; t = t.Parent)
            if (hit == null || !IsSelfOrAncestor(t.GameObject, hit))
                Send<IPointerExitHandler>(t.GameObject, h => h.OnPointerExit(data));
        if (hit == null) return;
        var entered = new List<GameObject>();
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (old is not { IsAlive: true } || !IsSelfOrAncestor(t.GameObject, old)) entered.Add(t.GameObject);
        for (int i = entered.Count - 1; i >= 0; i--)
            Send<IPointerEnterHandler>(entered[i], h => h.OnPointerEnter(data));
    }

    private static bool IsSelfOrAncestor(GameObject candidate, GameObject of)
    {
        for (var t = of.Transform; t != null; t = t.Parent)
            if (t.GameObject == candidate) return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled component handling <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject o) where T : class
    {
        foreach (var c in o.Components)
            if (c is T && c.IsActiveAndEnabled) return true;
        return false;
    }

    private void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (!target.Exists()) return;
        foreach (var c in target!.Components.ToArray())
            if (c is T handler && c.IsActiveAndEnabled)
                system.Runtime.Guard(() => call(handler), c, typeof(T).Name);
    }
}
