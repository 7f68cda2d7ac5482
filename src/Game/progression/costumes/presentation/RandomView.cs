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

/// <summary>The option page: the costume's slots (press one to lock it), the scrolls held and the re-roll with its cost.</summary>
public sealed class RandomView : SubView, ISelectableView
{
    /// <summary>Rows on the page: the most slots a costume has.</summary>
    public const int StatRows = 4;

    /// <inheritdoc />
    public Action<int>? onSelectCostume { get; set; }

    /// <summary>The head.</summary>
    public CostumePageHeader header = null!;

    /// <summary>The scrolls held.</summary>
    public TextLabel? fundsText;

    /// <summary>One row per possible slot.</summary>
    public MountStatItem[] statItems = [];

    /// <summary>The scrolls a re-roll costs.</summary>
    public TextLabel? randomCostText;

    /// <summary>Re-rolls.</summary>
    public Button? randomButton;

    /// <summary>The presenter, made by <see cref="Initialize"/>.</summary>
    public RandomPresenter? presenter;

    /// <summary>The costume shown.</summary>
    public int selectedCostumeIndex;

    /// <summary>The open warning popup, or none.</summary>
    public RandomAlertView? randomAlertView;

    /// <summary>Builds the page over its parent (632 × 544).</summary>
    public static RandomView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("RandomView", parent);
        var page = root.Transform;
        var header = CostumePageHeader.Create(runtime, page);
        var scroll = Project.Domain.Collections.ItemCollection.Instance.FindItemIcon((int)Project.Enums.ItemType.Scroll);
        var fundsIcon = Ui.CreateImage("ScrollIcon", page, scroll);
        fundsIcon.RectTransform.At(262, 92, 34, 34);
        fundsIcon.PreserveAspect = true;
        var funds = CostumeWidgets.Label(page, "Funds", "", 302, 90, 300, 38, 24, bold: true);
        var rows = new MountStatItem[StatRows];
        for (var i = 0; i < rows.Length; i++) rows[i] = MountStatItem.Create(runtime, page, 16, 146 + i * 68, 600, 60);
        var hint = CostumeWidgets.Label(page, "Hint", CostumeWidgets.Text("Costume_Lock_Hint"), 16, 418, 600, 28, 20, TextAnchor.MiddleCenter);
        hint.Color = new Color(0.45f, 0.35f, 0.3f);
        var costIcon = Ui.CreateImage("CostIcon", page, scroll);
        costIcon.RectTransform.At(236, 470, 40, 40);
        costIcon.PreserveAspect = true;
        var cost = CostumeWidgets.Label(page, "Cost", "", 282, 452, 100, 76, 30, bold: true);
        var random = MenuButtons.Create(runtime, page, "Random", CostumeWidgets.Text("Costume_Reroll"), 394, 452, 226, 76, "art/ui/button_green", 28);
        return root.GameObject.AddComponent(new RandomView
        {
            header = header, fundsText = funds, statItems = rows, randomCostText = cost, randomButton = random,
        });
    }

    /// <inheritdoc />
    public override void Initialize()
    {
        presenter = new RandomPresenter(this);
        header.closeButton.OnClick.AddListener(() => onClose?.Invoke());
        header.prevOrderButton.OnClick.AddListener(() => SelectCostume(selectedCostumeIndex - 1));
        header.nextOrderButton.OnClick.AddListener(() => SelectCostume(selectedCostumeIndex + 1));
        for (var i = 0; i < statItems.Length; i++)
        {
            var slot = i;
            statItems[i].onClick = () => OnSelectStatItem(slot);
        }
        randomButton?.OnClick.AddListener(() => presenter.TryRandomOptionStats(selectedCostumeIndex));
    }

    /// <summary>A slot row was pressed: toggle its lock.</summary>
    public void OnSelectStatItem(int index) => presenter?.ToggleOptionStatLockState(selectedCostumeIndex, index);

    /// <inheritdoc />
    public void SelectCostume(int index)
    {
        presenter?.SelectCostume(index);
    }

    /// <inheritdoc />
    public override void Refresh() => presenter?.Refresh();

    /// <inheritdoc />
    public override void SetChanged() => onChanged?.Invoke();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (randomAlertView.Exists()) randomAlertView!.GameObject.Destroy();
    }

    /// <summary>Previous and next follow the position; the tab hears of the costume shown.</summary>
    public void SetCostumeOrder(int order, int minOrder, int maxOrder)
    {
        selectedCostumeIndex = order;
        header.SetOrder(order, minOrder, maxOrder);
        onSelectCostume?.Invoke(order);
    }

    /// <summary>Icon, frame, name in the tier colour and level.</summary>
    public void SetCostumeInitial(Sprite? icon, int tier, string? label, int level)
    {
        header.SetInitial(icon, tier, label);
        header.SetLevel(level);
        header.mountedImage.GameObject.SetActive(false);
    }

    /// <summary>The worn mark.</summary>
    public void SetCostumeMounted(bool mounted) => header.mountedImage.GameObject.SetActive(mounted);

    /// <summary>A slot row's stat.</summary>
    public void SetOptionStat(int index, string label, string stat, string unit) => statItems[index].SetStat(label, stat, unit);

    /// <summary>Whether a slot row holds a slot.</summary>
    public void SetOptionStatInteractable(int index, bool interactable) => statItems[index].SetInteractable(interactable);

    /// <summary>Shows the lock of a slot row.</summary>
    public void SetOptionStatLocked(int index) => statItems[index].SetLocked();

    /// <summary>Hides the lock of a slot row.</summary>
    public void SetOptionStatUnlocked(int index) => statItems[index].SetUnlocked();

    /// <summary>The cost and whether the re-roll can be pressed, on the page and on an open warning.</summary>
    public void SetRandomCost(string cost, bool interactable)
    {
        if (randomCostText != null) randomCostText.Text = cost;
        if (randomButton != null) randomButton.Interactable = interactable;
        if (randomAlertView.Exists())
        {
            randomAlertView!.SetCost(cost);
            randomAlertView.SetRandomButtonInteractable(interactable);
        }
    }

    /// <summary>Shows or hides the re-roll button and its cost.</summary>
    public void SetRandomButtonVisible(bool visible)
    {
        randomButton?.GameObject.SetActive(visible);
        randomCostText?.GameObject.SetActive(visible);
        var icon = Transform.Find("CostIcon");
        icon?.GameObject.SetActive(visible);
    }

    /// <summary>Opens the warning before a re-roll that would replace a high slot.</summary>
    public void SetRandomAlert(int index, string description)
    {
        if (randomAlertView.Exists()) randomAlertView!.GameObject.Destroy();
        var alert = randomAlertView = RandomAlertView.Create(Runtime, Transform);
        void Close()
        {
            if (alert.Exists()) alert.GameObject.Destroy();
            if (randomAlertView == alert) randomAlertView = null;
        }
        alert.onRandom = () =>
        {
            Close();
            presenter?.RandomOptionStats(index);
        };
        alert.onCancel = Close;
        alert.SetDescription(description);
        MenuPopups.Open(Runtime, alert.GameObject, Close);
    }

    /// <summary>The scrolls held.</summary>
    public void SetInventory(string text)
    {
        if (fundsText != null) fundsText.Text = CostumeWidgets.Text("Costume_Scrolls") + " " + text;
    }

    /// <summary>The number of slot rows.</summary>
    public int GetStatAmount() => statItems.Length;

    /// <summary>The costume shown.</summary>
    public int GetSelectedCostumeIndex() => selectedCostumeIndex;
}

/// <summary>The warning before a re-roll: which high options would go, the cost, re-roll anyway or cancel.</summary>
public sealed class RandomAlertView : Component
{
    /// <summary>Re-roll anyway.</summary>
    public Action? onRandom;

    /// <summary>Cancel.</summary>
    public Action? onCancel;

    /// <summary>Re-rolls.</summary>
    public Button? randomButton;

    /// <summary>Cancels.</summary>
    public Button? cancelButton;

    /// <summary>The high options.</summary>
    public TextLabel? descriptionText;

    /// <summary>The cost.</summary>
    public TextLabel? costText;

    /// <summary>Builds the popup over the canvas.</summary>
    public static RandomAlertView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("RandomAlertView", parent);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, CostumeWidgets.Text("Costume_Reroll_Warning_Title"), 40, 420, 552, 440, 64, 30, 22, 52);
        close.GameObject.SetActive(false);
        var p = panel.Transform;
        var warning = CostumeWidgets.Lines(p, "Warning", 30, 100, 492, 80, 24, TextAnchor.MiddleCenter);
        warning.Wrap = HorizontalWrap.Wrap;
        warning.Text = CostumeWidgets.Text("Costume_Reroll_Warning");
        var description = CostumeWidgets.Label(p, "Description", "", 30, 186, 492, 60, 26, TextAnchor.MiddleCenter, bold: true);
        description.Color = Color.Parse("#B3261E");
        var cost = CostumeWidgets.Label(p, "Cost", "", 30, 252, 492, 44, 24, TextAnchor.MiddleCenter);
        var cancel = MenuButtons.Create(runtime, p, "Cancel", CostumeWidgets.Text("Costume_Cancel"), 40, 320, 220, 76, "art/ui/button_red", 28);
        var random = MenuButtons.Create(runtime, p, "Random", CostumeWidgets.Text("Costume_Reroll"), 292, 320, 220, 76, "art/ui/button_green", 28);
        return root.GameObject.AddComponent(new RandomAlertView
        {
            randomButton = random, cancelButton = cancel, descriptionText = description, costText = cost,
        });
    }

    /// <inheritdoc />
    protected override void Start()
    {
        randomButton?.OnClick.AddListener(() => onRandom?.Invoke());
        cancelButton?.OnClick.AddListener(() => onCancel?.Invoke());
    }

    /// <summary>The high options.</summary>
    public void SetDescription(string text)
    {
        if (descriptionText != null) descriptionText.Text = text;
    }

    /// <summary>The cost.</summary>
    public void SetCost(string text)
    {
        if (costText != null) costText.Text = CostumeWidgets.Text("Costume_Reroll_Cost") + " " + text;
    }

    /// <summary>Whether the re-roll can be pressed.</summary>
    public void SetRandomButtonInteractable(bool interactable)
    {
        if (randomButton != null) randomButton.Interactable = interactable;
    }
}
