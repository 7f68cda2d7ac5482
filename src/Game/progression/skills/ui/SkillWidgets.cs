/*
 * Builds the widgets of the skill screens in code: the list row, its learning materials, and the
 * slot picker. Each Create lays out child elements, stores them in the component's fields and
 * returns the component; the page then fills it through setters and reacts through Action fields.
 * Button listeners look those Actions up at click time, so they can be assigned after Create. A
 * row remembers whether its skill is learned and whether its info is open, and these two choose
 * between stat lines and materials, which share the same space. No game rule is decided here:
 * texts, amounts and pressability are passed in.
 */
using Project.UI.Battle;
using Project.UI.Common;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Characters.Skills;

/// <summary>Texts and pictures the skill screens share.</summary>
public static class SkillUi
{
    /// <summary>The text of a key in the current language.</summary>
    public static string Text(string key) => Project.Domain.Charts.StringDetailChart.GetText(key);

    /// <summary>The tier badge of a tier from 1.</summary>
    public static Sprite TierBadge(EngineRuntime runtime, int tier) =>
        BattleSkin.Sprite(runtime, $"art/ui/tiers/SkillTier_{Math.Clamp(tier, 1, 6)}");

    /// <summary>The icon frame of a tier from 1.</summary>
    public static Sprite TierFrame(EngineRuntime runtime, int tier) =>
        BattleSkin.Sprite(runtime, $"art/ui/frames/ItemFrame_{Math.Clamp(tier, 1, 6)}");

    /// <summary>
    /// A captioned button greyed by tint while not pressable: these buttons are made per row and the picture is never
    /// swapped, so a copy cannot take a disabled picture for its normal one.
    /// </summary>
    public static Button Button(EngineRuntime runtime, Transform parent, string name, string caption, float x, float y, float w, float h,
        string skin, float size = 22f)
        => BattleWidgets.SkinButton(runtime, parent, name, skin, caption, x, y, w, h, size, BattleWidgets.Ink,
            disabledTint: new Color(0.45f, 0.45f, 0.45f, 1f)).Button;
}

/// <summary>One learning material of an unlearned skill: icon and "held/needed", the held part red while short.</summary>
public sealed class SkillLearningMeterialItem : Component
{
    /// <summary>
    /// Step from one material to the next. The tile is drawn 6 narrower to leave a gap, and three
    /// steps fill the row's 336-pixel container exactly.
    /// </summary>
    public const float Width = 112f;

    public Image? iconImage;
    public TextLabel? countText;

    public static SkillLearningMeterialItem Create(EngineRuntime runtime, Transform parent, float x, float y)
    {
        var root = Ui.CreateImage("Material", parent, color: new Color(1f, 1f, 1f, 0.55f));
        root.RectTransform.At(x, y, Width - 6, 44);
        var icon = Ui.CreateImage("Icon", root.Transform);
        icon.RectTransform.At(4, 2, 40, 40);
        icon.PreserveAspect = true;
        // Starts right of the icon and ends at 104, just inside the 106-pixel tile.
        var count = BattleWidgets.Text(root.Transform, "Count", "", 46, 0, Width - 54, 44, 20, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        return root.GameObject.AddComponent(new SkillLearningMeterialItem { iconImage = icon, countText = count });
    }

    /// <summary>Shows the icon and the counts; the held count is red while the fill is below 1.</summary>
    public void Set(Sprite? icon, string held, string needed, float fill)
    {
        if (iconImage != null) iconImage.Sprite = icon;
        // The fill decides the colour, because held and needed arrive as finished text and are not
        // compared here. Held 3 of 5 has a fill of 0.6 and gives a red 3 followed by a black /5.
        // Both opening forms are closed by the same color tag.
        if (countText != null)
            countText.Text = (fill < 1f ? "<color=red>" : "<#00686c>") + held + "</color><color=black>/" + needed + "</color>";
    }
}

/// <summary>
/// One skill row: icon with tier, name, level and maximum, copies, description, stat lines, and the learn, level-up,
/// mount and change buttons (learning materials while unlearned).
/// </summary>
public sealed class SkillItem : Component
{
    public const float Width = 600f;
    /// <summary>
    /// SkillView stacks rows by this height plus its gap, and SkillScreenPoints works out button
    /// positions from it.
    /// </summary>
    public const float Height = 200f;

    /// <summary>
    /// The page sets these four after Create; a button whose action is null does nothing.
    /// </summary>
    public Action? onClickLearnButton;
    public Action? onClickUpgradeButton;
    public Action? onClickMountButton;
    public Action? onClickModifyButton;

    public Image? iconImage;
    public Image? frameImage;
    public TextLabel? labelText;
    public Image? tierImage;
    public TextLabel? levelText;
    public TextLabel? maxLevelText;
    public TextLabel? countText;
    public TextLabel? descriptionText;
    public TextLabel? statText;
    public TextLabel? subStatText;
    public Button? infoButton;
    public Transform? learningMeterialItemContainer;
    public Button? learnButton;
    public Button? upgradeButton;
    /// <summary>
    /// Covers the same rectangle as upgradeButton, so SetLevel shows at most one of the two.
    /// </summary>
    public GameObject? maxLevelImage;
    public Button? mountButton;
    public Button? modifyButton;
    /// <summary>
    /// The position in this list is the material index the page uses.
    /// </summary>
    public readonly List<SkillLearningMeterialItem> learningMeterialItems = new();

    /// <summary>
    /// Last value given to SetLevel, kept so that ToggleInfo can choose what to show between
    /// refreshes.
    /// </summary>
    private bool learned;
    private bool statShown;

    /// <summary>Builds a row placed by its top-left corner.</summary>
    public static SkillItem Create(EngineRuntime runtime, Transform parent, float x, float y)
    {
        var ink = BattleWidgets.Ink;
        var root = Ui.CreateImage("Skill", parent, color: new Color(0f, 0f, 0f, 0.1f));
        root.RectTransform.At(x, y, Width, Height);
        var t = root.Transform;
        // Tier 1 only gives the frame a picture to start with; SetInitial swaps in the skill's own
        // tier, as it does for the badge below.
        var frame = Ui.CreateImage("Frame", t, SkillUi.TierFrame(runtime, 1));
        frame.RectTransform.At(12, 12, 100, 100);
        var icon = Ui.CreateImage("Icon", frame.Transform);
        icon.RectTransform.At(8, 8, 84, 84);
        icon.PreserveAspect = true;
        var tier = Ui.CreateImage("Tier", t, SkillUi.TierBadge(runtime, 1));
        tier.RectTransform.At(12, 118, 100, 34);
        tier.PreserveAspect = true;
        var info = SkillUi.Button(runtime, t, "Info", SkillUi.Text("Skill_Info"), 12, 156, 100, 36, "art/ui/button_blue", 18);

        var label = BattleWidgets.Text(t, "Label", "", 124, 8, 330, 36, 26, TextAnchor.MiddleLeft, ink, bold: true);
        var level = BattleWidgets.Text(t, "Level", "", 124, 44, 120, 28, 20, TextAnchor.MiddleLeft, ink, bold: true);
        var max = BattleWidgets.Text(t, "Max Level", "", 244, 44, 210, 28, 20, TextAnchor.MiddleLeft, ink);
        var description = BattleWidgets.Text(t, "Description", "", 124, 72, 330, 28, 18, TextAnchor.MiddleLeft, ink);
        description.Wrap = HorizontalWrap.Wrap;
        var stat = BattleWidgets.Text(t, "Stat", "", 124, 102, 330, 60, 18, TextAnchor.UpperLeft, Color.Parse("#00686C"));
        stat.Wrap = HorizontalWrap.Wrap;
        var sub = BattleWidgets.Text(t, "Detail", "", 124, 164, 330, 28, 17, TextAnchor.MiddleLeft, ink);
        // Overlaps the stat text, which covers 102 to 162, so ShowStats has to hide one when it
        // shows the other.
        var materials = Ui.CreateElement("Materials", t).At(124, 110, 336, 44).Transform;

        var count = BattleWidgets.Text(t, "Count", "", 462, 8, 126, 36, 22, TextAnchor.MiddleRight, ink, bold: true);
        // Learn, mount and change share one rectangle. Learn belongs to an unlearned skill and the
        // other two to a learned one, so the setters must leave just one of them active.
        var learn = SkillUi.Button(runtime, t, "Learn", SkillUi.Text("Skill_Learn"), 462, 136, 126, 54, "art/ui/button_green");
        var upgrade = SkillUi.Button(runtime, t, "Level Up", SkillUi.Text("Skill_Level_Up"), 462, 76, 126, 54, "art/ui/button_green");
        // Placed exactly over the level-up button, which it replaces at the maximum level.
        var maxMark = Ui.CreateImage("Max", t, color: new Color(0f, 0f, 0f, 0.25f));
        maxMark.RectTransform.At(462, 76, 126, 54);
        BattleWidgets.Text(maxMark.Transform, "Text", SkillUi.Text("Skill_Max_Level"), 0, 0, 126, 54, 24, TextAnchor.MiddleCenter, Color.Parse("#FFE819"), bold: true);
        var mount = SkillUi.Button(runtime, t, "Mount", SkillUi.Text("Skill_Mount"), 462, 136, 126, 54, "art/ui/button_yellow");
        var modify = SkillUi.Button(runtime, t, "Change", SkillUi.Text("Skill_Modify"), 462, 136, 126, 54, "art/ui/button_blue");

        var item = root.GameObject.AddComponent(new SkillItem
        {
            iconImage = icon, frameImage = frame, labelText = label, tierImage = tier, levelText = level, maxLevelText = max,
            countText = count, descriptionText = description, statText = stat, subStatText = sub, infoButton = info,
            learningMeterialItemContainer = materials, learnButton = learn, upgradeButton = upgrade, maxLevelImage = maxMark.GameObject,
            mountButton = mount, modifyButton = modify,
        });
        // Must follow the initializer above, because it attaches listeners to the buttons stored
        // there and skips null ones.
        item.Wire();
        return item;
    }

    /// <summary>
    /// The player's choice to see the stats of an unlearned skill; SetLevel clears it once the
    /// skill is learned.
    /// </summary>
    private bool infoOpen;

    /// <summary>
    /// Each listener reads its callback field when clicked and not now, since the page assigns the
    /// callbacks only after Create has returned.
    /// </summary>
    private void Wire()
    {
        learnButton?.OnClick.AddListener(() => onClickLearnButton?.Invoke());
        upgradeButton?.OnClick.AddListener(() => onClickUpgradeButton?.Invoke());
        mountButton?.OnClick.AddListener(() => onClickMountButton?.Invoke());
        modifyButton?.OnClick.AddListener(() => onClickModifyButton?.Invoke());
        infoButton?.OnClick.AddListener(ToggleInfo);
        // Both mount buttons start hidden, so they do not lie over the learn button before the
        // first refresh.
        SetMountVisible(false);
    }

    // While unlearned the info button swaps the materials for what the skill will do.
    // The choice stays over the page's once-a-second refresh, which would otherwise put the materials back at once.
    private void ToggleInfo()
    {
        infoOpen = !infoOpen;
        // A learned skill shows its stats whatever the toggle says.
        ShowStats(learned || infoOpen);
    }

    /// <summary>
    /// Stat lines and materials are exact opposites here, so one call can never leave both or
    /// neither requested.
    /// </summary>
    private void ShowStats(bool shown)
    {
        statShown = shown;
        statText?.GameObject.SetActive(shown);
        subStatText?.GameObject.SetActive(shown);
        learningMeterialItemContainer?.GameObject.SetActive(!shown);
    }

    /// <summary>
    /// Sets what stays fixed for a skill. Level, stats and buttons come from the other setters,
    /// which the presenter calls again on each refresh.
    /// </summary>
    public void SetInitial(Sprite? icon, int tier, string label, EngineRuntime runtime)
    {
        if (iconImage != null) iconImage.Sprite = icon;
        if (frameImage != null) frameImage.Sprite = SkillUi.TierFrame(runtime, tier);
        if (tierImage != null) tierImage.Sprite = SkillUi.TierBadge(runtime, tier);
        if (labelText != null) labelText.Text = label;
    }

    /// <summary>Level texts and the buttons a learned or unlearned skill offers.</summary>
    public void SetLevel(int level, int maxLevel, bool isLearned)
    {
        learned = isLearned;
        // Without this reset, a row that became unlearned again would open on its stats instead of
        // its materials.
        if (isLearned) infoOpen = false;
        if (levelText != null) levelText.Text = isLearned ? $"{SkillUi.Text("Ingame_Expertise")} {level}" : "";
        if (maxLevelText != null) maxLevelText.Text = isLearned ? $"{SkillUi.Text("Ingame_Max_Expertise")} {maxLevel}" : "";
        ShowStats(isLearned || infoOpen);
        infoButton?.GameObject.SetActive(!isLearned);
        learnButton?.GameObject.SetActive(!isLearned);
        // A learned skill at level 3 of 10 gets the level-up button and at 10 of 10 the maximum
        // mark; an unlearned skill gets neither.
        upgradeButton?.GameObject.SetActive(isLearned && level < maxLevel);
        maxLevelImage?.SetActive(isLearned && level >= maxLevel);
        // The copies text also stays hidden for a learned skill whose level is 0.
        countText?.GameObject.SetActive(isLearned && level > 0);
    }

    public void SetDescription(string text)
    {
        if (descriptionText != null) descriptionText.Text = text;
    }

    /// <summary>
    /// Replaces both lines together, so an empty detail wipes the one shown before. Visibility is
    /// left to ShowStats.
    /// </summary>
    public void SetStat(string stat, string detail)
    {
        if (statText != null) statText.Text = stat;
        if (subStatText != null) subStatText.Text = detail;
    }

    public void SetCount(string text)
    {
        if (countText != null) countText.Text = text;
    }

    /// <summary>
    /// Rebuilds the tiles on each call, which for an unlearned skill means on each refresh, so
    /// references to old tiles must not be kept. New tiles have an empty count until Set fills
    /// them. An amount of 0 just empties the list.
    /// </summary>
    public void SetMeterials(EngineRuntime runtime, int amount)
    {
        foreach (var old in learningMeterialItems) old.GameObject.Destroy();
        learningMeterialItems.Clear();
        // Tiles run to the right from 0, 112 and 224.
        for (var i = 0; i < amount; i++)
            learningMeterialItems.Add(SkillLearningMeterialItem.Create(runtime, learningMeterialItemContainer!, i * SkillLearningMeterialItem.Width, 0));
    }

    /// <summary>
    /// Changes only whether the button can be pressed; SetLevel decides whether it is visible.
    /// </summary>
    public void SetLearnable(bool learnable)
    {
        if (learnButton != null) learnButton.Interactable = learnable;
    }

    /// <summary>
    /// Like SetLearnable, this leaves visibility alone, so a skill that cannot be levelled yet
    /// still shows its greyed button.
    /// </summary>
    public void SetUpgradable(bool upgradable)
    {
        if (upgradeButton != null) upgradeButton.Interactable = upgradable;
    }

    /// <summary>Hides both mount buttons; <see cref="SetMounted"/> then shows the one that applies.</summary>
    public void SetMountVisible(bool visible)
    {
        // True changes nothing by itself, so the caller has to follow it with SetMounted, as the
        // presenter does.
        if (visible) return;
        mountButton?.GameObject.SetActive(false);
        modifyButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Always activates one of the two buttons, so call it only for a learned skill that can be
    /// mounted; otherwise it would cover the learn button.
    /// </summary>
    public void SetMounted(bool mounted)
    {
        mountButton?.GameObject.SetActive(!mounted);
        modifyButton?.GameObject.SetActive(mounted);
    }

    /// <summary>Whether the row shows the skill as learned.</summary>
    public bool Learned => learned;
}

/// <summary>One of the ten slots of the picker: the mounted skill's icon or a plus, and a frame on the picked skill's own slot.</summary>
public sealed class SkillPickSlot : Component
{
    /// <summary>
    /// Five of these across the picker leave 15 pixels between neighbours.
    /// </summary>
    public const float Size = 92f;

    public Action? onClick;
    public Button? button;
    public Image? iconImage;
    public GameObject? addImage;
    public GameObject? selectedImage;

    public static SkillPickSlot Create(EngineRuntime runtime, Transform parent, int index, float x, float y)
    {
        var back = BattleWidgets.Picture(runtime, parent, $"Slot {index + 1}", "art/ui/slot", x, y, Size, Size);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var icon = Ui.CreateImage("Icon", back.Transform);
        icon.RectTransform.At(10, 10, Size - 20, Size - 20);
        icon.PreserveAspect = true;
        // The icon, the plus and the frame all let clicks through, so the whole slot acts as the
        // one button on its back picture.
        icon.RaycastTarget = false;
        var add = BattleWidgets.Picture(runtime, back.Transform, "Add", "art/ui/icons/plus", 26, 26, Size - 52, Size - 52);
        add.RaycastTarget = false;
        // Reaches 4 pixels past the slot on every side.
        var selected = BattleWidgets.Picture(runtime, back.Transform, "Selected", "art/ui/tab_selected", -4, -4, Size + 8, Size + 8);
        selected.Color = new Color(1f, 0.91f, 0.1f, 0.65f);
        selected.RaycastTarget = false;
        BattleWidgets.Text(back.Transform, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            6, 4, 30, 24, 18, TextAnchor.UpperLeft, BattleWidgets.Ink, bold: true);
        var slot = back.GameObject.AddComponent(new SkillPickSlot { button = button, iconImage = icon, addImage = add.GameObject, selectedImage = selected.GameObject });
        // Read through the slot at click time, because the picker sets onClick after this method
        // returns.
        button.OnClick.AddListener(() => slot.onClick?.Invoke());
        // Starts the slot as empty, with the plus showing and no frame, until the page fills it.
        slot.SetDismounted();
        return slot;
    }

    /// <summary>
    /// A null icon still counts as mounted: the image is activated and the plus hidden, so
    /// ShowsSkill is true.
    /// </summary>
    public void SetMounted(Sprite? icon, bool selected)
    {
        if (iconImage != null)
        {
            iconImage.Sprite = icon;
            iconImage.GameObject.SetActive(true);
        }
        addImage?.SetActive(false);
        selectedImage?.SetActive(selected);
    }

    public void SetDismounted()
    {
        // The old sprite is only hidden, which is why ShowsSkill goes by the active state and not
        // by the sprite.
        iconImage?.GameObject.SetActive(false);
        addImage?.SetActive(true);
        selectedImage?.SetActive(false);
    }

    /// <summary>Whether the slot shows a skill.</summary>
    public bool ShowsSkill => iconImage != null && iconImage.GameObject.ActiveSelf;

    /// <summary>Whether the slot is framed as the picked skill's own.</summary>
    public bool Selected => selectedImage != null && selectedImage.ActiveSelf;
}

/// <summary>The ten-slot picker: a slot mounts the picked skill there, dismount takes it out, close keeps things as they are.</summary>
public sealed class SkillPicker : Component
{
    /// <summary>
    /// SkillScreenPoints.PickerSlot works out slot centres from this width and repeats the picker's
    /// other offsets as numbers.
    /// </summary>
    public const float Width = 560f;
    public const float Height = 420f;

    public Action? onClose;
    public Action<int>? onMount;
    public Action? onDismount;
    public Button? closeButton;
    public Button? dismountButton;
    public Transform? slotContainer;
    /// <summary>
    /// The list position is the mount order that onMount reports, so the order must not change.
    /// </summary>
    public readonly List<SkillPickSlot> slots = new();

    /// <summary>Builds the picker centred over the quick-menu container's width, with one slot per entry.</summary>
    public static SkillPicker Create(EngineRuntime runtime, Transform parent, int slotCount)
    {
        var root = Ui.CreateElement("SkillPicker", parent);
        root.Stretch();
        // The menu is 632 wide, so a 560-pixel panel starts 36 from the left.
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, SkillUi.Text("Skill_Picker_Title"), (632 - Width) / 2, 560, Width, Height,
            56, 26, 20, 48);
        // Room for two rows: 2 * 92 + 16 is 200, which ends at 296, above the dismount button at
        // 324. An eleventh slot would start a third row at 216, outside this container.
        var container = Ui.CreateElement("Slots", panel.Transform).At(20, 96, Width - 40, 2 * SkillPickSlot.Size + 16).Transform;
        var dismount = SkillUi.Button(runtime, panel.Transform, "Dismount", SkillUi.Text("Skill_Dismount"), (Width - 200) / 2, Height - 96, 200, 64,
            "art/ui/button_red", 26);
        var picker = root.GameObject.AddComponent(new SkillPicker { closeButton = close, dismountButton = dismount, slotContainer = container });
        // Five slots take 460 of the 520 pixels; the other 60 are split over four gaps of 15.
        var gap = (Width - 40 - 5 * SkillPickSlot.Size) / 4;
        for (var i = 0; i < slotCount; i++)
        {
            // Five to a row: index 7 is column 2 of row 1, so it sits at 2 * 107 = 214 across and
            // 108 down.
            var slot = SkillPickSlot.Create(runtime, container, i, (i % 5) * (SkillPickSlot.Size + gap), (i / 5) * (SkillPickSlot.Size + 16));
            // Copied for the closure, which would otherwise report the loop's final value for
            // every slot.
            var index = i;
            slot.onClick = () => picker.onMount?.Invoke(index);
            picker.slots.Add(slot);
        }
        // The picker does not destroy itself on close, mount or dismount; whoever sets the
        // callbacks has to do it.
        close.OnClick.AddListener(() => picker.onClose?.Invoke());
        dismount.OnClick.AddListener(() => picker.onDismount?.Invoke());
        return picker;
    }
}
