/*
 * Builds the helper, awakening, potion and potion-setting charts and adds the texts that go with
 * them. Build is an iterator that yields the four charts in that order, and its text calls run
 * between the yields. The setting texts come after the last yield, so a caller must enumerate to
 * the end or they are never added. A helper's position in the array links its id, shop price and
 * awakening rate.
 */
namespace Tolvar.Tools.ChartGen;

/// <summary>The four helpers, their awakening prices, and the seven potions with the three automatic-potion settings.</summary>
public static class HelperData
{
    private sealed record Helper(int Tier, string Kr, string Us, string DescKr, string DescUs, decimal MoveSpeed, decimal TakeRange);

    /// <summary>
    /// Position 0 becomes id 130001 and position 3 becomes 130004. Append new helpers at the end,
    /// and extend ShopPrice, awakeRate and Ids.HelperCount with them.
    /// </summary>
    private static readonly Helper[] Helpers =
    {
        new(1, "방자", "Bangja", "눈치 빠른 몸종. 떨어진 전리품을 부지런히 주워 옵니다.", "A quick-witted servant who gathers the spoils.", 3.5m, 3m),
        new(2, "향단", "Hyangdan", "살림 솜씨가 좋아 엽전을 알뜰히 모읍니다.", "A thrifty maid who gathers every coin.", 4m, 4m),
        new(3, "돌쇠", "Dolsoe", "힘 좋은 머슴. 먼 곳의 전리품까지 챙겨 옵니다.", "A strong farmhand who fetches spoils from afar.", 4.5m, 5m),
        new(4, "삽살개", "Sapsal", "귀신을 쫓는 영리한 삽살개. 누구보다 빠릅니다.", "A clever ghost-chasing dog, faster than anyone.", 5.5m, 6m),
    };

    /// <summary>
    /// Gives 20, 30, 40 and 50 for tiers 1 to 4.
    /// </summary>
    public static int NormalMaxLevel(int tier) => 10 + 10 * tier;
    /// <summary>
    /// Follows the normal cap, so a change there moves this one too: 40, 60, 80 and 100.
    /// </summary>
    public static int AwakeMaxLevel(int tier) => 2 * NormalMaxLevel(tier);

    /// <summary>The price of each helper in the coin shop (the first comes with a new game).</summary>
    public static readonly int[] ShopPrice = { 0, 50000, 400000, 3000000 };

    public static IEnumerable<Chart> Build(Texts texts)
    {
        var list = new Chart("Helper_List_Chart", "num", "Helper_ID", "Basic_Skill_Point", "Tier", "N_Max_Level", "A_Max_Level",
            "N_STR_Per_Min_Value", "N_STR_Per_Max_Value", "A_STR_Per_Max_Vaule", "N_INT_Per_Min_Value", "N_INT_Per_Max_Value",
            "A_INT_Per_Max_Vaule", "N_Coin_Drop_Per_Min_Value", "N_Coin_Drop_Per_Max_Value", "A_Coin_Drop_Per_Max_Value",
            "N_Exp_Drop_Per_Min_Value", "N_Exp_Drop_Per_Max_Value", "A_Exp_Drop_Per_Max_Value", "Buy_Goods_ID", "Buy_Goods_Count",
            "Move_Speed_Label", "Take_Range_Label", "Move_Speed", "Take_Range", "Auto_Take", "Inven_Category", "TEXT", "Res_Name");
        var awakening = new Chart("Helper_Awakening_Chart", "num", "Helper_ID", "Awakening_Item_1_ID", "Awakening_Item_1_Count",
            "Awakening_Item_2_ID", "Awakening_Item_2_Count", "Awakening_Suc_Rate", "Awakening_Fail_Rate");
        // Read by helper position, not by tier; an array shorter than Helpers would throw in the
        // loop below.
        decimal[] awakeRate = { 0.5m, 0.4m, 0.3m, 0.2m };
        for (int i = 0; i < Helpers.Length; i++)
        {
            var h = Helpers[i];
            int id = Ids.FirstHelper + i;
            // These keys start with Servant_, unlike the Helper_ names in the charts: the first is
            // Servant_Label_130001.
            texts.Add($"Servant_Label_{id}", h.Kr, h.Us);
            texts.Add($"Servant_Desc_{id}", h.DescKr, h.DescUs);
            // Each trained stat level adds one point; the normal cap allows N levels, awakening doubles them.
            decimal n = 5 * h.Tier;
            // Values match the headers by position, starting at Helper_ID. The STR, INT, coin and
            // exp groups each take a minimum of 1, a normal maximum of n and an awakened maximum
            // of 2n; for tier 3 that is 1, 15 and 30. Res_Name has the same form as the names in
            // the Helper Collection manifest.
            list.Add(id, 0, h.Tier, NormalMaxLevel(h.Tier), AwakeMaxLevel(h.Tier),
                1m, n, 2 * n, 1m, n, 2 * n, 1m, n, 2 * n, 1m, n, 2 * n,
                Ids.Coin, ShopPrice[i], h.Tier, h.Tier, h.MoveSpeed, h.TakeRange, "Y", "Helper", h.Us, $"Helper_{id}");
            // Prices grow with the square of the tier: tier 1 costs 20 purity and 10 courage
            // crystals, tier 4 costs 320 and 160. The fail rate is derived from the success rate,
            // so the two add up to exactly 1.
            awakening.Add(id, Ids.PurityCrystal, 20 * h.Tier * h.Tier, Ids.CourageCrystal, 10 * h.Tier * h.Tier, awakeRate[i], 1m - awakeRate[i]);
        }
        yield return list;
        yield return awakening;

        var potions = new Chart("Potion_List_Chart", "num", "Item_ID", "Name", "Detail_Option_Text", "Stat_Types", "Recovery_Per", "Duration");
        // The percentage stands both in the text and in Recovery_Per, and again in the GoodsData
        // descriptions; change them together.
        potions.Add(Ids.BasicJeolpyeon, "Basic Jeolpyeon", "Restores 20% of Health.", "HP", 20m, 0m);
        potions.Add(Ids.PremiumJeolpyeon, "Premium Jeolpyeon", "Restores 40% of Health.", "HP", 40m, 0m);
        potions.Add(Ids.DeluxeJeolpyeon, "Deluxe Jeolpyeon", "Restores 70% of Health.", "HP", 70m, 0m);
        potions.Add(Ids.BasicSirutteok, "Basic Sirutteok", "Restores 20% of Mana.", "MP", 20m, 0m);
        potions.Add(Ids.PremiumSirutteok, "Premium Sirutteok", "Restores 40% of Mana.", "MP", 40m, 0m);
        potions.Add(Ids.DeluxeSirutteok, "Deluxe Sirutteok", "Restores 70% of Mana.", "MP", 70m, 0m);
        // One row covers two stats through a comma-separated list. The duration of 300 is the 5
        // minutes of the text in seconds.
        potions.Add(Ids.BoostElixir, "Boost Elixir", "Attacks and moves faster for 5 minutes.", "Att_Speed,Move_Speed", 200m, 300m);
        yield return potions;

        var settings = new Chart("Potion_Setting_Chart", "num", "Potion_Setting_ID", "Name", "Description", "Potion_IDs");
        // The setting id is also the suffix of the Potion_Setting keys below, so setting 1 belongs
        // with Potion_Setting_Title_1.
        settings.Add(1, "Health", "Drinks a rice cake when health runs low.", new[] { Ids.BasicJeolpyeon, Ids.PremiumJeolpyeon, Ids.DeluxeJeolpyeon });
        settings.Add(2, "Mana", "Drinks a rice cake when mana runs low.", new[] { Ids.BasicSirutteok, Ids.PremiumSirutteok, Ids.DeluxeSirutteok });
        settings.Add(3, "Speed", "Keeps a boost elixir running.", new[] { Ids.BoostElixir });
        yield return settings;

        texts.Add("Potion_Setting_Title_1", "체력 회복 설정", "Health Recovery");
        texts.Add("Potion_Setting_Desc_1", "체력이 설정한 비율 아래로 떨어지면 절편을 자동으로 먹습니다.", "Eats a jeolpyeon whenever health falls below the set share.");
        texts.Add("Potion_Setting_Label_1", "체력", "Health");
        texts.Add("Potion_Setting_Title_2", "마력 회복 설정", "Mana Recovery");
        texts.Add("Potion_Setting_Desc_2", "마력이 설정한 비율 아래로 떨어지면 시루떡을 자동으로 먹습니다.", "Eats a sirutteok whenever mana falls below the set share.");
        texts.Add("Potion_Setting_Label_2", "마력", "Mana");
        texts.Add("Potion_Setting_Title_3", "가속 설정", "Speed Boost");
        texts.Add("Potion_Setting_Desc_3", "가속 비약의 효과가 끝나면 바로 다시 마십니다.", "Drinks a new boost elixir as soon as the last one wears off.");
        texts.Add("Potion_Setting_Label_3", "가속", "Speed");
    }
}
