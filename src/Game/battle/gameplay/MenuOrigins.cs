using Project.UI.Menu;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Project.Presentation.GamePlay;

/// <summary>Makes one menu view under a container, ready to be initialised.</summary>
public delegate MenuView MenuOrigin(EngineRuntime runtime, Transform container);

/// <summary>
/// The menu views the game-play frame opens, each made anew from its maker when opened. An entry left empty belongs
/// to a menu not built yet: its control is shown disabled and opens nothing.
/// </summary>
public sealed partial class MenuOrigins
{
    /// <summary>Quick-menu toggles, in bar order (see docs/QUICK_MENU.md).</summary>
    public static readonly string[] QuickMenuNames = ["Training", "Weapons", "Costumes", "Royal Tomb", "Skills", "Helpers", "Gacha", "Shop"];

    /// <summary>Icons of the quick-menu toggles, in bar order.</summary>
    public static readonly string[] QuickMenuIcons =
        ["training", "weapon", "costume", "tomb", "skill", "helper", "gacha", "shop"];

    /// <summary>One maker per quick-menu toggle, same order; the fourth is reopened after a dungeon run.</summary>
    public MenuOrigin?[] quickMenuViewOrigins = new MenuOrigin?[QuickMenuNames.Length];

    /// <summary>The mission menu (the quest button).</summary>
    public MenuOrigin? missionMenuViewOrigin;

    /// <summary>The collection menu (first main-menu button).</summary>
    public MenuOrigin? collectionMenuViewOrigin;

    /// <summary>The stage map (the battle's stage-location button).</summary>
    public MenuOrigin? stageNavigationMenuViewOrigin;

    /// <summary>The making menu (second main-menu button).</summary>
    public MenuOrigin? makingMenuViewOrigin;

    /// <summary>
    /// The menus the game ships. Each menu fills its own entry in a partial file of its feature (one method below
    /// each), so menus land without touching each other's code.
    /// </summary>
    public static MenuOrigins Shipped()
    {
        var origins = new MenuOrigins();
        ShipTraining(origins);
        ShipWeapons(origins);
        ShipCostumes(origins);
        ShipTomb(origins);
        ShipSkills(origins);
        ShipHelpers(origins);
        ShipGacha(origins);
        ShipShop(origins);
        ShipMissions(origins);
        ShipCollections(origins);
        ShipStageMap(origins);
        ShipMaking(origins);
        return origins;
    }

    static partial void ShipTraining(MenuOrigins origins);
    static partial void ShipWeapons(MenuOrigins origins);
    static partial void ShipCostumes(MenuOrigins origins);
    static partial void ShipTomb(MenuOrigins origins);
    static partial void ShipSkills(MenuOrigins origins);
    static partial void ShipHelpers(MenuOrigins origins);
    static partial void ShipGacha(MenuOrigins origins);
    static partial void ShipShop(MenuOrigins origins);
    static partial void ShipMissions(MenuOrigins origins);
    static partial void ShipCollections(MenuOrigins origins);
    static partial void ShipStageMap(MenuOrigins origins);
    static partial void ShipMaking(MenuOrigins origins);
}
