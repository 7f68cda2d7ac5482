/*
 * Turns the hand-written shop and gacha tables into seven charts: the coin shop, one offer chart
 * for each of the three gachas, then the weapon, costume and skill rates. Build is an iterator, so
 * a chart is filled only when the caller asks for it, and the summon texts are added only once the
 * enumeration runs to its end. The caller must therefore finish it before turning the shared Texts
 * into a chart. Rows give no value for the leading num column and must match the remaining headers
 * in order.
 */
namespace Tolvar.Tools.ChartGen;

/// <summary>The coin shop and the three gachas with their draw offers and rate levels.</summary>
public static class ShopData
{
    /// <summary>Coin shop products: item, count per purchase, coin price, purchase limit (0 = none).</summary>
    public static readonly (int Item, int Count, int Price, int Limit)[] Products =
    {
        // The helpers stand near the top, where a player looking for a companion finds them without scrolling.
        (Ids.Enchant, 20, 600, 0),
        (Ids.FirstHelper + 1, 1, HelperData.ShopPrice[1], 1), (Ids.FirstHelper + 2, 1, HelperData.ShopPrice[2], 1),
        (Ids.FirstHelper + 3, 1, HelperData.ShopPrice[3], 1),
        (Ids.BasicJeolpyeon, 10, 300, 0), (Ids.PremiumJeolpyeon, 10, 2000, 0),
        (Ids.DeluxeJeolpyeon, 10, 12000, 0), (Ids.BasicSirutteok, 10, 300, 0), (Ids.PremiumSirutteok, 10, 2000, 0),
        (Ids.DeluxeSirutteok, 10, 12000, 0), (Ids.BoostElixir, 3, 3000, 0), (Ids.Scroll, 1, 1500, 0),
        (Ids.RedScroll, 1, 2500, 0), (Ids.Undead, 10, 4000, 0), (Ids.Blessing, 1, 8000, 0), (Ids.Will, 1, 8000, 0),
    };

    /// <summary>Draw offers of a gacha: items per press and gem price; the first is the one a result does not repeat.</summary>
    public static readonly (int Count, int Gems)[] Offers = { (1, 50), (10, 450), (30, 1250) };

    /// <summary>Weapon gacha levels: experience that ends the level, tier rates (6) and rating rates (4), in 1/10000.</summary>
    private static readonly (int Exp, int[] Tiers, int[] Ratings)[] WeaponLevels =
    {
        (50, new[] { 8500, 1400, 100, 0, 0, 0 }, new[] { 5500, 3000, 1200, 300 }),
        (150, new[] { 7800, 1900, 280, 20, 0, 0 }, new[] { 5300, 3050, 1300, 350 }),
        (400, new[] { 7000, 2400, 520, 80, 0, 0 }, new[] { 5100, 3100, 1400, 400 }),
        (900, new[] { 6200, 2800, 800, 180, 20, 0 }, new[] { 4900, 3150, 1500, 450 }),
        (1800, new[] { 5400, 3100, 1100, 340, 60, 0 }, new[] { 4700, 3200, 1600, 500 }),
        (3500, new[] { 4600, 3300, 1450, 500, 140, 10 }, new[] { 4500, 3250, 1700, 550 }),
        (6500, new[] { 3900, 3400, 1750, 700, 220, 30 }, new[] { 4300, 3300, 1800, 600 }),
        (11000, new[] { 3300, 3400, 2000, 900, 340, 60 }, new[] { 4100, 3350, 1900, 650 }),
        (18000, new[] { 2800, 3300, 2200, 1100, 500, 100 }, new[] { 3900, 3400, 2000, 700 }),
        (30000, new[] { 2400, 3100, 2400, 1300, 650, 150 }, new[] { 3700, 3450, 2100, 750 }),
    };

    /// <summary>
    /// Costume gacha levels: experience, then four tier rates in 1/10000. Each row must total
    /// 10000, as in 8000 + 1800 + 190 + 10, and hold exactly four rates to fill the four tier
    /// columns.
    /// </summary>
    private static readonly (int Exp, int[] Tiers)[] CostumeLevels =
    {
        (50, new[] { 8000, 1800, 190, 10 }), (150, new[] { 7500, 2100, 370, 30 }), (400, new[] { 7000, 2400, 540, 60 }),
        (1000, new[] { 6500, 2700, 700, 100 }), (2500, new[] { 6000, 3000, 850, 150 }),
    };

    // The skill gacha's level rows carry no experience, so its level never moves; one row says so honestly.
    private static readonly int[] SkillTiers = { 6000, 2700, 1000, 270, 30 };

    /// <summary>
    /// Counts the weapon gacha's levels only (10); the costume table has 5 and the skill gacha a
    /// single row.
    /// </summary>
    public static int LevelCount => WeaponLevels.Length;

    /// <summary>
    /// Adds to texts as a side effect of being enumerated; enumerating the result twice would add
    /// the same keys again and throw.
    /// </summary>
    public static IEnumerable<Chart> Build(Texts texts)
    {
        var shop = new Chart("Shop_Product_List_Chart", "num", "Item_ID", "Item_Count", "Name", "Desc", "Cost_ID", "Cost_Count", "Limit_Purchase_Count");
        foreach (var p in Products)
        {
            // Helper ids form a half-open range from FirstHelper, with FirstHelper + HelperCount
            // already outside it. The kind picks the prefix of the label and description keys;
            // those keys are only referred to here, not added.
            var kind = p.Item >= Ids.FirstHelper && p.Item < Ids.FirstHelper + Ids.HelperCount ? "Servant" : "Goods";
            shop.Add(p.Item, p.Count, $"{kind}_Label_{p.Item}", $"{kind}_Desc_{p.Item}", Ids.Coin, p.Price, p.Limit);
        }
        yield return shop;

        // The name goes into both the chart name and its id column, so renaming an entry renames
        // the chart. All three gachas share Offers, giving three rows each.
        foreach (var (name, id) in new[] { ("Weapon", Ids.WeaponGacha), ("Costume", Ids.CostumeGacha), ("Skill", Ids.SkillGacha) })
        {
            var offers = new Chart($"Shop_{name}_Gacha_Chart", "num", $"Shop_{name}_Gacha_ID", "Gacha_Count", "Goods_ID", "Goods_Count");
            foreach (var (count, gems) in Offers) offers.Add(id, count, Ids.Gem, gems);
            yield return offers;
        }

        var weapon = new Chart("Shop_Weapon_Gacha_Rate_Chart", "num", "Shop_Weapon_Gacha_ID", "Gacha_Level", "Gacha_EXP",
            "Tier_1_Rate", "Tier_2_Rate", "Tier_3_Rate", "Tier_4_Rate", "Tier_5_Rate", "Tier_6_Rate",
            "Rating_1_Rate", "Rating_2_Rate", "Rating_3_Rate", "Rating_4_Rate", "Gacha_Reward_ID", "Gacha_Reward_Count");
        for (int i = 0; i < WeaponLevels.Length; i++)
        {
            var l = WeaponLevels[i];
            // Cast boxes the rates so that they can follow the ids in one object row: 3 leading
            // cells, 6 tiers, 4 ratings and 2 zeros for the reward make 15, one for each column
            // after num.
            weapon.Add(new object[] { Ids.WeaponGacha, i + 1, l.Exp }.Concat(Curve.Rates(l.Tiers).Cast<object>())
                .Concat(Curve.Rates(l.Ratings).Cast<object>()).Append(0).Append(0).ToArray());
        }
        yield return weapon;

        var costume = new Chart("Shop_Costume_Gacha_Rate_Chart", "num", "Shop_Costume_Gacha_ID", "Gacha_Level", "Gacha_EXP", "Bonus_Gacha_Count",
            "Tier_1_Rate", "Tier_2_Rate", "Tier_3_Rate", "Tier_4_Rate", "Gacha_Reward_ID", "Gacha_Reward_Count");
        for (int i = 0; i < CostumeLevels.Length; i++)
        {
            var l = CostumeLevels[i];
            // The fourth cell is Bonus_Gacha_Count, a column the weapon chart lacks, and is 0 at
            // each level.
            costume.Add(new object[] { Ids.CostumeGacha, i + 1, l.Exp, 0 }.Concat(Curve.Rates(l.Tiers).Cast<object>()).Append(0).Append(0).ToArray());
        }
        yield return costume;

        var skill = new Chart("Shop_Skill_Gacha_Rate_Chart", "num", "Shop_Skill_Gacha_ID", "Gacha_Level",
            "Tier_1_Rate", "Tier_2_Rate", "Tier_3_Rate", "Tier_4_Rate", "Tier_5_Rate");
        skill.Add(new object[] { Ids.SkillGacha, 1 }.Concat(Curve.Rates(SkillTiers).Cast<object>()).ToArray());
        yield return skill;

        // Reached only after the caller has moved past the last chart. The {0} stays literal, as
        // these are not interpolated strings.
        texts.Add("Ingame_Summon_Lv_Fan", "소환 레벨 {0}", "Summon Lv.{0}");
        texts.Add("Ingame_Summon_Times", "{0}회 소환", "Summon x{0}");
    }
}
