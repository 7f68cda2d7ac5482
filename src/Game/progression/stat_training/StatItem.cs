/*
 * Shows one trainable stat as a row of widgets and passes button presses on; it decides no cost,
 * level or affordability itself. Create builds the widgets and hands their references to the
 * component, and the setters then push in texts and states worked out by the caller. Presses
 * travel the other way, from the button through onDown to whoever assigned it. The train button
 * and the maximum mark occupy the same place, and SetLevel picks which one shows.
 */
using Project.UI.Battle;
using Project.UI.Common;
using Project.Domain.Collections;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Characters.Stats;

/// <summary>One training row: icon, name, level and maximum, current ▶ next value, and the hold-to-train button with its cost.</summary>
public sealed class StatItem : Component
{
    /// <summary>The cost colour when the coins are short.</summary>
    public static readonly Color ShortColor = Color.Parse("#FF4A3D");

    /// <summary>
    /// Create fills these references. The setters use them without a null check, so a row made
    /// another way must have them assigned before any setter runs.
    /// </summary>
    public Image? iconImage;
    public TextLabel? labelText;
    public TextLabel? levelText;
    public TextLabel? maxLevelText;
    public TextLabel? valueText;
    public TextLabel? costText;
    public AccelerationButton? button;
    public GameObject? maxLevelImage;

    /// <summary>Raised on every press and repeat of the button.</summary>
    public Action? onDown;

    /// <inheritdoc />
    protected override void Start()
    {
        // The lambda reads onDown at each press, so a handler assigned or replaced after Start
        // still takes effect, and a press with no handler does nothing.
        if (button != null) button.onDown = () => onDown?.Invoke();
    }

    public void SetInitials(string label, Sprite? icon)
    {
        labelText!.Text = label;
        iconImage!.Sprite = icon;
    }

    /// <summary>"Lv.N" and "MAX Lv.N"; the button below the maximum, the maximum mark at it.</summary>
    public void SetLevel(int level, int maxLevel)
    {
        levelText!.Text = "Lv." + StringHelper.Instance.ConvertToNumbericFormat(level);
        maxLevelText!.Text = "MAX Lv." + StringHelper.Instance.ConvertToNumbericFormat(maxLevel);
        // Up to the maximum, exactly one of the two shows: level 9 of 10 shows the button, level
        // 10 of 10 the mark.
        button!.GameObject.SetActive(level < maxLevel);
        maxLevelImage!.SetActive(level == maxLevel);
    }

    /// <summary>
    /// Writes the same label as SetValues, so whichever is called last decides what the row shows.
    /// </summary>
    public void SetValue(string current, string unit) => valueText!.Text = current + unit;

    public void SetValues(string current, string next, string unit) => valueText!.Text = StatLineText.Training(current, next, unit);

    /// <summary>
    /// Changes the text only; its colour follows SetButtonInteractable, so both need a call when
    /// the cost or the coins change.
    /// </summary>
    public void SetCost(string text) => costText!.Text = text;

    /// <summary>The cost white and the button pressable when affordable, red and not pressable otherwise.</summary>
    public void SetButtonInteractable(bool interactable)
    {
        costText!.Color = interactable ? Color.White : ShortColor;
        button!.SetInteractable(interactable);
        // The tint applies only if the button's own object carries an Image; otherwise this step
        // is skipped.
        if (button.GameObject.GetComponent<Image>() is { } back) back.Color = interactable ? Color.White : new Color(0.6f, 0.6f, 0.6f);
    }

    /// <summary>Builds a row under a parent, placed by its top-left corner.</summary>
    public static StatItem Create(EngineRuntime runtime, Transform parent, int index, float x, float y)
    {
        // The name counts from 1, so index 0 gives "Stat 1". Child positions below are relative to
        // this panel.
        var row = BattleWidgets.Picture(runtime, parent, "Stat " + (index + 1), "art/ui/panel_dark", x, y, MenuFrame.Width - 20, StatsViewRowHeight - 6);
        var icon = Ui.CreateImage("Icon", row.Transform);
        icon.RectTransform.At(10, 7, 56, 56);
        var label = BattleWidgets.Text(row.Transform, "Label", "", 76, 4, 200, 32, 22, bold: true);
        var level = BattleWidgets.Text(row.Transform, "Level", "", 76, 36, 96, 30, 18, color: Color.Parse("#FFE27A"));
        var max = BattleWidgets.Text(row.Transform, "Max Level", "", 170, 36, 120, 30, 15, color: new Color(0.85f, 0.85f, 0.85f));
        var value = BattleWidgets.Text(row.Transform, "Value", "", 284, 0, 150, 70, 22, TextAnchor.MiddleRight, bold: true);

        var back = BattleWidgets.Picture(runtime, row.Transform, "Train", "art/ui/button_green", 446, 8, 156, 54);
        var coin = Ui.CreateImage("Coin", back.Transform, ItemCollection.Instance.FindItemIcon((int)Enums.ItemType.Coin));
        coin.RectTransform.At(8, 11, 32, 32);
        // Lets presses on the coin reach the button behind it.
        coin.RaycastTarget = false;
        var cost = BattleWidgets.Text(back.Transform, "Cost", "", 40, 0, 108, 54, 22, TextAnchor.MiddleRight, bold: true);
        var button = back.GameObject.AddComponent<AccelerationButton>();

        // Takes the button's exact rectangle, so swapping them leaves the layout unchanged.
        var mark = MaxMark(runtime, row.Transform, 446, 8, 156, 54);
        return row.GameObject.AddComponent(new StatItem
        {
            iconImage = icon, labelText = label, levelText = level, maxLevelText = max, valueText = value, costText = cost,
            button = button, maxLevelImage = mark,
        });
    }

    /// <summary>The maximum-level mark, in place of a button.</summary>
    public static GameObject MaxMark(EngineRuntime runtime, Transform parent, float x, float y, float w, float h)
    {
        var mark = BattleWidgets.Picture(runtime, parent, "Max Level", "art/ui/max_level", x, y, w, h);
        mark.RaycastTarget = false;
        // The font is half the height, capped at 28: a height of 54 gives 27, a height of 80 gives
        // 28.
        BattleWidgets.Text(mark.Transform, "Label", MenuFrame.Text("Menu_Max"), 0, 0, w, h, MathF.Min(28f, h * 0.5f), TextAnchor.MiddleCenter,
            BattleWidgets.Ink, bold: true);
        // Starts hidden; SetLevel reveals it for a row.
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>
    /// Taken from StatsView so that a change of row height there also resizes the panel.
    /// </summary>
    private const float StatsViewRowHeight = Project.Presentation.Menu.Characters.Stats.StatsView.RowHeight;
}
