/*
 * Checks the parsing and lookup rules of the map, monster, drop and tomb charts on small planted
 * CSV rows. The rows must be planted before the chart's Instance is read, since that read parses
 * them and throws ChartDataException on a bad cell. Lookups that find nothing return a default row
 * or an empty sequence instead of throwing. The charts differ in how strictly they treat spaces
 * and empty list pieces, and these tests fix which one does what.
 */
using Project;
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

public class WorldChartTests : DesignDataTest
{
    [Theory]
    [MemberData(nameof(CultureScope.Both), MemberType = typeof(CultureScope))]
    public void MonsterNumbersTakeGroupCommasButNothingElse(string culture)
    {
        using var _ = new CultureScope(culture);
        // "1,500" and "12,000" are quoted so that the comma stays within the cell, and parsing
        // drops it. 1.5 must remain one and a half even where the culture's decimal sign is a
        // comma. The label keeps its outer spaces.
        Chart("Monster_List_Chart", "1,300001, Slime ,\"1,500\",1.5,1500,\"12,000\",r");

        var row = MonsterListChart.Instance.Find(300001);
        Assert.Equal((" Slime ", 1500m, 1500m, 12000L, 1.5f),
            (row.label, row.strength.value, row.healthPoint.value, row.experiencePoint, row.attackSpeed));
        // Find goes by monster id, 300001, and not by the row number 1 in the first column.
        Assert.Equal(default, MonsterListChart.Instance.Find(1));
    }

    /// <summary>
    /// A decimal part, a leading space and a minus sign are each refused, although general number
    /// parsing would take them.
    /// </summary>
    [Theory]
    [InlineData("1500.0", "HP")]
    [InlineData(" 1500", "HP")]
    [InlineData("-5", "HP")]
    public void AMonsterNumberWithAnythingButDigitsFails(string hp, string column)
    {
        Chart("Monster_List_Chart", $"1,300001,s,10,1.5,{hp},10,r");

        var e = Assert.Throws<ChartDataException>(() => MonsterListChart.Instance);
        Assert.Equal((column, ChartFailure.Format), (e.Column, e.Failure));
    }

    /// <summary>
    /// Spaces around a piece are trimmed, but an empty piece, a trailing comma or an empty cell
    /// stops the whole chart from loading. A null expectation marks those failing cases.
    /// </summary>
    [Theory]
    [InlineData("\"101, 102,103\"", "101|102|103")]
    [InlineData("\"101,,103\"", null)]
    [InlineData("\"101,\"", null)]
    [InlineData("", null)]
    public void MapMonsterListsTrimPiecesButRefuseEmptyOnes(string cell, string? expected)
    {
        Chart("Map_Mon_List_Chart", $"1,1,{cell},r,t");

        if (expected is null)
        {
            Assert.Equal("Mon_ID", Assert.Throws<ChartDataException>(() => MapMonsterListChart.Instance).Column);
            return;
        }
        Assert.Equal(expected, string.Join("|", MapMonsterListChart.Instance.FindAtMapId(1).monsterIDs!));
    }

    [Fact]
    public void MapLookupsReturnTheFirstMatch()
    {
        // Rows 2 and 3 share theme 1 and stage 2, and below, monster 300009 occurs on maps 2 and
        // 4; in both cases the earlier row must be returned.
        Chart("Map_List_Chart", "1,1,1,1,r, Forest ", "2,2,1,2,r,a", "3,3,1,2,r,b");
        Chart("Map_Mon_List_Chart", "1,1,300001,r,t", "2,2,\"300002,300009\",r,t", "3,3,300003,r,t", "4,4,300009,r,t");

        Assert.Equal("Forest", MapListChart.Instance.FindAtMapId(1).label);
        Assert.Equal(2, MapListChart.Instance.FindAtThemeNoAndStageNo(1, 2).mapId);
        // A miss is a default row, recognisable by map id 0 or, for the monster list, by a null
        // monsterIDs.
        Assert.Equal(0, MapListChart.Instance.FindAtThemeNoAndStageNo(9, 9).mapId);
        Assert.Equal(2, MapMonsterListChart.Instance.FindAtMonsterId(300009).mapId);
        Assert.Null(MapMonsterListChart.Instance.FindAtMonsterId(5).monsterIDs);
    }

    [Fact]
    public void DropTablesFilterByMapAndGroup()
    {
        Chart("Map_Goods_Drop_Chart", "1,1,Coin,0.7,5,10", "2,1,Gem,0.3,1,1", "3,2,Coin,1,1,1");
        // The second column is the map. Map 1 with Weapon keeps rows 1 and 3, giving tiers 1 and
        // 2, while the Skill row is filtered out.
        Chart("Map_Item_Tier_Drop_Chart", "1,1,Weapon,1,0.5", "2,1,Skill,1,0.5", "3,1,Weapon,2,0.5");
        Chart("Map_Item_Rating_Drop_Chart", "1,1,0.6", "2,2,0.4");

        Assert.Equal(new[] { Enums.ItemType.Coin, Enums.ItemType.Gem }, MapGoodsDropChart.Instance.Find(1).Select(r => r.itemType));
        // A map without drops gives an empty sequence, so callers can loop without a null check.
        Assert.Empty(MapGoodsDropChart.Instance.Find(3));
        Assert.Equal(new[] { 1, 2 }, MapItemTierDropChart.Instance.Find(1, Enums.ItemGroupType.Weapon).Select(r => r.itemTier));
        Assert.Equal(2, MapItemRatingDropChart.Instance.GetAll().Count);
    }

    [Fact]
    public void GoodsNamesMatchExactly()
    {
        // Lower-case "coin" differs from Coin only in case, and it must fail the load instead of
        // being mapped.
        Chart("Map_Goods_Drop_Chart", "1,1,coin,0.7,5,10");

        Assert.Equal(ChartFailure.InvalidArgument, Assert.Throws<ChartDataException>(() => MapGoodsDropChart.Instance).Failure);
    }

    [Fact]
    public void TombFloorsCarryTheFixedEntryCostAndLenientLists()
    {
        // Here "101,,103" simply loses its empty piece, unlike the same text in the map monster
        // list, and an empty cell in row 2 gives an empty list. The cost item 10001 occurs nowhere
        // in the row: it is the same for the floors that exist.
        Chart("Royal_Tomb_Chart", "1,1, Gems ,10000,50,\"101,,103\",\"3, 4\",60", "2,2,x,10000,50,,,30");
        Chart("Monster_Collection_List_Chart", "1,1,Slime,300001,HP,1.5,0.5,10,5,0,10", "2,2,Dup,300001,MP,1,1,1,1,0,5");

        var floor = RoyalTombChart.Instance.Find(1);
        Assert.Equal((" Gems ", "101|103", "3|4", 10001, 10000),
            (floor.rewardLabel, string.Join("|", floor.monsterIds!), string.Join("|", floor.monsterCounts!),
                floor.challengeCostId, floor.challengeCostCount));
        Assert.Empty(RoyalTombChart.Instance.Find(2).monsterIds!);
        // A missing floor carries no cost and a null list, which tells it apart from floor 2 with
        // its empty one.
        var miss = RoyalTombChart.Instance.Find(9);
        Assert.Equal((0, 0, null), (miss.challengeCostId, miss.challengeCostCount, miss.monsterIds));

        var collection = MonsterCollectionListChart.Instance.FindAtMonsterId(300001);
        // Monster 300001 appears twice and the first row wins; its one label cell fills both label
        // and statLabel.
        Assert.Equal((1, "Slime", "Slime"), (collection.collectionId, collection.label, collection.statLabel));
        // A miss reads as STR, so statType alone cannot tell a found row from a missing one.
        Assert.Equal(Enums.StatType.STR, MonsterCollectionListChart.Instance.FindAtCollectionId(9).statType);
    }
}
