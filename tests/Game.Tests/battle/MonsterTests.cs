/*
 * Checks monsters against a character standing at the origin with 100 health: when they strike,
 * chase or stand, how they take hits, die and drop, and when they animate. Spawn registers a
 * monster with the runtime's MonsterManager and initializes it, and Step or Run then drives its
 * states. Drops appear in the RewardManager of the same runtime, after a delay. Expected health
 * values rest on Spawn's defaults of 100 health, 10 damage and an interval of 2 seconds.
 */
using System.Numerics;
using Project;
using Project.Domain.Battle;
using Project.Domain.Battle.Monsters.Contents;
using Project.Domain.Battle.Monsters.States;
using Project.Domain.Battle.Rewards;
using Tolvar.Game.Tests.Foundation.Core;

namespace Tolvar.Game.Tests.Battle;

[Collection(StatDecimalsCollection.Name)]
public sealed class MonsterTests : IDisposable
{
    private readonly BattleFixture world = new();
    private readonly Character character;

    public MonsterTests()
    {
        character = world.Start();
        RewardManager.For(world.Runtime).FindIcon = _ => null;
    }

    public void Dispose() => world.Dispose();

    private Monster Spawn(Vector2 at, decimal health = 100m, decimal damage = 10m, float attackSpeed = 2f,
        RewardGoods? goods = null, long experience = 0)
    {
        var m = world.Runtime.CreateObject("Monster").AddComponent<Monster>();
        MonsterManager.For(world.Runtime).PushMonster(m);
        m.Initialize("300001_1", 300001, 1, experience, goods, null, null, at, new StatValue(damage), new StatValue(health), attackSpeed);
        return m;
    }

    /// <summary>
    /// A single entry whose least and most are equal, so the draw cannot change what drops.
    /// </summary>
    private static RewardGoods Coins(int count) => new([(Enums.ItemType.Coin, 1f, count, count)]);

    /// <summary>
    /// Both limits belong to the inner zone: at 0.5 the monster strikes and at 4.8 it still walks,
    /// while a hundredth more moves it to the next behaviour.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, false)]
    [InlineData(0.51f, false, true)]
    [InlineData(4.8f, false, true)]
    [InlineData(4.81f, false, false)]
    public void A_monster_strikes_in_reach_walks_within_chase_range_and_stands_beyond(float distance, bool strikes, bool walks)
    {
        var m = Spawn(new Vector2(distance, 0f));
        world.Step();

        Assert.Equal(strikes ? 90m : 100m, character.GetHealthPoint().value);
        // The character is at the origin, so walking towards it makes X smaller.
        Assert.Equal(walks, m.GetPosition().X < distance);
        if (walks) Assert.Equal(distance - Monster.MoveSpeed * BattleFixture.Frame, m.GetPosition().X, 4);
    }

    [Fact]
    public void A_monster_strikes_on_reaching_the_character_then_once_per_interval()
    {
        Spawn(new Vector2(0.3f, 0f), attackSpeed: 2f);
        world.Step();
        Assert.Equal(90m, character.GetHealthPoint().value);
        // The first strike came without waiting. The next is due two seconds later, so health is
        // still 90 at about 1.9 s and 80 at about 2.1 s.
        world.Run(1.9f);
        Assert.Equal(90m, character.GetHealthPoint().value);
        world.Run(0.2f);
        Assert.Equal(80m, character.GetHealthPoint().value);
    }

    [Fact]
    public void A_monster_without_strength_never_strikes()
    {
        Spawn(new Vector2(0.3f, 0f), damage: 0m);
        // Longer than one interval, so neither the first strike nor a later one may happen.
        world.Run(3f);
        Assert.Equal(100m, character.GetHealthPoint().value);
    }

    [Fact]
    public void A_counted_hit_takes_damage_times_count_reports_the_single_hit_and_knocks_back()
    {
        var m = Spawn(new Vector2(3f, 0f));
        (decimal damage, int count)? seen = null;
        m.onAttacked = (d, _, c) => seen = (d.value, c);

        // Three hits of 10 take 30 health, but the callback receives the single 10 together with
        // the count of 3.
        m.ApplyAttack(new StatValue(10m), false, 3);

        Assert.Equal(70m, m.GetHealthPoint().value);
        Assert.Equal((10m, 3), seen);
        Assert.IsType<KnockbackState>(m.CurrentState);
        Assert.Equal(1f, m.FillPhase);
        // The knockback is over within 0.2 s, while the white flash may last longer and is checked
        // at 0.6 s.
        world.Run(0.2f);
        Assert.IsType<ChaseState>(m.CurrentState);
        world.Run(0.4f);
        Assert.Equal(0f, m.FillPhase);
    }

    [Fact]
    public void Hits_after_the_killing_one_change_nothing_and_drop_nothing_more()
    {
        var m = Spawn(new Vector2(3f, 0f), health: 10m, goods: Coins(5), experience: 40);
        var deaths = 0;
        var hits = 0;
        m.onDead = () => deaths++;
        m.onAttacked = (_, _, _) => hits++;

        // The first hit takes all 10 health, and the other two arrive in the same frame. Counting
        // them would give three deaths and 120 experience instead of 40.
        for (var i = 0; i < 3; i++) m.ApplyAttack(new StatValue(10m), false, 1);
        world.Run(1f);

        Assert.Equal((1, 1), (deaths, hits));
        Assert.False(m.ActiveSelf);
        Assert.Empty(MonsterManager.For(world.Runtime).GetActiveMonsters());
        Assert.IsType<IdleState>(m.CurrentState);
        Assert.Single(RewardManager.For(world.Runtime).ActiveRewards);
        Assert.Equal(40, character.Account.GetExperiencePoint());
    }

    [Fact]
    public void A_drop_lies_at_the_monster_after_half_a_second_blinks_from_ten_and_is_gone_at_twelve()
    {
        var m = Spawn(new Vector2(3f, 1f), health: 1m, goods: Coins(7));
        var rewards = RewardManager.For(world.Runtime);
        m.ApplyAttack(new StatValue(5m), false, 1);

        // The drop waits half a second after the death: absent at 0.45 s, present at 0.55 s.
        world.Run(0.45f);
        Assert.Empty(rewards.ActiveRewards);
        world.Run(0.1f);
        var pickup = Assert.Single(rewards.ActiveRewards);
        Assert.Equal(m.GetCenter(), pickup.GetPosition());
        Assert.Equal((10001, 7m), (pickup.GetItem().Id, pickup.GetItem().Count));

        // The pickup is now about 10.1 s old and in the invisible phase of a blink. The next two
        // runs bring it to about 11.9 s, still there, and 12.1 s, gone without being collected.
        world.Run(10.05f);
        Assert.Equal(0f, pickup.Renderer!.Color.A);
        world.Run(1.8f);
        Assert.Same(pickup, Assert.Single(rewards.ActiveRewards));
        world.Run(0.2f);
        Assert.Empty(rewards.ActiveRewards);
        Assert.Equal(0m, character.GetInventory().FindItem(10001).Count);
    }

    [Fact]
    public void A_dead_monster_revived_has_full_health_and_chases_again_while_a_stopped_one_stands()
    {
        var m = Spawn(new Vector2(3f, 0f), health: 20m);
        m.ApplyAttack(new StatValue(20m), false, 1);
        // Revives the same object at once, before any delayed step of its death has run.
        m.Refresh(new Vector2(2f, 0f));

        Assert.True(m.ActiveSelf);
        Assert.Equal(20m, m.GetHealthPoint().value);
        Assert.IsType<ChaseState>(m.CurrentState);
        Assert.Equal(new Vector2(2f, 0f), m.GetPosition());

        // Two units is well within chase range, so only the stop keeps the monster in place.
        m.StopBattle();
        world.Run(1f);
        Assert.Equal(new Vector2(2f, 0f), m.GetPosition());
    }

    [Fact]
    public void Only_monsters_the_camera_sees_animate()
    {
        var rig = new Tolvar.Engine.Animation.RigRenderer();
        var near = world.Runtime.CreateObject("Near");
        // Spawn creates a monster without an animator, so this one is put together by hand, with
        // the rig assigned before Initialize.
        near.AddComponent<Project.Domain.Battle.Animations.Animator>().skeletonAnimation = rig;
        var skeleton = world.Runtime.CreateObject("Skeleton", near.Transform);
        skeleton.AddComponent(rig);
        var m = near.AddComponent<Monster>();
        m.Initialize("300001_2", 300001, 1, 0, null, null, null, new Vector2(20f, 0f), new StatValue(1m), new StatValue(10m), 1f);
        world.Runtime.CreateObject("Camera").AddComponent<Tolvar.Engine.Rendering.Camera>();

        world.Step();
        Assert.False(rig.Animating);
        // Moves from 20 units away, out of the camera's view, to a point inside it, which must
        // switch the animation on within one frame.
        m.Transform.Position = new Vector2(1f, 1f);
        world.Step();
        Assert.True(rig.Animating);
    }
}
