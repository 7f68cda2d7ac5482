using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.GamePlay;

/// <summary>The quick-menu bar: one toggle per menu; switching one on or off reports its index.</summary>
public sealed class QuickMenuToggleGroup : Component
{
    /// <summary>Raised with the index of a toggle switched on.</summary>
    public Action<int>? onSelect;

    /// <summary>Raised with the index of a toggle switched off.</summary>
    public Action<int>? onUnselect;

    /// <summary>The toggles, in menu order.</summary>
    public Toggle[] toggles = [];

    /// <inheritdoc />
    protected override void Awake()
    {
        foreach (var t in toggles) t.SetIsOnWithoutNotify(false);
        for (var i = 0; i < toggles.Length; i++)
        {
            var index = i;
            toggles[i].OnValueChanged.AddListener(on =>
            {
                if (on) onSelect?.Invoke(index);
                else onUnselect?.Invoke(index);
            });
        }
    }

    /// <summary>Switches a toggle on, as the player would.</summary>
    public void Select(int index) => toggles[index].IsOn = true;

    /// <summary>Shows every toggle off without reporting it: the open menu closed by its own means.</summary>
    public void ClearWithoutNotify()
    {
        foreach (var t in toggles) t.SetIsOnWithoutNotify(false);
    }

    /// <summary>Switches a toggle off, as the player would.</summary>
    public void Unselect(int index) => toggles[index].IsOn = false;
}
