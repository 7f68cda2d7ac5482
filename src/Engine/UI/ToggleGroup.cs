namespace Tolvar.Engine.UI;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off; optionally none may be on.</summary>
public sealed class ToggleGroup : UiBehaviour
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether the on toggle may be switched off by clicking it, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle => toggles.FirstOrDefault(t => t.IsOn);

    /// <summary>Turns every toggle off, when the group allows it.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        if (!AllowSwitchOff) return;
        foreach (var t in toggles.ToArray()) t.SetFromGroup(false, notify);
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool OnlyOn(Toggle toggle) => toggle.IsOn && toggles.All(t => t == toggle || !t.IsOn);

    internal void NotifyOn(Toggle on, bool notify = true)
    {
        foreach (var t in toggles.ToArray())
            if (t != on) t.SetFromGroup(false, notify);
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        // A group that must keep one on starts with one on, quietly: the owner selects its first page itself.
        if (!AllowSwitchOff && toggles.Count > 0 && ActiveToggle == null) toggles[0].SetFromGroup(true, notify: false);
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Scenes.Component source)
    {
        base.OnCloned(source);
        toggles.Clear();
    }
}
