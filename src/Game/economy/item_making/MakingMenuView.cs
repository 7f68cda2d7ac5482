/*
 * Assembles the making menu's widget tree in code and hands the pieces to a MultipleMenuView
 * component. Create works from back to front: a full-screen root, the veil, the framed panel, the
 * tab toggles, then an empty page container and two hidden page templates. Toggles and templates
 * share one index order, badge first and crafting second, so reordering one means reordering the
 * other.
 */
using Project.Presentation.Menu.Makings.Badges;
using Project.Presentation.Menu.Makings.Items;
using Project.UI.Battle;
using Project.UI.Menu;
using Project.UI.Menu.Economy;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.Presentation.Menu.Makings;

/// <summary>The making menu over the whole screen: the badge tab, then the crafting tab.</summary>
public static class MakingMenuView
{
    /// <summary>The menu's number in the tab-browsing analytics event.</summary>
    public const int MenuId = 10;

    /// <summary>Builds the menu under the popup container: a dimmed backdrop that blocks the battle, the framed panel, two tabs.</summary>
    public static MultipleMenuView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("MakingMenuView", parent).At(0, 0, 720, 1280);
        EconomyWidgets.Veil(root.Transform, "Backdrop", 0, 0, 720, 1280, 0.6f);
        var (panel, close) = EconomyWidgets.MenuPanel(runtime, root.Transform, EconomyWidgets.Text("Making_Title"), 20, 150, 680, 1060);

        var group = Ui.CreateElement("Tabs", panel.Transform).At(20, 92, 640, 60).GameObject.AddComponent<ToggleGroup>();
        string[] captions = [EconomyWidgets.Text("Making_Tab_Badge"), EconomyWidgets.Text("Making_Tab_Item")];
        var toggles = new Toggle[captions.Length];
        // Tabs are 316 wide at a step of 320, so the two start at 0 and 320 and end at 636, inside
        // the 640-wide strip.
        for (var i = 0; i < captions.Length; i++)
        {
            var tab = BattleWidgets.Picture(runtime, group.Transform, captions[i], "art/ui/tab", i * 320, 0, 316, 60);
            var on = BattleWidgets.Picture(runtime, tab.Transform, "Selected", "art/ui/tab_selected", 0, 0, 316, 60);
            // The overlay covers the whole tab, so it lets presses through to the picture beneath.
            on.RaycastTarget = false;
            BattleWidgets.Text(tab.Transform, "Caption", captions[i], 0, 0, 316, 60, 26, TextAnchor.MiddleCenter, EconomyWidgets.Ink, bold: true);
            var toggle = tab.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = tab;
            toggle.Graphic = on;
            toggle.Group = group;
            toggles[i] = toggle;
        }
        // Marks the badge tab as on without running change listeners; the component that receives
        // the toggles is added only at the end.
        toggles[0].SetIsOnWithoutNotify(true);

        var container = Ui.CreateElement("Pages", panel.Transform).At(20, 164, BadgeView.Width, BadgeView.Height);
        var templates = Ui.CreateElement("Templates", root.Transform);
        var badges = BadgeView.Create(runtime, templates.Transform);
        var items = ItemView.Create(runtime, templates.Transform);
        templates.GameObject.SetActive(false);
        // Each template is inactive itself too, so moving it out of the inactive holder would not
        // show it.
        badges.GameObject.SetActive(false);
        items.GameObject.SetActive(false);

        return root.GameObject.AddComponent(new MultipleMenuView
        {
            menuId = MenuId, closeButton = close, toggles = toggles, viewOrigins = [badges, items], viewContainer = container.Transform,
        });
    }
}
