/*
 * Builds the gacha menu and keeps its three pages in step. Create lays out the popup, the tabs and
 * one DrawView per gacha, each with its own presenter; tabs and pages are paired by position
 * alone, so both arrays must keep the same order. Initialize then wires the listeners and shows
 * the first page. A change reported by any page goes through OnChanged, which refreshes them all
 * before passing the report to this view's own listener.
 */
using Project.Domain.Charts;
using Project.Presentation.Menu.Gachas;
using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.UI.Menu.Gachas;

/// <summary>The gacha menu: one page per gacha behind three tabs; every page is set up with the menu and refreshed together.</summary>
public sealed class GachaView : MenuView
{
    /// <summary>Every text-chart key the gacha menu and its overlays ask for.</summary>
    public static readonly string[] TextKeys =
    [
        "Gacha_Title", "Gacha_Tab_Weapon", "Gacha_Tab_Costume", "Gacha_Tab_Skill", "Gacha_Label_Weapon", "Gacha_Label_Costume",
        "Gacha_Label_Skill", "Gacha_Level", "Gacha_Rate", "Gacha_Rate_Tier", "Gacha_Rate_Rating", "Gacha_Result_Title", "Gacha_OK",
        "Gacha_Close", "Ingame_Summon_Times", "Ingame_Summon_Lv_Fan", "Tier_1", "Tier_2", "Tier_3", "Tier_4", "Tier_5", "Tier_6",
    ];

    /// <summary>The pages: weapon, costume, skill.</summary>
    public DrawView[] drawViews = [];

    /// <summary>The tabs, one per page.</summary>
    public Toggle[] toggles = [];

    /// <summary>The close button.</summary>
    public Button? closeButton;

    /// <summary>The page shown.</summary>
    public int selectedIndex;

    /// <inheritdoc />
    public override void Initialize()
    {
        closeButton?.OnClick.AddListener(() => RequestClose());
        foreach (var page in drawViews)
        {
            // Set before the page initializes, so a change it reports while setting up already
            // reaches OnChanged.
            page.onChanged = OnChanged;
            page.Initialize();
        }
        for (var i = 0; i < toggles.Length; i++)
        {
            // A for loop shares one variable among its closures; without this copy each tab would
            // pass the final value, 3 with three tabs, and no page would show.
            var index = i;
            toggles[i].OnValueChanged.AddListener(on =>
            {
                // The listener also runs when a tab turns off; acting on that would bring back the
                // page being left.
                if (on) Select(index);
            });
        }
        Select(0);
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        foreach (var page in drawViews) page.Refresh();
    }

    /// <summary>Shows one page.</summary>
    public void Select(int index)
    {
        selectedIndex = index;
        // An index outside the pages hides them all, since none matches it.
        for (var i = 0; i < drawViews.Length; i++) drawViews[i].GameObject.SetActive(i == index);
        // Set silently because a notifying change would call Select again through the tab's
        // listener. After a press the tab is already on and this is skipped.
        if (index < toggles.Length && !toggles[index].IsOn) toggles[index].SetIsOnWithoutNotify(true);
    }

    /// <summary>
    /// Hidden pages are refreshed too, as a draw paid for on one page can change what the others
    /// can afford.
    /// </summary>
    private void OnChanged()
    {
        Refresh();
        onChanged?.Invoke();
    }

    /// <summary>Builds the menu under the quick-menu container (the right-hand 88 pixels stay clear for the bar).</summary>
    public static GachaView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("GachaView", parent).At(0, 0, 632, 680);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, StringDetailChart.GetText("Gacha_Title"), 0, 0, 632, 680,
            headerHeight: 60, titleSize: 30, closeTop: 20, closeSize: 52);
        var tabs = Ui.CreateElement("Tabs", panel.Transform).At(24, 90, 584, 56);
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        string[] tabKeys = ["Gacha_Tab_Weapon", "Gacha_Tab_Costume", "Gacha_Tab_Skill"];
        var toggles = new Toggle[tabKeys.Length];
        for (var i = 0; i < tabKeys.Length; i++)
        {
            var tab = BattleWidgets.Picture(runtime, tabs.Transform, tabKeys[i], "art/ui/tab", i * 196, 0, 188, 56);
            var selected = BattleWidgets.Picture(runtime, tab.Transform, "Selected", "art/ui/tab_selected", 0, 0, 188, 56);
            // The highlight and the caption cover the tab, so they ignore raycasts and let the
            // press reach the toggle beneath.
            selected.RaycastTarget = false;
            var caption = BattleWidgets.Text(tab.Transform, "Label", StringDetailChart.GetText(tabKeys[i]), 0, 0, 188, 56, 26,
                TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
            caption.RaycastTarget = false;
            var toggle = tab.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = tab;
            toggle.Graphic = selected;
            toggle.Group = group;
            toggles[i] = toggle;
        }
        var pages = Ui.CreateElement("Pages", panel.Transform).At(0, 170, 632, 490).Transform;
        // Same order as tabKeys: Select uses one index for both the tab and its page.
        var views = new[]
        {
            DrawView.Create(runtime, pages, "Weapon Page", "art/ui/icons/weapon", new DrawWeaponPresenter(), "weapon"),
            DrawView.Create(runtime, pages, "Costume Page", "art/ui/icons/costume", new DrawCostumePresenter(), "costume"),
            DrawView.Create(runtime, pages, "Skill Page", "art/ui/icons/skill", new DrawSkillPresenter(), "skill"),
        };
        return root.GameObject.AddComponent(new GachaView { drawViews = views, toggles = toggles, closeButton = close });
    }
}
