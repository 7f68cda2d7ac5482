namespace Tolvar.Engine.UI;

/// <summary>An on/off control: a click flips it (or, in a group, turns it on) and listeners hear only real changes.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Called with the new state whenever the state actually changes.</summary>
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The graphic shown while on (a check mark, a selected-tab look); hidden while off.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    private Graphic? graphic;

    /// <summary>The group that keeps at most one of its toggles on; null for a free toggle.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            if (group != null && IsActiveAndEnabled) group.Add(this);
            if (isOn) group?.NotifyOn(this);
        }
    }

    /// <summary>Whether it is on; setting it notifies listeners when the value changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without telling listeners (group rules still apply).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable) return;
        if (isOn && group != null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    internal void SetFromGroup(bool value, bool notify) => SetCore(value, notify);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        if (!value && group != null && !group.AllowSwitchOff && group.OnlyOn(this)) return;
        isOn = value;
        ShowGraphic();
        // The others go off first, so a listener of this one already sees the group settled.
        if (value) group?.NotifyOn(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void SetCore(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic != null) Graphic.Enabled = isOn;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (group != null)
        {
            // A copy of an on toggle joins quietly off: the group keeps the selection it has.
            if (isOn && group.ActiveToggle is { } other && other != this) SetCore(false, notify: false);
            group.Add(this);
        }
        ShowGraphic();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Remove(this);
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Scenes.Component source)
    {
        base.OnCloned(source);
        OnValueChanged = new UiEvent<bool>();
    }
}
