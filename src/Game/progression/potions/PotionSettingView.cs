/*
 * Draws the automatic-potion panel and passes its presses on. Create builds the objects;
 * Initialize, called once afterwards, wires the buttons and makes the presenter, which calls back
 * at once to add the slot buttons. A press on a slot opens the detail panel and asks the presenter
 * to select it, and the presenter answers through the IPotionSettingView setters. The mount,
 * remove and threshold buttons go the same way with the stored slot index. Slot and choice items
 * are kept in lists whose positions are the indexes used in these calls.
 */
using Project.Domain.Collections;
using Project.Presentation.Menu.Inventories.Helpers;
using Project.UI.Battle;
using Project.UI.Menu.Inventories.Helpers;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Inventories.Helpers
{
    /// <summary>A slot button: its label under the icon of the potion set, or the plus picture when none is.</summary>
    public sealed class PotionSettingItem : Component
    {
        public Action? onClick;
        public TextLabel? labelText;
        public Image? iconImage;
        public Image? plusImage;
        public Button? button;

        /// <summary>
        /// The slot's button sits on a child picture, so it is handed over as a field and must be
        /// set before this runs.
        /// </summary>
        protected override void Awake() => button?.OnClick.AddListener(() => onClick?.Invoke());

        public void SetLabel(string label)
        {
            if (labelText != null) labelText.Text = label;
            Runtime.Log.Info(label);
        }

        /// <summary>
        /// The two pictures take turns: an icon hides the plus, and null hides the icon and brings
        /// the plus back.
        /// </summary>
        public void SetIcon(Sprite? icon)
        {
            if (iconImage != null)
            {
                iconImage.Sprite = icon;
                iconImage.GameObject.SetActive(icon != null);
            }
            plusImage?.GameObject.SetActive(icon == null);
        }

        /// <summary>
        /// Answers from the plus picture's own active flag, which SetIcon sets; false when there is
        /// no plus picture.
        /// </summary>
        public bool ShowsPlus => plusImage != null && plusImage.GameObject.ActiveSelf;
    }

    /// <summary>One potion a slot takes: icon, held count, recovery share and the mark when it is the one set.</summary>
    public sealed class PotionSettingMountItem : Component
    {
        public Action? onClick;
        public Image? iconImage;
        public TextLabel? countText;
        public TextLabel? valueText;
        public Image? mountedImage;
        public Button? button;

        protected override void Awake() => button?.OnClick.AddListener(() => onClick?.Invoke());

        public void SetIcon(Sprite? icon)
        {
            if (iconImage != null) iconImage.Sprite = icon;
        }

        public void SetCount(string count)
        {
            if (countText != null) countText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, HelperUi.Text("Potion_Held"), count);
        }

        public void SetValue(string value)
        {
            if (valueText != null) valueText.Text = value;
        }

        public void SetMounted(bool mounted) => mountedImage?.GameObject.SetActive(mounted);
    }
}

namespace Project.Presentation.Menu.Inventories.Helpers
{
    /// <summary>
    /// The automatic-potion panel of the helper tab: three slot buttons always shown and a detail panel, opened by a
    /// slot, with the potions it takes, the threshold row (not for the speed slot) and the remove button.
    /// </summary>
    public sealed class PotionSettingView : Component, IPotionSettingView
    {
        public const string ValueButtonPicture = "art/ui/button_blue";

        /// <summary>
        /// Run after a change was saved; selecting a slot or pressing a button that changes nothing
        /// does not call it.
        /// </summary>
        public Action? onChanged;
        public GameObject? detailPanel;
        public Button? closeButton;
        public Transform? settingItemContainer;
        public TextLabel? settingLabelText;
        public TextLabel? settingInfoText;
        public Transform? mountItemContainer;
        public Button? dismoountButton;
        public Image? dismountImage;
        public GameObject? valueContainer;
        public TextLabel? valueText;
        public Button? valueDownButton;
        public Image? valueDownImage;
        public Button? valueUpButton;
        public Image? valueUpImage;
        public PotionSettingPresenter? presenter;
        public readonly List<PotionSettingItem> settingItems = new();
        /// <summary>
        /// Grows to the largest number of choices needed so far; items beyond the open slot's
        /// choices are hidden and reused later.
        /// </summary>
        public readonly List<PotionSettingMountItem> mountItems = new();
        /// <summary>
        /// Stays -1 until a slot is pressed; the potion rules refuse that index, so an action would
        /// change nothing. Closing the panel keeps the last index.
        /// </summary>
        public int selectedSettingIndex = -1;
        /// <summary>
        /// Set while the detail panel is open; Close releases it and clears the field.
        /// </summary>
        private PopupCloseHandle? closeHandle;

        /// <summary>
        /// Call once: a second call would add the listeners again and a second set of slot buttons.
        /// </summary>
        public void Initialize()
        {
            closeButton?.OnClick.AddListener(Close);
            valueDownButton?.OnClick.AddListener(() => OnValueButtonClick(-1));
            valueUpButton?.OnClick.AddListener(() => OnValueButtonClick(1));
            dismoountButton?.OnClick.AddListener(OnDismountButtonClick);
            // Create leaves the panel active, so this is where it becomes hidden.
            detailPanel?.SetActive(false);
            // Comes last, since the presenter's constructor already calls SetSettingInitials and
            // SetSettingPotionMounted on this view. Until it returns, the presenter field is null
            // and the methods that use it do nothing.
            presenter = new PotionSettingPresenter(this);
        }

        public void Refresh() => presenter?.Refresh();

        public bool IsOpen => detailPanel != null && detailPanel.ActiveSelf;

        public int GetSelectedSettingIndex() => selectedSettingIndex;

        public void SetChanged() => onChanged?.Invoke();

        public void OnSettingItemClick(int index)
        {
            selectedSettingIndex = index;
            // Pressing another slot while the panel is open only changes its content; without this
            // check each press would put one more handle on the stack and lose hold of the earlier
            // one.
            if (detailPanel != null && !detailPanel.ActiveSelf)
            {
                detailPanel.SetActive(true);
                closeHandle = PopupCloseHandle.Open(Runtime, detailPanel.Transform, Close);
            }
            // Runs for an open panel too, so pressing the same slot again re-reads and redraws it.
            presenter?.SelectSetting(index);
        }

        /// <summary>
        /// The delta counts steps of a tenth: -1 takes 50 % to 40 %, and 1 takes it to 60 %.
        /// </summary>
        public void OnValueButtonClick(int delta) => presenter?.ModifySettingValue(selectedSettingIndex, delta);

        public void OnMountItemClick(int index) => presenter?.MountPotion(selectedSettingIndex, index);

        public void OnDismountButtonClick() => presenter?.DismountPotion(selectedSettingIndex);

        /// <summary>Hides the detail panel; the slot buttons stay.</summary>
        public void Close()
        {
            detailPanel?.SetActive(false);
            closeHandle?.Release();
            // With the field cleared, a second Close has no handle to release.
            closeHandle = null;
        }

        public void SetSettingInitials(string[] labels)
        {
            for (var i = 0; i < labels.Length; i++)
            {
                var item = CreateSettingItem(i);
                // A for loop has one i for all passes. Without this copy every handler would see
                // its final value, so with three labels each button would ask for slot 3, which
                // does not exist.
                var index = i;
                item.onClick = () => OnSettingItemClick(index);
                item.SetLabel(labels[i]);
                settingItems.Add(item);
            }
        }

        public void SetSettingPotionMounted(int index, int potionId)
        {
            // An index past the buttons made is ignored; potion id 0 gives a null icon, which
            // shows the plus.
            if (index < settingItems.Count)
                settingItems[index].SetIcon(potionId != 0 ? ItemCollection.Instance.FindItemIcon(potionId) : null);
        }

        public void SetSelectedSettingIntial(string title, string info)
        {
            if (settingLabelText != null) settingLabelText.Text = title;
            if (settingInfoText != null) settingInfoText.Text = info;
        }

        public void SetSelectedSettingPotionInitials(int[] potionIds, string[] values)
        {
            while (mountItems.Count < potionIds.Length)
            {
                // Declared inside the loop body, so each handler keeps its own position; being the
                // current count, it is also where the item lands in the list.
                var index = mountItems.Count;
                var item = CreateMountItem(index);
                item.onClick = () => OnMountItemClick(index);
                mountItems.Add(item);
            }
            for (var i = 0; i < mountItems.Count; i++)
            {
                // Going from a slot with three potions to one with a single potion leaves item 0
                // shown and hides 1 and 2.
                var shown = i < potionIds.Length;
                mountItems[i].GameObject.SetActive(shown);
                // A hidden item has no entry in potionIds or values, so reading them for it would
                // run out of range.
                if (!shown) continue;
                mountItems[i].SetIcon(ItemCollection.Instance.FindItemIcon(potionIds[i]));
                mountItems[i].SetValue(values[i]);
            }
        }

        public void SetSelectedSettingPotionCount(int index, string count)
        {
            if (index < mountItems.Count) mountItems[index].SetCount(count);
        }

        public void SetSelectedSettingValueVisible(bool visible) => valueContainer?.SetActive(visible);

        public void SetSelectedSettingValue(string text, bool downInteractable, bool upInteractable)
        {
            if (valueText != null) valueText.Text = text;
            if (valueDownButton != null && valueDownImage != null)
                HelperUi.SetPressable(Runtime, valueDownButton, valueDownImage, ValueButtonPicture, downInteractable);
            if (valueUpButton != null && valueUpImage != null)
                HelperUi.SetPressable(Runtime, valueUpButton, valueUpImage, ValueButtonPicture, upInteractable);
        }

        public void SetSelectedSettingMounted(int index)
        {
            // At most one mark is on, as each item compares its position with the index; -1
            // matches none, which clears all marks and disables the remove button below.
            for (var i = 0; i < mountItems.Count; i++) mountItems[i].SetMounted(i == index);
            if (dismoountButton != null && dismountImage != null)
                HelperUi.SetPressable(Runtime, dismoountButton, dismountImage, "art/ui/button_red", index >= 0);
        }

        private PotionSettingItem CreateSettingItem(int index)
        {
            // Buttons are 100 wide at steps of 112, so three of them end at 324, inside the 340 of
            // the row built in Create.
            var root = Ui.CreateElement($"Slot {index + 1}", settingItemContainer!).At(index * 112, 0, 100, 96);
            var slot = BattleWidgets.Picture(Runtime, root.Transform, "Slot", "art/ui/slot", 14, 0, 72, 72);
            var button = slot.GameObject.AddComponent<Button>();
            button.TargetGraphic = slot;
            var icon = Ui.CreateImage("Icon", slot.Transform);
            icon.RectTransform.At(10, 10, 52, 52);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            var plus = BattleWidgets.Picture(Runtime, slot.Transform, "Plus", "art/ui/icons/plus", 18, 18, 36, 36);
            plus.RaycastTarget = false;
            var label = BattleWidgets.Text(root.Transform, "Label", "", 0, 72, 100, 24, 18, TextAnchor.MiddleCenter, bold: true);
            return root.GameObject.AddComponent(new PotionSettingItem { labelText = label, iconImage = icon, plusImage = plus, button = button });
        }

        private PotionSettingMountItem CreateMountItem(int index)
        {
            // Cards of 168 at steps of 184 leave gaps of 16; three need 2 * 184 + 168 = 536, the
            // width Create gives the container.
            var root = BattleWidgets.Picture(Runtime, mountItemContainer!, $"Potion {index + 1}", "art/ui/slot", index * 184, 0, 168, 176);
            var button = root.GameObject.AddComponent<Button>();
            button.TargetGraphic = root;
            var icon = Ui.CreateImage("Icon", root.Transform);
            icon.RectTransform.At(44, 14, 80, 80);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            var value = BattleWidgets.Text(root.Transform, "Value", "", 0, 98, 168, 30, 24, TextAnchor.MiddleCenter, Color.Parse("#1E9E1B"), bold: true);
            var count = BattleWidgets.Text(root.Transform, "Count", "", 0, 130, 168, 30, 20, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
            var mark = BattleWidgets.Picture(Runtime, root.Transform, "Mounted", "art/ui/check_on", 128, 6, 34, 34);
            mark.RaycastTarget = false;
            var item = root.GameObject.AddComponent(new PotionSettingMountItem
            {
                iconImage = icon, countText = count, valueText = value, mountedImage = mark, button = button,
            });
            item.SetMounted(false);
            return item;
        }

        /// <summary>
        /// Builds the panel: the slot row at <paramref name="slotsY"/> and the detail panel over the area given, which
        /// starts hidden.
        /// </summary>
        public static PotionSettingView Create(EngineRuntime runtime, Transform parent, float slotsY, float detailX, float detailY, float detailW, float detailH)
        {
            var root = Ui.CreateElement("Potion Settings", parent);
            BattleWidgets.Text(root.Transform, "Title", HelperUi.Text("Potion_Panel_Title"), 24, slotsY + 20, 180, 40, 24, bold: true);
            var slots = Ui.CreateElement("Slots", root.Transform).At(210, slotsY, 340, 96);

            var detail = BattleWidgets.Picture(runtime, root.Transform, "Detail", "art/ui/panel_dark", detailX, detailY, detailW, detailH);
            var title = BattleWidgets.Text(detail.Transform, "Title", "", 24, 16, detailW - 100, 40, 28, bold: true);
            var close = BattleWidgets.Picture(runtime, detail.Transform, "Close", "art/ui/icons/close", detailW - 64, 12, 48, 48);
            var closeButton = close.GameObject.AddComponent<Button>();
            closeButton.TargetGraphic = close;
            var info = BattleWidgets.Text(detail.Transform, "Info", "", 24, 60, detailW - 48, 56, 20, TextAnchor.UpperLeft, HelperUi.Dim);
            info.Wrap = HorizontalWrap.Wrap;
            // Centres the row of three cards: a panel 640 wide puts it at (640 - 536) / 2 = 52.
            var choices = Ui.CreateElement("Potions", detail.Transform).At((detailW - 536) / 2, 124, 536, 176);

            // Its own container, so that buttons and text can be hidden at once for a slot without
            // a threshold.
            var valueRow = Ui.CreateElement("Threshold", detail.Transform).At(24, 318, detailW - 48, 64);
            var (down, downImage, _) = HelperUi.Button(runtime, valueRow.Transform, "Down", ValueButtonPicture, "", 0, 0, 84, 64);
            BattleWidgets.Picture(runtime, down.Transform, "Minus", "art/ui/icons/minus", 24, 14, 36, 36).RaycastTarget = false;
            // The row is detailW - 48 wide. Taking 192 off leaves 84 for each button and a gap of
            // 12 between button and text on both sides.
            var value = BattleWidgets.Text(valueRow.Transform, "Value", "", 96, 0, detailW - 48 - 192, 64, 30, TextAnchor.MiddleCenter, bold: true);
            var (up, upImage, _) = HelperUi.Button(runtime, valueRow.Transform, "Up", ValueButtonPicture, "", detailW - 48 - 84, 0, 84, 64);
            BattleWidgets.Picture(runtime, up.Transform, "Plus", "art/ui/icons/plus", 24, 14, 36, 36).RaycastTarget = false;
            var (remove, removeImage, _) = HelperUi.Button(runtime, detail.Transform, "Remove", "art/ui/button_red", HelperUi.Text("Potion_Remove"),
                (detailW - 200) / 2, detailH - 84, 200, 60, 26, Color.White);

            var view = new PotionSettingView
            {
                detailPanel = detail.GameObject, closeButton = closeButton, settingItemContainer = slots.Transform, settingLabelText = title,
                settingInfoText = info, mountItemContainer = choices.Transform, dismoountButton = remove, dismountImage = removeImage,
                valueContainer = valueRow.GameObject, valueText = value, valueDownButton = down, valueDownImage = downImage,
                valueUpButton = up, valueUpImage = upImage,
            };
            root.GameObject.AddComponent(view);
            return view;
        }
    }
}
