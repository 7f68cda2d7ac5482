namespace Project.Domain.Charts;

/// <summary>Every helper with its tier, name, battle movement, level caps and stat ranges, from "Helper_List_Chart"; row 0 starts a new game.</summary>
public sealed class HelperListChart : BaseChart<HelperListChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Helper_List_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart, resolving each label once in the language of this moment; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public HelperListChart()
    {
        var table = new Helper_List_ChartTable();
                rows = Convert(ChartName, table, static (t, c) =>
        {
            var id = c.Int(t.Helper_ID);
            var label = ChartTexts.Resolve("Servant_Label_{0}", id);
            var tier = c.Int(t.Tier);
            var normalMax = c.Int(t.N_Max_Level);
            var awakeMax = c.Int(t.A_Max_Level);
            var strMin = c.Real(t.N_STR_Per_Min_Value);
            var strMax = c.Real(t.N_STR_Per_Max_Value);
            var strAwake = c.Real(t.A_STR_Per_Max_Vaule);
            var intMin = c.Real(t.N_INT_Per_Min_Value);
            var intMax = c.Real(t.N_INT_Per_Max_Value);
            var intAwake = c.Real(t.A_INT_Per_Max_Vaule);
            var coinMin = c.Real(t.N_Coin_Drop_Per_Min_Value);
            var coinMax = c.Real(t.N_Coin_Drop_Per_Max_Value);
            var coinAwake = c.Real(t.A_Coin_Drop_Per_Max_Value);
            var expMin = c.Real(t.N_Exp_Drop_Per_Min_Value);
            var expMax = c.Real(t.N_Exp_Drop_Per_Max_Value);
            var expAwake = c.Real(t.A_Exp_Drop_Per_Max_Value);
            var moveSpeedLabel = c.Int(t.Move_Speed_Label);
            var takeRangeLabel = c.Int(t.Take_Range_Label);
            var moveSpeed = c.Real(t.Move_Speed);
            var takeRange = c.Real(t.Take_Range);
            return new Row(id, tier, label, moveSpeed, moveSpeedLabel, takeRange, takeRangeLabel, normalMax, awakeMax,
                strMin, strMax, strAwake, intMin, intMax, intAwake, coinMin, coinMax, coinAwake, expMin, expMax, expAwake);
        });
        RequireUniqueKeys(ChartName, "Helper_ID", rows, table.GetLine, static r => r.id);
    }

    /// <summary>All rows in chart order (the order of the helper list everywhere).</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The row at a 0-based position; outside the rows throws <see cref="IndexOutOfRangeException"/>.</summary>
    public Row FindAtIndex(int index) => rows[index];

    /// <summary>The first row of the helper id, or a zeroed row.</summary>
    public Row FindAtId(int id) => rows.Find(r => r.id == id);

    /// <summary>One helper. The four percent stats are given as min (stat level 1) and max before and after awakening.</summary>
    /// <param name="id">The helper's id, also its item id.</param>
    /// <param name="tier">Tier, 1 to 4.</param>
    /// <param name="label">Its name from the text chart ("Servant_Label_{id}"), fixed when the chart was built.</param>
    /// <param name="moveSpeed">Movement speed in battle.</param>
    /// <param name="moveSpeedLabelId">Kept from the chart; nothing reads it.</param>
    /// <param name="takeRange">Distance within which the helper goes for dropped rewards.</param>
    /// <param name="takeRangeLabelId">Kept from the chart; nothing reads it.</param>
    /// <param name="normalMaxLevel">Level cap before awakening.</param>
    /// <param name="awakeMaxLevel">Level cap after awakening.</param>
    /// <param name="normalStrengthPercentMinValue">STR_Per at stat level 1.</param>
    /// <param name="normalStrengthPercentMaxValue">STR_Per at the top level before awakening.</param>
    /// <param name="awakeStrengthPercentMaxVaule">STR_Per at the top level after awakening.</param>
    /// <param name="normalIntelligencePercentMinValue">INT_Per at stat level 1.</param>
    /// <param name="normalIntelligencePercentMaxValue">INT_Per at the top level before awakening.</param>
    /// <param name="awakeIntelligencePercentMaxVaule">INT_Per at the top level after awakening.</param>
    /// <param name="normalCoinDropPercentMinValue">Coin_Drop_Per at stat level 1.</param>
    /// <param name="normalCoinDropPercentMaxValue">Coin_Drop_Per at the top level before awakening.</param>
    /// <param name="awakeCoinDropPercentMaxValue">Coin_Drop_Per at the top level after awakening.</param>
    /// <param name="normalExperienceDropPercentMinValue">Exp_Drop_Per at stat level 1.</param>
    /// <param name="normalExperienceDropPercentMaxValue">Exp_Drop_Per at the top level before awakening.</param>
    /// <param name="awakeExperienceDropPercentMaxValue">Exp_Drop_Per at the top level after awakening.</param>
    public readonly record struct Row(int id, int tier, string? label, float moveSpeed, int moveSpeedLabelId,
        float takeRange, int takeRangeLabelId, int normalMaxLevel, int awakeMaxLevel,
        float normalStrengthPercentMinValue, float normalStrengthPercentMaxValue, float awakeStrengthPercentMaxVaule,
        float normalIntelligencePercentMinValue, float normalIntelligencePercentMaxValue,
        float awakeIntelligencePercentMaxVaule, float normalCoinDropPercentMinValue,
        float normalCoinDropPercentMaxValue, float awakeCoinDropPercentMaxValue,
        float normalExperienceDropPercentMinValue, float normalExperienceDropPercentMaxValue,
        float awakeExperienceDropPercentMaxValue);
}
