using Project.Domain.Items;

namespace Project.Domain.Charts;

/// <summary>
/// Per weapon its level cap, enhancement cost curve and two groups of stat curves (mount and hold), from
/// "Weapon_Level_Chart". The stat maps enumerate in a fixed order that the stats builder walks.
/// </summary>
public sealed class WeaponLevelChart : BaseChart<WeaponLevelChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Weapon_Level_Chart";

    private readonly Row[] rows;
    private readonly IReadOnlyList<Row> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public WeaponLevelChart()
    {
        var table = new Weapon_Level_ChartTable();
        table.Load(Load(ChartName));
        rows = Convert(ChartName, table.GetRowList(), table.GetLine, static (t, c) =>
        {
            var weaponId = c.Int(t.Weapon_ID);
            var maxLevel = c.Int(t.Max_Level);
            var cost = new Enchant(c.Decimal(t.Enchant_Stone));
            var costIncrease = c.Real(t.Enchant_Stone_Correction);
            var mountMin = new OrderedDictionary<Enums.StatType, StatValue>
            {
                [Enums.StatType.STR_Per] = c.Stat(t.E_STR_Per),
                [Enums.StatType.INT_Per] = c.Stat(t.E_INT_Per),
                [Enums.StatType.Critical_Rate] = c.Stat(t.E_Critical_Rate),
                [Enums.StatType.Critical_Dam_Per] = c.Stat(t.E_Critical_Dam_Per),
                [Enums.StatType.HP_Per] = c.Stat(t.E_HP_Per),
                [Enums.StatType.Dodge_Rate] = c.Stat(t.E_Dodge_Rate),
                [Enums.StatType.Equip_Drop_Rate] = c.Stat(t.E_Equip_Drop_Rate),
            };
            var mountIncrease = new OrderedDictionary<Enums.StatType, float>
            {
                [Enums.StatType.STR_Per] = c.Real(t.E_STR_Per_Correction),
                [Enums.StatType.INT_Per] = c.Real(t.E_INT_Per_Correction),
                [Enums.StatType.Critical_Rate] = c.Real(t.E_Critical_Rate_Correction),
                [Enums.StatType.Critical_Dam_Per] = c.Real(t.E_Critical_Dam_Per_Correction),
                [Enums.StatType.HP_Per] = c.Real(t.E_HP_Per_Correction),
                [Enums.StatType.Dodge_Rate] = c.Real(t.E_Dodge_Rate_Correction),
                [Enums.StatType.Equip_Drop_Rate] = c.Real(t.E_Equip_Drop_Rate_Correction),
            };
            var holdMin = new OrderedDictionary<Enums.StatType, StatValue>
            {
                [Enums.StatType.STR_Per] = c.Stat(t.H_STR_Per),
                [Enums.StatType.INT_Per] = c.Stat(t.H_INT_Per),
                [Enums.StatType.Critical_Dam_Per] = c.Stat(t.H_Critical_Dam_Per),
                [Enums.StatType.HP_Per] = c.Stat(t.H_HP_Per),
                [Enums.StatType.Coin_Drop_Per] = c.Stat(t.H_Coin_Drop_Per),
                [Enums.StatType.Exp_Drop_Per] = c.Stat(t.H_Exp_Drop_Per),
            };
            var holdIncrease = new OrderedDictionary<Enums.StatType, float>
            {
                [Enums.StatType.STR_Per] = c.Real(t.H_STR_Per_Correction),
                [Enums.StatType.INT_Per] = c.Real(t.H_INT_Per_Correction),
                [Enums.StatType.Critical_Dam_Per] = c.Real(t.H_Critical_Dam_Per_Correction),
                [Enums.StatType.HP_Per] = c.Real(t.H_HP_Per_Correction),
                [Enums.StatType.Coin_Drop_Per] = c.Real(t.H_Coin_Drop_Per_Correction),
                [Enums.StatType.Exp_Drop_Per] = c.Real(t.H_Exp_Drop_Per_Correction),
            };
            return new Row(weaponId, maxLevel, cost, costIncrease, ChartMap.Freeze(mountMin), ChartMap.Freeze(mountIncrease),
                ChartMap.Freeze(holdMin), ChartMap.Freeze(holdIncrease));
        });
        all = Array.AsReadOnly(rows);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => all;

    /// <summary>The first row of the weapon id, or a zeroed row (no maps).</summary>
    public Row Find(int weaponId) => Array.Find(rows, r => r.weaponId == weaponId);

    /// <summary>One weapon's level data.</summary>
    /// <param name="weaponId">The weapon.</param>
    /// <param name="maxLevel">Level cap of enhancement.</param>
    /// <param name="upgradeMinCost">Enchant stones of the first enhancement step.</param>
    /// <param name="upgradeCostIncrease">Exponent of the cost curve.</param>
    /// <param name="mountMinStats">Mount group values at level 1, in the order STR_Per, INT_Per, Critical_Rate, Critical_Dam_Per, HP_Per, Dodge_Rate, Equip_Drop_Rate.</param>
    /// <param name="mountStatIncreases">Mount group curve exponents, same stats and order.</param>
    /// <param name="holdMinStats">Hold group values at level 1, in the order STR_Per, INT_Per, Critical_Dam_Per, HP_Per, Coin_Drop_Per, Exp_Drop_Per.</param>
    /// <param name="holdStatIncreases">Hold group curve exponents, same stats and order.</param>
    public readonly record struct Row(int weaponId, int maxLevel, Enchant upgradeMinCost, float upgradeCostIncrease,
        IReadOnlyDictionary<Enums.StatType, StatValue>? mountMinStats,
        IReadOnlyDictionary<Enums.StatType, float>? mountStatIncreases,
        IReadOnlyDictionary<Enums.StatType, StatValue>? holdMinStats,
        IReadOnlyDictionary<Enums.StatType, float>? holdStatIncreases);
}
