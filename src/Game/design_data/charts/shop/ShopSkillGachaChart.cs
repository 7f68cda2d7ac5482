namespace Project.Domain.Charts;

/// <summary>The skill gacha's draw offers, one row per draw button, from "Shop_Skill_Gacha_Chart".</summary>
public sealed class ShopSkillGachaChart : BaseChart<ShopSkillGachaChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Shop_Skill_Gacha_Chart";

    private readonly IReadOnlyList<Row> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ShopSkillGachaChart()
    {
        var table = new Shop_Skill_Gacha_ChartTable();
                all = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Shop_Skill_Gacha_ID), c.Int(t.Gacha_Count), c.Int(t.Goods_ID), c.Int(t.Goods_Count)));
    }

    /// <summary>All rows in chart order; button i is row i.</summary>
    public IReadOnlyList<Row> GetAll() => all;

    /// <summary>One draw offer.</summary>
    /// <param name="gachaId">Id of the gacha; nothing reads it.</param>
    /// <param name="gachaCount">Items one press draws.</param>
    /// <param name="costId">Item whose icon the button shows as its price.</param>
    /// <param name="costCount">Price of one press.</param>
    public readonly record struct Row(int gachaId, int gachaCount, int costId, int costCount);
}
