/*
 * Checks the helper and potion charts, from CSV rows added through the base class to typed lookups
 * on Instance. It covers labels fixed at build time, percentages turned into fractions, lists
 * packed into one cell, and what lookups return when nothing matches.
 */
using Project;
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

public class HelperChartTests : DesignDataTest
{
    [Fact]
    public void HelperLabelsAreFixedWhenTheChartIsBuilt()
    {
        Texts(("Servant_Label_130001", "호랑이", "Tiger"));
        Chart("Helper_List_Chart",
            "1,130001,0,2,10,20,1,5,8,1,5,8,1,5,8,1,5,8,10000,100,1,2,3.5,1.5,Y,c,t,r");
        var chart = HelperListChart.Instance;
        // The chart is already built in Korean, so this switch to English must not change the
        // label read below.
        LanguageSetting.Use(() => 2);

        var row = chart.FindAtId(130001);
        Assert.Equal(("호랑이", 2, 3.5f, 1.5f, 8f), (row.label, row.tier, row.moveSpeed, row.takeRange, row.awakeExperienceDropPercentMaxValue));
        Assert.Null(chart.FindAtId(1).label);
        // The chart has one row, so index 1 is out of range and throws, whereas an unknown id
        // quietly gives a default row.
        Assert.Throws<IndexOutOfRangeException>(() => chart.FindAtIndex(1));
    }

    [Fact]
    public void PotionsDivideTheirRecoveryAndReadCommaLists()
    {
        Chart("Potion_List_Chart", "1,170001,n,d,\"HP,,MP\",35,0", "2,170002,n,d,,100,30");
        Chart("Potion_Setting_Chart", "1,1,n,d,\"170001,170002\"", "2,2,n,d,");
        Chart("Helper_Awakening_Chart", "1,130001,10004,5,10005,3,0.25,0.75");

        var potion = PotionListChart.Instance.Find(170001);
        // The cell 35 is divided by 100 to give 0.35, and the empty piece in HP,,MP is dropped.
        Assert.Equal((0.35f, "HP|MP"), (potion.recoveryPercent, string.Join("|", potion.statTypes!)));
        Assert.Equal(1f, PotionListChart.Instance.Find(170002).recoveryPercent);
        Assert.Equal(new[] { 170001, 170002 }, PotionSettingChart.Instance.GetAll()[0].potionIds);
        // An empty list cell gives an empty list, not null, so it can be looped over directly.
        Assert.Empty(PotionSettingChart.Instance.GetAll()[1].potionIds!);
        Assert.Equal((5, 3, 0.25f), (HelperAwakeningChart.Instance.Find(130001).costHolyCrystalCount,
            HelperAwakeningChart.Instance.Find(130001).costBraveCrystalCount, HelperAwakeningChart.Instance.Find(130001).awakeningSuccessRate));
        Assert.Equal(0f, HelperAwakeningChart.Instance.Find(1).awakeningSuccessRate);
    }
}
