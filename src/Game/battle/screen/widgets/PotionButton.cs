using System.Globalization;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Battle;

/// <summary>One potion slot: the potion's icon and count (a plus sign when no potion is set) and the time left of its boost.</summary>
public sealed class PotionButton : Component
{
    /// <summary>Holds the icon; shown only while there is one.</summary>
    public GameObject? iconContainer;

    /// <summary>The potion's icon.</summary>
    public Image? iconImage;

    /// <summary>Shown while no potion is set.</summary>
    public GameObject? plusImage;

    /// <summary>The potions held.</summary>
    public TextLabel? countText;

    /// <summary>The time left of the boost.</summary>
    public TextLabel? timeText;

    /// <summary>The slot's button.</summary>
    public Button? button;

    /// <summary>Raised when the slot is pressed.</summary>
    public Action? onClick;

    /// <inheritdoc />
    protected override void Awake() => button?.OnClick.AddListener(() => onClick?.Invoke());

    /// <summary>Shows the potion's icon, or the plus sign when there is none.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage != null) iconImage.Sprite = icon;
        iconContainer?.SetActive(icon != null);
        plusImage?.SetActive(icon == null);
    }

    /// <summary>Shows the count text.</summary>
    public void SetCount(string text)
    {
        if (countText != null) countText.Text = text;
    }

    /// <summary>Shows the time left.</summary>
    public void SetTime(float seconds)
    {
        if (timeText != null) timeText.Text = FormatTime(seconds);
    }

    /// <summary>Whole seconds left, "59s" or "1m1s"; nothing at zero.</summary>
    public static string FormatTime(float seconds)
    {
        if (seconds == 0f) return "";
        var span = TimeSpan.FromSeconds(Math.Truncate((double)seconds));
        var minutes = (int)span.TotalMinutes;
        return minutes == 0
            ? string.Create(CultureInfo.InvariantCulture, $"{span.Seconds}s")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes}m{span.Seconds}s");
    }
}
