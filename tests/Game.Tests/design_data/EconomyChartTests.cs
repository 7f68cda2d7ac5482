/*
 * Checks the shop, badge, crafting, collection, mission and tutorial charts, built from in-memory
 * CSV through the base class. Reading Instance parses a chart, so its texts and rows must be added
 * first, and a bad cell surfaces there as an exception naming the column. Much of the value lies
 * in the differences between columns: which ones are trimmed, which accept thousands commas, and
 * which take their text from the string chart instead of their own cells.
 */
using Project;
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

public class EconomyChartTests : DesignDataTest
{
    [Theory]
    [MemberData(nameof(CultureScope.Both), MemberType = typeof(CultureScope))]
    public void GachaRatesAreExactDecimalsInKeyOrder(string culture)
    {
        // The culture must be set before Instance is read, since that is when the cells are
        // parsed. Under German rules the point is a group sign, so 0.125 would turn into 125 if
        // the current culture were used.
        using var _ = new CultureScope(culture);
        Chart("Shop_Weapon_Gacha_Rate_Chart", "1,200000,1,100,0.1,0.2,0.7,0,0,0,0.125,0.375,0.5,0,1,1");
        Chart("Shop_Costume_Gacha_Rate_Chart", "1,200001,1,100,9,0.5,0.5,0,0,1,1");
        Chart("Shop_Skill_Gacha_Rate_Chart", "1,200002,1,0.5,0.5,0,0,0");

        var weapon = ShopWeaponGachaRateChart.Instance.GetAll()[0];
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, weapon.tierRates!.Keys);
        // The rates are decimals, so 0.1 + 0.2 + 0.7 can be compared with exactly 1; the three
        // zero tiers keep their keys.
        Assert.Equal(1m, weapon.tierRates.Values.Sum());
        Assert.Equal(0.125m, weapon.ratingRates![1]);
        // Costume and skill rows have no rating rates and report null, so code shared with weapons
        // has to check for it.
        Assert.Null(ShopCostumeGachaRateChart.Instance.GetAll()[0].ratingRates);
        var skill = ShopSkillGachaRateChart.Instance.GetAll()[0];
        Assert.Equal((0, null, 5), (skill.experiencePoint, skill.ratingRates, skill.tierRates!.Count));
    }

    [Fact]
    public void ShopRowsKeepTextsAsWritten()
    {
        Chart("Shop_Product_List_Chart", "1,10002,100, Stones ,d,10001,500,0");
        Chart("Shop_Weapon_Gacha_Chart", "1,200000,10,10000,100");
        Chart("Item_List_Chart", "1,10000,Goods,g,t", "2,10005,Other,g,t");

        Assert.Equal(" Stones ", ShopProductListChart.Instance.GetAll()[0].label);
        Assert.Equal(10, ShopWeaponGachaChart.Instance.GetAll()[0].gachaCount);
        Assert.Equal("Goods", ItemListChart.Instance.Find(10000).itemGroup);
        // An unknown item id gives a default row with a null group instead of throwing.
        Assert.Null(ItemListChart.Instance.Find(1).itemGroup);
    }

    /// <summary>
    /// The quoted "1,500" is accepted as 1500 in the maximum coin column, while "1,5" in the
    /// minimum column fails and names Min_Coin.
    /// </summary>
    [Theory]
    [InlineData("\"1,500\"", "5", null)]
    [InlineData("1500", "\"1,5\"", "Min_Coin")]
    public void OnlyTheBadgeCostCapsMayCarryCommas(string max, string min, string? failingColumn)
    {
        Chart("Badge_Level_Chart", $"1,140001,1,10,{min},{max},1.1, STR ,1,10,1.2,0.9,0.1,0.01,1,\"2,000\",1,300,1.1,1.2");

        if (failingColumn is not null)
        {
            Assert.Equal(failingColumn, Assert.Throws<ChartDataException>(() => BadgeLevelChart.Instance).Column);
            return;
        }
        var row = BadgeLevelChart.Instance.Find(140001);
        Assert.Equal((Enums.StatType.STR, 1500L, 2000L, 300L),
            (row.statType, row.maxUpgradeCoinCost, row.maxUpgradeBlacksmithBlessingCost, row.maxUpgradeBlacksmithWillCost));
        // A missing badge also reports STR, so maxLevel 0 is the clearer sign of a miss.
        Assert.Equal((0, Enums.StatType.STR), (BadgeLevelChart.Instance.Find(1).maxLevel, BadgeLevelChart.Instance.Find(1).statType));
    }

    [Fact]
    public void CraftingAndBadgeTextsComeFromTheMadeItem()
    {
        Texts(("Goods_Label_10004", "순수", "Holy crystal"), ("Mapae_Label_140001", "마패", "Badge"));
        // Both recipes make item 10004, so they share the label Goods_Label_10004, whatever their
        // own ids and name cells say. The last eight cells may hold x or be empty without failing
        // the build.
        Chart("Item_Making_List_Chart",
            "1,1,n,t,s,e,d,w,c,10004,1,10003,10,x,x,x,x,x,x,x,x", "2,2,n,t,s,e,d,w,c,10004,2,10003,20,,,,,,,,");
        Chart("Badge_Making_Chart", "1,140001,,,,5,");

        Assert.All(ItemMakingListChart.Instance.GetAll(), r => Assert.Equal("순수", r.label));
        // No description text was added for the made item, so the error text appears instead of
        // the d in the row.
        Assert.Equal(StringDetailChart.Error, ItemMakingListChart.Instance.Find(1).description);
        var badge = BadgeMakingChart.Instance.Find(140001);
        Assert.Equal(("마패", StringDetailChart.Error, 5), (badge.label, badge.description, badge.unlockLevel));
    }

    /// <summary>
    /// The count decides whether the id is read at all: x with count 0 and an empty id with count
    /// -1 are skipped without being parsed. The repeated 101 keeps its first place but takes the
    /// last count, giving 101:5 before 102:1.
    /// </summary>
    [Theory]
    [InlineData("101,2,x,0,102,1,101,5,,-1", "101:5;102:1")]
    [InlineData("0,0,0,0,0,0,0,0,0,0", "")]
    public void CollectionMaterialsReadTheCountFirst(string pairs, string expected)
    {
        Chart("Item_Collection_List_Chart", "1,1,1, Set ,HP,1.5," + pairs);

        var row = ItemCollectionListChart.Instance.FindAtId(1);
        Assert.Equal(expected, string.Join(";", row.materials!.Select(p => $"{p.Key}:{p.Value}")));
        Assert.Equal(" Set ", row.label);
        Assert.Null(ItemCollectionListChart.Instance.FindAtId(2).materials);
        Assert.Empty(ItemCollectionListChart.Instance.FindAtTier(2));
    }

    [Fact]
    public void AnEmptyCountCellFailsEvenWhereNoMaterialIsListed()
    {
        // The second pair is empty in both cells. Because the count is read first, an unused slot
        // must hold 0 and not be left blank.
        Chart("Item_Collection_List_Chart", "1,1,1,t,HP,1.5,101,1,,,0,0,0,0,0,0");

        Assert.Equal("Register_Item_2_Count", Assert.Throws<ChartDataException>(() => ItemCollectionListChart.Instance).Column);
    }

    [Fact]
    public void MissionKeysStayAsWrittenWhileGuideQuestKeysAreTrimmed()
    {
        Texts(("Mission_Label_1", "무기", "Weapon"), ("Tutorial_Desc_2", "안내", "Guide"));
        Chart("Mission_List_Chart", "1,1,Weapon_Up ,Daily,t,Count,5,10000,10");
        Chart("Tutorial_Chart", "1,2, Weapon_Up ,t,1,10001,100", "2,3,Weapon_Up,t,2,10001,100");
        Chart("Attendance_Check_Chart", "1,1,10000,50");

        var mission = MissionListChart.Instance.Find(Enums.MissionCategoryType.Daily).Single();
        // The trailing space stays part of the mission key, so a lookup by the trimmed key would
        // not equal it. The label comes from the mission id, not from the key.
        Assert.Equal(("Weapon_Up ", "무기"), (mission.missionKey, mission.label));
        Assert.Empty(MissionListChart.Instance.Find(Enums.MissionCategoryType.Always));
        // Trimming turns " Weapon_Up " into the same key as row 3, so both tutorials are found, in
        // chart order.
        Assert.Equal(new[] { 2, 3 }, TutorialChart.Instance.FindAtKey("Weapon_Up").Select(r => r.tutorialId));
        Assert.Equal("안내", TutorialChart.Instance.FindAtId(2).description);
        Assert.Null(TutorialChart.Instance.FindAtId(9).tutorialKey);
        Assert.Equal(50, AttendanceCheckChart.Instance.GetAll()[0].rewardCount);
    }

    [Fact]
    public void ACategoryInTheWrongCaseFailsTheBuild()
    {
        // Enum names are matched with case: daily is not Daily, and the whole chart fails instead
        // of the row being skipped.
        Chart("Mission_List_Chart", "1,1,k,daily,t,Count,5,10000,10");

        Assert.Equal("Mission_Category", Assert.Throws<ChartDataException>(() => MissionListChart.Instance).Column);
    }
}
