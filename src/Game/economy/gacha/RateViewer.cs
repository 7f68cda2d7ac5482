/*
 * Displays the tier and rating chances of one gacha level and lets the player step through the
 * levels. Create builds a fixed set of rows with empty chances and opens the popup; its owner then
 * fills it through the setters. A browse press goes through Select, which stores the new level and
 * reports it by onSelectLevel but redraws nothing, so the handler has to answer with SetLevel and
 * the rate setters. Levels count from 1, row indexes from 0.
 */
using Project.Domain.Charts;
using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Gachas;

/// <summary>The rate overlay: the chance of each tier (and, for weapons, of each rating) at a level, with a level browser.</summary>
public sealed class RateViewer : GachaOverlay
{
    /// <summary>Tier rows the overlay holds.</summary>
    public const int TierRows = 6;

    /// <summary>Rating rows the overlay holds.</summary>
    public const int RatingRows = 4;

    /// <summary>The level chosen with the browse buttons.</summary>
    public Action<int>? onSelectLevel;

    /// <summary>The level text or the gacha's name.</summary>
    public TextLabel? levelText;

    /// <summary>One level down.</summary>
    public Button? prevButton;

    /// <summary>One level up.</summary>
    public Button? nextButton;

    /// <summary>One row per tier.</summary>
    public GameObject[] tiers = [];

    /// <summary>The tier names.</summary>
    public TextLabel[] tierLabelTexts = [];

    /// <summary>The tier chances.</summary>
    public TextLabel[] tierRateTexts = [];

    /// <summary>The rating block.</summary>
    public GameObject? ratingRateContainer;

    /// <summary>The rating chances.</summary>
    public TextLabel[] ratingRateTexts = [];

    /// <summary>The close button.</summary>
    public Button? closeButton;

    /// <summary>The level shown.</summary>
    public int level;

    /// <summary>The highest level.</summary>
    public int maxLevel;

    /// <inheritdoc />
    protected override void Awake()
    {
        // onClose is read at the press, not here, so it may be assigned after Create has returned.
        closeButton?.OnClick.AddListener(() => onClose?.Invoke());
        // The level is also read at the press, so each step starts from the one last stored by
        // Select or SetLevel.
        prevButton?.OnClick.AddListener(() => Select(level - 1));
        nextButton?.OnClick.AddListener(() => Select(level + 1));
    }

    private void Select(int wanted)
    {
        // Keeps the level within 1 to maxLevel: at level 10 of 10, a wanted 11 stays 10. The inner
        // Max is needed because Math.Clamp throws when its upper bound is below its lower one, as
        // with a maxLevel of 0.
        level = Math.Clamp(wanted, 1, Math.Max(1, maxLevel));
        onSelectLevel?.Invoke(level);
    }

    /// <summary>The title and the browse buttons.</summary>
    public void SetLevel(string title, int level, int maxLevel)
    {
        this.level = level;
        this.maxLevel = maxLevel;
        if (levelText != null) levelText.Text = title;
        // An arrow with nowhere to go is hidden: level 1 of 5 shows only next, level 5 only
        // previous, and a gacha with a single level neither.
        prevButton?.GameObject.SetActive(maxLevel > 1 && level > 1);
        nextButton?.GameObject.SetActive(maxLevel > 1 && level < maxLevel);
    }

    /// <summary>Shows the first <paramref name="count"/> tier rows.</summary>
    public void SetTierRateAmount(int count)
    {
        // A count above the rows built shows them all and 0 hides them all. Hidden rows keep their
        // old text, so they need filling again before a larger count shows them.
        for (var i = 0; i < tiers.Length; i++) tiers[i].SetActive(i < count);
    }

    /// <summary>Tier row <paramref name="index"/>.</summary>
    public void SetTierRate(int index, string label, string rate)
    {
        // Rows outside the range are ignored. The check covers only tiers, so the two label arrays
        // must be at least as long; Create makes all three with TierRows entries.
        if (index < 0 || index >= tiers.Length) return;
        tierLabelTexts[index].Text = label;
        tierRateTexts[index].Text = rate;
    }

    /// <summary>Rating row <paramref name="index"/>.</summary>
    public void SetRatingRate(int index, string rate)
    {
        // Index 0 is the one-star row, so a rating's row is the rating minus 1.
        if (index >= 0 && index < ratingRateTexts.Length) ratingRateTexts[index].Text = rate;
    }

    /// <summary>Whether the rating block shows.</summary>
    public void SetRatingRateVisible(bool visible) => ratingRateContainer?.SetActive(visible);

    /// <summary>Builds the overlay and opens it over everything.</summary>
    public static RateViewer Create(EngineRuntime runtime, Transform fallback)
    {
        var root = Ui.CreateElement("RateViewer", fallback);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, "", 60, 250, 600, 800,
            headerHeight: 70, titleSize: 30, closeTop: 24, closeSize: 56);
        // The popup starts with an empty title, and its label is looked up by child name for
        // SetLevel to fill. Renaming "Header" or "Title" in the popup would break this lookup.
        var title = panel.Transform.Find("Header")!.Find("Title")!.GameObject.GetComponent<TextLabel>()!;
        var prev = Arrow(runtime, panel.Transform, "Previous", "art/ui/icons/minus", 40);
        // The offset comes to 434, so the arrow spans 434 to 490 of the panel's 600 pixels.
        var next = Arrow(runtime, panel.Transform, "Next", "art/ui/icons/plus", 600 - 40 - 56 - 70);

        BattleWidgets.Text(panel.Transform, "Tier Heading", StringDetailChart.GetText("Gacha_Rate_Tier"), 40, 104, 520, 40, 24,
            color: BattleWidgets.Ink, bold: true);
        var rows = new GameObject[TierRows];
        var labels = new TextLabel[TierRows];
        var rates = new TextLabel[TierRows];
        for (var i = 0; i < TierRows; i++)
        {
            var row = Ui.CreateImage($"Tier {i + 1}", panel.Transform, color: new Color(0f, 0f, 0f, i % 2 == 0 ? 0.08f : 0.02f));
            // Rows are 52 pixels apart: the sixth starts at 408 and ends at 456, just above the
            // rating block at 470. A seventh would end at 508 and overlap it.
            row.RectTransform.At(40, 148 + i * 52, 520, 48);
            labels[i] = BattleWidgets.Text(row.Transform, "Label", "", 16, 0, 300, 48, 24, color: BattleWidgets.Ink, bold: true);
            rates[i] = BattleWidgets.Text(row.Transform, "Rate", "", 260, 0, 244, 48, 24, TextAnchor.MiddleRight, BattleWidgets.Ink);
            rows[i] = row.GameObject;
        }

        // The heading and rows share this parent so that SetRatingRateVisible can hide them with
        // one call. The last row ends at 44 + 3 * 48 + 44 = 232, inside the height of 240.
        var ratingBlock = Ui.CreateElement("Ratings", panel.Transform).At(40, 470, 520, 240);
        BattleWidgets.Text(ratingBlock.Transform, "Rating Heading", StringDetailChart.GetText("Gacha_Rate_Rating"), 0, 0, 520, 40, 24,
            color: BattleWidgets.Ink, bold: true);
        var ratingTexts = new TextLabel[RatingRows];
        for (var i = 0; i < RatingRows; i++)
        {
            var row = Ui.CreateImage($"Rating {i + 1}", ratingBlock.Transform, color: new Color(0f, 0f, 0f, i % 2 == 0 ? 0.08f : 0.02f));
            row.RectTransform.At(0, 44 + i * 48, 520, 44);
            BattleWidgets.Text(row.Transform, "Stars", new string('★', i + 1), 16, 0, 200, 44, 24, color: Color.Parse("#C98A00"), bold: true);
            ratingTexts[i] = BattleWidgets.Text(row.Transform, "Rate", "", 260, 0, 244, 44, 24, TextAnchor.MiddleRight, BattleWidgets.Ink);
        }

        var closeBottomButton = BattleWidgets.SkinButton(runtime, panel.Transform, "Close Bottom", "art/ui/button_red",
            StringDetailChart.GetText("Gacha_Close"), 200, 716, 200, 64, 26, captionName: "Label").Button;
        // Forwards to the header's close button, so both run whatever listeners that one has,
        // including the one Awake adds.
        closeBottomButton.OnClick.AddListener(() => close.OnClick.Invoke());

        // The fields are filled before the component is attached because Awake wires the buttons
        // from them, and a button still null there would be skipped without an error.
        var viewer = new RateViewer
        {
            levelText = title, prevButton = prev, nextButton = next, tiers = rows, tierLabelTexts = labels, tierRateTexts = rates,
            ratingRateContainer = ratingBlock.GameObject, ratingRateTexts = ratingTexts, closeButton = close,
        };
        root.GameObject.AddComponent(viewer);
        // Comes after AddComponent because Open uses the component's Runtime and GameObject.
        viewer.Open();
        return viewer;
    }

    /// <summary>
    /// Makes the button without a listener; Awake adds the step down or up once the viewer holds
    /// both arrows.
    /// </summary>
    private static Button Arrow(EngineRuntime runtime, Transform panel, string name, string icon, float x)
    {
        var image = BattleWidgets.Picture(runtime, panel, name, icon, x, 25, 56, 56);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
