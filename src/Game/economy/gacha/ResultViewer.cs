using System.Collections;
using Project.Domain.Charts;
using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Gachas;

/// <summary>The result overlay: the drawn cards, revealed one after another, then OK and the redraw buttons.</summary>
public sealed class ResultViewer : GachaOverlay
{
    /// <summary>The rig every card plays.</summary>
    public const string CardRig = "rigs/gacha_card";

    /// <summary>Seconds the buttons wait after the last card.</summary>
    public const float ButtonDelay = 1f;

    /// <summary>OK.</summary>
    public Action? onSubmit;

    /// <summary>The reveal ended.</summary>
    public Action? onShowEnd;

    /// <summary>A redraw button was pressed, with its index (offer index − 1).</summary>
    public Action<int>? onDraw;

    /// <summary>OK.</summary>
    public Button? submitButton;

    /// <summary>The redraw buttons, one per offer after the first.</summary>
    public DrawButton[] drawButtons = [];

    /// <summary>Where the cards go.</summary>
    public Transform? itemContainer;

    /// <summary>The cards of the current result.</summary>
    public readonly List<ResultItem> items = new();

    private Func<Transform, ResultItem>? makeItem;

    private const float CardWidth = 112f, CardHeight = 152f, ItemAreaWidth = 600f, ItemAreaHeight = 640f;

    /// <summary>Whether the reveal has ended and the buttons show.</summary>
    public bool IsShowEnded { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        submitButton?.OnClick.AddListener(() => onSubmit?.Invoke());
        for (var i = 0; i < drawButtons.Length; i++)
        {
            var index = i;
            drawButtons[i].onClick = () => onDraw?.Invoke(index);
        }
        onClose = () => onSubmit?.Invoke();
    }

    /// <summary>Makes the cards, laid out in rows that fit the panel (smaller when there are many).</summary>
    public void SetResultAmount(int count)
    {
        foreach (var item in items) item.GameObject.Transform.Parent?.GameObject.Destroy();
        items.Clear();
        if (makeItem == null || itemContainer == null) return;
        var columns = count <= 10 ? 5 : 6;
        var scale = count <= 10 ? 1f : 0.82f;
        const float gap = 10f;
        var (w, h) = (CardWidth * scale, CardHeight * scale);
        var rows = (count + columns - 1) / columns;
        // The grid stands in the middle of the space above the buttons.
        var top = Math.Max(0f, (ItemAreaHeight - (rows * (h + gap) - gap)) / 2f);
        for (var i = 0; i < count; i++)
        {
            var inRow = Math.Min(columns, count - i / columns * columns);
            var left = (ItemAreaWidth - (inRow * w + (inRow - 1) * gap)) / 2f;
            var slot = Ui.CreateElement($"Slot {i + 1}", itemContainer).At(left + i % columns * (w + gap), top + i / columns * (h + gap), CardWidth, CardHeight);
            slot.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
            items.Add(makeItem(slot.Transform));
        }
    }

    /// <summary>Card <paramref name="index"/>: icon, tier and stars.</summary>
    public void SetResult(int index, Sprite? icon, int tier, string tierLabel, int rating)
    {
        if (index < 0 || index >= items.Count) return;
        items[index].SetIcon(icon);
        items[index].SetTier(tier, tierLabel);
        items[index].SetRating(rating);
    }

    /// <summary>Redraw button <paramref name="index"/>: count and price.</summary>
    public void SetGacha(int index, string countText, Sprite? costIcon, string costText)
    {
        if (index < 0 || index >= drawButtons.Length) return;
        drawButtons[index].SetCount(countText);
        drawButtons[index].SetCost(costIcon, costText);
    }

    /// <summary>Whether redraw button <paramref name="index"/> can be pressed.</summary>
    public void SetPrepareDraw(int index, bool drawable)
    {
        if (index >= 0 && index < drawButtons.Length) drawButtons[index].SetInteractable(drawable);
    }

    /// <summary>Starts the reveal: buttons hidden, a card a frame, a pause, then the buttons.</summary>
    public void StartResult()
    {
        IsShowEnded = false;
        StartRoutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        submitButton?.GameObject.SetActive(false);
        foreach (var b in drawButtons) b.GameObject.SetActive(false);
        foreach (var item in items)
        {
            item.Show();
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(ButtonDelay);
        submitButton?.GameObject.SetActive(true);
        foreach (var b in drawButtons) b.GameObject.SetActive(true);
        IsShowEnded = true;
        onShowEnd?.Invoke();
    }

    /// <summary>Builds the overlay and opens it over everything.</summary>
    public static ResultViewer Create(EngineRuntime runtime, Transform fallback, int redraws)
    {
        var root = Ui.CreateElement("ResultViewer", fallback);
        var (panel, _) = BattleWidgets.Popup(runtime, root.Transform, StringDetailChart.GetText("Gacha_Result_Title"), 40, 150, 640, 960,
            headerHeight: 64, titleSize: 30, closeTop: 20, closeSize: 0);
        var container = Ui.CreateElement("Items", panel.Transform).At(20, 110, 600, 640).Transform;

        var cardTemplate = CreateCard(runtime, Ui.CreateElement("Card Templates", root.Transform).Transform);
        cardTemplate.GameObject.SetActive(false);

        var buttonWidth = 180f;
        var count = redraws + 1;
        var left = (640f - (count * buttonWidth + (count - 1) * 20f)) / 2f;
        var redrawButtons = new DrawButton[redraws];
        var submit = BattleWidgets.Picture(runtime, panel.Transform, "OK", "art/ui/button_yellow", 0, 800, buttonWidth, 110);
        BattleWidgets.Text(submit.Transform, "Label", StringDetailChart.GetText("Gacha_OK"), 0, 0, buttonWidth, 110, 32,
            TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var submitButton = submit.GameObject.AddComponent<Button>();
        submitButton.TargetGraphic = submit;
        // OK sits first; the redraws follow it left to right in offer order.
        submit.RectTransform.At(left, 800, buttonWidth, 110);
        for (var i = 0; i < redraws; i++)
            redrawButtons[i] = DrawButton.Create(runtime, panel.Transform, $"Redraw {i + 1}", left + (i + 1) * (buttonWidth + 20f), 800, buttonWidth, 110);

        var viewer = new ResultViewer { submitButton = submitButton, drawButtons = redrawButtons, itemContainer = container };
        viewer.makeItem = slot =>
        {
            var copy = runtime.Instantiate(cardTemplate.GameObject, slot);
            copy.SetActive(true);
            var item = copy.GetComponent<ResultItem>()!;
            // Each card plays a pose of its own.
            RigResources.Register(runtime.Resources);
            if (item.graphic != null && runtime.Resources.Exists<RigData>(CardRig)) item.graphic.SetRig(CardRig);
            return item;
        };
        root.GameObject.AddComponent(viewer);
        viewer.Open();
        return viewer;
    }

    private static ResultItem CreateCard(EngineRuntime runtime, Transform parent)
    {
        var back = BattleWidgets.Picture(runtime, parent, "Card", "art/ui/slot", 0, 0, 112, 152);
        back.RaycastTarget = false;
        var effect = Ui.CreateElement("Effect", back.Transform).GameObject.AddComponent<RigGraphic>();
        var frame = Ui.CreateImage("Tier Frame", back.Transform);
        frame.RectTransform.At(4, 4, 104, 104);
        frame.RaycastTarget = false;
        var icon = Ui.CreateImage("Icon", back.Transform);
        icon.RectTransform.At(16, 16, 80, 80);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var stars = BattleWidgets.Text(back.Transform, "Rating", "", 0, 106, 112, 20, 16, TextAnchor.MiddleCenter, Color.Parse("#C98A00"), bold: true);
        var tier = BattleWidgets.Text(back.Transform, "Tier", "", 0, 124, 112, 26, 19, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var sprites = Enumerable.Range(1, 6).Select(t => BattleSkin.Sprite(runtime, $"art/ui/frames/ItemFrame_{t}")).ToArray();
        return back.GameObject.AddComponent(new ResultItem
        {
            iconImage = icon, tierImage = frame, tierText = tier, ratingText = stars, tierSprites = sprites, graphic = effect,
        });
    }
}
