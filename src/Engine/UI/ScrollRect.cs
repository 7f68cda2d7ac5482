using System.Numerics;

namespace Tolvar.Engine.UI;

/// <summary>Shows a content element larger than its viewport and lets the player drag, flick or wheel it, clamped to its edges.</summary>
/// <remarks>
/// The content moves by its anchored position; the viewport (this element unless set) clips it. Normalised positions
/// run 0..1: horizontally 0 shows the left end, vertically 1 shows the top (0 the bottom). Children such as buttons
/// keep working: a press that turns into a drag goes to the scroll view and cancels their click.
/// </remarks>
public sealed class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IScrollHandler, ILayoutController
{
    private RectTransform? viewport;
    private Vector2 pointerStart, contentStart, lastContentPosition, lastVelocitySample;
    private bool dragging, seen;

    /// <summary>The element that moves.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The element that clips the content and defines the visible area; this element when null.</summary>
    public RectTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            EnsureMask();
        }
    }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content keeps gliding after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Glide speed in canvas pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether the player is dragging the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>Called with the normalised position whenever the content has moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    private RectTransform ViewRect => viewport is { IsAlive: true } v ? v : RectTransform;

    /// <summary>Horizontal position: 0 shows the left end, 1 the right end (0 when the content fits).</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0f;
            var (view, content) = (ViewRect.Rect, Content.Rect);
            float range = content.Width - view.Width;
            return range <= 0f ? 0f : (view.X - content.X) / range;
        }
        set
        {
            if (Content == null) return;
            LayoutContent();
            var (view, content) = (ViewRect.Rect, Content.Rect);
            float range = content.Width - view.Width;
            if (range <= 0f) return;
            float target = view.X - Math.Clamp(value, 0f, 1f) * range;
            Content.AnchoredPosition += new Vector2(target - content.X, 0f);
        }
    }

    /// <summary>Vertical position: 1 shows the top, 0 the bottom (1 when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content == null) return 1f;
            var (view, content) = (ViewRect.Rect, Content.Rect);
            float range = content.Height - view.Height;
            return range <= 0f ? 1f : 1f - (view.Y - content.Y) / range;
        }
        set
        {
            if (Content == null) return;
            LayoutContent();
            var (view, content) = (ViewRect.Rect, Content.Rect);
            float range = content.Height - view.Height;
            if (range <= 0f) return;
            float target = view.Y - (1f - Math.Clamp(value, 0f, 1f)) * range;
            Content.AnchoredPosition += new Vector2(0f, target - content.Y);
        }
    }

    /// <summary>Both normalised positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    // Rows added this frame have not been laid out yet; the content's length must count them.
    private void LayoutContent()
    {
        if (Content != null) System?.UpdateLayout(Content.GameObject);
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null) return;
        dragging = true;
        // From where the press began, so the distance covered before the threshold is not lost.
        pointerStart = ViewRect.CanvasToLayout(data.PressPosition);
        contentStart = Content.AnchoredPosition;
        lastVelocitySample = Content.AnchoredPosition;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content == null) return;
        var delta = ViewRect.CanvasToLayout(data.Position) - pointerStart;
        Content.AnchoredPosition = contentStart + Mask(delta);
        Clamp();
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData data) => dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData data)
    {
        if (Content == null) return;
        float amount = data.ScrollDelta * ScrollSensitivity;
        // Wheel away from the user shows what is above (or, sideways only, what is to the left).
        Content.AnchoredPosition += Vertical ? new Vector2(0f, amount) : new Vector2(amount, 0f);
        Velocity = Vector2.Zero;
        Clamp();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (Content == null) return;
        float dt = Runtime.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (dragging)
        {
            var frameVelocity = (Content.AnchoredPosition - lastVelocitySample) / dt;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, MathF.Min(1f, dt * 10f));
            lastVelocitySample = Content.AnchoredPosition;
            return;
        }
        if (!Inertia || Velocity == Vector2.Zero)
        {
            Velocity = Vector2.Zero;
            return;
        }
        Content.AnchoredPosition += Mask(Velocity * dt);
        Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
        var hit = Clamp();
        Velocity = new Vector2(hit.X ? 0f : Velocity.X, hit.Y ? 0f : Velocity.Y);
    }

    /// <inheritdoc />
    protected internal override void LateUpdate() => ReportChange();

    /// <inheritdoc />
    void ILayoutController.ApplyLayout()
    {
        EnsureMask();
        ReportChange();
    }

    private void ReportChange()
    {
        if (Content == null) return;
        Clamp();
        var position = Content.AnchoredPosition;
        if (seen && position == lastContentPosition) return;
        bool first = !seen;
        seen = true;
        lastContentPosition = position;
        if (!first) OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    // Keeps the content over the viewport; reports the axes that had to be corrected.
    private (bool X, bool Y) Clamp()
    {
        if (Content == null) return (false, false);
        var view = ViewRect.Rect;
        var content = Content.Rect;
        float dx = Horizontal ? Correction(content.X, content.Width, view.X, view.Width) : 0f;
        float dy = Vertical ? Correction(content.Y, content.Height, view.Y, view.Height) : 0f;
        if (dx != 0f || dy != 0f) Content.AnchoredPosition += new Vector2(dx, dy);
        return (MathF.Abs(dx) > 0.01f, MathF.Abs(dy) > 0.01f);
    }

    private static float Correction(float start, float length, float viewStart, float viewLength)
    {
        if (length <= viewLength) return viewStart - start; // content that fits rests at the start
        float min = viewStart + viewLength - length;
        return Math.Clamp(start, min, viewStart) - start;
    }

    private void EnsureMask()
    {
        var target = ViewRect.GameObject;
        if (target.GetComponent<RectMask>() == null) target.AddComponent<RectMask>();
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Scenes.Component source)
    {
        base.OnCloned(source);
        OnValueChanged = new UiEvent<Vector2>();
        dragging = seen = false;
        Velocity = Vector2.Zero;
    }
}
