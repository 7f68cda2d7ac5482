/*
 * Fills the text table with goods names, tier names and fixed messages, and lists item ids with
 * their groups. Build is an iterator, so its texts.Add calls run only when a caller enumerates the
 * result, and they all finish before its one chart is yielded. ItemIds is the shared id list:
 * Build turns it into chart rows and Manifests.Build turns it into icon paths. An id is a start
 * constant from Ids plus a position, so array order is part of the data.
 */
namespace Tolvar.Tools.ChartGen;

/// <summary>Names of the goods, the item list, tier labels and the fixed texts of the screens.</summary>
public static class GoodsData
{
    /// <summary>
    /// The position sets the id: entry 0 is 10000 (Gem) and entry 16 is 10016 (Scroll). The order
    /// must match the constants and GoodsNames in Ids; a row inserted in the middle would shift the
    /// names of all later goods.
    /// </summary>
    private static readonly (string Kr, string Us, string DescKr, string DescUs)[] Goods =
    {
        ("보석", "Gem", "소환에 쓰는 귀한 보석입니다.", "A precious gem used for summoning."),
        ("엽전", "Coin", "수련과 상점에 쓰는 엽전입니다.", "Coins for training and the shop."),
        ("강화석", "Enchant Stone", "무기를 강화하는 돌입니다.", "A stone that enhances weapons."),
        ("원혼 결정", "Undead Crystal", "원혼이 굳어 생긴 결정입니다. 다른 결정으로 만들 수 있습니다.", "A crystal of restless spirits; it can be crafted into other crystals."),
        ("순수 결정", "Purity Crystal", "동료를 각성시키는 맑은 결정입니다.", "A clear crystal that awakens helpers."),
        ("용기 결정", "Courage Crystal", "동료를 각성시키는 뜨거운 결정입니다.", "A fiery crystal that awakens helpers."),
        ("대장장이의 축복", "Blacksmith's Blessing", "마패 강화에 성공하면 1~3레벨이 오릅니다.", "A successful mapae upgrade gains 1 to 3 levels."),
        ("대장장이의 의지", "Blacksmith's Will", "마패 강화에 실패해도 레벨이 내려가지 않습니다.", "A failed mapae upgrade loses no level."),
        ("붉은 두루마리", "Red Scroll", "새로운 기술을 배울 때 필요합니다.", "Needed to learn a new skill."),
        ("절편", "Jeolpyeon", "체력을 20% 회복합니다.", "Restores 20% of health."),
        ("고급 절편", "Fine Jeolpyeon", "체력을 40% 회복합니다.", "Restores 40% of health."),
        ("특급 절편", "Royal Jeolpyeon", "체력을 70% 회복합니다.", "Restores 70% of health."),
        ("시루떡", "Sirutteok", "마력을 20% 회복합니다.", "Restores 20% of mana."),
        ("고급 시루떡", "Fine Sirutteok", "마력을 40% 회복합니다.", "Restores 40% of mana."),
        ("특급 시루떡", "Royal Sirutteok", "마력을 70% 회복합니다.", "Restores 70% of mana."),
        ("가속 비약", "Boost Elixir", "5분 동안 공격과 이동이 빨라집니다.", "Attack and move faster for 5 minutes."),
        ("두루마리", "Scroll", "의상의 옵션을 다시 뽑을 때 씁니다.", "Used to re-roll costume options."),
    };

    /// <summary>
    /// Manifests.TierLabels repeats the English names in its own array, so renaming or adding a
    /// tier means editing both.
    /// </summary>
    private static readonly (string Kr, string Us)[] TierNames =
    {
        ("일반", "Common"), ("고급", "Uncommon"), ("희귀", "Rare"), ("영웅", "Epic"), ("전설", "Legendary"), ("신화", "Mythic"),
    };

    public static int Tiers => TierNames.Length;

    public static IEnumerable<Chart> Build(Texts texts)
    {
        for (int i = 0; i < Goods.Length; i++)
        {
            texts.Add($"Goods_Label_{Ids.Gem + i}", Goods[i].Kr, Goods[i].Us);
            texts.Add($"Goods_Desc_{Ids.Gem + i}", Goods[i].DescKr, Goods[i].DescUs);
        }
        // Keys count from 1 while the array counts from 0: Tier_1 is Common, Tier_6 is Mythic.
        for (int t = 1; t <= TierNames.Length; t++) texts.Add($"Tier_{t}", TierNames[t - 1].Kr, TierNames[t - 1].Us);

        texts.Add("Character_Die", "쓰러졌습니다. 마을 외곽으로 돌아갑니다.", "You fell. Back to the Village Outskirts.");
        texts.Add("Sweep_Success", "왕릉 {0}층을 정복했습니다!", "Royal Tomb floor {0} cleared!");
        texts.Add("Sweep_Failure", "왕릉 {0}층 도전에 실패했습니다. 입장료를 돌려받습니다.", "Royal Tomb floor {0} failed. Your entry fee is returned.");
        texts.Add("Enough_MP", "마력이 부족합니다.", "Not enough mana.");
        texts.Add("Attack_Target_None", "주변에 대상이 없습니다.", "No target in reach.");
        texts.Add("Info_Awake_S", "각성에 성공했습니다!", "Awakening succeeded!");
        texts.Add("Info_Awake_F", "각성에 실패했습니다.", "Awakening failed.");
        texts.Add("Ingame_Expertise", "숙련도", "Lv.");
        texts.Add("Ingame_Max_Expertise", "최대 숙련도", "Max Lv.");
        // Both languages need the same slots: {0} is the cooldown in seconds, {1} the mana cost.
        texts.Add("Skill_Desc_Detail", "재사용 대기시간 {0}초 · 소모 마력 {1}", "Cooldown {0}s · Mana {1}");

        // Rows pass no value for num; their first value is Item_ID.
        var items = new Chart("Item_List_Chart", "num", "Item_ID", "Item_Group", "Item_TEXT", "Group_TEXT");
        for (int i = 0; i < Goods.Length; i++) items.Add(Ids.Gem + i, "Goods", Goods[i].Us, "Goods");
        // Goods already have rows with their English names, so they are skipped here to avoid
        // duplicates. Other items get group and id as text, such as Weapon_110001.
        foreach (var (id, group) in ItemIds()) if (group != "Goods") items.Add(id, group, $"{group}_{id}", group);
        yield return items;
    }

    /// <summary>Every item id the charts hold, with its group: goods, weapons, costumes, helpers, badges, skills.</summary>
    public static IEnumerable<(int Id, string Group)> ItemIds()
    {
        for (int i = 0; i < Goods.Length; i++) yield return (Ids.Gem + i, "Goods");
        // Tier is the outer loop, so ids rise without gaps from 110001 to 110000 + 5 * 4 + 4 =
        // 110024.
        for (int t = 1; t <= Ids.WeaponTiers; t++)
            for (int r = 1; r <= Ids.WeaponRatings; r++) yield return (Ids.Weapon(t, r), "Weapon");
        for (int i = 0; i < Ids.CostumeCount; i++) yield return (Ids.FirstCostume + i, "Costume");
        for (int i = 0; i < Ids.HelperCount; i++) yield return (Ids.FirstHelper + i, "Helper");
        for (int i = 0; i < Ids.BadgeCount; i++) yield return (Ids.FirstBadge + i, "Badge");
        foreach (var (id, _) in SkillData.All) yield return (id, "Skill");
    }
}
