using Project.UI.Navigation;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.GamePlay;

/// <summary>
/// The main menu: a switch that shows or hides a panel of menu buttons; a button reports its index and leaves the panel
/// open. While the panel is shown a dimmed backdrop blocks what lies beneath; a tap on it closes the panel.
/// </summary>
public sealed class MenuPanel : Component, IPopupWindow
{
    /// <summary>Raised when the switch has just shown the panel.</summary>
    public Action? onOpen;

    /// <summary>Raised with the index of a pressed menu button.</summary>
    public Action<int>? onSelect;

    /// <summary>Shows and hides the panel.</summary>
    public Button? switchButton;

    /// <summary>Hides the panel.</summary>
    public Button? closeButton;

    /// <summary>The panel of menu buttons.</summary>
    public GameObject? buttonContainer;

    /// <summary>The menu buttons.</summary>
    public Button[] buttons = [];

    /// <summary>The dimmed backdrop behind the shown panel (a button: a tap on it closes the panel).</summary>
    public Button? backdrop;

    /// <inheritdoc />
    public bool IsShown => buttonContainer is { } panel && panel.ActiveInHierarchy;

    /// <inheritdoc />
    public bool RequestClose()
    {
        if (!IsShown)
            return false;
        Show(false);
        return true;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Show(false);
        switchButton?.OnClick.AddListener(Switch);
        closeButton?.OnClick.AddListener(() => Show(false));
        backdrop?.OnClick.AddListener(() => Show(false));
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            buttons[i].OnClick.AddListener(() => onSelect?.Invoke(index));
        }
    }

    private void Switch()
    {
        if (buttonContainer == null) return;
        var show = !buttonContainer.ActiveSelf;
        Show(show);
        if (show) onOpen?.Invoke();
    }

    private void Show(bool shown)
    {
        buttonContainer?.SetActive(shown);
        backdrop?.GameObject.SetActive(shown);
    }
}
