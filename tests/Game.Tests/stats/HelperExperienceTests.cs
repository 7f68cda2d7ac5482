/*
 * Checks how a helper gains experience and levels, and how a group of helpers answers for the one
 * that follows. The tests build HelperStatsLeaf objects from a table of experience per level, feed
 * them points and read back level, experience and bar size. The composite passes points on to its
 * nodes and combines their answers, with a resting helper giving zero for progress but still
 * giving its stats.
 */
using Project;
using Project.Domain.CharacterStats;
using Tolvar.Game.Tests.Foundation.Core;
using static Project.Enums.StatType;
using static Tolvar.Game.Tests.Stats.StatFixtures;

namespace Tolvar.Game.Tests.Stats;

[Collection(StatDecimalsCollection.Name)]
public sealed class HelperExperienceTests : IDisposable
{
    public HelperExperienceTests() => StatDecimals.Use(Decimals);

    public void Dispose() => StatDecimals.Reset();

    /// <summary>1000 experience per level for every level up to the awakened maximum, as the builder makes it.</summary>
    private static Dictionary<int, long> Table(int awakeMaxLevel) =>
        Enumerable.Range(1, awakeMaxLevel).ToDictionary(level => level, _ => 1000L);

    /// <summary>
    /// The defaults describe a following helper that is not awakened and stops at level 10. The
    /// table runs to the awakened maximum of 15, so an awakened helper finds its requirements too.
    /// </summary>
    private static HelperStatsLeaf Helper(int level, long experience, bool mounted = true, bool awakened = false,
        int normalMaxLevel = 10, int awakeMaxLevel = 15) =>
        new(130001, mounted, awakened, level, normalMaxLevel, awakeMaxLevel, experience, Table(awakeMaxLevel), 2.5f, 1.5f,
            Map((Coin_Drop_Per, 4m)));

    /// <summary>
    /// Each level costs 1000. Level 4 with 900 plus 2500 holds 3400, pays for three levels and ends
    /// at level 7 with 400. Level 9 with 5000 pays once to reach level 10, and the remaining 4000
    /// is cut to a full bar of 1000.
    /// </summary>
    [Theory]
    [InlineData(4, 900, 100, 5, 0)] // exactly the requirement levels up
    [InlineData(4, 900, 99, 4, 999)]
    [InlineData(4, 900, 2500, 7, 400)] // spills over three levels
    [InlineData(9, 0, 5000, 10, 1000)] // the maximum level keeps a full bar and drops the rest
    [InlineData(10, 1000, 500, 10, 1000)] // nothing beyond the maximum
    [InlineData(4, 900, 0, 4, 900)] // a point below 1 is ignored
    [InlineData(4, 900, -50, 4, 900)]
    public void Experience_spills_over_levels_up_to_the_maximum(int level, long experience, long point, int expectedLevel,
        long expectedExperience)
    {
        var helper = Helper(level, experience);

        helper.AddExperiencePoint(point);

        Assert.Equal((expectedLevel, expectedExperience), (helper.GetLevel(), helper.GetExperiencePoint()));
    }

    [Fact]
    public void Awakening_lifts_the_maximum_level()
    {
        // Awakened, the limit is 15 instead of 10, so 5000 points pay for five levels and end at
        // 14 with an empty bar.
        var helper = Helper(9, 0, awakened: true);

        helper.AddExperiencePoint(5000);

        Assert.Equal((14, 0L), (helper.GetLevel(), helper.GetExperiencePoint()));
    }

    [Fact]
    public void A_helper_that_does_not_follow_or_cannot_level_ignores_experience()
    {
        var resting = Helper(4, 900, mounted: false);
        // This helper follows, but its maximum level of 0 leaves it no level to reach, so its 900
        // stays as it was.
        var unlevelled = Helper(4, 900, normalMaxLevel: 0);
        var group = new HelperStatsComposite();
        group.AddNode(resting);
        group.AddNode(unlevelled);

        group.AddExperiencePoint(2500);

        Assert.Equal(0, resting.GetLevel()); // not following: answers 0
        Assert.Equal((4, 900L), (unlevelled.GetLevel(), unlevelled.GetExperiencePoint()));
        Assert.Equal(4m, resting.FindStat(Coin_Drop_Per).value); // trained stats count either way
    }

    [Fact]
    public void The_group_gives_the_following_helpers_progress_and_every_helpers_stats()
    {
        var group = new HelperStatsComposite();
        group.AddNode(Helper(3, 10, mounted: false));
        group.AddNode(Helper(5, 20));

        // Only the following helper takes the points, 20 + 30 = 50. The resting one adds nothing
        // to level, experience or id, but its stat of 4 counts, which makes the sum 8.
        group.AddExperiencePoint(30);

        Assert.True(group.GetMounted());
        Assert.Equal(130001, group.GetHelperId());
        Assert.Equal((5, 50L), (group.GetLevel(), group.GetExperiencePoint()));
        Assert.Equal(2.5f, group.GetMoveSpeed());
        Assert.Equal(1.5f, group.GetTakeRange());
        Assert.Equal(8m, group.FindStat(Coin_Drop_Per).value);
    }

    [Theory]
    [InlineData(5, false, 600)] // the next level's requirement
    [InlineData(9, false, 1000)]
    [InlineData(10, false, 1000)] // at its maximum: its own level's requirement
    [InlineData(15, true, 1500)] // at the last level of the table: no lookup past it
    public void The_bar_size_is_the_next_levels_requirement_until_the_last_level(int level, bool awakened, long expected)
    {
        // Each requirement is its level times 100, so the result reveals which level was looked
        // up: 600 at level 5 means level 6. Level 10 without awakening answers 1000 although the
        // table goes on to 15.
        var table = Enumerable.Range(1, 15).ToDictionary(l => l, l => l * 100L);
        var helper = new HelperStatsLeaf(1, true, awakened, level, 10, 15, 0, table, 0f, 0f, null);

        Assert.Equal(expected, helper.GetMaxExperiencePoint());
    }

    [Fact]
    public void The_bar_size_is_zero_for_a_resting_helper_or_without_levels()
    {
        Assert.Equal(0L, Helper(3, 0, mounted: false).GetMaxExperiencePoint());
        // With level 0 and an empty table the answer is 0, not a failed lookup.
        Assert.Equal(0L, new HelperStatsLeaf(1, true, false, 0, 0, 0, 0, new Dictionary<int, long>(), 0f, 0f, null)
            .GetMaxExperiencePoint());
    }
}
