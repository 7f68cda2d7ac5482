/*
 * Hooks the Royal Tomb menu into the quick-menu origins.
 */
using Project.UI.Menu.Contents;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    /// <summary>
    /// Stores only a delegate in slot 3; invoking it builds the view.
    /// </summary>
    static partial void ShipTomb(MenuOrigins origins) =>
        origins.quickMenuViewOrigins[3] = (runtime, container) => ContentView.Create(runtime, container);
}
