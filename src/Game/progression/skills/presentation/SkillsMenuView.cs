using Project.UI.Battle;
using Project.UI.Menu;
using Project.UI.Menu.Characters.Skills;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.Presentation.Menu.Characters.Skills;

/// <summary>The skills menu of the quick-menu bar: a framed panel with an active and a passive tab.</summary>
public sealed class SkillsMenuView : MultipleMenuView
{
    /// <summary>The menu's number in the bar's analytics events.</summary>
    public const int MenuId = 5;

    /// <summary>The tab shown, once the menu is initialised.</summary>
    public SkillView? Page => selectedView as SkillView;

    /// <summary>Builds the menu under the quick-menu container, ready to be initialised.</summary>
    public static SkillsMenuView Create(EngineRuntime runtime, Transform container)
    {
        var root = Ui.CreateElement("Skills Menu", container);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, SkillUi.Text("Skill_Menu_Title"), 0, 0, SkillView.Width, 680,
            headerHeight: 56, titleSize: 28, closeTop: 20, closeSize: 48);
        var tabs = Ui.CreateElement("Tabs", panel.Transform).At(16, 64, 300, 48);
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        string[] captions = [SkillUi.Text("Skill_Tab_Active"), SkillUi.Text("Skill_Tab_Passive")];
        var toggles = new Toggle[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var tab = BattleWidgets.Picture(runtime, tabs.Transform, $"Tab {i + 1}", "art/ui/tab", i * 150 + 2, 0, 146, 48);
            var on = BattleWidgets.Picture(runtime, tab.Transform, "On", "art/ui/tab_selected", 0, 0, 146, 48);
            on.RaycastTarget = false;
            BattleWidgets.Text(tab.Transform, "Label", captions[i], 0, 0, 146, 48, 22, TextAnchor.MiddleCenter, bold: true);
            var toggle = tab.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = tab;
            toggle.Graphic = on;
            toggle.Group = group;
            toggle.IsOn = i == 0;
            toggles[i] = toggle;
        }
        var view = new SkillsMenuView
        {
            menuId = MenuId, closeButton = close, toggles = toggles, viewContainer = panel.Transform,
            viewOrigins = [SkillView.CreateTemplate(passive: false), SkillView.CreateTemplate(passive: true)],
        };
        return root.GameObject.AddComponent(view);
    }
}
