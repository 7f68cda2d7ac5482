using Project.UI.Navigation;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu;

/// <summary>The sound setting window: toggle 0 turns sound on, any other toggle off; the choice is stored for the next start.</summary>
public sealed class GameSettingView : Component, IPopupWindow
{
    /// <summary>The settings key of the stored master volume.</summary>
    public const string VolumeKey = "game-setting-volume";

    /// <summary>Called when the window's close button is pressed; the owner closes it.</summary>
    public Action? onClose;

    /// <summary>The close button.</summary>
    public Button? closeButton;

    /// <summary>The sound toggles: 0 on, the others off.</summary>
    public Toggle[] toggles = [];

    /// <inheritdoc />
    public bool IsShown => GameObject.ActiveInHierarchy;

    /// <inheritdoc />
    public bool RequestClose()
    {
        if (onClose is null)
            return false;
        onClose();
        return true;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // Wired at start rather than on wake so a view built in code has its fields in place first.
        for (var i = 0; i < toggles.Length; i++)
        {
            var volume = i == 0 ? 1f : 0f;
            toggles[i].OnValueChanged.AddListener(on =>
            {
                if (!on)
                    return;
                Runtime.Audio.MasterVolume = volume;
                Runtime.Settings.SetFloat(VolumeKey, Runtime.Audio.MasterVolume);
            });
        }
        closeButton?.OnClick.AddListener(() => onClose?.Invoke());
    }
}
