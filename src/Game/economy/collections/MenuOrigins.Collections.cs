using Project.UI.Menu.Collections;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    // The main menu's collection button.
    static partial void ShipCollections(MenuOrigins origins) =>
        origins.collectionMenuViewOrigin = (runtime, container) => CollectionMenuView.Create(runtime, container);
}
