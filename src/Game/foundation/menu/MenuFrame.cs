using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.UI.Menu;

/// <summary>
/// Builds a quick menu: a framed panel that fills the quick-menu container (clear of the bar on the right) with a
/// title, a close button, one tab per page when there are several, and the page area. Pages are built by their own
/// <see cref="SubView.Initialize"/>, so their templates are bare objects carrying only the page component.
/// </summary>
public static class MenuFrame
{
    /// <summary>The panel's width: the container less the quick-menu bar's 88-pixel column.</summary>
    public const float Width = 632f;

    /// <summary>The panel's height: the quick-menu container from canvas y = 600 down.</summary>
    public const float Height = 680f;

    /// <summary>Where the page area starts below the panel's top.</summary>
    public const float PageTop = 96f;

    /// <summary>The page area's size.</summary>
    public static readonly System.Numerics.Vector2 PageSize = new(Width, Height - PageTop);

    /// <summary>Makes the menu under the container, ready for its owner to initialise.</summary>
    public static MultipleMenuView Create(EngineRuntime runtime, Transform container, string title, int menuId,
        params (string Tab, Func<GameObject, SubView> Page)[] pages)
    {
        var root = Ui.CreateElement(title, container).At(0, 0, Width, Height);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, title, 0, 0, Width, Height,
            headerHeight: 60, titleSize: 30, closeTop: 18, closeSize: 60);
        Toggle[]? toggles = null;
        if (pages.Length > 1)
        {
            var group = Ui.CreateElement("Tabs", panel.Transform).At(20, PageTop - 16, Width - 40, 44).GameObject.AddComponent<ToggleGroup>();
            toggles = new Toggle[pages.Length];
            var w = (Width - 40) / pages.Length;
            for (var i = 0; i < pages.Length; i++)
            {
                var back = BattleWidgets.Picture(runtime, group.Transform, pages[i].Tab, "art/ui/tab", i * w, 0, w - 4, 44);
                var on = BattleWidgets.Picture(runtime, back.Transform, "Selected", "art/ui/tab_selected", 0, 0, w - 4, 44);
                BattleWidgets.Text(back.Transform, "Label", pages[i].Tab, 0, 0, w - 4, 44, 22, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
                var toggle = back.GameObject.AddComponent<Toggle>();
                toggle.TargetGraphic = back;
                toggle.Graphic = on;
                toggle.Group = group;
                toggles[i] = toggle;
            }
        }
        var area = Ui.CreateElement("Pages", panel.Transform).At(0, PageTop + (toggles is null ? 0 : 34), Width, Height - PageTop - (toggles is null ? 0 : 34));
        var origins = new SubView[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            var template = Ui.CreateElement(pages[i].Tab + " Page", root.Transform);
            template.GameObject.SetActive(false);
            origins[i] = pages[i].Page(template.GameObject);
        }
        return root.GameObject.AddComponent(new MultipleMenuView
        {
            menuId = menuId, closeButton = close, toggles = toggles, viewOrigins = origins, viewContainer = area.Transform,
        });
    }

    /// <summary>A text from the text chart for a menu.</summary>
    public static string Text(string key) => Project.Domain.Charts.StringDetailChart.GetText(key);
}
