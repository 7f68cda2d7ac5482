/*
 * Puts a factory for the skills menu into entry 4 of the quick-menu origins.
 */
using Project.Presentation.Menu.Characters.Skills;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    static partial void ShipSkills(MenuOrigins origins) =>
        origins.quickMenuViewOrigins[4] = (runtime, container) => SkillsMenuView.Create(runtime, container);
}
