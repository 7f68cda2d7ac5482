using Tolvar.Engine.Scenes;

namespace Project.UI.Menu;

/// <summary>Base of the menu screens: the owner sets the callbacks, calls <see cref="Initialize"/> once and <see cref="Refresh"/> whenever data may have changed.</summary>
public abstract class MenuView : Component
{
    /// <summary>Called when the menu wants to close; the owner then closes it.</summary>
    public Action? onClose;

    /// <summary>Called when something in the menu changed the player's stats.</summary>
    public Action? onChanged;

    /// <summary>Builds the view once, after the owner made it.</summary>
    public abstract void Initialize();

    /// <summary>Shows fresh data; called by the owner every second and after changes.</summary>
    public abstract void Refresh();

    /// <summary>Asks the owner to close the menu, as the close button does; false when no owner listens.</summary>
    public bool RequestClose()
    {
        var close = onClose;
        if (close is null)
            return false;
        close();
        return true;
    }
}
