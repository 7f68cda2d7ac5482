using System.Globalization;
using System.Numerics;
using Project.Application.Battle;
using Project.Application.Missions.Countings;
using Project.Application.Tutorials;
using Project.Domain.Battle;
using Project.Domain.Battle.MonsterCollections;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Infrastructure.Analytics;
using Project.UI.Navigation;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using GameTimer = Project.Domain.Timers.Timer;

namespace Project.Presentation.Battle;

/// <summary>
/// Runs one battle of the game-play scene: builds the stage of the current stage kind and the character, routes the
/// player's input to the character's state, answers every battle event with saves, mission and guide-quest counts and
/// screen updates, and ends the battle once, with a toast and a reload.
/// </summary>
public sealed class BattlePresenter
{
    /// <summary>The stat types of the potion slots, in slot order.</summary>
    public static readonly Enums.StatType[] PotionSlots = [Enums.StatType.HP, Enums.StatType.MP, Enums.StatType.Att_Speed];

    private readonly EngineRuntime runtime;
    private readonly IBattleView view;
    private readonly CameraMan? cameraMan;
    private readonly MonsterCollectionRepository monsterCollectionRepository = new();
    private readonly CharacterRepository characterRepository;
    private readonly StageRepository stageRepository;
    private readonly RestartStageService restartStageService;
    private readonly PotionService potionService;
    private readonly MonsterCollectionService monsterCollectionService;
    private readonly PerformTutorialService performTutorialService;
    private readonly bool onFloor;
    private Character character = null!;
    private bool ended;

    /// <summary>Builds the stage of the current stage kind and counts the scene's start for the guide quests.</summary>
    public BattlePresenter(EngineRuntime runtime, IBattleView view)
    {
        this.runtime = runtime;
        this.view = view;
        characterRepository = new CharacterRepository(runtime);
        onFloor = StageManager.Instance.stageType == StageManager.StageType.Content;
        stageRepository = onFloor ? new ContentStageRepository(runtime) : new ThemeStageRepository(runtime);
        restartStageService = new RestartStageService();
        potionService = new PotionService(characterRepository);
        Stage = stageRepository.Get();
        monsterCollectionService = new MonsterCollectionService(monsterCollectionRepository);
        performTutorialService = new PerformTutorialService();
        PerformTutorial("Tutorial_Fin");
        cameraMan = runtime.FindAll<CameraMan>().FirstOrDefault();
    }

    /// <summary>The stage of this scene.</summary>
    public Stage Stage { get; }

    /// <summary>The character of this battle (set by <see cref="Initialize"/>).</summary>
    public Character Character => character;

    /// <summary>True once the battle's one result has been handled.</summary>
    public bool Ended => ended;

    /// <summary>Builds or re-initialises the character, subscribes to it and to the stage, and starts the battle under the world.</summary>
    public void Initialize(Transform world)
    {
        character = characterRepository.Get();
        SubscribeCharacter();
        character.StartBattle();
        view.SetAuto(character.Auto);
        SetViewCharacterAccount(character);
        SetViewCharacterHealthPoint(character);
        SetViewCharacterMagicPoint(character);
        SetViewCharacterSkillMounteds(character);
        SetViewCharacterPotions(character);
        SetViewInventory(character);

        Stage.onMonsterHealthPointChanged = OnMonsterHealthPointChanged;
        Stage.onMonsterAttacked = OnMonsterAttacked;
        Stage.onMonsterDead = OnMonsterDead;
        Stage.onMonsterAllDead = OnMonsterAllDead;
        if (onFloor)
        {
            Stage.onLimitTimer = OnLimitTimer;
            Stage.onLimitTimerCompleted = OnLimitTimerCompleted;
            view.SetStageLimitTimeVisible(true);
            view.SetStageLimitTime(LimitTimeText());
            view.SetStageLocationVisible(false);
        }
        else
        {
            view.SetStageLocationVisible(true);
            view.SetStageLocationLabel(StringDetailChart.GetText(string.Create(CultureInfo.InvariantCulture,
                $"Thema_{Stage.GetThemeNo()}_Stage_Label_{Stage.GetId()}")));
            view.SetStageLimitTimeVisible(false);
        }
        view.SetMonsterAmount(Stage.GetMonsterAmount());
        Stage.StartBattle(world, character);
        cameraMan?.StartFollow(character);

        var timer = GameTimer.For(runtime);
        timer.StartInterval(1f);
        timer.onTimer = OnTimer;
    }

    // ---- Input ----

    /// <summary>The direction pad was let go.</summary>
    public void Stand() => character.InputStand();

    /// <summary>The direction pad points somewhere.</summary>
    public void Move(Vector2 direction)
    {
        character.InputMove(direction);
        PerformTutorial("Move_Btn");
    }

    /// <summary>The attack button.</summary>
    public void Attack()
    {
        character.InputAttack();
        PerformTutorial("BasicAtt_Btn");
    }

    /// <summary>The dash button.</summary>
    public void Dash()
    {
        character.InputDash();
        PerformTutorial("Dash_Btn");
    }

    /// <summary>A skill slot: refused with a toast when magic or a target is missing; an empty slot does nothing.</summary>
    public void Cast(int order)
    {
        var casters = character.CasterGroup;
        if (casters == null || !casters.ContainsCaster(order)) return;
        if (!casters.ContainsMagicPointForCasting(order))
            view.SetToast(StringDetailChart.GetText("Enough_MP"));
        else if (!casters.IsDetectCastable(order))
            view.SetToast(StringDetailChart.GetText("Attack_Target_None"));
        else
            character.InputCast(order);
    }

    /// <summary>A potion slot.</summary>
    public void SelectPotion(int slot) => character.InputPotion(slot);

    /// <summary>The auto toggle switched on.</summary>
    public void AutoOn()
    {
        character.Auto = true;
        PerformTutorial("Auto_Btn");
    }

    /// <summary>The auto toggle switched off.</summary>
    public void AutoOff() => character.Auto = false;

    // ---- Menus ----

    /// <summary>After a menu changed data: reloads the inventory and rebuilds the stat source the menu named.</summary>
    public void Refresh()
    {
        characterRepository.RefreshInventory();
        SetViewInventory(character);
        if (IntentManager.ContainsKey(IntentManager.StatsKey))
        {
            var key = IntentManager.Pop(IntentManager.StatsKey) switch
            {
                Intent intent => intent.key,
                var other => Convert.ToString(other, CultureInfo.InvariantCulture),
            };
            if (!string.IsNullOrEmpty(key)) characterRepository.RefreshStats(key);
        }
        SetViewCharacterPotions(character);
    }

    /// <summary>After a menu closed: rebuilds every stat source.</summary>
    public void RefreshStatsAll()
    {
        characterRepository.RefreshStatsAll();
        SetViewCharacterPotions(character);
    }

    // ---- Showing state ----

    /// <summary>The profile's level and experience.</summary>
    public void SetViewCharacterAccount(Character c) =>
        view.SetCharacterAccount(c.Account.GetLevel(), c.Account.GetMaxLevel(), c.Account.GetExperienceFillAmount());

    /// <summary>The health bar.</summary>
    public void SetViewCharacterHealthPoint(Character c) =>
        view.SetCharacterHealthPoint(Fill(c.GetHealthPoint().value, c.TotalStatCalculater.CalculateTotalHealthPoint().value));

    /// <summary>The magic bar.</summary>
    public void SetViewCharacterMagicPoint(Character c)
    {
        if (c.CasterGroup is not { } casters) return;
        view.SetCharacterMagicPoint(Fill(casters.GetMagicPoint().value, c.TotalStatCalculater.CalculateMagicPoint().value));
    }

    /// <summary>Every mounted skill's icon on its slot.</summary>
    public void SetViewCharacterSkillMounteds(Character c)
    {
        if (c.CasterGroup is not { } casters) return;
        foreach (var caster in casters.GetCasters())
            view.SetSkillMounted(caster.Order, ItemCollection.Instance.FindItemIcon(caster.Id));
    }

    /// <summary>Each potion slot's potion icon and held count, or nothing when no potion is set for it.</summary>
    public void SetViewCharacterPotions(Character c)
    {
        var setting = c.GetPotionSetting();
        for (var slot = 0; slot < PotionSlots.Length; slot++)
        {
            if (setting.potionIds != null && setting.potionIds.TryGetValue(PotionSlots[slot], out var id))
                view.SetPotionIconAndCount(slot, ItemCollection.Instance.FindItemIcon(id),
                    c.GetInventory().FindItem(id).Count.ToString(CultureInfo.InvariantCulture));
            else
                view.SetPotionIconAndCount(slot, null, "");
        }
    }

    /// <summary>The coins and gems held.</summary>
    public void SetViewInventory(Character c)
    {
        var inventory = c.GetInventory();
        view.SetInventory(
            StringHelper.Instance.ConvertToNumbericFormat(inventory.FindItem((int)Enums.ItemType.Coin).Count),
            StringHelper.Instance.ConvertToNumbericFormat(inventory.FindItem((int)Enums.ItemType.Gem).Count));
    }

    /// <summary>The attack button's cooldown.</summary>
    public void SetViewCharacterAttackCooltime(Character c) =>
        view.SetAttackCooltime(c.Attacker.GetCooltime(), c.Attacker.GetMaxCooltime());

    /// <summary>The dash button's cooldown.</summary>
    public void SetViewCharacterDashCooltime(Character c) =>
        view.SetDashCooltime(c.Dasher.GetCooltime(), c.Dasher.GetMaxCooltime());

    /// <summary>A skill slot's cooldown.</summary>
    public void SetViewCharacterSkillCooltime(int order, float time, float maxTime) =>
        view.SetSkillCooltime(order, time, maxTime);

    /// <summary>The speed slot's remaining boost time.</summary>
    public void SetViewCharacterAdditionalSpeedTime(Character c) => view.SetPotionTime(2, c.GetAdditionalSpeedTime());

    // ---- Events ----

    private void SubscribeCharacter()
    {
        var c = character;
        c.onDead = OnDead;
        c.onDodge = () => view.SetCharacterDodge(c.GetCenter());
        c.onAdditionalSpeedTimeChanged = () =>
        {
            potionService.SaveAdditionalPotionSettingTime(c);
            SetViewCharacterAdditionalSpeedTime(c);
        };
        c.onInventoryChanged = OnInventoryChanged;
        c.onTakeReward = (id, count) =>
            view.SetReward(ItemCollection.Instance.FindItemIcon(id), StringHelper.Instance.ConvertToNumbericFormat(count));
        c.Account.onLevelChanged = () =>
        {
            characterRepository.SaveAccount(c);
            CountMissionService.Instance.CountMission("Character_Up");
            SetViewCharacterAccount(c);
            view.SetChanged();
        };
        c.Account.onExperienceChanged = () =>
        {
            characterRepository.SaveAccount(c);
            SetViewCharacterAccount(c);
            view.SetChanged();
        };
        c.onPositionChanged = () => view.SetCharacterPosition(c.GetPosition());
        c.onHealthPointChanged = () => SetViewCharacterHealthPoint(c);
        c.Attacker.onCooltimeChanged = () => SetViewCharacterAttackCooltime(c);
        c.Dasher.onCooltimeChanged = () => SetViewCharacterDashCooltime(c);
        if (c.CasterGroup is { } casters)
        {
            casters.onMountSkill = (id, order) => view.SetSkillMounted(order, ItemCollection.Instance.FindItemIcon(id));
            casters.onDismountSkill = view.SetSkillDismounted;
            casters.onSkillCooling = SetViewCharacterSkillCooltime;
            casters.onMagicPointChanged = () => SetViewCharacterMagicPoint(c);
        }
        c.onHelperLevelChanged = () => CountMissionService.Instance.CountMission("Helper_Up");
    }

    // Every screen subscription goes; the saves stay, so a pickup or a kill by a skill still in flight after the end
    // is not lost with the reload.
    private void UnsubscribeCharacter()
    {
        var c = character;
        c.onDead = null;
        c.onDodge = null;
        c.onAdditionalSpeedTimeChanged = () => potionService.SaveAdditionalPotionSettingTime(c);
        c.onInventoryChanged = id => characterRepository.SaveInventory(c, id);
        c.onTakeReward = null;
        c.Account.onLevelChanged = () => characterRepository.SaveAccount(c);
        c.Account.onExperienceChanged = () => characterRepository.SaveAccount(c);
        c.onPositionChanged = null;
        c.onHealthPointChanged = null;
        c.Attacker.onCooltimeChanged = null;
        c.Dasher.onCooltimeChanged = null;
        if (c.CasterGroup is { } casters)
        {
            casters.onMountSkill = null;
            casters.onDismountSkill = null;
            casters.onSkillCooling = null;
            casters.onMagicPointChanged = null;
        }
        c.onHelperLevelChanged = null;
    }

    private void OnInventoryChanged(int itemId)
    {
        characterRepository.SaveInventory(character, itemId);
        if (CharacterRepository.RefreshKeyForItem(itemId) is { } key) characterRepository.RefreshStats(key);
        SetViewInventory(character);
        SetViewCharacterPotions(character);
        view.SetChanged();
    }

    private void OnMonsterHealthPointChanged(Monster monster) =>
        view.ShowMonsterHealthPoint(monster.UUID, monster.GetPosition(),
            Fill(monster.GetHealthPoint().value, monster.GetMaxHealthPoint().value));

    private void OnMonsterAttacked(Monster monster, StatValue damage, bool critical, int count) =>
        view.SetMonsterDamage(monster.GetCenter(), damage.value.ToString(CultureInfo.InvariantCulture), critical, count);

    private void OnMonsterDead(Monster monster)
    {
        view.ShowMonsterHealthPoint(monster.UUID, monster.GetPosition(), 0f);
        CountMissionService.Instance.CountMission("Monster_Hunt");
        CountMissionService.Instance.CountMission("Monster_Hunt_2");
        monsterCollectionService.AddMonsterCollectionCount(monster.CollectionId);
        view.SetChanged();
        PerformTutorial("Monster_Hunt");
    }

    private void OnLimitTimer() => view.SetStageLimitTime(LimitTimeText());

    private void OnTimer()
    {
        CountMissionService.Instance.CountMission("Connect_Time");
        view.SetChanged();
    }

    private void OnDead()
    {
        if (ended) return;
        ended = true;
        if (StageManager.Instance.stageType == StageManager.StageType.Theme) AnalyticsLogger.SendMapDefeatLog(Stage.GetId());
        // Health is reported only while alive, so the fatal hit would leave the bars full.
        SetViewCharacterHealthPoint(character);
        UnsubscribeCharacter();
        character.StopBattle();
        Stage.StopBattle();
        if (onFloor)
        {
            stageRepository.SaveDefeat(Stage, true);
            view.SetContentDefeat(Stage.GetFloor());
        }
        else
        {
            restartStageService.RestartStage();
            view.SetCharacterDead();
        }
    }

    private void OnLimitTimerCompleted()
    {
        if (ended) return;
        ended = true;
        character.StopBattle();
        stageRepository.SaveDefeat(Stage, false);
        view.SetContentDefeat(Stage.GetFloor());
    }

    private void OnMonsterAllDead()
    {
        if (ended) return;
        ended = true;
        stageRepository.SaveVictory(Stage);
        view.SetContentVictory(Stage.GetFloor());
    }

    private void PerformTutorial(string key) => performTutorialService.PerformTutorial(key, () =>
    {
        IntentManager.Push(IntentManager.TutorialKey, new Intent(IntentManager.TutorialKey, null));
        view.SetChanged();
    });

    private string LimitTimeText() => Stage.GetLimitTime().ToString("f0", CultureInfo.InvariantCulture) + "s";

    private static float Fill(decimal current, decimal max) => max == 0m ? 0f : (float)(current / max);
}
