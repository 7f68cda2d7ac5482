namespace Project;

/// <summary>Scopes the enumerations that every part of the game shares; chart cells and save rows name members exactly.</summary>
public static class Enums
{
    /// <summary>The 30 stat types; percent and rate stats hold percent numbers (5 means 5 %).</summary>
    public enum StatType
    {
        /// <summary>Strength.</summary>
        STR = 0,
        /// <summary>Strength percent.</summary>
        STR_Per = 1,
        /// <summary>Intelligence.</summary>
        INT = 2,
        /// <summary>Intelligence percent.</summary>
        INT_Per = 3,
        /// <summary>Health points.</summary>
        HP = 4,
        /// <summary>Health points percent.</summary>
        HP_Per = 5,
        /// <summary>Magic points.</summary>
        MP = 6,
        /// <summary>Magic points percent.</summary>
        MP_Per = 7,
        /// <summary>Critical damage percent.</summary>
        Critical_Dam_Per = 8,
        /// <summary>Critical rate.</summary>
        Critical_Rate = 9,
        /// <summary>Dodge rate.</summary>
        Dodge_Rate = 10,
        /// <summary>Experience drop percent.</summary>
        Exp_Drop_Per = 11,
        /// <summary>Coin drop percent.</summary>
        Coin_Drop_Per = 12,
        /// <summary>Equipment drop rate.</summary>
        Equip_Drop_Rate = 13,
        /// <summary>Attack speed.</summary>
        Att_Speed = 14,
        /// <summary>Attack speed percent.</summary>
        Att_Speed_Per = 15,
        /// <summary>Move speed.</summary>
        Move_Speed = 16,
        /// <summary>Move speed percent.</summary>
        Move_Speed_Per = 17,
        /// <summary>Basic attack range.</summary>
        Basic_Att_Range = 18,
        /// <summary>Basic attack damage percent.</summary>
        Basic_Att_Dam_Per = 19,
        /// <summary>Number of monsters a basic attack hits.</summary>
        Basic_Att_Mon_Count = 20,
        /// <summary>Skill cool-down percent.</summary>
        Skill_CoolDown_Per = 21,
        /// <summary>Skill damage percent.</summary>
        Skill_Dam_Per = 22,
        /// <summary>Skill drop rate.</summary>
        Skill_Drop_Rate = 23,
        /// <summary>Damage-taken reduction percent.</summary>
        Reduce_Dam_Taken_Per = 24,
        /// <summary>Double attack rate.</summary>
        Double_Att_Rate = 25,
        /// <summary>Number of monsters the dragon force attack hits.</summary>
        Dragon_Force_Att_Mon_Count = 26,
        /// <summary>Dragon force attack cool time.</summary>
        Dragon_Force_Att_CoolTime = 27,
        /// <summary>Dragon force attack damage.</summary>
        Dragon_Force_Att_Dam = 28,
        /// <summary>Dash cool time.</summary>
        Dash_CoolTime = 29,
    }

    /// <summary>The group of a drop or a reward.</summary>
    public enum ItemGroupType
    {
        /// <summary>No group.</summary>
        None = 0,
        /// <summary>Goods (coins, gems and the other typed goods).</summary>
        Goods = 1,
        /// <summary>A weapon.</summary>
        Weapon = 2,
        /// <summary>A skill.</summary>
        Skill = 3,
    }

    /// <summary>The item ids of the goods; weapons, skills and other items take their ids from their charts.</summary>
    public enum ItemType
    {
        /// <summary>No item.</summary>
        None = 0,
        /// <summary>Gems.</summary>
        Gem = 10000,
        /// <summary>Coins.</summary>
        Coin = 10001,
        /// <summary>Enchant stones, spent on weapon enhancing.</summary>
        Enchant = 10002,
        /// <summary>Undead.</summary>
        Undead = 10003,
        /// <summary>Purity crystals.</summary>
        PurityCrystal = 10004,
        /// <summary>Courage crystals.</summary>
        CourageCrystal = 10005,
        /// <summary>Blacksmith's blessing.</summary>
        Blacksmith_Blessing = 10006,
        /// <summary>Blacksmith's will.</summary>
        Blacksmith_Will = 10007,
        /// <summary>Red scroll.</summary>
        Red_Scroll = 10008,
        /// <summary>Basic jeolpyeon.</summary>
        Basic_Jeolpyeon = 10009,
        /// <summary>Premium jeolpyeon.</summary>
        Premium_Jeolpyeon = 10010,
        /// <summary>Deluxe jeolpyeon.</summary>
        Deluxe_Jeolpyeon = 10011,
        /// <summary>Basic sirutteok.</summary>
        Basic_Sirutteok = 10012,
        /// <summary>Premium sirutteok.</summary>
        Premium_Sirutteok = 10013,
        /// <summary>Deluxe sirutteok.</summary>
        Deluxe_Sirutteok = 10014,
        /// <summary>Boost elixir.</summary>
        Boost_Elixir = 10015,
        /// <summary>Scroll.</summary>
        Scroll = 10016,
    }

    /// <summary>How an active skill is cast.</summary>
    public enum SkillType
    {
        /// <summary>Not an active skill.</summary>
        None = 0,
        /// <summary>Hits all around the caster.</summary>
        Round = 1,
        /// <summary>Hits random spots.</summary>
        Random = 2,
        /// <summary>Flies straight ahead.</summary>
        Straight = 3,
        /// <summary>Moves the caster.</summary>
        Dash = 4,
        /// <summary>Grants a timed buff.</summary>
        Buff = 5,
    }

    /// <summary>Whether a mission stands for good or renews every day.</summary>
    public enum MissionCategoryType
    {
        /// <summary>A standing mission.</summary>
        Always = 0,
        /// <summary>A daily mission, reset on a new day.</summary>
        Daily = 1,
    }

    /// <summary>The kind of a mission.</summary>
    public enum MissionType
    {
        /// <summary>Completing all others.</summary>
        All = 0,
        /// <summary>Counted in time.</summary>
        Time = 1,
        /// <summary>Counted in actions.</summary>
        Count = 2,
    }
}
