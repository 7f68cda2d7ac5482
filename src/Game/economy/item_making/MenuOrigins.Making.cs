/*
 * Registers the making menu's factory as a delegate; nothing is built until it is invoked.
 */
using Project.Presentation.Menu.Makings;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    static partial void ShipMaking(MenuOrigins origins) =>
        origins.makingMenuViewOrigin = (runtime, container) => MakingMenuView.Create(runtime, container);
}
