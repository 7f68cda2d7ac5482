using Tolvar.Engine.Scenes;

namespace Project.UI.Menu;

/// <summary>Base of a tab page of a tabbed menu, driven by its host menu as a menu is driven by its owner.</summary>
public abstract class SubView : Component
{
    /// <summary>Called when the page changed the player's stats; the host forwards it to its own owner.</summary>
    public Action? onChanged;

    /// <summary>Called when the page wants its host closed.</summary>
    public Action? onClose;

    /// <summary>Builds the page once, when the host made it.</summary>
    public abstract void Initialize();

    /// <summary>Shows fresh data; called by the host every second.</summary>
    public abstract void Refresh();

    /// <summary>Called by the page after an action that changed stats; pushes the "stats" message naming its source.</summary>
    public abstract void SetChanged();
}
