using System.Numerics;
using Project.Domain.Battle;
using Project.Presentation.Battle;
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.GamePlay;
using Project.UI.Menu.Tutorials;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Project.Presentation.GamePlay;

/// <summary>
/// Builds the "GamePlay" scene: camera, ground, the frame's canvases (menus over the battle screen, popups over the
/// menus, the toast line and the fade on top) and the frame component, which builds the battle when it starts.
/// </summary>
public static class GamePlaySceneLayout
{
    /// <summary>Top of the quick-menu container: menus open over the lower part of the battle, which goes on above them.</summary>
    public const float MenuTop = 600f;

    /// <summary>Left edge of the right-hand column of the quest button and the quick-menu bar.</summary>
    public const float ColumnX = 640f;

    /// <summary>Where the guide-quest bar sits over the battle.</summary>
    public static readonly Vector2 TutorialBase = new(112f, 832f);

    /// <summary>
    /// Where the camera centres relative to the character: below it, so the character stands in the middle of the open
    /// band between the top panels and the guide-quest bar instead of the canvas centre, close above the controls, and
    /// monsters closing in from below stay in sight longer.
    /// </summary>
    public static readonly Vector2 CameraOffset = new(0f, -0.65f);

    /// <summary>The dim behind the opened main-menu list.</summary>
    public static readonly Color PopupBackdrop = new(0f, 0f, 0f, 0.55f);

    /// <summary>The ground colour behind the tiles.</summary>
    public static readonly Color Background = Color.Parse("#8FCF6E");

    /// <summary>Builds the scene with the menus the game ships.</summary>
    public static void Build(EngineRuntime runtime) => Build(runtime, MenuOrigins.Shipped());

    /// <summary>Builds the scene with the given menus.</summary>
    public static GamePlayScene Build(EngineRuntime runtime, MenuOrigins menus)
    {
        if (!runtime.Resources.HasTemplate(CharacterTemplate.Name)) CharacterTemplate.Register(runtime);
        var camera = runtime.CreateObject("Main Camera");
        camera.AddComponent(new Tolvar.Engine.Rendering.Camera { BackgroundColor = Background, SnapToPixels = true });
        camera.AddComponent(new CameraMan { offset = CameraOffset });
        runtime.CreateObject("Ground").AddComponent<Ground>();

        var frame = Ui.CreateCanvas(runtime, "GamePlay Canvas", 10).Transform;
        var quickMenus = Ui.CreateElement("Quick Menu Container", frame).At(0, MenuTop, 720, 1280 - MenuTop).Transform;
        // An open menu mostly stands still over the running battle: its picture is kept while it does.
        quickMenus.GameObject.AddComponent<RenderCache>();
        var tutorial = TutorialView.Create(runtime, frame, TutorialBase);
        tutorial.GameObject.AddComponent<RenderCache>();

        var quest = BattleWidgets.Picture(runtime, frame, "Quest", "art/ui/icons/quest", ColumnX, 190, 64, 64);
        var questButton = quest.GameObject.AddComponent<Button>();
        questButton.TargetGraphic = quest;
        questButton.Interactable = menus.missionMenuViewOrigin != null;

        var bar = Ui.CreateElement("Quick Menu Bar", frame).At(ColumnX, 268, 64, 74 * MenuOrigins.QuickMenuNames.Length);
        bar.GameObject.AddComponent<RenderCache>();
        var group = bar.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = true;
        var toggles = new Toggle[MenuOrigins.QuickMenuNames.Length];
        for (var i = 0; i < toggles.Length; i++)
        {
            var icon = BattleWidgets.Picture(runtime, bar.Transform, MenuOrigins.QuickMenuNames[i], $"art/ui/icons/{MenuOrigins.QuickMenuIcons[i]}", 0, i * 74, 64, 64);
            var ring = Ui.CreateImage("Selected", icon.Transform, color: new Color(1f, 0.88f, 0.3f, 0.45f));
            ring.RaycastTarget = false;
            var toggle = icon.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = icon;
            toggle.Graphic = ring;
            toggle.Group = group;
            toggle.Interactable = menus.quickMenuViewOrigins.ElementAtOrDefault(i) != null;
            toggles[i] = toggle;
        }
        var quickMenuGroup = bar.GameObject.AddComponent(new QuickMenuToggleGroup { toggles = toggles });

        var menuSwitch = BattleWidgets.Picture(runtime, frame, "Menu", "art/ui/icons/collection", 430, 120, 52, 52);
        var switchButton = menuSwitch.GameObject.AddComponent<Button>();
        switchButton.TargetGraphic = menuSwitch;
        var shade = Ui.CreateImage("Menu Backdrop", frame, color: PopupBackdrop);
        var shadeButton = shade.GameObject.AddComponent<Button>();
        shadeButton.TargetGraphic = shade;
        shadeButton.Transition = SelectableTransition.None;
        var panel = BattleWidgets.Picture(runtime, frame, "Menu Buttons", "art/ui/panel_dark", 420, 180, 200, 220);
        string[] captions = [BattleWidgets.Local("도감", "Collection"), BattleWidgets.Local("제작", "Making")];
        var menuButtons = new Button[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            menuButtons[i] = BattleWidgets.SkinButton(runtime, panel.Transform, captions[i], "art/ui/button_yellow", captions[i],
                16, 16 + i * 70, 168, 60, 24, BattleWidgets.Ink, captionName: "Label").Button;
        }
        menuButtons[0].Interactable = menus.collectionMenuViewOrigin != null;
        menuButtons[1].Interactable = menus.makingMenuViewOrigin != null;
        var close = BattleWidgets.Picture(runtime, panel.Transform, "Close", "art/ui/button_red", 16, 156, 168, 52);
        BattleWidgets.Text(close.Transform, "Label", BattleWidgets.Local("닫기", "Close"), 0, 0, 168, 52, 24, TextAnchor.MiddleCenter, bold: true);
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = close;
        var menuPanel = frame.GameObject.AddComponent(new MenuPanel
        {
            switchButton = switchButton, closeButton = closeButton, buttonContainer = panel.GameObject, buttons = menuButtons,
            backdrop = shadeButton,
        });

        var popups = Ui.CreateCanvas(runtime, "Popup Canvas", 30).Transform;
        var popupContainer = Ui.CreateElement("Popup Container", popups).Transform;
        popupContainer.GameObject.AddComponent<OverlayContainer>();
        popupContainer.GameObject.AddComponent<RenderCache>();
        // The back keys close pop-ups and menus from the first frame, before any menu has been opened.
        FragmentManager.For(runtime);

        ToastViewer.Create(Ui.CreateCanvas(runtime, "Toast Canvas", 40).Transform, y: 700f);

        var fade = Ui.CreateImage("Fade", Ui.CreateCanvas(runtime, "Fade Canvas", 50).Transform, color: Color.Black);
        fade.RaycastTarget = false;

        var scene = runtime.CreateObject("GamePlay").AddComponent(new GamePlayScene
        {
            menuPanel = menuPanel, questButton = questButton, quickMenuToggleGroup = quickMenuGroup,
            quickMenuViewContainer = quickMenus, popupMenuViewContainer = popupContainer, fadeImage = fade,
            menuOrigins = menus, tutorialView = tutorial, tutorialViewTopPositionY = MenuTop - TutorialView.Size.Y - 6f,
        });
        return scene;
    }
}
