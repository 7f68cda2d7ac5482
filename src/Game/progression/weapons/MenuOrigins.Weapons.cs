using Project.Presentation.Menu.Inventories.Weapons;
using Project.UI.Menu;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    /// <summary>Quick toggle 2: the weapon tab.</summary>
    static partial void ShipWeapons(MenuOrigins origins) =>
        origins.quickMenuViewOrigins[1] = (runtime, container) => MenuFrame.Create(runtime, container, MenuFrame.Text("Menu_Weapons"), 2,
            (MenuFrame.Text("Menu_Weapons"), page => page.AddComponent<WeaponView>()));
}
