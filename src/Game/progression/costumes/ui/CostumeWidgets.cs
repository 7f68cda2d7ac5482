using Project.Domain.Charts;
using Project.UI.Battle;
using Project.UI.Common;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Inventories.Costumes;

/// <summary>Texts and pieces the costume screens share.</summary>
public static class CostumeWidgets
{
    /// <summary>Dark text on the parchment panels.</summary>
    public static readonly Color Ink = BattleWidgets.Ink;

    /// <summary>The text of a key in the current language.</summary>
    public static string Text(string key) => StringDetailChart.GetText(key);

    /// <summary>A costume picture in its tier frame: the frame, the icon inside it and a worn mark in the corner.</summary>
    public static (Image Frame, Image Icon, Image Worn) Portrait(EngineRuntime runtime, Transform parent, float x, float y, float size)
    {
        var frame = Ui.CreateImage("Frame", parent);
        frame.RectTransform.At(x, y, size, size);
        var icon = Ui.CreateImage("Icon", frame.Transform);
        icon.RectTransform.At(size * 0.1f, size * 0.1f, size * 0.8f, size * 0.8f);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var worn = BattleWidgets.Picture(runtime, frame.Transform, "Worn", "art/ui/check_on", size * 0.62f, size * 0.04f, size * 0.34f, size * 0.34f);
        worn.RaycastTarget = false;
        worn.GameObject.SetActive(false);
        return (frame, icon, worn);
    }

    /// <summary>A plain text, dark on the panel.</summary>
    public static TextLabel Label(Transform parent, string name, string text, float x, float y, float w, float h, float size,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false) =>
        BattleWidgets.Text(parent, name, text, x, y, w, h, size, alignment, Ink, bold);

    /// <summary>A text block of several lines, top-aligned.</summary>
    public static TextLabel Lines(Transform parent, string name, float x, float y, float w, float h, float size, TextAnchor alignment)
    {
        var label = Label(parent, name, "", x, y, w, h, size, alignment);
        label.LineSpacing = 1.15f;
        return label;
    }
}

/// <summary>One costume of the list: tier frame, icon (dark while not owned), worn mark, level and copies.</summary>
public sealed class ListItem : Component
{
    /// <summary>Width of an item.</summary>
    public const float Width = 144f;

    /// <summary>Height of an item.</summary>
    public const float Height = 160f;

    /// <summary>Raised by the item's button.</summary>
    public Action? onClick;

    /// <summary>The worn mark.</summary>
    public Image? mountedImage;

    /// <summary>The costume's icon.</summary>
    public Image? iconImage;

    /// <summary>"Lv." + level.</summary>
    public TextLabel? levelText;

    /// <summary>The tier frame.</summary>
    public Image? tierFrameImage;

    /// <summary>Copies, with the level-up cost while below the last level.</summary>
    public TextLabel? countText;

    /// <summary>Opens the costume.</summary>
    public Button? button;

    /// <summary>Builds an item (a template, until copied).</summary>
    public static ListItem Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("ListItem", parent).At(0, 0, Width, Height);
        var (frame, icon, worn) = CostumeWidgets.Portrait(runtime, root.Transform, 14, 0, 116);
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        var levelBack = Ui.CreateImage("LevelBack", frame.Transform, color: new Color(0f, 0f, 0f, 0.45f));
        levelBack.RectTransform.At(6, 86, 60, 24);
        levelBack.RaycastTarget = false;
        var level = BattleWidgets.Text(levelBack.Transform, "Level", "", 4, 0, 56, 24, 18, TextAnchor.MiddleLeft, Color.White, bold: true);
        var count = CostumeWidgets.Label(root.Transform, "Count", "", 0, 118, Width, 38, 22, TextAnchor.MiddleCenter, bold: true);
        return root.GameObject.AddComponent(new ListItem
        {
            mountedImage = worn, iconImage = icon, levelText = level, tierFrameImage = frame, countText = count, button = button,
        });
    }

    /// <inheritdoc />
    protected override void Start() => button?.OnClick.AddListener(() => onClick?.Invoke());

    /// <summary>"Lv." + level; the icon white when owned, black when not.</summary>
    public void SetLevel(int level)
    {
        if (levelText != null) levelText.Text = "Lv." + level;
        if (iconImage != null) iconImage.Color = level > 0 ? Color.White : Color.Black;
    }

    /// <summary>copies + "/" + cost.</summary>
    public void SetUpgrade(string count, string costCount)
    {
        if (countText != null) countText.Text = count + "/" + costCount;
    }

    /// <summary>The copies alone.</summary>
    public void SetUpgrade(string count)
    {
        if (countText != null) countText.Text = count;
    }

    /// <summary>The icon.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage != null) iconImage.Sprite = icon;
    }

    /// <summary>The tier frame.</summary>
    public void SetTier(Sprite? frame)
    {
        if (tierFrameImage != null) tierFrameImage.Sprite = frame;
    }

    /// <summary>The worn mark.</summary>
    public void SetMounted(bool mounted) => mountedImage?.GameObject.SetActive(mounted);
}

/// <summary>One option slot of the option page: its stat and value, a lock picture, and a press that toggles the lock.</summary>
public sealed class MountStatItem : Component
{
    /// <summary>Raised by the row's button.</summary>
    public Action? onClick;

    /// <summary>What shows while the row holds a slot.</summary>
    public GameObject? contentContainer;

    /// <summary>Shown while the slot is locked.</summary>
    public Image? lockImage;

    /// <summary>The stat's name.</summary>
    public TextLabel? labelText;

    /// <summary>The value and unit.</summary>
    public TextLabel? statText;

    /// <summary>Toggles the lock.</summary>
    public Button? button;

    /// <summary>Builds a row placed by its top-left corner.</summary>
    public static MountStatItem Create(EngineRuntime runtime, Transform parent, float x, float y, float w, float h)
    {
        var back = BattleWidgets.Picture(runtime, parent, "MountStatItem", "art/ui/slot", x, y, w, h);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var content = Ui.CreateElement("Content", back.Transform);
        var lockImage = BattleWidgets.Picture(runtime, content.Transform, "Lock", "art/ui/icons/lock", 14, (h - 44) / 2, 44, 44);
        lockImage.RaycastTarget = false;
        var label = CostumeWidgets.Label(content.Transform, "Label", "", 70, 0, w - 250, h, 26, bold: true);
        var stat = CostumeWidgets.Label(content.Transform, "Stat", "", w - 190, 0, 170, h, 28, TextAnchor.MiddleRight, bold: true);
        return back.GameObject.AddComponent(new MountStatItem
        {
            contentContainer = content.GameObject, lockImage = lockImage, labelText = label, statText = stat, button = button,
        });
    }

    /// <inheritdoc />
    protected override void Start() => button?.OnClick.AddListener(() => onClick?.Invoke());

    /// <summary>Shows the content and lets the row be pressed, or hides it and disables the press.</summary>
    public void SetInteractable(bool interactable)
    {
        contentContainer?.SetActive(interactable);
        if (button != null) button.Interactable = interactable;
    }

    /// <summary>The label, and the value followed by its unit.</summary>
    public void SetStat(string label, string stat, string unit)
    {
        if (labelText != null) labelText.Text = label;
        if (statText != null) statText.Text = stat + unit;
    }

    /// <summary>Shows the lock picture.</summary>
    public void SetLocked() => lockImage?.GameObject.SetActive(true);

    /// <summary>Hides the lock picture.</summary>
    public void SetUnlocked() => lockImage?.GameObject.SetActive(false);
}

/// <summary>One costume of the awakened costume's tier in the awakening popup: press to choose a copy of it.</summary>
public sealed class AwakeFundItem : Component
{
    /// <summary>Raised by the button.</summary>
    public Action? onClick;

    /// <summary>The tier frame.</summary>
    public Image? tierImage;

    /// <summary>The costume's icon (hidden when none).</summary>
    public Image? iconImage;

    /// <summary>Copies, with the chosen ones.</summary>
    public TextLabel? countText;

    /// <summary>Chooses a copy.</summary>
    public Button? button;

    /// <summary>Builds a fund slot placed by its top-left corner.</summary>
    public static AwakeFundItem Create(EngineRuntime runtime, Transform parent, float x, float y)
    {
        var root = Ui.CreateElement("AwakeFundItem", parent).At(x, y, 120, 160);
        var (frame, icon, worn) = CostumeWidgets.Portrait(runtime, root.Transform, 6, 0, 108);
        worn.GameObject.Destroy();
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        var count = CostumeWidgets.Label(root.Transform, "Count", "", 0, 112, 120, 44, 22, TextAnchor.MiddleCenter, bold: true);
        return root.GameObject.AddComponent(new AwakeFundItem { tierImage = frame, iconImage = icon, countText = count, button = button });
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (iconImage != null && iconImage.Sprite == null) iconImage.GameObject.SetActive(false);
        button?.OnClick.AddListener(() => onClick?.Invoke());
    }

    /// <summary>Shows the icon only when one is given.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage == null) return;
        iconImage.Sprite = icon;
        iconImage.GameObject.SetActive(icon != null);
    }

    /// <summary>count + "(-" + cost + ")".</summary>
    public void SetCount(string count, string cost)
    {
        if (countText != null) countText.Text = count + "(-" + cost + ")";
    }

    /// <summary>The count alone.</summary>
    public void SetCount(string count)
    {
        if (countText != null) countText.Text = count;
    }

    /// <summary>The tier frame.</summary>
    public void SetTier(Sprite? tier)
    {
        if (tierImage != null) tierImage.Sprite = tier;
    }
}

/// <summary>One chosen copy in the awakening popup: press to take it back.</summary>
public sealed class AwakeMaterialItem : Component
{
    /// <summary>Raised by the button.</summary>
    public Action? onClick;

    /// <summary>Takes the copy back.</summary>
    public Button? button;

    /// <summary>The chosen costume's icon (hidden when the slot is empty).</summary>
    public Image? iconImage;

    /// <summary>Builds a material slot placed by its top-left corner.</summary>
    public static AwakeMaterialItem Create(EngineRuntime runtime, Transform parent, float x, float y, float size)
    {
        var slot = BattleWidgets.Picture(runtime, parent, "AwakeMaterialItem", "art/ui/slot", x, y, size, size);
        var icon = Ui.CreateImage("Icon", slot.Transform);
        icon.RectTransform.At(size * 0.1f, size * 0.1f, size * 0.8f, size * 0.8f);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.GameObject.SetActive(false);
        var button = slot.GameObject.AddComponent<Button>();
        button.TargetGraphic = slot;
        return slot.GameObject.AddComponent(new AwakeMaterialItem { button = button, iconImage = icon });
    }

    /// <inheritdoc />
    protected override void Start() => button?.OnClick.AddListener(() => onClick?.Invoke());

    /// <summary>Shows the icon only when one is given.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage == null) return;
        iconImage.Sprite = icon;
        iconImage.GameObject.SetActive(icon != null);
    }
}

/// <summary>The awakening description of the level-up page: the special skill's text and the level it opens at.</summary>
public sealed class AwakeViewer : Component
{
    /// <summary>The special skill's description.</summary>
    public TextLabel? statDescriptionText;

    /// <summary>The level line, its editor text the format.</summary>
    public TextLabel? maxLevelDescriptionText;

    /// <summary>The format of the level line.</summary>
    public string format = "{0}";

    /// <summary>Builds the viewer placed by its top-left corner; <paramref name="levelFormat"/> is the level line's text.</summary>
    public static AwakeViewer Create(EngineRuntime runtime, Transform parent, float x, float y, float w, float h, string title, string levelFormat)
    {
        var back = Ui.CreateImage("AwakeViewer", parent, color: new Color(0.35f, 0.2f, 0.5f, 0.14f));
        back.RectTransform.At(x, y, w, h);
        CostumeWidgets.Label(back.Transform, "Title", title, 12, 4, w - 24, 34, 22, bold: true);
        var description = CostumeWidgets.Lines(back.Transform, "Description", 12, 40, w - 24, h - 80, 20, TextAnchor.UpperLeft);
        description.Wrap = HorizontalWrap.Wrap;
        var level = CostumeWidgets.Label(back.Transform, "MaxLevel", levelFormat, 12, h - 38, w - 24, 34, 20);
        level.Color = Color.Parse("#8A2BE2");
        return back.GameObject.AddComponent(new AwakeViewer { statDescriptionText = description, maxLevelDescriptionText = level });
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (maxLevelDescriptionText != null) format = maxLevelDescriptionText.Text;
    }

    /// <summary>The special skill's description.</summary>
    public void SetStatDescription(string? text)
    {
        if (statDescriptionText != null) statDescriptionText.Text = text ?? "";
    }

    /// <summary>The level line, the format filled with the level.</summary>
    public void SetMaxLevelDescription(int level)
    {
        if (maxLevelDescriptionText != null)
            maxLevelDescriptionText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, level);
    }

    /// <summary>Shows or hides the level line.</summary>
    public void SetMaxLevelDescriptionVisible(bool visible) => maxLevelDescriptionText?.GameObject.SetActive(visible);
}
