/*
 * Builds the small UI parts of the helper tab and holds the texts, colours and button states they
 * share. For a toggle, stat row or description, a static Create makes the child objects, puts them
 * in the component's fields and only then attaches it, so its start-up code finds its button.
 * Later the setters redraw it and skip parts that are null. Presses go out through callback fields
 * that the owner assigns. The close handle works apart from these: it goes on the screen stack
 * with a panel's close action and is released when that panel closes.
 */
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Navigation;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Inventories.Helpers;

/// <summary>Texts, colours and small builders the helper tab's widgets share.</summary>
public static class HelperUi
{
    public static readonly Color Short = Color.Parse("#FF002B");
    public static readonly Color Dim = new(1f, 1f, 1f, 0.75f);

    public static string Text(string key) => Project.Domain.Charts.StringDetailChart.GetText(key);

    /// <summary>A helper's name in its tier colour.</summary>
    public static string TierName(string name, int tier) =>
        tier is >= 1 and <= 4 ? $"<color=#{HelperHelper.FindTierColorValue(tier)}>{name}</color>" : name;

    /// <summary>
    /// Clamps the tier to 1 to 6 before naming the picture, so tier 0 asks for ItemFrame_1 and tier
    /// 9 for ItemFrame_6.
    /// </summary>
    public static Sprite TierFrame(EngineRuntime runtime, int tier) =>
        BattleSkin.Sprite(runtime, $"art/ui/frames/ItemFrame_{Math.Clamp(tier, 1, 6)}");

    /// <summary>A captioned button on a skin picture, placed by its top-left corner.</summary>
    public static (Button Button, Image Image, TextLabel Caption) Button(EngineRuntime runtime, Transform parent, string name,
        string picture, string caption, float x, float y, float w, float h, float size = 24f, Color? ink = null)
        => BattleWidgets.SkinButton(runtime, parent, name, picture, caption, x, y, w, h, size, ink ?? BattleWidgets.Ink, captionName: "Label");

    /// <summary>Makes a button pressable or not, greyed with the disabled picture when not.</summary>
    public static void SetPressable(EngineRuntime runtime, Button button, Image image, string picture, bool pressable)
    {
        button.Interactable = pressable;
        // The picture is chosen anew on each call because the image holds only the one it shows
        // now, so the caller passes the enabled picture even when disabling.
        image.Sprite = BattleSkin.Sprite(runtime, pressable ? picture : "art/ui/button_disabled");
    }
}

/// <summary>
/// Gives a panel of a menu its own place on the screen stack while it is open, so Escape or Backspace closes the panel
/// (through the panel's own close path) before the menu beneath it.
/// </summary>
public sealed class PopupCloseHandle : MenuView
{
    public override void Initialize() { }
    public override void Refresh() { }

    /// <summary>Puts a handle for the panel on the stack; Escape calls <paramref name="close"/>.</summary>
    public static PopupCloseHandle Open(EngineRuntime runtime, Transform panel, Action close)
    {
        var go = new GameObject("Close Handle");
        var handle = go.AddComponent<PopupCloseHandle>();
        handle.onClose = close;
        FragmentManager.For(runtime).Add(panel, go.Transform);
        return handle;
    }

    /// <summary>Takes the handle off the stack.</summary>
    public void Release()
    {
        // A handle whose object is already gone is left alone, so releasing it late does nothing.
        if (GameObject.IsAlive) FragmentManager.For(Runtime).Remove(Transform);
    }
}

/// <summary>One helper's toggle: tier frame, icon (bright when owned), "Lv.N", the selected ring and the chosen mark.</summary>
public sealed class HelperToggle : Component
{
    /// <summary>
    /// Read at press time, so the owner may assign or replace it after Create has returned.
    /// </summary>
    public Action? onSelected;
    public Button? button;
    public Image? iconImage;
    public Image? tierImage;
    public TextLabel? levelText;
    public Image? selectedImage;
    public Image? mountedImage;

    /// <summary>
    /// Needs the button to be filled in already: with null here nothing is subscribed, and
    /// assigning a button later does not make up for it.
    /// </summary>
    protected override void Awake() => button?.OnClick.AddListener(() => onSelected?.Invoke());

    public void Select() => selectedImage?.GameObject.SetActive(true);
    public void Unselect() => selectedImage?.GameObject.SetActive(false);
    /// <summary>
    /// The ring's active state is the only record of the selection, so Select and Unselect change
    /// this answer directly; without a ring it is false.
    /// </summary>
    public bool IsSelected => selectedImage != null && selectedImage.GameObject.ActiveSelf;

    public void SetIcon(Sprite? icon)
    {
        if (iconImage != null) iconImage.Sprite = icon;
    }

    /// <summary>
    /// Changes the tint and not the visibility: white shows the icon in its own colours, black
    /// darkens it, and the object stays active.
    /// </summary>
    public void SetIconVisible(bool owned)
    {
        if (iconImage != null) iconImage.Color = owned ? Color.White : Color.Black;
    }

    public void SetTier(Sprite frame)
    {
        if (tierImage != null) tierImage.Sprite = frame;
    }

    public void SetLevel(int level)
    {
        if (levelText != null) levelText.Text = $"Lv.{level}";
    }

    public void SetMounted(bool mounted) => mountedImage?.GameObject.SetActive(mounted);

    public static HelperToggle Create(EngineRuntime runtime, Transform parent, int index, float x, float y)
    {
        var root = Ui.CreateElement($"Helper {index + 1}", parent).At(x, y, 96, 112);
        var ring = Ui.CreateImage("Selected", root.Transform, color: new Color(1f, 0.86f, 0.25f, 0.85f));
        // The ring fills 96 by 96 and the tier frame covers 6 to 90 of it, which leaves a border
        // of 6 units on each side as the selection mark.
        ring.RectTransform.At(0, 0, 96, 96);
        // The frame takes the pointer for the button; ring, icon and mark let it through.
        ring.RaycastTarget = false;
        var frame = BattleWidgets.Picture(runtime, root.Transform, "Tier", "art/ui/frames/ItemFrame_1", 6, 6, 84, 84);
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        var icon = Ui.CreateImage("Icon", frame.Transform);
        icon.RectTransform.At(10, 10, 64, 64);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var mounted = BattleWidgets.Picture(runtime, root.Transform, "Chosen", "art/ui/check_on", 64, 0, 32, 32);
        mounted.RaycastTarget = false;
        var level = BattleWidgets.Text(root.Transform, "Level", "Lv.0", 0, 90, 96, 24, 20, TextAnchor.MiddleCenter, bold: true);
        var toggle = new HelperToggle
        {
            button = button, iconImage = icon, tierImage = frame, levelText = level, selectedImage = ring, mountedImage = mounted,
        };
        root.GameObject.AddComponent(toggle);
        // The ring and the mark are built visible, so a new toggle is switched to not selected and
        // not chosen here.
        toggle.Unselect();
        toggle.SetMounted(false);
        return toggle;
    }
}

/// <summary>One trainable stat: lock mark, label, current ▶ next value, point cost and the train button (held, it repeats).</summary>
public sealed class StatItem : Component
{
    public const string ButtonPicture = "art/ui/button_green";

    public Action? onClick;
    public Image? lockImage;
    public TextLabel? labelText;
    public TextLabel? statText;
    public TextLabel? costText;
    public AccelerationButton? button;
    public Image? buttonImage;

    protected override void Start()
    {
        // Sets the button's onDown handler, replacing any earlier one; onClick is looked up on
        // each call, so a held button runs whatever handler is set at that moment.
        if (button != null) button.onDown = () => onClick?.Invoke();
    }

    public void SetLabel(string label)
    {
        if (labelText != null) labelText.Text = label;
    }

    public void SetMaxLevel(int maxLevel) => lockImage?.GameObject.SetActive(maxLevel == 0);

    public void SetStat(string value)
    {
        if (statText != null) statText.Text = value + "%";
    }

    /// <summary>
    /// With "12" and "13" the row reads "12% ▶ 13%", the current value in smaller type and the next
    /// one in yellow.
    /// </summary>
    public void SetStat(string current, string next)
    {
        if (statText != null) statText.Text = $"<size=20>{current}% ▶</size> <color=#ffe819>{next}%</color>";
    }

    /// <summary>
    /// Hides the button along with the cost; a hidden button also makes Pressable false, even if it
    /// was left interactable.
    /// </summary>
    public void SetCostVisible(bool visible)
    {
        button?.GameObject.SetActive(visible);
        costText?.GameObject.SetActive(visible);
    }

    public void SetCost(int cost, int points)
    {
        // The chart text is a format string with the cost as its argument; the invariant culture
        // keeps the number's form independent of the device's language.
        if (costText != null) costText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, HelperUi.Text("Helper_Stat_Cost"), cost);
        // Exactly enough points will do: cost 5 is pressable with 5 points and not with 4.
        var pressable = points >= cost;
        button?.SetInteractable(pressable);
        if (buttonImage != null) buttonImage.Sprite = BattleSkin.Sprite(Runtime, pressable ? ButtonPicture : "art/ui/button_disabled");
    }

    /// <summary>
    /// Needs both conditions: SetCost controls the first and SetCostVisible the second.
    /// </summary>
    public bool Pressable => button is { Interactable: true } && button.GameObject.ActiveSelf;

    public static StatItem Create(EngineRuntime runtime, Transform parent, int index, float x, float y, float w)
    {
        var row = Ui.CreateImage($"Stat {index + 1}", parent, color: new Color(0f, 0f, 0f, 0.28f));
        row.RectTransform.At(x, y, w, 52);
        var lockImage = BattleWidgets.Picture(runtime, row.Transform, "Lock", "art/ui/icons/lock", 8, 10, 32, 32);
        var label = BattleWidgets.Text(row.Transform, "Label", "", 46, 0, 190, 52, 22, bold: true);
        var stat = BattleWidgets.Text(row.Transform, "Stat", "", 232, 0, 210, 52, 24);
        // Cost and button are placed from the right edge, label and value from the left. The value
        // box ends at 442 and the cost box starts at w - 170, so the two overlap in a row narrower
        // than 612.
        var cost = BattleWidgets.Text(row.Transform, "Cost", "", w - 170, 0, 60, 52, 18, TextAnchor.MiddleRight, HelperUi.Dim);
        var picture = BattleWidgets.Picture(runtime, row.Transform, "Train", ButtonPicture, w - 104, 5, 100, 42);
        var train = picture.GameObject.AddComponent<AccelerationButton>();
        BattleWidgets.Text(picture.Transform, "Label", HelperUi.Text("Helper_Train"), 0, 0, 100, 42, 20, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true)
            .RaycastTarget = false;
        var item = new StatItem { lockImage = lockImage, labelText = label, statText = stat, costText = cost, button = train, buttonImage = picture };
        row.GameObject.AddComponent(item);
        return item;
    }
}

/// <summary>The selected helper's name in its tier colour, "Lv.N" and the experience bar with its text.</summary>
public sealed class DescriptionViewer : Component
{
    public TextLabel? labelText;
    public TextLabel? levelText;
    public TextLabel? experiencePointFillText;
    public Image? experiencePointFillImage;

    public void SetDescription(string name, int tier)
    {
        if (labelText != null) labelText.Text = HelperUi.TierName(name, tier);
    }

    public void SetLevel(int level)
    {
        if (levelText != null) levelText.Text = $"Lv.{level}";
    }

    /// <summary>
    /// Takes the text ready-made and limits only the bar: a fill of 1.2 draws a full bar, while the
    /// text appears as given.
    /// </summary>
    public void SetExperiencePoint(string text, float fill)
    {
        if (experiencePointFillText != null) experiencePointFillText.Text = text;
        if (experiencePointFillImage != null) experiencePointFillImage.FillAmount = Math.Clamp(fill, 0f, 1f);
    }

    public static DescriptionViewer Create(EngineRuntime runtime, Transform parent, float x, float y, float w)
    {
        var root = Ui.CreateElement("Description", parent).At(x, y, w, 64);
        var name = BattleWidgets.Text(root.Transform, "Name", "", 0, 0, w - 110, 32, 28, bold: true);
        var level = BattleWidgets.Text(root.Transform, "Level", "", w - 110, 0, 110, 32, 24, TextAnchor.MiddleRight, bold: true);
        var back = BattleWidgets.Picture(runtime, root.Transform, "Experience", "art/ui/bar_back", 0, 38, w, 24);
        var fill = BattleWidgets.Picture(runtime, back.Transform, "Fill", "art/ui/bar_exp", 0, 0, w, 24);
        // The fill amount applies to images of the filled type, so type and direction are set here
        // for SetExperiencePoint to move the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var text = BattleWidgets.Text(back.Transform, "Text", "", 0, 0, w, 24, 18, TextAnchor.MiddleCenter, bold: true);
        var viewer = new DescriptionViewer { labelText = name, levelText = level, experiencePointFillText = text, experiencePointFillImage = fill };
        root.GameObject.AddComponent(viewer);
        return viewer;
    }
}
