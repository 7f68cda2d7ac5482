/*
 * Follows the helper that accompanies a character: where it stands, how it fetches pickups, how it
 * catches up and how it gains levels. The constructor adds the helper's stats before world.Start,
 * because the character has its helper from the start, and then runs one frame. Tests move the
 * character or drop pickups, let time pass, and read the helper's position, the character's
 * inventory, into which the helper collects, and the shared stats leaf.
 */
using System.Numerics;
using Project.Domain.Battle;
using Project.Domain.Battle.Rewards;
using Project.Domain.CharacterStats;
using Project.Domain.Items;
using Tolvar.Game.Tests.Foundation.Core;

namespace Tolvar.Game.Tests.Battle;

[Collection(StatDecimalsCollection.Name)]
public sealed class HelperTests : IDisposable
{
    private const float Speed = 3.5f;
    private const float TakeRange = 3f;
    private readonly BattleFixture world = new();
    private readonly HelperStatsLeaf stats;
    private readonly Character character;
    private readonly Helper helper;
    private readonly RewardManager rewards;

    public HelperTests()
    {
        // A flat 1000 experience for each of 40 levels keeps the level sums simple.
        var table = Enumerable.Range(1, 40).ToDictionary(l => l, _ => 1000L);
        stats = new HelperStatsLeaf(130001, true, false, 1, 20, 40, 0, table, Speed, TakeRange, null);
        world.Helpers.AddNode(stats);
        character = world.Start();
        helper = character.GetHelper()!;
        rewards = RewardManager.For(world.Runtime);
        rewards.FindIcon = _ => null;
        world.Step();
    }

    public void Dispose() => world.Dispose();

    private Reward Drop(Vector2 at, int count = 2)
    {
        var r = rewards.Pop();
        r.Transform.Position = at;
        r.Initialize(new Item(10001, 0, count));
        return r;
    }

    [Fact]
    public void The_helper_appears_beside_the_character_and_stands_while_within_two_units()
    {
        Assert.Equal(new Vector2(1.5f, 0f), helper.GetPosition());
        world.Run(1f);
        Assert.Equal(new Vector2(1.5f, 0f), helper.GetPosition());
        Assert.Equal(0f, helper.CurrentMoveSpeed);
    }

    [Fact]
    public void A_pickup_in_range_is_walked_to_at_full_speed_and_every_pickup_near_it_is_gathered_after_the_take()
    {
        var start = helper.GetPosition();
        Drop(start + new Vector2(0f, 2.9f), 2);
        // About 3.8 from the helper and so out of its own reach, but only 1.6 from the first
        // pickup, so it is gathered along with it. The third, some 6 units from the first, stays
        // behind.
        Drop(start + new Vector2(1.5f, 3.5f), 3);
        Drop(start + new Vector2(0f, 9f), 4);

        world.Step();
        // Unlike when catching up, there is no speeding up here: the first frame already covers a
        // full frame's distance at 3.5.
        Assert.Equal(start.Y + Speed * BattleFixture.Frame, helper.GetPosition().Y, 4);

        world.Run(2.9f / Speed);
        // Arriving is not enough: all three pickups still lie there until the take finishes a
        // moment later.
        Assert.Equal(3, rewards.ActiveRewards.Count);
        world.Run(0.35f);

        Assert.Equal(5m, character.GetInventory().FindItem(10001).Count);
        Assert.Single(rewards.ActiveRewards);
    }

    [Fact]
    public void A_pickup_just_outside_the_take_range_is_ignored()
    {
        Drop(helper.GetPosition() + new Vector2(0f, TakeRange + 0.01f));
        world.Run(2f);
        Assert.Equal(new Vector2(1.5f, 0f), helper.GetPosition());
        Assert.Equal(0m, character.GetInventory().FindItem(10001).Count);
    }

    [Fact]
    public void Catching_up_the_helper_speeds_up_by_two_a_second_until_its_move_speed()
    {
        character.SetPosition(new Vector2(-20f, 0f));
        world.Run(1f);
        Assert.Equal(2f, helper.CurrentMoveSpeed, 1);
        // At two a second the speed would be 4 by now, so it is capped at 3.5.
        world.Run(1f);
        Assert.Equal(Speed, helper.CurrentMoveSpeed);
    }

    /// <summary>
    /// 100 / 20 gives 5, while 10 / 20 would give nothing and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(100, 5)]
    [InlineData(10, 1)]
    public void The_helper_takes_a_twentieth_of_a_kill_and_at_least_one(long experience, long share)
    {
        character.TakeExperiencePoint(experience);
        Assert.Equal(share, stats.GetExperiencePoint());
    }

    [Fact]
    public void Levels_gained_by_one_kill_are_reported_once()
    {
        var reports = 0;
        character.onHelperLevelChanged = () => reports++;
        // 2500 pays for two levels and leaves 500, so the helper is at level 3 with one report.
        // One more point buys no level and reports nothing.
        helper.TakeExperiencePoint(2500);
        Assert.Equal(3, stats.GetLevel());
        Assert.Equal(1, reports);
        helper.TakeExperiencePoint(1);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void The_helper_keeps_collecting_while_the_character_lies_dead()
    {
        character.ApplyAttack(new Project.StatValue(1000m), false, 1);
        Assert.True(character.IsDead);
        // Dropped almost on the helper, so half a second covers both the walk and the take.
        Drop(helper.GetPosition() + new Vector2(0.05f, 0f), 6);
        world.Run(0.5f);
        Assert.Equal(6m, character.GetInventory().FindItem(10001).Count);
    }
}
