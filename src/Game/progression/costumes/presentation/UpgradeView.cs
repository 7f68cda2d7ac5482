using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Menu.Inventories.Costumes;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>The costume sub-pages: each reports the costume it moved to and shows the one it is given.</summary>
public interface ISelectableView
{
    /// <summary>Called with the index of the costume the page moved to.</summary>
    Action<int>? onSelectCostume { get; set; }

    /// <summary>Shows the costume at an index.</summary>
    void SelectCostume(int index);
}

/// <summary>
/// The level-up page: the costume's head, its worn options, its hold stats now and at the next level, its copies,
/// the level-up, wear and awaken buttons and the awakening description.
/// </summary>
public sealed class UpgradeView : SubView, ISelectableView
{
    /// <inheritdoc />
    public Action<int>? onSelectCostume { get; set; }

    /// <summary>The head.</summary>
    public CostumePageHeader header = null!;

    /// <summary>Copies and cost beside the head.</summary>
    public TextLabel? combineText;

    /// <summary>The worn-options block.</summary>
    public GameObject? mountStatContainer;

    /// <summary>Names of the worn options.</summary>
    public TextLabel? mountStatLabelText;

    /// <summary>Values of the worn options.</summary>
    public TextLabel? mountStatText;

    /// <summary>Shown instead of the options while the costume is not owned.</summary>
    public GameObject? noMountImage;

    /// <summary>Names of the hold stats.</summary>
    public TextLabel? holdStatsLabelText;

    /// <summary>Values of the hold stats.</summary>
    public TextLabel? holdStatsText;

    /// <summary>Levels the costume up.</summary>
    public Button? upgradeButton;

    /// <summary>Copies and cost on the level-up button.</summary>
    public TextLabel? upgradeConditionText;

    /// <summary>Wears the costume.</summary>
    public Button? mountButton;

    /// <summary>Shown while the costume is worn.</summary>
    public GameObject? mountedImage;

    /// <summary>Opens the awakening popup.</summary>
    public Button? awakeButton;

    /// <summary>Shown once the costume is awakened.</summary>
    public GameObject? awakeCompletedImage;

    /// <summary>The awakening description.</summary>
    public AwakeViewer? awakeViewer;

    /// <summary>The presenter, made by <see cref="Initialize"/>.</summary>
    public UpgradePresenter? presenter;

    /// <summary>The costume shown.</summary>
    public int selectedCostumeIndex;

    /// <summary>The open awakening popup, or none.</summary>
    public AwakeView? awakeView;

    /// <summary>Builds the page over its parent (632 × 544).</summary>
    public static UpgradeView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("UpgradeView", parent);
        var page = root.Transform;
        var header = CostumePageHeader.Create(runtime, page);
        var combine = CostumeWidgets.Label(page, "Copies", "", 262, 90, 300, 36, 24);

        CostumeWidgets.Label(page, "HoldTitle", CostumeWidgets.Text("Costume_Hold_Stats"), 16, 146, 300, 32, 24, bold: true);
        var holdLabels = CostumeWidgets.Lines(page, "HoldLabels", 16, 182, 170, 230, 20, TextAnchor.UpperLeft);
        var holdValues = CostumeWidgets.Lines(page, "HoldValues", 150, 182, 166, 230, 20, TextAnchor.UpperRight);
        holdLabels.RichText = holdValues.RichText = true;

        CostumeWidgets.Label(page, "MountTitle", CostumeWidgets.Text("Costume_Mount_Stats"), 332, 146, 290, 32, 24, bold: true);
        var mountBlock = Ui.CreateElement("MountStats", page).At(332, 182, 290, 110);
        var mountLabels = CostumeWidgets.Lines(mountBlock.Transform, "Labels", 0, 0, 170, 110, 20, TextAnchor.UpperLeft);
        var mountValues = CostumeWidgets.Lines(mountBlock.Transform, "Values", 130, 0, 160, 110, 20, TextAnchor.UpperRight);
        var noMount = CostumeWidgets.Label(page, "NoMount", CostumeWidgets.Text("Costume_No_Mount"), 332, 182, 290, 40, 20);
        noMount.Color = new Color(0.45f, 0.35f, 0.3f);

        var viewer = AwakeViewer.Create(runtime, page, 332, 296, 290, 140, CostumeWidgets.Text("Costume_Awake_Title"),
            CostumeWidgets.Text("Costume_Awake_Max_Level"));

        var mount = MenuButtons.Create(runtime, page, "Mount", CostumeWidgets.Text("Costume_Mount"), 16, 452, 190, 76, "art/ui/button_blue", 28);
        var mounted = CostumeWidgets.Label(page, "Mounted", CostumeWidgets.Text("Costume_Mounted"), 16, 452, 190, 76, 28, TextAnchor.MiddleCenter, bold: true);
        var upgrade = MenuButtons.Create(runtime, page, "Upgrade", CostumeWidgets.Text("Costume_Level_Up"), 394, 452, 226, 76, "art/ui/button_green", 28);
        MenuButtons.Caption(upgrade)!.RectTransform.At(0, 2, 226, 44);
        var condition = BattleWidgets.Text(upgrade.Transform, "Condition", "", 0, 42, 226, 30, 22, TextAnchor.MiddleCenter, bold: true);
        var awake = MenuButtons.Create(runtime, page, "Awake", CostumeWidgets.Text("Costume_Awake"), 394, 452, 226, 76, "art/ui/button_yellow", 28);
        var completed = CostumeWidgets.Label(page, "AwakeCompleted", CostumeWidgets.Text("Costume_Awakened"), 394, 452, 226, 76, 28, TextAnchor.MiddleCenter, bold: true);
        completed.Color = Color.Parse("#8A2BE2");

        return root.GameObject.AddComponent(new UpgradeView
        {
            header = header, combineText = combine, mountStatContainer = mountBlock.GameObject, mountStatLabelText = mountLabels,
            mountStatText = mountValues, noMountImage = noMount.GameObject, holdStatsLabelText = holdLabels, holdStatsText = holdValues,
            upgradeButton = upgrade, upgradeConditionText = condition, mountButton = mount, mountedImage = mounted.GameObject,
            awakeButton = awake, awakeCompletedImage = completed.GameObject, awakeViewer = viewer,
        });
    }

    /// <inheritdoc />
    public override void Initialize()
    {
        presenter = new UpgradePresenter(this);
        header.closeButton.OnClick.AddListener(() => onClose?.Invoke());
        awakeCompletedImage?.SetActive(false);
        header.prevOrderButton.OnClick.AddListener(() => SelectCostume(selectedCostumeIndex - 1));
        header.nextOrderButton.OnClick.AddListener(() => SelectCostume(selectedCostumeIndex + 1));
        upgradeButton?.OnClick.AddListener(() => presenter.UpgradeCostume(selectedCostumeIndex));
        mountButton?.OnClick.AddListener(() => presenter.MountCostume(selectedCostumeIndex));
        awakeButton?.OnClick.AddListener(ShowAwakeView);
    }

    /// <inheritdoc />
    public void SelectCostume(int index)
    {
        selectedCostumeIndex = index;
        presenter?.SelectCostume(index);
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        SelectCostume(selectedCostumeIndex);
        if (awakeView.Exists()) awakeView!.Refresh(selectedCostumeIndex);
    }

    /// <inheritdoc />
    public override void SetChanged() => onChanged?.Invoke();

    /// <summary>Opens the awakening popup on the costume shown.</summary>
    public void ShowAwakeView()
    {
        if (awakeView.Exists()) return;
        var view = awakeView = AwakeView.Create(Runtime, Transform);
        void Close()
        {
            if (view.Exists()) view.GameObject.Destroy();
            if (awakeView == view) awakeView = null;
            if (this.Exists()) Refresh();
        }
        view.onClose = Close;
        view.onChanged = () =>
        {
            SelectCostume(selectedCostumeIndex);
            SetChanged();
        };
        MenuPopups.Open(Runtime, view.GameObject, Close);
        view.Initialize(selectedCostumeIndex);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (awakeView.Exists()) awakeView!.GameObject.Destroy();
    }

    /// <summary>Previous and next follow the position; the tab hears of the costume shown.</summary>
    public void SetCostumeOrder(int order, int minOrder, int maxOrder)
    {
        selectedCostumeIndex = order;
        header.SetOrder(order, minOrder, maxOrder);
        onSelectCostume?.Invoke(order);
    }

    /// <summary>Icon, frame and name in the tier colour.</summary>
    public void SetCostumeInitial(Sprite? icon, int tier, string? label) => header.SetInitial(icon, tier, label);

    /// <summary>Worn mark, wear button and the options block follow ownership and wearing.</summary>
    public void SetCostumeMounted(int level, bool mounted)
    {
        header.mountedImage.GameObject.SetActive(level > 0 && mounted);
        mountedImage?.SetActive(level > 0 && mounted);
        mountButton?.GameObject.SetActive(level > 0 && !mounted);
        mountStatContainer?.SetActive(level > 0);
        noMountImage?.SetActive(level == 0);
    }

    /// <summary>"Lv." + level; the level-up button only between owning and the last level.</summary>
    public void SetCostumeLevel(int level, int maxLevel)
    {
        header.SetLevel(level);
        upgradeButton?.GameObject.SetActive(0 < level && level < maxLevel);
    }

    /// <summary>Empties the worn-option lines.</summary>
    public void ClearCostumeOptionStats()
    {
        if (mountStatLabelText != null) mountStatLabelText.Text = "";
        if (mountStatText != null) mountStatText.Text = "";
    }

    /// <summary>Adds a worn-option line.</summary>
    public void AddCostumeMountStat(string label, string stat, string unit) =>
        Append(mountStatLabelText, mountStatText, label, stat + unit);

    /// <summary>Empties the hold-stat lines.</summary>
    public void ClearCostumeHoldStats()
    {
        if (holdStatsLabelText != null) holdStatsLabelText.Text = "";
        if (holdStatsText != null) holdStatsText.Text = "";
    }

    /// <summary>Adds a hold-stat line with its value now and, unless next is "0", at the next level.</summary>
    public void AddCostumeHoldStat(string label, string currentStat, string nextStat, string unit) =>
        Append(holdStatsLabelText, holdStatsText, label, nextStat == "0"
            ? currentStat + unit
            : "<size=16>" + currentStat + unit + "</size> ▶ <color=#B8860B>" + nextStat + unit + "</color>");

    /// <summary>Adds a hold-stat line with its value alone.</summary>
    public void AddCostumeHoldStat(string label, string currentStat, string unit) =>
        Append(holdStatsLabelText, holdStatsText, label, currentStat + unit);

    /// <summary>Copies out of the cost, and whether the level-up can be pressed.</summary>
    public void SetCostumeUpgradeCondition(string funds, string cost, bool interactable)
    {
        if (combineText != null) combineText.Text = CostumeWidgets.Text("Costume_Copies") + " " + funds + "/" + cost;
        if (upgradeConditionText != null) upgradeConditionText.Text = funds + "/" + cost;
        if (upgradeButton != null) upgradeButton.Interactable = interactable;
    }

    /// <summary>The copies alone, and whether the level-up can be pressed.</summary>
    public void SetCostumeUpgradeCondition(string funds, bool interactable)
    {
        if (combineText != null) combineText.Text = string.IsNullOrEmpty(funds) ? "" : CostumeWidgets.Text("Costume_Copies") + " " + funds;
        if (upgradeConditionText != null) upgradeConditionText.Text = funds;
        if (upgradeButton != null) upgradeButton.Interactable = interactable;
    }

    /// <summary>Shows or hides the awakening description.</summary>
    public void SetAwakeDescriptionVisible(bool visible) => awakeViewer?.GameObject.SetActive(visible);

    /// <summary>The awakening description with the level it opens at.</summary>
    public void SetAwakeDescription(string? statDescription, int maxLevel)
    {
        awakeViewer?.SetStatDescription(statDescription);
        awakeViewer?.SetMaxLevelDescription(maxLevel);
        awakeViewer?.SetMaxLevelDescriptionVisible(true);
    }

    /// <summary>The awakening description alone.</summary>
    public void SetAwakeDescription(string? statDescription)
    {
        awakeViewer?.SetStatDescription(statDescription);
        awakeViewer?.SetMaxLevelDescriptionVisible(false);
    }

    /// <summary>At the last level the awaken button shows until awakened, then the completed mark.</summary>
    public void SetAwaken(int level, int maxLevel, bool awaken, bool awakeable)
    {
        var atMax = level >= maxLevel && level > 0;
        awakeButton?.GameObject.SetActive(atMax && awakeable && !awaken);
        awakeCompletedImage?.SetActive(atMax && awaken);
    }

    private static void Append(TextLabel? labels, TextLabel? values, string label, string value)
    {
        if (labels == null || values == null) return;
        labels.Text = labels.Text.Length == 0 ? label : labels.Text + "\n" + label;
        values.Text = values.Text.Length == 0 ? value : values.Text + "\n" + value;
    }
}
