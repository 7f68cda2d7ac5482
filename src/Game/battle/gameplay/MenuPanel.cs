using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.GamePlay;

/// <summary>The main menu: a switch that shows or hides a panel of menu buttons; a button reports its index and leaves the panel open.</summary>
public sealed class MenuPanel : Component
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

    /// <inheritdoc />
    protected override void Awake()
    {
        buttonContainer?.SetActive(false);
        switchButton?.OnClick.AddListener(Switch);
        closeButton?.OnClick.AddListener(() => buttonContainer?.SetActive(false));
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
        buttonContainer.SetActive(show);
        if (show) onOpen?.Invoke();
    }
}
