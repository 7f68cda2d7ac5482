/*
 * Registers a factory that builds the gacha menu for index 6 of the quick menu.
 */
using Project.UI.Menu.Gachas;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    static partial void ShipGacha(MenuOrigins origins) =>
        origins.quickMenuViewOrigins[6] = (runtime, container) => GachaView.Create(runtime, container);
}
