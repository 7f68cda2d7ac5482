/*
 * Feeds hand-written rows to the account, stat level, weapon list and weapon level charts and
 * checks the typed rows that come out. Each test sets the text first and reads Instance
 * afterwards, since that read triggers the build and raises any error. Lookups of unknown ids must
 * give a zeroed row and not throw, while bad cells must fail with their column and data row.
 */
using Project;
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

public class CharacterAndWeaponChartTests : DesignDataTest
{
    [Fact]
    public void TheAccountChartKeepsOnlyItsFirstRowButReadsEveryRow()
    {
        // Row 2 has enough cells but no number in them, and still the chart builds: the cells of
        // later rows are not parsed. The next case shows that their width is checked all the same,
        // as a short second row is refused.
        Chart("Character_Account_Chart", "1,1,100,50,999999,1.5", "2,x,x,x,x,x");
        Assert.Equal(new CharacterAccountChart.Row(1, 100, 50, 999999, 1.5f), CharacterAccountChart.Instance.Get());

        // Drops the chart built above so that the new text is read. The last case needs no such
        // call, because the failed build before it cached nothing.
        DesignDataSingletons.Use(Resources);
        Chart("Character_Account_Chart", "1,1,100,50,999999,1.5", "2,1,100,50");
        Assert.Equal(ChartFailure.ShortRow, Assert.Throws<ChartDataException>(() => CharacterAccountChart.Instance).Failure);

        Chart("Character_Account_Chart");
        Assert.Equal(ChartFailure.NoRows, Assert.Throws<ChartDataException>(() => CharacterAccountChart.Instance).Failure);
    }

    [Theory]
    [MemberData(nameof(CultureScope.Both), MemberType = typeof(CultureScope))]
    public void StatLevelRowsReadNumbersTheSameInEveryCulture(string culture)
    {
        using var _ = new CultureScope(culture);
        // The second row tests trimming around HP and a quoted number with a group comma, which
        // must stay a single cell and read as 1000.5.
        Chart("Stat_Level_Chart", "1,STR,1,100,1.50,500,1.1,1500,1.25", "2, HP ,1,50,\"1,000.5\",9,2,3,4");
        var chart = StatLevelChart.Instance;

        var str = chart.Find(Enums.StatType.STR);
        // minStat is compared as text to prove that the scale survives: 1.50 must not become 1.5.
        Assert.Equal(("1.50", 1.1f, 1500m, 1.25f), (str.minStat.ToString(), str.statIncrease, str.minUpgradeCost.Count, str.upgradeCostIncrease));
        Assert.Equal(1000.5m, chart.Find(Enums.StatType.HP).minStat.value);
        Assert.Equal(default, chart.Find(Enums.StatType.MP));
    }

    [Fact]
    public void AFractionalCoinCostFailsAtItsCell()
    {
        // The eighth cell is the starting cost. Coins are whole numbers, so 1.5 is refused and not
        // rounded.
        Chart("Stat_Level_Chart", "1,STR,1,100,1,500,1.1,1.5,1.25");

        var e = Assert.Throws<ChartDataException>(() => StatLevelChart.Instance);
        Assert.Equal(("Start_Upgrade_Coin", 1, ChartFailure.Format), (e.Column, e.DataRow, e.Failure));
    }

    [Fact]
    public void WeaponListLookupsKeepChartOrderAndMissWithZeroedRows()
    {
        Chart("Weapon_List_Chart", "1,110001,  Wood sword ,1,1,5,W,r", "2,110002,b,1,2,5,W,r", "3,110003,c,2,1,5,W,r");
        var chart = WeaponListChart.Instance;

        Assert.Equal("Wood sword", chart.FindAtId(110001).label);
        Assert.Equal(new[] { 110001, 110002 }, chart.FindAtTier(1).Select(r => r.weaponId));
        // A tier without weapons gives an empty sequence, whereas an unknown id gives a zeroed row
        // and an index past the end throws.
        Assert.Empty(chart.FindAtTier(9));
        Assert.Equal(default, chart.FindAtId(1));
        Assert.Equal(110002, chart.FindAtIndex(1).weaponId);
        Assert.Throws<IndexOutOfRangeException>(() => chart.FindAtIndex(3));
        // The same object comes back each time, so callers share one list.
        Assert.Same(chart.GetAll(), chart.GetAll());
    }

    [Theory]
    [InlineData("12.5", 12)]
    [InlineData("13.5", 14)]
    public void WeaponLevelMapsKeepTheirOrderAndEnchantCostsRoundToEven(string stones, int expected)
    {
        // Six leading cells are followed by 13 starting values, 1 to 13, and 13 increases, 0.1 to
        // 0.13. In both groups the first seven belong to the mounted weapon and the last six to
        // the held one, so a shifted column shows up as a wrong number.
        Chart("Weapon_Level_Chart",
            "1,110001,1,50," + stones + ",1.2," + string.Join(",", Enumerable.Range(1, 13)) + "," +
            string.Join(",", Enumerable.Range(1, 13).Select(i => "0." + i)));
        var row = WeaponLevelChart.Instance.Find(110001);

        // A half goes to the even neighbour: 12.5 becomes 12, while 13.5 becomes 14.
        Assert.Equal(expected, row.upgradeMinCost.Count);
        Assert.Equal(new[] { "STR_Per", "INT_Per", "Critical_Rate", "Critical_Dam_Per", "HP_Per", "Dodge_Rate", "Equip_Drop_Rate" },
            row.mountMinStats!.Keys.Select(k => k.ToString()));
        Assert.Equal(Enumerable.Range(1, 7).Select(i => (decimal)i), row.mountMinStats.Values.Select(v => v.value));
        Assert.Equal(new[] { "STR_Per", "INT_Per", "Critical_Dam_Per", "HP_Per", "Coin_Drop_Per", "Exp_Drop_Per" },
            row.holdStatIncreases!.Keys.Select(k => k.ToString()));
        // 0.13 is the thirteenth increase, the very last cell, and so belongs to the last held
        // stat.
        Assert.Equal(0.13f, row.holdStatIncreases[Enums.StatType.Exp_Drop_Per]);
        Assert.Null(WeaponLevelChart.Instance.Find(1).mountMinStats);
    }

    [Theory]
    [InlineData(6, "E_STR_Per")]
    [InlineData(12, "E_Equip_Drop_Rate")]
    [InlineData(17, "H_Coin_Drop_Per")]
    [InlineData(19, "E_STR_Per_Correction")]
    [InlineData(31, "H_Exp_Drop_Per_Correction")]
    public void ABadWeaponCurveCellNamesItsColumn(int cell, string column)
    {
        // Makes 32 cells, 6 leading and 26 curve cells. Starting values fill indexes 6 to 18 and
        // increases 19 to 31, so cell 6 is E_STR_Per and its increase lies 13 further on, at 19.
        var cells = ("1,110001,1,50,3,1.2," + string.Join(",", Enumerable.Repeat("1", 26))).Split(',');
        cells[cell] = "x";
        Chart("Weapon_Level_Chart", string.Join(",", cells));

        var e = Assert.Throws<ChartDataException>(() => WeaponLevelChart.Instance);
        Assert.Equal((column, 1, ChartFailure.Format), (e.Column, e.DataRow, e.Failure));
    }
}
