namespace Project.Domain.Charts;

/// <summary>Every weapon with its tier, rating and combine cost, from "Weapon_List_Chart"; row 0 starts a new game.</summary>
public sealed class WeaponListChart : BaseChart<WeaponListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Weapon_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public WeaponListChart()
    {
        var table = new Weapon_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Weapon_ID), t.TEXT.Trim(), c.Int(t.Tier), c.Int(t.Rating), c.Decimal(t.Promote_Count)));
        RequireUniqueKeys(ChartName, "Weapon_ID", rows, table.GetLine, static r => r.weaponId);
    }

    /// <summary>All rows in chart order (the order of the weapon list everywhere).</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The row at a 0-based position; outside the rows throws <see cref="IndexOutOfRangeException"/>.</summary>
    public Row FindAtIndex(int index) => rows[index];

    /// <summary>The first row of the weapon id, or a zeroed row.</summary>
    public Row FindAtId(int weaponId) => rows.Find(r => r.weaponId == weaponId);

    /// <summary>Every row of the tier, in chart order; empty when none.</summary>
    public Row[] FindAtTier(int tier) => rows.FindAll(r => r.tier == tier);

    /// <summary>One weapon.</summary>
    /// <param name="weaponId">The weapon's id, also its item id.</param>
    /// <param name="label">The designers' name (the shown name comes from the text chart).</param>
    /// <param name="tier">Tier, from 1.</param>
    /// <param name="rating">Rating within the tier.</param>
    /// <param name="combineCost">Copies that combine into one copy of the next weapon in chart order.</param>
    public readonly record struct Row(int weaponId, string? label, int tier, int rating, decimal combineCost);
}
