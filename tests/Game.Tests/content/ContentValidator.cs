/*
 * Walks the game's design charts and asset registries and gathers rule violations as text instead
 * of stopping at the first. Validate makes an instance and calls Run, which first loads the texts
 * and the set of known item ids; the Text and Item helpers depend on both. The area checks then go
 * chart by chart and report through Check or Fail into one shared list, which Validate returns. An
 * empty list means that no rule was broken. Reading the texts switches the global language setting
 * for a while and then resets it.
 */
using System.Text.RegularExpressions;
using Project;
using Project.Domain.Charts;
using Project.Domain.Collections;
using StatType = Project.Enums.StatType;

namespace Tolvar.Game.Tests.Content;

/// <summary>
/// Checks what the game needs of the design data as a whole, through the real typed charts: ids that resolve across
/// charts, texts in both languages, level rows without gaps, rates that sum to 1, drops and draws that always find an
/// item. Each problem is one line naming the chart and the id or key at fault.
/// </summary>
public sealed class ContentValidator
{
    /// <summary>Mission keys the game counts; counting a key the mission chart lacks is an error.</summary>
    public static readonly string[] MissionKeys =
    {
        "Connect_Time", "Character_Up", "Helper_Up", "Monster_Hunt", "Monster_Hunt_2", "Stat_Up", "STR_Up", "INT_Up",
        "Weapon_Up", "Weapon_Tier_Up", "Weapon_Tier_Up_2", "Costume_Stat_Change", "Costume_Combine", "Skill_Up",
        "Skill_Combine", "Skill_Gacha_First", "Weapon_Gacha", "Weapon_Gacha_2", "Skill_Gacha", "Skill_Gacha_2",
        "Costume_Gacha", "Costume_Gacha_2",
    };

    /// <summary>Guide-quest keys the game counts; "{0}" stands for a costume id.</summary>
    public static readonly string[] GuideKeys =
    {
        "Tutorial_Fin", "Auto_Btn", "Move_Btn", "BasicAtt_Btn", "Dash_Btn", "Monster_Hunt", "Stat_Up", "Weapon_Up",
        "Weapon_E", "Weapon_Tier_Up", "Costume_{0}_Up", "Costume_{0}_E_Stat_Change", "Costume_{0}_E_Stat_Lock",
        "Costume_{0}_E_Stat_Unlock", "Skill_Learn", "Skill_Up", "Skill_Slot_E", "Skill_Cp", "Helper_Btn", "HP_Potion_E",
        "MP_Potion_E", "Speed_Potion_E", "Weapon_Gacha", "Skill_Gacha", "Costume_Gacha", "Collection_Btn", "Misson_Btn",
        "Map_Move",
    };

    /// <summary>Fixed texts the screens look up, with the placeholders each must carry.</summary>
    private static readonly (string Key, int Placeholders)[] FixedTexts =
    {
        ("Character_Die", 0), ("Sweep_Failure", 1), ("Sweep_Success", 1), ("Enough_MP", 0), ("Attack_Target_None", 0),
        ("Info_Awake_S", 0), ("Info_Awake_F", 0), ("Ingame_Expertise", 0), ("Ingame_Max_Expertise", 0),
        ("Skill_Desc_Detail", 2), ("Ingame_Summon_Lv_Fan", 1), ("Ingame_Summon_Times", 1), ("All_STR", 0), ("All_INT", 0),
        ("All_HP", 0),
    };

    /// <summary>
    /// Grows in the order the checks run and is handed to the caller as it is. Validate makes a new
    /// instance for each call, so findings do not pile up between runs.
    /// </summary>
    private readonly List<string> problems = new();
    /// <summary>
    /// Filled by ReadTexts with both languages under each key. The comparison is ordinal, so keys
    /// that differ only in case are different keys.
    /// </summary>
    private readonly Dictionary<string, (string Kr, string Us)> texts = new(StringComparer.Ordinal);
    /// <summary>
    /// Empty until Run fills it; calling Item before that would report each id as unknown.
    /// </summary>
    private HashSet<int> items = new();

    private readonly string contentRoot;

    private ContentValidator(string contentRoot) => this.contentRoot = contentRoot;

    /// <summary>
    /// Runs every check on the charts and registries the design-data singletons serve and returns the problems found;
    /// pictures and templates must exist as files under <paramref name="contentRoot"/>.
    /// </summary>
    public static IReadOnlyList<string> Validate(string contentRoot)
    {
        var v = new ContentValidator(contentRoot);
        v.Run();
        return v.problems;
    }

    private void Fail(string message) => problems.Add(message);

    /// <summary>
    /// C# builds the message before the call, even when the condition holds. An expression inside a
    /// message must therefore not throw on good data or beyond the end of a list, which is why some
    /// messages carry their own index guards.
    /// </summary>
    private void Check(bool ok, string message)
    {
        if (!ok) Fail(message);
    }

    private void Run()
    {
        // This and the item set come first because the checks below look texts and ids up in them.
        // Among themselves the checks share no results, so their order affects only the order of
        // the findings.
        ReadTexts();
        var weapons = WeaponListChart.Instance.GetAll();
        var costumes = CostumeListChart.Instance.GetAll();
        var skills = SkillListChart.Instance.GetAll();
        var helpers = HelperListChart.Instance.GetAll();
        var badges = BadgeMakingChart.Instance.GetAll();
        // The goods are taken as 17 consecutive ids starting at Gem, that is Gem to Gem + 16; a
        // goods id outside that run would be reported as unknown. The ids of the other kinds come
        // from their own charts, and an id shared by two kinds simply merges in the set.
        items = Enumerable.Range((int)Enums.ItemType.Gem, 17)
            .Concat(weapons.Select(w => w.weaponId)).Concat(costumes.Select(c => c.costumeId)).Concat(skills.Select(s => s.skillId))
            .Concat(helpers.Select(h => h.id)).Concat(badges.Select(b => b.badgeId)).ToHashSet();

        CheckCharacter();
        CheckWeapons();
        CheckCostumes();
        CheckSkills();
        CheckHelpersAndPotions();
        CheckWorld();
        CheckShopAndGachas();
        CheckBadgesAndCollections();
        CheckGoals();
        CheckTexts();
        CheckRegistries();
    }

    private void ReadTexts()
    {
        var chart = StringDetailChart.Instance;
        foreach (var row in chart.GetAll())
        {
            // A row without a key cannot be looked up by one, so it is skipped and not reported.
            if (row.key is null) continue;
            // Each repeat of a key is reported, and the assignment below lets the last row win, so
            // the later text checks judge that one.
            if (texts.ContainsKey(row.key)) Fail($"String_Detail_Chart: key \"{row.key}\" is defined twice");
            // GetString follows the current language, so the setting has to be switched before
            // each read: 1 fills the Kr side and 2 the Us side.
            LanguageSetting.Use(() => 1);
            string kr = row.GetString();
            LanguageSetting.Use(() => 2);
            string us = row.GetString();
            texts[row.key] = (kr, us);
        }
        // Ends the override, so that code running afterwards does not stay on language 2.
        LanguageSetting.Reset();
    }

    /// <summary>A text the game looks up must exist in both languages and carry the placeholders it is filled with.</summary>
    private void Text(string key, string user, int placeholders = 0)
    {
        // A missing key is reported once, with its user, and ends the check; otherwise the same
        // gap would show up again as a blank text in both languages.
        if (!texts.TryGetValue(key, out var t)) { Fail($"String_Detail_Chart: missing key \"{key}\" (used by {user})"); return; }
        foreach (var (lang, text) in new[] { ("KR", t.Kr), ("US", t.Us) })
        {
            // A text equal to the chart's error text counts as absent, just like a blank one.
            if (string.IsNullOrWhiteSpace(text) || text == StringDetailChart.Error) Fail($"String_Detail_Chart: \"{key}\" has no {lang} text");
            // A count of 2 asks for {0} and {1}, in each language separately, so a translation
            // that dropped one is found.
            for (int i = 0; i < placeholders; i++)
                if (!text.Contains("{" + i + "}")) Fail($"String_Detail_Chart: {lang} text of \"{key}\" lacks {{{i}}}");
            // The opposite direction: with a count of 1, a "{1}" is reported because 1 >= 1. Only
            // digits match here; placeholders named after a stat are checked with the costumes.
            foreach (Match m in Regex.Matches(text, @"\{(\d+)\}"))
                if (int.Parse(m.Groups[1].Value) >= placeholders) Fail($"String_Detail_Chart: {lang} text of \"{key}\" has {m.Value}, which nothing fills");
        }
    }

    private void Item(int id, string where) => Check(items.Contains(id), $"{where}: item {id} is no goods, weapon, costume, skill, helper or badge");

    /// <summary>Levels of one thing must run 1, 2, ... without a gap, in chart order.</summary>
    private void Levels(IEnumerable<int> levels, string where)
    {
        // The rows are compared by position, so order matters as well as completeness: 1,3 fails
        // at the second row, and so do 2,1 and 1,1,2. The return keeps it to one finding per
        // thing, and an empty list yields just the "no level rows" line.
        var list = levels.ToList();
        Check(list.Count > 0, $"{where}: no level rows");
        for (int i = 0; i < list.Count; i++)
            if (list[i] != i + 1) { Fail($"{where}: level rows run {string.Join(",", list)}, expected 1 to {list.Count}"); return; }
    }

    /// <summary>
    /// Decimals add up exactly, so no tolerance is needed: 0.1 + 0.2 + 0.7 is 1, while three times
    /// 0.3333 is 0.9999 and fails. A set without rates sums to 0 and is reported too.
    /// </summary>
    private void Rates(IEnumerable<decimal> rates, string where) =>
        Check(rates.Sum() == 1m, $"{where}: rates sum to {rates.Sum()}, not 1");

    // Map drop rates are read as 32-bit floats; their sum must come to 1 within float rounding.
    private void Fractions(IEnumerable<float> rates, string where)
    {
        // Each float is widened before adding, so only its own rounding remains: 0.1f is about
        // 0.1000000015, and ten of them miss 1 by some 0.000000015, far within the tolerance of
        // 0.00001. No rows at all sum to 0 and fail.
        var sum = rates.Sum(r => (double)r);
        Check(Math.Abs(sum - 1d) < 1e-5, $"{where}: drop rates sum to {sum.ToString(System.Globalization.CultureInfo.InvariantCulture)}, not 1");
    }

    private void CheckCharacter()
    {
        var account = CharacterAccountChart.Instance.Get();
        Check(account.maxLevel > 1 && account.minExperiencePoint > 0, "Character_Account_Chart: needs a level cap above 1 and a positive Min_Exp");
        var stats = CharacterInfoChart.Instance.GetAll().Select(r => r.statType).ToList();
        // Other stats may be missing from the chart; these six must have a row of their own.
        foreach (var needed in new[] { StatType.STR, StatType.HP, StatType.Att_Speed, StatType.Move_Speed, StatType.Basic_Att_Range, StatType.Basic_Att_Mon_Count })
            Check(stats.Contains(needed), $"Character_Info_Chart: no base value for {needed}");
        var training = StatLevelChart.Instance.GetAll();
        // Compares the number of different stat types with the number of rows, so any repeat makes
        // the first smaller. The same pattern finds duplicate ids in the other charts.
        Check(training.Select(t => t.statType).Distinct().Count() == training.Count, "Stat_Level_Chart: a stat type is listed twice");
        foreach (var t in training)
            Check(t.maxLevel > 1 && t.minUpgradeCost.Count > 0, $"Stat_Level_Chart: {t.statType} needs a level cap above 1 and a positive cost");
    }

    private void CheckWeapons()
    {
        var list = WeaponListChart.Instance.GetAll();
        var levels = WeaponLevelChart.Instance.GetAll();
        // SequenceEqual wants equal ids at equal positions, so the two charts must be edited in
        // step: a weapon inserted in the middle of one has to go to the same row of the other.
        Check(list.Select(w => w.weaponId).SequenceEqual(levels.Select(l => l.weaponId)), "Weapon_Level_Chart: weapon ids differ from Weapon_List_Chart (same ids, same order)");
        // The count is tested first, so an empty chart gives a finding instead of an index error.
        Check(list.Count > 0 && list[0].tier == 1 && list[0].rating == 1, "Weapon_List_Chart: the first row (the starting weapon) must be tier 1, rating 1");
        // The pairs are compared with their own sorted copy, by tier and then by rating: (1,1),
        // (1,2), (2,1) passes, and (1,2), (1,1) fails.
        Check(list.Select(w => (w.tier, w.rating)).SequenceEqual(list.Select(w => (w.tier, w.rating)).Order()), "Weapon_List_Chart: weapons are not in progression order");
        foreach (var w in list)
        {
            Text($"Weapon_Label_{w.weaponId}", $"weapon {w.weaponId}");
            Check(w.combineCost > 0, $"Weapon_List_Chart: weapon {w.weaponId} has a Promote_Count of {w.combineCost}; the tier-up page divides by it");
            Text($"Tier_{w.tier}", $"weapon {w.weaponId}");
        }
        foreach (var l in levels)
            Check(l.maxLevel > 1 && l.upgradeMinCost.Count > 0, $"Weapon_Level_Chart: weapon {l.weaponId} needs a level cap above 1 and a positive cost");
    }

    private void CheckCostumes()
    {
        var list = CostumeListChart.Instance.GetAll();
        Check(list.Count > 0 && list[0].tier == 1, "Costume_List_Chart: the first row (the starting costume) must be tier 1");
        Check(list.Select(c => c.costumeId).Distinct().Count() == list.Count, "Costume_List_Chart: a costume id is listed twice");
        var levelRows = CostumeLevelChart.Instance.GetAll();
        foreach (var c in list)
        {
            Text($"Costume_Label_{c.costumeId}", $"costume {c.costumeId}");
            Text($"Tier_{c.tier}", $"costume {c.costumeId}");
            Levels(levelRows.Where(l => l.costumeId == c.costumeId).Select(l => l.level), $"Costume_Level_Chart: costume {c.costumeId}");
            // Distinct stats are counted, not rows: a tier with three option rows over two stats
            // offers two choices and fails for a costume with three slots.
            var options = CostumeOptionListChart.Instance.Find(c.tier);
            Check(options.Select(o => o.statType).Distinct().Count() >= c.optionSlotCount,
                $"Costume_Option_List_Chart: tier {c.tier} has fewer distinct option stats than costume {c.costumeId}'s {c.optionSlotCount} slots");
            // A missing row is recognised by the returned row carrying another tier than the one
            // asked for. The special-skill and helper lookups are tested in the same way.
            Check(CostumeAwakeningRateChart.Instance.Find(c.tier).tier == c.tier, $"Costume_Awakening_Rate_Chart: no row for tier {c.tier}");
            var special = CostumeSpecialSkillChart.Instance.Find(c.costumeId);
            // Without the row there is no special skill id to form the description key from, so
            // the remaining checks for this costume are skipped.
            if (special.costumeId != c.costumeId) { Fail($"Costume_Special_Skill_Chart: no row for costume {c.costumeId}"); continue; }
            string key = $"Costume_Desc_{c.costumeId}_{special.specialSkillId}";
            Text(key, $"costume {c.costumeId}'s awakening");
            // Both languages are joined and searched at once for named placeholders. The name in
            // braces must be a StatType and a stat that the special skill carries, or there would
            // be no value for it. A missing key was already reported by Text, so it is passed over
            // here.
            if (texts.TryGetValue(key, out var t))
                foreach (Match m in Regex.Matches(t.Kr + t.Us, @"\{([A-Za-z_]+)\}"))
                    Check(Enum.TryParse<StatType>(m.Groups[1].Value, out var s) && special.stats!.ContainsKey(s),
                        $"String_Detail_Chart: \"{key}\" names {m.Value}, which the special skill does not carry");
        }
        foreach (var (unit, tier) in CostumeCombineRateChart.Instance.GetAll().Select(r => (r, r.tier)))
        {
            // Combining leads from one tier to the next, so both ends need a costume: a row for
            // tier 3 requires costumes of tiers 3 and 4.
            Check(list.Any(c => c.tier == tier) && list.Any(c => c.tier == tier + 1), $"Costume_Combine_Rate_Chart: tier {tier} combines, but tier {tier} or {tier + 1} has no costume");
            // The rate looked up is the one stored under the row's own tier, and it has to exist
            // as well as lie between 0 and 1.
            Check(unit.countCost > 0 && unit.rates!.TryGetValue(tier, out var stay) && stay is >= 0 and <= 1, $"Costume_Combine_Rate_Chart: tier {tier} needs a positive count and a rate from 0 to 1");
        }
    }

    private void CheckSkills()
    {
        var list = SkillListChart.Instance.GetAll();
        // Needs unique skill ids, since ToDictionary throws on a repeated key.
        var tierOf = list.ToDictionary(s => s.skillId, s => s.tier);
        var actives = ActiveSkillMakingListChart.Instance.GetAll();
        var passives = PassiveSkillMakingListChart.Instance.GetAll();
        var activeLevels = ActiveSkillNormalInfoChart.Instance.GetAll();
        var passiveLevels = PassiveSkillInfoChart.Instance.GetAll();
        foreach (var s in actives.Concat(passives))
        {
            string where = $"skill {s.skillId}";
            // TryGetValue runs first, so a skill missing from the list is reported here without
            // its tier being compared.
            Check(tierOf.TryGetValue(s.skillId, out int tier) && tier == s.tier, $"Skill_List_Chart: {where} is missing or has another tier than its making list");
            foreach (var (material, count) in s.learningMaterials!) Item(material, $"skill making list: {where}'s material");
            Text($"Skill_Label_{s.skillId}", where);
            Text($"Skill_Desc_{s.skillId}_1", where);
            // The second description of a mountable skill needs one placeholder per described
            // stat, so two stats require {0} and {1}; for other skills it is a single {0}.
            Text($"Skill_Desc_{s.skillId}_2", where, s.mountable ? s.statTypesOfDescription!.Count : 1);
        }
        foreach (var s in actives)
        {
            var rows = activeLevels.Where(r => r.skillId == s.skillId).ToList();
            Levels(rows.Select(r => r.level), $"Active_Skill_Normal_Info_Chart: skill {s.skillId}");
            foreach (var r in rows)
                Check(r.skillType != Enums.SkillType.None && r.statTypes!.Count > 0 && r.cooltime > 0,
                    $"Active_Skill_Normal_Info_Chart: skill {s.skillId} level {r.level} needs a caster kind, stat types and a cooldown");
        }
        foreach (var s in passives)
            Levels(passiveLevels.Where(r => r.skillId == s.skillId).Select(r => r.level), $"Passive_Skill_Info_Chart: skill {s.skillId}");
        // Takes the kind from the first level row of each active skill and expects five different
        // kinds over all of them. A skill whose later levels name another kind is not noticed
        // here.
        Check(actives.Select(a => activeLevels.First(r => r.skillId == a.skillId).skillType).Distinct().Count() == 5,
            "Active_Skill_Normal_Info_Chart: not every caster kind has a skill");

        var combine = SkillCombineRateChart.Instance.GetAll();
        // The tier must equal the row's position counted from 1, so the rows have to be complete
        // and in order.
        for (int i = 0; i < combine.Count; i++)
            Check(combine[i].tier == i + 1 && combine[i].countCost > 0, $"Skill_Combine_Rate_Chart: row {i + 1} must be tier {i + 1} with a positive count");
        // Runs one past the number of combine rows, because combining the highest listed tier
        // yields the next one: with four rows, tiers 1 to 5 all need a skill and a label.
        for (int tier = 1; tier <= combine.Count + 1; tier++)
        {
            Check(list.Any(s => s.tier == tier), $"Skill_List_Chart: no skill of tier {tier}, which combining can reach");
            Text($"Tier_{tier}", $"skill tier {tier}");
        }
    }

    private void CheckHelpersAndPotions()
    {
        foreach (var h in HelperListChart.Instance.GetAll())
        {
            Check(HelperAwakeningChart.Instance.Find(h.id).helperId == h.id, $"Helper_Awakening_Chart: no row for helper {h.id}");
            Check(h.awakeMaxLevel >= h.normalMaxLevel && h.normalMaxLevel > 0, $"Helper_List_Chart: helper {h.id} needs level caps with the awakened one not lower");
            Text($"Servant_Label_{h.id}", $"helper {h.id}");
            Text($"Servant_Desc_{h.id}", $"helper {h.id}");
            Text($"Tier_{h.tier}", $"helper {h.id}");
        }
        var settings = PotionSettingChart.Instance.GetAll();
        // Matched to the settings by row position: the first row must offer health potions, the
        // second mana and the third speed. Reordering the chart therefore breaks the rule even if
        // the ids stay the same.
        var order = new[] { StatType.HP, StatType.MP, StatType.Att_Speed };
        Check(settings.Count == 3, $"Potion_Setting_Chart: {settings.Count} settings, expected health, mana and speed");
        for (int i = 0; i < settings.Count; i++)
        {
            var s = settings[i];
            Text($"Potion_Setting_Title_{s.potionSettingId}", $"potion setting {s.potionSettingId}");
            Text($"Potion_Setting_Desc_{s.potionSettingId}", $"potion setting {s.potionSettingId}");
            Text($"Potion_Setting_Label_{s.potionSettingId}", $"potion setting {s.potionSettingId}");
            Check(s.potionIds!.Count > 0, $"Potion_Setting_Chart: setting {s.potionSettingId} offers no potion");
            foreach (int id in s.potionIds!)
            {
                var potion = PotionListChart.Instance.Find(id);
                Check(potion.potionId == id, $"Potion_Setting_Chart: setting {s.potionSettingId} lists potion {id}, which Potion_List_Chart lacks");
                // Rows beyond the third pass here, as the wrong count has already been reported. A
                // potion without a stat list fails, because a null result is not equal to true.
                // The message repeats the bounds test since it is built in either case.
                Check(i >= order.Length || potion.statTypes?.Contains(order[i]) == true,
                    $"Potion_Setting_Chart: setting {i + 1} must hold {(i < order.Length ? order[i] : default)} potions; potion {id} is not one");
                Check(potion.recoveryPercent > 0, $"Potion_List_Chart: potion {id} restores nothing");
                Item(id, $"Potion_List_Chart: potion {id}");
            }
        }
    }

    private void CheckWorld()
    {
        var maps = MapListChart.Instance.GetAll();
        var monsters = MonsterListChart.Instance.GetAll().ToDictionary(m => m.monsterId);
        var weapons = WeaponListChart.Instance.GetAll();
        var skills = SkillListChart.Instance.GetAll();
        Check(MapListChart.Instance.FindAtThemeNoAndStageNo(1, 1).mapId != 0, "Map_List_Chart: no theme 1, stage 1 (where a new game and every death start)");
        Check(maps.Select(m => m.mapId).Distinct().Count() == maps.Count, "Map_List_Chart: a map id is listed twice");
        // The number of themes is taken from the last row, so a later check requires that row to
        // hold the highest number. If it says 3, themes 1 to 3 must each have a stage and a label,
        // and an earlier row with theme 4 is reported.
        int themes = maps.Count == 0 ? 0 : maps[^1].themeNo;
        for (int t = 1; t <= themes; t++)
        {
            Check(maps.Any(m => m.themeNo == t), $"Map_List_Chart: theme {t} has no stage");
            Text($"Thema_Label_{t}", $"theme {t}");
        }
        Check(maps.All(m => m.themeNo <= themes), "Map_List_Chart: the last row must carry the highest theme number");
        var ratingWeights = MapItemRatingDropChart.Instance.GetAll();
        Check(ratingWeights.Sum(r => r.dropRate) > 0, "Map_Item_Rating_Drop_Chart: every weight is 0");
        Fractions(ratingWeights.Select(r => r.dropRate), "Map_Item_Rating_Drop_Chart");
        Check(ratingWeights.Count >= 4, "Map_Item_Rating_Drop_Chart: the map shows four ratings; the chart needs at least four rows");
        foreach (var map in maps)
        {
            string where = $"map {map.mapId}";
            Text($"Thema_{map.themeNo}_Stage_Label_{map.mapId}", where);
            var kinds = MapMonsterListChart.Instance.FindAtMapId(map.mapId).monsterIDs;
            // A map without monsters gives one finding; only a filled list has its ids checked one
            // by one.
            if (kinds is null || kinds.Count == 0) Fail($"Map_Mon_List_Chart: no monsters for {where}");
            else foreach (int id in kinds) Check(monsters.ContainsKey(id), $"Map_Mon_List_Chart: {where} lists monster {id}, which Monster_List_Chart lacks");
            var goods = MapGoodsDropChart.Instance.Find(map.mapId);
            Check(goods.Length > 0 && goods.Sum(g => g.dropRate) > 0, $"Map_Goods_Drop_Chart: {where} drops no goods");
            // The lower bound may be 0 and may equal the upper one, so a fixed amount such as 5 to
            // 5 is valid.
            foreach (var g in goods)
                Check(g.dropRate >= 0 && g.dropMinCount >= 0 && g.dropMinCount <= g.dropMaxCount, $"Map_Goods_Drop_Chart: {where}, {g.itemType}: needs a weight of 0 or more and Drop_Min ≤ Drop_Max");
            // Tier and rating are drawn from separate tables, so each pair with two positive rates
            // can come up and needs a weapon. Two tiers and four ratings make eight pairs. Entries
            // with a rate of 0 cannot be drawn and are left out.
            foreach (var w in MapItemTierDropChart.Instance.Find(map.mapId, Enums.ItemGroupType.Weapon).Where(w => w.dropRate > 0))
                foreach (var r in ratingWeights.Where(r => r.dropRate > 0))
                    Check(weapons.Any(x => x.tier == w.itemTier && x.rating == r.rating), $"Map_Item_Tier_Drop_Chart: {where} drops weapon tier {w.itemTier}, rating {r.rating}, and no weapon has it");
            Fractions(goods.Select(g => g.dropRate), $"Map_Goods_Drop_Chart: {where}");
            Fractions(MapItemTierDropChart.Instance.Find(map.mapId, Enums.ItemGroupType.Weapon).Select(w => w.dropRate), $"Map_Item_Tier_Drop_Chart: {where}, weapons");
            var skillTiers = MapItemTierDropChart.Instance.Find(map.mapId, Enums.ItemGroupType.Skill);
            Fractions(skillTiers.Select(s => s.dropRate), $"Map_Item_Tier_Drop_Chart: {where}, skills");
            Check(skillTiers.Sum(s => s.dropRate) > 0, $"Map_Item_Tier_Drop_Chart: {where} drops no skill tier");
            // Skills are matched by tier alone, with no rating, so one skill of each tier that can
            // drop is enough.
            foreach (var s in skillTiers.Where(s => s.dropRate > 0))
                Check(skills.Any(x => x.tier == s.itemTier), $"Map_Item_Tier_Drop_Chart: {where} drops skill tier {s.itemTier}, and no skill has it");
        }
        foreach (var m in monsters.Values)
        {
            Text($"Monster_Label_{m.monsterId}", $"monster {m.monsterId}");
            Check(m.healthPoint.value > 0 && m.attackSpeed > 0, $"Monster_List_Chart: monster {m.monsterId} needs health and an attack interval above 0");
        }

        var floors = RoyalTombChart.Instance.GetAll();
        for (int i = 0; i < floors.Count; i++)
        {
            var f = floors[i];
            // Floors are identified by position as well as number, so a gap, a repeat or a swapped
            // row is reported at the row where it appears.
            Check(f.floor == i + 1, $"Royal_Tomb_Chart: row {i + 1} is floor {f.floor}; floors must run 1, 2, ... in order");
            // The two lists are read in parallel, the n-th count belonging to the n-th monster, so
            // they must be equally long and not empty.
            Check(f.monsterIds!.Count > 0 && f.monsterIds.Count == f.monsterCounts!.Count, $"Royal_Tomb_Chart: floor {f.floor} needs as many Mon_Count entries as Mon_ID entries");
            foreach (int id in f.monsterIds) Check(monsters.ContainsKey(id), $"Royal_Tomb_Chart: floor {f.floor} lists monster {id}, which Monster_List_Chart lacks");
            Check(f.limitTime > 0, $"Royal_Tomb_Chart: floor {f.floor} has no time limit");
            Item(f.rewardId, $"Royal_Tomb_Chart: floor {f.floor}'s reward");
        }

        var collections = MonsterCollectionListChart.Instance.GetAll();
        Check(collections.Select(c => c.collectionId).Distinct().Count() == collections.Count, "Monster_Collection_List_Chart: a collection id is listed twice");
        // Together with the checks below this makes monsters and collections pair off one to one:
        // no monster has two collections, each collection names a listed monster, and each listed
        // monster has a collection.
        Check(collections.Select(c => c.monsterId).Distinct().Count() == collections.Count, "Monster_Collection_List_Chart: a monster has two collections");
        foreach (var c in collections)
            Check(monsters.ContainsKey(c.monsterId) && c.maxCollectionLevel >= 1, $"Monster_Collection_List_Chart: collection {c.collectionId} needs a listed monster and a level cap of 1 or more");
        foreach (var id in monsters.Keys)
            Check(collections.Any(c => c.monsterId == id), $"Monster_Collection_List_Chart: monster {id} has no collection");
    }

    private void CheckShopAndGachas()
    {
        var helpers = HelperListChart.Instance.GetAll().Select(h => h.id).ToHashSet();
        var products = ShopProductListChart.Instance.GetAll();
        Check(products.Select(p => p.itemId).Distinct().Count() == products.Count, "Shop_Product_List_Chart: two products sell one item id (they would share a purchase limit)");
        foreach (var p in products)
        {
            Item(p.itemId, "Shop_Product_List_Chart");
            Check(p.costId == (int)Enums.ItemType.Coin && p.costCount > 0 && p.itemCount > 0, $"Shop_Product_List_Chart: item {p.itemId} must cost coins and give at least one");
            // Helpers sold in the coin shop take their texts from the Servant keys and other
            // products from the Goods keys, so the product's kind decides which texts must exist.
            string kind = helpers.Contains(p.itemId) ? "Servant" : "Goods";
            Text($"{kind}_Label_{p.itemId}", $"coin shop item {p.itemId}");
            Text($"{kind}_Desc_{p.itemId}", $"coin shop item {p.itemId}");
        }

        // The three charts have different row types, so each row is reduced to its cost item, draw
        // count and price, and a single loop can check them all.
        var offers = new (string Chart, IEnumerable<(int cost, int count, int price)> Rows)[]
        {
            ("Shop_Weapon_Gacha_Chart", ShopWeaponGachaChart.Instance.GetAll().Select(r => (r.costId, r.gachaCount, r.costCount))),
            ("Shop_Costume_Gacha_Chart", ShopCostumeGachaChart.Instance.GetAll().Select(r => (r.costId, r.gachaCount, r.costCount))),
            ("Shop_Skill_Gacha_Chart", ShopSkillGachaChart.Instance.GetAll().Select(r => (r.costId, r.gachaCount, r.costCount))),
        };
        foreach (var (chart, rows) in offers)
        {
            var list = rows.ToList();
            Check(list.Count is 2 or 3, $"{chart}: {list.Count} draw offers, expected 2 or 3");
            foreach (var r in list) Check(r.cost == (int)Enums.ItemType.Gem && r.count > 0 && r.price > 0, $"{chart}: every offer must cost gems and draw at least one");
        }

        var weapons = WeaponListChart.Instance.GetAll();
        // The function passed in answers whether an item of a tier and rating exists, and the last
        // argument is the number of tier rates a level must list. Only the weapon version looks at
        // the rating, and it accepts any rating when none is given.
        GachaLevels("Shop_Weapon_Gacha_Rate_Chart", ShopWeaponGachaRateChart.Instance.GetAll().Select(r => (r.level, r.experiencePoint, r.tierRates!, r.ratingRates)).ToList(), true,
            (tier, rating) => weapons.Any(w => w.tier == tier && (rating is null || w.rating == rating)), 6);
        var costumes = CostumeListChart.Instance.GetAll();
        GachaLevels("Shop_Costume_Gacha_Rate_Chart", ShopCostumeGachaRateChart.Instance.GetAll().Select(r => (r.level, r.experiencePoint, r.tierRates!, r.ratingRates)).ToList(), true,
            (tier, _) => costumes.Any(c => c.tier == tier), 4);
        var skills = SkillListChart.Instance.GetAll();
        // Skill draws pass false for growing experience, so their experience values are not
        // compared between levels.
        GachaLevels("Shop_Skill_Gacha_Rate_Chart", ShopSkillGachaRateChart.Instance.GetAll().Select(r => (r.level, r.experiencePoint, r.tierRates!, r.ratingRates)).ToList(), false,
            (tier, _) => skills.Any(s => s.tier == tier), 5);
    }

    /// <summary>
    /// Checks one draw chart: gapless levels, experience that strictly rises where asked, rates
    /// that sum to 1, and an item behind each result that can be drawn. The charts differ only in
    /// the arguments.
    /// </summary>
    private void GachaLevels(string chart, List<(int level, int exp, IReadOnlyDictionary<int, decimal> tiers, IReadOnlyDictionary<int, decimal>? ratings)> rows,
        bool experienceGrows, Func<int, int?, bool> hasItem, int tierCount)
    {
        Levels(rows.Select(r => r.level), chart);
        // Starts at the second row, as each is compared with the one before; an equal value counts
        // as not growing.
        for (int i = 1; i < rows.Count; i++)
            if (experienceGrows) Check(rows[i].exp > rows[i - 1].exp, $"{chart}: Gacha_EXP of level {rows[i].level} does not grow");
        foreach (var r in rows)
        {
            Check(r.tiers.Count == tierCount, $"{chart}: level {r.level} has {r.tiers.Count} tier rates");
            Rates(r.tiers.Values, $"{chart}: level {r.level}, tier");
            if (r.ratings is not null) Rates(r.ratings.Values, $"{chart}: level {r.level}, rating");
            // Tiers with a rate of 0 still count towards the tier total above, but need no item,
            // since they cannot be drawn.
            foreach (var (tier, rate) in r.tiers.Where(t => t.Value > 0))
            {
                // Without rating rates the tier alone must have an item. With them, each rating
                // with a positive rate is combined with the tier, and every such pair needs one.
                if (r.ratings is null) Check(hasItem(tier, null), $"{chart}: level {r.level} draws tier {tier}, which has no item");
                else foreach (var (rating, _) in r.ratings.Where(x => x.Value > 0))
                    Check(hasItem(tier, rating), $"{chart}: level {r.level} draws tier {tier}, rating {rating}, which has no item");
            }
        }
    }

    private void CheckBadgesAndCollections()
    {
        var making = BadgeMakingChart.Instance.GetAll();
        var levels = BadgeLevelChart.Instance.GetAll();
        Check(levels.Count >= making.Count, "Badge_Level_Chart: fewer rows than Badge_Making_Chart");
        for (int i = 0; i < making.Count; i++)
        {
            int id = making[i].badgeId;
            // The two badge charts are matched by row position. The index test comes first, so a
            // level chart that is too short gives findings and not an index error; extra level
            // rows are allowed.
            Check(i < levels.Count && levels[i].badgeId == id, $"Badge_Level_Chart: row {i + 1} must describe badge {id}, row {i + 1} of Badge_Making_Chart");
            Text($"Mapae_Label_{id}", $"badge {id}");
            Text($"Mapae_Desc_{id}", $"badge {id}");
        }
        foreach (var l in levels)
            Check(l.maxLevel > 1 && l.minUpgradeCoinCost > 0 && l.maxUpgradeCoinCost >= l.minUpgradeCoinCost, $"Badge_Level_Chart: badge {l.badgeId} needs a level cap above 1 and coin costs with a cap not below the base");

        var sets = ItemCollectionListChart.Instance.GetAll();
        for (int i = 0; i < sets.Count; i++)
        {
            var s = sets[i];
            // The first collection must be tier 1, and each later one keeps the tier before it or
            // goes up by exactly one: 1,1,2,3 passes, while 1,3 and 2,2 fail.
            Check(s.tier >= 1 && (i == 0 ? s.tier == 1 : s.tier >= sets[i - 1].tier && s.tier <= sets[i - 1].tier + 1),
                $"Item_Collection_List_Chart: collection {s.collectionId} breaks the ascending tiers from 1");
            Check(s.materials!.Count > 0 && s.statValue > 0, $"Item_Collection_List_Chart: collection {s.collectionId} lists no item or gives nothing");
            foreach (int id in s.materials.Keys) Item(id, $"Item_Collection_List_Chart: collection {s.collectionId}");
        }

        int[] crystals = { (int)Enums.ItemType.Undead, (int)Enums.ItemType.PurityCrystal, (int)Enums.ItemType.CourageCrystal };
        foreach (var r in ItemMakingListChart.Instance.GetAll())
        {
            // Both sides of a recipe must be among the three crystals and must differ, so a recipe
            // cannot turn a crystal into itself.
            Check(crystals.Contains(r.makingItemId) && crystals.Contains(r.materialItemId) && r.makingItemId != r.materialItemId,
                $"Item_Making_List_Chart: recipe {r.itemMakingId} must turn one crystal into another");
            Check(r.makingItemCount > 0 && r.materialItemCount > 0, $"Item_Making_List_Chart: recipe {r.itemMakingId} needs positive counts");
            Text($"Goods_Label_{r.makingItemId}", $"recipe {r.itemMakingId}");
            Text($"Goods_Desc_{r.makingItemId}", $"recipe {r.itemMakingId}");
        }
    }

    private void CheckGoals()
    {
        var missions = MissionListChart.Instance.GetAll();
        Check(missions.Select(m => m.missionId).Distinct().Count() == missions.Count, "Mission_List_Chart: a mission id is listed twice");
        Check(missions.Select(m => m.missionKey).Distinct().Count() == missions.Count, "Mission_List_Chart: a mission key is listed twice");
        // Checked in one direction only: each counted key needs a mission, but a mission with a
        // key outside the list is not reported.
        foreach (var key in MissionKeys) Check(missions.Any(m => m.missionKey == key), $"Mission_List_Chart: the game counts \"{key}\", which no mission has");
        // Missions of type All are left out, so a category that holds nothing else is reported as
        // empty.
        foreach (var category in new[] { Enums.MissionCategoryType.Daily, Enums.MissionCategoryType.Always })
            Check(missions.Any(m => m.categoryType == category && m.type != Enums.MissionType.All), $"Mission_List_Chart: no {category} mission");
        foreach (var m in missions)
        {
            Text($"Mission_Label_{m.missionId}", $"mission {m.missionId}");
            Check(m.count > 0 && m.rewardId == (int)Enums.ItemType.Gem && m.rewardCount > 0, $"Mission_List_Chart: mission {m.missionId} needs a target and a gem reward");
        }

        var days = AttendanceCheckChart.Instance.GetAll();
        Check(days.Count == 7, $"Attendance_Check_Chart: {days.Count} days, expected 7");
        Check(days.Select(d => d.attendanceCheckId).Distinct().Count() == days.Count, "Attendance_Check_Chart: a day id is listed twice");
        foreach (var d in days) { Item(d.rewardId, $"Attendance_Check_Chart: day {d.attendanceCheckId}"); Check(d.rewardCount > 0, $"Attendance_Check_Chart: day {d.attendanceCheckId} pays nothing"); }

        var quests = TutorialChart.Instance.GetAll();
        var costumeIds = CostumeListChart.Instance.GetAll().Select(c => c.costumeId).ToList();
        // A guide key with "{0}" stands for a family and matches if filling in any listed costume
        // id gives the quest's key; other keys must match exactly.
        bool Known(string key) => GuideKeys.Any(g => g.Contains("{0}") ? costumeIds.Any(id => key == string.Format(g, id)) : key == g);
        Check(quests.Select(q => q.tutorialId).Distinct().Count() == quests.Count, "Tutorial_Chart: a quest id is listed twice");
        foreach (var q in quests)
        {
            // The null test comes first, so a quest without a key is reported and not passed on to
            // Known.
            Check(q.tutorialKey is not null && Known(q.tutorialKey), $"Tutorial_Chart: quest {q.tutorialId} counts \"{q.tutorialKey}\", which the game never counts");
            Check(q.count > 0 && q.rewardCount > 0, $"Tutorial_Chart: quest {q.tutorialId} needs a target and a reward");
            Item(q.rewardId, $"Tutorial_Chart: quest {q.tutorialId}");
            Text($"Tutorial_Desc_{q.tutorialId}", $"quest {q.tutorialId}");
        }
        // The reverse of the loop above, so neither side may hold a key that the other lacks. For
        // a key with "{0}", a quest for a single costume is enough.
        foreach (var g in GuideKeys)
            Check(quests.Any(q => g.Contains("{0}") ? costumeIds.Any(id => q.tutorialKey == string.Format(g, id)) : q.tutorialKey == g),
                $"Tutorial_Chart: no guide quest counts \"{g}\"");
        Check(quests.Count > 0 && quests[0].tutorialKey == "Tutorial_Fin", "Tutorial_Chart: the first quest should be the one the battle counts on opening");
    }

    private void CheckTexts()
    {
        // The enum names themselves serve as text keys, so adding a StatType member requires a
        // text of exactly that name in both languages.
        foreach (var name in Enum.GetNames<StatType>()) Text(name, "the stat registry");
        foreach (var (key, placeholders) in FixedTexts) Text(key, "the screens", placeholders);
    }

    /// <summary>A picture or template named by a registry must exist under content/.</summary>
    private void Resource(string? resource, string where)
    {
        // Callers pass the result of a lookup that may be null, so a missing registry entry ends
        // up here as a finding of its own, apart from a file that does not exist.
        if (resource is null) { Fail($"{where}: nothing found"); return; }
        // Resource names carry no extension, so both the picture and the template ending are
        // tried, and either file is enough.
        Check(new[] { ".png", ".json" }.Any(e => File.Exists(Path.Combine(contentRoot, resource + e))), $"{where}: \"{resource}\" is no file under content/");
    }

    private void CheckRegistries()
    {
        var stats = StatCollection.Instance;
        foreach (var type in Enum.GetValues<StatType>())
        {
            var entry = stats.GetAll().FirstOrDefault(e => e.statType == type);
            // The .NET decimal type keeps at most 28 decimal places, hence the upper limit.
            Check(entry.statType == type && entry.decimals is >= 0 and <= 28, $"Stat Collection: no entry for {type}, or decimals outside 0 to 28");
            Resource(stats.FindStatIcon(type)?.Name, $"Stat Collection: icon of {type}");
            string? format = stats.FindStatFormat(type);
            // The format is tried on a sample number, since a malformed one shows itself only by
            // throwing. A stat without a format is accepted.
            if (format is not null) Check(Try(() => 1234.5m.ToString(format, System.Globalization.CultureInfo.InvariantCulture)), $"Stat Collection: format \"{format}\" of {type} is refused");
        }

        var itemRegistry = ItemCollection.Instance;
        // Sorted because a set promises no order; this way the findings come out in the same
        // sequence on each run.
        foreach (int id in items.Order()) Resource(itemRegistry.FindItemIcon(id)?.Name, $"Item Collection: icon of item {id}");
        // The highest tier over weapons, costumes, helpers and skills, because all four share one
        // set of tier colours, which must then cover 1 up to that tier without a gap.
        int maxTier = Math.Max(WeaponListChart.Instance.GetAll().Max(w => w.tier), Math.Max(CostumeListChart.Instance.GetAll().Max(c => c.tier),
            Math.Max(HelperListChart.Instance.GetAll().Max(h => h.tier), SkillListChart.Instance.GetAll().Max(s => s.tier))));
        for (int tier = 1; tier <= maxTier; tier++) Check(Try(() => itemRegistry.FindTierColor(tier)), $"Item Collection: no colour for tier {tier}");
        foreach (int tier in WeaponListChart.Instance.GetAll().Select(w => w.tier).Distinct())
        {
            // If the lookup throws, Try gives false and the outer message is recorded. If it
            // succeeds but the file is missing, Resource records its own finding and Try still
            // gives true, so one fault does not produce two lines.
            Check(Try(() => Resource(itemRegistry.FindWeaponTierIcon(tier).Name, $"Item Collection: weapon tier icon {tier}")), $"Item Collection: no weapon tier icon for tier {tier}");
            Check(Try(() => WeaponCollection.Instance.FindTierLabel(tier)), $"Weapon Collection: no tier label for tier {tier}");
        }
        foreach (int tier in SkillListChart.Instance.GetAll().Select(s => s.tier).Distinct())
        {
            Check(Try(() => Resource(itemRegistry.FindSkillTierIcon(tier).Name, $"Item Collection: skill tier icon {tier}")), $"Item Collection: no skill tier icon for tier {tier}");
            Check(Try(() => SkillCollection.Instance.FindTierLabel(tier)), $"Skill Collection: no tier label for tier {tier}");
        }
        foreach (var w in WeaponListChart.Instance.GetAll()) Resource(WeaponCollection.Instance.FindWeaponIcon(w.weaponId)?.Name, $"Weapon Collection: icon of weapon {w.weaponId}");
        foreach (var c in CostumeListChart.Instance.GetAll())
        {
            Resource(CostumeCollection.Instance.FindCostumeIcon(c.costumeId)?.Name, $"Costume Collection: icon of costume {c.costumeId}");
            Check(Try(() => Resource(CostumeCollection.Instance.FindCostumeTierFrameImage(c.tier).Name, $"Costume Collection: frame of tier {c.tier}")), $"Costume Collection: no frame for tier {c.tier}");
        }
        foreach (var b in BadgeMakingChart.Instance.GetAll()) Resource(BadgeCollection.Instance.FindBadgeIcon(b.badgeId)?.Name, $"Badge Collection: icon of badge {b.badgeId}");
        foreach (var h in HelperListChart.Instance.GetAll()) Resource(HelperCollection.Instance.FindHelper(h.id)?.Resource, $"Helper Collection: template of helper {h.id}");
        foreach (var m in MonsterListChart.Instance.GetAll())
        {
            Resource(MonsterCollection.Instance.FindMonster(m.monsterId)?.Resource, $"Monster Collection: template of monster {m.monsterId}");
            Resource(MonsterCollection.Instance.FindIcon(m.monsterId)?.Name, $"Monster Collection: icon of monster {m.monsterId}");
        }
        foreach (var s in ActiveSkillMakingListChart.Instance.GetAll()) Resource(SkillCollection.Instance.FindBullet(s.skillId)?.Resource, $"Skill Collection: bullet of skill {s.skillId}");
    }

    /// <summary>
    /// Turns any exception into false, so a registry that throws on an unknown tier becomes one
    /// finding and the remaining checks still run. The exception's text is dropped, so the caller's
    /// message has to say what was looked up.
    /// </summary>
    private static bool Try(Action action)
    {
        try { action(); return true; }
        catch (Exception) { return false; }
    }
}
