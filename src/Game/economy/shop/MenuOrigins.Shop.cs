/*
 * Registers the coin shop's factory under index 7 of the quick-menu view origins.
 */
using Project.Presentation.Menu.Shops;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    static partial void ShipShop(MenuOrigins origins) =>
        origins.quickMenuViewOrigins[7] = (runtime, container) => ShopView.Create(runtime, container);
}
