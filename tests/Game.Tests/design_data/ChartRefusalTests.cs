/*
 * Covers input that could be loaded without an error and yet be wrong: repeated ids, broken text
 * encoding and numbers too large for a float. The duplicate test takes real rows from the shipped
 * charts, so it holds for their true layouts; KeyedCharts names the chart and its id column, and
 * Build supplies the getter for the same name. The encoding tests work on raw bytes, one through a
 * real folder on disk and one by calling ResourceText.Decode directly. Refusals are checked by
 * their kind and position as well as by their message.
 */
using System.Text;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Tolvar.Tools.ChartGen;

namespace Tolvar.Game.Tests.DesignData;

/// <summary>Charts that would load wrong data without a word are refused, naming the chart, the rows and the line.</summary>
public class ChartRefusalTests : DesignDataTest
{
    /// <summary>
    /// Read only as a source of headers and rows; the tests copy lines from here into their own
    /// resources.
    /// </summary>
    private static readonly string ShippedCharts = Path.Combine(Generator.FindRepoRoot(AppContext.BaseDirectory), "content", "charts");

    // Every chart whose rows are looked up by one id, with the column that holds it.
    public static TheoryData<string, string> KeyedCharts => new()
    {
        { "Weapon_List_Chart", "Weapon_ID" }, { "Weapon_Level_Chart", "Weapon_ID" }, { "Costume_List_Chart", "Costume_ID" },
        { "Costume_Special_Skill_Chart", "Costume_ID" }, { "Helper_List_Chart", "Helper_ID" }, { "Helper_Awakening_Chart", "Helper_ID" },
        { "Potion_List_Chart", "Item_ID" }, { "Skill_List_Chart", "Skill_ID" }, { "Active_Skill_Making_List_Chart", "Skill_ID" },
        { "Passive_Skill_Making_List_Chart", "Skill_ID" }, { "Monster_List_Chart", "Mon_ID" }, { "Map_List_Chart", "Map_ID" },
        { "Map_Mon_List_Chart", "Map_ID" }, { "Monster_Collection_List_Chart", "Monster_Collection_ID" },
        { "Royal_Tomb_Chart", "Royal_Tomb_Floor" }, { "Item_Making_List_Chart", "Item_Making_ID" },
        { "Item_Collection_List_Chart", "Collection_ID" }, { "Tutorial_Chart", "Tutorial_ID" }, { "Mission_List_Chart", "Mission_ID" },
        { "Badge_Making_Chart", "Badge_ID" }, { "Badge_Level_Chart", "Badge_ID" },
    };

    /// <summary>
    /// Holds functions and not charts, so each Instance is read inside the test, after its text is
    /// in place. A chart added to KeyedCharts needs an entry here as well, or the lookup by name
    /// throws.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Build = new()
    {
        ["Weapon_List_Chart"] = () => WeaponListChart.Instance, ["Weapon_Level_Chart"] = () => WeaponLevelChart.Instance,
        ["Costume_List_Chart"] = () => CostumeListChart.Instance, ["Costume_Special_Skill_Chart"] = () => CostumeSpecialSkillChart.Instance,
        ["Helper_List_Chart"] = () => HelperListChart.Instance, ["Helper_Awakening_Chart"] = () => HelperAwakeningChart.Instance,
        ["Potion_List_Chart"] = () => PotionListChart.Instance, ["Skill_List_Chart"] = () => SkillListChart.Instance,
        ["Active_Skill_Making_List_Chart"] = () => ActiveSkillMakingListChart.Instance,
        ["Passive_Skill_Making_List_Chart"] = () => PassiveSkillMakingListChart.Instance,
        ["Monster_List_Chart"] = () => MonsterListChart.Instance, ["Map_List_Chart"] = () => MapListChart.Instance,
        ["Map_Mon_List_Chart"] = () => MapMonsterListChart.Instance, ["Monster_Collection_List_Chart"] = () => MonsterCollectionListChart.Instance,
        ["Royal_Tomb_Chart"] = () => RoyalTombChart.Instance, ["Item_Making_List_Chart"] = () => ItemMakingListChart.Instance,
        ["Item_Collection_List_Chart"] = () => ItemCollectionListChart.Instance, ["Tutorial_Chart"] = () => TutorialChart.Instance,
        ["Mission_List_Chart"] = () => MissionListChart.Instance, ["Badge_Making_Chart"] = () => BadgeMakingChart.Instance,
        ["Badge_Level_Chart"] = () => BadgeLevelChart.Instance,
    };

    [Theory]
    [MemberData(nameof(KeyedCharts))]
    public void A_chart_keyed_by_id_refuses_a_second_row_with_the_same_id_naming_both_rows(string chart, string column)
    {
        // The shipped chart's texts are needed by the charts that resolve labels while they build.
        ChartText("String_Detail_Chart", File.ReadAllText(Path.Combine(ShippedCharts, "String_Detail_Chart.csv")));
        var lines = File.ReadAllLines(Path.Combine(ShippedCharts, chart + ".csv"));
        ChartText(chart, string.Join("\n", lines[0], lines[1], lines[2], lines[1]) + "\n");

        var error = Assert.Throws<ChartDataException>(() => Build[chart]());

        Assert.Equal((ChartFailure.DuplicateKey, chart, 3, 4, column), (error.Failure, error.Chart, error.DataRow, error.Line, error.Column));
        Assert.Contains("data row 1 (line 2)", error.Message);
        // The two rows as they stand apart are accepted: only the repeat is refused.
        ChartText(chart, string.Join("\n", lines[0], lines[1], lines[2]) + "\n");
        // Calling the same getter again works because the refused build was not cached.
        Assert.NotNull(Build[chart]());
    }

    [Fact]
    public void A_chart_with_bytes_that_are_not_utf8_is_refused_naming_the_line()
    {
        // A real folder is needed because the fault lies in the bytes of the file, which text
        // handed over as a string could not carry.
        var folder = Directory.CreateTempSubdirectory("tolvar-charts-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "charts"));
            var bytes = Encoding.UTF8.GetBytes("num,Skill_ID,Tier\r\n1,160000,1\r\n2,1600").Concat(new byte[] { 0xB0, 0xA1 })
                .Concat(Encoding.UTF8.GetBytes(",2\r\n")).ToArray();
            File.WriteAllBytes(Path.Combine(folder.FullName, "charts", "Skill_List_Chart.csv"), bytes);
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Collections"));
            // The collection must list the chart, otherwise the lookup would fail with a missing
            // chart before any of its bytes were decoded.
            File.WriteAllText(Path.Combine(folder.FullName, "Collections", "Chart Collection.json"), "{\"charts\":[\"charts/Skill_List_Chart\"]}");
            // Switches the design data over to the folder just written, so the chart is read
            // through the same class as real content.
            DesignDataSingletons.Use(new ContentFolder(folder.FullName));

            var error = Assert.Throws<ChartDataException>(() => SkillListChart.Instance);

            Assert.Equal((ChartFailure.InvalidText, "Skill_List_Chart", 3), (error.Failure, error.Chart, error.Line));
            Assert.Contains("line 3 is not valid UTF-8", error.Message);
        }
        finally
        {
            // Runs even when an assertion fails, so no folder is left behind.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Utf8_with_or_without_a_byte_order_mark_and_utf16_with_one_read_the_same()
    {
        const string text = "num,String_Key,KR,US\n1,A,가나,b\n";
        var plain = Encoding.UTF8.GetBytes(text);
        var marked = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(plain).ToArray();
        // GetBytes writes no byte-order mark, so the preamble is put in front by hand; without it
        // these bytes would not be marked as UTF-16.
        var wide = Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(text)).ToArray();

        // All three must equal the bare text, so the mark itself may not show up as a first
        // character.
        Assert.All(new[] { plain, marked, wide }, bytes => Assert.Equal(text, ResourceText.Decode(bytes, "t")));
        Assert.Equal(2, Assert.Throws<InvalidResourceTextException>(() => ResourceText.Decode([.. plain[..21], 0xC3, (byte)'\n'], "t")).Line);
    }

    [Fact]
    public void A_real_cell_beyond_single_precision_fails_naming_the_cell()
    {
        // 1e39 is a well-formed number, but a float ends near 3.4e38. The failure must therefore
        // be Overflow and not Format, and the value may not slip through as infinity.
        Chart("Monster_List_Chart", "1,300001,Rat,1,1e39,20,5,Monster_300001");

        var error = Assert.Throws<ChartDataException>(() => MonsterListChart.Instance);

        Assert.Equal((ChartFailure.Overflow, 1, "Att_Spd"), (error.Failure, error.DataRow, error.Column));
    }
}
