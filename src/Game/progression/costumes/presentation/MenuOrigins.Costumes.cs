/*
 * Registers the factory that builds the costume menu view in slot 2 of the quick-menu origins.
 */
using Project.Presentation.Menu.Inventories.Costumes;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    static partial void ShipCostumes(MenuOrigins origins) =>
        origins.quickMenuViewOrigins[2] = (runtime, container) => CostumeMenuView.Create(runtime, container);
}
