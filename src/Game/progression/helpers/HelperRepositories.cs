/*
 * Turns the helper charts and the database into the objects the helper menu works on, and writes
 * the menu's changes back. ShopRepository builds limits, stat ranges and prices from charts alone.
 * CharacterRepository joins the helper chart with stored rows by helper id, keeping chart order,
 * so a helper's index means the same in the character, the presenter and the view. Saving reads
 * the rows again first, because level and experience may have moved on since the character was
 * loaded.
 */
using Project.Domain.Calculaters;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.Helpers;

/// <summary>Builds the helpers' trainable stats and awakening prices from the charts.</summary>
public sealed class ShopRepository
{
    /// <summary>
    /// Get fills the ranges for exactly these types. A type added here also needs its own arm in
    /// the switch below, or it falls to the default and takes the coin drop columns.
    /// </summary>
    private readonly Enums.StatType[] statTypes =
        [Enums.StatType.STR_Per, Enums.StatType.INT_Per, Enums.StatType.Exp_Drop_Per, Enums.StatType.Coin_Drop_Per];

    public Shop Get()
    {
        var rows = HelperListChart.Instance.GetAll();
        var initials = new InitialProduct[rows.Count];
        var awakenings = new AwakeningProduct[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Three values per stat: the lowest, the highest before awakening and the highest
            // after it.
            var min = new Dictionary<Enums.StatType, float>();
            var normal = new Dictionary<Enums.StatType, float>();
            var awake = new Dictionary<Enums.StatType, float>();
            foreach (var stat in statTypes)
            {
                var (lo, hi, top) = stat switch
                {
                    Enums.StatType.STR_Per => (row.normalStrengthPercentMinValue, row.normalStrengthPercentMaxValue, row.awakeStrengthPercentMaxVaule),
                    Enums.StatType.INT_Per => (row.normalIntelligencePercentMinValue, row.normalIntelligencePercentMaxValue, row.awakeIntelligencePercentMaxVaule),
                    Enums.StatType.Exp_Drop_Per => (row.normalExperienceDropPercentMinValue, row.normalExperienceDropPercentMaxValue, row.awakeExperienceDropPercentMaxValue),
                    _ => (row.normalCoinDropPercentMinValue, row.normalCoinDropPercentMaxValue, row.awakeCoinDropPercentMaxValue),
                };
                min[stat] = lo;
                normal[stat] = hi;
                awake[stat] = top;
            }
            initials[i] = new InitialProduct(row.id, 1, min, normal, awake);
            // Found by helper id, not by position, so the awakening chart may list its rows in
            // another order than the helper chart.
            var price = HelperAwakeningChart.Instance.Find(row.id);
            awakenings[i] = new AwakeningProduct(row.id, new HolyCrystal(price.costHolyCrystalCount),
                new BraveCrystal(price.costBraveCrystalCount), price.awakeningSuccessRate);
        }
        return new Shop(initials, awakenings);
    }
}

/// <summary>Reads the crystals and every chart helper's row afresh on each <see cref="Get"/>, and saves them back.</summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository = new();

    /// <summary>
    /// The chart decides which helpers exist and in what order. A stored row whose id is not in the
    /// chart is left out.
    /// </summary>
    public Character Get()
    {
        var holy = new HolyCrystal(itemRepository.Find((int)Enums.ItemType.PurityCrystal));
        var brave = new BraveCrystal(itemRepository.Find((int)Enums.ItemType.CourageCrystal));
        var rows = SQLiteService.Connection.Table<HelperTable>().ToList();
        var chart = HelperListChart.Instance.GetAll();
        var helpers = new Helper[chart.Count];
        for (var i = 0; i < chart.Count; i++)
        {
            var c = chart[i];
            // A helper without a stored row gets a blank one, so it still appears in the tab.
            var row = rows.Find(r => r.helperId == c.id) ?? new HelperTable();
            var helper = new Helper
            {
                Id = c.id, Tier = c.tier, Label = c.label ?? "", Level = row.level, ExperiencePoint = row.experiencePoint,
                MaxExperiencePoint = HelperCalculater.CalculateMaxExperiencePoint(),
                NormalMaxLevel = c.normalMaxLevel, AwakeMaxLevel = c.awakeMaxLevel,
                mounted = row.mounted, awakened = row.awakened, usedSkillPoint = row.usedSkillPoint,
            };
            // The keys must cover the stat types the shop prices, since the presenter looks levels
            // up by the same types.
            helper.statLevels[Enums.StatType.STR_Per] = row.strengthPercentLevel;
            helper.statLevels[Enums.StatType.INT_Per] = row.intelligencePercentLevel;
            helper.statLevels[Enums.StatType.Coin_Drop_Per] = row.coinDropPercentLevel;
            helper.statLevels[Enums.StatType.Exp_Drop_Per] = row.experiencePointDropPercentLevel;
            helpers[i] = helper;
        }
        return new Character(holy, brave, helpers);
    }

    /// <summary>Saves the crystals, then every helper; the battle's level and experience columns are kept as stored.</summary>
    public void Save(Character character) => SQLiteService.RunInTransaction(() =>
    {
        // Both parts run in one transaction, so crystals are not spent without the helper's change
        // being stored. The services call Save from inside a transaction of their own, so
        // RunInTransaction is entered a second time here.
        SaveGoods(character);
        SaveHelpers(character);
    });

    private void SaveGoods(Character character)
    {
        itemRepository.Save(character.holyCrystal.GetItem());
        itemRepository.Save(character.braveCrystal.GetItem());
    }

    private static void SaveHelpers(Character character)
    {
        var db = SQLiteService.Connection;
        // Read once and searched in memory, which spares a query per helper.
        var rows = db.Table<HelperTable>().ToList();
        foreach (var helper in character.helpers)
        {
            var stored = rows.Find(r => r.helperId == helper.Id);
            // The battle raises level and experience while the menu is open; a menu action never changes either, so
            // the stored values win over the menu's older copy.
            var level = stored?.level ?? helper.Level;
            // Arguments are positional, with experience drop before coin drop; swapping those two
            // would compile and mix up the stored levels. Without a stored row the id is 0 and
            // experience starts at 0.
            var row = new HelperTable(stored?.id ?? 0, helper.Id, level, stored?.experiencePoint ?? 0L, helper.GetMounted(),
                helper.GetAwakened(), helper.GetUsedSkillPoint(), helper.FindStatLevel(Enums.StatType.STR_Per),
                helper.FindStatLevel(Enums.StatType.INT_Per), helper.FindStatLevel(Enums.StatType.Exp_Drop_Per),
                helper.FindStatLevel(Enums.StatType.Coin_Drop_Per));
            // Id 0 marks a helper that has no row yet. Every helper is written, not just the
            // changed one: with four in the chart and one stored, the first save makes one update
            // and three inserts.
            if (row.id != 0) db.Update(row);
            else db.Insert(row);
        }
    }
}
