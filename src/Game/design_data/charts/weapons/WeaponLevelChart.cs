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

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public WeaponLevelChart()
    {
        var table = new Weapon_Level_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
        {
            var weaponId = c.Int(t.Weapon_ID);
            var maxLevel = c.Int(t.Max_Level);
            var cost = new Enchant(c.Decimal(t.Enchant_Stone));
            var costIncrease = c.Real(t.Enchant_Stone_Correction);
            var (mountMin, mountIncrease) = Curves(c, WornColumns,
                (Enums.StatType.STR_Per, t.E_STR_Per, t.E_STR_Per_Correction),
                (Enums.StatType.INT_Per, t.E_INT_Per, t.E_INT_Per_Correction),
                (Enums.StatType.Critical_Rate, t.E_Critical_Rate, t.E_Critical_Rate_Correction),
                (Enums.StatType.Critical_Dam_Per, t.E_Critical_Dam_Per, t.E_Critical_Dam_Per_Correction),
                (Enums.StatType.HP_Per, t.E_HP_Per, t.E_HP_Per_Correction),
                (Enums.StatType.Dodge_Rate, t.E_Dodge_Rate, t.E_Dodge_Rate_Correction),
                (Enums.StatType.Equip_Drop_Rate, t.E_Equip_Drop_Rate, t.E_Equip_Drop_Rate_Correction));
            var (holdMin, holdIncrease) = Curves(c, HeldColumns,
                (Enums.StatType.STR_Per, t.H_STR_Per, t.H_STR_Per_Correction),
                (Enums.StatType.INT_Per, t.H_INT_Per, t.H_INT_Per_Correction),
                (Enums.StatType.Critical_Dam_Per, t.H_Critical_Dam_Per, t.H_Critical_Dam_Per_Correction),
                (Enums.StatType.HP_Per, t.H_HP_Per, t.H_HP_Per_Correction),
                (Enums.StatType.Coin_Drop_Per, t.H_Coin_Drop_Per, t.H_Coin_Drop_Per_Correction),
                (Enums.StatType.Exp_Drop_Per, t.H_Exp_Drop_Per, t.H_Exp_Drop_Per_Correction));
            return new Row(weaponId, maxLevel, cost, costIncrease, mountMin, mountIncrease, holdMin, holdIncrease);
        });
        RequireUniqueKeys(ChartName, "Weapon_ID", rows, table.GetLine, static r => r.weaponId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the weapon id, or a zeroed row (no maps).</summary>
    public Row Find(int weaponId) => rows.Find(r => r.weaponId == weaponId);

    // A group's columns are named prefix + stat type, with "_Correction" for the exponent; the names are made once,
    // not for every cell of every row.
    private static readonly CurveColumns WornColumns = new("E_");
    private static readonly CurveColumns HeldColumns = new("H_");

    // A group's level-1 values are read before its exponents. Every row of a group has the same stats in the same
    // order, so its maps share one key array and hold only their values.
    private static (IReadOnlyDictionary<Enums.StatType, StatValue>, IReadOnlyDictionary<Enums.StatType, float>) Curves(
        ChartCells c, CurveColumns columns, params ReadOnlySpan<(Enums.StatType statType, string min, string increase)> cells)
    {
        var keys = columns.KeysOf(cells);
        var min = new StatValue[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            min[i] = c.Stat(cells[i].min, columns.Min[(int)cells[i].statType]);
        }

        var increase = new float[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            increase[i] = c.Real(cells[i].increase, columns.Increase[(int)cells[i].statType]);
        }

        return (new FixedKeyMap<Enums.StatType, StatValue>(keys, min), new FixedKeyMap<Enums.StatType, float>(keys, increase));
    }

    private sealed class CurveColumns
    {
        public CurveColumns(string prefix)
        {
            var types = Enum.GetValues<Enums.StatType>();
            Min = new string[types.Max(t => (int)t) + 1];
            Increase = new string[Min.Length];
            foreach (var type in types)
            {
                Min[(int)type] = prefix + type;
                Increase[(int)type] = prefix + type + "_Correction";
            }
        }

        public string[] Min { get; }

        // The group's stat types in column order, made on the first row and shared by the rest.
        public Enums.StatType[] KeysOf(ReadOnlySpan<(Enums.StatType statType, string min, string increase)> cells)
        {
            var known = keys;
            if (known is not null && known.Length == cells.Length)
            {
                var same = true;
                for (var i = 0; i < cells.Length && same; i++)
                    same = known[i] == cells[i].statType;
                if (same)
                    return known;
            }

            var made = new Enums.StatType[cells.Length];
            for (var i = 0; i < cells.Length; i++)
                made[i] = cells[i].statType;
            keys = made;
            return made;
        }

        private Enums.StatType[]? keys;

        public string[] Increase { get; }
    }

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
