/*
 * Checks how charts are found, built and cached, using small in-memory files in place of the
 * shipped content. A chart is built on the first read of its Instance and then kept, whereas a
 * failed build leaves nothing behind. The chart collection sits in between: it maps a chart name
 * to a resource and is cached on its own, so a test that replaces its JSON must call
 * ChartCollection.Reset before the next lookup.
 */
using Project.Domain.Charts;
using Project.Domain.Collections;

namespace Tolvar.Game.Tests.DesignData;

public class BaseChartTests : DesignDataTest
{
    [Fact]
    public void AChartIsBuiltOnceAndKept()
    {
        Texts(("A", "가", "a"));

        var first = StringDetailChart.Instance;
        // Replaces the file after the chart was built; the old text must still be served, which
        // shows that the file is not read again.
        Resources.Add("charts/String_Detail_Chart", ".csv", "num,String_Key,KR,US\n1,A,changed,changed\n");

        Assert.Same(first, StringDetailChart.Instance);
        Assert.Equal("가", StringDetailChart.GetText("A"));
    }

    [Fact]
    public void AFailedBuildCachesNothingAndIsRetriedInFull()
    {
        Chart("Skill_List_Chart", "1,160000,1", "2,160001,x");

        var first = Assert.Throws<ChartDataException>(() => SkillListChart.Instance);
        // The second read must fail in the same way. Had the first one left a half-built chart
        // behind, this read would return it instead.
        var second = Assert.Throws<ChartDataException>(() => SkillListChart.Instance);
        Assert.Equal(first.Message, second.Message);
        Assert.Equal("Skill_List_Chart: data row 2 (line 3), column \"Tier\": \"x\" is not an integer", first.Message);

        Chart("Skill_List_Chart", "1,160000,1", "2,160001,2");
        Assert.Equal(2, SkillListChart.Instance.GetAll().Count);
    }

    [Fact]
    public void MissingCollectionChartOrFileAreNamed()
    {
        // Here the name is not found in the collection. Further down the collection lists it but
        // the file is absent; both count as MissingChart, and the message then gives the resource
        // path.
        var missing = Assert.Throws<ChartDataException>(() => SkillListChart.Instance);
        Assert.Equal((ChartFailure.MissingChart, "Skill_List_Chart"), (missing.Failure, missing.Chart));

        Resources.Add(ChartCollection.ResourceName, ".json", "{\"charts\":[\"charts/Skill_List_Chart\"]}");
        ChartCollection.Reset();
        var unreadable = Assert.Throws<ChartDataException>(() => SkillListChart.Instance);
        Assert.Equal(ChartFailure.MissingChart, unreadable.Failure);
        Assert.Contains("charts/Skill_List_Chart", unreadable.Message);

        Resources.Remove(ChartCollection.ResourceName, ".json");
        ChartCollection.Reset();
        var noCollection = Assert.Throws<ChartDataException>(() => SkillListChart.Instance);
        Assert.Equal(ChartFailure.MissingCollection, noCollection.Failure);
        Assert.Contains("Collections/Chart Collection", noCollection.Message);
    }

    [Fact]
    public void FindChartMatchesTheExactNameAndReportsAnEmptySlot()
    {
        Chart("Skill_List_Chart");
        Assert.Null(ChartCollection.Instance.FindChart("skill_list_chart"));

        Resources.Add(ChartCollection.ResourceName, ".json",
            "{\"charts\":[\"charts/Skill_List_Chart\", null, \"charts/Tutorial_Chart\"]}");
        ChartCollection.Reset();

        // The search ends at slot 0, before the null in slot 1, so a broken slot does not disturb
        // a name listed ahead of it. The lower-case name below matches nothing, walks on and meets
        // the empty slot.
        Assert.Equal("Skill_List_Chart", ChartCollection.Instance.FindChart("Skill_List_Chart")!.Name);
        var e = Assert.Throws<ChartDataException>(() => ChartCollection.Instance.FindChart("skill_list_chart"));
        Assert.Equal((ChartFailure.EmptySlot, "charts[1]"), (e.Failure, e.Column));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("charts//x")]
    [InlineData("charts\\x")]
    public void ResourceNamesCannotLeaveTheContentFolder(string name)
    {
        // A bad name has to throw, not answer false, even though only existence is asked for.
        Assert.Throws<ArgumentException>(() => new ContentFolder("content").Exists(name, ".csv"));
    }
}
