using System.Numerics;
using Project.Domain.Battle.Characters;
using Project.Domain.Calculaters;
using Project.Domain.CharacterStats;
using Project.Domain.Items;
using Tolvar.Engine;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>
/// The player character on the battlefield: one scene object made once and kept across scene loads. It owns the
/// account, the inventory, the total-stat calculator with every source and the potion setting; input goes to its
/// current state and results leave only through its events, which the battle screen assigns.
/// </summary>
public sealed partial class Character : Component, Unit, RewardTaker
{
    private static Character? instance;

    /// <summary>The inventory added or removed an item (any source), with its id.</summary>
    public Action<int>? onInventoryChanged;

    /// <summary>A reward was added to the inventory, with its id and count.</summary>
    public Action<int, decimal>? onTakeReward;

    /// <summary>A hit brought health to zero.</summary>
    public Action? onDead;

    /// <summary>A hit was dodged.</summary>
    public Action? onDodge;

    /// <summary>Every frame while alive, after the state step.</summary>
    public Action? onPositionChanged;

    /// <summary>Every frame while alive, after <see cref="onPositionChanged"/>.</summary>
    public Action? onHealthPointChanged;

    /// <summary>Each one-second tick of a speed boost.</summary>
    public Action? onAdditionalSpeedTimeChanged;

    /// <summary>The following helper reported a level gained.</summary>
    public Action? onHelperLevelChanged;

    /// <summary>The field the character may stand in.</summary>
    public static readonly Rect MoveableRect = new(-9.5f, -11f, 19f, 22f);

    private Account account = null!;
    private Inventory inventory = new();
    private TotalStatCalculater totalStatCalculater = null!;
    private ActiveSkillBuffStats activeSkillBuffStats = null!;
    private PotionSetting potionSetting = PotionSetting.Empty();
    private StatValue currentHealthPoint;
    private float additionalSpeedTime;
    private Helper? helper;
    private Vector2 direction = new(-1f, 0f);

    /// <summary>The collider whose bounds give the centre (set on the template).</summary>
    public Collider? collider;

    /// <summary>The living character: the stored one, else the first found among the loaded scene objects, else null.</summary>
    public static Character? Instance
    {
        get
        {
            if (instance.Exists()) return instance;
            var rt = EngineRuntime.Current;
            instance = rt?.FindAll<Character>().FirstOrDefault();
            return instance;
        }
    }

    /// <summary>Forgets the stored character (between tests).</summary>
    public static void ResetInstance() => instance = null;

    /// <summary>True when the current health is zero.</summary>
    public bool IsDead => currentHealthPoint.value == 0m;

    /// <summary>The character's level and experience.</summary>
    public Account Account => account;

    /// <summary>The calculator over every stat source.</summary>
    public TotalStatCalculater TotalStatCalculater => totalStatCalculater;

    /// <summary>The automatic mode; false at creation and kept across scenes.</summary>
    public bool Auto { get; set; }

    /// <summary>Switches the automatic mode on.</summary>
    public void AutoOn() => Auto = true;

    /// <summary>Switches the automatic mode off.</summary>
    public void AutoOff() => Auto = false;

    /// <summary>The timed-buff source living on the character's object.</summary>
    public ActiveSkillBuffStats ActiveSkillBuffStats => activeSkillBuffStats;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance ??= this;
        activeSkillBuffStats = GameObject.GetComponent<ActiveSkillBuffStats>() ?? GameObject.AddComponent<ActiveSkillBuffStats>();
        collider ??= GameObject.GetComponent<Collider>();
        AwakeParts();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Hands the character everything the stats builder made, once: it is kept across scene loads from now on.
    /// </summary>
    public void Initialize(Account account, Inventory inventory, InitialStats initialStats,
        ActiveSkillStats activeSkillStats, PassiveSkillStats passiveSkillStats, SkillMasterStats skillMasterStats,
        WeaponStats weaponStats, CostumeStats costumeStats, CostumeSpecialSkillStats costumeSpecialSkillStats,
        HelperStats helperStats, BadgeStats badgeStats, ItemCollectionStats itemCollectionStats,
        MonsterCollectionStats monsterCollectionStats, PotionSetting potionSetting, int weaponGachaLevel)
    {
        instance = this;
        Runtime.Scenes.KeepAcrossLoads(GameObject);
        this.account = account;
        ChangeInventory(inventory);
        totalStatCalculater = new TotalStatCalculater(initialStats, activeSkillStats, passiveSkillStats,
            skillMasterStats, weaponStats, costumeStats, costumeSpecialSkillStats, helperStats, badgeStats,
            itemCollectionStats, monsterCollectionStats, activeSkillBuffStats, StatValue.Zero, weaponGachaLevel);
        this.potionSetting = potionSetting;
        EquipCostume(costumeStats);
        EquipWeapon(weaponStats);
        SetCaster(totalStatCalculater);
        SetHelper(helperStats);
    }

    /// <inheritdoc />
    protected override void OnContactBegin(Collider other)
    {
        if (other.GameObject.GetComponent<Rewards.Reward>() is { } reward) reward.ApplyTakeReward(this);
    }

    // ---- Queries ----

    /// <inheritdoc />
    public Vector2 GetPosition() => Transform.Position;

    /// <inheritdoc />
    public Vector2 GetCenter() => collider.Exists() ? collider!.Bounds.Center : Transform.Position;

    /// <summary>Places the character.</summary>
    public void SetPosition(Vector2 position) => Transform.Position = position;

    /// <summary>The facing, (-1, 0) at creation.</summary>
    public Vector2 GetDirection() => direction;

    /// <summary>The current health.</summary>
    public StatValue GetHealthPoint() => currentHealthPoint;

    /// <summary>The calculator's total health.</summary>
    public StatValue GetMaxHealthPoint() => totalStatCalculater.CalculateTotalHealthPoint();

    /// <summary>The held items.</summary>
    public Inventory GetInventory() => inventory;

    /// <summary>The following helper, or null.</summary>
    public Helper? GetHelper() => helper.Exists() ? helper : null;

    /// <summary>The automatic potion setting.</summary>
    public PotionSetting GetPotionSetting() => potionSetting;

    /// <summary>Seconds left of a running speed boost.</summary>
    public float GetAdditionalSpeedTime() => additionalSpeedTime;

    // ---- Source changes ----

    /// <summary>Takes a new inventory and routes its changes to <see cref="onInventoryChanged"/>.</summary>
    public void ChangeInventory(Inventory inventory)
    {
        this.inventory = inventory;
        inventory.onChanged = id => onInventoryChanged?.Invoke(id);
    }

    /// <summary>Replaces the initial stats.</summary>
    public void ChangeInitialStats(InitialStats stats) => totalStatCalculater.ChangeInitialStats(stats);

    /// <summary>Replaces the active skills and refreshes the skill casters.</summary>
    public void ChangeActiveSkillStats(ActiveSkillStats stats)
    {
        totalStatCalculater.ChangeActiveSkillStats(stats);
        SetCaster(totalStatCalculater);
    }

    /// <summary>Replaces the passive skills.</summary>
    public void ChangePassiveSkillStats(PassiveSkillStats stats) => totalStatCalculater.ChangePassiveSkillStats(stats);

    /// <summary>Replaces the skill-master source.</summary>
    public void ChangeSkillMasterStats(SkillMasterStats stats) => totalStatCalculater.ChangeSkillMasterStats(stats);

    /// <summary>Replaces the weapons and re-skins the weapon.</summary>
    public void ChangeWeaponStats(WeaponStats stats)
    {
        totalStatCalculater.ChangeWeaponStats(stats);
        EquipWeapon(stats);
    }

    /// <summary>Replaces the costumes and swaps the costume skeleton.</summary>
    public void ChangeCostumeStats(CostumeStats stats)
    {
        totalStatCalculater.ChangeCostumeStats(stats);
        EquipCostume(stats);
    }

    /// <summary>Replaces the costume special skills.</summary>
    public void ChangeCostumeSpecialSkillStats(CostumeSpecialSkillStats stats) =>
        totalStatCalculater.ChangeCostumeSpecialSkillStats(stats);

    /// <summary>Replaces the helpers and re-creates the following helper.</summary>
    public void ChangeHelperStats(HelperStats stats)
    {
        totalStatCalculater.ChangeHelperStats(stats);
        SetHelper(stats);
    }

    /// <summary>Replaces the badges.</summary>
    public void ChangeBadgeStats(BadgeStats stats) => totalStatCalculater.ChangeBadgeStats(stats);

    /// <summary>Replaces the item collections.</summary>
    public void ChangeItemCollectionStats(ItemCollectionStats stats) => totalStatCalculater.ChangeItemCollectionStats(stats);

    /// <summary>Replaces the monster collections.</summary>
    public void ChangeMonsterCollectionStats(MonsterCollectionStats stats) =>
        totalStatCalculater.ChangeMonsterCollectionStats(stats);

    /// <summary>Replaces the automatic potion setting.</summary>
    public void ChangePotionSetting(PotionSetting setting) => potionSetting = setting;

    /// <summary>Sets the calculator's weapon-gacha level.</summary>
    public void ChangeWeaponGachaLevel(int level) => totalStatCalculater.ChangeWeaponGachaLevel(level);

    // ---- Gains ----

    /// <summary>Adds a collected item to the inventory (coins grow by the coin-drop percent) and reports it.</summary>
    public void TakeReward(Item item)
    {
        if (item.Id == (int)Enums.ItemType.Coin)
        {
            var count = Math.Round(item.Count * (1m + totalStatCalculater.CalculateDropCoinPercent().value), MidpointRounding.ToEven);
            item = new Item(item.Id, 0, count);
        }
        inventory.AddItem(item);
        onTakeReward?.Invoke(item.Id, item.Count);
    }

    /// <summary>Takes a kill's experience, boosted by the experience-drop percent; the helper gets a share.</summary>
    public void TakeExperiencePoint(long experiencePoint)
    {
        var gained = (long)decimal.Truncate(experiencePoint * (1m + totalStatCalculater.CalculateDropExperiencePointPercent().value));
        if (GetHelper() is { } h)
            h.TakeExperiencePoint((int)Math.Max(MathF.Round((float)(gained * 0.05m), MidpointRounding.ToEven), 1f));
        var before = account.GetLevel();
        account.AddExperiencePoint(gained);
        if (account.GetLevel() > before)
        {
            RecoverFullHealthPoint();
            RecoverFullMagicPoint();
        }
    }

    /// <summary>The chance that a dying monster drops an item of the group.</summary>
    public float FindDropReward(Enums.ItemGroupType group) => group switch
    {
        Enums.ItemGroupType.Goods => 1f,
        Enums.ItemGroupType.Weapon => (float)totalStatCalculater.CalculateDropEquipmentRate().value,
        Enums.ItemGroupType.Skill => (float)totalStatCalculater.CalculateDropSkillRate().value,
        _ => 0f,
    };

    /// <summary>Fills health up when it is neither zero nor full.</summary>
    public void RecoverFullHealthPoint()
    {
        if (IsDead) return;
        var max = GetMaxHealthPoint().value;
        if (max == 0m) return;
        var ratio = currentHealthPoint.value / max;
        if (ratio <= 0m || ratio >= 1m) return;
        currentHealthPoint = new StatValue(max);
    }
}
