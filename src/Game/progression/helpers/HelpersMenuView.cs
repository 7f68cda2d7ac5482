using Project.Presentation.Menu.Inventories.Helpers;
using Project.UI.Battle;
using Project.UI.Menu;
using Project.UI.Menu.Inventories.Helpers;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.Presentation.Menu.Inventories;

/// <summary>The helpers menu of the quick-menu bar: a framed panel whose one tab is the helper page with the potion panel.</summary>
public sealed class HelpersMenuView : MultipleMenuView
{
    /// <summary>The menu's number in the bar's analytics events.</summary>
    public const int MenuId = 6;

    /// <summary>The page shown, once the menu is initialised.</summary>
    public HelperView? HelperPage => selectedView as HelperView;

    /// <summary>Builds the menu under the quick-menu container, ready to be initialised.</summary>
    public static HelpersMenuView Create(EngineRuntime runtime, Transform container)
    {
        var root = Ui.CreateElement("Helpers Menu", container);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, HelperUi.Text("Helper_Menu_Title"), 0, 0, HelperView.Width, 680,
            headerHeight: 56, titleSize: 28, closeTop: 20, closeSize: 48);
        var view = new HelpersMenuView
        {
            menuId = MenuId, closeButton = close, viewContainer = panel.Transform, viewOrigins = [HelperView.CreateTemplate()],
        };
        return root.GameObject.AddComponent(view);
    }
}
