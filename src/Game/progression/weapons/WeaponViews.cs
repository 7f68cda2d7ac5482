/*
 * Builds the weapon tab and its upgrade popup from code and fills them with text and pictures that
 * presenters hand over. Each view makes its widgets first and its presenter second, because the
 * presenter writes back through the view's setters. A press goes to the presenter with the
 * selected weapon's position, and the rules and saves lie beyond it. The popup holds an enhance
 * page and a tier-up page and keeps one selected position for both, which the pages report through
 * onSelectWeapon. Changes travel the other way through onChanged, from page to popup to tab, where
 * an intent is pushed for the stats.
 */
using Project.Domain.Collections;
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Menu.Inventories.Weapons;
using Project.UI.Navigation;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;
using WeaponList = Project.UI.Menu.Inventories.Weapons.List;

namespace Project.Presentation.Menu.Inventories.Weapons;

/// <summary>A page of the upgrade popup that shows one weapon at a time.</summary>
public interface ISelectWeapon
{
    /// <summary>
    /// Called at the end of the page's SelectWeapon, so the popup also learns of a move made with
    /// the page's own previous and next buttons. The popup sets it each time it shows the page.
    /// </summary>
    Action<int>? onSelectWeapon { get; set; }
    /// <summary>
    /// Takes the weapon's position in the list, counted from 0, not its id. The pages pass it to
    /// their presenter without a range check.
    /// </summary>
    void SelectWeapon(int index);
}

/// <summary>The weapon tab: the stones held and the list of every weapon; a tap opens the upgrade popup.</summary>
public sealed class WeaponView : SubView, IWeaponView
{
    public TextLabel? enchantText;
    public WeaponList? list;
    /// <summary>
    /// Null while no popup is open. The close callback in OnWeaponSelected clears it, and Refresh
    /// relies on that to skip a closed popup.
    /// </summary>
    public UpgradeView? upgradeView;
    public WeaponPresenter? presenter;
    /// <summary>
    /// Held here only to be passed on to the popup, so it has to be set before a weapon is tapped.
    /// </summary>
    private int weaponAmount;

    public override void Initialize()
    {
        // Build comes first: the setters a presenter calls write to enchantText and list, which
        // are null until then, and the onSelect line below needs the list too.
        Build();
        presenter = new WeaponPresenter(this);
        list!.onSelect = OnWeaponSelected;
    }

    public override void Refresh()
    {
        // Before Initialize there is no presenter and this does nothing. The tab is refreshed
        // before the popup that lies over it.
        presenter?.Refresh();
        if (upgradeView.Exists()) upgradeView!.Refresh();
    }

    public override void SetChanged()
    {
        // The intent is pushed before the event, so it is already in place when the onChanged
        // handler runs.
        IntentManager.Push(IntentManager.StatsKey, new Intent("weapon", null));
        onChanged?.Invoke();
    }

    /// <summary>Opens the upgrade popup on the enhance page of the weapon.</summary>
    public void OnWeaponSelected(int index)
    {
        // The field can track one popup only, so an open one is closed before its reference is
        // replaced.
        if (upgradeView.Exists()) MenuPopups.Close(upgradeView!);
        var popup = UpgradeView.Create(Runtime, MenuPopups.Parent(Runtime));
        // The callback runs on closing: it drops the reference, then refreshes the tab, whose
        // levels and copies may have changed in the popup. The tab can be gone itself by then,
        // hence the Exists check.
        upgradeView = MenuPopups.Open(this, popup, () =>
        {
            upgradeView = null;
            if (this.Exists()) presenter?.Refresh();
        });
        popup.onChanged = SetChanged;
        popup.SetWeaponAmount(weaponAmount);
        // Has to run before the calls below: it builds the pages' widgets and presenters, without
        // which SetEnchant and SelectView would meet null fields.
        popup.Initialize();
        // The page's own stones text starts as the tab's, and follows each enhance from there.
        ((EnhanceView)popup.views[0]).SetEnchant(enchantText!.Text);
        // Selecting the page comes before selecting the weapon, since SelectWeapon only reaches a
        // page that is already selected. The page is therefore filled for position 0 first and
        // then at once for the tapped position.
        popup.SelectView(0);
        popup.SelectWeapon(index);
    }

    public void SetEnchant(string text) => enchantText!.Text = text;

    public void SetWeaponAmount(int amount) => weaponAmount = amount;

    public void SetWeaponInitial(int index, Sprite? icon, int tier, int rank) => list!.SetItemInitial(index, icon, tier, rank);

    public void SetWeaponLevel(int index, int level) => list!.SetItemLevel(index, level);

    public void SetWeaponCombine(int index, string copies, string cost) => list!.SetItemCombine(index, copies, cost);

    private void Build()
    {
        var runtime = Runtime;
        var stones = BattleWidgets.Picture(runtime, Transform, "Stones", "art/ui/panel_dark", 20, 0, 220, 60);
        var icon = Ui.CreateImage("Icon", stones.Transform, ItemCollection.Instance.FindItemIcon((int)Enums.ItemType.Enchant));
        icon.RectTransform.At(10, 10, 40, 40);
        enchantText = BattleWidgets.Text(stones.Transform, "Count", "0", 56, 0, 150, 60, 24, TextAnchor.MiddleRight, bold: true);
        var items = Ui.CreateElement("Weapons", Transform).At(10, 70, MenuFrame.Width - 20, 520);
        list = items.GameObject.AddComponent(new WeaponList { itemContainer = items.Transform });
    }
}

/// <summary>The upgrade popup: the enhance and tier-up pages of one weapon, chosen by two toggles.</summary>
public sealed class UpgradeView : MenuView
{
    public Button? closeButton;
    /// <summary>
    /// Runs parallel to views: toggle i shows page i. Position 0 is the enhance page and 1 the
    /// tier-up page, and SetCombineToggleVisible and OnWeaponSelected depend on that order.
    /// </summary>
    public Toggle[] toggles = [];
    public SubView[] views = [];
    /// <summary>
    /// Shared by both pages. A weapon reached with the arrows on one page is still the selected one
    /// after a switch to the other.
    /// </summary>
    public int selectedWeaponIndex;
    public SubView? selectedView;
    /// <summary>
    /// Decides whether the tier-up toggle shows. With 10 weapons, positions 0 to 8 show it and
    /// position 9, the last, hides it, as no weapon follows.
    /// </summary>
    public int weaponAmount;

    public override void Initialize()
    {
        closeButton?.OnClick.AddListener(() => RequestClose());
        for (var i = 0; i < toggles.Length; i++)
        {
            // Each handler needs its own copy. A for loop shares one variable between its
            // closures, so with two toggles both handlers would later read i as 2 and index past
            // the end of views.
            var index = i;
            toggles[i].OnValueChanged.AddListener(on =>
            {
                // Skips the event of the toggle that goes off, and a press on the tab whose page
                // is already shown, which would otherwise select the page again.
                if (!on || selectedView == views[index]) return;
                SelectView(index);
            });
        }
        foreach (var view in views)
        {
            // Pages start hidden, and only SelectView shows one. onChanged is set before the
            // page's Initialize, so the page can report changes from the start.
            view.GameObject.SetActive(false);
            view.onChanged = SetChanged;
            view.Initialize();
        }
    }

    public override void Refresh()
    {
        // Only the visible page is refreshed. The hidden one needs no refresh, because SelectView
        // selects the weapon on it again when it is shown.
        if (selectedView.Exists() && selectedView!.GameObject.ActiveSelf) selectedView.Refresh();
    }

    public void SelectView(int index)
    {
        // The toggles are set without notifying, because selectedView still holds the old page
        // here: a normal set would pass the check in the toggle's handler and call SelectView a
        // second time.
        toggles[index].SetIsOnWithoutNotify(true);
        for (var i = 0; i < toggles.Length; i++)
            if (i != index) toggles[i].SetIsOnWithoutNotify(false);
        selectedView?.GameObject.SetActive(false);
        selectedView = views[index];
        selectedView.GameObject.SetActive(true);
        // Throws for a page that does not implement ISelectWeapon, so a page added to views must
        // implement it.
        var page = (ISelectWeapon)selectedView;
        // Set before the SelectWeapon call below, which already invokes it. On a move from
        // position 3 to 4 it stores 4 and checks again whether the tier-up toggle should show.
        page.onSelectWeapon = i =>
        {
            selectedWeaponIndex = i;
            SetCombineToggleVisible();
        };
        page.SelectWeapon(selectedWeaponIndex);
    }

    public void SelectWeapon(int index)
    {
        // With a page selected, its callback stores the position and updates the toggle as well.
        // Doing both here covers the time before the first SelectView, when the cast gives null
        // and no page is called.
        selectedWeaponIndex = index;
        (selectedView as ISelectWeapon)?.SelectWeapon(index);
        SetCombineToggleVisible();
    }

    /// <summary>The tier-up toggle only while the weapon has a next weapon.</summary>
    public void SetCombineToggleVisible() => toggles[1].GameObject.SetActive(selectedWeaponIndex < weaponAmount - 1);

    public void SetChanged() => onChanged?.Invoke();

    public void SetWeaponAmount(int amount) => weaponAmount = amount;

    /// <summary>Popup frame and placement on the canvas.</summary>
    public const float X = 20f, Y = 150f, W = 680f, H = 1010f, PageTop = 150f;

    public static UpgradeView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("UpgradeView", parent);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, MenuFrame.Text("Menu_Weapons"), X, Y, W, H,
            headerHeight: 64, titleSize: 30, closeTop: 20, closeSize: 60);
        var group = Ui.CreateElement("Tabs", panel.Transform).At(30, 94, W - 60, 50).GameObject.AddComponent<ToggleGroup>();
        string[] tabs = [MenuFrame.Text("Menu_Weapon_Enhance"), MenuFrame.Text("Menu_Weapon_Tier_Up")];
        var toggles = new Toggle[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            // Tabs are 212 wide and placed 220 apart, which leaves a gap of 8. The tab's text is
            // also the name of its element.
            var back = BattleWidgets.Picture(runtime, group.Transform, tabs[i], "art/ui/tab", i * 220, 0, 212, 50);
            var on = BattleWidgets.Picture(runtime, back.Transform, "Selected", "art/ui/tab_selected", 0, 0, 212, 50);
            BattleWidgets.Text(back.Transform, "Label", tabs[i], 0, 0, 212, 50, 24, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
            toggles[i] = back.GameObject.AddComponent<Toggle>();
            toggles[i].TargetGraphic = back;
            toggles[i].Graphic = on;
            toggles[i].Group = group;
        }
        // Both pages fill the same area under the tabs: 680 wide and 1010 - 150 - 20 = 840 high.
        // They can overlap because SelectView keeps one of them active at a time.
        var enhance = Ui.CreateElement("Enhance", panel.Transform).At(0, PageTop, W, H - PageTop - 20).GameObject.AddComponent<EnhanceView>();
        var combine = Ui.CreateElement("Tier Up", panel.Transform).At(0, PageTop, W, H - PageTop - 20).GameObject.AddComponent<CombineView>();
        return root.GameObject.AddComponent(new UpgradeView { closeButton = close, toggles = toggles, views = [enhance, combine] });
    }
}

/// <summary>The enhance page: one weapon's header, worn and held stats, the hold-to-enhance button and the wear button.</summary>
public sealed class EnhanceView : SubView, ISelectWeapon, IEnhanceView
{
    public TextLabel? enchantText;
    public Image? iconImage;
    public Image? tierFrameImage;
    public RankViewer? rankViewer;
    public TextLabel? levelText;
    public TextLabel? labelText;
    public TextLabel? combineText;
    public TextLabel? mountStatLabelText, mountStatText, holdStatsLabelText, holdStatsText;
    public AccelerationButton? enhanceButton;
    public GameObject? maxLevelImage;
    public TextLabel? enhanceFeeText;
    public Button? mountButton;
    public GameObject? mountedImage;
    public Button? prevOrderButton, nextOrderButton;
    public EnhancePresenter? presenter;
    public int selectedWeaponIndex;
    public Action<int>? onSelectWeapon { get; set; }

    /// <summary>
    /// Made at the end of each stat block in Build. The stat setters below write through these and
    /// not to the labels directly.
    /// </summary>
    private StatColumns? mountStats, holdStats;

    public override void Initialize()
    {
        Build();
        presenter = new EnhancePresenter(this);
        // The position is not clamped here, so this relies on SetWeaponOrder having hidden the
        // arrow at that end of the list. The handlers read selectedWeaponIndex when pressed, so
        // they follow the selection without being wired again.
        prevOrderButton!.OnClick.AddListener(() => SelectWeapon(selectedWeaponIndex - 1));
        nextOrderButton!.OnClick.AddListener(() => SelectWeapon(selectedWeaponIndex + 1));
        enhanceButton!.onDown = () => presenter.EnhanceWeapon(selectedWeaponIndex);
        mountButton!.OnClick.AddListener(() => presenter.MountWeapon(selectedWeaponIndex));
    }

    public void SelectWeapon(int index)
    {
        // The position is stored first, then the presenter fills the page, and the popup is told
        // last, when the page already shows the new weapon.
        selectedWeaponIndex = index;
        presenter!.SelectWeapon(index);
        onSelectWeapon?.Invoke(index);
    }

    /// <summary>
    /// Selects the current weapon again, so the whole page is refilled and the popup's callback
    /// runs as well.
    /// </summary>
    public override void Refresh() => SelectWeapon(selectedWeaponIndex);

    public override void SetChanged() => onChanged?.Invoke();

    public void SetEnchant(string text) => enchantText!.Text = text;

    public void SetWeaponInitial(Sprite? icon, int tier, int rank, string label, string combine)
    {
        iconImage!.Sprite = icon;
        tierFrameImage!.Sprite = WeaponArt.Frame(Runtime, tier);
        rankViewer!.SetRank(rank);
        labelText!.Text = label;
        combineText!.Text = combine;
    }

    public void SetWeaponOrder(bool previous, bool next)
    {
        prevOrderButton!.GameObject.SetActive(previous);
        nextOrderButton!.GameObject.SetActive(next);
    }

    /// <summary>
    /// The enhance button and the maximum mark lie on the same rectangle, so the caller should show
    /// one of them at most.
    /// </summary>
    public void SetWeaponLevel(string level, bool iconVisible, bool enhanceVisible, bool maxLevelVisible)
    {
        levelText!.Text = level;
        WeaponArt.SetIconVisible(iconImage, iconVisible);
        // Deactivating the button ends a running repeat, so holding it never passes the maximum.
        enhanceButton!.GameObject.SetActive(enhanceVisible);
        maxLevelImage!.SetActive(maxLevelVisible);
    }

    /// <summary>
    /// Call this before adding a weapon's stats. The Add methods append, so without it the lines of
    /// the last weapon would stay above the new ones.
    /// </summary>
    public void ClearWeaponMountStats() => mountStats!.Clear();
    public void AddWeaponMountStat(string label, string current, string unit) => mountStats!.Add(label, current, unit);
    /// <summary>
    /// Worn stats keep a line that is "0" both now and next, while held stats leave such a line
    /// out. A held stat going from "0" to "5" is still shown.
    /// </summary>
    public void AddWeaponMountStat(string label, string current, string next, string unit) => mountStats!.Add(label, current, next, unit, skipZeros: false);
    public void ClearWeaponHoldStats() => holdStats!.Clear();
    public void AddWeaponHoldStat(string label, string current, string unit) => holdStats!.Add(label, current, unit);
    public void AddWeaponHoldStat(string label, string current, string next, string unit) => holdStats!.Add(label, current, next, unit, skipZeros: true);

    public void SetWeaponEnhanceCost(string cost, bool affordable)
    {
        enhanceFeeText!.Text = cost;
        // The colour is set in both cases, because the label is reused and would otherwise keep
        // the short colour of the weapon shown before.
        enhanceFeeText.Color = affordable ? Color.White : Project.UI.Menu.Characters.Stats.StatItem.ShortColor;
        WeaponArt.SetInteractable(enhanceButton, affordable);
    }

    /// <summary>
    /// The worn mark and the wear button overlap on the header plate, so they should not both be
    /// shown. With both false neither appears.
    /// </summary>
    public void SetWeaponMounted(bool wornVisible, bool wearVisible)
    {
        mountedImage!.SetActive(wornVisible);
        mountButton!.GameObject.SetActive(wearVisible);
    }

    private void Build()
    {
        var runtime = Runtime;
        // The tier 1 frame only fills the place until SetWeaponInitial sets the frame of the
        // selected weapon.
        var frame = Ui.CreateImage("Frame", Transform, WeaponArt.Frame(runtime, 1));
        frame.RectTransform.At(30, 0, 150, 150);
        tierFrameImage = frame;
        iconImage = Ui.CreateImage("Icon", frame.Transform);
        iconImage.RectTransform.At(18, 18, 114, 114);
        rankViewer = RankViewer.Create(frame.Transform, 4, size: 22f, spacing: 2f);
        rankViewer.GameObject.GetRect().At(10, 8, 100, 22);
        // The name shows in its tier's colour, which reads on the dark plate whatever the tier.
        var plate = BattleWidgets.Picture(runtime, Transform, "Header", "art/ui/panel_dark", 196, 0, 454, 150);
        levelText = BattleWidgets.Text(plate.Transform, "Level", "", 24, 12, 200, 36, 26, color: Color.Parse("#FFE27A"), bold: true);
        labelText = BattleWidgets.Text(plate.Transform, "Label", "", 24, 48, 410, 46, 32, bold: true);
        labelText.Font = TextLabel.DefaultBoldFont;
        combineText = BattleWidgets.Text(plate.Transform, "Copies", "", 24, 96, 140, 40, 24);
        // The zero rectangle is replaced just below through the Image. The caption is a child of
        // this mark, so SetWeaponMounted switches both with one object.
        mountedImage = BattleWidgets.Picture(runtime, plate.Transform, "Worn", "art/ui/worn", 0, 0, 0, 0).GameObject;
        var worn = (Image)mountedImage.GetComponent<Image>()!;
        worn.RectTransform.At(250, 94, 44, 44);
        BattleWidgets.Text(worn.Transform, "Label", MenuFrame.Text("Menu_Weapon_Worn"), 50, 0, 150, 44, 22, color: Color.Parse("#7CE38B"), bold: true);
        mountButton = WeaponArt.LabelButton(runtime, plate.Transform, "Wear", "art/ui/button_blue", MenuFrame.Text("Menu_Weapon_Wear"), 270, 88, 164, 52, 24);

        BattleWidgets.Text(Transform, "Worn Title", MenuFrame.Text("Menu_Weapon_Worn_Stats"), 30, 168, 400, 34, 24, color: Color.Parse("#B3261E"), bold: true);
        var wornBack = BattleWidgets.Picture(runtime, Transform, "Worn Stats", "art/ui/panel_dark", 30, 204, 620, 236);
        // Labels and values are two separate texts, so both need the same top, height and font
        // size, or their lines would drift apart down the list.
        mountStatLabelText = BattleWidgets.Text(wornBack.Transform, "Labels", "", 20, 14, 290, 210, 22);
        mountStatText = BattleWidgets.Text(wornBack.Transform, "Values", "", 300, 14, 300, 210, 22, TextAnchor.UpperRight, bold: true);
        mountStatLabelText.Alignment = TextAnchor.UpperLeft;
        // Comes after both texts are made, since StatColumns takes its references once, in the
        // constructor.
        mountStats = new StatColumns(mountStatLabelText, mountStatText);

        BattleWidgets.Text(Transform, "Held Title", MenuFrame.Text("Menu_Weapon_Held_Stats"), 30, 450, 400, 34, 24, color: Color.Parse("#B3261E"), bold: true);
        var heldBack = BattleWidgets.Picture(runtime, Transform, "Held Stats", "art/ui/panel_dark", 30, 486, 620, 206);
        holdStatsLabelText = BattleWidgets.Text(heldBack.Transform, "Labels", "", 20, 14, 290, 180, 22);
        holdStatsText = BattleWidgets.Text(heldBack.Transform, "Values", "", 300, 14, 300, 180, 22, TextAnchor.UpperRight, bold: true);
        holdStatsLabelText.Alignment = TextAnchor.UpperLeft;
        holdStats = new StatColumns(holdStatsLabelText, holdStatsText);

        var stones = BattleWidgets.Picture(runtime, Transform, "Stones", "art/ui/panel_dark", 30, 712, 250, 70);
        var stone = Ui.CreateImage("Icon", stones.Transform, ItemCollection.Instance.FindItemIcon((int)Enums.ItemType.Enchant));
        stone.RectTransform.At(12, 13, 44, 44);
        enchantText = BattleWidgets.Text(stones.Transform, "Count", "", 60, 0, 176, 70, 26, TextAnchor.MiddleRight, bold: true);

        var enhance = BattleWidgets.Picture(runtime, Transform, "Enhance", "art/ui/button_green", 330, 706, 320, 82);
        BattleWidgets.Text(enhance.Transform, "Label", MenuFrame.Text("Menu_Weapon_Enhance"), 0, 4, 320, 36, 26, TextAnchor.MiddleCenter, bold: true);
        var fee = Ui.CreateImage("Stone", enhance.Transform, ItemCollection.Instance.FindItemIcon((int)Enums.ItemType.Enchant));
        fee.RectTransform.At(100, 42, 30, 30);
        // The stone picture lies on top of the button and must not catch the press meant for it.
        fee.RaycastTarget = false;
        enhanceFeeText = BattleWidgets.Text(enhance.Transform, "Fee", "", 134, 40, 140, 34, 24, bold: true);
        // Added to the picture's own object, because SetInteractable looks for the Image there
        // when it greys the button.
        enhanceButton = enhance.GameObject.AddComponent<AccelerationButton>();
        maxLevelImage = StatItemMax(runtime, 330, 706, 320, 82);

        // The arrows have the same places as on the tier-up page, so they stay put when the player
        // switches tabs.
        prevOrderButton = WeaponArt.LabelButton(runtime, Transform, "Previous", "art/ui/button_yellow", "◀", 30, 800, 100, 60, 28);
        nextOrderButton = WeaponArt.LabelButton(runtime, Transform, "Next", "art/ui/button_yellow", "▶", 550, 800, 100, 60, 28);
    }

    private GameObject StatItemMax(EngineRuntime runtime, float x, float y, float w, float h)
    {
        var mark = Project.UI.Menu.Characters.Stats.StatItem.MaxMark(runtime, Transform, x, y, w, h);
        return mark;
    }
}

/// <summary>One card of the tier-up page.</summary>
public sealed class CombineWeaponViewer : Component
{
    public TextLabel? levelText, labelText, countText, costCountText;
    public Image? tierImage, iconImage, frameImage;
    public RankViewer? rankViewer;
    public Color costCountColor = Color.White;
    /// <summary>
    /// Sign written before the moved copies: Build gives "-" to the card of the weapon given up and
    /// "+" to the card of the next one.
    /// </summary>
    public string unit = "-";

    public void SetIcon(Sprite? icon) => iconImage!.Sprite = icon;
    public void SetLabel(string label, int tier) => labelText!.Text = label;

    public void SetTier(int tier)
    {
        // A tier outside 1 to 6 gets the nearest picture: 0 shows that of tier 1 and 9 that of
        // tier 6.
        tierImage!.Sprite = WeaponArt.TierBadge(Runtime, tier);
        frameImage!.Sprite = WeaponArt.Frame(Runtime, tier);
    }

    public void SetRank(int rank) => rankViewer!.SetRank(rank);
    public void SetLevel(string level) => levelText!.Text = level;
    public void SetIconVisible(bool visible) => WeaponArt.SetIconVisible(iconImage, visible);

    /// <summary>The copies held and, in brackets and the card's colour, the copies this tier-up moves.</summary>
    public void SetCombine(string copies, string cost)
    {
        countText!.Text = copies;
        // With unit "-" and cost "10" this reads (-10). Only the sign and number take the card's
        // colour, as the colour opens after the first bracket and ends before the last.
        costCountText!.Text = "(<color=#" + ColorHelper.ColorToHexadecimalExceptAlpha(costCountColor) + ">" + unit + cost + "</color>)";
    }

    public static CombineWeaponViewer Create(EngineRuntime runtime, Transform parent, string name, float x, float y, string unit, Color costColor)
    {
        var back = BattleWidgets.Picture(runtime, parent, name, "art/ui/panel_dark", x, y, 260, 380);
        var tier = Ui.CreateImage("Tier", back.Transform);
        tier.RectTransform.At(90, 14, 80, 32);
        var frame = Ui.CreateImage("Frame", back.Transform, WeaponArt.Frame(runtime, 1));
        frame.RectTransform.At(65, 52, 130, 130);
        var icon = Ui.CreateImage("Icon", frame.Transform);
        icon.RectTransform.At(16, 16, 98, 98);
        var stars = RankViewer.Create(frame.Transform, 4, size: 20f, spacing: 2f);
        stars.GameObject.GetRect().At(8, 6, 90, 20);
        var label = BattleWidgets.Text(back.Transform, "Label", "", 10, 190, 240, 40, 26, TextAnchor.MiddleCenter, bold: true);
        label.Font = TextLabel.DefaultBoldFont;
        var level = BattleWidgets.Text(back.Transform, "Level", "", 10, 232, 240, 34, 24, TextAnchor.MiddleCenter, Color.Parse("#FFE27A"), bold: true);
        var count = BattleWidgets.Text(back.Transform, "Count", "", 10, 276, 240, 40, 28, TextAnchor.MiddleCenter, bold: true);
        var cost = BattleWidgets.Text(back.Transform, "Cost", "", 10, 318, 240, 40, 26, TextAnchor.MiddleCenter, bold: true);
        // The viewer sits on the card's background, the parent of its other parts, so
        // SetWeaponOrder can hide the whole card through the viewer's object.
        return back.GameObject.AddComponent(new CombineWeaponViewer
        {
            levelText = level, labelText = label, countText = count, costCountText = cost, tierImage = tier, iconImage = icon,
            frameImage = frame, rankViewer = stars, unit = unit, costCountColor = costColor,
        });
    }
}

/// <summary>The tier-up page: the weapon given up, the next weapon, the chosen count and the tier-up button.</summary>
public sealed class CombineView : SubView, ISelectWeapon, ICombineView
{
    public Button? prevOrderButton, nextOrderButton, combineButton;
    /// <summary>
    /// Card 0 is the weapon given up and card 1 the next weapon. The card argument of the setters
    /// below is a position in this array.
    /// </summary>
    public CombineWeaponViewer[] combineWeaponViewers = [];
    public TextLabel? combineCountText;
    public AccelerationButton? combineWeaponCountMinusButton, combineWeaponCountPlusButton;
    public GameObject? arrowImage;
    public CombinePresenter? presenter;
    public int selectedWeaponIndex;
    public Action<int>? onSelectWeapon { get; set; }

    public override void Initialize()
    {
        Build();
        presenter = new CombinePresenter(this);
        prevOrderButton!.OnClick.AddListener(() => SelectWeapon(selectedWeaponIndex - 1));
        nextOrderButton!.OnClick.AddListener(() => SelectWeapon(selectedWeaponIndex + 1));
        combineWeaponCountMinusButton!.onDown = () => presenter.MinusCombineWeaponCount(selectedWeaponIndex);
        combineWeaponCountPlusButton!.onDown = () => presenter.PlusCombineWeaponCount(selectedWeaponIndex);
        combineButton!.OnClick.AddListener(() => presenter.CombineWeapon(selectedWeaponIndex));
    }

    public void SelectWeapon(int index)
    {
        selectedWeaponIndex = index;
        presenter!.SelectWeapon(index);
        onSelectWeapon?.Invoke(index);
    }

    /// <summary>
    /// Does not go through SelectWeapon, so the popup's callback does not run. Before Initialize it
    /// does nothing.
    /// </summary>
    public override void Refresh() => presenter?.Refresh();

    public override void SetChanged() => onChanged?.Invoke();

    public void SetWeaponInitial(int card, Sprite? icon, string label, int tier, int rank)
    {
        var viewer = combineWeaponViewers[card];
        viewer.SetIcon(icon);
        viewer.SetLabel(label, tier);
        viewer.SetTier(tier);
        viewer.SetRank(rank);
    }

    public void SetWeaponOrder(bool previous, bool next, bool nextCard)
    {
        prevOrderButton!.GameObject.SetActive(previous);
        nextOrderButton!.GameObject.SetActive(next);
        // The last weapon has no next one, yet the page can still show it: the next arrow may lead
        // there, and the popup then hides the toggle but not the page. The card, button and arrow
        // therefore go together.
        combineWeaponViewers[1].GameObject.SetActive(nextCard);
        combineButton!.GameObject.SetActive(nextCard);
        arrowImage?.SetActive(nextCard);
    }

    public void SetWeaponLevel(int card, string level, bool iconVisible)
    {
        combineWeaponViewers[card].SetLevel(level);
        combineWeaponViewers[card].SetIconVisible(iconVisible);
    }

    public void SetWeaponCombine(int card, string copies, string cost) => combineWeaponViewers[card].SetCombine(copies, cost);

    public void SetCombineCount(string count) => combineCountText!.Text = count;

    public void SetWeaponCombineCountModifyable(bool minus, bool plus, bool combine)
    {
        WeaponArt.SetInteractable(combineWeaponCountMinusButton, minus);
        WeaponArt.SetInteractable(combineWeaponCountPlusButton, plus);
        combineButton!.Interactable = combine;
        // This is a plain Button, which WeaponArt.SetInteractable does not accept, so the same
        // grey is applied by hand to match the count buttons.
        if (combineButton.GameObject.GetComponent<Image>() is { } back) back.Color = combine ? Color.White : new Color(0.6f, 0.6f, 0.6f);
    }

    private void Build()
    {
        var runtime = Runtime;
        // The order fixes the card numbers. The cards span 30 to 290 and 390 to 650, which leaves
        // 100 between them for the 80 wide arrow.
        combineWeaponViewers =
        [
            CombineWeaponViewer.Create(runtime, Transform, "Given Up", 30, 10, "-", Color.Parse("#FF6B5E")),
            CombineWeaponViewer.Create(runtime, Transform, "Next Weapon", 390, 10, "+", Color.Parse("#7CE38B")),
        ];
        arrowImage = BattleWidgets.Picture(runtime, Transform, "Arrow", "art/ui/tier_up_arrow", 300, 160, 80, 80).GameObject;
        BattleWidgets.Text(Transform, "Count Title", MenuFrame.Text("Menu_Weapon_Tier_Up_Count"), 30, 420, 620, 36, 24, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var minus = BattleWidgets.Picture(runtime, Transform, "Minus", "art/ui/button_red", 150, 464, 90, 80);
        // Centres the 56 wide icon on the 90 by 80 button: (90 - 56) / 2 = 17 and (80 - 56) / 2 =
        // 12.
        Ui.CreateImage("Icon", minus.Transform, BattleSkin.Sprite(runtime, "art/ui/icons/minus")).RectTransform.At(17, 12, 56, 56);
        combineWeaponCountMinusButton = minus.GameObject.AddComponent<AccelerationButton>();
        var countBack = BattleWidgets.Picture(runtime, Transform, "Count", "art/ui/panel_dark", 250, 464, 180, 80);
        combineCountText = BattleWidgets.Text(countBack.Transform, "Value", "0", 0, 0, 180, 80, 34, TextAnchor.MiddleCenter, bold: true);
        var plus = BattleWidgets.Picture(runtime, Transform, "Plus", "art/ui/button_green", 440, 464, 90, 80);
        Ui.CreateImage("Icon", plus.Transform, BattleSkin.Sprite(runtime, "art/ui/icons/plus")).RectTransform.At(17, 12, 56, 56);
        combineWeaponCountPlusButton = plus.GameObject.AddComponent<AccelerationButton>();
        combineButton = WeaponArt.LabelButton(runtime, Transform, "Tier Up", "art/ui/button_yellow", MenuFrame.Text("Menu_Weapon_Tier_Up"), 190, 580, 300, 84, 30);
        prevOrderButton = WeaponArt.LabelButton(runtime, Transform, "Previous", "art/ui/button_yellow", "◀", 30, 800, 100, 60, 28);
        nextOrderButton = WeaponArt.LabelButton(runtime, Transform, "Next", "art/ui/button_yellow", "▶", 550, 800, 100, 60, 28);
    }
}
