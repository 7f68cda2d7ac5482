using Tolvar.Engine.Rendering;

namespace Tolvar.Engine.UI;

/// <summary>How a button or toggle shows its normal, highlighted, pressed and disabled states.</summary>
public enum SelectableTransition
{
    /// <summary>No change.</summary>
    None,
    /// <summary>The target graphic is tinted by the state's colour.</summary>
    ColorTint,
    /// <summary>The target image shows the state's sprite.</summary>
    SpriteSwap,
}

/// <summary>The look of a control in one state.</summary>
public enum SelectableState
{
    /// <summary>Idle.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>Held down with the pointer over it.</summary>
    Pressed,
    /// <summary>Not interactable.</summary>
    Disabled,
}

/// <summary>Base of controls that respond to the pointer and show their state: buttons and toggles.</summary>
public abstract class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ILayoutController
{
    private bool pointerDown, pointerInside;
    private Sprite? normalSprite;
    private SelectableState shown = (SelectableState)(-1);

    /// <summary>Whether the control responds; a canvas group above may still switch it off.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the first graphic on the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>How the state is shown.</summary>
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>Tint when idle.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint when the pointer is over it.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while held.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint when not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Sprite while held (sprite swap).</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Sprite when not interactable (sprite swap).</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Sprite when the pointer is over it (sprite swap).</summary>
    public Sprite? HighlightedSprite { get; set; }

    /// <summary>Whether it responds now: interactable itself and under no non-interactable canvas group.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The state it is showing.</summary>
    public SelectableState State =>
        !IsInteractable ? SelectableState.Disabled
        : pointerDown && pointerInside ? SelectableState.Pressed
        : pointerInside ? SelectableState.Highlighted
        : SelectableState.Normal;

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData data)
    {
        pointerDown = true;
        ApplyState();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData data)
    {
        pointerDown = false;
        ApplyState();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData data)
    {
        pointerInside = true;
        ApplyState();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData data)
    {
        pointerInside = false;
        ApplyState();
    }

    /// <inheritdoc />
    void ILayoutController.ApplyLayout() => ApplyState();

    /// <inheritdoc />
    protected internal override void OnEnable() => ApplyState();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        pointerDown = pointerInside = false;
        ApplyState();
    }

    /// <summary>Shows the current state on the target graphic (done every frame; cheap when nothing changed).</summary>
    protected void ApplyState()
    {
        var graphic = TargetGraphic ?? GameObject.GetComponent<Graphic>();
        if (graphic == null) return;
        var state = IsAlive && GameObject.IsAlive ? State : SelectableState.Normal;
        if (state == shown && graphic.StateTint == TintFor(state)) return;
        var previous = shown;
        shown = state;
        graphic.StateTint = TintFor(state);
        if (Transition != SelectableTransition.SpriteSwap || graphic is not Image image) return;
        // The image's own sprite is the normal look; remember it whenever we leave the normal state.
        if (previous is SelectableState.Normal || (int)previous < 0) normalSprite = image.Sprite;
        image.Sprite = state switch
        {
            SelectableState.Pressed => PressedSprite ?? normalSprite,
            SelectableState.Disabled => DisabledSprite ?? normalSprite,
            SelectableState.Highlighted => HighlightedSprite ?? normalSprite,
            _ => normalSprite,
        };
    }

    private Color TintFor(SelectableState state) => Transition != SelectableTransition.ColorTint ? Color.White : state switch
    {
        SelectableState.Pressed => PressedColor,
        SelectableState.Disabled => DisabledColor,
        SelectableState.Highlighted => HighlightedColor,
        _ => NormalColor,
    };

    /// <inheritdoc />
    protected internal override void OnCloned(Scenes.Component source)
    {
        base.OnCloned(source);
        pointerDown = pointerInside = false;
        // A template hidden or disabled while it showed a swapped sprite must not hand that look to its copy as the
        // copy's normal one.
        if (source is Selectable template && template.Transition == SelectableTransition.SpriteSwap &&
            template.shown is not SelectableState.Normal && (int)template.shown >= 0 && template.normalSprite != null &&
            (TargetGraphic ?? GameObject.GetComponent<Graphic>()) is Image image)
            image.Sprite = template.normalSprite;
        shown = (SelectableState)(-1);
    }
}
