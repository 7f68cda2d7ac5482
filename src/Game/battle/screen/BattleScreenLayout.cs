using System.Numerics;
using Project.UI.Battle;
using Tolvar.Engine;
using Project.UI.Menu;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.Presentation.Battle;

/// <summary>
/// The battle screen's template, built in code for the 720 x 1280 portrait canvas: status panels along the top, the
/// reward list and potion slots down the left, the skill strip, dash and attack at the bottom right and the direction
/// pad at the bottom left, leaving the right-hand column to the frame's quick-menu bar. The canvas letterboxes into any
/// window, so the layout keeps its proportions when the window is resized.
/// </summary>
public static class BattleScreenLayout
{
    /// <summary>Canvas pixels between the screen edge and the panels.</summary>
    public const float Margin = 16f;

    /// <summary>Where the auto toggle sits on the canvas.</summary>
    public static readonly Rect AutoToggleArea = new(Margin + 8, 950, 96, 48);

    /// <summary>Builds the battle screen under the world, not yet initialised.</summary>
    public static BattleView Create(EngineRuntime runtime, Transform? parent = null)
    {
        var root = runtime.CreateObject("Battle", parent);
        var canvas = Ui.CreateCanvas(runtime, "Battle Canvas");
        canvas.Transform.SetParent(root.Transform);
        var ui = canvas.Transform;

        // World-following layers first, so the status panels draw over bars and numbers.
        var characterBars = Ui.CreateElement("Character Stats Container", ui).Transform;
        var monsterBars = Ui.CreateElement("Monster Stats Container", ui).Transform;
        var damage = BattleWidgets.DamageViewerGroup(ui);
        var dodge = BattleWidgets.Text(ui, "Dodge", BattleWidgets.Local("회피", "Dodge"), 0, 0, 160, 44, 30, TextAnchor.MiddleCenter, Color.Parse("#8FE3FF"), bold: true);
        dodge.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var dodgeFollower = dodge.GameObject.AddComponent<WorldFollower>();
        dodgeFollower.CanvasOffset = new Vector2(0f, -170f);

        var profile = Kept(BattleWidgets.CharacterProfileViewer(runtime, ui, Margin, Margin));
        var inventory = Kept(BattleWidgets.InventoryViewer(runtime, ui, 362, Margin));

        var location = BattleWidgets.Picture(runtime, ui, "Stage Location", "art/ui/panel_dark", Margin, 120, 330, 52);
        Kept(location);
        var locationButton = location.GameObject.AddComponent<Button>();
        locationButton.TargetGraphic = location;
        BattleWidgets.Picture(runtime, location.Transform, "Map Icon", "art/ui/icons/map", 10, 6, 40, 40).RaycastTarget = false;
        var locationText = BattleWidgets.Text(location.Transform, "Label", "", 58, 0, 262, 52, 24, bold: true);

        var time = BattleWidgets.Picture(runtime, ui, "Stage Limit Time", "art/ui/panel_dark", Margin, 120, 200, 52);
        time.RaycastTarget = false;
        BattleWidgets.Picture(runtime, time.Transform, "Tomb Icon", "art/ui/icons/tomb", 10, 6, 40, 40).RaycastTarget = false;
        var timeText = BattleWidgets.Text(time.Transform, "Time", "", 58, 0, 130, 52, 28, TextAnchor.MiddleCenter, Color.Parse("#FFE14D"), bold: true);
        time.GameObject.SetActive(false);

        var settings = BattleWidgets.Picture(runtime, ui, "Setting", "art/ui/icons/settings", 362, 120, 52, 52);
        Kept(settings);
        var settingButton = settings.GameObject.AddComponent<Button>();
        settingButton.TargetGraphic = settings;

        var rewards = BattleWidgets.RewardViewer(runtime, ui, Margin, 186);

        var potions = new[]
        {
            Kept(BattleWidgets.PotionButton(runtime, ui, "HP Potion", Margin, 560)),
            Kept(BattleWidgets.PotionButton(runtime, ui, "MP Potion", Margin, 650)),
            Kept(BattleWidgets.PotionButton(runtime, ui, "Speed Potion", Margin, 740)),
        };

        var auto = BattleWidgets.Picture(runtime, ui, "Auto", "art/ui/toggle_off", AutoToggleArea.X, AutoToggleArea.Y, AutoToggleArea.Width, AutoToggleArea.Height);
        var autoOn = BattleWidgets.Picture(runtime, auto.Transform, "On", "art/ui/toggle_on", 0, 0, 96, 48);
        autoOn.RaycastTarget = false;
        BattleWidgets.Text(auto.Transform, "Label", "AUTO", 104, 0, 100, 48, 26, bold: true);
        Kept(auto);
        var autoToggle = auto.GameObject.AddComponent<Toggle>();
        autoToggle.TargetGraphic = auto;
        autoToggle.Graphic = autoOn;

        var pad = Kept(BattleWidgets.DirectionPad(runtime, ui, 28, 1024, 220));
        var skills = Kept(BattleWidgets.SkillButtonGroup(runtime, ui, 252, 930));
        var dash = Kept(BattleWidgets.ActionButton(runtime, ui, "Dash", "art/ui/button_blue", 446, 1140, 104, "art/ui/icons/dash"));
        var attack = Kept(BattleWidgets.ActionButton(runtime, ui, "Attack", "art/ui/button_red", 570, 1088, 134, "art/ui/icons/attack"));

        var view = new BattleView
        {
            canvas = canvas, characterProfileViewer = profile, stageLocationButton = locationButton,
            stageLocationText = locationText, stageLimitTimeContainer = time.GameObject, stageLimitTimeText = timeText,
            inventoryViewer = inventory, rewardViewer = rewards, autoToggle = autoToggle, attackButton = attack,
            dashButton = dash, skillButtonGroup = skills, directionPad = pad,
            characterStatsViewerContainer = characterBars, characterDodgeViewer = dodgeFollower,
            monsterStatsViewerContainer = monsterBars, monsterDamageViewerGroup = damage, potionButtons = potions,
            settingButton = settingButton,
        };
        return root.AddComponent(view);
    }

    // The status panels and buttons stand still between the moments they change: the renderer may keep their pictures.
    private static T Kept<T>(T widget) where T : Component
    {
        widget.GameObject.AddComponent<RenderCache>();
        return widget;
    }

    /// <summary>The sound settings popup: sound on or off, and a close button.</summary>
    public static GameSettingView CreateSettingView(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("GameSettingView", parent);
        // Sized to its one row: header, the sound toggles and a margin below them.
        var (panel, closeButton) = BattleWidgets.Popup(runtime, root.Transform, BattleWidgets.Local("설정", "Settings"), 110, 520, 500, 230,
            headerHeight: 64, titleSize: 30, closeTop: 22, closeSize: 52);
        BattleWidgets.Text(panel.Transform, "Sound", BattleWidgets.Local("소리", "Sound"), 40, 120, 160, 60, 30, color: BattleWidgets.Ink, bold: true);
        var group = panel.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[2];
        string[] captions = [BattleWidgets.Local("켜기", "On"), BattleWidgets.Local("끄기", "Off")];
        for (var i = 0; i < 2; i++)
        {
            // Whole buttons (the tab art is open at the bottom): grey when not chosen, yellow when chosen.
            var back = BattleWidgets.Picture(runtime, panel.Transform, captions[i], "art/ui/button_disabled", 200 + i * 140, 112, 128, 72);
            var on = BattleWidgets.Picture(runtime, back.Transform, "Selected", "art/ui/button_yellow", 0, 0, 128, 72);
            on.RaycastTarget = false;
            // Dark ink reads on the light selected tab and on the plain one alike.
            BattleWidgets.Text(back.Transform, "Label", captions[i], 0, 0, 128, 66, 28, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
            var toggle = back.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = back;
            toggle.Graphic = on;
            toggle.Group = group;
            toggles[i] = toggle;
        }
        toggles[runtime.Audio.MasterVolume > 0f ? 0 : 1].SetIsOnWithoutNotify(true);
        return root.GameObject.AddComponent(new GameSettingView { closeButton = closeButton, toggles = toggles });
    }
}
