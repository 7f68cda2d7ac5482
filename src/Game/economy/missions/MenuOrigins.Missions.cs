/*
 * Registers the mission menu's factory on the given origins, deferring construction until the
 * delegate runs.
 */
using Project.UI.Menu.Missions;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    static partial void ShipMissions(MenuOrigins origins) =>
        origins.missionMenuViewOrigin = (runtime, container) => MissionMenuView.Create(runtime, container);
}
