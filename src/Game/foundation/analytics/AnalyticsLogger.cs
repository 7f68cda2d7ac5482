using Project.Infrastructure.SQLite;

namespace Project.Infrastructure.Analytics;

/// <summary>
/// One send operation per usage event. Each builds its parameters in a fixed key order, starting (except where noted)
/// with the account level "acc_lv" and the best floor "best_floor" read from the save database at the moment of sending.
/// </summary>
public static class AnalyticsLogger
{
    /// <summary>The level of the first account row; 0 without one.</summary>
    public static int GetAccountLevel() =>
        SQLiteService.Connection.ExecuteScalar<int>("SELECT level FROM AccountTable ORDER BY rowid LIMIT 1");

    /// <summary>The highest floor ever challenged, cleared or not; 0 before the first challenge.</summary>
    public static int GetBestContentFloor() =>
        SQLiteService.Connection.ExecuteScalar<int>("SELECT floor FROM ContentTable ORDER BY floor DESC LIMIT 1");

    /// <summary>"log_acc_lvup": only the two values the caller gives; nothing is read.</summary>
    public static void SendAccLvupLog(int accountLevel, int bestContentFloor) =>
        Analytics.SendEvent("log_acc_lvup", [P("acc_lv", accountLevel), P("best_floor", bestContentFloor)]);

    /// <summary>"log_tuto": a guide quest's reward paid; its own key order, best floor before account level.</summary>
    public static void SendTutoLog(int tutorialId, int rewardId, decimal rewardCount, decimal fundsCount) =>
        Analytics.SendEvent("log_tuto",
        [
            P("idx", tutorialId), P("best_floor", GetBestContentFloor()), P("acc_lv", GetAccountLevel()),
            P("reward_type", rewardId), P("reward_quan", rewardCount), P("after_quan", fundsCount),
        ]);

    /// <summary>"log_menu_open": the main menu panel opened.</summary>
    public static void SendMenuOpenLog() => Send("log_menu_open");

    /// <summary>"log_menu_pop": a main menu choice, by its position from 1.</summary>
    public static void SendMenuPopLog(int menuId) => Send("log_menu_pop", P("menu", menuId));

    /// <summary>"log_statues_open": the total-stats popup opened (1 from battle, 2 from stat training).</summary>
    public static void SendStatuesOpenLog(int menuId) => Send("log_statues_open", P("menu", menuId));

    /// <summary>"log_taskbar_open": a quick menu chosen; menus 1, 4 and 5 are not reported.</summary>
    public static void SendTaskbarOpenLog(int menuId)
    {
        if (menuId is 1 or 4 or 5)
            return;
        Send("log_taskbar_open", P("menu", menuId));
    }

    /// <summary>"log_taskbar_browse": the player switched tabs of a tabbed menu.</summary>
    public static void SendTaskbarBrowseLog(int menuId, int tap) =>
        Send("log_taskbar_browse", P("menu", menuId), P("tap", tap));

    /// <summary>"log_map_open": the stage map opened.</summary>
    public static void SendMapOpenLog() => Send("log_map_open");

    /// <summary>"log_map_defeat": the character died on a theme stage.</summary>
    public static void SendMapDefeatLog(int mapId) => Send("log_map_defeat", P("idx", mapId));

    /// <summary>"log_map_enter": a map entered for the first time.</summary>
    public static void SendMapEnter(int mapId) => Send("log_map_enter", P("idx", mapId));

    /// <summary>"log_skill_make": a skill learned.</summary>
    public static void SendSkillMakeLog(int idx, int[] used_goods_idx, decimal[] used_goods_quan, decimal[] after_quan) =>
        Send("log_skill_make", P("idx", idx), P("used_goods_idx", used_goods_idx), P("used_goods_quan", used_goods_quan),
            P("after_quan", after_quan));

    /// <summary>"log_skill_set": a skill mounted for the first time, with its slot from 1.</summary>
    public static void SendSkillSetLog(int skillId, int slotNo) =>
        Send("log_skill_set", P("idx", skillId), P("slot", slotNo));

    /// <summary>"log_skill_up": a skill levelled up.</summary>
    public static void SendSkillUpLog(int skillId, int afterLv, decimal afterQuan) =>
        Send("log_skill_up", P("idx", skillId), P("after_lv", afterLv), P("after_quan", afterQuan));

    /// <summary>"log_skill_comb": skills combined.</summary>
    public static void SendSkillCombLog(int[] get_goods_idx, decimal[] get_goods_quan, int[] used_goods_idx,
        decimal[] used_goods_quan, decimal[] after_get_quan, decimal[] after_used_quan) =>
        SendCombine("log_skill_comb", get_goods_idx, get_goods_quan, used_goods_idx, used_goods_quan, after_get_quan, after_used_quan);

    /// <summary>"log_gacha_skill": a skill gacha draw.</summary>
    public static void SendGachaSkillLog(int[] getGoodsIdx, int[] getGoodsQuan, int usedType, decimal usedQuan, decimal afterQuan) =>
        Send("log_gacha_skill", P("get_goods_idx", getGoodsIdx), P("get_goods_quan", getGoodsQuan), P("used_type", usedType),
            P("used_quan", usedQuan), P("after_quan", afterQuan));

    /// <summary>"log_gacha_weapon": a weapon gacha draw, with the gacha level the draw used.</summary>
    public static void SendGachaWeaponLog(int[] getGoodsIdx, int[] getGoodsQuan, int usedType, decimal usedQuan, decimal afterQuan, int gachaLevel) =>
        SendLevelledGacha("log_gacha_weapon", getGoodsIdx, getGoodsQuan, usedType, usedQuan, afterQuan, gachaLevel);

    /// <summary>"log_gacha_costume": a costume gacha draw, with the gacha level the draw used.</summary>
    public static void SendGachaCostumeLog(int[] getGoodsIdx, int[] getGoodsQuan, int usedType, decimal usedQuan, decimal afterQuan, int gachaLevel) =>
        SendLevelledGacha("log_gacha_costume", getGoodsIdx, getGoodsQuan, usedType, usedQuan, afterQuan, gachaLevel);

    /// <summary>"log_badge_get": a badge made.</summary>
    public static void SendBadgeGetLog(int badgeId) => Send("log_badge_get", P("idx", badgeId));

    /// <summary>"log_badge_lvup": a badge upgrade attempt whose cost was paid.</summary>
    public static void SendBadgeLvupLog(int badgeId, bool result, int beforeLv, int afterLv, decimal usedBless,
        decimal afterBless, decimal usedWill, decimal afterWill) =>
        Send("log_badge_lvup", P("idx", badgeId), P("result", result), P("before_lv", beforeLv), P("after_lv", afterLv),
            P("used_bless", usedBless), P("after_bless", afterBless), P("used_will", usedWill), P("after_will", afterWill));

    /// <summary>"log_weapon_up": a weapon enhanced.</summary>
    public static void SendWeaponUpLog(int weaponId, int afterLv, decimal usedQuan, decimal afterQuan) =>
        Send("log_weapon_up", P("idx", weaponId), P("after_lv", afterLv), P("used_quan", usedQuan), P("after_quan", afterQuan));

    /// <summary>"log_helper_get": a helper bought in the coin shop.</summary>
    public static void SendHelperGetLog(int idx, int used_type, decimal used_quan, decimal after_quan) =>
        Send("log_helper_get", P("idx", idx), P("used_type", used_type), P("used_quan", used_quan), P("after_quan", after_quan));

    /// <summary>"log_helper_skill": a helper stat upgraded, named by its stat type.</summary>
    public static void SendHelperSkillLog(int idx, string skill_idx, int after_lv) =>
        Send("log_helper_skill", P("idx", idx), P("skill_idx", skill_idx), P("after_lv", after_lv));

    /// <summary>"log_helper_awake": a helper awakening attempt.</summary>
    public static void SendHelperAwakeLog(int idx, bool result, int after_lv, int[] used_goods_idx, decimal[] used_goods_quan, decimal[] after_quan) =>
        SendAwake("log_helper_awake", idx, result, after_lv, used_goods_idx, used_goods_quan, after_quan);

    /// <summary>"log_costume_get": a costume obtained for the first time by a combine.</summary>
    public static void SendCostumeGet(int idx) => Send("log_costume_get", P("idx", idx));

    /// <summary>"log_costume_lvup": a costume levelled up.</summary>
    public static void SendCostumeLvupLog(int idx, int after_lv, decimal used_quan, decimal after_quan) =>
        Send("log_costume_lvup", P("idx", idx), P("after_lv", after_lv), P("used_quan", used_quan), P("after_quan", after_quan));

    /// <summary>"log_costume_awake": a costume awakening attempt.</summary>
    public static void SendCostumeAwakeLog(int idx, bool result, int after_lv, int[] used_goods_idx, decimal[] used_goods_quan, decimal[] after_quan) =>
        SendAwake("log_costume_awake", idx, result, after_lv, used_goods_idx, used_goods_quan, after_quan);

    /// <summary>"log_costume_mix": costumes combined.</summary>
    public static void SendCostumeMixLog(int[] get_goods_idx, decimal[] get_goods_quan, int[] used_goods_idx,
        decimal[] used_goods_quan, decimal[] after_get_quan, decimal[] after_used_quan) =>
        SendCombine("log_costume_mix", get_goods_idx, get_goods_quan, used_goods_idx, used_goods_quan, after_get_quan, after_used_quan);

    /// <summary>"log_costume_abil": a costume's options re-rolled.</summary>
    public static void SendCostumeAbilLog(int idx, decimal used_quan, decimal after_quan, string[] before_abil_idx,
        string[] before_abil_val, string[] lock_abil_idx, string[] lock_abil_val, string[] after_abil_idx, string[] after_abil_val) =>
        Send("log_costume_abil", P("idx", idx), P("used_quan", used_quan), P("after_quan", after_quan),
            P("before_abil_idx", before_abil_idx), P("before_abil_val", before_abil_val), P("lock_abil_idx", lock_abil_idx),
            P("lock_abil_val", lock_abil_val), P("after_abil_idx", after_abil_idx), P("after_abil_val", after_abil_val));

    /// <summary>"log_tomb_result": the end of a Royal Tomb floor.</summary>
    public static void SendTombResultLog(int floor, int result, int used_type, decimal used_quan, decimal after_quan, int reward_idx, decimal reward_quan) =>
        Send("log_tomb_result", P("floor", floor), P("result", result), P("used_type", used_type), P("used_quan", used_quan),
            P("after_quan", after_quan), P("reward_idx", reward_idx), P("reward_quan", reward_quan));

    /// <summary>"log_collection": an item collection registered (type 1) or a monster collection upgraded (type 2).</summary>
    public static void SendCollectionLog(int type, int idx, int after_lv) =>
        Send("log_collection", P("type", type), P("idx", idx), P("after_lv", after_lv));

    /// <summary>"log_mission": a mission reward taken (type 1 daily, 2 standing).</summary>
    public static void SendMissionLog(int type, int idx, int count, int reward_idx, decimal reward_quan, decimal after_quan) =>
        Send("log_mission", P("type", type), P("idx", idx), P("count", count), P("reward_idx", reward_idx),
            P("reward_quan", reward_quan), P("after_quan", after_quan));

    /// <summary>"log_item_make": an item crafted.</summary>
    public static void SendItemMakeLog(int idx, int[] used_goods_idx, decimal[] used_goods_quan, decimal[] after_quan) =>
        Send("log_item_make", P("idx", idx), P("used_goods_idx", used_goods_idx), P("used_goods_quan", used_goods_quan),
            P("after_quan", after_quan));

    /// <summary>"log_attend": the daily attendance reward taken.</summary>
    public static void SendAttendLog(int count, int reward_idx, decimal reward_quan, decimal after_quan) =>
        Send("log_attend", P("count", count), P("reward_idx", reward_idx), P("reward_quan", reward_quan), P("after_quan", after_quan));

    /// <summary>"log_shop": a coin-shop purchase.</summary>
    public static void SendShopLog(int idx, int used_type, decimal used_quan, decimal after_quan) =>
        Send("log_shop", P("idx", idx), P("used_type", used_type), P("used_quan", used_quan), P("after_quan", after_quan));

    private static void SendLevelledGacha(string name, int[] getGoodsIdx, int[] getGoodsQuan, int usedType, decimal usedQuan, decimal afterQuan, int gachaLevel) =>
        Send(name, P("get_goods_idx", getGoodsIdx), P("get_goods_quan", getGoodsQuan), P("used_type", usedType),
            P("used_quan", usedQuan), P("after_quan", afterQuan), P("gacha_lv", gachaLevel));

    private static void SendCombine(string name, int[] getIdx, decimal[] getQuan, int[] usedIdx, decimal[] usedQuan,
        decimal[] afterGetQuan, decimal[] afterUsedQuan) =>
        Send(name, P("get_goods_idx", getIdx), P("get_goods_quan", getQuan), P("used_goods_idx", usedIdx),
            P("used_goods_quan", usedQuan), P("after_get_quan", afterGetQuan), P("after_used_quan", afterUsedQuan));

    private static void SendAwake(string name, int idx, bool result, int afterLv, int[] usedIdx, decimal[] usedQuan, decimal[] afterQuan) =>
        Send(name, P("idx", idx), P("result", result), P("after_lv", afterLv), P("used_goods_idx", usedIdx),
            P("used_goods_quan", usedQuan), P("after_quan", afterQuan));

    // The shared progress values lead every event and are read anew each time, account level first.
    private static void Send(string name, params Parameter[] parameters)
    {
        var all = new Parameter[parameters.Length + 2];
        all[0] = P("acc_lv", GetAccountLevel());
        all[1] = P("best_floor", GetBestContentFloor());
        parameters.CopyTo(all, 2);
        Analytics.SendEvent(name, all);
    }

    private static Parameter P(string key, object value) => Analytics.CreateParameter(key, value);
}
