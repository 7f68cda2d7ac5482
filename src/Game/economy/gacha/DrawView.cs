/*
 * Turns presenter calls into widget updates and player presses into presenter calls, holding no
 * gacha rules itself. Create builds the widget tree, then Initialize hands the page to the
 * presenter, which calls back through the IDrawView setters to fill in the name, buttons and
 * level. A press on a draw button goes to the presenter, whose successful draw opens a result
 * overlay here and fills it through the same interface. The two overlay fields hold the currently
 * open overlays; the setters for overlay content do nothing while their field is null.
 */
using System.Globalization;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Presentation.Menu.Gachas;
using Project.UI.Battle;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Gachas;

/// <summary>One gacha's page: name, picture, level bar, rate button and draw buttons; it opens the result and rate overlays.</summary>
public sealed class DrawView : SubView, IDrawView
{
    /// <summary>The gacha's picture.</summary>
    public Image? thumbnailImage;

    /// <summary>The level block (hidden for a one-level gacha).</summary>
    public GameObject? levelContainer;

    /// <summary>"Level 3".</summary>
    public TextLabel? levelText;

    /// <summary>"50 / 250".</summary>
    public TextLabel? experienceText;

    /// <summary>The bar's fill.</summary>
    public Image? experienceImage;

    /// <summary>The gacha's name.</summary>
    public TextLabel? labelText;

    /// <summary>Where the draw buttons go.</summary>
    public Transform? drawButtonContainer;

    /// <summary>Opens the rate overlay.</summary>
    public Button? rateButton;

    /// <summary>The page's presenter.</summary>
    public DrawPresenter? presenter;

    /// <summary>The stat key the page pushes after a draw.</summary>
    public string intentKey = "weapon";

    /// <summary>The draw buttons, one per offer.</summary>
    public readonly List<DrawButton> drawButtons = new();

    /// <summary>The open result overlay, or none.</summary>
    public ResultViewer? resultViewer;

    /// <summary>The open rate overlay, or none.</summary>
    public RateViewer? rateViewer;

    /// <summary>The layout width of the draw buttons' row.</summary>
    public const float Width = 584f;

    private IRandomSource? random;

    /// <summary>Draws from the runtime's random source unless a test gives its own.</summary>
    public IRandomSource Random { get => random ?? Runtime.Random; set => random = value; }

    /// <inheritdoc />
    public override void Initialize()
    {
        // The presenter is looked up at click time, not captured here. Each call of Initialize
        // adds another listener, so a second call would make one click open the rates twice.
        rateButton?.OnClick.AddListener(() => presenter?.Rate());
        // Calls back into this page before returning: the name, offer buttons, level bar and
        // availability are all set during this line, so the widget fields must already be
        // assigned.
        presenter?.Initialize(this, Random);
    }

    /// <inheritdoc />
    public override void Refresh() => presenter?.Refresh();

    /// <inheritdoc />
    public override void SetChanged()
    {
        // Pushed before onChanged runs, so listeners run with the key already pushed. On a draw
        // the presenter may have pushed its weapon key just before this one.
        IntentManager.Push("stats", new Intent(intentKey, null));
        onChanged?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // The overlays live in the popup layer, outside the page: they go with it.
        CloseResult();
        CloseRate();
    }

    /// <inheritdoc />
    public void SetLabel(string label)
    {
        if (labelText != null) labelText.Text = label;
    }

    /// <inheritdoc />
    public void SetGachaAmount(int count)
    {
        foreach (var b in drawButtons) b.GameObject.Destroy();
        drawButtons.Clear();
        // Without a container the button list stays empty, and the range checks in SetGachaInitial
        // and SetDrawable then ignore every index.
        if (drawButtonContainer == null) return;
        var gap = 16f;
        // Splits the row evenly after taking out the gaps: 3 offers give (584 - 2 * 16) / 3 = 184
        // each, placed at x = 0, 200 and 400. The Max keeps a count of 0 from dividing by zero.
        var w = (Width - (count - 1) * gap) / Math.Max(1, count);
        for (var i = 0; i < count; i++)
        {
            // A for loop's variable is shared by all lambdas made in it, so without this copy
            // every button would draw with the final value of i, which is past the last offer.
            var index = i;
            var button = DrawButton.Create(Runtime, drawButtonContainer, $"Draw {i + 1}", i * (w + gap), 0, w, 110);
            button.onClick = () => presenter?.Draw(index);
            drawButtons.Add(button);
        }
    }

    /// <inheritdoc />
    public void SetGachaInitial(int index, string countText, int costId, string costText)
    {
        if (index < 0 || index >= drawButtons.Count) return;
        drawButtons[index].SetCount(countText);
        drawButtons[index].SetCost(Icon(costId), costText);
    }

    /// <inheritdoc />
    public void SetDrawable(int index, bool drawable)
    {
        if (index >= 0 && index < drawButtons.Count) drawButtons[index].SetInteractable(drawable);
    }

    /// <inheritdoc />
    public void SetGachaLevel(int level, int maxLevel, int experience, int maxExperience)
    {
        // A maximum of 1 hides the whole block, and the texts and bar are then left as they were.
        levelContainer?.SetActive(maxLevel > 1);
        if (maxLevel <= 1) return;
        if (levelText != null)
            levelText.Text = string.Format(CultureInfo.InvariantCulture, StringDetailChart.GetText("Gacha_Level"), level);
        if (experienceText != null)
            experienceText.Text = string.Create(CultureInfo.InvariantCulture, $"{experience} / {maxExperience}");
        // The cast avoids integer division, which would show 50 / 250 as 0 instead of 0.2. A span
        // of 0, as at the top level with no experience, shows a full bar.
        if (experienceImage != null)
            experienceImage.FillAmount = maxExperience > 0 ? Math.Clamp(experience / (float)maxExperience, 0f, 1f) : 1f;
    }

    /// <inheritdoc />
    public bool IsResultVisible => resultViewer.Exists();

    /// <inheritdoc />
    public void SetResultVisible(bool visible)
    {
        // Only opening is handled here; false leaves an open overlay alone, and closing goes
        // through CloseResult.
        if (!visible) return;
        CloseResult();
        // The first offer gets no redraw button, so 3 offers give 2 redraws; with no presenter or
        // no offers there are none.
        var products = presenter is null ? 1 : Math.Max(1, drawButtons.Count);
        var viewer = resultViewer = ResultViewer.Create(Runtime, CanvasFallback(), products - 1);
        viewer.onSubmit = CloseResult;
        // Redraws start disabled when the presenter fills the overlay, and become pressable here
        // according to the gems held once the reveal ends.
        viewer.onShowEnd = () => presenter?.PrepareRedraw();
        viewer.onDraw = i =>
        {
            // Must come before the draw: a successful draw stores a new overlay in the same field,
            // and closing afterwards would shut that one. Redraw 0 is offer 1, hence the i + 1
            // below.
            CloseResult();
            presenter?.Draw(i + 1);
        };
    }

    /// <inheritdoc />
    public void SetResultAmount(int count) => resultViewer?.SetResultAmount(count);

    /// <inheritdoc />
    public void SetResult(int index, int itemId, int tier, string tierLabel, int rating) =>
        resultViewer?.SetResult(index, Icon(itemId), tier, tierLabel, rating);

    /// <inheritdoc />
    public void StartResult() => resultViewer?.StartResult();

    /// <inheritdoc />
    public void SetRedrawInitial(int index, string countText, int costId, string costText) =>
        resultViewer?.SetGacha(index, countText, Icon(costId), costText);

    /// <inheritdoc />
    public void SetRedrawable(int index, bool drawable) => resultViewer?.SetPrepareDraw(index, drawable);

    /// <inheritdoc />
    public bool IsRateVisible => rateViewer.Exists();

    /// <inheritdoc />
    public void SetRateInfoVisible(bool visible)
    {
        if (!visible) return;
        // Closes the previous overlay while the field still refers to it; once overwritten,
        // CloseRate could no longer reach it.
        CloseRate();
        var viewer = rateViewer = RateViewer.Create(Runtime, CanvasFallback());
        viewer.onClose = CloseRate;
        viewer.onSelectLevel = level => presenter?.SelectRateLevel(level);
    }

    /// <inheritdoc />
    public void SetRateLevel(string title, int level, int maxLevel) => rateViewer?.SetLevel(title, level, maxLevel);

    /// <inheritdoc />
    public void SetTierRateAmount(int count) => rateViewer?.SetTierRateAmount(count);

    /// <inheritdoc />
    public void SetTierRate(int index, string label, string rate) => rateViewer?.SetTierRate(index, label, rate);

    /// <inheritdoc />
    public void SetRatingRate(int index, string rate) => rateViewer?.SetRatingRate(index, rate);

    /// <inheritdoc />
    public void SetRatingRateVisible(bool visible) => rateViewer?.SetRatingRateVisible(visible);

    /// <summary>
    /// Clearing the field even when nothing exists to close lets this run repeatedly, from the
    /// overlay's submit, a redraw, a new result or the page's destruction.
    /// </summary>
    private void CloseResult()
    {
        if (resultViewer.Exists()) resultViewer!.Close();
        resultViewer = null;
    }

    private void CloseRate()
    {
        if (rateViewer.Exists()) rateViewer!.Close();
        rateViewer = null;
    }

    // The page's root canvas, for a scene without an overlay container.
    private Transform CanvasFallback()
    {
        var t = Transform;
        while (t.Parent != null) t = t.Parent;
        return t;
    }

    /// <summary>
    /// Only the three listed exception kinds become an empty picture; anything else still reaches
    /// the caller.
    /// </summary>
    private Sprite? Icon(int itemId)
    {
        try
        {
            return ItemCollection.Instance.FindItemIcon(itemId);
        }
        catch (Exception e) when (e is ResourceNotFoundException or IOException or InvalidOperationException)
        {
            // A missing registry leaves the picture empty rather than failing the page.
            return null;
        }
    }

    /// <summary>Builds a page into a parent: name, picture, rate button, level block and the row for the draw buttons.</summary>
    public static DrawView Create(EngineRuntime runtime, Transform parent, string name, string picture, DrawPresenter presenter,
        string intentKey)
    {
        var root = Ui.CreateElement(name, parent);
        var label = BattleWidgets.Text(root.Transform, "Label", "", 24, 0, 584, 50, 30, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var slot = BattleWidgets.Picture(runtime, root.Transform, "Thumbnail Frame", "art/ui/slot", 226, 56, 180, 180);
        slot.RaycastTarget = false;
        var thumbnail = BattleWidgets.Picture(runtime, slot.Transform, "Thumbnail", picture, 30, 30, 120, 120);
        thumbnail.RaycastTarget = false;

        var rate = BattleWidgets.Picture(runtime, root.Transform, "Rate", "art/ui/button_yellow", 464, 60, 144, 56);
        BattleWidgets.Text(rate.Transform, "Label", StringDetailChart.GetText("Gacha_Rate"), 0, 0, 144, 56, 24,
            TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        // The click handler is attached in Initialize, so the button does nothing until then.
        var rateButton = rate.GameObject.AddComponent<Button>();
        rateButton.TargetGraphic = rate;

        // Text, bar and numbers share this parent so that SetGachaLevel can hide them with one
        // call.
        var level = Ui.CreateElement("Level", root.Transform).At(24, 252, 584, 84);
        var levelText = BattleWidgets.Text(level.Transform, "Level Text", "", 0, 0, 584, 36, 26, TextAnchor.MiddleLeft, BattleWidgets.Ink, bold: true);
        BattleWidgets.Picture(runtime, level.Transform, "Bar Back", "art/ui/bar_back", 0, 42, 584, 34).RaycastTarget = false;
        var fill = BattleWidgets.Picture(runtime, level.Transform, "Bar", "art/ui/bar_exp", 0, 42, 584, 34);
        // FillAmount crops the picture only in this mode; the bar has the same rectangle as its
        // background.
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        var experience = BattleWidgets.Text(level.Transform, "Experience", "", 0, 42, 584, 34, 22, TextAnchor.MiddleCenter, bold: true);

        // The size matches Width and the button height of 110 used in SetGachaAmount, so change
        // them together.
        var buttons = Ui.CreateElement("Draw Buttons", root.Transform).At(24, 356, 584, 110).Transform;

        return root.GameObject.AddComponent(new DrawView
        {
            thumbnailImage = thumbnail, levelContainer = level.GameObject, levelText = levelText, experienceText = experience,
            experienceImage = fill, labelText = label, drawButtonContainer = buttons, rateButton = rateButton, presenter = presenter,
            intentKey = intentKey,
        });
    }
}
