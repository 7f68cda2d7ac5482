/*
 * Builds the helper tab's elements in code, turns clicks into presenter calls and shows what the
 * presenter sends back through IHelperView. Initialize builds the elements first and then creates
 * the presenter, whose constructor adds the toggles and stat lines and fills them. The view keeps
 * its own selected index, which its click handlers read at the moment of the click. The awakening
 * popup is made on first opening, reused afterwards and drawn on a separate modal layer.
 * HelperScreenPoints repeats the layout's numbers as canvas positions, so a change in Build must
 * be carried over there.
 */
using Project.Domain.Collections;
using Project.UI.Battle;
using Project.UI.Menu;
using Project.UI.Menu.Inventories.Helpers;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.Inventories.Helpers;

/// <summary>
/// The helper tab: one toggle per helper, the selected helper's description, skill points, four stat lines, maximum
/// level, choose and awaken buttons, the crystals held, and the automatic-potion panel beneath. Built in code when the
/// tabbed menu makes the page.
/// </summary>
public sealed class HelperView : SubView, IHelperView
{
    /// <summary>Width of the tab's content: the quick-menu bar keeps the right-hand 88 pixels.</summary>
    public const float Width = 632f;

    /// <summary>
    /// This and the other element fields stay null until Build has run, hence the null checks in
    /// the setters.
    /// </summary>
    public DescriptionViewer? descriptionViewer;
    public GameObject? skillPointContainer;
    public TextLabel? skillPointText;
    public TextLabel? holyCrystalText;
    public TextLabel? braveCrystalText;
    public Transform? helperToggleContainer;
    public Transform? helperStatItemContainer;
    public TextLabel? helperMaxLevelText;
    public GameObject? helperMaxLevelImage;
    public Button? helperAwakeningButton;
    public HelperAwakeningPopup? helperAwakeningPopup;
    public Button? helperMountingButton;
    public GameObject? helperMountedImage;
    public PotionSettingView? potionSettingView;
    /// <summary>
    /// Position in the list equals the helper's index, so toggles must be added in order and not
    /// removed singly.
    /// </summary>
    public readonly List<HelperToggle> helperToggles = new();
    /// <summary>
    /// Position in the list equals the stat index that the presenter uses.
    /// </summary>
    public readonly List<StatItem> helperStatItems = new();
    public HelperPresenter? presenter;
    /// <summary>
    /// Mirrors the presenter's own selected index. SelectHelper sets both; changing this field
    /// alone would send clicks to a helper other than the one drawn.
    /// </summary>
    public int selectedHelperIndex;

    /// <summary>
    /// Created when the popup is first opened, and kept until the tab is destroyed.
    /// </summary>
    private ModalLayer? popupLayer;
    /// <summary>
    /// Held only while the popup is open; closing releases it and clears the field.
    /// </summary>
    private PopupCloseHandle? popupHandle;
    private bool built;

    /// <summary>The results of awakening attempts, as the log shows them.</summary>
    public string? LastAwakeningResult { get; private set; }

    public override void Initialize()
    {
        // Has to precede the presenter, whose constructor draws through this view at once. Build
        // guards itself against a second run, but the toggles, stat lines and click listeners
        // would be added again on each call of Initialize.
        Build();
        presenter = new HelperPresenter(this, new WorldRandom(Runtime));
        helperAwakeningButton?.OnClick.AddListener(OpenAwakeningPopup);
        helperMountingButton?.OnClick.AddListener(() => presenter?.MountHelper(selectedHelperIndex));
        if (potionSettingView != null)
        {
            // Set before the panel is initialised, so a change it reports is already passed on.
            // The panel is then closed and starts hidden from use until opened.
            potionSettingView.onChanged = OnPotionSettingViewChanged;
            potionSettingView.Initialize();
            potionSettingView.Close();
        }
    }

    public override void Refresh()
    {
        presenter?.Refresh();
        if (potionSettingView != null && potionSettingView.IsOpen) potionSettingView.Refresh();
    }

    public override void SetChanged()
    {
        // The intent is pushed before the listeners run, so it is already there when they react to
        // the change.
        IntentManager.Push("stats", new Intent("helper", null));
        onChanged?.Invoke();
    }

    public void OnPotionSettingViewChanged()
    {
        IntentManager.Push("stats", new Intent("potion-setting", null));
        onChanged?.Invoke();
    }

    public void SelectHelper(int index)
    {
        // The old toggle is unselected while selectedHelperIndex still points to it; after the
        // assignment the field names the new one.
        if (index < helperToggles.Count) helperToggles[selectedHelperIndex].Unselect();
        selectedHelperIndex = index;
        presenter?.SetViewHelperSelected(index);
        if (index < helperToggles.Count) helperToggles[index].Select();
    }

    /// <summary>Opens the awakening popup for the selected helper, modal over the menu and the bar.</summary>
    public void OpenAwakeningPopup()
    {
        // A second call while the popup is showing would open another close handle and lose the
        // first.
        if (IsAwakeningPopupOpen) return;
        popupLayer ??= CreatePopupLayer();
        if (helperAwakeningPopup == null)
        {
            var popup = helperAwakeningPopup = HelperAwakeningPopup.Create(Runtime, popupLayer.Transform);
            popup.onCloseButtonClick = CloseAwakeningPopup;
            // The index is read at the click, not when the popup is created, so the reused popup
            // acts on the helper selected now.
            popup.onAwakeButtonClick = () => presenter?.AwakeHelper(selectedHelperIndex);
        }
        helperAwakeningPopup.GameObject.SetActive(true);
        popupLayer.Open(helperAwakeningPopup.GameObject);
        popupHandle = PopupCloseHandle.Open(Runtime, helperAwakeningPopup.Transform, CloseAwakeningPopup);
        // Must follow the activation above: SetAwakeningPopup drops its data while the popup is
        // inactive, and a reused popup would keep showing its earlier helper.
        presenter?.PrepareToAwakeHelper(selectedHelperIndex);
    }

    /// <summary>
    /// Derived from the active flag rather than kept in a field, so it cannot disagree with what is
    /// on screen.
    /// </summary>
    public bool IsAwakeningPopupOpen => helperAwakeningPopup != null && helperAwakeningPopup.GameObject.ActiveSelf;

    public void CloseAwakeningPopup()
    {
        // The popup is hidden, not destroyed, and IsAwakeningPopupOpen is already false when the
        // layer refreshes and the handle is released. Calling this with nothing open is harmless,
        // as each step tolerates null.
        helperAwakeningPopup?.GameObject.SetActive(false);
        popupLayer?.Refresh();
        popupHandle?.Release();
        popupHandle = null;
    }

    // Popups go over the whole frame (the scene's popup layer) when there is one, so the bar is blocked too.
    private ModalLayer CreatePopupLayer()
    {
        // Without an overlay the layer hangs under the tab itself and covers no more than that
        // place in the tree allows.
        var parent = OverlayContainer.Find(Runtime)?.Transform ?? Transform;
        return Ui.CreateElement("Helper Popups", parent).GameObject.AddComponent<ModalLayer>();
    }

    /// <summary>
    /// When the layer is a child of the tab it may be gone already, which the IsAlive check allows
    /// for.
    /// </summary>
    protected override void OnDestroy()
    {
        // The popup layer may live outside the tab's own tree; it goes with the tab.
        if (popupLayer != null && popupLayer.GameObject.IsAlive) popupLayer.GameObject.Destroy();
    }

    public void SetHelperAmount(int amount)
    {
        // Adds toggles without clearing earlier ones, 104 apart: the first four start at 0, 104,
        // 208 and 312.
        for (var i = 0; i < amount; i++)
        {
            var toggle = HelperToggle.Create(Runtime, helperToggleContainer!, i, i * 104, 0);
            // The loop variable is shared by all the lambdas and would equal amount by the time of
            // a click; the copy gives each toggle its own index.
            var index = i;
            toggle.onSelected = () =>
            {
                // Selecting the current helper again is ignored, which saves a database read and a
                // redraw.
                if (index != selectedHelperIndex) SelectHelper(index);
            };
            helperToggles.Add(toggle);
        }
        // Matches the presenter, which selects index 0 at the end of its constructor without going
        // through SelectHelper.
        if (helperToggles.Count > 0) helperToggles[0].Select();
    }

    public void SetHelperStatAmount(int quantity)
    {
        for (var i = 0; i < quantity; i++)
        {
            var item = StatItem.Create(Runtime, helperStatItemContainer!, i, 0, i * 55, Width - 48);
            // Copied for the same reason as the toggle's index. The stat is fixed per line, while
            // the helper is read at the click.
            var index = i;
            item.onClick = () => presenter?.UpgradeHelperStat(selectedHelperIndex, index);
            helperStatItems.Add(item);
        }
    }

    /// <summary>
    /// The helper's id serves directly as the item id for the icon lookup.
    /// </summary>
    public void SetHelperIcon(int index, int helperId) => helperToggles[index].SetIcon(ItemCollection.Instance.FindItemIcon(helperId));

    public void SetHelperTier(int index, int tier) => helperToggles[index].SetTier(HelperUi.TierFrame(Runtime, tier));

    public void SetHelperLevel(int index, int level)
    {
        helperToggles[index].SetLevel(level);
        helperToggles[index].SetIconVisible(level > 0);
    }

    public void SetHelperMounted(int index, bool mounted) => helperToggles[index].SetMounted(mounted);

    public void SetHelperDescription(string name, int tier) => descriptionViewer?.SetDescription(name, tier);

    public void SetHelperExperience(int level, string experienceText, float fill)
    {
        descriptionViewer?.SetLevel(level);
        descriptionViewer?.SetExperiencePoint(experienceText, fill);
    }

    public void SetHelperSkillPoint(int points)
    {
        if (skillPointText != null) skillPointText.Text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetHelperSkillPointVisible(bool visible) => skillPointContainer?.SetActive(visible);

    public void SetHelperAwakeningFunds(string holy, string brave)
    {
        if (holyCrystalText != null) holyCrystalText.Text = holy;
        if (braveCrystalText != null) braveCrystalText.Text = brave;
    }

    public void SetHelperStatLabel(int index, string label) => helperStatItems[index].SetLabel(label);

    public void SetHelperStatMaxLevel(int index, int maxLevel) => helperStatItems[index].SetMaxLevel(maxLevel);

    public void SetHelperStat(int index, string current) => helperStatItems[index].SetStat(current);

    public void SetHelperStat(int index, string current, string next) => helperStatItems[index].SetStat(current, next);

    public void SetHelperStatUpgradeCostVisible(int index, bool visible) => helperStatItems[index].SetCostVisible(visible);

    public void SetHelperStatUpgradeCost(int index, int cost, int points) => helperStatItems[index].SetCost(cost, points);

    public void SetHelperMaxLevel(int maxLevel, bool visible)
    {
        // The text is set even when the box is hidden, so it is right whenever the box appears.
        if (helperMaxLevelText != null) helperMaxLevelText.Text = $"MAX Lv.{maxLevel}";
        helperMaxLevelImage?.SetActive(visible);
    }

    public void SetHelperAwakening(bool visible) => helperAwakeningButton?.GameObject.SetActive(visible);

    public void SetSelectedHelperMounted(bool chooseVisible, bool chosenVisible)
    {
        helperMountingButton?.GameObject.SetActive(chooseVisible);
        helperMountedImage?.SetActive(chosenVisible);
    }

    public void SetAwakeningPopup(AwakeningPopupData data)
    {
        // Data that arrives while the popup is closed is dropped, so the presenter need not know
        // whether it is open.
        if (IsAwakeningPopupOpen) helperAwakeningPopup!.Fill(data);
    }

    public void SetHelperAwakeningResult(bool result)
    {
        // Holds the last attempt only; the log receives one entry per attempt, failures included.
        LastAwakeningResult = result ? "True" : "False";
        Runtime.Log.Info(LastAwakeningResult);
    }

    // The page's elements, laid out inside the menu panel below its header.
    private void Build()
    {
        // A second run would lay a duplicate set of elements over the first and leave the fields
        // pointing to the new ones.
        if (built) return;
        built = true;
        var runtime = Runtime;
        var root = Transform;

        BattleWidgets.Picture(runtime, root, "Backdrop", "art/ui/panel_dark", 10, 80, Width - 20, 592);
        helperToggleContainer = Ui.CreateElement("Helpers", root).At(22, 88, 412, 112).Transform;

        var funds = Ui.CreateImage("Crystals", root, color: new Color(0f, 0f, 0f, 0.28f));
        funds.RectTransform.At(444, 92, 168, 104);
        BattleWidgets.Text(funds.Transform, "Label", HelperUi.Text("Helper_Crystals"), 0, 2, 168, 28, 18, TextAnchor.MiddleCenter, HelperUi.Dim);
        BattleWidgets.Picture(runtime, funds.Transform, "Holy", "art/icons/goods/PurityCrystal_10004", 10, 32, 32, 32);
        // The zeros here and in the skill points are placeholders until the presenter's first
        // draw.
        holyCrystalText = BattleWidgets.Text(funds.Transform, "Holy", "0", 48, 32, 112, 32, 22, bold: true);
        BattleWidgets.Picture(runtime, funds.Transform, "Brave", "art/icons/goods/CourageCrystal_10005", 10, 68, 32, 32);
        braveCrystalText = BattleWidgets.Text(funds.Transform, "Brave", "0", 48, 68, 112, 32, 22, bold: true);

        descriptionViewer = DescriptionViewer.Create(runtime, root, 24, 204, 400);
        var points = Ui.CreateImage("Skill Points", root, color: new Color(0f, 0f, 0f, 0.28f));
        points.RectTransform.At(444, 200, 168, 68);
        BattleWidgets.Text(points.Transform, "Label", HelperUi.Text("Helper_Skill_Point"), 0, 2, 168, 26, 18, TextAnchor.MiddleCenter, HelperUi.Dim);
        skillPointText = BattleWidgets.Text(points.Transform, "Points", "0", 0, 28, 168, 38, 30, TextAnchor.MiddleCenter, Color.Parse("#FFE819"), bold: true);
        skillPointContainer = points.GameObject;

        // Room for four lines of 55, from 278 to 498, just above the maximum level box at 500. A
        // fifth line would run into that box and the buttons beside it.
        helperStatItemContainer = Ui.CreateElement("Stats", root).At(24, 278, Width - 48, 4 * 55).Transform;

        var maxBox = Ui.CreateImage("Max Level", root, color: new Color(0f, 0f, 0f, 0.28f));
        maxBox.RectTransform.At(24, 500, 188, 56);
        helperMaxLevelText = BattleWidgets.Text(maxBox.Transform, "Text", "", 0, 0, 188, 56, 24, TextAnchor.MiddleCenter, bold: true);
        helperMaxLevelImage = maxBox.GameObject;
        (helperAwakeningButton, _, _) = HelperUi.Button(runtime, root, "Awaken", "art/ui/button_blue", HelperUi.Text("Helper_Awaken"), 224, 500, 170, 56, 24, Color.White);
        (helperMountingButton, _, _) = HelperUi.Button(runtime, root, "Choose", "art/ui/button_yellow", HelperUi.Text("Helper_Choose"), 406, 500, 206, 56, 24);
        // Takes the same rectangle as the choose button, so the two must not be visible together;
        // SetSelectedHelperMounted switches them as a pair.
        var chosen = Ui.CreateImage("Chosen", root, color: new Color(0f, 0f, 0f, 0.28f));
        chosen.RectTransform.At(406, 500, 206, 56);
        BattleWidgets.Picture(runtime, chosen.Transform, "Mark", "art/ui/check_on", 12, 10, 36, 36);
        BattleWidgets.Text(chosen.Transform, "Text", HelperUi.Text("Helper_Chosen"), 52, 0, 150, 56, 24, TextAnchor.MiddleCenter, Color.Parse("#FFE819"), bold: true);
        helperMountedImage = chosen.GameObject;

        var divider = Ui.CreateImage("Divider", root, color: new Color(1f, 1f, 1f, 0.25f));
        divider.RectTransform.At(24, 564, Width - 48, 2);
        potionSettingView = PotionSettingView.Create(runtime, root, 572, 16, 84, Width - 32, 474);
    }

    /// <summary>A page template for the tabbed menu: the page builds its elements when it is initialised.</summary>
    public static HelperView CreateTemplate()
    {
        var template = new GameObject("Helper Tab");
        template.AddComponent<RectTransform>().Stretch();
        return template.AddComponent<HelperView>();
    }
}

/// <summary>Draws from the world's random source as it is at the moment of the draw (tests and replays swap it).</summary>
internal sealed class WorldRandom(EngineRuntime runtime) : IRandomSource
{
    public float Value => runtime.Random.Value;
    public int Range(int min, int max) => runtime.Random.Range(min, max);
    public float Range(float min, float max) => runtime.Random.Range(min, max);
}

/// <summary>Where the helper tab's controls sit on the canvas when the menu is open in the quick-menu container.</summary>
public static class HelperScreenPoints
{
    /// <summary>
    /// Canvas height at which the page begins; Build's vertical positions are relative to the page,
    /// so this is added to them.
    /// </summary>
    private const float Top = 600f;

    /// <summary>
    /// The toggle container's corner, 104 per index, then 48 into the toggle: index 1 gives (174,
    /// 736).
    /// </summary>
    public static System.Numerics.Vector2 Toggle(int index) => new(22 + index * 104 + 48, Top + 88 + 48);
    /// <summary>
    /// Measured back from the right end of the stat line: index 0 gives (554, 904), and each
    /// further line lies 55 lower.
    /// </summary>
    public static System.Numerics.Vector2 Train(int statIndex) => new(24 + (HelperView.Width - 48) - 54, Top + 278 + statIndex * 55 + 26);
    /// <summary>
    /// The button's corner plus half its size of 170 by 56, which gives (309, 1128).
    /// </summary>
    public static readonly System.Numerics.Vector2 Awaken = new(224 + 85, Top + 500 + 28);
    /// <summary>
    /// Centre of the 206 by 56 button, (509, 1128). The chosen mark has the same centre.
    /// </summary>
    public static readonly System.Numerics.Vector2 Choose = new(406 + 103, Top + 500 + 28);
    /// <summary>
    /// Index 0 gives (260, 1208), with 112 between slots; 572 is the height passed to
    /// PotionSettingView.Create.
    /// </summary>
    public static System.Numerics.Vector2 PotionSlot(int index) => new(210 + index * 112 + 50, Top + 572 + 36);
    /// <summary>
    /// Starts from the 16 and 84 given to PotionSettingView.Create: index 0 gives (132, 896), index
    /// 1 gives (316, 896).
    /// </summary>
    public static System.Numerics.Vector2 PotionChoice(int index) => new(16 + 32 + index * 184 + 84, Top + 84 + 124 + 88);
    public static readonly System.Numerics.Vector2 ThresholdDown = new(16 + 24 + 42, Top + 84 + 318 + 32);
    /// <summary>
    /// Works from the right edge and so follows HelperView.Width: at 632 it gives (550, 1034),
    /// level with ThresholdDown at (82, 1034).
    /// </summary>
    public static readonly System.Numerics.Vector2 ThresholdUp = new(16 + 24 + (HelperView.Width - 32 - 48 - 84) + 42, Top + 84 + 318 + 32);
    /// <summary>
    /// Does not add Top, because the popup sits on its own layer and not inside the page; the sum
    /// is (350, 855).
    /// </summary>
    public static readonly System.Numerics.Vector2 PopupAwake = new(90 + 140 + 120, 330 + 490 + 35);
}
