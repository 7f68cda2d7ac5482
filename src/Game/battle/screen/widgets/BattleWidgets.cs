using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Battle;

/// <summary>
/// Builds each battle widget in code with its pictures, texts and references (the widgets' templates), placed by its
/// top-left corner in canvas pixels.
/// </summary>
public static class BattleWidgets
{
    /// <summary>The veil over a cooling button.</summary>
    public static readonly Color CooldownVeil = new(0f, 0f, 0f, 0.55f);

    /// <summary>The shadow under a cooldown's time text.</summary>
    public static readonly Color CooldownShadow = new(0f, 0f, 0f, 0.9f);

    /// <summary>Text colour of dark outlines behind light text.</summary>
    public static readonly Color Ink = Color.Parse("#2B1D14");

    /// <summary>A text built into the screen, in the language of the text chart (1 Korean, else English).</summary>
    public static string Local(string korean, string english) =>
        Project.Domain.Charts.LanguageSetting.Current == 1 ? korean : english;

    /// <summary>Places an element by its top-left corner within its parent.</summary>
    public static RectTransform At(this RectTransform rect, float x, float y, float w, float h) =>
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);

    /// <summary>A picture from the skin, placed by its top-left corner.</summary>
    public static Image Picture(EngineRuntime runtime, Transform parent, string name, string resource, float x, float y, float w, float h)
    {
        var image = Ui.CreateImage(name, parent, BattleSkin.Sprite(runtime, resource));
        image.RectTransform.At(x, y, w, h);
        return image;
    }

    /// <summary>
    /// A button on a skin picture with a centred bold caption, placed by its top-left corner: the one builder behind
    /// the menus' captioned buttons. Greying is the caller's choice: a tint (<paramref name="disabledTint"/>) or the
    /// skin's own pictures (<paramref name="disabledSkin"/>, <paramref name="pressedSkin"/>); with neither, a disabled
    /// button keeps the engine's default tint.
    /// </summary>
    public static (Button Button, Image Back, TextLabel Caption) SkinButton(EngineRuntime runtime, Transform parent, string name,
        string skin, string caption, float x, float y, float w, float h, float size = 24f, Color? color = null,
        string captionName = "Caption", bool wrap = false, Color? disabledTint = null, string? disabledSkin = null,
        string? pressedSkin = null)
    {
        var back = Picture(runtime, parent, name, skin, x, y, w, h);
        var label = Text(back.Transform, captionName, caption, 0, 0, w, h, size, TextAnchor.MiddleCenter, color ?? Color.White, bold: true);
        if (wrap) label.Wrap = HorizontalWrap.Wrap;
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        if (disabledTint is { } tint) button.DisabledColor = tint;
        if (disabledSkin != null || pressedSkin != null)
        {
            button.Transition = SelectableTransition.SpriteSwap;
            if (pressedSkin != null) button.PressedSprite = BattleSkin.Sprite(runtime, pressedSkin);
            if (disabledSkin != null) button.DisabledSprite = BattleSkin.Sprite(runtime, disabledSkin);
        }
        return (button, back, label);
    }

    /// <summary>A label placed by its top-left corner.</summary>
    public static TextLabel Text(Transform parent, string name, string text, float x, float y, float w, float h, float size,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null, bool bold = false)
    {
        var label = Ui.CreateLabel(name, parent, text, size, alignment, color ?? Color.White);
        label.RectTransform.At(x, y, w, h);
        label.Wrap = HorizontalWrap.Overflow;
        if (bold) label.Font = TextLabel.DefaultBoldFont;
        return label;
    }

    /// <summary>
    /// A popup's framed panel, placed by its top-left corner: a header strip with the title across the top, inset 20
    /// from the sides, and a square close button 20 in from the right edge.
    /// </summary>
    public static (Image Panel, Button Close) Popup(EngineRuntime runtime, Transform parent, string title, float x, float y, float w,
        float h, float headerHeight, float titleSize, float closeTop, float closeSize)
    {
        var panel = Picture(runtime, parent, "Panel", "art/ui/panel", x, y, w, h);
        var header = Picture(runtime, panel.Transform, "Header", "art/ui/panel_header", 20, 18, w - 40, headerHeight);
        Text(header.Transform, "Title", title, 0, 0, w - 40, headerHeight, titleSize, TextAnchor.MiddleCenter, bold: true);
        var close = Picture(runtime, panel.Transform, "Close", "art/ui/icons/close", w - 20 - closeSize, closeTop, closeSize, closeSize);
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = close;
        return (panel, closeButton);
    }

    /// <summary>An action button on a background picture, with an icon, a radial cooldown veil and its time text.</summary>
    public static ActionButton ActionButton(EngineRuntime runtime, Transform parent, string name, string background,
        float x, float y, float size, string? icon = null, float iconInset = 0.2f, bool timeText = true)
    {
        var back = Picture(runtime, parent, name, background, x, y, size, size);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var inset = size * iconInset;
        var iconImage = Ui.CreateImage("Icon", back.Transform, icon != null ? BattleSkin.Sprite(runtime, icon) : null);
        iconImage.RectTransform.At(inset, inset, size - 2 * inset, size - 2 * inset);
        iconImage.RaycastTarget = false;
        var veil = Ui.CreateImage("Cooltime", back.Transform, color: CooldownVeil);
        veil.RectTransform.At(size * 0.06f, size * 0.06f, size * 0.88f, size * 0.88f);
        veil.Type = ImageType.Filled;
        veil.FillMethod = FillMethod.Radial360;
        veil.FillOrigin = FillOrigin.Top;
        veil.RaycastTarget = false;
        // The time reads over any icon: a dark shadow a little below and right of the white text.
        var textSize = MathF.Max(18f, size * 0.24f);
        var shadow = timeText ? Text(back.Transform, "Time Shadow", "", 2, 2, size, size, textSize, TextAnchor.MiddleCenter, CooldownShadow, bold: true) : null;
        var text = timeText ? Text(back.Transform, "Time", "", 0, 0, size, size, textSize, TextAnchor.MiddleCenter, bold: true) : null;
        var widget = new ActionButton { cooltimeImage = veil, cooltimeText = text, cooltimeShadowText = shadow, iconImage = iconImage, button = button };
        back.GameObject.AddComponent(widget);
        // The attack and dash icons are fixed; a skill slot's icon shows only once a skill is mounted.
        if (icon != null) widget.SetIcon(iconImage.Sprite);
        return widget;
    }

    /// <summary>The skill strip: pages of five slots in a horizontal scroll, with a dot per page beneath.</summary>
    public static SkillButtonGroup SkillButtonGroup(EngineRuntime runtime, Transform parent, float x, float y, int slots = 10,
        int perPage = 5, float slotSize = 84f, float spacing = 8f)
    {
        var pages = (slots + perPage - 1) / perPage;
        var pageWidth = perPage * slotSize + (perPage - 1) * spacing;
        var root = Ui.CreateElement("SkillButtonGroup", parent).At(x, y, pageWidth, slotSize + 26f);
        var scrollRoot = Ui.CreateElement("Scroll", root.Transform).At(0, 0, pageWidth, slotSize);
        var scroll = scrollRoot.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        var viewport = Ui.CreateImage("Viewport", scrollRoot.Transform, color: Color.Clear);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Ui.CreateElement("Content", viewport.Transform).At(0, 0, pages * (pageWidth + spacing) - spacing, slotSize);
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        var buttons = new ActionButton[slots];
        for (var i = 0; i < slots; i++)
        {
            var page = i / perPage;
            var bx = page * (pageWidth + spacing) + (i % perPage) * (slotSize + spacing);
            buttons[i] = ActionButton(runtime, content.Transform, $"Slot {i + 1}", "art/ui/slot", bx, 0, slotSize, iconInset: 0.12f);
        }
        var dots = new Image[pages];
        var dotsLeft = (pageWidth - pages * 18f - (pages - 1) * 10f) / 2f;
        for (var p = 0; p < pages; p++)
        {
            var under = Picture(runtime, root.Transform, $"Page {p + 1} Back", "art/ui/page_dot", dotsLeft + p * 28f, slotSize + 8f, 18f, 18f);
            under.Color = new Color(1f, 1f, 1f, 0.35f);
            dots[p] = Picture(runtime, root.Transform, $"Page {p + 1}", "art/ui/page_dot", dotsLeft + p * 28f, slotSize + 8f, 18f, 18f);
        }
        var group = new SkillButtonGroup { buttons = buttons, scrollRect = scroll, pageImages = dots };
        scrollRoot.GameObject.AddComponent(group);
        return group;
    }

    /// <summary>A potion slot: icon, count and boost time, or a plus sign while no potion is set.</summary>
    public static PotionButton PotionButton(EngineRuntime runtime, Transform parent, string name, float x, float y, float size = 80f)
    {
        var back = Picture(runtime, parent, name, "art/ui/slot", x, y, size, size);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var container = Ui.CreateElement("Icon", back.Transform).At(0, 0, size, size);
        var icon = Ui.CreateImage("Image", container.Transform);
        icon.RectTransform.At(size * 0.14f, size * 0.12f, size * 0.72f, size * 0.72f);
        icon.RaycastTarget = false;
        var count = Text(container.Transform, "Count", "", 4, size - 30, size - 10, 26, 20, TextAnchor.MiddleRight, bold: true);
        var plus = Picture(runtime, back.Transform, "Plus", "art/ui/icons/plus", size * 0.3f, size * 0.3f, size * 0.4f, size * 0.4f);
        plus.RaycastTarget = false;
        var time = Text(back.Transform, "Time", "", 0, 4, size, 24, 20, TextAnchor.MiddleCenter, Color.Parse("#FFE14D"), bold: true);
        var widget = new PotionButton
        {
            iconContainer = container.GameObject, iconImage = icon, plusImage = plus.GameObject, countText = count,
            timeText = time, button = button,
        };
        back.GameObject.AddComponent(widget);
        widget.SetIcon(null);
        return widget;
    }

    /// <summary>The on-screen stick with its knob; its axes drive the direction pad.</summary>
    public static DirectionPad DirectionPad(EngineRuntime runtime, Transform parent, float x, float y, float size = 220f)
    {
        var pad = Picture(runtime, parent, "DirectionPad", "art/ui/joystick_base", x, y, size, size);
        var knob = Picture(runtime, pad.Transform, "Knob", "art/ui/joystick_knob", size * 0.27f, size * 0.27f, size * 0.46f, size * 0.46f);
        // The stick moves its knob from the pad's centre.
        knob.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.46f, size * 0.46f), new Vector2(0.5f, 0.5f));
        knob.RaycastTarget = false;
        var stick = pad.GameObject.AddComponent<OnScreenJoystick>();
        stick.Knob = knob.RectTransform;
        stick.Radius = size * 0.36f;
        return pad.GameObject.AddComponent<DirectionPad>();
    }

    /// <summary>Health (and, when asked, magic) bars that follow a world point, drawn above it.</summary>
    public static StatsViewer StatsViewer(EngineRuntime runtime, Transform parent, string name, bool magic, float width = 110f)
    {
        var root = Ui.CreateElement(name, parent);
        root.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, magic ? 30f : 16f), new Vector2(0.5f, 1f));
        var hpBack = Picture(runtime, root.Transform, "HP Back", "art/ui/bar_back", 0, 0, width, 16);
        hpBack.RaycastTarget = false;
        var hp = Picture(runtime, root.Transform, "HP", "art/ui/bar_hp", 0, 0, width, 16);
        hp.Type = ImageType.Filled;
        hp.RaycastTarget = false;
        Image? mp = null;
        if (magic)
        {
            Picture(runtime, root.Transform, "MP Back", "art/ui/bar_back", 0, 18, width, 12).RaycastTarget = false;
            mp = Picture(runtime, root.Transform, "MP", "art/ui/bar_mp", 0, 18, width, 12);
            mp.Type = ImageType.Filled;
            mp.RaycastTarget = false;
        }
        var follower = root.GameObject.AddComponent<WorldFollower>();
        follower.CanvasOffset = new Vector2(0f, -150f);
        return root.GameObject.AddComponent(new StatsViewer { healthPointImage = hp, magicPointImage = mp, follower = follower });
    }

    /// <summary>The portrait panel: costume face, level, experience bar and percentage.</summary>
    public static CharacterProfileViewer CharacterProfileViewer(EngineRuntime runtime, Transform parent, float x, float y)
    {
        var panel = Picture(runtime, parent, "CharacterProfileViewer", "art/ui/panel_dark", x, y, 330, 96);
        var button = panel.GameObject.AddComponent<Button>();
        button.TargetGraphic = panel;
        Picture(runtime, panel.Transform, "Portrait", "art/ui/icons/character", 14, 10, 76, 76).RaycastTarget = false;
        var level = Text(panel.Transform, "Level", "Lv.1", 104, 10, 210, 40, 30, bold: true);
        Picture(runtime, panel.Transform, "Exp Back", "art/ui/bar_back", 104, 54, 210, 26).RaycastTarget = false;
        var fill = Picture(runtime, panel.Transform, "Exp", "art/ui/bar_exp", 104, 54, 210, 26);
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        var percent = Text(panel.Transform, "Exp Text", "0.00%", 104, 54, 210, 26, 18, TextAnchor.MiddleCenter, bold: true);
        return panel.GameObject.AddComponent(new CharacterProfileViewer
        {
            button = button, levelText = level, experiencePointText = percent, experiencePointFillImage = fill,
        });
    }

    /// <summary>The coin and gem panel.</summary>
    public static InventoryViewer InventoryViewer(EngineRuntime runtime, Transform parent, float x, float y)
    {
        var panel = Picture(runtime, parent, "InventoryViewer", "art/ui/panel", x, y, 342, 96);
        panel.RaycastTarget = false;
        Picture(runtime, panel.Transform, "Coin Icon", "art/icons/goods/Coin_10001", 16, 26, 44, 44).RaycastTarget = false;
        var coin = Text(panel.Transform, "Coin", "0", 66, 20, 120, 56, 26, color: Ink, bold: true);
        Picture(runtime, panel.Transform, "Gem Icon", "art/icons/goods/Gem_10000", 190, 26, 44, 44).RaycastTarget = false;
        var gem = Text(panel.Transform, "Gem", "0", 240, 20, 90, 56, 26, color: Ink, bold: true);
        return panel.GameObject.AddComponent(new InventoryViewer { coinText = coin, gemText = gem });
    }

    /// <summary>The reward list: rows stacked downwards, the row template hidden inside.</summary>
    public static RewardViewer RewardViewer(EngineRuntime runtime, Transform parent, float x, float y, float width = 220f)
    {
        var root = Ui.CreateElement("RewardViewer", parent).At(x, y, width, 6 * 56f);
        var layout = root.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4f;
        layout.StretchChildren = false;
        var row = Ui.CreateElement("Row", root.Transform).At(0, 0, width, 52f);
        row.Pivot = new Vector2(0f, 0.5f);
        var back = Ui.CreateImage("Back", row.Transform, color: new Color(0f, 0f, 0f, 0.45f));
        back.RaycastTarget = false;
        var icon = Ui.CreateImage("Icon", row.Transform);
        icon.RectTransform.At(6, 4, 44, 44);
        icon.RaycastTarget = false;
        var count = Text(row.Transform, "Count", "", 58, 0, width - 64, 52, 24, bold: true);
        var group = row.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var item = row.GameObject.AddComponent(new RewardViewerItem { iconImage = icon, countText = count, canvasGroup = group });
        return root.GameObject.AddComponent(new RewardViewer { itemOrigin = item });
    }

    /// <summary>The pool of damage numbers over the battlefield.</summary>
    public static DamageViewerGroup DamageViewerGroup(Transform parent)
    {
        var root = Ui.CreateElement("DamageViewerGroup", parent);
        var origin = Ui.CreateElement("DamageViewer", root.Transform);
        var text = Ui.CreateLabel("Damage", origin.Transform, "", 40f, TextAnchor.MiddleCenter);
        text.Font = TextLabel.DefaultBoldFont;
        text.Wrap = HorizontalWrap.Overflow;
        text.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(200f, 44f), new Vector2(0.5f, 0.5f));
        text.GameObject.AddComponent<WorldFollower>();
        var viewer = origin.GameObject.AddComponent(new DamageViewer { damageTextOrigin = text });
        origin.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new DamageViewerGroup { damageViewerOrigin = viewer });
    }
}
