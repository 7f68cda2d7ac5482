/*
 * Drops rewards into a small battle world and checks how RewardManager pools, searches, expires
 * and hands them over. xUnit builds a new instance for each test, so the constructor starts a
 * world of its own and takes the manager bound to that world's runtime. Tests go through Drop,
 * which pops a pickup, places it and initializes it; a Taker or the character then collects it, or
 * stepped time runs it out.
 */
using System.Numerics;
using Project.Domain.Battle;
using Project.Domain.Battle.Rewards;
using Project.Domain.Items;
using Tolvar.Game.Tests.Foundation.Core;

namespace Tolvar.Game.Tests.Battle;

[Collection(StatDecimalsCollection.Name)]
public sealed class PickupTests : IDisposable
{
    private readonly BattleFixture world = new();
    private readonly RewardManager rewards;

    public PickupTests()
    {
        world.Start();
        rewards = RewardManager.For(world.Runtime);
        rewards.FindIcon = _ => null;
    }

    public void Dispose() => world.Dispose();

    private Reward Drop(Vector2 at, int id = 10001, int count = 3)
    {
        var r = rewards.Pop();
        r.Transform.Position = at;
        r.Initialize(new Item(id, 0, count));
        return r;
    }

    private sealed class Taker : RewardTaker
    {
        public readonly List<Item> Taken = [];
        public void TakeReward(Item item) => Taken.Add(item);
    }

    [Fact]
    public void A_pickup_returned_twice_is_pooled_once_so_later_drops_never_share_it()
    {
        var r = Drop(new Vector2(5f, 0f));
        r.DestroySelf();
        // DestroySelf has already put r in the pool. This second return must leave the count at 1,
        // or both drops below could pop the same object.
        rewards.Push(r);

        Assert.Equal(1, rewards.PooledCount);
        var a = Drop(new Vector2(5f, 0f));
        var b = Drop(new Vector2(6f, 0f));
        Assert.NotSame(a, b);
        Assert.Same(r, a);
    }

    [Fact]
    public void A_pickup_taken_while_blinking_and_reused_shows_fully_and_lives_twelve_seconds_again()
    {
        var r = Drop(new Vector2(5f, 0f));
        world.Run(10.1f);
        r.ApplyTakeReward(new Taker());

        var again = Drop(new Vector2(5f, 0f));
        Assert.Same(r, again);
        Assert.Equal(1f, again.Renderer!.Color.A);
        // The reused pickup must not carry over its first 10.1 seconds: after 11.9 it is still
        // active, and after 12.1 it is gone.
        world.Run(11.9f);
        Assert.True(again.Active);
        world.Run(0.2f);
        Assert.False(again.Active);
    }

    [Fact]
    public void A_pickup_is_collected_once_and_a_pooled_one_is_found_by_no_search()
    {
        var taker = new Taker();
        var r = Drop(new Vector2(5f, 0f));
        r.ApplyTakeReward(taker);
        r.ApplyTakeReward(taker);

        Assert.Single(taker.Taken);
        Assert.Null(rewards.FindAvtiveRewardAtRange(new Vector2(5f, 0f), 1f));
        // With the only pickup pooled the list search gives null, whereas active pickups that are
        // all out of range give an empty list.
        Assert.Null(rewards.FindAvtiveRewardsAtRange(new Vector2(5f, 0f), 1f));
        world.Run(13f);
        Assert.Single(taker.Taken);
    }

    [Fact]
    public void Searches_keep_list_order_and_include_the_range_edge()
    {
        var far = Drop(new Vector2(3f, 0f));
        var near = Drop(new Vector2(1f, 0f));
        // Just past the range of 3, so the list search must leave it out, while far at exactly 3
        // still counts.
        Drop(new Vector2(3.01f, 0f));

        Assert.Same(far, rewards.FindAvtiveRewardAtRange(Vector2.Zero, 3f));
        Assert.Equal([far, near], rewards.FindAvtiveRewardsAtRange(Vector2.Zero, 3f)!);
        Assert.Empty(rewards.FindAvtiveRewardsAtRange(new Vector2(-9f, 0f), 1f)!);
    }

    [Fact]
    public void The_character_collects_a_pickup_by_touching_it_coins_growing_by_its_coin_bonus()
    {
        world.Character.GameObject.AddComponent(new Tolvar.Engine.Contacts.CircleCollider { Radius = 0.3f });
        Drop(new Vector2(0f, 0.3f), 10001, 4);
        world.Step(2);
        Assert.Equal(4m, world.Character.GetInventory().FindItem(10001).Count);
        Assert.Empty(rewards.ActiveRewards);
    }
}
