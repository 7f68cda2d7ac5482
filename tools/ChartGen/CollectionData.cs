/*
 * Turns two hand-written tables into charts: sets of items that grant a bonus, and recipes that
 * trade crystals and Undead for each other. Build walks each table in order and uses the position,
 * counted from 1, as the row's id, so inserting an entry in the middle renumbers those after it.
 * Both charts have five item slots per row, with unused slots filled by zeros. Build leaves its
 * texts argument untouched.
 */
namespace Tolvar.Tools.ChartGen;

/// <summary>Item collections (own a set of items for a bonus) and crystal crafting.</summary>
public static class CollectionData
{
    /// <summary>One item collection: tier, name, bonus and the items it lists.</summary>
    public sealed record ItemSet(int Tier, string Us, string Stat, decimal Value, int[] Items);

    /// <summary>
    /// Lists one weapon id per rating, from 1 to Ids.WeaponRatings. The argument is the weapon's
    /// tier, not the collection's: weapon tiers 5 and 6 both fill sets of collection tier 4.
    /// </summary>
    private static int[] Weapons(int tier) => Enumerable.Range(1, Ids.WeaponRatings).Select(r => Ids.Weapon(tier, r)).ToArray();

    public static readonly ItemSet[] Sets =
    {
        new(1, "Training Swords", "STR_Per", 3m, new[] { Ids.Weapon(1, 1), Ids.Weapon(1, 2) }),
        new(1, "Village Blades", "HP", 100m, new[] { Ids.Weapon(1, 3), Ids.Weapon(1, 4) }),
        new(1, "Plain Clothes", "INT_Per", 3m, new[] { 120001, 120002 }),
        new(1, "Scholar and Hunter", "Coin_Drop_Per", 3m, new[] { 120003, 120004 }),
        new(1, "First Lessons", "MP", 20m, new[] { 160000, 160006 }),
        new(2, "Officer's Arsenal", "STR_Per", 8m, Weapons(2)),
        new(2, "Palace Uniforms", "Critical_Dam_Per", 10m, new[] { 120005, 120006, 120007 }),
        new(2, "Sturdy Arts", "Exp_Drop_Per", 5m, new[] { 160001, 160007 }),
        new(3, "Four Guardians", "STR_Per", 15m, Weapons(3)),
        new(3, "Secret Missions", "HP", 1000m, new[] { 120008, 120009, 120010 }),
        new(3, "Battle Arts", "Skill_CoolDown_Per", 5m, new[] { 160002, 160003, 160004 }),
        new(4, "General's Glaives", "STR_Per", 25m, Weapons(4)),
        new(4, "Royal Robes", "Att_Speed_Per", 10m, new[] { 120011, 120012 }),
        new(4, "Secret Scrolls", "INT_Per", 20m, new[] { 160005, 160008, 160009 }),
        new(4, "Elemental Blades", "Critical_Dam_Per", 30m, Weapons(5)),
        new(4, "Legendary Blades", "STR_Per", 50m, Weapons(6)),
    };

    /// <summary>Crystal recipes: product, count made, material, count used.</summary>
    public static readonly (int Item, int Count, int Material, int MaterialCount)[] Recipes =
    {
        (Ids.PurityCrystal, 1, Ids.Undead, 10), (Ids.CourageCrystal, 1, Ids.Undead, 10),
        (Ids.Undead, 5, Ids.PurityCrystal, 1), (Ids.Undead, 5, Ids.CourageCrystal, 1),
        (Ids.CourageCrystal, 1, Ids.PurityCrystal, 2), (Ids.PurityCrystal, 1, Ids.CourageCrystal, 2),
    };

    public static IEnumerable<Chart> Build(Texts texts)
    {
        var sets = new Chart("Item_Collection_List_Chart", new[] { "num", "Collection_ID", "Tier", "TEXT", "Status_Type", "Status_Value" }
            .Concat(Enumerable.Range(1, 5).SelectMany(i => new[] { $"Register_Item_{i}_ID", $"Register_Item_{i}_Count" })).ToArray());
        for (int i = 0; i < Sets.Length; i++)
        {
            var s = Sets[i];
            // Fills five slots whatever the set's length: two items give (id, 1), (id, 1) and
            // three (0, 0) pairs. A sixth item would be left out without an error.
            var pairs = Enumerable.Range(0, 5).SelectMany(j => j < s.Items.Length ? new object[] { s.Items[j], 1 } : new object[] { 0, 0 });
            sets.Add(new object[] { i + 1, s.Tier, s.Us, s.Stat, s.Value }.Concat(pairs).ToArray());
        }
        yield return sets;

        var making = new Chart("Item_Making_List_Chart", new[] { "num", "Item_Making_ID", "Item_Name", "Making_Type", "Making_Start_Day",
            "Making_End_Day", "Daily_Making", "Weekly_Making", "Making_Count", "Take_Item_ID", "Take_Item_Count" }
            .Concat(Enumerable.Range(1, 5).SelectMany(i => new[] { $"Making_Item_{i}_ID", $"Making_Item_{i}_Count" })).ToArray());
        // Trading in a circle loses goods: 10 Undead make one crystal, which turns back into only
        // 5.
        for (int i = 0; i < Recipes.Length; i++)
        {
            var r = Recipes[i];
            // GoodsNames is indexed by distance from Ids.Gem, so it must follow the goods ids in
            // order. The eight closing zeros are material slots 2 to 5.
            making.Add(i + 1, Ids.GoodsNames[r.Item - Ids.Gem], "Always", 0, 0, 0, 0, 0, r.Item, r.Count, r.Material, r.MaterialCount, 0, 0, 0, 0, 0, 0, 0, 0);
        }
        yield return making;
    }
}
