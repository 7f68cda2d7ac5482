/*
 * Fixes the value rules of Item and of the goods types Coin, Gem, Enchant, HolyCrystal and
 * BraveCrystal, with no database involved. Counts are rounded to whole numbers on construction,
 * with ties to even, and the results of goods arithmetic are rounded as well. Item also carries an
 * id and a level that its operators have to respect, while a goods type gets its id when GetItem
 * turns it into an Item.
 */
using Project;
using Project.Domain.Items;

namespace Tolvar.Game.Tests.Foundation.Items;

public class ItemTests
{
    /// <summary>
    /// Rounding comes before the level check: 0.5 becomes 0 and leaves level 0, while 1.5 becomes 2
    /// and lifts level 0 to 1. Zero and negative counts lift nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "0.5", 0, "0")]
    [InlineData(0, "1.5", 1, "2")]
    [InlineData(0, "2.5", 1, "2")]
    [InlineData(3, "0", 3, "0")]
    [InlineData(0, "-3", 0, "-3")]
    [InlineData(0, "-1.5", 0, "-2")]
    [InlineData(2, "7", 2, "7")]
    public void Constructor_rounds_count_and_lifts_only_level_zero(int level, string count, int expectedLevel, string expectedCount)
    {
        var item = new Item(7, level, decimal.Parse(count, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((7, expectedLevel, expectedCount), (item.Id, item.Level, item.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Sums_and_differences_keep_the_higher_level_and_may_go_negative()
    {
        // 2 - 3 = -1, and the level is the higher of 5 and 1.
        var difference = new Item(1, 5, 2) - new Item(1, 1, 3);
        Assert.Equal((1, 5, -1m), (difference.Id, difference.Level, difference.Count));

        // The right-hand item is already at level 1 because its count is positive, so the sum
        // takes level 1 from it.
        var sum = Item.Zero(1) + new Item(1, 0, 4);
        Assert.Equal((1, 1, 4m), (sum.Id, sum.Level, sum.Count));
        Assert.Equal((0, 0, 0m), (default(Item).Id, default(Item).Level, default(Item).Count));
    }

    [Fact]
    public void Comparisons_go_by_count_not_level()
    {
        // Level 9 ranks below level 1 here, because the counts 2 and 3 decide.
        Assert.True(new Item(1, 9, 2) < new Item(1, 1, 3));
        Assert.True(new Item(1, 1, 3) >= new Item(1, 9, 3));
        Assert.False(new Item(1, 1, 3) > new Item(1, 9, 3));
    }

    [Fact]
    public void Mixing_two_ids_is_refused()
    {
        var a = new Item(1, 0, 1);
        var b = new Item(2, 0, 1);
        Assert.Throws<InvalidCastException>(() => a + b);
        Assert.Throws<InvalidCastException>(() => a - b);
        Assert.Throws<InvalidCastException>(() => a < b);
        Assert.Throws<InvalidCastException>(() => a >= b);
    }
}

public class GoodsTests
{
    [Theory]
    [InlineData("2.5", "2")]
    [InlineData("3.5", "4")]
    [InlineData("-0.5", "0")]
    public void Amounts_round_to_whole_numbers(string count, string expected)
    {
        var value = decimal.Parse(count, System.Globalization.CultureInfo.InvariantCulture);
        // Runs the same value through the five types, so a change of rounding in one of them
        // shows.
        Assert.All(
            new[] { new Coin(value).Count, new Gem(value).Count, new Enchant(value).Count, new HolyCrystal(value).Count, new BraveCrystal(value).Count },
            c => Assert.Equal(expected, c.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Arithmetic_rounds_each_result()
    {
        // 10 / 4 = 2.5 goes to the even 2, and 14 / 4 = 3.5 to the even 4.
        Assert.Equal(2m, (new Coin(10) / new Coin(4)).Count);
        Assert.Equal(4m, (new Coin(14) / new Coin(4)).Count);
        Assert.Equal(12m, (new Enchant(3) * new Enchant(4)).Count);
        Assert.Equal(-2m, (new Gem(3) - new Gem(5)).Count);
        Assert.True(new HolyCrystal(3) <= new HolyCrystal(3));
        Assert.Throws<DivideByZeroException>(() => new Coin(1) / new Coin(0));
    }

    [Fact]
    public void Goods_carry_their_fixed_item_id()
    {
        Assert.Equal((10000, 1, 3m), Parts(new Gem(3).GetItem()));
        Assert.Equal((10001, 1, 3m), Parts(new Coin(3).GetItem()));
        // The id is fixed but the level follows Item's rule: a count of 0 gives level 0, a count
        // of 5 gives level 1.
        Assert.Equal((10002, 0, 0m), Parts(new Enchant(0).GetItem()));
        Assert.Equal((10002, 1, 5m), Parts(new Enchant(5).GetItem()));
        Assert.Equal((10004, 1, 3m), Parts(new HolyCrystal(3).GetItem()));
        Assert.Equal((10005, 1, 3m), Parts(new BraveCrystal(3).GetItem()));
        // The enum calls this item PurityCrystal while the goods type is HolyCrystal; both have to
        // stay on id 10004.
        Assert.Equal((int)Enums.ItemType.PurityCrystal, new HolyCrystal(1).GetItem().Id);
    }

    [Fact]
    public void Built_from_an_item_the_count_is_copied_whatever_its_id()
    {
        // The item's id isn't checked, so a weapon with count 42 turns into 42 coins; the caller
        // has to pass the right item.
        var weapon = new Item(110001, 3, 42);
        Assert.Equal(42m, new Coin(weapon).Count);
        Assert.Equal(42m, new BraveCrystal(weapon).Count);
    }

    private static (int, int, decimal) Parts(Item item) => (item.Id, item.Level, item.Count);
}
