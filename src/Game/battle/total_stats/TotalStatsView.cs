using Project.Infrastructure.Analytics;
using Project.UI.Battle;
using Project.UI.Menu;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.TotalStats;

/// <summary>The total-stats popup: the combat power and twenty-four final stats of the living character, kept current while open.</summary>
public sealed class TotalStatsView : MenuView, Project.UI.Navigation.IPopupWindow
{
    /// <inheritdoc />
    public bool IsShown => GameObject.ActiveInHierarchy;

    /// <summary>The close button.</summary>
    public Button? closeButton;

    /// <summary>The combat power.</summary>
    public TextLabel? combatPowerText;

    /// <summary>Labels of the headline totals.</summary>
    public TextLabel[] firstStatLabelTexts = [];

    /// <summary>Values of the headline totals.</summary>
    public TextLabel[] firstStatTexts = [];

    /// <summary>Labels of the detailed stats.</summary>
    public TextLabel[] secondStatLabelTexts = [];

    /// <summary>Values of the detailed stats.</summary>
    public TextLabel[] secondStatTexts = [];

    /// <summary>Text size of the headline rows.</summary>
    public const float FirstRowTextSize = 26f;

    /// <summary>Text size of the detail rows.</summary>
    public const float SecondRowTextSize = 23f;

    /// <summary>Width of one row.</summary>
    public const float RowWidth = 294f;

    private TotalStatsPresenter? presenter;

    /// <inheritdoc />
    public override void Initialize()
    {
        presenter = new TotalStatsPresenter(this);
        closeButton?.OnClick.AddListener(() => onClose?.Invoke());
    }

    /// <inheritdoc />
    public override void Refresh() => presenter?.Refresh();

    /// <summary>Reports who opened the popup: 1 the battle profile, 2 the stat-training menu.</summary>
    public void SetMenuId(int menuId) => AnalyticsLogger.SendStatuesOpenLog(menuId);

    /// <summary>Writes one row of a group; any other group does nothing.</summary>
    public void SetStat(int category, int index, string label, string stat, string unit)
    {
        var (labels, values) = category switch
        {
            TotalStatsPresenter.FirstCategory => (firstStatLabelTexts, firstStatTexts),
            TotalStatsPresenter.SecondCategory => (secondStatLabelTexts, secondStatTexts),
            _ => ([], []),
        };
        if (index < 0 || index >= labels.Length || index >= values.Length) return;
        labels[index].Text = label;
        values[index].Text = stat + unit;
        FitLabel(labels[index], values[index], category == TotalStatsPresenter.FirstCategory ? FirstRowTextSize : SecondRowTextSize);
    }

    // Long stat names (in English above all) shrink until they clear their value instead of running into it.
    private void FitLabel(TextLabel label, TextLabel value, float size)
    {
        var measurer = UiSystem.For(Runtime).TextMeasurer;
        label.FontSize = size;
        var room = RowWidth - 12f - 12f - value.GetPreferredSize(measurer).X - 10f;
        while (label.FontSize > 14f && label.GetPreferredSize(measurer).X > room) label.FontSize -= 1f;
    }

    /// <summary>Shows the combat power text.</summary>
    public void SetCombatPower(string text)
    {
        if (combatPowerText != null) combatPowerText.Text = text;
    }

    /// <summary>Builds the popup under a parent: a framed panel with the combat power, four rows of totals and eight of details.</summary>
    public static TotalStatsView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("TotalStatsView", parent);
        var (panel, closeButton) = BattleWidgets.Popup(runtime, root.Transform, BattleWidgets.Local("전체 능력치", "Total Stats"), 30, 150,
            660, 980, headerHeight: 70, titleSize: 34, closeTop: 24, closeSize: 56);

        var powerBack = Ui.CreateImage(BattleWidgets.Local("전투력", "Combat Power"), panel.Transform, color: new Color(0f, 0f, 0f, 0.12f));
        powerBack.RectTransform.At(30, 104, 600, 72);
        BattleWidgets.Text(powerBack.Transform, "Label", BattleWidgets.Local("전투력", "Combat Power"), 20, 0, 280, 72, 28, color: BattleWidgets.Ink, bold: true);
        var power = BattleWidgets.Text(powerBack.Transform, "Value", "0", 290, 0, 290, 72, 36, TextAnchor.MiddleRight, Color.Parse("#B3261E"), bold: true);

        var (firstLabels, firstValues) = Rows(panel.Transform, "Totals", 8, 196, 56f, FirstRowTextSize);
        var divider = Ui.CreateImage("Divider", panel.Transform, color: new Color(0.17f, 0.11f, 0.08f, 0.35f));
        divider.RectTransform.At(30, 432, 600, 3);
        var (secondLabels, secondValues) = Rows(panel.Transform, "Details", 16, 450, 56f, SecondRowTextSize);

        var view = new TotalStatsView
        {
            closeButton = closeButton, combatPowerText = power, firstStatLabelTexts = firstLabels, firstStatTexts = firstValues,
            secondStatLabelTexts = secondLabels, secondStatTexts = secondValues,
        };
        return root.GameObject.AddComponent(view);
    }

    // Two columns filled top to bottom, left column first.
    private static (TextLabel[] Labels, TextLabel[] Values) Rows(Transform parent, string name, int count, float top, float rowHeight, float size)
    {
        var labels = new TextLabel[count];
        var values = new TextLabel[count];
        var perColumn = (count + 1) / 2;
        for (var i = 0; i < count; i++)
        {
            var x = 30f + (i / perColumn) * 306f;
            var y = top + (i % perColumn) * rowHeight;
            var row = Ui.CreateImage($"{name} {i + 1}", parent, color: new Color(0f, 0f, 0f, i % 2 == 0 ? 0.06f : 0f));
            row.RectTransform.At(x, y, RowWidth, rowHeight - 4);
            labels[i] = BattleWidgets.Text(row.Transform, "Label", "", 12, 0, RowWidth - 24, rowHeight - 4, size, color: BattleWidgets.Ink);
            values[i] = BattleWidgets.Text(row.Transform, "Value", "", 150, 0, 132, rowHeight - 4, size, TextAnchor.MiddleRight, BattleWidgets.Ink, bold: true);
        }
        return (labels, values);
    }
}
