namespace Tolvar.Tools.ChartGen;

/// <summary>Themes and stages, their monsters and drop tables, the Royal Tomb floors and the monster collections.</summary>
public static class WorldData
{
    private static readonly (string Kr, string Us)[] ThemeNames =
    {
        ("마을 외곽", "Village Outskirts"), ("깊은 산골", "Deep Mountains"), ("저승길", "Road to the Underworld"),
    };

    private static readonly (string Kr, string Us)[] StageMonsterNames =
    {
        ("들쥐", "Field Rat"), ("너구리", "Raccoon Dog"), ("멧돼지", "Wild Boar"), ("들개", "Wild Dog"), ("산적", "Bandit"),
        ("늑대", "Wolf"), ("반달곰", "Moon Bear"), ("호랑이", "Tiger"), ("산도깨비", "Mountain Goblin"), ("구미호", "Nine-Tailed Fox"),
        ("처녀귀신", "Maiden Ghost"), ("물귀신", "Water Ghost"), ("저승사자", "Grim Reaper"), ("불가사리", "Bulgasari"), ("이무기", "Imugi"),
    };

    private static readonly (string Kr, string Us)[] BossNames =
    {
        ("무덤 지킴이", "Tomb Keeper"), ("석인상", "Stone Warden"), ("해골 장수", "Skeleton General"), ("원혼 장군", "Wraith General"),
        ("무덤 구렁이", "Tomb Serpent"), ("흑호", "Black Tiger"), ("야차", "Yaksha"), ("두억시니", "Dueoksini"),
        ("망령 왕", "Wraith King"), ("왕릉의 주인", "Lord of the Tomb"),
    };

    // Theme 1 is written out: a new character, with no menu yet to grow stronger, must be able to play stage 1-1 on
    // auto for as long as it likes (the character heals only on level-ups), so its monsters are slow and gentle;
    // each later stage asks more, in growing steps, until 1-5 is a wall that takes a few menus to climb.
    private static readonly (long Hp, decimal Attack, decimal AttackSpeed, long Exp)[] ThemeOne =
    {
        (20, 1m, 3.0m, 5), (32, 2m, 2.5m, 8), (55, 4m, 2.0m, 11), (100, 8m, 2.0m, 17), (197, 13m, 2.0m, 25),
    };

    /// <summary>Stats of the monster of stage index k (0 for 1-1, 14 for 3-5).</summary>
    public static (long Hp, decimal Attack, decimal AttackSpeed, long Exp) StageMonster(int k) =>
        k < ThemeOne.Length ? ThemeOne[k] :
        ((long)Curve.Grow(30m, 1.6m, k), (long)Curve.Grow(3m, 1.45m, k), 2.0m - 0.2m * (k / 5), (long)Curve.Grow(5m, 1.5m, k));

    /// <summary>Stats of a tomb boss: a floor-k boss is as tough as ten monsters of stage index k + 1.</summary>
    public static (long Hp, decimal Attack, decimal AttackSpeed, long Exp) Boss(int floor)
    {
        var m = StageMonster(Math.Min(floor + 1, 14));
        return (m.Hp * 10, m.Attack * 2, 2.5m, m.Exp * 20);
    }

    /// <summary>Which stage's monsters guard a tomb floor beside its boss, and how many.</summary>
    public static (int StageIndex, int Count) TombMinions(int floor) => (Math.Min(floor, 14), 4 + floor);

    public static readonly decimal[] TombLimit = { 60m, 60m, 70m, 70m, 80m, 80m, 90m, 90m, 100m, 120m };

    // Floors can be cleared again and again for the same 10,000 coins, so they pay goods the coin shop also sells
    // (at a better rate) and never gems, which would turn late-game coins into unlimited draws.
    private static readonly (int Item, int Count, string Us)[] TombRewards =
    {
        (Ids.Undead, 30, "Undead Crystal"), (Ids.RedScroll, 3, "Red Scroll"), (Ids.PurityCrystal, 20, "Purity Crystal"),
        (Ids.Blessing, 3, "Blacksmith's Blessing"), (Ids.CourageCrystal, 20, "Courage Crystal"), (Ids.Will, 3, "Blacksmith's Will"),
        (Ids.Enchant, 1000, "Enchant Stone"), (Ids.Scroll, 10, "Scroll"), (Ids.Blessing, 10, "Blacksmith's Blessing"), (Ids.Will, 15, "Blacksmith's Will"),
    };

    /// <summary>Goods of one kill on stage index k: (kind, weight, min, max).</summary>
    public static IEnumerable<(string Goods, int Weight, int Min, int Max)> GoodsDrops(int k)
    {
        int coin = Curve.Count(20m, 1.45m, k);
        int enchant = Curve.Count(1m, 1.4m, k);
        yield return ("Coin", 70, coin, coin * 2);
        yield return ("Enchant", 20, enchant, enchant * 3);
        yield return ("Undead", 5, 1 + k / 3, 2 + k / 2);
        yield return ("Gem", 3, 1, 2 + k / 5);
        yield return ("Scroll", 2, 1, 1 + k / 7);
    }

    /// <summary>Weapon and skill tier weights of a theme (the same for both groups).</summary>
    public static (int Tier, int Weight)[] TierDrops(int theme) => theme switch
    {
        1 => new[] { (1, 90), (2, 10) },
        2 => new[] { (1, 40), (2, 45), (3, 15) },
        _ => new[] { (2, 40), (3, 40), (4, 20) },
    };

    public static readonly (int Rating, int Weight)[] RatingDrops = { (1, 60), (2, 28), (3, 10), (4, 2) };

    // The drop charts hold fractions summing to 1 per map and group (the map shows them as percentages); the weights
    // above are written per hundred, so the battle's weighted draws come out the same.
    private static decimal Fraction(int perHundred) => perHundred / 100m;

    /// <summary>Every monster id with its name, stage monsters first.</summary>
    public static IEnumerable<(int Id, string Kr, string Us)> Monsters =>
        Enumerable.Range(0, 15).Select(k => (Ids.StageMonster(k / 5 + 1, k % 5 + 1), StageMonsterNames[k].Kr, StageMonsterNames[k].Us))
            .Concat(Enumerable.Range(1, Ids.TombFloors).Select(f => (Ids.TombBoss(f), BossNames[f - 1].Kr, BossNames[f - 1].Us)));

    public static IEnumerable<Chart> Build(Texts texts)
    {
        var monsters = new Chart("Monster_List_Chart", "num", "Mon_ID", "TEXT", "Att_Dam", "Att_Spd", "HP", "EXP", "Res_Name");
        var maps = new Chart("Map_List_Chart", "num", "Map_ID", "Theme_No", "Stage_No", "Res_Name", "TEXT");
        var mapMonsters = new Chart("Map_Mon_List_Chart", "num", "Map_ID", "Mon_ID", "Res_Name", "TEXT");
        var goods = new Chart("Map_Goods_Drop_Chart", "num", "Map_ID", "Item_Type", "Drop_Rate", "Drop_Min", "Drop_Max");
        var tiers = new Chart("Map_Item_Tier_Drop_Chart", "num", "Map_ID", "Item_Type", "Item_Tier", "Drop_Rate");

        for (int t = 1; t <= Ids.Themes; t++)
        {
            texts.Add($"Thema_Label_{t}", ThemeNames[t - 1].Kr, ThemeNames[t - 1].Us);
            for (int s = 1; s <= Ids.StagesPerTheme; s++)
            {
                int k = (t - 1) * Ids.StagesPerTheme + s - 1;
                int map = Ids.Map(t, s), monster = Ids.StageMonster(t, s);
                var (kr, us) = StageMonsterNames[k];
                texts.Add($"Thema_{t}_Stage_Label_{map}", $"{ThemeNames[t - 1].Kr} {t}-{s}", $"{ThemeNames[t - 1].Us} {t}-{s}");
                maps.Add(map, t, s, $"Theme_{t}", $"{ThemeNames[t - 1].Us} {t}-{s}");
                mapMonsters.Add(map, monster.ToString(System.Globalization.CultureInfo.InvariantCulture), $"Monster_{monster}", us);
                foreach (var g in GoodsDrops(k)) goods.Add(map, g.Goods, Fraction(g.Weight), g.Min, g.Max);
                foreach (var group in new[] { "Weapon", "Skill" })
                    foreach (var (tier, weight) in TierDrops(t)) tiers.Add(map, group, tier, Fraction(weight));
                var m = StageMonster(k);
                monsters.Add(monster, us, m.Attack, m.AttackSpeed, m.Hp, m.Exp, $"Monster_{monster}");
            }
        }
        for (int f = 1; f <= Ids.TombFloors; f++)
        {
            var b = Boss(f);
            monsters.Add(Ids.TombBoss(f), BossNames[f - 1].Us, b.Attack, b.AttackSpeed, b.Hp, b.Exp, $"Monster_{Ids.TombBoss(f)}");
        }
        foreach (var (id, kr, us) in Monsters) texts.Add($"Monster_Label_{id}", kr, us);

        var ratings = new Chart("Map_Item_Rating_Drop_Chart", "num", "Rating", "Drop_Rate");
        foreach (var (rating, weight) in RatingDrops) ratings.Add(rating, Fraction(weight));

        var tomb = new Chart("Royal_Tomb_Chart", "num", "Royal_Tomb_Floor", "Reward_Item_TEXT", "Reward_Item_ID", "Reward_Item_Count",
            "Mon_ID", "Mon_Count", "Limit_Time");
        for (int f = 1; f <= Ids.TombFloors; f++)
        {
            var (stage, count) = TombMinions(f);
            int minion = Ids.StageMonster(stage / 5 + 1, stage % 5 + 1);
            var r = TombRewards[f - 1];
            tomb.Add(f, r.Us, r.Item, r.Count, new[] { Ids.TombBoss(f), minion }, new[] { 1, count }, TombLimit[f - 1]);
        }

        var collections = new Chart("Monster_Collection_List_Chart", "num", "Monster_Collection_ID", "TEXT", "Monster_ID", "Status_Type",
            "Min_Status", "Increase_Status", "Min_Monster_Count", "Increase_Monster_Count", "Min_Collection_Level", "Max_Collection_Level");
        int collectionId = 1;
        foreach (var (id, _, us) in Monsters)
        {
            bool boss = id >= Ids.TombBoss(1);
            var (stat, min, step) = CollectionStats[(collectionId - 1) % CollectionStats.Length];
            collections.Add(collectionId++, us, id, stat, boss ? min * 2 : min, boss ? step * 2 : step,
                boss ? 5 : 50, boss ? 3 : 25, 0, 10);
        }

        return new[] { monsters, maps, mapMonsters, goods, tiers, ratings, tomb, collections };
    }

    /// <summary>The bonus of each monster collection in turn: stat, value at level 1, added per further level.</summary>
    private static readonly (string Stat, decimal Min, decimal Step)[] CollectionStats =
    {
        ("STR_Per", 2m, 1m), ("HP", 50m, 25m), ("INT_Per", 2m, 1m), ("Coin_Drop_Per", 2m, 1m), ("Critical_Dam_Per", 3m, 1.5m),
        ("Exp_Drop_Per", 2m, 1m), ("MP", 10m, 5m), ("Att_Speed_Per", 1m, 0.5m), ("Skill_CoolDown_Per", 0.5m, 0.25m), ("Equip_Drop_Rate", 2m, 1m),
    };
}
