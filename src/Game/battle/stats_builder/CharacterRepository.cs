using Project.Domain.Battle.Characters;
using Project.Domain.Calculaters;
using Project.Domain.Charts;
using Project.Domain.CharacterStats;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;

namespace Project.Domain.Battle;

/// <summary>
/// The battle's stats builder: turns the save database and the design charts into the battle character (account,
/// inventory, every stat source, the potion setting and the weapon-gacha level), rebuilds one source or all of them
/// on request, and writes back what the battle changes. Nothing is cached: every build reads the tables afresh.
/// </summary>
public sealed class CharacterRepository
{
    /// <summary>The name of the character template.</summary>
    public const string CharacterTemplateName = CharacterTemplate.Name;

    /// <summary>The gacha whose experience fixes the weapon-gacha level.</summary>
    public const int WeaponGachaId = 200000;

    private readonly EngineRuntime runtime;
    private readonly ItemRepository itemRepository = new();
    private Character? character;

    /// <summary>A builder for the given world.</summary>
    public CharacterRepository(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The character the last <see cref="Get"/> returned.</summary>
    public Character? Character => character;

    /// <summary>
    /// The character for this scene: the living one refreshed (its account is kept), or a new one made from the
    /// template and handed every product in order.
    /// </summary>
    public Character Get()
    {
        if (Character.Instance is { } living && living.GameObject.Runtime == runtime)
        {
            character = living;
            RefreshInventory();
            RefreshStatsAll();
            return living;
        }

        CharacterTemplate.Register(runtime);
        var o = runtime.Instantiate(CharacterTemplateName);
        var made = o.GetComponent<Character>() ?? o.AddComponent<Character>();
        character = made;
        made.Initialize(CreateAccount(), CreateInventory(), CreateInitialStats(), CreateActiveSkillStats(),
            CreatePassiveSkillStats(), CreateSkillMasterStats(), CreateWeaponStats(), CreateCostumeStats(),
            CreateCostumeSpecialSkillStats(), CreateHelperStats(), CreateBadgeStats(), CreateItemCollectionStats(),
            CreateMonsterCollectionCalculater(), CreatePotionSetting(), CreateWeaponGachaLevel());
        return made;
    }

    /// <summary>Builds a new inventory from every stored item and gives it to the character.</summary>
    public void RefreshInventory() => Current.ChangeInventory(CreateInventory());

    /// <summary>Rebuilds every source and hands each to the character.</summary>
    public void RefreshStatsAll()
    {
        var c = Current;
        c.ChangeInitialStats(CreateInitialStats());
        c.ChangeActiveSkillStats(CreateActiveSkillStats());
        c.ChangePassiveSkillStats(CreatePassiveSkillStats());
        c.ChangeSkillMasterStats(CreateSkillMasterStats());
        c.ChangeWeaponStats(CreateWeaponStats());
        c.ChangeCostumeStats(CreateCostumeStats());
        c.ChangeCostumeSpecialSkillStats(CreateCostumeSpecialSkillStats());
        c.ChangeHelperStats(CreateHelperStats());
        c.ChangeBadgeStats(CreateBadgeStats());
        c.ChangeItemCollectionStats(CreateItemCollectionStats());
        c.ChangeMonsterCollectionStats(CreateMonsterCollectionCalculater());
        c.ChangePotionSetting(CreatePotionSetting());
        c.ChangeWeaponGachaLevel(CreateWeaponGachaLevel());
    }

    /// <summary>Rebuilds the sources named by a "stats" message key; any other key does nothing.</summary>
    public void RefreshStats(string key)
    {
        var c = Current;
        switch (key)
        {
            case "initial":
                c.ChangeInitialStats(CreateInitialStats());
                break;
            case "skill":
                c.ChangeActiveSkillStats(CreateActiveSkillStats());
                c.ChangePassiveSkillStats(CreatePassiveSkillStats());
                c.ChangeSkillMasterStats(CreateSkillMasterStats());
                break;
            case "weapon":
                c.ChangeWeaponStats(CreateWeaponStats());
                break;
            case "costume":
                c.ChangeCostumeStats(CreateCostumeStats());
                c.ChangeCostumeSpecialSkillStats(CreateCostumeSpecialSkillStats());
                break;
            case "helper":
                c.ChangeHelperStats(CreateHelperStats());
                break;
            case "badge":
                c.ChangeBadgeStats(CreateBadgeStats());
                break;
            case "item-collection":
                c.ChangeItemCollectionStats(CreateItemCollectionStats());
                break;
            case "monster-collection":
                c.ChangeMonsterCollectionStats(CreateMonsterCollectionCalculater());
                break;
            case "potion-setting":
                c.ChangePotionSetting(CreatePotionSetting());
                break;
            case "gacha-weapon":
                c.ChangeWeaponGachaLevel(CreateWeaponGachaLevel());
                break;
        }
    }

    /// <summary>The source key an inventory change of the id asks to rebuild: "skill", "weapon" or null.</summary>
    public static string? RefreshKeyForItem(int itemId)
    {
        if (SkillListChart.Instance.FindAtId(itemId).skillId == itemId && itemId != 0) return "skill";
        if (WeaponListChart.Instance.FindAtId(itemId).weaponId == itemId && itemId != 0) return "weapon";
        return null;
    }

    // ---- Saves ----

    /// <summary>Stores the character's current item of the id.</summary>
    public void SaveInventory(Character character, int itemId) =>
        SQLiteService.RunInTransaction(() => itemRepository.Save(character.GetInventory().FindItem(itemId)));

    /// <summary>
    /// Stores the account's level and experience and the following helper's level and experience, together. A
    /// level-up reports "log_acc_lvup" once the save has committed.
    /// </summary>
    public void SaveAccount(Character character)
    {
        var account = character.Account;
        SQLiteService.RunInTransaction(() =>
        {
            var row = FirstRow<AccountTable>();
            if (row.level < account.GetLevel())
            {
                var best = SQLiteService.Connection.Table<ContentTable>().ToList().Select(r => r.floor).DefaultIfEmpty(0).Max();
                AnalyticsLogger.SendAccLvupLog(account.GetLevel(), best);
            }
            SQLiteHelper.UpdateOrInsert(new AccountTable(row.id, account.GetLevel(), account.GetExperiencePoint()), row.id);

            if (character.GetHelper()?.GetStats() is { } stats)
            {
                var helperRow = SQLiteHelper.Query<HelperTable>("helperId", stats.GetHelperId()).FirstOrDefault();
                if (helperRow is null)
                {
                    // The account's progress is worth keeping even when the helper's row has gone.
                    runtime.Log.Warning($"HelperTable holds no row for helper {stats.GetHelperId()}; its battle progress was not saved.");
                    return;
                }
                helperRow.level = stats.GetLevel();
                helperRow.experiencePoint = stats.GetExperiencePoint();
                SQLiteService.Connection.Update(helperRow);
            }
        });
    }

    /// <summary>Stores the remaining speed-boost time in the speed slot's potion row, keeping its other columns.</summary>
    public void SaveAdditionalPotionSettingTime(Character character)
    {
        var settings = PotionSettingChart.Instance.GetAll();
        if (settings.Count < 3)
            throw new InvalidOperationException($"{PotionSettingChart.ChartName} needs three rows (the speed slot is the third); it has {settings.Count}.");
        var settingId = settings[2].potionSettingId;
        SQLiteService.RunInTransaction(() =>
        {
            var row = SQLiteHelper.FindFirst<PotionSettingTable>("potionSettingId", settingId);
            SQLiteHelper.UpdateOrInsert(new PotionSettingTable(row.id, settingId, row.mounted, row.potionId, row.value,
                character.GetAdditionalSpeedTime()), row.id);
        });
    }

    // ---- Builders ----

    /// <summary>The account from the first account row on the account chart's curve.</summary>
    public Account CreateAccount()
    {
        var row = FirstRow<AccountTable>();
        var chart = CharacterAccountChart.Instance.Get();
        return new Account(row.level, row.experiencePoint, chart.minLevel, chart.maxLevel, chart.minExperiencePoint,
            chart.maxExperiencePoint, chart.experienceCorrection);
    }

    /// <summary>A new inventory of every stored item.</summary>
    public Inventory CreateInventory() => new(itemRepository.GetAll());

    /// <summary>Base stats from the character chart plus trained stats from the stat rows.</summary>
    public InitialStats CreateInitialStats()
    {
        var baseStats = new Dictionary<Enums.StatType, StatValue>();
        foreach (var row in CharacterInfoChart.Instance.GetAll()) baseStats[row.statType] = row.stat;
        var trained = new Dictionary<Enums.StatType, StatValue>();
        foreach (var row in SQLiteService.Connection.Table<StatTable>().ToList())
        {
            var type = ParseStatType(row.statType, "StatTable", row.id);
            var level = StatLevelChart.Instance.Find(type);
            trained[type] = InitialStatCalculater.CalculateStat(row.statLevel, level.minStat, level.statIncrease);
        }
        return new InitialStats(baseStats, trained);
    }

    /// <summary>One leaf per learned active skill, at the level of its item.</summary>
    public ActiveSkillStats CreateActiveSkillStats()
    {
        var composite = new ActiveSkillStatsComposite();
        foreach (var making in ActiveSkillMakingListChart.Instance.GetAll())
        {
            var skill = SQLiteHelper.FindFirst<SkillTable>("skillId", making.skillId);
            if (skill.id == 0 || !skill.learned) continue;
            var level = itemRepository.Find(making.skillId).Level;
            var info = ActiveSkillNormalInfoChart.Instance.Find(making.skillId, level);
            composite.AddNode(new ActiveSkillStatsLeaf(making.skillId, skill.mounted, skill.order, info.useMagicPoint,
                info.statTypes?.ToArray(), info.stat, info.skillType, info.cooltime, info.range, info.duration,
                info.targetCount, info.hitCount, info.bulletRange, info.bulletCount, info.bulletDuration, info.bulletTick));
        }
        return composite;
    }

    /// <summary>One leaf per learned passive skill, at the level of its item.</summary>
    public PassiveSkillStats CreatePassiveSkillStats()
    {
        var composite = new PassiveSkillStatsComposite();
        foreach (var making in PassiveSkillMakingListChart.Instance.GetAll())
        {
            var skill = SQLiteHelper.FindFirst<SkillTable>("skillId", making.skillId);
            if (skill.id == 0 || !skill.learned) continue;
            var level = itemRepository.Find(making.skillId).Level;
            var info = PassiveSkillInfoChart.Instance.FindAtIdAndLevel(making.skillId, level);
            composite.AddNode(new PassiveSkillStatsLeaf(info.statType, info.stat));
        }
        return composite;
    }

    /// <summary>The skill-master source (always zero).</summary>
    public SkillMasterStats CreateSkillMasterStats() => new();

    /// <summary>One leaf per weapon of the level chart, owned or not (an unowned weapon's level 0 makes every value zero).</summary>
    public WeaponStats CreateWeaponStats()
    {
        var composite = new WeaponStatsComposite();
        // One pair of working maps for the whole build, each leaf taking a copy.
        var mount = new Dictionary<Enums.StatType, StatValue>();
        var hold = new Dictionary<Enums.StatType, StatValue>();
        foreach (var row in WeaponLevelChart.Instance.GetAll())
        {
            var mounted = SQLiteHelper.FindFirst<WeaponTable>("weaponId", row.weaponId).mounted;
            var level = itemRepository.Find(row.weaponId).Level;
            Fill(mount, row.mountMinStats, row.mountStatIncreases, level);
            Fill(hold, row.holdMinStats, row.holdStatIncreases, level);
            composite.AddNode(new WeaponStatsLeaf(row.weaponId, mounted, new Dictionary<Enums.StatType, StatValue>(mount),
                new Dictionary<Enums.StatType, StatValue>(hold)));
        }
        return composite;

        static void Fill(Dictionary<Enums.StatType, StatValue> into, IReadOnlyDictionary<Enums.StatType, StatValue>? mins,
            IReadOnlyDictionary<Enums.StatType, float>? increases, int level)
        {
            if (mins == null) return;
            foreach (var (type, min) in mins)
            {
                var increase = increases != null && increases.TryGetValue(type, out var inc) ? inc : 0f;
                into[type] = WeaponCalculater.CalculateStat(level, min, increase);
            }
        }
    }

    /// <summary>One leaf per owned costume: its level stats always, its options while worn.</summary>
    public CostumeStats CreateCostumeStats()
    {
        var composite = new CostumeStatsComposite();
        var options = SQLiteService.Connection.Table<CostumeOptionTable>().ToList();
        foreach (var row in CostumeListChart.Instance.GetAll())
        {
            var level = itemRepository.Find(row.costumeId).Level;
            if (level == 0) continue;
            var hold = new Dictionary<Enums.StatType, StatValue>();
            if (CostumeLevelChart.Instance.Find(row.costumeId, level).stats is { } stats)
                foreach (var (type, value) in stats) hold[type] = value;
            var mounted = SQLiteHelper.FindFirst<CostumeTable>("costumeId", row.costumeId).mounted;
            var mount = new Dictionary<Enums.StatType, StatValue>();
            foreach (var option in options)
            {
                if (option.costumeId != row.costumeId) continue;
                var type = ParseStatType(option.statType, "CostumeOptionTable", option.id);
                var range = CostumeOptionListChart.Instance.Find(row.tier, type);
                mount[type] = CostumeCalculater.CalculateMountStat(range.minStat, range.maxStat, option.fillAmount);
            }
            composite.AddNode(new CostumeStatsLeaf(row.costumeId, mounted, mount, hold));
        }
        return composite;
    }

    /// <summary>One leaf per awakened costume.</summary>
    public CostumeSpecialSkillStats CreateCostumeSpecialSkillStats()
    {
        var composite = new CostumeSpecialSkillStatsComposite();
        foreach (var row in SQLiteService.Connection.Table<CostumeTable>().ToList())
        {
            if (!row.awaken) continue;
            composite.AddNode(new CostumeSpecialSkillStatsLeaf(CostumeSpecialSkillChart.Instance.Find(row.costumeId).stats));
        }
        return composite;
    }

    /// <summary>One leaf per chosen helper, with its trained stats and battle progress.</summary>
    public HelperStats CreateHelperStats()
    {
        var composite = new HelperStatsComposite();
        foreach (var row in SQLiteService.Connection.Table<HelperTable>().ToList())
        {
            var chart = HelperListChart.Instance.FindAtId(row.helperId);
            var trained = new Dictionary<Enums.StatType, StatValue>
            {
                [Enums.StatType.STR_Per] = HelperCalculater.CalculateStat(chart.normalStrengthPercentMinValue, row.strengthPercentLevel),
                [Enums.StatType.INT_Per] = HelperCalculater.CalculateStat(chart.normalIntelligencePercentMinValue, row.intelligencePercentLevel),
                [Enums.StatType.Exp_Drop_Per] = HelperCalculater.CalculateStat(chart.normalExperienceDropPercentMinValue, row.experiencePointDropPercentLevel),
                [Enums.StatType.Coin_Drop_Per] = HelperCalculater.CalculateStat(chart.normalCoinDropPercentMinValue, row.coinDropPercentLevel),
            };
            composite.AddNode(new HelperStatsLeaf(chart.id, row.mounted, row.awakened, row.level, chart.normalMaxLevel,
                chart.awakeMaxLevel, row.experiencePoint, CreateHelperStatMaxExperiencePoints(chart.awakeMaxLevel),
                chart.moveSpeed, chart.takeRange, trained));
        }
        return composite;
    }

    /// <summary>The experience needed at every level from 1 to the given one.</summary>
    public static Dictionary<int, long> CreateHelperStatMaxExperiencePoints(int maxLevel)
    {
        var table = new Dictionary<int, long>();
        for (var level = 1; level <= maxLevel; level++) table[level] = HelperCalculater.CalculateMaxExperiencePoint();
        return table;
    }

    /// <summary>One leaf per badge owned at level 1 or more.</summary>
    public BadgeStats CreateBadgeStats()
    {
        var composite = new BadgeStatsComposite();
        foreach (var row in BadgeLevelChart.Instance.GetAll())
        {
            var item = SQLiteHelper.FindFirst<ItemTable>("itemId", row.badgeId);
            if (item.level < 1) continue;
            composite.AddNode(new BadgeStatsLeaf(new Dictionary<Enums.StatType, StatValue>
            {
                [row.statType] = BadgeCalculater.CalculateStat(item.level, row.minStat, row.statIncrease),
            }));
        }
        return composite;
    }

    /// <summary>One leaf per registered item collection.</summary>
    public ItemCollectionStats CreateItemCollectionStats()
    {
        var composite = new ItemCollectionStatsComposite();
        foreach (var row in SQLiteService.Connection.Table<ItemCollectionTable>().ToList())
        {
            if (!row.registed) continue;
            var chart = ItemCollectionListChart.Instance.FindAtId(row.collectionId);
            composite.AddNode(new ItemCollectionStatsLeaf(chart.statType, new StatValue((decimal)chart.statValue)));
        }
        return composite;
    }

    /// <summary>One leaf per monster collection above level 0.</summary>
    public MonsterCollectionStats CreateMonsterCollectionCalculater()
    {
        var composite = new MonsterCollectionStatsComposite();
        foreach (var row in SQLiteService.Connection.Table<MonsterCollectionTable>().ToList())
        {
            if (row.level <= 0) continue;
            var chart = MonsterCollectionListChart.Instance.FindAtCollectionId(row.collectionId);
            composite.AddNode(new MonsterCollectionStatsLeaf(chart.statType, MonsterCollectionCalculater.CalculateStat(
                row.level, new StatValue((decimal)chart.minStatValue), chart.increaseStatValue)));
        }
        return composite;
    }

    /// <summary>The automatic potion slots (health, magic, speed, by the setting chart's first three rows) that are switched on.</summary>
    public PotionSetting CreatePotionSetting()
    {
        var setting = PotionSetting.Empty();
        var slots = new[] { Enums.StatType.HP, Enums.StatType.MP, Enums.StatType.Att_Speed };
        var rows = PotionSettingChart.Instance.GetAll();
        for (var i = 0; i < slots.Length && i < rows.Count; i++)
        {
            var row = SQLiteHelper.FindFirst<PotionSettingTable>("potionSettingId", rows[i].potionSettingId);
            if (!row.mounted) continue;
            var potion = PotionListChart.Instance.Find(row.potionId);
            setting.Set(slots[i], row.potionId, row.value, potion.recoveryPercent, potion.duration, row.time);
        }
        return setting;
    }

    /// <summary>The level of the first weapon-gacha row whose experience is above the stored one, else the last row's.</summary>
    public int CreateWeaponGachaLevel()
    {
        var stored = SQLiteHelper.FindFirst<GachaTable>("gachaId", WeaponGachaId).experiencePoint;
        var rows = ShopWeaponGachaRateChart.Instance.GetAll();
        return rows.Count > 0 ? Menu.Gachas.GachaLevels.Find(rows, r => r.experiencePoint, r => r.level, stored) : 0;
    }

    private Character Current => character ?? throw new InvalidOperationException("Get the character before refreshing or saving it.");

    private static T FirstRow<T>() where T : new() => SQLiteService.Connection.Table<T>().FirstOrDefault() ?? new T();

    private static Enums.StatType ParseStatType(string text, string table, int rowId) =>
        Enum.TryParse<Enums.StatType>(text, ignoreCase: false, out var type) && Enum.IsDefined(type)
            ? type
            : throw new InvalidDataException($"{table} row {rowId}, column statType: \"{text}\" is not a stat type.");
}
