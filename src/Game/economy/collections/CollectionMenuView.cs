using System.Numerics;
using Project.Domain.Charts;
using Project.UI.Battle;
using Project.UI.Menu.Collections.Commons;
using Project.UI.Menu.Collections.Items;
using Project.UI.Menu.Collections.Monsters;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.UI.Menu.Collections;

/// <summary>
/// The collection menu of the main menu: two tabs, the monster collections first (the guide quest sends the player
/// there), the item collections second, over the lower part of the battle with the quick-menu column left clear.
/// </summary>
public sealed class CollectionMenuView : MultipleMenuView
{
    /// <summary>The menu's size; it sits on the bottom edge of whatever container holds it.</summary>
    public static readonly Vector2 Size = new(632f, 680f);

    /// <summary>Top of the tab pages inside the menu.</summary>
    public const float PageTop = 84f;

    /// <summary>Builds the menu with both page templates under a container; the owner then calls <see cref="MenuView.Initialize"/>.</summary>
    public static CollectionMenuView Create(EngineRuntime runtime, Transform container)
    {
        var root = Ui.CreateElement("Collection Menu", container);
        root.Place(new Vector2(0f, 1f), Vector2.Zero, Size, new Vector2(0f, 1f));
        var panel = BattleWidgets.Picture(runtime, root.Transform, "Panel", "art/ui/panel", 0, 0, Size.X, Size.Y);

        var group = panel.GameObject.AddComponent<ToggleGroup>();
        string[] captions = [CollectionTexts.Get("Collection_Tab_Monster"), CollectionTexts.Get("Collection_Tab_Item")];
        var toggles = new Toggle[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var tab = BattleWidgets.Picture(runtime, panel.Transform, captions[i], "art/ui/tab", 20 + i * 196, 16, 186, 60);
            var on = BattleWidgets.Picture(runtime, tab.Transform, "Selected", "art/ui/tab_selected", 0, 0, 186, 60);
            on.RaycastTarget = false;
            BattleWidgets.Text(tab.Transform, "Label", captions[i], 0, 0, 186, 60, 26, TextAnchor.MiddleCenter, CollectionWidgets.Ink, bold: true);
            var toggle = tab.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = tab;
            toggle.Graphic = on;
            toggle.Group = group;
            toggle.SetIsOnWithoutNotify(i == 0);
            toggles[i] = toggle;
        }
        BattleWidgets.Text(panel.Transform, "Title", CollectionTexts.Get("Collection_Title"), 410, 16, 130, 60, 28,
            TextAnchor.MiddleRight, CollectionWidgets.Ink, bold: true);
        var close = BattleWidgets.Picture(runtime, panel.Transform, "Close", "art/ui/icons/close", Size.X - 20 - 56, 18, 56, 56);
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = close;

        var pages = Ui.CreateElement("Pages", panel.Transform).At(0, PageTop, Size.X, Size.Y - PageTop);
        var templates = Ui.CreateElement("Page Templates", root.Transform);
        var monster = MonsterView.Create(runtime, templates.Transform);
        var item = ItemView.Create(runtime, templates.Transform, ItemCollectionListChart.Instance.GetAll().Select(r => r.tier).DefaultIfEmpty(0).Max());
        templates.GameObject.SetActive(false);

        return root.GameObject.AddComponent(new CollectionMenuView
        {
            closeButton = closeButton, toggles = toggles, viewOrigins = [monster, item], viewContainer = pages.Transform,
        });
    }
}
