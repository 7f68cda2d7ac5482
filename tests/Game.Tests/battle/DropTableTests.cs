/*
 * Pins how the goods, weapon and skill tables turn random draws into a dropped item. A first draw
 * selects an entry by weight, and a later one settles the count, the rating or the member of the
 * tier. ScriptedRandom supplies chosen draws so that the borders between ranges can be hit
 * exactly. A table with nothing to give returns an item with a count of 0.
 */
using Project;
using Project.Domain.Battle.Monsters.Contents;
using Tolvar.Engine;

namespace Tolvar.Game.Tests.Battle;

public sealed class DropTableTests
{
    private static RewardGoods Goods(params (Enums.ItemType type, float rate, int min, int max)[] entries) => new(entries);

    [Theory]
    // Coin 1 then Gem 1: a draw of r = 1 (value 0.5 of W = 2) lands on the shared end and goes to the first range.
    [InlineData(0.5f, 10001)]
    [InlineData(0f, 10001)]
    [InlineData(0.51f, 10000)]
    [InlineData(1f, 10000)]
    public void Goods_are_drawn_by_weight_with_each_range_holding_its_upper_end(float draw, int expectedId)
    {
        var table = Goods((Enums.ItemType.Coin, 1f, 2, 2), (Enums.ItemType.Gem, 1f, 2, 2));
        Assert.Equal(expectedId, table.Draw(new ScriptedRandom(draw, 0f)).Id);
    }

    [Fact]
    public void A_goods_count_is_any_whole_number_from_least_to_most()
    {
        var table = Goods((Enums.ItemType.Coin, 1f, 2, 5));
        var random = new RandomSource(7);
        // With a fixed seed the 400 draws repeat on every run. Comparing whole sets fails both
        // when an end value is missing and when a count falls outside 2 to 5.
        var counts = Enumerable.Range(0, 400).Select(_ => (int)table.Draw(random).Count).ToHashSet();
        Assert.Equal(new HashSet<int> { 2, 3, 4, 5 }, counts);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Weights_adding_up_to_nothing_draw_nothing(float draw)
    {
        var goods = Goods((Enums.ItemType.Coin, 0f, 1, 1), (Enums.ItemType.Gem, 0f, 1, 1));
        Assert.Equal(0m, goods.Draw(new ScriptedRandom(draw)).Count);
        var skills = new RewardSkill([new(1, 0f)], new Dictionary<int, int[]> { [1] = [160000] });
        Assert.Equal(0m, skills.Draw(new ScriptedRandom(draw)).Count);
    }

    [Fact]
    public void A_zero_weight_entry_is_never_drawn_even_at_its_own_point()
    {
        // A draw of 0 lands where the empty Gem range ends, and the upper-end rule alone would
        // pick Gem, so entries of weight 0 have to be passed over.
        var table = Goods((Enums.ItemType.Gem, 0f, 1, 1), (Enums.ItemType.Coin, 1f, 1, 1), (Enums.ItemType.Enchant, 0f, 1, 1));
        Assert.Equal(10001, table.Draw(new ScriptedRandom(0f)).Id);
        Assert.Equal(10001, table.Draw(new ScriptedRandom(1f)).Id);
    }

    [Fact]
    public void A_weapon_is_the_first_of_its_tier_with_the_drawn_rating()
    {
        var table = new RewardWeapon([new(1, 1f), new(2, 1f)], [new(1, 1f), new(2, 1f)],
            new Dictionary<int, RewardWeapon.Weapon[]>
            {
                [1] = [new(110001, 1), new(110002, 2)],
                [2] = [new(110005, 1), new(110006, 2), new(110007, 2)],
            });

        // Both draws of 1 take the last entry, tier 2 and rating 2. 110006 and 110007 both match,
        // and the earlier one wins.
        var drop = table.Draw(new ScriptedRandom(1f, 1f));

        Assert.Equal(110006, drop.Id);
        Assert.Equal(1m, drop.Count);
        // Tier 3 has no weapon list, which must give an empty drop and not an exception.
        var none = new RewardWeapon([new(3, 1f)], [new(1, 1f)], new Dictionary<int, RewardWeapon.Weapon[]>());
        Assert.Equal(0m, none.Draw(new ScriptedRandom(0f, 0f)).Count);
    }

    [Fact]
    public void A_skill_is_any_skill_of_the_drawn_tier()
    {
        var table = new RewardSkill([new(1, 1f), new(2, 3f)], new Dictionary<int, int[]> { [1] = [160000], [2] = [160004, 160005] });
        // The full draw reaches the end of tier 2, and 0.99 across its two skills gives index 1,
        // 160005.
        var drop = table.Draw(new ScriptedRandom(1f, 0.99f));
        Assert.Equal(160005, drop.Id);
        Assert.Equal(1m, drop.Count);
    }
}
