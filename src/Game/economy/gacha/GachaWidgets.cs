using System.Collections;
using System.Numerics;
using Project.Domain.Charts;
using Project.UI.Battle;
using Project.UI.Menu;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Gachas;

/// <summary>A draw button: its count, the price's icon and the price, red and unpressable when the gems fall short.</summary>
public sealed class DrawButton : Component
{
    /// <summary>Called on a press.</summary>
    public Action? onClick;

    /// <summary>The button.</summary>
    public Button? button;

    /// <summary>"Summon x10".</summary>
    public TextLabel? gachaCountText;

    /// <summary>The price's icon.</summary>
    public Image? costIconImage;

    /// <summary>The price.</summary>
    public TextLabel? costCountText;

    /// <summary>The price text's colour when affordable.</summary>
    public Color baseColor = Color.White;

    /// <summary>The red of a price the gems cannot pay.</summary>
    public static readonly Color Short = Color.Parse("#FF4A3D");

    /// <inheritdoc />
    protected override void Awake() => button?.OnClick.AddListener(() => onClick?.Invoke());

    /// <summary>Shows the count text.</summary>
    public void SetCount(string text)
    {
        if (gachaCountText != null) gachaCountText.Text = text;
    }

    /// <summary>Shows the price (empty when none).</summary>
    public void SetCost(Sprite? icon, string? text)
    {
        if (costIconImage != null)
        {
            costIconImage.Sprite = icon;
            costIconImage.GameObject.SetActive(icon != null);
        }
        if (costCountText != null) costCountText.Text = text ?? "";
    }

    /// <summary>Makes the button pressable or not; the price turns red when not.</summary>
    public void SetInteractable(bool interactable)
    {
        if (button != null) button.Interactable = interactable;
        if (costCountText != null) costCountText.Color = interactable ? baseColor : Short;
    }

    /// <summary>Builds a draw button placed by its top-left corner.</summary>
    public static DrawButton Create(EngineRuntime runtime, Transform parent, string name, float x, float y, float w, float h)
    {
        var back = BattleWidgets.Picture(runtime, parent, name, "art/ui/button_blue", x, y, w, h);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        button.PressedSprite = BattleSkin.Sprite(runtime, "art/ui/button_blue_pressed");
        button.DisabledSprite = BattleSkin.Sprite(runtime, "art/ui/button_disabled");
        var count = BattleWidgets.Text(back.Transform, "Count", "", 0, 10, w, h * 0.45f, 24, TextAnchor.MiddleCenter, bold: true);
        var icon = BattleWidgets.Picture(runtime, back.Transform, "Cost Icon", "art/icons/goods/Gem_10000", w / 2 - 52, h * 0.55f, 34, 34);
        icon.RaycastTarget = false;
        var cost = BattleWidgets.Text(back.Transform, "Cost", "", w / 2 - 14, h * 0.55f - 4, w / 2, 42, 24, bold: true);
        return back.GameObject.AddComponent(new DrawButton
        {
            button = button, gachaCountText = count, costIconImage = icon, costCountText = cost, baseColor = Color.White,
        });
    }
}

/// <summary>
/// A popup of the gacha pages, modal over the menu and the bar in the menus' popup layer and on the screen stack, so
/// Escape or Backspace closes it first, through its own close path.
/// </summary>
public abstract class GachaOverlay : MenuView
{
    /// <inheritdoc />
    public override void Initialize() { }

    /// <inheritdoc />
    public override void Refresh() { }

    /// <summary>Opens the popup over everything.</summary>
    protected void Open() => MenuPopups.Show(Runtime, GameObject);

    /// <summary>Destroys the popup.</summary>
    public void Close() => MenuPopups.Close(this);
}

/// <summary>One result card: a tier frame with its item, tier name and stars, revealed with the tier's animations.</summary>
public sealed class ResultItem : Component
{
    /// <summary>The item's icon.</summary>
    public Image? iconImage;

    /// <summary>The tier's name.</summary>
    public TextLabel? tierText;

    /// <summary>The tier frame.</summary>
    public Image? tierImage;

    /// <summary>One frame per tier, tier 1 first.</summary>
    public Sprite[] tierSprites = [];

    /// <summary>The stars.</summary>
    public TextLabel? ratingText;

    /// <summary>The reveal animation.</summary>
    public RigGraphic? graphic;

    /// <summary>The animation played as the card turns.</summary>
    public string entryAnimationName = "show_tier_1";

    /// <summary>The animation played once the card shows its item.</summary>
    public string stayAnimationName = "result_tier_1";

    /// <summary>Whether the card has finished turning.</summary>
    public bool IsShown { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => Hide();

    private void Hide()
    {
        iconImage?.GameObject.SetActive(false);
        tierImage?.GameObject.SetActive(false);
        tierText?.GameObject.SetActive(false);
        ratingText?.GameObject.SetActive(false);
        graphic?.GameObject.SetActive(false);
    }

    /// <summary>Shows the item's icon once revealed.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage != null) iconImage.Sprite = icon;
    }

    /// <summary>The tier's name, frame and animations.</summary>
    public void SetTier(int tier, string label)
    {
        if (tierText != null) tierText.Text = label;
        if (tierImage != null && tier >= 1 && tier <= tierSprites.Length) tierImage.Sprite = tierSprites[tier - 1];
        entryAnimationName = $"show_tier_{tier}";
        stayAnimationName = $"result_tier_{tier}";
    }

    /// <summary>The stars of a rating; none for 0.</summary>
    public void SetRating(int rating)
    {
        if (ratingText != null) ratingText.Text = new string('★', Math.Max(0, rating));
    }

    /// <summary>Plays the entry animation, then shows the item and plays the stay animation.</summary>
    public void Show()
    {
        var duration = 0f;
        if (graphic != null)
        {
            graphic.GameObject.SetActive(true);
            if (graphic.Pose?.Skeleton.Data.FindAnimation(entryAnimationName) is { } entry)
            {
                graphic.Pose.State.SetAnimation(0, entry.Name, false);
                duration = entry.Duration;
            }
        }
        Transform.LocalScale = new Vector2(0.2f, 1f);
        Runtime.Tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, Vector2.One, duration + 0.1f)
            .SetTarget(GameObject)
            .OnComplete(Reveal);
    }

    private void Reveal()
    {
        iconImage?.GameObject.SetActive(iconImage.Sprite != null);
        tierImage?.GameObject.SetActive(true);
        tierText?.GameObject.SetActive(true);
        ratingText?.GameObject.SetActive(true);
        IsShown = true;
        if (graphic?.Pose?.Skeleton.Data.FindAnimation(stayAnimationName) is { } stay)
            graphic.Pose.State.SetAnimation(0, stay.Name, false);
    }
}
