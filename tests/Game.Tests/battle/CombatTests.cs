/*
 * Runs a character in a BattleFixture through attacks, dashes, damage, potions and rewards. Stats,
 * items and potion settings are seeded before world.Start, callbacks are hooked afterwards, and
 * Step or Run then moves time on. Results are read from health, inventory, position and the
 * callbacks. The expected numbers rest on the fixture's base character, which starts at the origin
 * facing left with 100 health and 10 damage, so a change of those defaults breaks many of them.
 */
using System.Numerics;
using Project;
using Project.Domain.Battle.Characters;
using Project.Domain.CharacterStats;
using Project.Domain.Items;
using Tolvar.Game.Tests.Foundation.Core;
using static Project.Enums.StatType;

namespace Tolvar.Game.Tests.Battle;

[Collection(StatDecimalsCollection.Name)]
public sealed class CombatTests : IDisposable
{
    private readonly BattleFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds the one-entry stat table that a costume or weapon leaf takes as its bonuses.
    /// </summary>
    private static Dictionary<Enums.StatType, StatValue> Map(Enums.StatType type, decimal value) => new() { [type] = new(value) };

    /// <summary>
    /// Rows one degree apart pin a bound: facing (1, 1) accepts 135 and rejects 136. A facing of
    /// (0, 1) has no horizontal part and is treated as left, so its window reaches on to 225.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true)]     // right: lower-right window
    [InlineData(1, 0, 46, false)]
    [InlineData(1, 0, 315, true)]
    [InlineData(-1, 0, 135, true)]  // the start facing: lower-left window
    [InlineData(-1, 0, 316, false)]
    [InlineData(0, 1, 225, true)]   // straight up: upper-left window
    [InlineData(0, 1, 226, false)]
    [InlineData(1, 1, 135, true)]
    [InlineData(1, 1, 136, false)]
    public void The_facing_picks_a_half_window_with_its_bounds_included(float dx, float dy, float angle, bool inside)
    {
        // Angles run counter-clockwise from the positive X axis, and the target lies three units
        // from the origin at that angle.
        var a = angle * MathF.PI / 180f;
        var target = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 3f;
        Assert.Equal(inside, Attacker.IsInAngle(new Vector2(dx, dy), Vector2.Zero, target));
    }

    [Fact]
    public void A_basic_attack_hits_at_exactly_its_range_but_not_behind_the_facing_or_beyond()
    {
        // Five targets are allowed and three are placed, so a monster left unhit was ruled out by
        // range or angle and not by the target limit.
        world.Initial[Basic_Att_Mon_Count] = new(5m);
        var c = world.Start();
        var atRange = world.Monster(-2f, 0);
        var beyond = world.Monster(-2.01f, 0);
        var behind = world.Monster(0.5f, 0.5f); // nearest, but behind the left-facing window
        c.InputAttack();
        // The damage lands partway through the swing: nothing after 0.45 s, one hit by 0.55 s.
        world.Run(0.45f);
        Assert.Empty(atRange.Hits);
        world.Run(0.1f);
        Assert.Single(atRange.Hits);
        Assert.Empty(beyond.Hits);
        Assert.Empty(behind.Hits);
    }

    [Fact]
    public void Three_targets_out_of_five_are_the_three_nearest_each_hit_once()
    {
        world.Initial[Basic_Att_Mon_Count] = new(3m);
        var c = world.Start();
        // The distances are 1.5, 0.5, 1.9, 1 and about 0.22, deliberately not in order, so the
        // hits must go to indexes 4, 1 and 3.
        var monsters = new[] { world.Monster(-1.5f, 0), world.Monster(-0.5f, 0), world.Monster(-1.9f, 0), world.Monster(-1f, 0), world.Monster(-0.2f, -0.1f) };
        c.InputAttack();
        world.Run(1f);
        Assert.Equal([0, 1, 0, 1, 1], monsters.Select(m => m.Hits.Count));
        Assert.Equal(10m, monsters[1].Hits[0].Damage);
    }

    [Fact]
    public void An_attack_without_target_still_runs_its_whole_cooldown()
    {
        var c = world.Start();
        world.Step();
        var ticks = 0;
        c.Attacker.onCooltimeChanged = () => ticks++;
        c.InputAttack();
        // The cooldown lasts one second, so the attacker is still busy at 0.95 s and free at 1.05
        // s, with the callback raised about 60 times in between.
        world.Run(0.95f);
        Assert.True(c.Attacker.IsUsing);
        world.Run(0.1f);
        Assert.False(c.Attacker.IsUsing);
        Assert.InRange(ticks, 59, 61);
    }

    [Theory]
    [InlineData(3f, -1.5f, 0.06f)]   // a near monster: 1.5 short of it, 0.2 s per five units
    [InlineData(20f, -5f, 0.2f)]     // a far one: a full dash of five units
    public void A_target_dash_stops_short_of_the_monster_or_after_five_units(float distance, float endX, float seconds)
    {
        var c = world.Start();
        world.Monster(-distance, 0);
        var ended = false;
        c.TargetDash(() => ended = true);
        // Probes 0.02 s on either side of the expected end: for the near monster the dash still
        // runs at 0.04 s and is over by 0.08 s.
        world.Run(seconds - 0.02f);
        Assert.False(ended);
        world.Run(0.04f);
        Assert.True(ended);
        Assert.Equal(endX, c.GetPosition().X, 2);
        Assert.Equal(new Vector2(-1, 0), c.GetDirection());
    }

    [Fact]
    public void A_dash_near_the_edge_stops_at_the_edge()
    {
        var c = world.Start();
        // A full dash of five units from here would reach -13, but the character must stop at
        // -9.5.
        c.SetPosition(new Vector2(-8f, 10f));
        c.InputMove(new Vector2(-1, 0));
        c.SetDirection(new Vector2(-1, 0));
        c.Dash(() => { });
        world.Run(0.3f);
        Assert.Equal(new Vector2(-9.5f, 10f), c.GetPosition());
        Assert.True(c.Dasher.IsCooling);
        // The cooldown outlasts the shortened dash: still cooling after 0.3 s, ready again by 1.6
        // s.
        world.Run(1.3f);
        Assert.False(c.Dasher.IsCooling);
    }

    [Fact]
    public void Damage_taken_loses_the_reduction_stops_at_zero_and_reports_death_once()
    {
        world.Costumes.AddNode(new CostumeStatsLeaf(120001, true, Map(Reduce_Dam_Taken_Per, 20m), null));
        var c = world.Start();
        var deaths = 0;
        c.onDead = () => deaths++;
        // A 20 percent reduction turns 50 damage into 40, which leaves 60 of 100 health.
        c.ApplyAttack(new StatValue(50m), false, 1);
        Assert.Equal(60m, c.GetHealthPoint().value);
        c.ApplyAttack(new StatValue(500m), false, 1);
        // This hit meets a character that is already dead, so it must not raise onDead a second
        // time.
        c.ApplyAttack(new StatValue(500m), false, 1);
        Assert.Equal(0m, c.GetHealthPoint().value);
        Assert.True(c.IsDead);
        Assert.Equal(1, deaths);
    }

    [Theory]
    [InlineData(50, 0.49f, true)]
    [InlineData(50, 0.5f, false)]
    [InlineData(0, 0f, false)] // a dodge rate of 0 never dodges
    public void A_hit_is_dodged_when_the_dodge_rate_is_above_the_draw(decimal dodge, float draw, bool dodged)
    {
        world.Weapons.AddNode(new WeaponStatsLeaf(110001, true, Map(Dodge_Rate, dodge), null));
        var c = world.Start();
        var dodges = 0;
        c.onDodge = () => dodges++;
        // The dodge rate is a percentage compared with a draw between 0 and 1: 50 beats 0.49 and
        // dodges, but does not beat 0.5, so that hit lands and leaves 90 health.
        world.Random.Enqueue(draw);
        c.ApplyAttack(new StatValue(10m), false, 1);
        Assert.Equal(dodged ? 1 : 0, dodges);
        Assert.Equal(dodged ? 100m : 90m, c.GetHealthPoint().value);
    }

    [Fact]
    public void Hits_are_ignored_while_dashing()
    {
        var c = world.Start();
        c.InputDash();
        // One frame has to pass after the input so that the dash is running when the hit arrives.
        world.Step();
        c.ApplyAttack(new StatValue(10m), false, 1);
        Assert.Equal(100m, c.GetHealthPoint().value);
    }

    [Theory]
    [InlineData(40, false, 1)]
    [InlineData(60, false, 0)]
    [InlineData(60, true, 0)] // the button does not lift the threshold
    public void The_health_potion_is_drunk_only_below_its_threshold(decimal health, bool button, int drunk)
    {
        world.Items.Add(new Item(10015, 1, 3m));
        // The threshold is 0.5 and the healing 0.3 of the maximum health: at 40 of 100 the potion
        // is drunk and health becomes 70, at 60 nothing happens.
        world.Potions.Set(HP, 10015, 0.5f, 0.3f);
        var c = world.Start();
        int changed = -1;
        c.onInventoryChanged = id => changed = id;
        c.ApplyAttack(new StatValue(100m - health), false, 1);
        // Without the button, a single frame is enough for the automatic check to drink the
        // potion.
        if (button) c.InputPotion(0);
        else world.Step();
        Assert.Equal(3m - drunk, c.GetInventory().FindItem(10015).Count);
        Assert.Equal(health + 30m * drunk, c.GetHealthPoint().value);
        Assert.Equal(drunk == 1 ? 10015 : -1, changed);
    }

    [Fact]
    public void A_health_potion_never_lifts_health_above_the_maximum_and_none_is_drunk_without_stock()
    {
        world.Items.Add(new Item(10015, 1, 1m));
        world.Potions.Set(HP, 10015, 0.9f, 0.5f);
        var c = world.Start();
        // 80 lies below the 0.9 threshold, and healing by half the maximum would give 130, so the
        // result is cut to 100. The second loss finds no stock and stays at 80.
        c.ApplyAttack(new StatValue(20m), false, 1);
        world.Step();
        Assert.Equal(100m, c.GetHealthPoint().value);
        c.ApplyAttack(new StatValue(20m), false, 1);
        world.Step();
        Assert.Equal(80m, c.GetHealthPoint().value);
        Assert.Equal(0m, c.GetInventory().FindItem(10015).Count);
    }

    [Fact]
    public void A_speed_potion_ticks_down_each_second_then_its_bonus_ends_and_the_next_is_drunk()
    {
        world.Items.Add(new Item(10016, 1, 2m));
        world.Potions.Set(Att_Speed, 10016, 0f, 5f, duration: 10f);
        var c = world.Start();
        var times = new List<float>();
        c.onAdditionalSpeedTimeChanged = () => times.Add(c.GetAdditionalSpeedTime());
        world.Step();
        Assert.Equal(1m, c.GetInventory().FindItem(10016).Count);
        Assert.Equal(2.5m, c.TotalStatCalculater.CalculateMoveSpeed().value);
        // Ten values fit into nine and a half seconds because the first second is taken off as the
        // potion is drunk: 9 is reported at once and 0 after nine seconds.
        world.Run(9.5f);
        Assert.Equal([9f, 8f, 7f, 6f, 5f, 4f, 3f, 2f, 1f, 0f], times);
        Assert.Equal(1m, c.GetInventory().FindItem(10016).Count); // the last second still runs at 0
        world.Run(0.6f);
        // The boost ended and the automatic check drank the last potion at once.
        Assert.Equal(0m, c.GetInventory().FindItem(10016).Count);
        // The second boost runs out as well, and with no stock left the speed returns to its base
        // of 2.
        world.Run(10.5f);
        Assert.Equal(2m, c.TotalStatCalculater.CalculateMoveSpeed().value);
    }

    [Fact]
    public void A_stored_speed_boost_resumes_at_the_start_without_spending_a_potion()
    {
        world.Items.Add(new Item(10016, 1, 1m));
        world.Potions.Set(Att_Speed, 10016, 0f, 5f, duration: 10f, time: 3f);
        var c = world.Start();
        // Three seconds were stored, and the first is taken off at once as with a fresh potion,
        // leaving 2 while the stock stays at 1.
        Assert.Equal(2f, c.GetAdditionalSpeedTime());
        Assert.Equal(1m, c.GetInventory().FindItem(10016).Count);
    }

    [Fact]
    public void Coins_grow_by_the_coin_drop_percent_rounded_half_to_even()
    {
        world.Passives.AddNode(new PassiveSkillStatsLeaf(Coin_Drop_Per, new StatValue(50m)));
        var c = world.Start();
        (int Id, decimal Count) reward = default;
        c.onTakeReward = (id, count) => reward = (id, count);
        // 101 coins plus 50 percent make 151.5, a tie that goes to the even 152.
        c.TakeReward(new Item(10001, 0, 101m));
        Assert.Equal((10001, 152m), reward);
        Assert.Equal(152m, c.GetInventory().FindItem(10001).Count);
        // The bonus is for coins only, so item 10002 keeps its count of 101.
        c.TakeReward(new Item(10002, 0, 101m));
        Assert.Equal((10002, 101m), reward);
    }

    [Fact]
    public void Experience_grows_by_its_drop_percent_and_a_level_up_refills_health()
    {
        world.Passives.AddNode(new PassiveSkillStatsLeaf(Exp_Drop_Per, new StatValue(25m)));
        var c = world.Start();
        c.ApplyAttack(new StatValue(30m), false, 1);
        // 10 plus 25 percent is 12.5, kept as 12. The later 80 becomes 100, and the total of 112
        // pays 100 for level 2 and leaves 12. Health stays at 70 until that level up.
        c.TakeExperiencePoint(10);
        Assert.Equal(12, c.Account.GetExperiencePoint());
        Assert.Equal(70m, c.GetHealthPoint().value);
        c.TakeExperiencePoint(80);
        Assert.Equal(2, c.Account.GetLevel());
        Assert.Equal(12, c.Account.GetExperiencePoint());
        Assert.Equal(100m, c.GetHealthPoint().value);
    }

    [Fact]
    public void Touching_a_pickup_collects_it_once()
    {
        var c = world.Start(template: true);
        var pickups = Project.Domain.Battle.Rewards.RewardManager.For(world.Runtime);
        pickups.FindIcon = _ => null;
        var reward = pickups.Pop();
        reward.Transform.Position = new Vector2(5f, 5f);
        reward.Initialize(new Item(10002, 0, 5m));
        world.Step();
        // Steps onto the pickup, away and back again. A pickup collected twice would show as 10 in
        // the inventory instead of 5.
        c.SetPosition(new Vector2(5f, 5f));
        world.Step(3);
        c.SetPosition(Vector2.Zero);
        world.Step();
        c.SetPosition(new Vector2(5f, 5f));
        world.Step();
        Assert.Equal(5m, c.GetInventory().FindItem(10002).Count);
        Assert.Empty(pickups.ActiveRewards);
    }
}
