using System.Globalization;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Battle;

/// <summary>The character's portrait with level and experience; pressing it opens the total stats.</summary>
public sealed class CharacterProfileViewer : Component
{
    /// <summary>The portrait's button.</summary>
    public Button? button;

    /// <summary>"Lv.N".</summary>
    public TextLabel? levelText;

    /// <summary>The experience as a percentage, or "MAX".</summary>
    public TextLabel? experiencePointText;

    /// <summary>The experience bar.</summary>
    public Image? experiencePointFillImage;

    /// <summary>Raised when the portrait is pressed.</summary>
    public Action? onClick;

    private static readonly Color MaxColor = Color.Parse("#FFE14D");

    /// <inheritdoc />
    protected override void Awake() => button?.OnClick.AddListener(() => onClick?.Invoke());

    /// <summary>Shows the level and the share of the experience towards the next one; the top level reads MAX on a full bar.</summary>
    public void SetAccount(int level, int maxLevel, float experienceFillAmount)
    {
        if (levelText != null) levelText.Text = string.Create(CultureInfo.InvariantCulture, $"Lv.{level}");
        var atMax = level >= maxLevel;
        if (experiencePointFillImage != null) experiencePointFillImage.FillAmount = atMax ? 1f : experienceFillAmount;
        if (experiencePointText == null) return;
        experiencePointText.Text = atMax ? "MAX" : (experienceFillAmount * 100f).ToString("f2", CultureInfo.InvariantCulture) + "%";
        experiencePointText.Color = atMax ? MaxColor : Color.White;
    }
}
