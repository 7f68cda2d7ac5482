/*
 * Checks how StringDetailChart trims its cells, finds a key and picks the Korean or English text.
 * Texts plants rows of key, Korean and English, and LanguageSetting.Use swaps the source of the
 * stored language.
 */
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

public class StringDetailChartTests : DesignDataTest
{
    [Fact]
    public void KeysAreTrimmedInTheChartButMatchedExactly()
    {
        // After trimming, the first two keys are equal, and the first row wins. The row with a
        // blank key must not be found under "".
        Texts((" Weapon_Label_1 ", " 검 ", " Sword "), ("Weapon_Label_1", "둘째", "second"), ("  ", "빈", "blank"));
        var chart = StringDetailChart.Instance;

        Assert.Equal("검", chart.Find("Weapon_Label_1").GetString());
        Assert.Equal(StringDetailChart.Error, chart.Find("weapon_label_1").GetString());
        Assert.Equal(StringDetailChart.Error, chart.Find(" Weapon_Label_1 ").GetString());
        Assert.Null(chart.Find("missing").key);
        Assert.Equal(StringDetailChart.Error, chart.Find("").GetString());
    }

    /// <summary>
    /// Nothing stored, or 1, means Korean; 2 and also 0 give English.
    /// </summary>
    [Theory]
    [InlineData(null, "검")]
    [InlineData(1, "검")]
    [InlineData(2, "Sword")]
    [InlineData(0, "Sword")]
    public void TheLanguageSettingPicksTheColumnOnEveryRead(int? stored, string expected)
    {
        Texts(("Weapon_Label_1", "검", "Sword"));
        var row = StringDetailChart.Instance.Find("Weapon_Label_1");

        // Set after the row was fetched, so the row must ask for the language inside GetString and
        // not keep an earlier choice.
        LanguageSetting.Use(() => stored);

        Assert.Equal(expected, row.GetString());
    }

    [Fact]
    public void AQuotedTextKeepsCommasAndLineBreaks()
    {
        Texts(("Desc", "하나,\n둘", "one, \"two\""));

        // The planted \n comes back as \r\n, while the comma stays inside the quoted cell.
        Assert.Equal("하나,\r\n둘", StringDetailChart.GetText("Desc"));
        LanguageSetting.Use(() => 2);
        Assert.Equal("one, \"two\"", StringDetailChart.GetText("Desc"));
    }
}
