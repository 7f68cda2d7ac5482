using System.Globalization;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Battle;

/// <summary>A battle action (attack, dash, one skill slot): an icon, a cooldown veil with its remaining time, and a press that only counts when it has cooled down.</summary>
public sealed class ActionButton : Component
{
    /// <summary>The veil filled by the remaining share of the cooldown.</summary>
    public Image? cooltimeImage;

    /// <summary>The remaining time; may be absent.</summary>
    public TextLabel? cooltimeText;

    /// <summary>The action's icon, hidden while there is none.</summary>
    public Image? iconImage;

    /// <summary>The dark copy of the time text just beneath it, so the time reads over any icon.</summary>
    public TextLabel? cooltimeShadowText;

    /// <summary>The button whose click presses the action; may be absent.</summary>
    public Button? button;

    /// <summary>Raised by a press while the button is not cooling down.</summary>
    public Action? onDown;

    /// <inheritdoc />
    protected override void Awake()
    {
        iconImage?.GameObject.SetActive(false);
        SetCooltimeNull();
        button?.OnClick.AddListener(OnDown);
    }

    /// <summary>Raises <see cref="onDown"/> unless a cooldown is still showing.</summary>
    public void OnDown()
    {
        if (cooltimeImage != null && cooltimeImage.FillAmount != 0f) return;
        onDown?.Invoke();
    }

    /// <summary>Shows the remaining cooldown as a veil and a time text.</summary>
    public void SetCooltime(float time, float maxTime)
    {
        SetTimeText(FormatCooltime(time));
        if (cooltimeImage != null) cooltimeImage.FillAmount = maxTime > 0f ? time / maxTime : 0f;
        // A cooling icon is darkened as well, behind the white time.
        if (iconImage != null) iconImage.Color = time > 0f ? CoolingIcon : Color.White;
    }

    /// <summary>How a cooling button's icon is tinted.</summary>
    public static readonly Color CoolingIcon = new(0.45f, 0.45f, 0.45f, 1f);

    private void SetTimeText(string text)
    {
        if (cooltimeText != null) cooltimeText.Text = text;
        if (cooltimeShadowText != null) cooltimeShadowText.Text = text;
    }

    /// <summary>Clears the cooldown: no text, no veil.</summary>
    public void SetCooltimeNull()
    {
        SetTimeText("");
        if (cooltimeImage != null) cooltimeImage.FillAmount = 0f;
        if (iconImage != null) iconImage.Color = Color.White;
    }

    /// <summary>Shows the icon.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage == null) return;
        iconImage.Sprite = icon;
        iconImage.GameObject.SetActive(true);
    }

    /// <summary>Hides the icon.</summary>
    public void SetIconNull() => iconImage?.GameObject.SetActive(false);

    /// <summary>
    /// A cooldown as read on the button: seconds with their tenths cut ("1.5s"), minutes on a line of their own
    /// once there are any ("1m\n15.3s"), nothing at zero.
    /// </summary>
    public static string FormatCooltime(float time)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round((double)time * 1000.0));
        if (span <= TimeSpan.Zero) return "";
        var seconds = string.Create(CultureInfo.InvariantCulture, $"{span.Seconds}.{span.Milliseconds / 100}");
        var minutes = (int)span.TotalMinutes;
        return minutes == 0
            ? seconds + "s"
            : string.Create(CultureInfo.InvariantCulture, $"{minutes}m\n{seconds}s");
    }
}
