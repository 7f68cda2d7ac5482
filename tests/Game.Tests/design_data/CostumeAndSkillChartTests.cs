/*
 * Checks the costume and skill charts from CSV text to typed lookups. A test first adds its charts
 * through the base class, then reads Instance, which parses the rows and throws ChartDataException
 * if a cell is bad. Charts must therefore be added before Instance is touched. The cases cover
 * parsing rules that differ from column to column, such as trimming and empty pieces, and the
 * default rows returned when nothing matches.
 */
using Project;
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

public class CostumeAndSkillChartTests : DesignDataTest
{
    [Fact]
    public void TextKeyCellsResolveOnceFromTheParsedId()
    {
        // The id cell 007 is parsed to 7 before the key is formed, so the text key is
        // Costume_Label_7 and not Costume_Label_007.
        Texts(("Costume_Label_7", "비단옷", "Silk robe"));
        Chart("Costume_List_Chart", "1,007,1,2,0,words,res", "2,8,2,3,0,x,y");
        var chart = CostumeListChart.Instance;
        // Switching language after the chart is built leaves its label in Korean, while a direct
        // GetText call follows the new setting.
        LanguageSetting.Use(() => 2);

        Assert.Equal("비단옷", chart.FindAtId(7).label);
        // Id 8 has no text row, so its label is the error text instead of null or an exception.
        Assert.Equal(StringDetailChart.Error, chart.FindAtId(8).label);
        Assert.Equal("Silk robe", StringDetailChart.GetText("Costume_Label_7"));
    }

    [Fact]
    public void CostumeLevelAndOptionLookups()
    {
        Chart("Costume_Level_Chart", "1,120001,1,0,0,0,0,0,0,0,0,3", "2,120001,2,1,2,3,4,5,6,7,8,4");
        Chart("Costume_Option_List_Chart", "1,  Silk  ,2,HP_Per,1,5,0.5", "2,a,2,STR_Per,1,5,0.5", "3,b,2,HP_Per,2,6,0.5");

        var level1 = CostumeLevelChart.Instance.Find(120001, 1);
        // Zero cells still get an entry, so callers can read all eight stats of a found level
        // without checking for the key.
        Assert.Equal(8, level1.stats!.Count);
        Assert.All(level1.stats.Values, v => Assert.Equal(0m, v.value));
        Assert.Equal(new[] { Enums.StatType.STR_Per, Enums.StatType.INT_Per, Enums.StatType.Att_Speed_Per,
            Enums.StatType.Critical_Dam_Per, Enums.StatType.HP_Per, Enums.StatType.Dodge_Rate,
            Enums.StatType.Exp_Drop_Per, Enums.StatType.Coin_Drop_Per }, level1.stats.Keys);
        // No row has level 3, so the result is a default row whose stats is null; callers must
        // check that before reading it.
        Assert.Null(CostumeLevelChart.Instance.Find(120001, 3).stats);

        var options = CostumeOptionListChart.Instance;
        Assert.Equal(new[] { "Silk", "a", "b" }, options.Find(2).Select(r => r.label));
        // Rows 1 and 3 both match HP_Per; the first in chart order wins. Its label also shows that
        // the spaces around Silk are trimmed.
        Assert.Equal("Silk", options.Find(2, Enums.StatType.HP_Per).label);
        Assert.Empty(options.Find(1));
    }

    /// <summary>
    /// The flag is compared exactly and without trimming, so "Y " is false, although the note cell
    /// in the same row is trimmed.
    /// </summary>
    [Theory]
    [InlineData("Y", true)]
    [InlineData("y", false)]
    [InlineData("Y ", false)]
    [InlineData("YES", false)]
    public void SpecialSkillFlagsAreTrueOnlyForY(string cell, bool expected)
    {
        // The numeric cells run from 1 to 14 with the two flags set between them. Reading 14 for
        // the last stat shows that the flag cells do not shift the stats that follow.
        var stats = string.Join(",", Enumerable.Range(1, 9));
        Chart("Costume_Special_Skill_Chart", $"1,120001,5, note ,{stats},{cell},10,11,{cell},12,13,14");
        var row = CostumeSpecialSkillChart.Instance.Find(120001);

        Assert.Equal((expected, expected, "note"), (row.doubleAttackable, row.dragonForceAttackable, row.desciption));
        Assert.Equal(14, row.stats!.Count);
        Assert.Equal(14m, row.stats[Enums.StatType.Dragon_Force_Att_Dam].value);
        Assert.Equal(0, CostumeSpecialSkillChart.Instance.Find(1).costumeId);
    }

    [Fact]
    public void CombineRatesAlwaysHoldEveryKey()
    {
        // The rates are all zero here, yet keys 1 to 4 must exist; leaving out zero rates would
        // make a lookup by key fail.
        Chart("Costume_Combine_Rate_Chart", "1,3,5,0,0,0,0");
        Chart("Skill_Combine_Rate_Chart", "1,1,10,0.5,0.5,0,0,0");

        Assert.Equal(new[] { 1, 2, 3, 4 }, CostumeCombineRateChart.Instance.Find(3).rates!.Keys);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, SkillCombineRateChart.Instance.Find(1).rates!.Keys);
        Assert.Equal(default, SkillCombineRateChart.Instance.Find(9));
    }

    [Fact]
    public void AnAwakeningTierWithoutARowNeverSucceeds()
    {
        Chart("Costume_Awakening_Rate_Chart", "1,1,0.5,");

        Assert.Equal(0.5f, CostumeAwakeningRateChart.Instance.Find(1).rate);
        // Tier 4 has no row and yields a default row, whose rate of 0 means no chance of success.
        Assert.Equal(0f, CostumeAwakeningRateChart.Instance.Find(4).rate);
    }

    /// <summary>
    /// The cells are five pairs of id and count. A pair with a count of zero or less is skipped,
    /// and a repeated id overwrites its earlier count: 100,2 then 200,0 then 100,5 leaves only
    /// 100:5.
    /// </summary>
    [Theory]
    [InlineData("100,2,200,0,100,5,0,0,0,0", "100:5")]
    [InlineData("0,0,0,0,0,0,0,0,0,0", "")]
    [InlineData("100,-1,200,3,0,0,0,0,0,0", "200:3")]
    public void LearningMaterialsKeepFirstPlaceAndLastCount(string pairs, string expected)
    {
        Chart("Passive_Skill_Making_List_Chart", "1,160005,1, Name ,o,d," + pairs);

        var row = PassiveSkillMakingListChart.Instance.GetAll()[0];
        Assert.Equal(expected, string.Join(";", row.learningMaterials!.Select(p => $"{p.Key}:{p.Value}")));
        // Unlike the costume option labels, this label keeps its spaces. A passive row is not
        // mountable and has null description stats, not an empty list.
        Assert.Equal((" Name ", false, null), (row.label, row.mountable, row.statTypesOfDescription));
    }

    /// <summary>
    /// Empty pieces are removed before trimming. Two commas in a row therefore leave nothing, but a
    /// piece holding one space survives the removal and is then trimmed to an empty name. An empty
    /// cell gives an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData("Att_Range, Hit_Count", "Att_Range|Hit_Count")]
    [InlineData("Att_Range,,Hit_Count", "Att_Range|Hit_Count")]
    [InlineData("Att_Range, ,Hit_Count", "Att_Range||Hit_Count")]
    [InlineData("", "")]
    public void DescriptionNamesDropEmptyPiecesAndTrimTheRest(string cell, string expected)
    {
        Chart("Active_Skill_Making_List_Chart", "1,160000,1,n,o,d," + Quote(cell) + ",10003,1,0,0,0,0,0,0,0,0");

        var row = ActiveSkillMakingListChart.Instance.FindAtId(160000);
        Assert.Equal(expected, string.Join("|", row.statTypesOfDescription!));
        Assert.True(row.mountable);
    }

    /// <summary>
    /// Here empty pieces are kept and must parse as a stat type, so an empty cell, a trailing comma
    /// or a blank piece stops the build with an error on Stat_Type. A space after a comma is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("INT_Per", "INT_Per")]
    [InlineData("STR_Per, INT_Per", "STR_Per|INT_Per")]
    [InlineData("", null)]
    [InlineData("INT_Per,", null)]
    [InlineData("STR_Per, ,INT_Per", null)]
    public void ActiveStatTypesKeepEmptyPiecesSoTheyFail(string cell, string? expected)
    {
        Chart("Active_Skill_Normal_Info_Chart", "1,160000,1,10,2,5.5,Round," + Quote(cell) + ",120,3,0,5,1,1.5,0,0,2");

        if (expected is null)
        {
            var e = Assert.Throws<ChartDataException>(() => ActiveSkillNormalInfoChart.Instance);
            Assert.Equal(("Stat_Type", ChartFailure.InvalidArgument), (e.Column, e.Failure));
            return;
        }
        var chart = ActiveSkillNormalInfoChart.Instance;
        var row = chart.Find(160000, 1);
        Assert.Equal(expected, string.Join("|", row.statTypes!));
        Assert.Equal((Enums.SkillType.Round, 5.5f, 2), (row.skillType, row.cooltime, row.hitCount));
        // The skill exists but level 2 does not; both must match, otherwise the default row comes
        // back with SkillType.None and null stat types.
        var miss = chart.Find(160000, 2);
        Assert.Equal((Enums.SkillType.None, null, 0m), (miss.skillType, miss.statTypes, miss.useMagicPoint.value));
    }

    [Fact]
    public void SkillListAndPassiveLevelLookups()
    {
        Chart("Skill_List_Chart", "1,160000,1", "2,160001,2", "3,160002,1");
        Chart("Passive_Skill_Info_Chart", "1,160005,1,HP,10,1", "2,160005,1,MP,20,2", "3,160005,2,HP,30,3");

        Assert.Equal(new[] { 160000, 160002 }, SkillListChart.Instance.FindAtTier(1).Select(r => r.skillId));
        Assert.Empty(SkillListChart.Instance.FindAtTier(5));
        Assert.Equal(Enums.StatType.HP, PassiveSkillInfoChart.Instance.FindAtIdAndLevel(160005, 1).statType);
        Assert.Equal(3, PassiveSkillInfoChart.Instance.Find(160005).Length);
        // A missed lookup reports STR, which is also a real stat, so statType alone cannot tell a
        // miss from a match.
        Assert.Equal(Enums.StatType.STR, PassiveSkillInfoChart.Instance.FindAtIdAndLevel(160005, 9).statType);
    }
}
