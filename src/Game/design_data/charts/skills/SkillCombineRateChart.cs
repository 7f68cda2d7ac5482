namespace Project.Domain.Charts;

/// <summary>Per tier the copies one combine roll consumes and the chance of each result tier, from "Skill_Combine_Rate_Chart".</summary>
public sealed class SkillCombineRateChart : BaseChart<SkillCombineRateChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Skill_Combine_Rate_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public SkillCombineRateChart()
    {
        var table = new Skill_Combine_Rate_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Combine_Skill_Tier), c.Decimal(t.Combine_Skill_Count),
            ChartMap.Freeze(new OrderedDictionary<int, float>
            {
                [1] = c.Real(t.Result_Skill_1_Tier_Rate),
                [2] = c.Real(t.Result_Skill_2_Tier_Rate),
                [3] = c.Real(t.Result_Skill_3_Tier_Rate),
                [4] = c.Real(t.Result_Skill_4_Tier_Rate),
                [5] = c.Real(t.Result_Skill_5_Tier_Rate),
            })));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The first row of the tier, or a zeroed row.</summary>
    public Row Find(int tier) => rows.Find(r => r.tier == tier);

    /// <summary>One tier's combine recipe.</summary>
    /// <param name="tier">The tier of the skills combined.</param>
    /// <param name="countCost">Copies of that tier consumed per roll.</param>
    /// <param name="rates">Chance of each result tier, keys 1 to 5, zeros included.</param>
    public readonly record struct Row(int tier, decimal countCost, IReadOnlyDictionary<int, float>? rates);
}
