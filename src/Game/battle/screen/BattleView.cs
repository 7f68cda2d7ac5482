using System.Collections;
using System.Globalization;
using System.Numerics;
using Project.Domain.Charts;
using Project.Presentation.Menu.TotalStats;
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Tweens;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Battle;

/// <summary>
/// The battle screen of the game-play scene: its widgets over the battlefield, the presenter that runs the battle,
/// and the end routines (a toast, one second, a reload of "GamePlay"). Its own transform is the world monsters are made under.
/// </summary>
public sealed class BattleView : Component, IBattleView
{
    /// <summary>The scene every end of battle reloads.</summary>
    public const string GamePlayScene = "GamePlay";

    /// <summary>Seconds between an end's toast and the reload.</summary>
    public const float EndWaitSeconds = 1f;

    /// <summary>Units the dodge marker rises.</summary>
    public const float DodgeRise = 1.5f;

    /// <summary>Data shown elsewhere may have changed.</summary>
    public Action? onChanged;

    /// <summary>The stage-location button was pressed.</summary>
    public Action? onPrepareRetry;

    /// <summary>The battle should start over.</summary>
    public Action? onRetry;

    /// <summary>The screen's canvas.</summary>
    public Canvas? canvas;

    /// <summary>The portrait panel.</summary>
    public CharacterProfileViewer? characterProfileViewer;

    /// <summary>The stage-location button and its label.</summary>
    public Button? stageLocationButton;

    /// <summary>The stage label.</summary>
    public TextLabel? stageLocationText;

    /// <summary>The floor's time box.</summary>
    public GameObject? stageLimitTimeContainer;

    /// <summary>The floor's time text.</summary>
    public TextLabel? stageLimitTimeText;

    /// <summary>The coin and gem panel.</summary>
    public InventoryViewer? inventoryViewer;

    /// <summary>The reward list.</summary>
    public RewardViewer? rewardViewer;

    /// <summary>The automatic-mode toggle.</summary>
    public Toggle? autoToggle;

    /// <summary>The attack button.</summary>
    public ActionButton? attackButton;

    /// <summary>The dash button.</summary>
    public ActionButton? dashButton;

    /// <summary>The skill strip.</summary>
    public SkillButtonGroup? skillButtonGroup;

    /// <summary>The direction pad.</summary>
    public DirectionPad? directionPad;

    /// <summary>Where the character's bars are made.</summary>
    public Transform? characterStatsViewerContainer;

    /// <summary>The dodge marker.</summary>
    public WorldFollower? characterDodgeViewer;

    /// <summary>Where the monsters' bars are made.</summary>
    public Transform? monsterStatsViewerContainer;

    /// <summary>The damage numbers.</summary>
    public DamageViewerGroup? monsterDamageViewerGroup;

    /// <summary>Potion slots: 0 health, 1 magic, 2 speed.</summary>
    public PotionButton[] potionButtons = [];

    /// <summary>The settings button.</summary>
    public Button? settingButton;

    /// <summary>The character's health and magic bars.</summary>
    public StatsViewer? characterStatsViewer;

    /// <summary>Each monster's bars by its identifier, made on first use and never removed.</summary>
    public readonly Dictionary<string, StatsViewer> monsterStatsViewers = new(StringComparer.Ordinal);

    /// <summary>The open total-stats popup, or null.</summary>
    public TotalStatsView? totalStatsView;

    /// <summary>The open settings popup, or null.</summary>
    public GameSettingView? settingView;

    private Tween? characterDodgeTweener;

    /// <summary>The battle's presenter (made by <see cref="Initialize"/>).</summary>
    public BattlePresenter? Presenter { get; private set; }

    /// <summary>Builds the screen's presenter and starts the battle; called once, right after the view is made.</summary>
    public void Initialize()
    {
        characterDodgeViewer?.GameObject.SetActive(false);
        characterStatsViewer = BattleWidgets.StatsViewer(Runtime, characterStatsViewerContainer ?? Transform, "Character Stats", magic: true, width: 120f);
        var presenter = Presenter = new BattlePresenter(Runtime, this);
        presenter.Initialize(Transform);
        if (canvas != null) canvas.WorldCamera = Runtime.MainCamera;

        stageLocationButton?.OnClick.AddListener(() => onPrepareRetry?.Invoke());
        if (characterProfileViewer != null) characterProfileViewer.onClick = ShowTotalStats;
        if (directionPad != null)
            directionPad.onInput = d =>
            {
                if (d == Vector2.Zero) presenter.Stand();
                else presenter.Move(d);
            };
        for (var i = 0; i < potionButtons.Length; i++)
        {
            var slot = i;
            potionButtons[i].onClick = () => presenter.SelectPotion(slot);
        }
        if (attackButton != null) attackButton.onDown = presenter.Attack;
        if (dashButton != null) dashButton.onDown = presenter.Dash;
        if (skillButtonGroup != null) skillButtonGroup.onDown = presenter.Cast;
        autoToggle?.OnValueChanged.AddListener(on =>
        {
            if (on) presenter.AutoOn();
            else presenter.AutoOff();
            directionPad?.GameObject.SetActive(!on);
        });
        settingButton?.OnClick.AddListener(OnSettingButtonClick);
    }

    /// <summary>After a menu changed data.</summary>
    public void Refresh() => Presenter?.Refresh();

    /// <summary>After a menu closed.</summary>
    public void RefreshStatsAll() => Presenter?.RefreshStatsAll();

    /// <summary>Asks the frame to start the battle over.</summary>
    public void RetryBattle() => onRetry?.Invoke();

    /// <inheritdoc />
    public void SetChanged()
    {
        if (totalStatsView.Exists()) totalStatsView!.Refresh();
        onChanged?.Invoke();
    }

    /// <inheritdoc />
    public void SetToast(string text) => ToastViewer.For(Runtime)?.ShowToast(text);

    /// <inheritdoc />
    public void SetCharacterDead() => StartRoutine(SetCharacterDeadRoutine());

    /// <inheritdoc />
    public void SetContentDefeat(int floor) => StartRoutine(SetContentDefeatRoutine(floor));

    /// <inheritdoc />
    public void SetContentVictory(int floor) => StartRoutine(SetContentVictoryRoutine(floor));

    /// <summary>Toasts the death, waits, reloads.</summary>
    public IEnumerator SetCharacterDeadRoutine() => EndRoutine(StringDetailChart.GetText("Character_Die"));

    /// <summary>Toasts the lost floor, waits, reloads.</summary>
    public IEnumerator SetContentDefeatRoutine(int floor) => EndRoutine(FloorText("Sweep_Failure", floor));

    /// <summary>Toasts the won floor, waits, reloads.</summary>
    public IEnumerator SetContentVictoryRoutine(int floor) => EndRoutine(FloorText("Sweep_Success", floor));

    private IEnumerator EndRoutine(string toast)
    {
        SetToast(toast);
        yield return Wait.Seconds(EndWaitSeconds);
        Runtime.Scenes.Load(GamePlayScene);
    }

    private static string FloorText(string key, int floor) =>
        string.Format(CultureInfo.InvariantCulture, StringDetailChart.GetText(key), floor);

    /// <inheritdoc />
    public void SetCharacterDodge(Vector2 position)
    {
        if (characterDodgeViewer == null) return;
        var marker = characterDodgeViewer;
        marker.GameObject.SetActive(true);
        marker.WorldPosition = position;
        characterDodgeTweener?.Kill();
        characterDodgeTweener = Runtime.Tweens.To(() => marker.WorldPosition.Y, y => marker.WorldPosition = new Vector2(marker.WorldPosition.X, y),
                position.Y + DodgeRise, 1f)
            .SetEase(Ease.OutQuad)
            .SetTarget(marker.GameObject)
            .OnComplete(() => marker.GameObject.SetActive(false));
    }

    /// <inheritdoc />
    public void ShowMonsterHealthPoint(string uuid, Vector2 position, float fill)
    {
        if (!monsterStatsViewers.TryGetValue(uuid, out var bars))
        {
            bars = BattleWidgets.StatsViewer(Runtime, monsterStatsViewerContainer ?? Transform, "Monster Stats " + uuid, magic: false, width: 96f);
            bars.follower!.CanvasOffset = new Vector2(0f, -88f);
            monsterStatsViewers[uuid] = bars;
        }
        bars.SetPosition(position);
        bars.SetHealthPoint(fill);
    }

    /// <summary>Opens the total-stats popup over the battle.</summary>
    public void ShowTotalStats()
    {
        if (totalStatsView.Exists()) return;
        var layer = ModalPopupLayer("Total Stats Layer");
        var view = totalStatsView = TotalStatsView.Create(Runtime, layer.Transform);
        view.onClose = () =>
        {
            layer.GameObject.Destroy();
            if (totalStatsView == view) totalStatsView = null;
        };
        view.Initialize();
        view.SetMenuId(1);
    }

    /// <summary>Opens the sound settings over the battle.</summary>
    public void OnSettingButtonClick()
    {
        if (settingView.Exists()) return;
        var layer = ModalPopupLayer("Setting Layer");
        var view = settingView = BattleScreenLayout.CreateSettingView(Runtime, layer.Transform);
        view.onClose = () => layer.GameObject.Destroy();
    }

    // Each popup opens in a modal layer of its own over the whole frame: a dimmed backdrop blocks the battle, the bar
    // and any menu beneath it; the layer goes with the popup.
    private ModalLayer ModalPopupLayer(string name) =>
        Ui.CreateElement(name, PopupParent()).GameObject.AddComponent<ModalLayer>();

    private Transform PopupParent() =>
        OverlayContainer.Find(Runtime)?.Transform ?? canvas?.Transform ?? Transform;

    /// <inheritdoc />
    public void SetStageLimitTimeVisible(bool visible) => stageLimitTimeContainer?.SetActive(visible);

    /// <inheritdoc />
    public void SetStageLimitTime(string text)
    {
        if (stageLimitTimeText != null) stageLimitTimeText.Text = text;
    }

    /// <inheritdoc />
    public void SetStageLocationVisible(bool visible) => stageLocationButton?.GameObject.SetActive(visible);

    /// <inheritdoc />
    public void SetStageLocationLabel(string text)
    {
        if (stageLocationText != null) stageLocationText.Text = text;
    }

    /// <inheritdoc />
    public void SetMonsterAmount(int amount) => monsterDamageViewerGroup?.SetAmount(amount);

    /// <inheritdoc />
    public void SetReward(Sprite? icon, string count) => rewardViewer?.PushItem(icon, count);

    /// <inheritdoc />
    public void SetSkillMounted(int slot, Sprite? icon) => skillButtonGroup?.SetMounted(slot, icon);

    /// <inheritdoc />
    public void SetSkillDismounted(int slot) => skillButtonGroup?.SetDismounted(slot);

    /// <inheritdoc />
    public void SetInventory(string coin, string gem)
    {
        inventoryViewer?.SetCoin(coin);
        inventoryViewer?.SetGem(gem);
    }

    /// <inheritdoc />
    public void SetCharacterAccount(int level, int maxLevel, float experienceFill) =>
        characterProfileViewer?.SetAccount(level, maxLevel, experienceFill);

    /// <inheritdoc />
    public void SetCharacterHealthPoint(float fill) => characterStatsViewer?.SetHealthPoint(fill);

    /// <inheritdoc />
    public void SetCharacterMagicPoint(float fill) => characterStatsViewer?.SetMagicPoint(fill);

    /// <inheritdoc />
    public void SetAttackCooltime(float time, float maxTime) => attackButton?.SetCooltime(time, maxTime);

    /// <inheritdoc />
    public void SetDashCooltime(float time, float maxTime) => dashButton?.SetCooltime(time, maxTime);

    /// <inheritdoc />
    public void SetSkillCooltime(int slot, float time, float maxTime) => skillButtonGroup?.SetCooltime(slot, time, maxTime);

    /// <inheritdoc />
    public void SetPotionIconAndCount(int slot, Sprite? icon, string count)
    {
        if (slot < 0 || slot >= potionButtons.Length) return;
        potionButtons[slot].SetIcon(icon);
        potionButtons[slot].SetCount(count);
    }

    /// <inheritdoc />
    public void SetPotionTime(int slot, float seconds)
    {
        if (slot >= 0 && slot < potionButtons.Length) potionButtons[slot].SetTime(seconds);
    }

    /// <inheritdoc />
    public void SetCharacterPosition(Vector2 position) => characterStatsViewer?.SetPosition(position);

    /// <inheritdoc />
    public void SetMonsterDamage(Vector2 position, string damage, bool critical, int count) =>
        monsterDamageViewerGroup?.SetDamage(position, damage, critical, count);

    /// <inheritdoc />
    public void SetAuto(bool auto)
    {
        autoToggle?.SetIsOnWithoutNotify(auto);
        directionPad?.GameObject.SetActive(!auto);
    }
}
