using Project.UI.Battle;
using Project.UI.Menu.Collections.Commons;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Collections.Monsters;

/// <summary>The detail panel of one monster collection: the monster, the current and next level, the kills and the upgrade.</summary>
public sealed class CollectionPanel : Component
{
    /// <summary>Back to the tiles.</summary>
    public Button? backButton;

    /// <summary>The monster's name.</summary>
    public TextLabel? labelText;

    /// <summary>The monster's icon.</summary>
    public Image? monsterIconImage;

    /// <summary>The monster's health.</summary>
    public TextLabel? monsterHealthPointText;

    /// <summary>The monster's strength.</summary>
    public TextLabel? monsterStrengthText;

    /// <summary>The experience a kill gives.</summary>
    public TextLabel? monsterExperiencePointText;

    /// <summary>Where the monster appears.</summary>
    public TextLabel? monsterSpawnLocationText;

    /// <summary>Not filled: the collections name no drop.</summary>
    public Image? dropItemIconImage;

    /// <summary>Not filled: the collections name no drop.</summary>
    public TextLabel? dropItemLabelText;

    /// <summary>The current level.</summary>
    public TextLabel? currentLevelText;

    /// <summary>The stat's name at the current level.</summary>
    public TextLabel? currentStatLabelText;

    /// <summary>The stat at the current level.</summary>
    public TextLabel? currentStatText;

    /// <summary>The next level.</summary>
    public TextLabel? nextLevelText;

    /// <summary>The stat's name at the next level.</summary>
    public TextLabel? nextStatLabelText;

    /// <summary>The stat at the next level.</summary>
    public TextLabel? nextStatText;

    /// <summary>The arrow between current and next.</summary>
    public TextLabel? statArrowImage;

    /// <summary>Holds the next level's texts.</summary>
    public GameObject? nextStatContainer;

    /// <summary>The kills against the cost.</summary>
    public TextLabel? monsterCountText;

    /// <summary>The kill bar.</summary>
    public Image? monsterCountFillImage;

    /// <summary>Spends the kills on the next level.</summary>
    public Button? upgradeButton;

    /// <summary>Raised by the back button.</summary>
    public Action? onClickBackButton;

    /// <summary>Raised by the upgrade button.</summary>
    public Action? onClickUpgradeButton;

    /// <summary>Wires the two buttons to the callbacks (called once the panel is in place).</summary>
    public void Bind()
    {
        backButton?.OnClick.AddListener(() => onClickBackButton?.Invoke());
        upgradeButton?.OnClick.AddListener(() => onClickUpgradeButton?.Invoke());
    }

    /// <summary>Shows the name.</summary>
    public void SetLabel(string label) { if (labelText != null) labelText.Text = label.Replace('\n', ' ').Trim(); }

    /// <summary>Shows the monster.</summary>
    public void SetMonster(Sprite? icon, string healthPoint, string strength, string experiencePoint, string spawnLocation)
    {
        if (monsterIconImage != null) monsterIconImage.Sprite = icon;
        if (monsterHealthPointText != null) monsterHealthPointText.Text = healthPoint;
        if (monsterStrengthText != null) monsterStrengthText.Text = strength;
        if (monsterExperiencePointText != null) monsterExperiencePointText.Text = experiencePoint;
        if (monsterSpawnLocationText != null) monsterSpawnLocationText.Text = spawnLocation;
    }

    /// <summary>Shows the current level and stat, then the next ones.</summary>
    public void SetStat(string label, string unit, string currentLevel, string currentStat, string nextLevel, string nextStat)
    {
        SetStat(label, unit, currentLevel, currentStat);
        if (nextLevelText != null) nextLevelText.Text = nextLevel;
        if (nextStatLabelText != null) nextStatLabelText.Text = label;
        if (nextStatText != null) nextStatText.Text = "+" + nextStat + unit;
        statArrowImage?.GameObject.SetActive(true);
        nextStatContainer?.SetActive(true);
    }

    /// <summary>Shows the current level and stat; the next ones are emptied and hidden (the maximum level).</summary>
    public void SetStat(string label, string unit, string currentLevel, string currentStat)
    {
        if (currentLevelText != null) currentLevelText.Text = currentLevel;
        if (currentStatLabelText != null) currentStatLabelText.Text = label;
        if (currentStatText != null) currentStatText.Text = "+" + currentStat + unit;
        if (nextLevelText != null) nextLevelText.Text = "";
        if (nextStatLabelText != null) nextStatLabelText.Text = "";
        if (nextStatText != null) nextStatText.Text = "";
        statArrowImage?.GameObject.SetActive(false);
        nextStatContainer?.SetActive(false);
    }

    /// <summary>Shows the kills, the bar and whether the upgrade takes presses.</summary>
    public void SetMonsterCount(string count, float fill, bool upgradable)
    {
        if (monsterCountText != null) monsterCountText.Text = count;
        if (monsterCountFillImage != null) monsterCountFillImage.FillAmount = Math.Clamp(fill, 0f, 1f);
        if (upgradeButton != null) upgradeButton.Interactable = upgradable;
    }

    /// <summary>Builds the panel under a parent (632 x 596).</summary>
    public static CollectionPanel Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("Collection Panel", parent).At(0, 0, 632, 596);
        var ink = CollectionWidgets.Ink;
        var red = Color.Parse("#B3261E");
        var back = BattleWidgets.Picture(runtime, root.Transform, "Back", "art/ui/icons/back", 20, 4, 56, 56);
        var backButton = back.GameObject.AddComponent<Button>();
        backButton.TargetGraphic = back;
        var label = BattleWidgets.Text(root.Transform, "Label", "", 88, 4, 456, 56, 30, TextAnchor.MiddleCenter, ink, bold: true);

        var frame = BattleWidgets.Picture(runtime, root.Transform, "Monster Frame", "art/ui/slot", 24, 72, 156, 156);
        var icon = Ui.CreateImage("Monster Icon", frame.Transform);
        icon.RectTransform.At(14, 14, 128, 128);
        icon.PreserveAspect = true;
        TextLabel Row(string name, string caption, float y)
        {
            BattleWidgets.Text(root.Transform, name + " Label", caption, 200, y, 170, 36, 22, color: ink);
            return BattleWidgets.Text(root.Transform, name, "", 330, y, 280, 36, 22, TextAnchor.MiddleRight, ink, bold: true);
        }
        var health = Row("Health", CollectionTexts.Get("Collection_Monster_HP"), 76);
        var strength = Row("Strength", CollectionTexts.Get("Collection_Monster_STR"), 114);
        var experience = Row("Experience", CollectionTexts.Get("Collection_Monster_Exp"), 152);
        var spawn = Row("Spawn Location", CollectionTexts.Get("Collection_Monster_Spawn"), 190);

        var divider = Ui.CreateImage("Divider", root.Transform, color: new Color(0.17f, 0.11f, 0.08f, 0.35f));
        divider.RectTransform.At(24, 244, 584, 3);
        var currentLevel = BattleWidgets.Text(root.Transform, "Current Level", "", 24, 258, 250, 36, 24, TextAnchor.MiddleCenter, ink, bold: true);
        var currentLabel = BattleWidgets.Text(root.Transform, "Current Stat Label", "", 24, 296, 250, 30, 21, TextAnchor.MiddleCenter, ink);
        var currentStat = BattleWidgets.Text(root.Transform, "Current Stat", "", 24, 326, 250, 40, 30, TextAnchor.MiddleCenter, red, bold: true);
        var arrow = BattleWidgets.Text(root.Transform, "Stat Arrow", "▶", 286, 290, 60, 60, 36, TextAnchor.MiddleCenter, ink);
        var next = Ui.CreateElement("Next Stat", root.Transform).At(358, 258, 250, 108);
        var nextLevel = BattleWidgets.Text(next.Transform, "Next Level", "", 0, 0, 250, 36, 24, TextAnchor.MiddleCenter, ink, bold: true);
        var nextLabel = BattleWidgets.Text(next.Transform, "Next Stat Label", "", 0, 38, 250, 30, 21, TextAnchor.MiddleCenter, ink);
        var nextStat = BattleWidgets.Text(next.Transform, "Next Stat", "", 0, 68, 250, 40, 30, TextAnchor.MiddleCenter, red, bold: true);

        BattleWidgets.Text(root.Transform, "Kills Label", CollectionTexts.Get("Collection_Monster_Kills"), 24, 384, 584, 32, 22, color: ink);
        var bar = CollectionWidgets.Bar(runtime, root.Transform, "Kill Bar", 24, 420, 584, 34, "art/ui/bar_mp");
        var count = BattleWidgets.Text(root.Transform, "Kills", "", 24, 420, 584, 34, 22, TextAnchor.MiddleCenter, Color.White, bold: true);
        var (upgrade, _) = CollectionWidgets.CaptionButton(runtime, root.Transform, "Upgrade", "art/ui/button_green",
            CollectionTexts.Get("Collection_Upgrade"), 166, 484, 300, 84, 32);

        return root.GameObject.AddComponent(new CollectionPanel
        {
            backButton = backButton, labelText = label, monsterIconImage = icon, monsterHealthPointText = health,
            monsterStrengthText = strength, monsterExperiencePointText = experience, monsterSpawnLocationText = spawn,
            currentLevelText = currentLevel, currentStatLabelText = currentLabel, currentStatText = currentStat,
            nextLevelText = nextLevel, nextStatLabelText = nextLabel, nextStatText = nextStat, statArrowImage = arrow,
            nextStatContainer = next.GameObject, monsterCountText = count, monsterCountFillImage = bar, upgradeButton = upgrade,
        });
    }
}
