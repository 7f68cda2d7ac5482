using Project.Domain.Charts;
using Project.Presentation.Menu.Contents;
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu.StageNavigations;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Contents;

/// <summary>One floor row: its label, its monsters with their counts and the cleared mark.</summary>
public sealed class TombItem : Component
{
    /// <summary>The floor label.</summary>
    public TextLabel? labelText;

    /// <summary>One object per monster slot.</summary>
    public GameObject[] monsterViewers = [];

    /// <summary>The monster icons, parallel to the viewers.</summary>
    public Image[] monsterIconImages = [];

    /// <summary>The monster counts, parallel to the viewers.</summary>
    public TextLabel[] monsterCountTexts = [];

    /// <summary>The cleared mark.</summary>
    public Image? completedImage;

    /// <summary>The floor label.</summary>
    public void SetFloor(string text)
    {
        if (labelText != null) labelText.Text = text;
    }

    /// <summary>Shows the first <paramref name="amount"/> monster slots.</summary>
    public void SetMonsterAmount(int amount)
    {
        for (var i = 0; i < monsterViewers.Length; i++) monsterViewers[i].SetActive(i < amount);
    }

    /// <summary>A monster's icon.</summary>
    public void SetMonsterIcon(int index, Sprite? icon) => monsterIconImages[index].Sprite = icon;

    /// <summary>A monster's count.</summary>
    public void SetMonsterCount(int index, string text) => monsterCountTexts[index].Text = text;

    /// <summary>Shows or hides the cleared mark.</summary>
    public void SetCompleted(bool completed) => completedImage?.GameObject.SetActive(completed);
}

/// <summary>The Royal Tomb menu: the floor list, the selected floor's reward, count and price, and the challenge button.</summary>
public sealed class ContentView : MenuView, IContentView
{
    /// <summary>Height of one floor row.</summary>
    public const float RowHeight = 96f;

    /// <summary>Monster slots per floor row.</summary>
    public const int MonsterSlots = 3;

    /// <summary>Grey laid over a floor button that cannot step further.</summary>
    public static readonly Color DisabledTint = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>Canvas centre of the challenge button when the menu fills the quick-menu container.</summary>
    public static readonly System.Numerics.Vector2 ChallengeButtonCenter = new(384 + 115, Project.Presentation.GamePlay.GamePlaySceneLayout.MenuTop + 530 + 32);

    /// <summary>Tint of the floor rows not selected, so the selected one stands out.</summary>
    public static readonly Color UnselectedTint = new(0.62f, 0.62f, 0.62f, 1f);

    /// <summary>The close button.</summary>
    public Button? closeButton;

    /// <summary>The floor list.</summary>
    public ScrollRect? tombList;

    /// <summary>Where the floor rows go.</summary>
    public Transform? tombItemContainer;

    /// <summary>The selected floor's reward.</summary>
    public Image? rewardIconImage;

    /// <summary>The reward count.</summary>
    public TextLabel? rewardCountText;

    /// <summary>How often the floor was challenged.</summary>
    public TextLabel? challengeCountText;

    /// <summary>The price's icon.</summary>
    public Image? challengeCostIconImage;

    /// <summary>The price.</summary>
    public TextLabel? challengeCostCountText;

    /// <summary>Challenges the selected floor.</summary>
    public Button? challengeButton;

    /// <summary>The selected floor's cleared mark.</summary>
    public Image? completedImage;

    /// <summary>Steps to the next floor down the list (hold to repeat).</summary>
    public AccelerationButton? floorDownButton;

    /// <summary>Steps to the floor above (hold to repeat).</summary>
    public AccelerationButton? floorUpButton;

    /// <summary>The presenter.</summary>
    public ContentPresenter? presenter;

    /// <summary>One row per floor.</summary>
    public readonly List<TombItem> tombItems = [];

    /// <summary>The floor shown, -1 until one is.</summary>
    public int selectedTombIndex = -1;

    /// <inheritdoc />
    public override void Initialize()
    {
        closeButton?.OnClick.AddListener(() => onClose?.Invoke());
        presenter = new ContentPresenter(this);
        if (floorDownButton != null) floorDownButton.onDown = () => OnFloorButtonClick(+1);
        if (floorUpButton != null) floorUpButton.onDown = () => OnFloorButtonClick(-1);
        challengeButton?.OnClick.AddListener(OnChallengeButtonClick);
    }

    /// <inheritdoc />
    public override void Refresh() => presenter?.Refresh();

    /// <summary>The floor shown.</summary>
    public int GetSelectedTombIndex() => selectedTombIndex;

    /// <summary>A floor button: step the selection, kept within the floors.</summary>
    public void OnFloorButtonClick(int delta)
    {
        if (presenter == null) return;
        presenter.MoveFloor(Math.Max(Math.Min(selectedTombIndex + delta, tombItems.Count - 1), 0));
    }

    /// <summary>The challenge button.</summary>
    public void OnChallengeButtonClick() => presenter?.Challenge(selectedTombIndex);

    /// <inheritdoc />
    public void SetTombAmount(int amount)
    {
        while (tombItems.Count < amount) tombItems.Add(CreateRow(tombItems.Count));
    }

    /// <inheritdoc />
    public void SetTombInitial(int index, string floor, Sprite?[] monsterIcons, string[] monsterCounts, bool completed)
    {
        var item = tombItems[index];
        item.SetFloor(floor);
        var shown = Math.Min(monsterIcons.Length, item.monsterViewers.Length);
        item.SetMonsterAmount(shown);
        for (var i = 0; i < shown; i++)
        {
            item.SetMonsterIcon(i, monsterIcons[i]);
            item.SetMonsterCount(i, monsterCounts[i]);
        }
        item.SetCompleted(completed);
    }

    /// <inheritdoc />
    public void SetSelectedTomb(int index, Sprite? rewardIcon, string rewardCount, string challengeCount, Sprite? costIcon, string costCount,
        bool challengeable, bool completed, bool floorDownEnabled, bool floorUpEnabled)
    {
        if (rewardIconImage != null) rewardIconImage.Sprite = rewardIcon;
        if (rewardCountText != null) rewardCountText.Text = rewardCount;
        if (challengeCountText != null) challengeCountText.Text = challengeCount;
        if (challengeCostIconImage != null) challengeCostIconImage.Sprite = costIcon;
        if (challengeCostCountText != null) challengeCostCountText.Text = costCount;
        if (challengeButton != null) challengeButton.Interactable = challengeable;
        floorDownButton?.SetInteractable(floorDownEnabled);
        floorUpButton?.SetInteractable(floorUpEnabled);
        completedImage?.GameObject.SetActive(completed);
        for (var i = 0; i < tombItems.Count; i++)
            if (tombItems[i].GameObject.GetComponent<Image>() is { } back) back.Color = i == index ? Color.White : UnselectedTint;
        selectedTombIndex = index;
    }

    /// <inheritdoc />
    public void SetTombListVerticalNormalizedPosition(int index)
    {
        if (tombList != null && tombItems.Count > 0) tombList.VerticalNormalizedPosition = ContentPresenter.ListPosition(index, tombItems.Count);
    }

    /// <inheritdoc />
    public void SetChanged() => onChanged?.Invoke();

    /// <inheritdoc />
    public void SetChallenge() => Runtime.Scenes.Load(Project.Presentation.Battle.BattleView.GamePlayScene);

    /// <inheritdoc />
    protected override void Update()
    {
        // The list follows the selection; the player steps with the floor buttons rather than scrolling.
        if (selectedTombIndex >= 0) SetTombListVerticalNormalizedPosition(selectedTombIndex);
    }

    private TombItem CreateRow(int index)
    {
        var back = BattleWidgets.Picture(Runtime, tombItemContainer!, $"Floor {index + 1}", "art/ui/panel_dark", 0, 0, 340, RowHeight - 8);
        back.RaycastTarget = false;
        var label = BattleWidgets.Text(back.Transform, "Label", "", 14, 0, 70, RowHeight - 8, 28, bold: true);
        var viewers = new GameObject[MonsterSlots];
        var icons = new Image[MonsterSlots];
        var counts = new TextLabel[MonsterSlots];
        for (var i = 0; i < MonsterSlots; i++)
        {
            var slot = BattleWidgets.Picture(Runtime, back.Transform, $"Monster {i + 1}", "art/ui/slot", 88 + i * 70, 6, 54, 54);
            slot.RaycastTarget = false;
            icons[i] = Ui.CreateImage("Icon", slot.Transform);
            icons[i].RectTransform.At(4, 4, 46, 46);
            icons[i].RaycastTarget = false;
            counts[i] = BattleWidgets.Text(slot.Transform, "Count", "", -8, 54, 70, 24, 20, TextAnchor.MiddleCenter, bold: true);
            viewers[i] = slot.GameObject;
        }
        var mark = BattleWidgets.Picture(Runtime, back.Transform, "Cleared", "art/ui/check_on", 292, 24, 40, 40);
        mark.RaycastTarget = false;
        return back.GameObject.AddComponent(new TombItem
        {
            labelText = label, monsterViewers = viewers, monsterIconImages = icons, monsterCountTexts = counts, completedImage = mark,
        });
    }

    private static AccelerationButton StepButton(Transform parent, string name, string caption, float x, float y)
    {
        var image = BattleWidgets.Picture(parent.GameObject.Runtime!, parent, name, "art/ui/button_yellow", x, y, 230, 60);
        BattleWidgets.Text(image.Transform, "Label", caption, 0, 0, 230, 60, 26, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var veil = Ui.CreateImage("Disabled", image.Transform, color: DisabledTint);
        veil.RaycastTarget = false;
        veil.GameObject.SetActive(false);
        var button = image.GameObject.AddComponent<AccelerationButton>();
        button.onInteractableChanged.AddListener(on => veil.GameObject.SetActive(!on));
        return button;
    }

    /// <summary>Builds the menu under the quick-menu container (632 x 680, the right-hand column left clear).</summary>
    public static ContentView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("ContentView", parent);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, StringDetailChart.GetText("Menu_Tomb_Title"), 0, 0, 632, 680,
            headerHeight: 64, titleSize: 32, closeTop: 22, closeSize: 52);

        var listArea = Ui.CreateElement("Floors", panel.Transform);
        listArea.At(20, 96, 352, 564);
        var list = Ui.CreateScrollView("Floor List", listArea.Transform, spacing: 8f);

        var side = panel.Transform;
        var up = StepButton(side, "Floor Up", "▲", 384, 96);
        var info = BattleWidgets.Picture(runtime, side, "Selected Floor", "art/ui/panel_dark", 384, 166, 230, 354);
        BattleWidgets.Text(info.Transform, "Reward Label", StringDetailChart.GetText("Menu_Tomb_Reward"), 14, 8, 200, 34, 24, bold: true);
        var rewardSlot = BattleWidgets.Picture(runtime, info.Transform, "Reward", "art/ui/slot", 14, 46, 72, 72);
        var rewardIcon = Ui.CreateImage("Icon", rewardSlot.Transform);
        rewardIcon.RectTransform.At(6, 6, 60, 60);
        var rewardCount = BattleWidgets.Text(info.Transform, "Reward Count", "", 96, 46, 120, 72, 28, bold: true);
        var mark = BattleWidgets.Picture(runtime, info.Transform, "Cleared", "art/ui/check_on", 178, 8, 40, 40);
        BattleWidgets.Text(info.Transform, "Count Label", StringDetailChart.GetText("Menu_Tomb_Count"), 14, 132, 200, 34, 24, bold: true);
        var count = BattleWidgets.Text(info.Transform, "Challenge Count", "", 14, 168, 200, 40, 28, TextAnchor.MiddleRight, bold: true);
        BattleWidgets.Text(info.Transform, "Cost Label", StringDetailChart.GetText("Menu_Tomb_Cost"), 14, 220, 200, 34, 24, bold: true);
        var costIcon = Ui.CreateImage("Cost Icon", info.Transform);
        costIcon.RectTransform.At(14, 258, 48, 48);
        var costCount = BattleWidgets.Text(info.Transform, "Cost Count", "", 70, 258, 146, 48, 28, TextAnchor.MiddleRight, bold: true);
        var challenge = StageNavigationView.TextButton(side, "Challenge", StringDetailChart.GetText("Menu_Tomb_Challenge"),
            "art/ui/button_green", 384, 530, 230, 64);
        var down = StepButton(side, "Floor Down", "▼", 384, 604);

        return root.GameObject.AddComponent(new ContentView
        {
            closeButton = close, tombList = list, tombItemContainer = list.Content!.Transform, rewardIconImage = rewardIcon,
            rewardCountText = rewardCount, challengeCountText = count, challengeCostIconImage = costIcon,
            challengeCostCountText = costCount, challengeButton = challenge, completedImage = mark, floorDownButton = down,
            floorUpButton = up,
        });
    }
}
