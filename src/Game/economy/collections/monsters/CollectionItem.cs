using Project.UI.Battle;
using Project.UI.Menu.Collections.Commons;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Collections.Monsters;

/// <summary>One monster collection's tile: icon, name, level, stat and the kills toward the next level.</summary>
public sealed class CollectionItem : Component
{
    /// <summary>A tile's size on the page.</summary>
    public static readonly System.Numerics.Vector2 Size = new(142f, 216f);

    /// <summary>The monster's name over two lines.</summary>
    public TextLabel? labelText;

    /// <summary>The monster's icon.</summary>
    public Image? iconImage;

    /// <summary>The stat's name.</summary>
    public TextLabel? statLabelText;

    /// <summary>The stat at the current level.</summary>
    public TextLabel? statText;

    /// <summary>The level.</summary>
    public TextLabel? levelText;

    /// <summary>The kills against the next cost, or MAX.</summary>
    public TextLabel? countText;

    /// <summary>The kill bar.</summary>
    public Image? countImage;

    /// <summary>The tile's button.</summary>
    public Button? button;

    /// <summary>Shows the name.</summary>
    public void SetLabel(string label) { if (labelText != null) labelText.Text = label; }

    /// <summary>Shows the icon.</summary>
    public void SetIcon(Sprite? icon) { if (iconImage != null) iconImage.Sprite = icon; }

    /// <summary>Shows the stat's name and its value with the unit.</summary>
    public void SetStat(string label, string stat, string unit)
    {
        if (statLabelText != null) statLabelText.Text = label;
        if (statText != null) statText.Text = "+" + stat + unit;
    }

    /// <summary>Shows the level.</summary>
    public void SetLevel(string level) { if (levelText != null) levelText.Text = "Lv." + level; }

    /// <summary>Shows the kill line and its bar.</summary>
    public void SetMonsterCount(string count, float fill)
    {
        if (countText != null) countText.Text = count;
        if (countImage != null) countImage.FillAmount = Math.Clamp(fill, 0f, 1f);
    }

    /// <summary>Builds a tile (the page's template) under a parent.</summary>
    public static CollectionItem Create(EngineRuntime runtime, Transform parent)
    {
        var back = BattleWidgets.Picture(runtime, parent, "Collection Item", "art/ui/slot", 0, 0, Size.X, Size.Y);
        var icon = Ui.CreateImage("Icon", back.Transform);
        icon.RectTransform.At(35, 10, 72, 72);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var ink = CollectionWidgets.Ink;
        var label = BattleWidgets.Text(back.Transform, "Label", "", 4, 84, 134, 46, 18, TextAnchor.MiddleCenter, ink, bold: true);
        var level = BattleWidgets.Text(back.Transform, "Level", "", 4, 130, 134, 20, 17, TextAnchor.MiddleCenter, ink);
        var statLabel = BattleWidgets.Text(back.Transform, "Stat Label", "", 4, 150, 134, 20, 15, TextAnchor.MiddleCenter, ink);
        var stat = BattleWidgets.Text(back.Transform, "Stat", "", 4, 169, 134, 20, 17, TextAnchor.MiddleCenter, Color.Parse("#B3261E"), bold: true);
        var bar = CollectionWidgets.Bar(runtime, back.Transform, "Count Bar", 12, 192, 118, 18, "art/ui/bar_mp");
        var count = BattleWidgets.Text(back.Transform, "Count", "", 12, 191, 118, 20, 14, TextAnchor.MiddleCenter, Color.White, bold: true);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        return back.GameObject.AddComponent(new CollectionItem
        {
            labelText = label, iconImage = icon, statLabelText = statLabel, statText = stat, levelText = level,
            countText = count, countImage = bar, button = button,
        });
    }
}
