/*
 * Builds one skill tab in code and relays between its widgets and a presenter for the active or
 * the passive family. Initialize makes the presenter, builds the elements, wires them and selects
 * tier 0. Selecting a tier makes the presenter call back SetSkillAmounts, which recreates the
 * rows, and only then the setters that address those rows by index. Clicks go to the presenter
 * with the tier and row; it refills the page and calls SetChanged after a success. The picker and
 * the combine view hang under the overlay when there is one, so the tab tracks and destroys them
 * itself.
 */
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Menu.Characters.Skills;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.Presentation.Menu.Characters.Skills;

/// <summary>
/// A skill tab: tier toggles, the tier's skills in a scrolled list, the combine button; the ten-slot picker and the
/// combine view open modally over the menu and the bar. Built in code when the tabbed menu makes the page.
/// </summary>
public sealed class SkillView : SubView, ISkillView
{
    /// <summary>Width of the tab's content: the quick-menu bar keeps the right-hand 88 pixels.</summary>
    public const float Width = 632f;

    /// <summary>
    /// SkillScreenPoints repeats the 180 and the 8-pixel gap as plain numbers, so a change here has
    /// to be made there too.
    /// </summary>
    private const float ListTop = 180f, ListHeight = 492f, Gap = 8f;

    public SkillPresenter? presenter;
    /// <summary>
    /// Initialize reads this once to choose the presenter, so it must be set before then.
    /// </summary>
    public bool passive;
    public Button? combineButton;
    public Toggle[] skillTierToggles = [];
    public ScrollRect? skillItemScrollRect;
    public RectTransform? skillItemContainer;
    public readonly List<SkillItem> skillItems = new();
    public SkillPicker? skillPicker;
    public CombineView? combineView;
    /// <summary>
    /// 0-based. The presenter keeps its own copy; going through SelectSkillTier keeps the two
    /// equal.
    /// </summary>
    public int selectedSkillTierIndex;

    /// <summary>
    /// Row whose mount or change button was pressed last, or -1 before the first press.
    /// </summary>
    private int pickedSkillIndex = -1;
    private bool built;

    public override void Initialize()
    {
        presenter = passive ? new PassiveSkillPresenter() : new ActiveSkillPresenter();
        presenter.Initialize(this);
        // Build fills combineButton and skillTierToggles, so it has to run before the listeners
        // below are attached.
        Build(presenter.TierCount);
        combineButton?.OnClick.AddListener(ShowCombineView);
        for (var i = 0; i < skillTierToggles.Length; i++)
        {
            // The closure needs its own copy, because the loop variable is shared and would end at
            // the toggle count.
            var index = i;
            skillTierToggles[i].OnValueChanged.AddListener(on =>
            {
                // SelectSkillTier stores the index before it turns the toggle on, so this
                // comparison stops that change from selecting the same tier again.
                if (on && index != selectedSkillTierIndex) SelectSkillTier(index);
            });
        }
        // Called directly because the listener would skip index 0, which is already the field's
        // starting value.
        SelectSkillTier(0);
    }

    /// <summary>
    /// Refills the existing rows without recreating them, so the scroll position is left alone.
    /// </summary>
    public override void Refresh()
    {
        presenter?.Refresh();
        if (combineView.Exists()) combineView!.Refresh();
    }

    public override void SetChanged()
    {
        // Pushed before onChanged is raised, so a handler can already find the intent.
        IntentManager.Push(IntentManager.StatsKey, new Intent("skill", null));
        onChanged?.Invoke();
    }

    /// <summary>Shows a tier, its toggle on.</summary>
    public void SelectSkillTier(int index)
    {
        selectedSkillTierIndex = index;
        // With no tiers there is no toggle to turn on, yet the presenter is still asked and sets
        // the row count.
        if (index < skillTierToggles.Length) skillTierToggles[index].IsOn = true;
        presenter?.SelectSkillTier(index);
    }

    public void SetSkillAmounts(int amount)
    {
        foreach (var old in skillItems) old.GameObject.Destroy();
        skillItems.Clear();
        for (var i = 0; i < amount; i++)
        {
            var item = SkillItem.Create(Runtime, skillItemContainer!.Transform, 0, i * (SkillItem.Height + Gap));
            var index = i;
            // The tier is read at click time and the row index is fixed here; they match because a
            // tier change rebuilds the rows.
            item.onClickLearnButton = () => presenter?.LearnSkill(selectedSkillTierIndex, index);
            item.onClickUpgradeButton = () => presenter?.UpgradeSkill(selectedSkillTierIndex, index);
            item.onClickMountButton = () => PrepareMountSkill(index);
            item.onClickModifyButton = () => PrepareMountSkill(index);
            skillItems.Add(item);
        }
        // The content is at least as tall as the viewport: two rows need 416 and get 492, three
        // rows get 624.
        if (skillItemContainer != null)
            skillItemContainer.SizeDelta = new System.Numerics.Vector2(SkillItem.Width, Math.Max(ListHeight, amount * (SkillItem.Height + Gap)));
        if (skillItemScrollRect != null)
        {
            // Movement left over from the previous tier would otherwise carry on in the new list;
            // 1 is the top.
            skillItemScrollRect.StopMovement();
            skillItemScrollRect.VerticalNormalizedPosition = 1f;
        }
    }

    public void SetSkillInitial(int index, Sprite? icon, int tier, string label) => skillItems[index].SetInitial(icon, tier, label, Runtime);
    public void SetSkillLevel(int index, int level, int maxLevel, bool learned) => skillItems[index].SetLevel(level, maxLevel, learned);
    public void SetSkillDescription(int index, string description) => skillItems[index].SetDescription(description);
    /// <summary>
    /// The empty detail clears a line left by an earlier call with a detail.
    /// </summary>
    public void SetSkillStat(int index, string stat) => skillItems[index].SetStat(stat, "");
    public void SetSkillStat(int index, string stat, string detail) => skillItems[index].SetStat(stat, detail);
    public void SetSkillCount(int index, string count) => skillItems[index].SetCount(count);
    public void SetSkillCount(int index, string count, string cost) => skillItems[index].SetCount(count + "/" + cost);
    /// <summary>
    /// Has to come before SetSkillLearningMeterial, which indexes the items made here.
    /// </summary>
    public void SetSkillLearningMeterialAmounts(int index, int amount) => skillItems[index].SetMeterials(Runtime, amount);

    public void SetSkillLearningMeterial(int index, int meterialIndex, Sprite? icon, string held, string needed, float fill) =>
        skillItems[index].learningMeterialItems[meterialIndex].Set(icon, held, needed, fill);

    public void SetSkillLearnable(int index, bool learnable) => skillItems[index].SetLearnable(learnable);
    public void SetSkillUpgradable(int index, bool upgradable) => skillItems[index].SetUpgradable(upgradable);
    public void SetSkillMountVisible(int index, bool visible) => skillItems[index].SetMountVisible(visible);
    public void SetSkillMounted(int index) => skillItems[index].SetMounted(true);
    public void SetSkillDismounted(int index) => skillItems[index].SetMounted(false);

    private void PrepareMountSkill(int index)
    {
        // Stored first, because the presenter calls back SetPrepareMountSkill before it returns,
        // and that reads the field.
        pickedSkillIndex = index;
        presenter?.PrepareMountSkill(selectedSkillTierIndex, index);
    }

    /// <summary>Opens the picker (or refills the open one) with what each slot holds.</summary>
    public void SetPrepareMountSkill(bool[] mounteds, Sprite?[] icons, int selectedSlot)
    {
        if (!skillPicker.Exists())
        {
            var parent = OverlayContainer.Find(Runtime)?.Transform ?? Transform;
            var picker = skillPicker = SkillPicker.Create(Runtime, parent, mounteds.Length);
            // Copies, so the callbacks keep the tier and skill the picker was created for.
            var tier = selectedSkillTierIndex;
            var skill = pickedSkillIndex;
            picker.onClose = ClosePicker;
            picker.onMount = slot =>
            {
                presenter?.MountSkill(tier, skill, slot);
                ClosePicker();
            };
            picker.onDismount = () =>
            {
                presenter?.DismountSkill(tier, skill);
                ClosePicker();
            };
            MenuPopups.Open(Runtime, picker.GameObject, ClosePicker);
        }
        else
        {
            foreach (var slot in skillPicker!.slots) slot.SetDismounted();
        }
        // A selectedSlot of -1, sent when the skill is not mounted, matches no slot and so frames
        // none.
        for (var i = 0; i < mounteds.Length && i < skillPicker!.slots.Count; i++)
        {
            if (mounteds[i]) skillPicker.slots[i].SetMounted(icons[i], i == selectedSlot);
            else skillPicker.slots[i].SetDismounted();
        }
    }

    /// <summary>Commits the slots and closes the picker.</summary>
    public void ClosePicker()
    {
        // Every way of closing passes here, so a displacement made by mounting becomes final even
        // on a plain close.
        presenter?.CommitSkillChanged();
        if (skillPicker.Exists()) skillPicker!.GameObject.Destroy();
        skillPicker = null;
    }

    /// <summary>Opens skill combining over the menu.</summary>
    public void ShowCombineView()
    {
        if (combineView.Exists()) return;
        var parent = OverlayContainer.Find(Runtime)?.Transform ?? Transform;
        // Close works on this local, so a late call destroys its own view and clears the field
        // only if it still holds that view.
        var view = combineView = CombineView.Create(Runtime, parent);
        void Close()
        {
            if (view.Exists()) view.GameObject.Destroy();
            if (combineView == view) combineView = null;
            Refresh();
        }
        view.onClose = Close;
        view.onChanged = SetChanged;
        MenuPopups.Open(Runtime, view.GameObject, Close);
        // Runs after the callbacks are set, so a change raised during it would reach this tab.
        view.Initialize();
    }

    protected override void OnDestroy()
    {
        // The picker and the combine view live in the overlay, outside the tab's tree; they go with the tab.
        if (skillPicker.Exists()) skillPicker!.GameObject.Destroy();
        if (combineView.Exists()) combineView!.GameObject.Destroy();
        // So does the menus' popup layer: with the tab gone nothing of this menu can be open in it.
        foreach (var layer in Runtime.FindAll<ModalLayer>().Where(l => l.GameObject.Name == MenuPopups.LayerName && l.GameObject.IsAlive).ToList())
            layer.GameObject.Destroy();
    }

    private void Build(int tierCount)
    {
        if (built) return;
        built = true;
        var runtime = Runtime;
        var root = Transform;
        var bar = Ui.CreateElement("Tiers", root).At(16, 128, 440, 44);
        var group = bar.GameObject.AddComponent<ToggleGroup>();
        // Five tiers get 88 pixels each, drawn 84 wide with 4 between neighbours.
        // SkillScreenPoints.Tier counts on that 88-pixel step.
        var width = tierCount == 0 ? 0f : 440f / tierCount;
        var tierToggles = new Toggle[tierCount];
        for (var i = 0; i < tierCount; i++)
        {
            var tab = BattleWidgets.Picture(runtime, bar.Transform, $"Tier {i + 1}", "art/ui/tab", i * width + 2, 0, width - 4, 44);
            var on = BattleWidgets.Picture(runtime, tab.Transform, "On", "art/ui/tab_selected", 0, 0, width - 4, 44);
            // Lets a click through to the tab picture that carries the toggle.
            on.RaycastTarget = false;
            var badge = Ui.CreateImage("Badge", tab.Transform, SkillUi.TierBadge(runtime, i + 1));
            badge.RectTransform.At(6, 6, width - 16, 32);
            badge.PreserveAspect = true;
            badge.RaycastTarget = false;
            var toggle = tab.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = tab;
            toggle.Graphic = on;
            toggle.Group = group;
            tierToggles[i] = toggle;
        }
        skillTierToggles = tierToggles;
        combineButton = SkillUi.Button(runtime, root, "Combine", SkillUi.Text("Skill_Open_Combine"), 466, 128, 150, 44, "art/ui/button_yellow", 24);

        var scrollRoot = Ui.CreateElement("Skills", root).At(16, ListTop, SkillItem.Width, ListHeight);
        var scroll = scrollRoot.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = Ui.CreateImage("Viewport", scrollRoot.Transform, color: Color.Clear);
        viewport.RectTransform.At(0, 0, SkillItem.Width, ListHeight);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Ui.CreateElement("Content", viewport.Transform).At(0, 0, SkillItem.Width, ListHeight);
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        skillItemScrollRect = scroll;
        skillItemContainer = content;
    }

    /// <summary>A page template for the tabbed menu: the page builds its elements when it is initialised.</summary>
    public static SkillView CreateTemplate(bool passive)
    {
        var template = new GameObject(passive ? "Passive Skill Tab" : "Active Skill Tab");
        template.AddComponent<RectTransform>().Stretch();
        var view = template.AddComponent<SkillView>();
        view.passive = passive;
        return view;
    }
}
