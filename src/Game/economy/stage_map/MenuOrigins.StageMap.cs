/*
 * Supplies the menu origins with the stage map's factory; each invocation builds a new view under
 * the given container.
 */
using Project.UI.Menu.StageNavigations;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    static partial void ShipStageMap(MenuOrigins origins) =>
        origins.stageNavigationMenuViewOrigin = (runtime, container) => StageNavigationView.Create(runtime, container);
}
