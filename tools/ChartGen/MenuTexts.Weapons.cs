/*
 * Supplies the weapon menu's labels through AddAll, sharing one key space with the other menus and
 * the data tables.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddWeapons(Texts texts)
    {
        texts.Add("Menu_Weapons", "무기", "Weapons");
        texts.Add("Menu_Weapon_Enhance", "강화", "Enhance");
        texts.Add("Menu_Weapon_Tier_Up", "승급", "Promote");
        texts.Add("Menu_Weapon_Wear", "장착", "Equip");
        texts.Add("Menu_Weapon_Worn", "장착 중", "Equipped");
        texts.Add("Menu_Weapon_Worn_Stats", "장착 효과", "When Equipped");
        texts.Add("Menu_Weapon_Held_Stats", "보유 효과", "When Owned");
        texts.Add("Menu_Weapon_Tier_Up_Count", "승급 횟수", "Promotions");
        // Not weapon-specific by name, yet defined here: a second Menu_Max elsewhere would throw.
        texts.Add("Menu_Max", "최대", "MAX");
    }
}
