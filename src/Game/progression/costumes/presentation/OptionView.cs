using Project.Domain.Collections;
using Project.Domain.Menu.Costumes.Upgrades;
using Project.UI.Battle;
using Project.UI.Menu.Inventories.Costumes;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>The option-range popup: the smallest and largest value of every option stat of the costume's tier.</summary>
public sealed class OptionView : Component
{
    /// <summary>Rows: the largest option pool.</summary>
    public const int Rows = 9;

    /// <summary>The close button was pressed.</summary>
    public Action? onClose;

    /// <summary>Closes the popup.</summary>
    public Button? closeButton;

    /// <summary>The tier in its colour.</summary>
    public TextLabel? tierText;

    /// <summary>One stat name per row.</summary>
    public TextLabel[] statLabelTexts = [];

    /// <summary>One "min~max" per row.</summary>
    public TextLabel[] statValueTexts = [];

    /// <summary>The presenter, made by <see cref="Initialize"/>.</summary>
    public OptionPresenter? presenter;

    /// <summary>Builds the popup over the canvas.</summary>
    public static OptionView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("OptionView", parent);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, CostumeWidgets.Text("Costume_Option_Range_Title"), 40, 260, 552, 760, 64, 30, 22, 52);
        var p = panel.Transform;
        var tier = CostumeWidgets.Label(p, "Tier", "", 30, 96, 492, 44, 28, TextAnchor.MiddleCenter, bold: true);
        var labels = new TextLabel[Rows];
        var values = new TextLabel[Rows];
        for (var i = 0; i < Rows; i++)
        {
            var row = Ui.CreateImage($"Row {i + 1}", p, color: new Color(0f, 0f, 0f, i % 2 == 0 ? 0.07f : 0f));
            row.RectTransform.At(30, 150 + i * 62, 492, 58);
            labels[i] = CostumeWidgets.Label(row.Transform, "Label", "", 16, 0, 280, 58, 24);
            values[i] = CostumeWidgets.Label(row.Transform, "Value", "", 240, 0, 236, 58, 24, TextAnchor.MiddleRight, bold: true);
        }
        return root.GameObject.AddComponent(new OptionView { closeButton = close, tierText = tier, statLabelTexts = labels, statValueTexts = values });
    }

    /// <summary>Makes the presenter and wires the close button.</summary>
    public void Initialize()
    {
        presenter = new OptionPresenter(this);
        closeButton?.OnClick.AddListener(() => onClose?.Invoke());
    }

    /// <summary>Shows the ranges of a costume's tier.</summary>
    public void SelectCostume(int index) => presenter?.SelectCostume(index);

    /// <summary>The tier label in its colour.</summary>
    public void SetTier(string tier, string colour)
    {
        if (tierText != null) tierText.Text = "<color=#" + colour + ">" + tier + "</color>";
    }

    /// <summary>A row: name and "min~max".</summary>
    public void SetStat(int index, string label, string minStat, string maxStat)
    {
        if (index < 0 || index >= statLabelTexts.Length) return;
        statLabelTexts[index].Text = label;
        statValueTexts[index].Text = minStat + "~" + maxStat;
    }

    /// <summary>Empties the rows from a position on.</summary>
    public void ClearStatsFrom(int index)
    {
        for (var i = index; i < statLabelTexts.Length; i++)
        {
            statLabelTexts[i].Text = "";
            statValueTexts[i].Text = "";
        }
    }
}

/// <summary>Reads the costumes once and fills the option-range popup.</summary>
public sealed class OptionPresenter
{
    private readonly OptionView view;
    private readonly Character character = new CharacterRepository().Get();

    /// <summary>Makes the presenter on the state of the save now.</summary>
    public OptionPresenter(OptionView view) => this.view = view;

    /// <summary>The tier and every pool stat's range, in pool order.</summary>
    public void SelectCostume(int index)
    {
        var costume = character.FindCostumeAtIndex(index);
        view.SetTier(ItemCollection.Instance.FindTierLabel(costume.Tier),
            ColorHelper.ColorToHexadecimal(ItemCollection.Instance.FindTierColor(costume.Tier)));
        var min = costume.GetMinMountStats();
        var max = costume.GetMaxMountStats();
        for (var i = 0; i < min.Count; i++)
        {
            var (type, low) = min.GetAt(i);
            var unit = StatCollection.Instance.FindStatUnit(type);
            view.SetStat(i, StatCollection.Instance.FindStatLabel(type), FloatText.Of(low) + unit, FloatText.Of(max.GetAt(i).Value) + unit);
        }
        view.ClearStatsFrom(min.Count);
    }
}
