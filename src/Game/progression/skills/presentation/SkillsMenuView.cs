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
        var tabs = Ui.CreateElement("Tabs", panel.Transform).At(16, 78, 300, 44);
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        string[] captions = [SkillUi.Text("Skill_Tab_Active"), SkillUi.Text("Skill_Tab_Passive")];
        var toggles = new Toggle[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var tab = BattleWidgets.Picture(runtime, tabs.Transform, $"Tab {i + 1}", "art/ui/tab", i * 150 + 2, 0, 146, 44);
            var on = BattleWidgets.Picture(runtime, tab.Transform, "On", "art/ui/tab_selected", 0, 0, 146, 44);
            on.RaycastTarget = false;
            BattleWidgets.Text(tab.Transform, "Label", captions[i], 0, 0, 146, 44, 22, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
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

/// <summary>Where the skills menu's controls sit on the canvas when it is open in the quick-menu container.</summary>
public static class SkillScreenPoints
{
    private const float Top = 600f;
    private const float ListTop = Top + 180f;

    public static System.Numerics.Vector2 Tab(int index) => new(16 + index * 150 + 75, Top + 78 + 22);
    public static System.Numerics.Vector2 Tier(int index) => new(16 + index * 88 + 44, Top + 128 + 22);
    public static readonly System.Numerics.Vector2 Combine = new(466 + 75, Top + 128 + 22);
    public static System.Numerics.Vector2 Learn(int row) => new(16 + 462 + 63, ListTop + row * (SkillItem.Height + 8) + 136 + 27);
    public static System.Numerics.Vector2 LevelUp(int row) => new(16 + 462 + 63, ListTop + row * (SkillItem.Height + 8) + 76 + 27);
    public static System.Numerics.Vector2 Mount(int row) => Learn(row);

    public static System.Numerics.Vector2 PickerSlot(int slot)
    {
        var gap = (SkillPicker.Width - 40 - 5 * SkillPickSlot.Size) / 4;
        return new((632 - SkillPicker.Width) / 2 + 20 + (slot % 5) * (SkillPickSlot.Size + gap) + SkillPickSlot.Size / 2,
            560 + 96 + (slot / 5) * (SkillPickSlot.Size + 16) + SkillPickSlot.Size / 2);
    }

    // The combine popup's panel is at (20, 150); slots are a grid of 128 x 168 cells with 12 between, centred in 552.
    public static readonly System.Numerics.Vector2 CombineAuto = new(20 + 20 + 125, 150 + 880 + 40);
    public static readonly System.Numerics.Vector2 CombineGo = new(20 + 322 + 125, 150 + 880 + 40);
}
