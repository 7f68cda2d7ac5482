/*
 * Fills entry 5 of the quick-menu origins with a factory that builds the helpers menu.
 */
using Project.Presentation.Menu.Inventories;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    static partial void ShipHelpers(MenuOrigins origins) =>
        origins.quickMenuViewOrigins[5] = (runtime, container) => HelpersMenuView.Create(runtime, container);
}
