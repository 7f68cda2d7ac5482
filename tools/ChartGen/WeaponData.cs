/*
 * Builds the weapon list and the weapon level chart in one pass over tiers and ratings, adding
 * each weapon's name to the shared Texts on the way. The list position i ties everything together:
 * it picks the name and drives the growth of the enchant cost and most bonuses. Build is an
 * iterator, so nothing happens until it is enumerated.
 */
namespace Tolvar.Tools.ChartGen;

/// <summary>The 24 weapons: six tiers of four ratings, listed in the order a player climbs them.</summary>
public static class WeaponData
{
    /// <summary>
    /// Indexed by list position, one line per tier with ratings 1 to 4 from left to right. Moving
    /// an entry gives its name to another weapon id.
    /// </summary>
    private static readonly (string Kr, string Us)[] Names =
    {
        ("나무 검", "Wooden Sword"), ("죽도", "Bamboo Sword"), ("무쇠 검", "Iron Sword"), ("환도", "Hwando"),
        ("강철 환도", "Steel Hwando"), ("운검", "Cloud Sword"), ("별운검", "Starcloud Sword"), ("사인검", "Four Tigers Sword"),
        ("청룡도", "Azure Dragon Blade"), ("백호검", "White Tiger Sword"), ("주작검", "Vermilion Bird Sword"), ("현무검", "Black Tortoise Sword"),
        ("월도", "Moon Glaive"), ("협도", "Hyeopdo Glaive"), ("쌍수도", "Twin-Hand Sword"), ("칠성검", "Seven Stars Sword"),
        ("뇌전검", "Thunder Sword"), ("화염검", "Flame Sword"), ("빙결검", "Frost Sword"), ("폭풍검", "Storm Sword"),
        ("천룡검", "Heavenly Dragon Sword"), ("태극검", "Taegeuk Sword"), ("일월검", "Sun and Moon Sword"), ("천하제일검", "Peerless Sword"),
    };

    /// <summary>Copies of a weapon that one tier-up turns into one copy of the next weapon.</summary>
    public const int PromoteCount = 5;

    /// <summary>
    /// Tier 1 ends at level 40 and each tier adds 20, so tier 6 ends at 140.
    /// </summary>
    public static int MaxLevel(int tier) => 40 + 20 * (tier - 1);

    /// <summary>Enchant stones of the first enhancement of the weapon at list position i.</summary>
    public static decimal EnchantMin(int i) => Curve.Grow(3m, 1.3m, i);

    /// <summary>
    /// Written unchanged into each weapon's row; only the starting cost depends on the position.
    /// </summary>
    public const decimal EnchantCorrection = 1.1m;

    public static IEnumerable<Chart> Build(Texts texts)
    {
        var list = new Chart("Weapon_List_Chart", "num", "Weapon_ID", "TEXT", "Tier", "Rating", "Promote_Count", "Inven_Category", "Res_Name");
        var level = new Chart("Weapon_Level_Chart", "num", "Weapon_ID", "Min_Level", "Max_Level", "Enchant_Stone", "Enchant_Stone_Correction",
            "E_STR_Per", "E_INT_Per", "E_Critical_Rate", "E_Critical_Dam_Per", "E_HP_Per", "E_Dodge_Rate", "E_Equip_Drop_Rate",
            "H_STR_Per", "H_INT_Per", "H_Critical_Dam_Per", "H_HP_Per", "H_Coin_Drop_Per", "H_Exp_Drop_Per",
            "E_STR_Per_Correction", "E_INT_Per_Correction", "E_Critical_Rate_Correction", "E_Critical_Dam_Per_Correction",
            "E_HP_Per_Correction", "E_Dodge_Rate_Correction", "E_Equip_Drop_Rate_Correction",
            "H_STR_Per_Correction", "H_INT_Per_Correction", "H_Critical_Dam_Per_Correction", "H_HP_Per_Correction",
            "H_Coin_Drop_Per_Correction", "H_Exp_Drop_Per_Correction");

        for (int tier = 1; tier <= Ids.WeaponTiers; tier++)
        for (int rating = 1; rating <= Ids.WeaponRatings; rating++)
        {
            // Zero-based position: tier 3, rating 2 gives 2 * 4 + 2 - 1 = 9, the White Tiger
            // Sword.
            int i = (tier - 1) * Ids.WeaponRatings + rating - 1;
            int id = Ids.Weapon(tier, rating);
            var (kr, us) = Names[i];
            texts.Add($"Weapon_Label_{id}", kr, us);
            list.Add(id, us, tier, rating, PromoteCount, "Weapon", $"Weapon_{id}");

            // Grows a base value by a factor of 1.2 per list position, using the i of the current
            // weapon.
            decimal g(decimal b) => Curve.Grow(b, 1.2m, i, 1);
            // Cells match the headers by position: 7 E_ values, 6 H_ values, then their 13
            // corrections. Rates grow linearly instead of through g: tier 3, rating 2 has a
            // critical rate of 1.5 + 0.1 = 1.6.
            level.Add(id, 1, MaxLevel(tier), EnchantMin(i), EnchantCorrection,
                g(3m), g(2m), 0.5m * tier + 0.1m * (rating - 1), g(3m), g(3m), 0.2m * tier + 0.05m * (rating - 1), 2m * tier,
                g(0.9m), g(0.6m), g(1m), g(1m), 1m * tier + 0.5m * (rating - 1), 1m * tier + 0.5m * (rating - 1),
                0.5m, 0.5m, 0.3m, 0.5m, 0.5m, 0.3m, 0.4m,
                0.5m, 0.5m, 0.5m, 0.5m, 0.5m, 0.5m);
        }
        yield return list;
        yield return level;
    }
}
