using Project.Domain.Charts;
using Project.Presentation.Menu.Missions;
using Project.UI.Battle;
using Project.UI.Menu.StageNavigations;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Missions;

/// <summary>One mission row: label, progress bar and count, reward, and the take button or the taken mark.</summary>
public sealed class MissionItem : Component
{
    /// <summary>The label.</summary>
    public TextLabel? labelText;

    /// <summary>The progress bar.</summary>
    public Image? countImage;

    /// <summary>The progress text.</summary>
    public TextLabel? countText;

    /// <summary>The reward's icon.</summary>
    public Image? rewardIconImage;

    /// <summary>The reward's count.</summary>
    public TextLabel? rewardCountText;

    /// <summary>Takes the reward.</summary>
    public Button? button;

    /// <summary>The taken mark.</summary>
    public GameObject? completedImage;

    /// <summary>The take button was pressed.</summary>
    public Action? onClick;

    /// <summary>The label.</summary>
    public void SetLabel(string label)
    {
        if (labelText != null) labelText.Text = label;
    }

    /// <summary>The progress.</summary>
    public void SetCount(string text, float fill, bool takeable)
    {
        if (countText != null) countText.Text = text;
        if (countImage != null) countImage.FillAmount = Math.Clamp(fill, 0f, 1f);
        if (button != null) button.Interactable = takeable;
    }

    /// <summary>The reward.</summary>
    public void SetReward(Sprite? icon, string count)
    {
        if (rewardIconImage != null) rewardIconImage.Sprite = icon;
        if (rewardCountText != null) rewardCountText.Text = count;
    }

    /// <summary>Shows the taken mark in place of the take button, or the reverse.</summary>
    public void SetCompleted(bool completed)
    {
        completedImage?.SetActive(completed);
        button?.GameObject.SetActive(!completed);
    }
}

/// <summary>A page of the mission menu: the missions of one category with their progress and rewards.</summary>
public sealed class MissionView : SubView, IMissionView
{
    /// <summary>Height of one mission row.</summary>
    public const float RowHeight = 124f;

    /// <summary>Canvas centre of a row's take button in the mission menu (the list scrolled to the top).</summary>
    public static System.Numerics.Vector2 TakeButtonCenter(int row) =>
        new(20 + 460 + 58, Presentation.GamePlay.GamePlaySceneLayout.MenuTop + MissionMenuView.PageTop + row * (RowHeight - 2) + 30 + 30);

    /// <summary>The page's category.</summary>
    public Enums.MissionCategoryType missionCategoryType;

    /// <summary>The gems held.</summary>
    public TextLabel? coinText;

    /// <summary>Where the rows go.</summary>
    public Transform? missionItemContainer;

    /// <summary>Takes every full mission (the standing page only).</summary>
    public Button? takeRewardAllButton;

    /// <summary>Takes the complete-all reward (the daily page only).</summary>
    public Button? completeMissionAllButton;

    /// <summary>The complete-all reward's icon.</summary>
    public Image? completedMissionAllRewardIconImage;

    /// <summary>The complete-all reward's count.</summary>
    public TextLabel? completedMissionAllRewardCountText;

    /// <summary>The complete-all taken mark.</summary>
    public GameObject? completeMissionAllRewardTakenImage;

    /// <summary>The presenter.</summary>
    public MissionPresenter? presenter;

    /// <summary>One row per normal mission.</summary>
    public readonly List<MissionItem> missionItems = [];

    /// <inheritdoc />
    public override void Initialize()
    {
        presenter = new MissionPresenter(this, missionCategoryType, () => Runtime.Clock.Now);
        takeRewardAllButton?.OnClick.AddListener(() => presenter.TakeNormalMissionRewardAll());
        completeMissionAllButton?.OnClick.AddListener(() => presenter.TakeCompleteAllMissionReward());
    }

    /// <inheritdoc />
    public override void Refresh() => presenter?.Refresh();

    /// <inheritdoc />
    public override void SetChanged() => onChanged?.Invoke();

    /// <inheritdoc />
    public void SetInventory(string gems)
    {
        if (coinText != null) coinText.Text = gems;
    }

    /// <inheritdoc />
    public void SetNormalMissionAmount(int amount)
    {
        while (missionItems.Count < amount) missionItems.Add(CreateRow(missionItems.Count));
    }

    /// <inheritdoc />
    public void SetNormalMissionLabel(int index, string label) => missionItems[index].SetLabel(label);

    /// <inheritdoc />
    public void SetNormalMissionReward(int index, Sprite? icon, string count) => missionItems[index].SetReward(icon, count);

    /// <inheritdoc />
    public void SetMissionCompleteAllReward(Sprite? icon, string count)
    {
        if (completedMissionAllRewardIconImage != null) completedMissionAllRewardIconImage.Sprite = icon;
        if (completedMissionAllRewardCountText != null) completedMissionAllRewardCountText.Text = count;
    }

    /// <inheritdoc />
    public void SetNormalMissionCount(int index, string text, float fill, bool takeable) => missionItems[index].SetCount(text, fill, takeable);

    /// <inheritdoc />
    public void SetNormalMissionCompleted(int index, bool completed) => missionItems[index].SetCompleted(completed);

    /// <inheritdoc />
    public void SetNormalMissionRewardAllTakeable(bool takeable)
    {
        if (takeRewardAllButton != null) takeRewardAllButton.Interactable = takeable;
    }

    /// <inheritdoc />
    public void SetMissionCompletedAllRewardTaken(bool taken)
    {
        completeMissionAllRewardTakenImage?.SetActive(taken);
        completeMissionAllButton?.GameObject.SetActive(!taken);
    }

    /// <inheritdoc />
    public void SetNormalMissionAllCompleted(bool completed)
    {
        if (completeMissionAllButton != null) completeMissionAllButton.Interactable = completed;
    }

    private MissionItem CreateRow(int index)
    {
        var back = BattleWidgets.Picture(Runtime, missionItemContainer!, $"Mission {index + 1}", "art/ui/panel_dark", 0, 0, 592, RowHeight - 8);
        var label = BattleWidgets.Text(back.Transform, "Label", "", 26, 12, 410, 36, 25, bold: true);
        BattleWidgets.Picture(Runtime, back.Transform, "Bar", "art/ui/bar_back", 26, 52, 272, 24);
        var fill = BattleWidgets.Picture(Runtime, back.Transform, "Fill", "art/ui/bar_fill", 26, 52, 272, 24);
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        var count = BattleWidgets.Text(back.Transform, "Count", "", 26, 76, 272, 26, 20, TextAnchor.MiddleCenter, bold: true);
        var slot = BattleWidgets.Picture(Runtime, back.Transform, "Reward", "art/ui/slot", 312, 40, 64, 64);
        var icon = Ui.CreateImage("Icon", slot.Transform);
        icon.RectTransform.At(6, 6, 52, 52);
        icon.RaycastTarget = false;
        var rewardCount = BattleWidgets.Text(back.Transform, "Reward Count", "", 382, 52, 70, 40, 22, bold: true);
        var take = StageNavigationView.TextButton(back.Transform, "Take", StringDetailChart.GetText("Menu_Mission_Take"), "art/ui/button_green",
            460, 30, 116, 60);
        var mark = BattleWidgets.Picture(Runtime, back.Transform, "Taken", "art/ui/check_on", 490, 30, 56, 56);
        mark.GameObject.SetActive(false);
        var item = back.GameObject.AddComponent(new MissionItem
        {
            labelText = label, countImage = fill, countText = count, rewardIconImage = icon, rewardCountText = rewardCount,
            button = take, completedImage = mark.GameObject,
        });
        take.OnClick.AddListener(() => presenter?.TakeNormalMissionReward(index));
        item.onClick = () => presenter?.TakeNormalMissionReward(index);
        return item;
    }

    /// <summary>Builds a page (592 x 516) under a parent: the daily page carries the complete-all area, the standing page take-all.</summary>
    public static MissionView Create(EngineRuntime runtime, Transform parent, Enums.MissionCategoryType category)
    {
        var root = Ui.CreateElement($"MissionView {category}", parent);
        var gemBack = BattleWidgets.Picture(runtime, root.Transform, "Gems", "art/ui/panel_dark", 372, -62, 220, 50);
        var gemIcon = Ui.CreateImage("Gem", gemBack.Transform, Project.Domain.Collections.ItemCollection.Instance.FindItemIcon((int)Enums.ItemType.Gem));
        gemIcon.RectTransform.At(8, 4, 42, 42);
        var gems = BattleWidgets.Text(gemBack.Transform, "Count", "", 58, 0, 150, 50, 26, TextAnchor.MiddleRight, bold: true);

        var daily = category == Enums.MissionCategoryType.Daily;
        var listArea = Ui.CreateElement("Missions", root.Transform);
        listArea.At(0, 0, 592, daily ? 400 : 426);
        var list = Ui.CreateScrollView("Mission List", listArea.Transform, spacing: 6f);

        var view = new MissionView { missionCategoryType = category, coinText = gems, missionItemContainer = list.Content!.Transform };
        if (daily)
        {
            var area = BattleWidgets.Picture(runtime, root.Transform, "Complete All", "art/ui/panel_dark", 0, 410, 592, 100);
            BattleWidgets.Text(area.Transform, "Label", StringDetailChart.GetText("Menu_Mission_All_Label"), 26, 8, 350, 36, 25, bold: true);
            var slot = BattleWidgets.Picture(runtime, area.Transform, "Reward", "art/ui/slot", 16, 42, 52, 52);
            var icon = Ui.CreateImage("Icon", slot.Transform);
            icon.RectTransform.At(5, 5, 42, 42);
            view.completedMissionAllRewardIconImage = icon;
            view.completedMissionAllRewardCountText = BattleWidgets.Text(area.Transform, "Reward Count", "", 76, 48, 120, 40, 24, bold: true);
            view.completeMissionAllButton = StageNavigationView.TextButton(area.Transform, "Complete All Button",
                StringDetailChart.GetText("Menu_Mission_All"), "art/ui/button_yellow", 380, 20, 196, 62);
            var taken = BattleWidgets.Picture(runtime, area.Transform, "Taken", "art/ui/check_on", 448, 22, 58, 58);
            taken.GameObject.SetActive(false);
            view.completeMissionAllRewardTakenImage = taken.GameObject;
        }
        else
        {
            view.takeRewardAllButton = StageNavigationView.TextButton(root.Transform, "Take All", StringDetailChart.GetText("Menu_Mission_Take_All"),
                "art/ui/button_yellow", 166, 438, 260, 66);
        }
        return root.GameObject.AddComponent(view);
    }
}

/// <summary>The mission menu: a daily and a standing tab, one page shown at a time.</summary>
public sealed class MissionMenuView : MenuView
{
    /// <summary>Top of a page within the menu.</summary>
    public const float PageTop = 152f;

    /// <summary>The tab order.</summary>
    public static readonly Enums.MissionCategoryType[] Tabs = [Enums.MissionCategoryType.Daily, Enums.MissionCategoryType.Always];

    /// <summary>The close button.</summary>
    public Button? closeButton;

    /// <summary>The tab buttons, in tab order.</summary>
    public Button[] tabButtons = [];

    /// <summary>Where the page goes.</summary>
    public Transform? viewContainer;

    /// <summary>The page shown.</summary>
    public MissionView? selectedView { get; private set; }

    /// <summary>The tab shown, -1 before the first.</summary>
    public int selectedViewIndex { get; private set; } = -1;

    /// <inheritdoc />
    public override void Initialize()
    {
        // The frame has put the menu in its container by now; placing it here keeps it from showing a frame elsewhere.
        LowerMenuArea.Place(this);
        closeButton?.OnClick.AddListener(() => onClose?.Invoke());
        for (var i = 0; i < tabButtons.Length; i++)
        {
            var index = i;
            tabButtons[i].OnClick.AddListener(() => SelectView(index));
        }
        SelectView(0);
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        if (selectedView.Exists()) selectedView!.Refresh();
    }

    /// <inheritdoc />
    protected override void Start() => LowerMenuArea.Place(this);

    /// <summary>Shows a tab's page, made anew.</summary>
    public void SelectView(int index)
    {
        if (index == selectedViewIndex && selectedView.Exists()) return;
        if (selectedView.Exists()) selectedView!.GameObject.Destroy();
        selectedViewIndex = index;
        for (var i = 0; i < tabButtons.Length; i++)
            if (tabButtons[i].TargetGraphic is Image tab)
                tab.Sprite = BattleSkin.Sprite(Runtime, i == index ? "art/ui/tab_selected" : "art/ui/tab");
        var page = MissionView.Create(Runtime, viewContainer ?? Transform, Tabs[index]);
        selectedView = page;
        page.onChanged = () => onChanged?.Invoke();
        page.Initialize();
    }

    /// <summary>Builds the menu under a parent (the pop-up container), clear of the right-hand column.</summary>
    public static MissionMenuView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("MissionMenuView", parent);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, StringDetailChart.GetText("Menu_Mission_Title"), 0, 0,
            LowerMenuArea.Width, LowerMenuArea.Height, headerHeight: 64, titleSize: 32, closeTop: 22, closeSize: 52);
        string[] captions = [StringDetailChart.GetText("Menu_Mission_Daily"), StringDetailChart.GetText("Menu_Mission_Always")];
        var tabs = new Button[captions.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i] = StageNavigationView.TextButton(panel.Transform, $"Tab {i + 1}", captions[i], "art/ui/tab", 20 + i * 176, 88, 168, 56);
        }
        var container = Ui.CreateElement("Page", panel.Transform);
        container.At(20, PageTop, 592, LowerMenuArea.Height - PageTop - 12);
        return root.GameObject.AddComponent(new MissionMenuView { closeButton = close, tabButtons = tabs, viewContainer = container.Transform });
    }
}
