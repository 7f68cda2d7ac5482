using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Menu.Inventories.Costumes;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>
/// The costume tab: the list, and on a chosen costume the level-up and option pages switched by toggles; it opens
/// the option-range and combine popups. Every change made anywhere in it pushes "stats" with "costume".
/// </summary>
public sealed class CostumeView : SubView
{
    /// <summary>The stat source this tab changes.</summary>
    public const string StatsKey = "costume";

    /// <summary>The list.</summary>
    public ListView? listView;

    /// <summary>The sub-pages (level-up, options), each also an <see cref="ISelectableView"/>.</summary>
    public SubView[] subViews = [];

    /// <summary>The toggles' row, shown with a sub-page.</summary>
    public GameObject? toggleContainer;

    /// <summary>One toggle per sub-page.</summary>
    public Toggle[] toggles = [];

    /// <summary>Opens combining.</summary>
    public Button? combineButton;

    /// <summary>Opens the option ranges.</summary>
    public Button? optionButton;

    /// <summary>The sub-page shown, or none.</summary>
    public SubView? selectedSubView;

    /// <summary>The costume shown or last shown.</summary>
    public int selectedCostumeIndex;

    /// <summary>The open combine popup, or none.</summary>
    public CombineView? combineView;

    /// <summary>The open option-range popup, or none.</summary>
    public OptionView? optionView;

    /// <summary>Builds the tab over its parent (632 wide): toggles and pages from y 0, the list above the combine button.</summary>
    public static CostumeView Create(EngineRuntime runtime, Transform parent, float height)
    {
        var root = Ui.CreateElement("CostumeView", parent);
        var list = ListView.Create(runtime, root.Transform, 16, 0, 608, height - 84);
        var combine = MenuButtons.Create(runtime, root.Transform, "Combine", CostumeWidgets.Text("Costume_Combine"), 16, height - 76, 600, 68,
            "art/ui/button_yellow", 28);

        var toggleRow = Ui.CreateElement("Toggles", root.Transform).At(16, 0, 600, 56);
        var group = toggleRow.GameObject.AddComponent<ToggleGroup>();
        var names = new[] { "Costume_Tab_Upgrade", "Costume_Tab_Option" };
        var toggles = new Toggle[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var tab = BattleWidgets.Picture(runtime, toggleRow.Transform, names[i], "art/ui/tab", i * 196, 0, 190, 56);
            var on = BattleWidgets.Picture(runtime, tab.Transform, "On", "art/ui/tab_selected", 0, 0, 190, 56);
            on.RaycastTarget = false;
            BattleWidgets.Text(tab.Transform, "Label", CostumeWidgets.Text(names[i]), 0, 0, 190, 56, 24, TextAnchor.MiddleCenter, CostumeWidgets.Ink, bold: true);
            var toggle = tab.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = tab;
            toggle.Graphic = on;
            toggle.Group = group;
            toggles[i] = toggle;
        }
        var option = MenuButtons.Create(runtime, toggleRow.Transform, "OptionRange", CostumeWidgets.Text("Costume_Option_Range"), 404, 0, 196, 56,
            "art/ui/button_blue", 22);

        var pages = Ui.CreateElement("Pages", root.Transform).At(0, 64, 632, height - 64);
        var upgrade = UpgradeView.Create(runtime, pages.Transform);
        var random = RandomView.Create(runtime, pages.Transform);
        return root.GameObject.AddComponent(new CostumeView
        {
            listView = list, subViews = [upgrade, random], toggleContainer = toggleRow.GameObject, toggles = toggles,
            combineButton = combine, optionButton = option,
        });
    }

    /// <inheritdoc />
    public override void Initialize()
    {
        combineButton?.OnClick.AddListener(ShowCombineView);
        foreach (var subView in subViews)
        {
            subView.GameObject.SetActive(false);
            if (subView is ISelectableView selectable) selectable.onSelectCostume = OnSubViewSelectCostume;
            subView.onClose = OnSubViewClose;
            subView.onChanged = SetChanged;
            subView.Initialize();
        }
        toggleContainer?.SetActive(false);
        for (var i = 0; i < toggles.Length; i++)
        {
            var index = i;
            toggles[i].OnValueChanged.AddListener(on =>
            {
                if (on) ShowSubView(index, selectedCostumeIndex);
            });
        }
        if (listView != null)
        {
            listView.onSelectCostume = OnListViewSelectCostume;
            listView.Initialize();
        }
        optionButton?.OnClick.AddListener(OnOptionButtonClick);
    }

    /// <summary>A costume was chosen in the list: its first sub-page opens on it.</summary>
    public void OnListViewSelectCostume(int index)
    {
        listView?.GameObject.SetActive(false);
        combineButton?.GameObject.SetActive(false);
        toggleContainer?.SetActive(true);
        if (toggles.Length > 0) toggles[0].SetIsOnWithoutNotify(true);
        ShowSubView(0, index);
    }

    /// <summary>Shows a sub-page on a costume.</summary>
    public void ShowSubView(int viewIndex, int costumeIndex)
    {
        selectedSubView?.GameObject.SetActive(false);
        var view = subViews[viewIndex];
        view.GameObject.SetActive(true);
        selectedSubView = view;
        ((ISelectableView)view).SelectCostume(costumeIndex);
        selectedCostumeIndex = costumeIndex;
    }

    /// <summary>A sub-page closed: back to the list.</summary>
    public void OnSubViewClose()
    {
        selectedSubView?.GameObject.SetActive(false);
        selectedSubView = null;
        toggleContainer?.SetActive(false);
        listView?.GameObject.SetActive(true);
        combineButton?.GameObject.SetActive(true);
        listView?.Refresh();
    }

    /// <summary>A sub-page moved to another costume.</summary>
    public void OnSubViewSelectCostume(int index) => selectedCostumeIndex = index;

    /// <summary>Opens the option ranges of the costume shown.</summary>
    public void OnOptionButtonClick()
    {
        if (optionView.Exists()) return;
        var view = optionView = OptionView.Create(Runtime, Transform);
        void Close()
        {
            if (view.Exists()) view.GameObject.Destroy();
            if (optionView == view) optionView = null;
        }
        view.onClose = Close;
        MenuPopups.Open(Runtime, view.GameObject, Close);
        view.Initialize();
        view.SelectCostume(selectedCostumeIndex);
    }

    /// <summary>Opens combining.</summary>
    public void ShowCombineView()
    {
        if (combineView.Exists()) return;
        var view = combineView = CombineView.Create(Runtime, Transform);
        void Close()
        {
            if (view.Exists()) view.GameObject.Destroy();
            if (combineView == view) combineView = null;
            if (this.Exists()) Refresh();
        }
        view.onClose = Close;
        view.onChanged = SetChanged;
        MenuPopups.Open(Runtime, view.GameObject, Close);
        view.Initialize();
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        if (listView.Exists() && listView!.GameObject.ActiveSelf) listView.Refresh();
        if (selectedSubView.Exists()) selectedSubView!.Refresh();
        if (combineView.Exists()) combineView!.Refresh();
    }

    /// <inheritdoc />
    public override void SetChanged()
    {
        IntentManager.Push(IntentManager.StatsKey, new Intent(StatsKey, null));
        onChanged?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (combineView.Exists()) combineView!.GameObject.Destroy();
        if (optionView.Exists()) optionView!.GameObject.Destroy();
    }
}
