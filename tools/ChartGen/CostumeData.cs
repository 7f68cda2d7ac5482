/*
 * Builds the costume charts from a short list of costumes and a few per-tier scales. A costume's
 * place in the list gives its id, its special skill id and its share of the hold stats, while its
 * tier sets its level cap and option slots. Build is an iterator that adds labels and descriptions
 * to the shared texts as it runs, so the texts are complete only once the caller has enumerated
 * it. Option, awakening and combining charts depend on tier alone.
 */
namespace Tolvar.Tools.ChartGen;

/// <summary>The 12 costumes over four tiers: hold stats per level, random option pools, awakenings and combining.</summary>
public static class CostumeData
{
    /// <summary>
    /// Each Special stat must be listed in SpecialStats, or its bonus is silently missing from the
    /// chart, and in Stats.All, or Describe throws.
    /// </summary>
    private sealed record Costume(int Tier, string Kr, string Us, (string Stat, decimal Value)[] Special);

    /// <summary>
    /// Add new costumes at the end: ids come from the position, while collection sets and guide
    /// quests write costume ids as plain numbers that would not follow a reorder.
    /// </summary>
    private static readonly Costume[] Costumes =
    {
        new(1, "무명 도포", "Cotton Robe", new[] { ("Move_Speed_Per", 10m), ("Coin_Drop_Per", 5m) }),
        new(1, "포졸 복장", "Constable's Garb", new[] { ("Att_Speed_Per", 10m), ("Exp_Drop_Per", 5m) }),
        new(1, "선비 도포", "Scholar's Robe", new[] { ("Skill_Dam_Per", 10m), ("Skill_CoolDown_Per", 5m) }),
        new(1, "사냥꾼 복장", "Hunter's Garb", new[] { ("Basic_Att_Range", 0.2m), ("Basic_Att_Dam_Per", 10m) }),
        new(2, "무관 철릭", "Officer's Cheollik", new[] { ("Basic_Att_Mon_Count", 1m), ("Basic_Att_Dam_Per", 15m) }),
        new(2, "별감 복장", "Royal Guard Garb", new[] { ("Reduce_Dam_Taken_Per", 10m), ("Move_Speed_Per", 15m) }),
        new(2, "도사 도포", "Taoist Robe", new[] { ("Skill_Dam_Per", 25m), ("Skill_CoolDown_Per", 10m) }),
        new(3, "암행어사 복장", "Secret Inspector's Garb", new[] { ("Basic_Att_Mon_Count", 1m), ("Att_Speed_Per", 20m), ("Coin_Drop_Per", 20m) }),
        new(3, "호위무사 갑옷", "Bodyguard Armor", new[] { ("Reduce_Dam_Taken_Per", 15m), ("Basic_Att_Dam_Per", 30m) }),
        new(3, "무녀 한복", "Shaman's Hanbok", new[] { ("Skill_Dam_Per", 40m), ("Exp_Drop_Per", 20m) }),
        new(4, "도깨비 왕 의복", "Goblin King's Attire", new[] { ("Basic_Att_Mon_Count", 2m), ("Basic_Att_Range", 0.4m), ("Basic_Att_Dam_Per", 50m) }),
        new(4, "곤룡포", "Dragon Robe", new[] { ("Skill_Dam_Per", 60m), ("Skill_CoolDown_Per", 15m), ("Reduce_Dam_Taken_Per", 20m) }),
    };

    /// <summary>The fourteen stat columns of a special skill, in column order.</summary>
    private static readonly string[] SpecialStats =
    {
        "Basic_Att_Mon_Count", "Move_Speed_Per", "Att_Speed_Per", "Basic_Att_Range", "Skill_Dam_Per", "Coin_Drop_Per",
        "Exp_Drop_Per", "Reduce_Dam_Taken_Per", "Skill_CoolDown_Per", "Double_Att_Rate", "Basic_Att_Dam_Per",
        "Dragon_Force_Att_Mon_Count", "Dragon_Force_Att_CoolTime", "Dragon_Force_Att_Dam",
    };

    /// <summary>Option stats every tier can roll, with their range at tier 1; higher tiers double the range per tier.</summary>
    private static readonly (string Stat, decimal Min, decimal Max, string Kr, string Us)[] Options =
    {
        ("STR_Per", 1m, 5m, "근력 증가", "Strength Bonus"), ("INT_Per", 1m, 5m, "지력 증가", "Intellect Bonus"),
        ("Critical_Rate", 0.2m, 1m, "치명타 확률", "Critical Chance"), ("Critical_Dam_Per", 2m, 10m, "치명타 피해", "Critical Damage"),
        ("Att_Speed_Per", 1m, 5m, "공격 속도", "Attack Speed"), ("Move_Speed_Per", 1m, 5m, "이동 속도 증가", "Move Speed Bonus"),
        ("Reduce_Dam_Taken_Per", 0.5m, 2.5m, "받는 피해 감소", "Damage Reduction"), ("Coin_Drop_Per", 1m, 5m, "엽전 획득량", "Coin Gain"),
        ("Exp_Drop_Per", 1m, 5m, "경험치 획득량", "Experience Gain"),
    };

    /// <summary>
    /// Raising this also needs new entries in HoldFactor, awakeRates and stay, and another result
    /// column in the combine chart.
    /// </summary>
    public const int Tiers = 4;
    /// <summary>
    /// Indexed by tier - 1; each tier doubles the hold stats of the one below.
    /// </summary>
    private static readonly decimal[] HoldFactor = { 1m, 2m, 4m, 8m };

    /// <summary>
    /// Tier 1 stops at level 10 and tier 4 at level 25.
    /// </summary>
    public static int MaxLevel(int tier) => 5 + 5 * tier;

    /// <summary>Copies spent to raise a costume from a level to the next (0 at the top level).</summary>
    public static int LevelUpCount(int level, int maxLevel) => level >= maxLevel ? 0 : (level + 1) / 2;

    /// <summary>
    /// Takes the zero-based place in Costumes.
    /// </summary>
    public static int Id(int index) => Ids.FirstCostume + index;

    /// <summary>Tier of each costume in list order.</summary>
    public static int[] TierOf => Costumes.Select(c => c.Tier).ToArray();

    public static IEnumerable<Chart> Build(Texts texts)
    {
        var list = new Chart("Costume_List_Chart", "num", "Costume_ID", "Tier", "Option_Slot", "Promote_Count", "TEXT", "Res_Name");
        var level = new Chart("Costume_Level_Chart", "num", "Costume_ID", "Level", "H_STR_Per", "H_INT_Per", "H_Att_Speed_Per",
            "H_Critical_Dam_Per", "H_Hp_Per", "H_Dogde_Rate", "H_Exp_Drop_Per", "H_Coin_Drop_Per", "Costume_Level_Up_Count");
        // The header follows SpecialStats except for two extra flag columns, Double_Att before
        // index 9 and Dragon_Force_Att before index 11. The row built below must split the values
        // at the same places.
        var special = new Chart("Costume_Special_Skill_Chart", new[] { "num", "Costume_ID", "Costume_Special_Skill_ID", "TEXT" }
            .Concat(SpecialStats.Take(9)).Append("Double_Att").Append("Double_Att_Rate").Append("Basic_Att_Dam_Per")
            .Append("Dragon_Force_Att").Concat(SpecialStats.Skip(11)).ToArray());

        for (int i = 0; i < Costumes.Length; i++)
        {
            var c = Costumes[i];
            int id = Id(i);
            // Counts earlier costumes of the same tier, so the first of a tier gets 0.
            int inTier = Costumes.Take(i).Count(x => x.Tier == c.Tier);
            texts.Add($"Costume_Label_{id}", c.Kr, c.Us);
            list.Add(id, c.Tier, c.Tier, 5, c.Us, $"Costume_{id}");

            // Each later costume of a tier adds 10% of the tier's factor. The second of tier 3
            // gets 4 × 1.1 = 4.4, so its H_STR_Per at level 10 is 4.4 × 1.5 × 10 = 66.
            decimal f = HoldFactor[c.Tier - 1] * (1m + 0.1m * inTier);
            int max = MaxLevel(c.Tier);
            // Hold stats grow linearly with level. The copy cost rises by one every second level
            // and is 0 on the last row: a tier 1 costume needs 1+1+2+2+3+3+4+4+5 = 25 copies to
            // reach level 10.
            for (int l = 1; l <= max; l++)
                level.Add(id, l, f * 1.5m * l, f * 1m * l, f * 0.5m * l, f * 1.5m * l, f * 1.5m * l, f * 0.02m * l, f * 0.5m * l, f * 0.5m * l, LevelUpCount(l, max));

            int specialId = i + 1;
            // A stat the costume lacks yields the default tuple, whose Value is 0, so every column
            // gets a number.
            var values = SpecialStats.Select(s => c.Special.FirstOrDefault(p => p.Stat == s).Value).ToArray();
            // Both flags are a fixed N, which agrees with the list: no costume there has a
            // Double_Att_Rate or Dragon_Force bonus. The object array is spread into separate
            // cells by Add.
            special.Add(new object[] { id, specialId, c.Us }.Concat(values.Take(9).Cast<object>())
                .Append("N").Append(values[9]).Append(values[10]).Append("N").Concat(values.Skip(11).Cast<object>()).ToArray());
            texts.Add($"Costume_Desc_{id}_{specialId}", Describe(c.Special, kr: true), Describe(c.Special, kr: false));
        }
        yield return list;
        yield return level;
        yield return special;

        var options = new Chart("Costume_Option_List_Chart", "num", "TEXT", "Tier", "Stat_Type", "Stat_Min_Value", "Stat_Max_Value", "Option_Rate");
        for (int tier = 1; tier <= Tiers; tier++)
        {
            // Doubles per tier (1, 2, 4, 8), so Critical_Rate rolls 0.2 to 1 at tier 1 and 1.6 to
            // 8 at tier 4.
            decimal scale = 1 << (tier - 1);
            foreach (var o in Options) options.Add(o.Us, tier, o.Stat, o.Min * scale, o.Max * scale, 1m);
        }
        yield return options;

        var awakening = new Chart("Costume_Awakening_Rate_Chart", "num", "Tier", "Succes_Rate", "Fail_Rate");
        decimal[] awakeRates = { 0.6m, 0.45m, 0.3m, 0.2m };
        // Failure is the exact decimal remainder, such as 0.55 for 0.45, so each pair sums to 1.
        for (int tier = 1; tier <= Tiers; tier++) awakening.Add(tier, awakeRates[tier - 1], 1m - awakeRates[tier - 1]);
        yield return awakening;

        var combine = new Chart("Costume_Combine_Rate_Chart", "num", "Combine_Costume_Tier", "Combine_Costume_Count",
            "Result_Costume_1_Tier_Rate", "Result_Costume_2_Tier_Rate", "Result_Costume_3_Tier_Rate", "Result_Costume_4_Tier_Rate");
        decimal[] stay = { 0.7m, 0.75m, 0.8m };
        // Stops below the top tier, because each row needs a next tier to promote into. Tier 2
        // gives 0, 0.75, 0.25, 0.
        for (int tier = 1; tier < Tiers; tier++)
        {
            var rates = new decimal[Tiers];
            rates[tier - 1] = stay[tier - 1];
            rates[tier] = 1m - stay[tier - 1];
            combine.Add(tier, 4, rates[0], rates[1], rates[2], rates[3]);
        }
        yield return combine;
    }

    /// <summary>The awakening text: one line per bonus, with the stat's name and a placeholder its value fills.</summary>
    private static string Describe((string Stat, decimal Value)[] bonuses, bool kr) =>
        string.Join(kr ? ", " : ", ", bonuses.Select(b =>
        {
            // First throws on an unknown stat, which stops the generation. The tripled braces
            // below print the stat key inside literal braces, as in +{Move_Speed_Per}, followed by
            // the unit.
            var info = Stats.All.First(s => s.Type == b.Stat);
            return $"{(kr ? info.Kr : info.Us)} +{{{b.Stat}}}{info.Unit}";
        }));
}
