namespace Tolvar.Tools.ChartGen;

/// <summary>Every id the charts hand out; one inventory holds items of every kind, so the ranges never overlap.</summary>
public static class Ids
{
    /// <summary>Goods ids by member name, in id order (10000 to 10016).</summary>
    public static readonly string[] GoodsNames =
    {
        "Gem", "Coin", "Enchant", "Undead", "PurityCrystal", "CourageCrystal", "Blacksmith_Blessing",
        "Blacksmith_Will", "Red_Scroll", "Basic_Jeolpyeon", "Premium_Jeolpyeon", "Deluxe_Jeolpyeon",
        "Basic_Sirutteok", "Premium_Sirutteok", "Deluxe_Sirutteok", "Boost_Elixir", "Scroll",
    };

    public const int Gem = 10000, Coin = 10001, Enchant = 10002, Undead = 10003, PurityCrystal = 10004,
        CourageCrystal = 10005, Blessing = 10006, Will = 10007, RedScroll = 10008, BasicJeolpyeon = 10009,
        PremiumJeolpyeon = 10010, DeluxeJeolpyeon = 10011, BasicSirutteok = 10012, PremiumSirutteok = 10013,
        DeluxeSirutteok = 10014, BoostElixir = 10015, Scroll = 10016;

    /// <summary>The goods id of a member name.</summary>
    public static int Goods(string name) => 10000 + Array.IndexOf(GoodsNames, name);

    /// <summary>Weapon of a tier (1-6) and rating (1-4), numbered in progression order.</summary>
    public static int Weapon(int tier, int rating) => 110000 + (tier - 1) * 4 + rating;

    public const int WeaponTiers = 6, WeaponRatings = 4;
    public const int FirstCostume = 120001, CostumeCount = 12;
    public const int FirstHelper = 130001, HelperCount = 4;
    public const int FirstBadge = 140001, BadgeCount = 6;
    public const int FirstSkill = 160000, SkillCount = 10;
    public const int WeaponGacha = 200000, CostumeGacha = 200001, SkillGacha = 200002;

    /// <summary>The monster of a theme stage (theme 1-3, stage 1-5).</summary>
    public static int StageMonster(int theme, int stage) => 300000 + (theme - 1) * 5 + stage;

    /// <summary>The boss of a Royal Tomb floor (1-10).</summary>
    public static int TombBoss(int floor) => 300100 + floor;

    /// <summary>The map of a theme stage: the theme's hundred plus the stage.</summary>
    public static int Map(int theme, int stage) => theme * 100 + stage;

    public const int Themes = 3, StagesPerTheme = 5, TombFloors = 10;
}
