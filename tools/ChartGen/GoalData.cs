/*
 * Holds the goals a player works through and turns them into three charts: missions, attendance
 * rewards and guide quests. Missions carry their own ids, while attendance days and quests are
 * numbered by their place in the array. Build is an iterator that also adds the Korean and English
 * lines for missions and quests to the shared texts, so the texts chart must be made after it has
 * been fully enumerated, as Generator does. Rewards are item ids with counts, and missions pay
 * only gems.
 */
namespace Tolvar.Tools.ChartGen;

/// <summary>Daily and standing missions, the 7-day attendance calendar and the guide quests in play order.</summary>
public static class GoalData
{
    /// <summary>One mission: key counted by the game, category, type, target and gem reward.</summary>
    public sealed record Mission(int Id, string Key, string Category, string Type, int Count, int Gems, string Kr, string Us);

    /// <summary>
    /// Keys are unique within this table, so a second goal of the same kind gets its own key, such
    /// as Monster_Hunt_2 beside Monster_Hunt. Targets are repeated by hand in both languages, so
    /// change Count and the two texts together. Connect_Time counts seconds: 1800 is the 30 minutes
    /// its text names. The daily rows pay 510 gems, plus 300 for Daily_Mission_All.
    /// </summary>
    public static readonly Mission[] Missions =
    {
        new(1001, "Daily_Mission_All", "Daily", "All", 1, 300, "일일 임무 모두 완료", "Complete every daily mission"),
        new(1002, "Connect_Time", "Daily", "Time", 1800, 100, "30분 동안 전투하기", "Battle for 30 minutes"),
        new(1003, "Monster_Hunt", "Daily", "Count", 500, 80, "몬스터 500마리 처치", "Defeat 500 monsters"),
        new(1004, "Stat_Up", "Daily", "Count", 20, 50, "능력치 20회 수련", "Train stats 20 times"),
        new(1005, "Weapon_Up", "Daily", "Count", 10, 50, "무기 10회 강화", "Enhance weapons 10 times"),
        new(1006, "Costume_Stat_Change", "Daily", "Count", 2, 50, "의상 옵션 2회 변경", "Re-roll costume options twice"),
        new(1007, "Weapon_Gacha", "Daily", "Count", 10, 60, "무기 10회 소환", "Summon 10 weapons"),
        new(1008, "Costume_Gacha", "Daily", "Count", 10, 60, "의상 10회 소환", "Summon 10 costumes"),
        new(1009, "Skill_Gacha", "Daily", "Count", 10, 60, "기술 10회 소환", "Summon 10 skills"),
        new(2001, "Monster_Hunt_2", "Always", "Count", 3000, 200, "몬스터 3,000마리 처치", "Defeat 3,000 monsters"),
        new(2002, "Character_Up", "Always", "Count", 10, 150, "레벨업 10회", "Gain 10 levels"),
        new(2003, "Helper_Up", "Always", "Count", 5, 100, "동료 레벨업 5회", "Raise your helper's level 5 times"),
        new(2004, "STR_Up", "Always", "Count", 50, 100, "근력 50회 수련", "Train Strength 50 times"),
        new(2005, "INT_Up", "Always", "Count", 50, 100, "지력 50회 수련", "Train Intellect 50 times"),
        new(2006, "Weapon_Tier_Up", "Always", "Count", 3, 150, "무기 3회 승급", "Promote weapons 3 times"),
        new(2007, "Weapon_Tier_Up_2", "Always", "Count", 10, 300, "무기 10회 승급", "Promote weapons 10 times"),
        new(2008, "Costume_Combine", "Always", "Count", 3, 150, "의상 3회 합성", "Combine costumes 3 times"),
        new(2009, "Skill_Up", "Always", "Count", 5, 150, "기술 숙련도 5회 올리기", "Level up skills 5 times"),
        new(2010, "Skill_Combine", "Always", "Count", 3, 150, "기술 3회 합성", "Combine skills 3 times"),
        new(2011, "Skill_Gacha_First", "Always", "Count", 3, 200, "새로운 기술 3개 얻기", "Obtain 3 new skills"),
        new(2012, "Weapon_Gacha_2", "Always", "Count", 100, 300, "무기 100회 소환", "Summon 100 weapons"),
        new(2013, "Costume_Gacha_2", "Always", "Count", 100, 300, "의상 100회 소환", "Summon 100 costumes"),
        new(2014, "Skill_Gacha_2", "Always", "Count", 100, 300, "기술 100회 소환", "Summon 100 skills"),
    };

    /// <summary>
    /// The place in the array is the day, so day 1 pays 100 gems and day 7 pays 300. The length
    /// alone sets how many days the calendar has.
    /// </summary>
    public static readonly (int Item, int Count)[] Attendance =
    {
        (Ids.Gem, 100), (Ids.Coin, 5000), (Ids.Enchant, 100), (Ids.RedScroll, 3), (Ids.Scroll, 10), (Ids.Blessing, 3), (Ids.Gem, 300),
    };

    /// <summary>One guide quest: key, target, reward, and the line shown on the bar.</summary>
    public sealed record Quest(string Key, int Count, int Item, int Reward, string Kr, string Us);

    /// <summary>
    /// Built into four quest keys, such as Costume_120001_Up. It must stay the id of the Cotton
    /// Robe, which two of those quests name in their texts, and moving that costume within the
    /// costume list would break the match.
    /// </summary>
    private const int StarterCostume = 120001;

    // A re-roll costs five scrolls per option slot and per locked slot, so the quests around the starting costume's
    // options pay in fives.

    public static readonly Quest[] Quests =
    {
        new("Tutorial_Fin", 1, Ids.Enchant, 10, "모험을 시작하세요", "Begin your adventure"),
        new("Auto_Btn", 1, Ids.Coin, 300, "자동 전투를 켜 보세요", "Turn on auto battle"),
        new("Weapon_Up", 1, Ids.Coin, 500, "무기를 강화하세요", "Enhance your weapon"),
        new("Move_Btn", 1, Ids.Coin, 200, "방향 패드로 이동하세요", "Move with the direction pad"),
        new("BasicAtt_Btn", 3, Ids.Coin, 200, "공격 버튼으로 공격하세요", "Attack with the attack button"),
        new("Dash_Btn", 1, Ids.Enchant, 10, "돌진 버튼을 눌러 보세요", "Press the dash button"),
        new("Monster_Hunt", 20, Ids.Enchant, 20, "몬스터를 처치하세요", "Defeat monsters"),
        new("Stat_Up", 5, Ids.Coin, 1000, "능력치를 수련하세요", "Train your stats"),
        new("Helper_Btn", 1, Ids.BasicJeolpyeon, 20, "동료 메뉴를 열어 보세요", "Open the helper menu"),
        new("HP_Potion_E", 1, Ids.BasicSirutteok, 20, "자동 체력 회복에 절편을 설정하세요", "Set a jeolpyeon for health recovery"),
        new("MP_Potion_E", 1, Ids.BoostElixir, 2, "자동 마력 회복에 시루떡을 설정하세요", "Set a sirutteok for mana recovery"),
        new("Speed_Potion_E", 1, Ids.Gem, 50, "가속 비약을 자동으로 마시게 설정하세요", "Set a boost elixir to drink on its own"),
        new("Weapon_Up", 5, Ids.Gem, 50, "무기를 더 강화하세요", "Enhance your weapon further"),
        new("Weapon_Gacha", 1, Ids.Gem, 100, "무기를 소환하세요", "Summon a weapon"),
        new("Weapon_E", 1, Ids.Enchant, 30, "무기를 장착하세요", "Equip a weapon"),
        new("Costume_Gacha", 1, Ids.Scroll, 5, "의상을 소환하세요", "Summon a costume"),
        new($"Costume_{StarterCostume}_Up", 1, Ids.Gem, 50, "무명 도포를 성장시키세요", "Level up the Cotton Robe"),
        new($"Costume_{StarterCostume}_E_Stat_Change", 1, Ids.Scroll, 10, "무명 도포의 옵션을 바꿔 보세요", "Re-roll the Cotton Robe's options"),
        new($"Costume_{StarterCostume}_E_Stat_Lock", 1, Ids.Coin, 1000, "마음에 드는 옵션을 잠그세요", "Lock an option you like"),
        new($"Costume_{StarterCostume}_E_Stat_Unlock", 1, Ids.Gem, 50, "옵션 잠금을 풀어 보세요", "Unlock an option"),
        new("Skill_Gacha", 1, Ids.RedScroll, 2, "기술을 소환하세요", "Summon a skill"),
        new("Skill_Learn", 1, Ids.BasicSirutteok, 20, "기술을 배우세요", "Learn a skill"),
        new("Skill_Slot_E", 1, Ids.Coin, 2000, "기술을 슬롯에 장착하세요", "Put a skill in a slot"),
        new("Map_Move", 1, Ids.Coin, 2000, "지도에서 다음 단계로 이동하세요", "Move to the next stage on the map"),
        new("Monster_Hunt", 200, Ids.Coin, 3000, "몬스터를 더 처치하세요", "Defeat more monsters"),
        new("Collection_Btn", 1, Ids.Undead, 20, "몬스터 도감을 열어 보세요", "Open the monster collection"),
        new("Misson_Btn", 1, Ids.Gem, 50, "임무 메뉴를 열어 보세요", "Open the mission menu"),
        new("Skill_Up", 1, Ids.RedScroll, 2, "기술을 숙련하세요", "Level up a skill"),
        new("Weapon_Tier_Up", 1, Ids.Gem, 100, "무기를 승급하세요", "Promote a weapon"),
        new("Skill_Cp", 1, Ids.Gem, 100, "기술을 합성하세요", "Combine skills"),
        new("Stat_Up", 50, Ids.Coin, 5000, "능력치를 꾸준히 수련하세요", "Keep training your stats"),
        new("Monster_Hunt", 1000, Ids.Gem, 200, "몬스터 1,000마리를 처치하세요", "Defeat 1,000 monsters"),
    };

    /// <summary>
    /// Chart.Add checks only the number of cells, and Generator compares only the header with the
    /// schema. Two swapped cells in a row would pass both, so keep each Add call in the order of
    /// its header.
    /// </summary>
    public static IEnumerable<Chart> Build(Texts texts)
    {
        var missions = new Chart("Mission_List_Chart", "num", "Mission_ID", "Mission_Key", "Mission_Category", "TEXT", "Mission_Type",
            "Mission_Count", "Reward_Item_ID", "Reward_Item_Count");
        foreach (var m in Missions)
        {
            // The label key uses the mission's own id, as in Mission_Label_1001, so missions can
            // be reordered without changing their texts.
            texts.Add($"Mission_Label_{m.Id}", m.Kr, m.Us);
            // The English text sits between category and type here, unlike in the record, where
            // both texts come last. The reward item is the same for every mission; only the gem
            // count comes from the table.
            missions.Add(m.Id, m.Key, m.Category, m.Us, m.Type, m.Count, Ids.Gem, m.Gems);
        }
        yield return missions;

        var attendance = new Chart("Attendance_Check_Chart", "num", "Attendance_Check_ID", "Reward_Item_ID", "Reward_Item_Count");
        // Days count from 1 and the array from 0, hence the - 1. The day follows the running
        // number that Add puts first, so both columns hold the same value.
        for (int day = 1; day <= Attendance.Length; day++) attendance.Add(day, Attendance[day - 1].Item, Attendance[day - 1].Count);
        yield return attendance;

        var quests = new Chart("Tutorial_Chart", "num", "Tutorial_ID", "Tutorial_Key", "TEXT", "Count", "Reward_Item_ID", "Reward_Item_Count");
        // Order matters beyond the numbering, because some rewards supply the next step:
        // Helper_Btn pays the jeolpyeon that HP_Potion_E asks the player to set, which pays the
        // sirutteok for MP_Potion_E, which pays the elixirs for Speed_Potion_E. Moving one of
        // these quests can leave the player without the item it needs.
        for (int i = 0; i < Quests.Length; i++)
        {
            var q = Quests[i];
            // The text key and Tutorial_ID both come from the position, so they stay paired when
            // quests move. The quest key cannot identify a row, since keys repeat: Monster_Hunt
            // appears with targets of 20, 200 and 1000.
            texts.Add($"Tutorial_Desc_{i + 1}", q.Kr, q.Us);
            quests.Add(i + 1, q.Key, q.Us, q.Count, q.Item, q.Reward);
        }
        yield return quests;
    }
}
