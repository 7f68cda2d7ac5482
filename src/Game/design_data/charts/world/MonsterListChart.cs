namespace Project.Domain.Charts;

/// <summary>Every monster kind with its combat numbers, from "Monster_List_Chart".</summary>
public sealed class MonsterListChart : BaseChart<MonsterListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Monster_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public MonsterListChart()
    {
        var table = new Monster_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
        {
            var id = c.Int(t.Mon_ID);
            var strength = new StatValue(c.GroupedDecimal(t.Att_Dam));
            var attackSpeed = c.Real(t.Att_Spd);
            var health = new StatValue(c.GroupedDecimal(t.HP));
            var experience = c.GroupedLong(t.EXP);
            return new Row(id, t.TEXT, strength, health, experience, attackSpeed);
        });
        RequireUniqueKeys(ChartName, "Mon_ID", rows, table.GetLine, static r => r.monsterId);
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the monster, or a zeroed row.</summary>
    public Row Find(int monsterId) => rows.Find(r => r.monsterId == monsterId);

    /// <summary>One monster kind.</summary>
    /// <param name="monsterId">The monster id.</param>
    /// <param name="label">The "TEXT" cell exactly as written.</param>
    /// <param name="strength">Damage of one attack on the character (0: never attacks).</param>
    /// <param name="healthPoint">Health points.</param>
    /// <param name="experiencePoint">Experience granted on a kill.</param>
    /// <param name="attackSpeed">Seconds between attacks.</param>
    public readonly record struct Row(int monsterId, string? label, StatValue strength, StatValue healthPoint,
        long experiencePoint, float attackSpeed);
}
