using Project.UI.Battle;
using Project.UI.Menu.Economy;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Makings.Badges;

/// <summary>One badge row: picture, name, levels, stat, and the making or upgrade button.</summary>
public sealed class ListItem : Component
{
    /// <summary>The badge's picture.</summary>
    public Image? iconImage;

    /// <summary>The badge's name.</summary>
    public TextLabel? labelText;

    /// <summary>"MAX Lv.N".</summary>
    public TextLabel? maxLevelText;

    /// <summary>"Lv.N" of a made badge.</summary>
    public TextLabel? levelText;

    /// <summary>The stat's name.</summary>
    public TextLabel? statLabelText;

    /// <summary>The stat's value.</summary>
    public TextLabel? statValueText;

    /// <summary>The unlock level of a badge not made yet.</summary>
    public TextLabel? unlockText;

    /// <summary>Makes the badge.</summary>
    public Button? makingButton;

    /// <summary>Opens the badge's upgrade panel.</summary>
    public Button? upgradeButton;

    /// <summary>Both buttons report the row through the callback given (a copy's buttons come without listeners).</summary>
    public void Bind(Action pressed)
    {
        makingButton?.OnClick.AddListener(pressed);
        upgradeButton?.OnClick.AddListener(pressed);
    }

    /// <summary>Builds the row's template.</summary>
    public static ListItem Create(EngineRuntime runtime, Transform parent, float width, float height)
    {
        var row = BattleWidgets.Picture(runtime, parent, "BadgeItem", "art/ui/panel_dark", 0, 0, width, height);
        var frame = BattleWidgets.Picture(runtime, row.Transform, "Frame", "art/ui/slot", 12, 12, height - 24, height - 24);
        var icon = Ui.CreateImage("Icon", frame.Transform);
        icon.RectTransform.At(6, 6, height - 36, height - 36);
        icon.PreserveAspect = true;
        var left = height + 4;
        var label = BattleWidgets.Text(row.Transform, "Label", "", left, 10, 280, 36, 25, bold: true);
        var max = BattleWidgets.Text(row.Transform, "MaxLevel", "", left + 280, 10, width - left - 304, 36, 20, TextAnchor.MiddleRight, Color.Parse("#FFD36B"));
        var level = BattleWidgets.Text(row.Transform, "Level", "", left, 48, 120, 30, 22, color: Color.Parse("#9AD8FF"), bold: true);
        var statLabel = BattleWidgets.Text(row.Transform, "StatLabel", "", left, 80, 170, 32, 21);
        var statValue = BattleWidgets.Text(row.Transform, "StatValue", "", left + 170, 80, 140, 32, 21, color: Color.Parse("#B8F28A"), bold: true);
        var unlock = BattleWidgets.Text(row.Transform, "Unlock", "", left, 50, 300, 60, 24, color: new Color(0.85f, 0.8f, 0.7f));
        var (make, _) = EconomyWidgets.TextButton(runtime, row.Transform, "Make", EconomyWidgets.Text("Badge_Make"), width - 168, height - 76, 152, 60);
        var (upgrade, _) = EconomyWidgets.TextButton(runtime, row.Transform, "Upgrade", EconomyWidgets.Text("Badge_Upgrade"), width - 168, height - 76, 152, 60, "button_yellow", color: EconomyWidgets.Ink);
        return row.GameObject.AddComponent(new ListItem
        {
            iconImage = icon, labelText = label, maxLevelText = max, levelText = level, statLabelText = statLabel,
            statValueText = statValue, unlockText = unlock, makingButton = make, upgradeButton = upgrade,
        });
    }
}
