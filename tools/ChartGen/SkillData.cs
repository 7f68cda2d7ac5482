/*
 * Defines the skills and turns them into six charts: making list and level info for the active
 * skills, the same pair for the passive ones, then the list of all skills and the combine rates.
 * An active skill computes its level cells with its own function, while a passive one multiplies a
 * fixed step by the level. Build is an iterator that also adds each skill's texts to the shared
 * Texts, so it must be enumerated fully, and once, before the text chart is made. Skill ids must
 * be unique across both tables, because the text keys are built from them.
 */
namespace Tolvar.Tools.ChartGen;

/// <summary>The 10 skills: six active ones covering all five caster kinds and four passive ones, over five tiers.</summary>
public static class SkillData
{
    /// <summary>An active skill and how its numbers grow per level (L from 1).</summary>
    private sealed record Active(int Id, int Tier, string Kind, string Kr, string Us, string FlavourKr, string FlavourUs,
        string StatNames, string FormatKr, string FormatUs, Func<int, object[]> Level);

    /// <summary>A passive skill: one stat that grows by a fixed step per level.</summary>
    private sealed record Passive(int Id, int Tier, string Stat, decimal PerLevel, string Kr, string Us,
        string FlavourKr, string FlavourUs, string FormatKr, string FormatUs);

    /// <summary>
    /// Sets how many level rows each skill gets and the level at which LevelUpCount drops to 0.
    /// Growth is written as formulas, so raising it extends them without new data.
    /// </summary>
    public const int MaxLevel = 10;

    /// <summary>Copies spent to raise a skill from a level to the next (0 at the top level).</summary>
    public static int LevelUpCount(int level) => level >= MaxLevel ? 0 : level;

    /// <summary>Red scrolls (besides one copy of the skill) that learning a skill of a tier takes.</summary>
    public static int LearnScrolls(int tier) => new[] { 1, 2, 4, 7, 12 }[tier - 1];

    // Level cells in column order from Use_Mp to Hit_Count: mp, copies, cooltime, kind, stat types, amount,
    // range, duration, targets, bullets, bullet range, bullet duration, tick, hits.
    private static readonly Active[] Actives =
    {
        new(160000, 1, "Straight", "일섬", "Flash Slash", "앞으로 날카로운 검기를 날립니다.", "Sends a keen sword wave forward.",
            "Att_Damage_Per,Att_Monster,Hit_Count", "앞쪽의 적 최대 {1}명에게 지력의 {0}% 피해를 {2}회 줍니다.",
            "Deals {0}% of Intellect to up to {1} enemies ahead, {2} times.",
            l => new object[] { 8m, LevelUpCount(l), 6m, "Straight", "INT_Per", 50m + 10m * (l - 1), 4m, 0m, 3, 1, 0m, 0m, 0m, l >= 6 ? 2 : 1 }),
        new(160001, 2, "Round", "회전베기", "Whirlwind", "몸을 돌려 주변을 휩쓸어 벱니다.", "Spins to cut down everything around.",
            "Att_Damage_Per,Bullet_Range,Bullet_Duration", "주변 {1} 거리의 모든 적에게 {2}초 동안 지력의 {0}% 피해를 줍니다.",
            "Deals {0}% of Intellect to every enemy within {1} for {2} seconds.",
            l => new object[] { 12m, LevelUpCount(l), 10m, "Round", "INT_Per", 80m + 15m * (l - 1), 2.5m, 0m, 0, 1, 2.5m, 2m, 0.5m, 1 }),
        new(160002, 3, "Buff", "기합", "Battle Cry", "기합을 넣어 힘과 속도를 끌어올립니다.", "A shout that lifts strength and speed.",
            "Att_Damage_Per,Bullet_Duration", "{1}초 동안 근력 증가와 공격 속도가 {0}% 오릅니다.",
            "Raises Strength Bonus and Attack Speed by {0}% for {1} seconds.",
            l => new object[] { 15m, LevelUpCount(l), 30m, "Buff", "STR_Per,Att_Speed_Per", 20m + 5m * (l - 1), 0m, 0m, 0, 1, 0m, 10m, 0m, 1 }),
        new(160003, 3, "Dash", "돌진베기", "Rushing Slash", "적진을 가르며 돌진합니다.", "Charges straight through the enemy line.",
            "Att_Damage_Per,Hit_Count", "돌진하며 지나는 모든 적에게 지력의 {0}% 피해를 {1}회 줍니다.",
            "Charges, dealing {0}% of Intellect to every enemy in the way, {1} times.",
            l => new object[] { 10m, LevelUpCount(l), 8m, "Dash", "INT_Per", 100m + 20m * (l - 1), 5m, 0m, 0, 1, 0m, 0.3m, 0m, 2 }),
        new(160004, 4, "Random", "낙뢰", "Thunderfall", "하늘에서 벼락을 불러 내립니다.", "Calls lightning down from the sky.",
            "Att_Damage_Per,Skill_Create_Count,Att_Duration", "{2}초 동안 벼락 {1}개가 떨어져 지력의 {0}% 피해를 줍니다.",
            "{1} bolts strike for {2} seconds, each dealing {0}% of Intellect.",
            l => new object[] { 20m, LevelUpCount(l), 15m, "Random", "INT_Per", 60m + 12m * (l - 1), 4m, 3m, 0, 3 + l / 3, 1.5m, 0.5m, 0m, 1 }),
        new(160005, 5, "Round", "용오름", "Dragon Spiral", "용의 기운으로 거센 회오리를 일으킵니다.", "Raises a whirlwind of dragon force.",
            "Att_Damage_Per,Bullet_Range,Bullet_Duration", "주변 {1} 거리의 모든 적에게 {2}초 동안 지력의 {0}% 피해를 줍니다.",
            "Deals {0}% of Intellect to every enemy within {1} for {2} seconds.",
            l => new object[] { 30m, LevelUpCount(l), 25m, "Round", "INT_Per", 200m + 40m * (l - 1), 3.5m, 0m, 0, 1, 3.5m, 3m, 0.5m, 1 }),
    };

    /// <summary>
    /// The value at level L is PerLevel * L, so level 1 already grants one step: 160006 gives 5% at
    /// level 1 and 50% at level 10. Ids continue where the active skills stop.
    /// </summary>
    private static readonly Passive[] Passives =
    {
        new(160006, 1, "STR_Per", 5m, "근력 단련", "Muscle Training", "꾸준한 단련으로 힘을 기릅니다.", "Steady training builds strength.",
            "근력 증가 +{0}%", "Strength Bonus +{0}%"),
        new(160007, 2, "HP_Per", 5m, "강인함", "Toughness", "어떤 공격에도 버티는 몸을 만듭니다.", "A body that withstands any blow.",
            "체력 증가 +{0}%", "Health Bonus +{0}%"),
        new(160008, 4, "Critical_Dam_Per", 10m, "급소 공략", "Vital Strike", "적의 약점을 정확히 노립니다.", "Strikes exactly at the weak spot.",
            "치명타 피해 +{0}%", "Critical Damage +{0}%"),
        new(160009, 5, "Coin_Drop_Per", 5m, "재물운", "Fortune", "복이 들어와 엽전이 더 모입니다.", "Good fortune brings in more coins.",
            "엽전 획득량 +{0}%", "Coin Gain +{0}%"),
    };

    /// <summary>Every skill id with its tier, in id order.</summary>
    public static IEnumerable<(int Id, int Tier)> All =>
        Actives.Select(a => (a.Id, a.Tier)).Concat(Passives.Select(p => (p.Id, p.Tier))).OrderBy(s => s.Id);

    /// <summary>
    /// Highest skill tier. LearnScrolls, the stay rates and the result columns of the combine chart
    /// are each written out for five tiers, so they have to change together with it.
    /// </summary>
    public const int Tiers = 5;

    /// <summary>The active skills with their caster kind; each needs a bullet template.</summary>
    public static IEnumerable<(int Id, string Kind)> ActiveKinds => Actives.Select(a => (a.Id, a.Kind));

    /// <summary>
    /// Texts are added while the active and passive loops run, so stopping the enumeration early
    /// leaves some skills without texts.
    /// </summary>
    public static IEnumerable<Chart> Build(Texts texts)
    {
        // Gives ten column names in pairs, Making_Item_1_ID, Making_Item_1_Count and so on up to
        // 5, shared by the active and passive making lists.
        string[] materials = Enumerable.Range(1, 5).SelectMany(i => new[] { $"Making_Item_{i}_ID", $"Making_Item_{i}_Count" }).ToArray();
        // Fills those five pairs: one copy of the skill itself, then the red scrolls for its tier,
        // then three unused pairs of zeros. A tier 3 skill takes 1 copy and 4 scrolls. A tier
        // outside 1 to 5 would throw in LearnScrolls.
        object[] Materials(int id, int tier) => new object[] { id, 1, Ids.RedScroll, LearnScrolls(tier), 0, 0, 0, 0, 0, 0 };

        var activeList = new Chart("Active_Skill_Making_List_Chart", new[] { "num", "Skill_ID", "Tier", "Name", "Option_Text",
            "Detail_Option_Text", "Detail_Option_Stat_Types" }.Concat(materials).ToArray());
        // The columns from Use_Mp on must keep the order of the 14 cells each Level function
        // returns, since cells are matched by position alone.
        var activeInfo = new Chart("Active_Skill_Normal_Info_Chart", "num", "Skill_ID", "Level", "Use_Mp", "Skill_Level_Up_Count",
            "Skill_CoolTime", "Skill_Att_Type", "Stat_Type", "Att_Damage_Per", "Att_Range", "Att_Duration", "Att_Monster",
            "Skill_Create_Count", "Bullet_Range", "Bullet_Duration", "Bullet_Att_Tick", "Hit_Count");
        foreach (var a in Actives)
        {
            AddTexts(texts, a.Id, a.Kr, a.Us, a.FlavourKr, a.FlavourUs, a.FormatKr, a.FormatUs);
            // Name and text columns hold the English strings; the Korean ones reach only Texts.
            // StatNames lists columns of the info chart in placeholder order: for 160000, {0} is
            // Att_Damage_Per, {1} Att_Monster and {2} Hit_Count. Changing a format's placeholders
            // means changing that list too.
            activeList.Add(new object[] { a.Id, a.Tier, a.Us, a.FlavourUs, a.FormatUs, a.StatNames }.Concat(Materials(a.Id, a.Tier)).ToArray());
            // Levels start at 1 because the formulas use l - 1. At level 6, 160000 deals 50 + 10 *
            // 5 = 100% in 2 hits; 160004 deals 120% with 3 + 6 / 3 = 5 bolts, the integer division
            // adding one every third level.
            for (int l = 1; l <= MaxLevel; l++) activeInfo.Add(new object[] { a.Id, l }.Concat(a.Level(l)).ToArray());
        }
        yield return activeList;
        yield return activeInfo;

        // One column fewer than the active list: there is no Detail_Option_Stat_Types, as a
        // passive skill's text has only {0}.
        var passiveList = new Chart("Passive_Skill_Making_List_Chart", new[] { "num", "Skill_ID", "Tier", "Name", "Option_Text",
            "Detail_Option_Text" }.Concat(materials).ToArray());
        var passiveInfo = new Chart("Passive_Skill_Info_Chart", "num", "Skill_ID", "Level", "Stat_Type", "Stat_Value", "Skill_Level_Up_Count");
        foreach (var p in Passives)
        {
            AddTexts(texts, p.Id, p.Kr, p.Us, p.FlavourKr, p.FlavourUs, p.FormatKr, p.FormatUs);
            passiveList.Add(new object[] { p.Id, p.Tier, p.Us, p.FlavourUs, p.FormatUs }.Concat(Materials(p.Id, p.Tier)).ToArray());
            // For 160008 at level 3 this gives 10 * 3 = 30 and a cost of 3 copies; at level 10 the
            // cost is 0.
            for (int l = 1; l <= MaxLevel; l++) passiveInfo.Add(p.Id, l, p.Stat, p.PerLevel * l, LevelUpCount(l));
        }
        yield return passiveList;
        yield return passiveInfo;

        var list = new Chart("Skill_List_Chart", "num", "Skill_ID", "Tier");
        // All merges both tables and sorts by id, so rows stay in id order even if the tables are
        // rearranged.
        foreach (var (id, tier) in All) list.Add(id, tier);
        yield return list;

        var combine = new Chart("Skill_Combine_Rate_Chart", "num", "Combine_Skill_Tier", "Combine_Skill_Count",
            "Result_Skill_1_Tier_Rate", "Result_Skill_2_Tier_Rate", "Result_Skill_3_Tier_Rate", "Result_Skill_4_Tier_Rate", "Result_Skill_5_Tier_Rate");
        // Chance that combining keeps the tier, indexed by tier - 1. It needs Tiers - 1 entries,
        // or the loop below runs past its end.
        decimal[] stay = { 0.75m, 0.8m, 0.85m, 0.9m };
        // Stops before the top tier, which has no higher tier to move up to and so gets no row.
        for (int tier = 1; tier < Tiers; tier++)
        {
            // A new array starts as zeros, so only staying and moving up one tier have a chance,
            // and the two total 1. Tier 2 gives 0, 0.8, 0.2, 0, 0.
            var rates = new decimal[Tiers];
            rates[tier - 1] = stay[tier - 1];
            rates[tier] = 1m - stay[tier - 1];
            combine.Add(new object[] { tier, 5 }.Concat(rates.Cast<object>()).ToArray());
        }
        yield return combine;
    }

    /// <summary>
    /// Adds three keys per skill: the name, the flavour line under _1 and the effect format under
    /// _2. The format keeps its placeholders unfilled. A repeated skill id fails here, as Texts.Add
    /// refuses a known key.
    /// </summary>
    private static void AddTexts(Texts texts, int id, string kr, string us, string flavourKr, string flavourUs, string formatKr, string formatUs)
    {
        texts.Add($"Skill_Label_{id}", kr, us);
        texts.Add($"Skill_Desc_{id}_1", flavourKr, flavourUs);
        texts.Add($"Skill_Desc_{id}_2", formatKr, formatUs);
    }
}
