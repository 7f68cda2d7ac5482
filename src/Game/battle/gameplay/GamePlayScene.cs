using System.Numerics;
using Project.Domain.Battle;
using Project.Infrastructure.Analytics;
using Project.Presentation.Battle;
using Project.UI.GamePlay;
using Project.UI.Menu;
using Project.UI.Menu.Tutorials;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.Presentation.GamePlay;

/// <summary>
/// The frame of the game-play scene: the main menu, the quick-menu bar, the quest button and the guide-quest bar
/// around the battle screen. It keeps at most one menu view open over the running battle, rebuilds the character's
/// stats when a menu closes and reopens the fourth quick menu after a dungeon run.
/// </summary>
public sealed class GamePlayScene : Component
{
    /// <summary>Seconds the battle screen takes to fade in.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>The quick menu reopened after a dungeon run.</summary>
    public const int DungeonQuickMenu = 3;

    /// <summary>The main menu.</summary>
    public MenuPanel? menuPanel;

    /// <summary>Opens the mission menu.</summary>
    public Button? questButton;

    /// <summary>The quick-menu bar.</summary>
    public QuickMenuToggleGroup? quickMenuToggleGroup;

    /// <summary>Where quick menus (and any menu replacing one) are placed.</summary>
    public Transform? quickMenuViewContainer;

    /// <summary>Where menus opened over everything are placed.</summary>
    public Transform? popupMenuViewContainer;

    /// <summary>Makes the battle screen.</summary>
    public Func<EngineRuntime, BattleView>? battleOrigin;

    /// <summary>The full-screen image the battle fades in from.</summary>
    public Image? fadeImage;

    /// <summary>The menus the frame opens.</summary>
    public MenuOrigins menuOrigins = new();

    /// <summary>The guide-quest bar.</summary>
    public TutorialView? tutorialView;

    /// <summary>The guide-quest bar's height (canvas pixels from the top) while a menu is open.</summary>
    public float tutorialViewTopPositionY;

    /// <summary>The battle screen.</summary>
    public BattleView? battleView;

    /// <summary>The open menu view, or null.</summary>
    public MenuView? menuView;

    /// <summary>The guide-quest bar's height while no menu is open.</summary>
    public float tutorialViewBasePositionY;

    /// <inheritdoc />
    protected override void Start()
    {
        if (tutorialView != null) tutorialViewBasePositionY = tutorialView.GameObject.GetRect().AnchoredPosition.Y;
        if (menuPanel != null)
        {
            menuPanel.onOpen = OnMenuPanelOpen;
            menuPanel.onSelect = OnMenuPanelSelect;
        }
        questButton?.OnClick.AddListener(ShowQuestMenuView);
        if (quickMenuToggleGroup != null)
        {
            quickMenuToggleGroup.onSelect = SelectQuickMenu;
            quickMenuToggleGroup.onUnselect = _ => UnselectQuickMenu();
        }
        if (tutorialView != null)
        {
            tutorialView.onChanged = OnTutorialViewChanged;
            tutorialView.Initialize();
        }
        BuildBattleView();
        var stages = StageManager.Instance;
        if (stages.stageType != StageManager.StageType.Content && stages.playingType == StageManager.StageType.Content &&
            quickMenuToggleGroup != null && DungeonQuickMenu < quickMenuToggleGroup.toggles.Length &&
            menuOrigins.quickMenuViewOrigins.ElementAtOrDefault(DungeonQuickMenu) != null)
            quickMenuToggleGroup.Select(DungeonQuickMenu);
    }

    /// <summary>Makes the battle screen, starts the battle and fades it in.</summary>
    public void BuildBattleView()
    {
        var view = battleView = (battleOrigin ?? (rt => BattleScreenLayout.Create(rt)))(Runtime);
        view.onChanged = RefreshViews;
        view.onPrepareRetry = ShowStageNavigationMenuView;
        // Until the map exists its button looks and acts disabled.
        if (view.stageLocationButton != null) view.stageLocationButton.Interactable = menuOrigins.stageNavigationMenuViewOrigin != null;
        view.onRetry = RebuildBattleView;
        view.Initialize();
        if (fadeImage == null) return;
        var fade = fadeImage;
        fade.Color = Color.Black;
        Runtime.Tweens.To(() => fade.Color, c => fade.Color = c, new Color(0f, 0f, 0f, 0f), FadeSeconds)
            .SetTarget(fade.GameObject)
            .OnStart(() => fade.GameObject.SetActive(true))
            .OnComplete(() => fade.GameObject.SetActive(false));
    }

    /// <summary>Starts the battle over by loading the scene again.</summary>
    public void RebuildBattleView() => Runtime.Scenes.Load(BattleView.GamePlayScene);

    /// <summary>Brings the guide-quest bar and the open menu up to date.</summary>
    public void RefreshViews()
    {
        if (tutorialView.Exists() && tutorialView!.GameObject.ActiveInHierarchy) tutorialView.Refresh();
        if (OpenMenu is { } menu) menu.Refresh();
    }

    /// <summary>Opens a menu view, replacing the open one in the quick-menu container.</summary>
    public void ChangedMenuView(MenuView newMenuView, Transform container)
    {
        var stack = FragmentManager.For(Runtime);
        if (OpenMenu is { } old)
            stack.Replace(quickMenuViewContainer ?? container, old.Transform, newMenuView.Transform);
        else
            stack.Add(container, newMenuView.Transform);
        menuView = newMenuView;
        newMenuView.onClose = CloseMenuView;
        newMenuView.onChanged = () => battleView?.Refresh();
        newMenuView.Initialize();
        MoveTutorialViewToTop();
    }

    /// <summary>Opens the quick menu of the toggle.</summary>
    public void SelectQuickMenu(int index)
    {
        AnalyticsLogger.SendTaskbarOpenLog(index + 1);
        Open(menuOrigins.quickMenuViewOrigins.ElementAtOrDefault(index), quickMenuViewContainer);
    }

    /// <summary>Closes the open menu, rebuilding every stat source, and puts the guide-quest bar back.</summary>
    public void UnselectQuickMenu()
    {
        if (OpenMenu is { } menu)
        {
            battleView?.RefreshStatsAll();
            FragmentManager.For(Runtime).Remove(menu.Transform);
            menuView = null;
        }
        MoveTutorialViewToBase();
    }

    /// <summary>
    /// The open menu asked to close (its close button, Escape): it closes as when its toggle is switched off, and the
    /// lit toggle goes dark with it.
    /// </summary>
    public void CloseMenuView()
    {
        UnselectQuickMenu();
        quickMenuToggleGroup?.ClearWithoutNotify();
    }

    /// <summary>The main menu's panel was shown.</summary>
    public void OnMenuPanelOpen() => AnalyticsLogger.SendMenuOpenLog();

    /// <summary>A main-menu button: the first opens the collections, the second the making menu.</summary>
    public void OnMenuPanelSelect(int index)
    {
        AnalyticsLogger.SendMenuPopLog(index + 1);
        if (index == 0) ShowCollectionMenuView();
        else if (index == 1) ShowMakingMenuView();
    }

    /// <summary>Opens the collection menu.</summary>
    public void ShowCollectionMenuView() => Open(menuOrigins.collectionMenuViewOrigin, popupMenuViewContainer);

    /// <summary>Opens the making menu.</summary>
    public void ShowMakingMenuView() => Open(menuOrigins.makingMenuViewOrigin, popupMenuViewContainer);

    /// <summary>Opens the mission menu.</summary>
    public void ShowQuestMenuView() => Open(menuOrigins.missionMenuViewOrigin, popupMenuViewContainer);

    /// <summary>Opens the stage map; nothing happens until the map exists.</summary>
    public void ShowStageNavigationMenuView()
    {
        if (menuOrigins.stageNavigationMenuViewOrigin == null) return;
        AnalyticsLogger.SendMapOpenLog();
        Open(menuOrigins.stageNavigationMenuViewOrigin, popupMenuViewContainer);
    }

    /// <summary>The guide-quest bar paid a reward.</summary>
    public void OnTutorialViewChanged()
    {
        battleView?.Refresh();
        OpenMenu?.Refresh();
    }

    /// <summary>Moves the guide-quest bar up, above the open menu.</summary>
    public void MoveTutorialViewToTop() => SetTutorialY(tutorialViewTopPositionY);

    /// <summary>Moves the guide-quest bar back to its place over the battle.</summary>
    public void MoveTutorialViewToBase() => SetTutorialY(tutorialViewBasePositionY);

    // A menu closed by other means (already destroyed) counts as none.
    private MenuView? OpenMenu => menuView.Exists() ? menuView : null;

    private void Open(MenuOrigin? origin, Transform? container)
    {
        if (origin == null) return;
        var target = container ?? Transform;
        ChangedMenuView(origin(Runtime, target), target);
    }

    private void SetTutorialY(float y)
    {
        if (!tutorialView.Exists()) return;
        var rect = tutorialView!.GameObject.GetRect();
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }
}
