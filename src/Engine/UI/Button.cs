namespace Tolvar.Engine.UI;

/// <summary>A control that runs its listeners when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on every click while the button is interactable.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Scenes.Component source)
    {
        base.OnCloned(source);
        OnClick = new UiEvent(); // a copy must not share the template's listeners
    }
}
