/*
 * Checks the account's levelling and the inventory's bookkeeping as plain objects, without an
 * engine world. Callbacks count or collect the events, so the tests can tell a change in state
 * from a notification.
 */
using Project.Domain.Battle.Characters;
using Project.Domain.Items;

namespace Tolvar.Game.Tests.Battle;

public sealed class AccountTests
{
    [Fact]
    public void Enough_experience_for_several_levels_raises_one_event_each_and_stops_at_the_maximum()
    {
        // Curve: 100 at level 1, 2^1.5 × 100 = 282 at level 2, 519 at level 3.
        var account = new Account(1, 0, 1, 4, 100, 0, 1.5f);
        int levels = 0, changes = 0;
        account.onLevelChanged = () => levels++;
        account.onExperienceChanged = () => changes++;
        account.AddExperiencePoint(100 + 282 + 10);
        // The 392 points pay 100 for level 2 and 282 for level 3, leaving 10. Two level events are
        // raised, but the experience event comes once per call.
        Assert.Equal((3, 10L, 2, 1), (account.GetLevel(), account.GetExperiencePoint(), levels, changes));

        account.AddExperiencePoint(100_000);
        Assert.Equal((4, 0L, 3), (account.GetLevel(), account.GetExperiencePoint(), levels));
        Assert.Equal(0f, account.GetExperienceFillAmount());

        // At the maximum level points are discarded, and no event follows.
        account.AddExperiencePoint(5);
        Assert.Equal((0L, 3, 2), (account.GetExperiencePoint(), levels, changes));
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 100 × 2^1.5 is 282.84 and gives 282.
    /// </summary>
    [Theory]
    [InlineData(0, 0L)]
    [InlineData(1, 100L)]
    [InlineData(2, 282L)]
    [InlineData(3, 519L)]
    public void The_curve_is_the_minimum_times_the_level_to_the_correction(int level, long expected) =>
        Assert.Equal(expected, new Account(1, 0, 1, 10, 100, 0, 1.5f).CalculateMaxExperiencePoint(level));

    [Fact]
    public void A_stored_level_of_zero_reads_as_one() => Assert.Equal(1, new Account(0, 0, 1, 10, 100, 0, 1.5f).GetLevel());

    [Fact]
    public void The_inventory_adds_keeps_the_higher_level_and_refuses_to_remove_what_it_never_held()
    {
        var inventory = new Inventory([new Item(110001, 3, 1m), new Item(110001, 2, 4m)]);
        var changed = new List<int>();
        inventory.onChanged = changed.Add;
        // The repeated id reads as 4, so the starting entries are not summed to 5.
        Assert.Equal(4m, inventory.FindItem(110001).Count);
        inventory.AddItem(new Item(110001, 5, 1m));
        Assert.Equal((5, 5m), (inventory.FindItem(110001).Level, inventory.FindItem(110001).Count));
        // An id that was never held gives an item with count 0, not null.
        Assert.Equal(0m, inventory.FindItem(10001).Count);
        Assert.Throws<InvalidOperationException>(() => inventory.RemoveItem(new Item(10001, 0, 1m)));
        // Only the successful add notified; the refused removal did not.
        Assert.Equal([110001], changed);
    }
}
