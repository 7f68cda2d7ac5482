/*
 * Holds the parts the weapon screens are put together from: skin pictures and buttons, the grid of
 * weapons and the two-column stat text. The list makes one entry per weapon and afterwards finds
 * it by position, so entries have to be added before their level or copies are set. A tap runs
 * from the entry's button through its onClick to the list's onSelect. The stat text collects lines
 * in two builders and copies both to the labels after each change. Weapon data comes in as
 * arguments and is not read here.
 */
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Inventories.Weapons;

/// <summary>Pictures and small builders the weapon screens share.</summary>
public static class WeaponArt
{
    /// <summary>The item frame of a tier.</summary>
    public static Sprite Frame(EngineRuntime runtime, int tier) => BattleSkin.Sprite(runtime, $"art/ui/frames/ItemFrame_{Math.Clamp(tier, 1, 6)}");

    /// <summary>The tier badge of a tier.</summary>
    public static Sprite TierBadge(EngineRuntime runtime, int tier) => BattleSkin.Sprite(runtime, $"art/ui/tiers/WeaponTier_{Math.Clamp(tier, 1, 6)}");

    /// <summary>A lit icon for an owned weapon, a black silhouette for one never owned.</summary>
    public static void SetIconVisible(Image? icon, bool visible)
    {
        if (icon != null) icon.Color = visible ? Color.White : Color.Black;
    }

    /// <summary>A labelled button on a skin picture.</summary>
    public static Button LabelButton(EngineRuntime runtime, Transform parent, string name, string skin, string text, float x, float y, float w, float h, float size = 26f)
        => BattleWidgets.SkinButton(runtime, parent, name, skin, text, x, y, w, h, size, captionName: "Label").Button;

    /// <summary>A hold-to-repeat button on a skin picture.</summary>
    public static AccelerationButton HoldButton(EngineRuntime runtime, Transform parent, string name, string skin, string text, float x, float y, float w, float h, float size = 26f)
    {
        var back = BattleWidgets.Picture(runtime, parent, name, skin, x, y, w, h);
        BattleWidgets.Text(back.Transform, "Label", text, 0, 0, w, h, size, TextAnchor.MiddleCenter, bold: true);
        // The component goes on the picture's own object, where SetInteractable looks for the
        // Image to grey.
        return back.GameObject.AddComponent<AccelerationButton>();
    }

    /// <summary>Greys a hold button out while it takes no presses.</summary>
    public static void SetInteractable(AccelerationButton? button, bool interactable)
    {
        if (button == null) return;
        button.SetInteractable(interactable);
        // Without an Image on the button's object only the presses are switched, and no colour
        // changes.
        if (button.GameObject.GetComponent<Image>() is { } back) back.Color = interactable ? Color.White : new Color(0.6f, 0.6f, 0.6f);
    }
}

/// <summary>One weapon of the tab's list.</summary>
public sealed class ListItem : Component
{
    public Action? onClick;
    public GameObject? mountedImage;
    public Image? iconImage;
    public TextLabel? levelText;
    public Image? tierFrameImage;
    public RankViewer? rankViewer;
    public TextLabel? countText;
    public Button? button;

    /// <summary>
    /// The handler looks up onClick at the press, so the list can set it after the entry is made.
    /// </summary>
    protected override void Start() => button?.OnClick.AddListener(() => onClick?.Invoke());

    public void SetIcon(Sprite? icon) => iconImage!.Sprite = icon;
    public void SetTier(int tier) => tierFrameImage!.Sprite = WeaponArt.Frame(Runtime, tier);
    public void SetRank(int rank) => rankViewer?.SetRank(rank);

    public void SetLevel(int level)
    {
        levelText!.Text = StringHelper.Instance.Combine("Lv.", level);
        // Level 0 stands for a weapon never owned and turns the icon into a silhouette. From level
        // 1 on it is lit.
        WeaponArt.SetIconVisible(iconImage, level != 0);
    }

    /// <summary>
    /// Shows the copies held against the copies needed, such as 3/5.
    /// </summary>
    public void SetComine(string copies, string cost) => countText!.Text = copies + "/" + cost;

    public void SetMounted(bool mounted) => mountedImage?.SetActive(mounted);

    public static ListItem Create(EngineRuntime runtime, Transform parent, int index, float x, float y)
    {
        var frame = Ui.CreateImage("Weapon " + (index + 1), parent, WeaponArt.Frame(runtime, 1));
        frame.RectTransform.At(x, y, 96, 96);
        var icon = Ui.CreateImage("Icon", frame.Transform);
        icon.RectTransform.At(12, 12, 72, 72);
        // Lets a tap on the icon reach the button on the frame beneath it.
        icon.RaycastTarget = false;
        var stars = RankViewer.Create(frame.Transform, 4, size: 13f, spacing: 1f);
        stars.GameObject.GetRect().At(6, 6, 60, 14);
        var count = BattleWidgets.Text(frame.Transform, "Count", "", 4, 70, 86, 22, 16, TextAnchor.MiddleRight, BattleWidgets.Ink, bold: true);
        var worn = BattleWidgets.Picture(runtime, frame.Transform, "Worn", "art/ui/worn", 66, 4, 26, 26);
        worn.GameObject.SetActive(false);
        // A child of the list's container and not of the frame, so hiding the frame would leave
        // this text standing. It takes the 24 units under the 96 high frame.
        var level = BattleWidgets.Text(parent, "Level " + (index + 1), "", x, y + 96, 96, 24, 18, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        return frame.GameObject.AddComponent(new ListItem
        {
            mountedImage = worn.GameObject, iconImage = icon, levelText = level, tierFrameImage = frame, rankViewer = stars,
            countText = count, button = button,
        });
    }
}

/// <summary>The tab's list of every weapon; a tap reports the entry's position.</summary>
public sealed class List : Component
{
    public Action<int>? onSelect;
    public Transform? itemContainer;
    /// <summary>
    /// An entry's place here is the position reported on a tap and the index the setters use.
    /// Entries are only appended.
    /// </summary>
    public readonly List<ListItem> items = [];

    /// <summary>Entries per row.</summary>
    public const int Columns = 6;

    public void SetItemInitial(int index, Sprite? icon, int tier, int rank)
    {
        // Fills rows from left to right. Position 7 gives column 7 % 6 = 1 and row 7 / 6 = 1, so x
        // is 102 and y is 126.
        var item = ListItem.Create(Runtime, itemContainer ?? Transform, index, (index % Columns) * 102f, (index / Columns) * 126f);
        // Read before the Add, so it equals the entry's own place. It matches index only if calls
        // come in order from 0, and a repeated call adds another entry instead of changing the
        // first.
        var position = items.Count;
        item.onClick = () => onSelect?.Invoke(position);
        items.Add(item);
        item.SetIcon(icon);
        item.SetTier(tier);
        item.SetRank(rank);
    }

    public void SetItemLevel(int index, int level) => items[index].SetLevel(level);

    public void SetItemCombine(int index, string copies, string cost) => items[index].SetComine(copies, cost);
}

/// <summary>A stat list in two texts: labels on the left, values on the right, one line each.</summary>
public sealed class StatColumns
{
    private readonly System.Text.StringBuilder labels = new();
    private readonly System.Text.StringBuilder values = new();
    private readonly TextLabel? labelText;
    private readonly TextLabel? valueText;

    public StatColumns(TextLabel? labelText, TextLabel? valueText)
    {
        this.labelText = labelText;
        this.valueText = valueText;
    }

    public string Labels => labels.ToString();
    public string Values => values.ToString();

    public void Clear()
    {
        labels.Clear();
        values.Clear();
        // Empties the labels as well, so a weapon with no stats does not keep the lines of the one
        // before.
        Show();
    }

    /// <summary>A one-value line.</summary>
    public void Add(string label, string current, string unit) => Line(label, current + unit);

    /// <summary>A two-value line; with <paramref name="skipZeros"/>, a stat at "0" both now and next adds nothing.</summary>
    public void Add(string label, string current, string next, string unit, bool skipZeros)
    {
        // Compares the text exactly and without the unit: "0" with the unit "%" is skipped, but
        // "0.0" is not.
        if (skipZeros && current == "0" && next == "0") return;
        // The line is built for the value label's font size. The fallback of 22 is the size the
        // enhance page gives these labels.
        Line(label, StatLineText.Equipment(current, next, unit, valueText?.FontSize ?? 22f));
    }

    private void Line(string label, string value)
    {
        // Both builders grow in the same step, which keeps line n of the labels beside line n of
        // the values. Add lines only through here.
        StatLineText.AppendLine(labels, label);
        StatLineText.AppendLine(values, value);
        Show();
    }

    private void Show()
    {
        // A missing label is passed over, and the lines can still be read through Labels and
        // Values.
        if (labelText != null) labelText.Text = labels.ToString();
        if (valueText != null) valueText.Text = values.ToString();
    }
}
