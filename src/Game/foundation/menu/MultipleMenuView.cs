using Project.Infrastructure.Analytics;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu;

/// <summary>
/// A menu with tabs that shows one tab page at a time: choosing a tab destroys the page shown and makes the chosen one
/// from its template, forwarding the page's stat changes to the menu's owner.
/// </summary>
public class MultipleMenuView : MenuView
{
    /// <summary>The menu's number in the tab-browsing analytics event.</summary>
    public int menuId;

    /// <summary>The close button, when the menu has one.</summary>
    public Button? closeButton;

    /// <summary>The tab toggles; toggle i selects page i.</summary>
    public Toggle[]? toggles;

    /// <summary>The page templates; page i is made from template i.</summary>
    public SubView[] viewOrigins = [];

    /// <summary>Where the page shown is placed.</summary>
    public Transform? viewContainer;

    /// <summary>The page shown, if any.</summary>
    public SubView? selectedView { get; private set; }

    /// <summary>The index of the page shown; -1 until the first selection.</summary>
    public int selectedViewIndex { get; private set; } = -1;

    /// <summary>Wires the close button and the tab toggles, then shows the first page.</summary>
    public override void Initialize()
    {
        closeButton?.OnClick.AddListener(() => RequestClose());
        if (toggles is not null)
        {
            for (var i = 0; i < toggles.Length; i++)
            {
                var index = i;
                toggles[i].OnValueChanged.AddListener(on =>
                {
                    if (on)
                        SelectView(index);
                });
            }
        }
        SelectView(0);
    }

    /// <summary>Refreshes the page shown.</summary>
    public override void Refresh()
    {
        if (selectedView.Exists())
            selectedView!.Refresh();
    }

    private void SelectView(int index)
    {
        if (selectedView.Exists())
            selectedView!.GameObject.Destroy();

        // The page chosen automatically as the menu opens is not a player's browse.
        if (selectedViewIndex >= 0)
            AnalyticsLogger.SendTaskbarBrowseLog(menuId, index + 1);

        selectedViewIndex = index;
        var copy = Runtime.Instantiate(viewOrigins[index].GameObject, viewContainer ?? Transform);
        copy.SetActive(true);
        var page = copy.GetComponent<SubView>()!;
        selectedView = page;
        page.onChanged = () => onChanged?.Invoke();
        page.Initialize();
    }
}
