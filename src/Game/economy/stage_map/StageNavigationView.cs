using Project.Domain.Charts;
using Project.Presentation.Menu.StageNavigations;
using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.StageNavigations;

/// <summary>The theme header: label, thumbnail and the previous and next buttons, disabled at the ends.</summary>
public sealed class ThemePanel : Component
{
    /// <summary>The theme label.</summary>
    public TextLabel? labelText;

    /// <summary>Pages back.</summary>
    public Button? prevButton;

    /// <summary>Pages on.</summary>
    public Button? nextButton;

    /// <summary>The theme's picture.</summary>
    public Image? thumbnailImage;

    /// <summary>One picture per theme, by 0-based index.</summary>
    public Sprite?[] thumbnails = [];

    /// <summary>The theme shown (0-based) and the last one.</summary>
    public int index, maxIndex;

    /// <summary>Asked to show the theme at an index.</summary>
    public Action<int>? onMove;

    /// <summary>Binds the two buttons.</summary>
    public void Bind()
    {
        prevButton?.OnClick.AddListener(() => onMove?.Invoke(Math.Max(index - 1, 0)));
        nextButton?.OnClick.AddListener(() => onMove?.Invoke(Math.Min(index + 1, maxIndex)));
    }

    /// <summary>The label.</summary>
    public void SetLabel(string label)
    {
        if (labelText != null) labelText.Text = label;
    }

    /// <summary>The index, the thumbnail and which buttons work.</summary>
    public void SetIndex(int index, int maxIndex)
    {
        this.index = index;
        this.maxIndex = maxIndex;
        if (thumbnailImage != null && index < thumbnails.Length) thumbnailImage.Sprite = thumbnails[index];
        if (prevButton != null) prevButton.Interactable = index > 0;
        if (nextButton != null) nextButton.Interactable = index < maxIndex;
    }

    /// <summary>The theme shown (0-based).</summary>
    public int GetIndex() => index;
}

/// <summary>One icon with a tier line under it, and optional rating stars.</summary>
public sealed class RewardItem : Component
{
    /// <summary>The icon.</summary>
    public Image? iconImage;

    /// <summary>The tier label.</summary>
    public TextLabel? tierText;

    /// <summary>The rating stars.</summary>
    public Image[] ratingImages = [];

    /// <summary>The value line (drop popup only).</summary>
    public TextLabel? valueText;

    /// <summary>Sets the icon.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage == null) return;
        iconImage.Sprite = icon;
        iconImage.Color = icon == null ? Color.Clear : Color.White;
    }

    /// <summary>Sets the tier text and colour.</summary>
    public void SetTier(string text, Color color)
    {
        if (tierText == null) return;
        tierText.Text = text;
        tierText.Color = color;
    }

    /// <summary>Shows the first <paramref name="rating"/> stars.</summary>
    public void SetRating(int rating)
    {
        for (var i = 0; i < ratingImages.Length; i++) ratingImages[i].GameObject.SetActive(i < rating);
    }

    /// <summary>Sets the value line.</summary>
    public void SetValue(string value)
    {
        if (valueText != null) valueText.Text = value;
    }
}

/// <summary>A stage row: label, drop icons, and the info and move buttons.</summary>
public sealed class StageLocationItem : Component
{
    /// <summary>Moves there.</summary>
    public Button? moveButton;

    /// <summary>Opens the drop popup.</summary>
    public Button? infoButton;

    /// <summary>The stage label.</summary>
    public TextLabel? labelText;

    /// <summary>The drop list.</summary>
    public ScrollRect? rewardList;

    /// <summary>The drops made so far.</summary>
    public readonly List<RewardItem> rewardItems = [];
}

/// <summary>The stage map over the battle: the theme pages, their stage rows and the drop popup.</summary>
public sealed class StageNavigationView : MenuView, IStageNavigationView
{
    /// <summary>Height of one stage row.</summary>
    public const float RowHeight = 170f;

    /// <summary>Top of the stage list within the menu.</summary>
    public const float ListTop = 168f;

    /// <summary>Canvas centre of a shown row's move button (the list scrolled to the top).</summary>
    public static System.Numerics.Vector2 MoveButtonCenter(int row) =>
        new(20 + 436 + 70, Presentation.GamePlay.GamePlaySceneLayout.MenuTop + ListTop + row * RowHeight + 84 + 30);

    /// <summary>Canvas centre of a shown row's info button (the list scrolled to the top).</summary>
    public static System.Numerics.Vector2 InfoButtonCenter(int row) =>
        new(20 + 436 + 70, Presentation.GamePlay.GamePlaySceneLayout.MenuTop + ListTop + row * RowHeight + 10 + 30);

    /// <summary>The close button.</summary>
    public Button? closeButton;

    /// <summary>The theme header.</summary>
    public ThemePanel? themePanel;

    /// <summary>The stage list.</summary>
    public ScrollRect? stageList;

    /// <summary>The stage rows made so far.</summary>
    public readonly List<StageLocationItem> stageLocationItems = [];

    /// <summary>The open drop popup, or null.</summary>
    public StageInfoPopup? stageInfoPopup;

    /// <summary>The presenter.</summary>
    public StageNavigationPresenter? presenter;

    /// <inheritdoc />
    public override void Initialize()
    {
        // The frame has put the menu in its container by now; placing it here keeps it from showing a frame elsewhere.
        LowerMenuArea.Place(this);
        closeButton?.OnClick.AddListener(() => onClose?.Invoke());
        if (themePanel != null)
        {
            themePanel.Bind();
            themePanel.onMove = OnThemePanelMove;
        }
        presenter = new StageNavigationPresenter(this);
    }

    /// <inheritdoc />
    public override void Refresh() { }

    /// <inheritdoc />
    protected override void Start() => LowerMenuArea.Place(this);

    /// <summary>A theme button: show the theme at that index.</summary>
    public void OnThemePanelMove(int index) => presenter?.SelectTheme(index);

    /// <summary>A row's move button.</summary>
    public void OnStageLocationItemMoveButtonClick(int index) => presenter?.SelectStage(themePanel?.GetIndex() ?? 0, index);

    /// <summary>A row's info button.</summary>
    public void OnStageLocationItemInfoButtonClick(int index) => presenter?.SelectStageInfo(themePanel?.GetIndex() ?? 0, index);

    /// <inheritdoc />
    public void SetTheme(string label, int index, int maxIndex)
    {
        themePanel?.SetLabel(label);
        themePanel?.SetIndex(index, maxIndex);
    }

    /// <inheritdoc />
    public void SetStageAmount(int amount)
    {
        while (stageLocationItems.Count < amount) stageLocationItems.Add(CreateRow(stageLocationItems.Count));
        for (var i = 0; i < stageLocationItems.Count; i++) stageLocationItems[i].GameObject.SetActive(i < amount);
        if (stageList != null) stageList.VerticalNormalizedPosition = 1f;
    }

    /// <inheritdoc />
    public void SetStageLabel(int index, string label)
    {
        if (stageLocationItems[index].labelText is { } text) text.Text = label;
    }

    /// <inheritdoc />
    public void SetStageRewardAmount(int index, int amount)
    {
        var row = stageLocationItems[index];
        while (row.rewardItems.Count < amount) row.rewardItems.Add(CreateReward(row.rewardList!.Content!.Transform, 64f, 0, false));
        for (var i = 0; i < row.rewardItems.Count; i++) row.rewardItems[i].GameObject.SetActive(i < amount);
        if (row.rewardList != null) row.rewardList.HorizontalNormalizedPosition = 0f;
    }

    /// <inheritdoc />
    public void SetStageReward(int stageIndex, int rewardIndex, Sprite? icon, string tierText, Color tierColor)
    {
        var item = stageLocationItems[stageIndex].rewardItems[rewardIndex];
        item.SetIcon(icon);
        item.SetTier(tierText, tierColor);
    }

    /// <inheritdoc />
    public void SetStageSelected() => Runtime.Scenes.Load(Project.Presentation.Battle.BattleView.GamePlayScene);

    /// <inheritdoc />
    public void SetStageInfoVisible(bool visible)
    {
        if (!visible) return;
        var popup = StageInfoPopup.Create(Runtime, Transform.Parent ?? Transform);
        MenuPopups.Open(this, popup, () =>
        {
            if (stageInfoPopup == popup) stageInfoPopup = null;
        });
        stageInfoPopup = popup;
    }

    /// <inheritdoc />
    public void SetStageInfoLabel(string label) => stageInfoPopup?.SetLabel(label);

    /// <inheritdoc />
    public void SetStageInfoRewardGroupAmount(int amount) => stageInfoPopup?.SetRewardGroupAmount(amount);

    /// <inheritdoc />
    public void SetStageInfoRewardGroupLabel(int index, string label) => stageInfoPopup?.SetRewardGroupLabel(index, label);

    /// <inheritdoc />
    public void SetStageInfoRewardGroupRate(int index, string? rate) => stageInfoPopup?.SetRewardGroupRate(index, rate);

    /// <inheritdoc />
    public void SetStageInfoRewardAmount(int index, int amount) => stageInfoPopup?.SetRewardAmount(index, amount);

    /// <inheritdoc />
    public void SetStageInfoReward(int groupIndex, int rewardIndex, Sprite? icon, string tierText, Color tierColor, int rating, string value) =>
        stageInfoPopup?.SetReward(groupIndex, rewardIndex, icon, tierText, tierColor, rating, value);


    private StageLocationItem CreateRow(int index)
    {
        var content = stageList!.Content!.Transform;
        var back = BattleWidgets.Picture(Runtime, content, $"Stage {index + 1}", "art/ui/panel_dark", 0, 0, 592, RowHeight - 10);
        var label = BattleWidgets.Text(back.Transform, "Label", "", 18, 8, 400, 40, 26, bold: true);
        var info = TextButton(back.Transform, "Info", StringDetailChart.GetText("Menu_Map_Info"), "art/ui/button_blue", 436, 10, 140, 60);
        var move = TextButton(back.Transform, "Move", StringDetailChart.GetText("Menu_Map_Move"), "art/ui/button_green", 436, 84, 140, 60);
        var listArea = Ui.CreateElement("Drops", back.Transform);
        listArea.At(14, 50, 410, 96);
        var list = Ui.CreateScrollView("Drop List", listArea.Transform, vertical: false, spacing: 6f);
        var row = back.GameObject.AddComponent(new StageLocationItem { labelText = label, infoButton = info, moveButton = move, rewardList = list });
        move.OnClick.AddListener(() => OnStageLocationItemMoveButtonClick(index));
        info.OnClick.AddListener(() => OnStageLocationItemInfoButtonClick(index));
        return row;
    }

    /// <summary>A reward cell: icon with its tier line and, when asked, four stars and a value line.</summary>
    internal static RewardItem CreateReward(Transform parent, float size, int stars, bool value)
    {
        var runtime = parent.GameObject.Runtime!;
        var cell = Ui.CreateElement("Reward", parent);
        cell.At(0, 0, value ? 100 : size, value ? 150 : size + 30);
        var slot = BattleWidgets.Picture(runtime, cell.Transform, "Slot", "art/ui/slot", value ? (100 - size) / 2 : 0, 0, size, size);
        var icon = Ui.CreateImage("Icon", slot.Transform);
        icon.RectTransform.At(6, 6, size - 12, size - 12);
        icon.RaycastTarget = false;
        var tier = BattleWidgets.Text(cell.Transform, "Tier", "", -10, size, (value ? 100 : size) + 20, 28, 20, TextAnchor.MiddleCenter, bold: true);
        var images = new Image[stars];
        for (var i = 0; i < stars; i++)
        {
            images[i] = Ui.CreateImage($"Star {i + 1}", slot.Transform, color: Color.Parse("#FFD23F"));
            images[i].RectTransform.At(4 + i * 15, size - 18, 12, 12);
            images[i].GameObject.SetActive(false);
        }
        var valueText = value ? BattleWidgets.Text(cell.Transform, "Value", "", -20, size + 28, 140, 30, 22, TextAnchor.MiddleCenter, bold: true) : null;
        return cell.GameObject.AddComponent(new RewardItem { iconImage = icon, tierText = tier, ratingImages = images, valueText = valueText });
    }

    /// <summary>A button on a skin picture with a centred caption.</summary>
    internal static Button TextButton(Transform parent, string name, string caption, string picture, float x, float y, float w, float h)
        => BattleWidgets.SkinButton(parent.GameObject.Runtime!, parent, name, picture, caption, x, y, w, h, 26, BattleWidgets.Ink, captionName: "Label").Button;

    /// <summary>Builds the map under a parent.</summary>
    public static StageNavigationView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("StageNavigationView", parent);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, StringDetailChart.GetText("Menu_Map_Title"), 0, 0,
            LowerMenuArea.Width, LowerMenuArea.Height, headerHeight: 64, titleSize: 32, closeTop: 22, closeSize: 52);

        var prev = TextButton(panel.Transform, "Previous", "<", "art/ui/button_yellow", 20, 92, 64, 64);
        var thumb = Ui.CreateImage("Thumbnail", panel.Transform);
        thumb.RectTransform.At(94, 92, 100, 64);
        var label = BattleWidgets.Text(panel.Transform, "Theme", "", 204, 92, 334, 64, 30, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var next = TextButton(panel.Transform, "Next", ">", "art/ui/button_yellow", 548, 92, 64, 64);
        var thumbnails = Enumerable.Range(1, MapListChart.Instance.GetAll()[^1].themeNo)
            .Select(t => (Sprite?)BattleSkin.Sprite(runtime, $"art/ground/Theme_{t}")).ToArray();
        var themePanel = panel.GameObject.AddComponent(new ThemePanel
        {
            labelText = label, prevButton = prev, nextButton = next, thumbnailImage = thumb, thumbnails = thumbnails,
        });

        var listArea = Ui.CreateElement("Stages", panel.Transform);
        listArea.At(20, ListTop, 592, LowerMenuArea.Height - ListTop - 20);
        var list = Ui.CreateScrollView("Stage List", listArea.Transform, spacing: 10f);
        return root.GameObject.AddComponent(new StageNavigationView
        {
            closeButton = close, themePanel = themePanel, stageList = list,
        });
    }
}

/// <summary>The drop popup of one stage: a group per drop kind with its items, chances and counts.</summary>
public sealed class StageInfoPopup : MenuView
{
    /// <summary>The close button.</summary>
    public Button? closeButton;

    /// <summary>The title.</summary>
    public TextLabel? labelText;

    /// <summary>Where the groups go.</summary>
    public Transform? rewardGroupContainer;

    /// <summary>The groups made for this popup.</summary>
    public readonly List<StageInfoRewardGroup> rewardGroups = [];

    /// <inheritdoc />
    public override void Initialize() { }

    /// <inheritdoc />
    public override void Refresh() { }

    /// <summary>The title.</summary>
    public void SetLabel(string label)
    {
        if (labelText != null) labelText.Text = label;
    }

    /// <summary>Makes that many groups.</summary>
    public void SetRewardGroupAmount(int amount)
    {
        while (rewardGroups.Count < amount) rewardGroups.Add(StageInfoRewardGroup.Create(rewardGroupContainer!, rewardGroups.Count));
        for (var i = 0; i < rewardGroups.Count; i++) rewardGroups[i].GameObject.SetActive(i < amount);
    }

    /// <summary>A group's title.</summary>
    public void SetRewardGroupLabel(int index, string label) => rewardGroups[index].SetLabel(label);

    /// <summary>A group's chance, or null to hide it.</summary>
    public void SetRewardGroupRate(int index, string? rate) => rewardGroups[index].SetRate(rate);

    /// <summary>How many items a group shows.</summary>
    public void SetRewardAmount(int index, int amount) => rewardGroups[index].SetRewardAmount(amount);

    /// <summary>One item of a group.</summary>
    public void SetReward(int groupIndex, int rewardIndex, Sprite? icon, string tierText, Color tierColor, int rating, string value)
    {
        var item = rewardGroups[groupIndex].items[rewardIndex];
        item.SetIcon(icon);
        item.SetTier(tierText, tierColor);
        item.SetRating(rating);
        item.SetValue(value);
    }

    /// <summary>Builds the popup under a parent (the modal layer takes it over when opened).</summary>
    public static StageInfoPopup Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("StageInfoPopup", parent);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, StringDetailChart.GetText("Menu_Map_Drops"), 40, 180, 560, 940,
            headerHeight: 64, titleSize: 30, closeTop: 22, closeSize: 52);
        var label = BattleWidgets.Text(panel.Transform, "Stage", "", 30, 94, 500, 50, 30, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var area = Ui.CreateElement("Groups", panel.Transform);
        area.At(24, 150, 512, 770);
        var list = Ui.CreateScrollView("Group List", area.Transform, spacing: 8f);
        var popup = root.GameObject.AddComponent(new StageInfoPopup { closeButton = close, labelText = label, rewardGroupContainer = list.Content!.Transform });
        close.OnClick.AddListener(() => popup.onClose?.Invoke());
        return popup;
    }
}

/// <summary>One drop group of the popup: title, chance and items.</summary>
public sealed class StageInfoRewardGroup : Component
{
    /// <summary>Items per line.</summary>
    public const int PerLine = 5;

    /// <summary>The title.</summary>
    public TextLabel? labelText;

    /// <summary>The group's chance.</summary>
    public TextLabel? rateText;

    /// <summary>Where the items go.</summary>
    public Transform? itemContainer;

    /// <summary>The items made for this group.</summary>
    public readonly List<RewardItem> items = [];

    /// <summary>The title.</summary>
    public void SetLabel(string label)
    {
        if (labelText != null) labelText.Text = label;
    }

    /// <summary>The chance, hidden when null.</summary>
    public void SetRate(string? rate)
    {
        if (rateText == null) return;
        rateText.GameObject.SetActive(rate != null);
        rateText.Text = rate ?? "";
    }

    /// <summary>Makes and shows that many items, four to a line.</summary>
    public void SetRewardAmount(int amount)
    {
        while (items.Count < amount)
        {
            var item = StageNavigationView.CreateReward(itemContainer!, 72f, StageNavigationPresenter.Ratings, true);
            var n = items.Count;
            item.GameObject.GetRect().At(6 + n % PerLine * 101, n / PerLine * 150, 100, 144);
            items.Add(item);
        }
        for (var i = 0; i < items.Count; i++) items[i].GameObject.SetActive(i < amount);
        var lines = (amount + PerLine - 1) / PerLine;
        var rect = GameObject.GetRect();
        rect.SetSize(rect.Rect.Size with { Y = 56 + lines * 150 });
    }

    internal static StageInfoRewardGroup Create(Transform parent, int index)
    {
        var runtime = parent.GameObject.Runtime!;
        var back = BattleWidgets.Picture(runtime, parent, $"Group {index + 1}", "art/ui/panel_dark", 0, 0, 512, 212);
        var label = BattleWidgets.Text(back.Transform, "Label", "", 14, 6, 330, 44, 26, bold: true);
        var rate = BattleWidgets.Text(back.Transform, "Rate", "", 340, 6, 158, 44, 24, TextAnchor.MiddleRight, Color.Parse("#FFD23F"), bold: true);
        var items = Ui.CreateElement("Items", back.Transform);
        items.At(0, 56, 512, 156);
        return back.GameObject.AddComponent(new StageInfoRewardGroup { labelText = label, rateText = rate, itemContainer = items.Transform });
    }
}
