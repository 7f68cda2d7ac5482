using Project.Presentation.Menu.Characters.Stats;
using Project.UI.Menu;

namespace Project.Presentation.GamePlay;

public sealed partial class MenuOrigins
{
    /// <summary>Quick toggle 1: stat training, one page.</summary>
    static partial void ShipTraining(MenuOrigins origins) =>
        origins.quickMenuViewOrigins[0] = (runtime, container) => MenuFrame.Create(runtime, container, MenuFrame.Text("Menu_Training"), 1,
            (MenuFrame.Text("Menu_Training"), page => page.AddComponent<StatsView>()));
}
