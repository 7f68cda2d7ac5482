/*
 * Shows one helper's awakening offer and passes button clicks on to its owner; it decides no rule
 * itself. Create builds the widgets, hands them to the component and returns it with most labels
 * still empty. Fill then writes a data snapshot into those widgets and switches between the offer
 * and the awakened form. It can run again for another helper, because it sets each visibility flag
 * both ways. Clicks reach the owner through the two callback fields.
 */
using Project.Domain.Collections;
using Project.Presentation.Menu.Inventories.Helpers;
using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Inventories.Helpers;

/// <summary>
/// The awakening popup: the helper, its maximum level now ▶ awakened, both crystal costs (red when short), the
/// success rate and the awake button; an awakened helper shows only its awakened maximum.
/// </summary>
public sealed class HelperAwakeningPopup : Component
{
    public const string AwakePicture = "art/ui/button_green";

    public Action? onCloseButtonClick;
    public Action? onAwakeButtonClick;
    public Button? closeButton;
    public TextLabel? labelText;
    public Image? tierImage;
    public TextLabel? levelText;
    public Image? iconImage;
    public TextLabel? normalMaxLevelText;
    public TextLabel? awakeMaxLevelText;
    /// <summary>
    /// Holds a text label showing ▶, not an image, in spite of the name.
    /// </summary>
    public TextLabel? levelArrowImage;
    public GameObject? costContainer;
    public TextLabel? holyCrystalCostText;
    public TextLabel? braveCrystalCostText;
    public TextLabel? successRateText;
    public TextLabel? awakenedText;
    public Button? awakeButton;
    public Image? awakeButtonImage;

    /// <summary>
    /// Both buttons must be assigned before this runs, since a button that is still null gets no
    /// listener here.
    /// </summary>
    protected override void Awake()
    {
        // The lambda reads the callback at click time, so an owner may set or replace it after
        // Create; while it is null, a click does nothing.
        closeButton?.OnClick.AddListener(() => onCloseButtonClick?.Invoke());
        awakeButton?.OnClick.AddListener(() => onAwakeButtonClick?.Invoke());
    }

    /// <summary>Fills the popup for one helper, in the awakened form once it is awakened.</summary>
    public void Fill(AwakeningPopupData data)
    {
        if (labelText != null) labelText.Text = HelperUi.TierName(data.Name, data.Tier);
        if (tierImage != null) tierImage.Sprite = HelperUi.TierFrame(Runtime, data.Tier);
        if (iconImage != null) iconImage.Sprite = ItemCollection.Instance.FindItemIcon(data.HelperId);
        if (levelText != null) levelText.Text = $"Lv.{data.Level}";
        if (awakeMaxLevelText != null) awakeMaxLevelText.Text = $"MAX Lv.{data.AwakeMaxLevel}";
        if (normalMaxLevelText != null) normalMaxLevelText.Text = $"MAX Lv.{data.NormalMaxLevel}";
        // The normal maximum and the arrow only make sense as a "now ▶ awakened" pair, so both go
        // once the helper is awakened.
        normalMaxLevelText?.GameObject.SetActive(!data.Awakened);
        levelArrowImage?.GameObject.SetActive(!data.Awakened);
        if (awakeMaxLevelText != null)
        {
            // With its partners hidden the label moves to the middle: 130 + 260 / 2 = 260, the
            // same centre as the name label (20 + 480 / 2). Otherwise it returns to 300, right of
            // the arrow.
            awakeMaxLevelText.RectTransform.At(data.Awakened ? 130 : 300, 300, 260, 44);
            awakeMaxLevelText.Alignment = data.Awakened ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        }
        costContainer?.SetActive(!data.Awakened);
        awakeButton?.GameObject.SetActive(!data.Awakened);
        awakenedText?.GameObject.SetActive(data.Awakened);
        // The awakened form hides the costs and the button, so their old content may stay until
        // the next fill that shows them.
        if (!data.Awakened)
        {
            SetCost(holyCrystalCostText, data.HolyCost, data.HolyShort);
            SetCost(braveCrystalCostText, data.BraveCost, data.BraveShort);
            // Button and image are needed together, because the pressable state is applied to
            // both.
            if (awakeButton != null && awakeButtonImage != null)
                HelperUi.SetPressable(Runtime, awakeButton, awakeButtonImage, AwakePicture, data.Affordable);
        }
        // Written in both forms, as nothing here hides the rate label; RateText alone decides what
        // an awakened helper shows.
        if (successRateText != null) successRateText.Text = data.RateText;
    }

    private static void SetCost(TextLabel? text, string cost, bool isShort)
    {
        if (text == null) return;
        text.Text = cost;
        // White is set back explicitly because the label is reused; otherwise a cost once marked
        // short would keep that colour after the crystals suffice.
        text.Color = isShort ? HelperUi.Short : Color.White;
    }

    public static HelperAwakeningPopup Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("Helper Awakening Popup", parent);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, HelperUi.Text("Helper_Awake_Title"), 90, 330, 520, 600,
            headerHeight: 60, titleSize: 30, closeTop: 16, closeSize: 52);
        BattleWidgets.Picture(runtime, panel.Transform, "Backdrop", "art/ui/panel_dark", 14, 84, 492, 500);
        var frame = BattleWidgets.Picture(runtime, panel.Transform, "Tier", "art/ui/frames/ItemFrame_1", 200, 96, 120, 120);
        var icon = Ui.CreateImage("Icon", frame.Transform);
        icon.RectTransform.At(16, 16, 88, 88);
        icon.PreserveAspect = true;
        var name = BattleWidgets.Text(panel.Transform, "Name", "", 20, 222, 480, 36, 30, TextAnchor.MiddleCenter, bold: true);
        var level = BattleWidgets.Text(panel.Transform, "Level", "", 20, 258, 480, 30, 22, TextAnchor.MiddleCenter);
        // The box runs from -40 to 220 and aligns right, so its text ends just before the arrow at
        // 230, however many digits the level has.
        var normal = BattleWidgets.Text(panel.Transform, "Normal Max", "", -40, 300, 260, 44, 28, TextAnchor.MiddleRight, bold: true);
        var arrow = BattleWidgets.Text(panel.Transform, "Arrow", "▶", 230, 300, 60, 44, 26, TextAnchor.MiddleCenter, Color.Parse("#FFE819"));
        var awake = BattleWidgets.Text(panel.Transform, "Awake Max", "", 300, 300, 260, 44, 28, TextAnchor.MiddleLeft, Color.Parse("#FFE819"), bold: true);
        // One parent for both pictures and both amounts lets Fill hide the whole row with a single
        // call.
        var costs = Ui.CreateElement("Costs", panel.Transform).At(60, 360, 400, 60);
        BattleWidgets.Picture(runtime, costs.Transform, "Holy", "art/icons/goods/PurityCrystal_10004", 0, 4, 52, 52);
        var holy = BattleWidgets.Text(costs.Transform, "Holy Cost", "", 58, 0, 130, 60, 28, bold: true);
        BattleWidgets.Picture(runtime, costs.Transform, "Brave", "art/icons/goods/CourageCrystal_10005", 210, 4, 52, 52);
        var brave = BattleWidgets.Text(costs.Transform, "Brave Cost", "", 268, 0, 130, 60, 28, bold: true);
        var rate = BattleWidgets.Text(panel.Transform, "Rate", "", 20, 428, 480, 36, 24, TextAnchor.MiddleCenter);
        // Occupies 380 to 424, over the cost row's 360 to 420, so the two must not be visible
        // together; Fill activates one or the other.
        var done = BattleWidgets.Text(panel.Transform, "Awakened", HelperUi.Text("Helper_Awake_Done"), 20, 380, 480, 44, 30,
            TextAnchor.MiddleCenter, Color.Parse("#FFE819"), bold: true);
        var (button, image, _) = HelperUi.Button(runtime, panel.Transform, "Awake", AwakePicture, HelperUi.Text("Helper_Awaken"), 140, 490, 240, 70, 30);
        var popup = new HelperAwakeningPopup
        {
            closeButton = close, labelText = name, tierImage = frame, levelText = level, iconImage = icon, normalMaxLevelText = normal,
            awakeMaxLevelText = awake, levelArrowImage = arrow, costContainer = costs.GameObject, holyCrystalCostText = holy,
            braveCrystalCostText = brave, successRateText = rate, awakenedText = done, awakeButton = button, awakeButtonImage = image,
        };
        // Added only after the initializer has filled the fields, so the buttons are already there
        // when Awake attaches its listeners.
        root.GameObject.AddComponent(popup);
        return popup;
    }
}
