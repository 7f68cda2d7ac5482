/*
 * Checks how a character mounts, casts, cools down and drops its skills, driving it through a
 * stepped `BattleFixture` instead of real time. A test first adds skill leaves to `world.Skills`,
 * then calls `world.Start()` to get a character with those skills mounted, places monsters, casts
 * through `InputCast` or auto mode, and advances time with `Run` or `Step`. Results are read from
 * the hits the monsters record, the character's current state and its `CasterGroup`. Probe times
 * sit just before and just after an expected moment, so a change to a skill's timing shows up as a
 * failure here.
 */
using System.Numerics;
using Project;
using Project.Domain.Battle.Characters.Skills;
using Project.Domain.Battle.Characters.States;
using Project.Domain.CharacterStats;
using Tolvar.Game.Tests.Foundation.Core;
using static Project.Enums.StatType;

namespace Tolvar.Game.Tests.Battle;

/// <summary>
/// Shares its collection with `CharacterStateTests`, and xUnit does not run tests of one collection
/// side by side, so the two classes never step a battle at the same time.
/// </summary>
[Collection(StatDecimalsCollection.Name)]
public sealed class CasterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so skills, monsters and the
    /// character start afresh for each one and `Dispose` tears them down after it.
    /// </summary>
    private readonly BattleFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a skill leaf from defaults, so a test names just the figures it depends on. `order`
    /// is the slot that `InputCast` and `FindCasterAtOrder` take, not the position in the list.
    /// `duration` and `bulletDuration` are separate: the first keeps a random skill firing, the
    /// second sets how long a buff or a lasting area works. The constructor takes its arguments by
    /// position with several floats side by side, so two swapped ones would still compile.
    /// </summary>
    private static ActiveSkillStatsLeaf Skill(int id, int order, Enums.SkillType type, float cooltime = 5f, decimal cost = 10m,
        float range = 3f, float duration = 0f, int targetCount = 0, int hitCount = 1, float bulletRange = 2f,
        int bulletCount = 1, float bulletDuration = 0f, float bulletTick = 0f, Enums.StatType[]? stats = null, decimal value = 0m) =>
        new(id, true, order, new StatValue(cost), stats ?? [], new StatValue(value), type, cooltime, range, duration,
            targetCount, hitCount, bulletRange, bulletCount, bulletDuration, bulletTick);

    /// <summary>
    /// A 10 s cooldown cut by 20 percent gives 10 × 0.8 = 8 s, which is the total in each report.
    /// The two runs put the end between 7.95 s and 8.05 s after the cast.
    /// </summary>
    [Fact]
    public void A_cooldown_is_shortened_by_the_cooldown_percent_and_reported_every_frame()
    {
        world.ItemCollections.AddNode(new ItemCollectionStatsLeaf(Skill_CoolDown_Per, new StatValue(20m)));
        world.Skills.AddNode(Skill(160009, 1, Enums.SkillType.Buff, cooltime: 10f, stats: [STR_Per], value: 5m, bulletDuration: 3f));
        var c = world.Start();
        world.Step();
        var reports = new List<(int Order, float Left, float Total)>();
        // Subscribed before the cast so that the first cooling frame is counted too.
        c.CasterGroup!.onSkillCooling = (order, left, total) => reports.Add((order, left, total));
        c.InputCast(1);
        Assert.IsType<CastState>(c.CurrentState);
        var caster = c.CasterGroup.FindCasterAtOrder(1)!;
        world.Run(7.95f);
        Assert.True(caster.IsCooling);
        world.Run(0.1f);
        Assert.False(caster.IsCooling);
        Assert.All(reports, r => Assert.Equal((1, 8f), (r.Order, r.Total)));
        // 8 s at 60 frames a second is 480 reports; one either way is allowed for float rounding
        // of the summed frame times.
        Assert.InRange(reports.Count, 479, 481);
        // The final report must carry exactly 0, not a small remainder, so a listener can tell
        // that the cooldown has ended.
        Assert.Equal(0f, reports[^1].Left);
    }

    /// <summary>
    /// `busy` is the time the kind holds the character in `CastState`. The test looks 0.05 s before
    /// and 0.05 s after it: a round skill must still be casting at 0.95 s and standing at 1.05 s.
    /// The default cooldown of 5 s outlasts all these times, so the skill is still cooling once the
    /// character is free again.
    /// </summary>
    [Theory]
    [InlineData(Enums.SkillType.Round, 1f)]
    [InlineData(Enums.SkillType.Random, 0.25f)]
    [InlineData(Enums.SkillType.Straight, 0.75f)]
    [InlineData(Enums.SkillType.Dash, 0.5f)]
    [InlineData(Enums.SkillType.Buff, 0.5f)]
    public void Each_kind_keeps_the_character_casting_for_its_recovery_time(Enums.SkillType kind, float busy)
    {
        world.Skills.AddNode(Skill(160000, 0, kind, bulletDuration: 0.1f));
        var c = world.Start();
        world.Step();
        c.InputCast(0);
        world.Run(busy - 0.05f);
        Assert.IsType<CastState>(c.CurrentState);
        Assert.True(c.CasterGroup!.GetIsUsing());
        world.Run(0.1f);
        Assert.IsType<StandState>(c.CurrentState);
        Assert.False(c.CasterGroup.GetIsUsing());
        Assert.True(c.CasterGroup.FindCasterAtOrder(0)!.IsCooling);
    }

    /// <summary>
    /// With no monster the round skill in slot 0 is passed over and the buff in slot 1 is offered.
    /// Range is inclusive: a monster at 3.01 does not count for a range of 3, while one at exactly
    /// 3 does. From then on slot 0 is offered ahead of the buff.
    /// </summary>
    [Fact]
    public void A_buff_is_castable_without_monsters_other_skills_need_one_within_range()
    {
        world.Skills.AddNode(Skill(160000, 0, Enums.SkillType.Round, range: 3f));
        world.Skills.AddNode(Skill(160009, 1, Enums.SkillType.Buff));
        var c = world.Start();
        Assert.Equal(160009, c.CasterGroup!.GetCastableCaster()!.Id);
        world.Monster(3.01f, 0);
        Assert.False(c.CasterGroup.IsDetectCastable(0));
        world.Monster(0, -3f);
        Assert.True(c.CasterGroup.IsDetectCastable(0));
        Assert.Equal(160000, c.CasterGroup.GetCastableCaster()!.Id);
    }

    /// <summary>
    /// The skill for slot 2 is added first on purpose. Auto mode must pick it although slot 1 has
    /// both the lower slot number and the lower id, so the choice follows mounting order.
    /// </summary>
    [Fact]
    public void With_two_skills_castable_auto_mode_casts_the_one_mounted_first()
    {
        world.Skills.AddNode(Skill(160001, 2, Enums.SkillType.Round));
        world.Skills.AddNode(Skill(160000, 1, Enums.SkillType.Round));
        var c = world.Start();
        world.Monster(-1f, 0);
        c.AutoOn();
        world.Step(2);
        Assert.True(c.CasterGroup!.FindCasterAtOrder(2)!.IsUsing);
        Assert.False(c.CasterGroup.FindCasterAtOrder(1)!.IsUsing);
    }

    /// <summary>
    /// The monsters stand 1.5, 0.5, 1 and 2.5 from the character. The bullet range of 2 rules out
    /// the last, and the target count of 2 leaves those at 0.5 and 1. The hit count of 3 travels
    /// inside one recorded hit, so `Hits.Count` is 1 while `Hits[0].Count` is 3.
    /// </summary>
    [Fact]
    public void A_round_bullet_with_a_target_count_of_two_hits_only_the_two_nearest_with_its_hit_count()
    {
        world.Skills.AddNode(Skill(160000, 0, Enums.SkillType.Round, targetCount: 2, hitCount: 3, bulletRange: 2f));
        var c = world.Start();
        var monsters = new[] { world.Monster(1.5f, 0), world.Monster(0.5f, 0), world.Monster(0, -1f), world.Monster(2.5f, 0) };
        c.InputCast(0);
        world.Run(0.5f);
        Assert.Equal([0, 1, 1, 0], monsters.Select(m => m.Hits.Count));
        Assert.Equal(3, monsters[1].Hits[0].Count);
        Assert.Equal(10m, monsters[1].Hits[0].Damage);
    }

    /// <summary>
    /// A round cast lasts 1 s. The attack at 0.9 s leaves health at 100; the same attack at 1.05 s,
    /// when the character stands again, takes it to 90.
    /// </summary>
    [Fact]
    public void Hits_are_ignored_while_a_skill_is_in_use_and_the_cast_returns_to_standing_after_it()
    {
        world.Skills.AddNode(Skill(160000, 0, Enums.SkillType.Round));
        var c = world.Start();
        world.Step();
        c.InputCast(0);
        world.Run(0.9f);
        c.ApplyAttack(new StatValue(10m), false, 1);
        Assert.Equal(100m, c.GetHealthPoint().value);
        Assert.IsType<CastState>(c.CurrentState);
        world.Run(0.15f);
        Assert.IsType<StandState>(c.CurrentState);
        c.ApplyAttack(new StatValue(10m), false, 1);
        Assert.Equal(90m, c.GetHealthPoint().value);
    }

    /// <summary>
    /// With a duration of zero the three bullets fire once each, giving three hits and no more over
    /// 3 s. The monster at (1, 1) is well outside the bullet range of 0.5, so it stays unhurt.
    /// </summary>
    [Fact]
    public void A_random_skill_of_no_duration_fires_each_bullet_once_around_the_character()
    {
        world.Skills.AddNode(Skill(160004, 0, Enums.SkillType.Random, range: 1f, bulletCount: 3, bulletRange: 0.5f));
        var c = world.Start();
        var m = world.Monster(-1f, -1f); // the scripted draws of 0 put every bullet at (-1, -1) from the centre
        var far = world.Monster(1f, 1f);
        c.InputCast(0);
        world.Run(3f);
        Assert.Equal(3, m.Hits.Count);
        Assert.Empty(far.Hits);
    }

    /// <summary>
    /// A range of 0 drops each bullet on the character, so the monster 0.5 away is inside the
    /// bullet range of 1 wherever the draws fall. More than four hits from two bullets means that
    /// at least one fired three times or more. After the duration at most one late hit per bullet
    /// is accepted.
    /// </summary>
    [Fact]
    public void Random_bullets_keep_firing_until_the_duration_then_stop()
    {
        world.Skills.AddNode(Skill(160004, 0, Enums.SkillType.Random, range: 0f, duration: 1f, bulletCount: 2, bulletRange: 1f));
        var c = world.Start();
        var m = world.Monster(0.5f, 0);
        c.InputCast(0);
        world.Run(1.05f);
        var during = m.Hits.Count;
        Assert.True(during > 4, $"only {during} hits");
        world.Run(2f);
        Assert.InRange(m.Hits.Count, during, during + 2);
    }

    /// <summary>
    /// The exact axes show which way a tie goes: a level direction takes the lower diagonal (0°
    /// gives 315, 180° gives 225), and an upright one takes the left diagonal (90° gives 145, 270°
    /// gives 225).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 315f)]    // straight right, exactly 0°
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, 1f, 145f)]
    [InlineData(-1f, 1f, 145f)]   // 135° gives 145, not 135
    [InlineData(-1f, 0f, 225f)]
    [InlineData(0f, -1f, 225f)]   // exactly 270°
    [InlineData(1f, -1f, 315f)]
    public void Line_bullets_fly_at_one_of_four_diagonals(float x, float y, float angle) =>
        Assert.Equal(angle, Caster.AngleOfFacing(new Vector2(x, y)));

    /// <summary>
    /// Both monsters are equally far away, about 2.83, and the one added first is chosen. The turn
    /// happens inside `InputCast`, before a frame passes, whereas the strike lands between 0.3 s
    /// and 0.4 s later. The second monster lies directly behind the character and must not be
    /// touched.
    /// </summary>
    [Fact]
    public void A_straight_skill_turns_to_the_nearest_monster_and_strikes_it_along_the_line()
    {
        world.Skills.AddNode(Skill(160003, 0, Enums.SkillType.Straight, range: 5f, targetCount: 1));
        var c = world.Start();
        var m = world.Monster(-2f, 2f);
        var aside = world.Monster(2f, -2f);
        c.InputCast(0);
        Assert.Equal(Vector2.Normalize(new Vector2(-1, 1)), c.GetDirection());
        world.Run(0.3f);
        Assert.Empty(m.Hits);
        world.Run(0.1f);
        Assert.Single(m.Hits);
        Assert.Empty(aside.Hits);
    }

    [Theory]
    [InlineData(160000, Enums.SkillType.Round, 0f)]
    [InlineData(160003, Enums.SkillType.Straight, 0f)]
    [InlineData(160001, Enums.SkillType.Round, 2.5f)]
    public void An_area_or_line_effect_plays_for_its_hit_and_then_switches_off(int id, Enums.SkillType kind, float duration)
    {
        world.Skills.AddNode(Skill(id, 0, kind, range: 5f, bulletDuration: duration, bulletTick: duration > 0 ? 0.5f : 0f));
        var c = world.Start();
        world.Monster(1f, 1f);
        c.InputCast(0);
        // Collected with inactive objects included, because an effect that has not started yet
        // could otherwise be missed and the checks below would have nothing to watch.
        var effects = BulletContainer.For(world.Runtime).GameObject.GetComponentsInChildren<EffectPlayer>(includeInactive: true);
        Assert.NotEmpty(effects);
        // Waits up to 60 frames for an effect to begin instead of assuming a start time, since the
        // kinds do not begin at the same moment.
        for (var i = 0; i < 60 && !effects.Any(e => e.IsPlaying); i++) world.Step();
        Assert.Contains(effects, e => e.IsPlaying);

        // A lasting area shows for as long as it works; then nothing is left replaying on the field.
        if (duration > 0f)
        {
            world.Run(duration - 0.3f);
            Assert.Contains(effects, e => e.IsPlaying);
        }

        world.Run(4f);
        Assert.All(effects, e => Assert.False(e.IsPlaying));
        Assert.All(effects, e => Assert.False(e.GameObject.GetComponent<Tolvar.Engine.Animation.RigRenderer>()!.IsActiveAndEnabled));
    }

    /// <summary>
    /// The dash carries the character 5 units, from 8 to 13, past the edge at 9.5, and the dash
    /// itself does not clamp. The first move input after it just changes standing to moving; the
    /// second one moves and pulls x back to 9.5.
    /// </summary>
    [Fact]
    public void A_dash_skill_near_the_edge_leaves_the_field_and_the_next_move_brings_it_back()
    {
        world.Skills.AddNode(Skill(160007, 0, Enums.SkillType.Dash, bulletDuration: 0.2f));
        var c = world.Start();
        c.SetPosition(new Vector2(8f, 0f));
        c.SetDirection(new Vector2(1, 0));
        c.InputCast(0);
        world.Run(0.6f);
        Assert.Equal(13f, c.GetPosition().X, 2);
        Assert.IsType<StandState>(c.CurrentState);
        c.InputMove(new Vector2(1, 0));
        c.InputMove(new Vector2(1, 0));
        Assert.Equal(9.5f, c.GetPosition().X);
    }

    /// <summary>
    /// Calling `Cast` on the group goes ahead even though `ContainsMagicPointForCasting` says no. A
    /// cost of 150 against 100 points ends at 0, not at -50.
    /// </summary>
    [Fact]
    public void A_direct_cast_costing_more_than_is_left_leaves_zero_magic()
    {
        world.Skills.AddNode(Skill(160009, 0, Enums.SkillType.Buff, cost: 150m));
        var c = world.Start();
        Assert.Equal(100m, c.CasterGroup!.GetMagicPoint().value);
        Assert.False(c.CasterGroup.ContainsMagicPointForCasting(0));
        c.CasterGroup.Cast(0);
        Assert.Equal(0m, c.CasterGroup.GetMagicPoint().value);
    }

    [Fact]
    public void A_levelled_skill_keeps_its_slot_quietly_and_a_moved_one_reports_both_slots()
    {
        world.Skills.AddNode(Skill(160000, 0, Enums.SkillType.Round, cooltime: 5f));
        var c = world.Start();
        var events = new List<string>();
        // Listeners are attached after `Start`, so the first mounting is not in the list and any
        // entry comes from `ChangeActiveSkillStats`.
        c.CasterGroup!.onMountSkill = (id, order) => events.Add($"mount {id} {order}");
        c.CasterGroup.onDismountSkill = order => events.Add($"dismount {order}");

        // Same id and same slot: the mounted caster takes over the new cooldown and cost without a
        // dismount or mount being raised.
        var levelled = new ActiveSkillStatsComposite();
        levelled.AddNode(Skill(160000, 0, Enums.SkillType.Round, cooltime: 4f, cost: 12m));
        c.ChangeActiveSkillStats(levelled);
        Assert.Empty(events);
        Assert.Equal((4f, 12m), (c.CasterGroup.GetCasters()[0].Content.cooltime, c.CasterGroup.GetCasters()[0].UseMagicPoint.value));

        // Same id in another slot: slot 0 is released before slot 2 is filled, and listeners rely
        // on that order.
        var moved = new ActiveSkillStatsComposite();
        moved.AddNode(Skill(160000, 2, Enums.SkillType.Round));
        c.ChangeActiveSkillStats(moved);
        Assert.Equal(["dismount 0", "mount 160000 2"], events);
    }

    /// <summary>
    /// The leaf asks for three bullets in all cases, yet the random kind alone makes three; the
    /// others make one. Dismounting must remove them even though a cast was started 0.3 s earlier.
    /// </summary>
    [Theory]
    [InlineData(Enums.SkillType.Round, 1)]
    [InlineData(Enums.SkillType.Random, 3)]
    [InlineData(Enums.SkillType.Straight, 1)]
    [InlineData(Enums.SkillType.Dash, 1)]
    [InlineData(Enums.SkillType.Buff, 1)]
    public void Each_kind_makes_its_bullets_at_mounting_and_takes_every_one_away_at_dismounting(Enums.SkillType kind, int made)
    {
        world.Skills.AddNode(Skill(160000, 0, kind, bulletCount: 3, bulletDuration: 1f));
        var c = world.Start();
        // Looks under both parents, because a buff's bullet hangs on the character so that it
        // follows it, while others live in the shared container.
        int Bullets() => BulletContainer.For(world.Runtime).Transform.Children.Concat(c.Transform.Children)
            .Count(t => t.GameObject.Name == "Bullet_160000" && t.GameObject.IsAlive);
        Assert.Equal(made, Bullets());
        c.InputCast(0);
        world.Run(0.3f);
        c.ChangeActiveSkillStats(new ActiveSkillStatsComposite());
        world.Step();
        Assert.Equal(0, Bullets());
    }

    /// <summary>
    /// The round cast would run for 1 s, but taking the skill away at 0.2 s must put the character
    /// back to standing inside the same call, with no frame stepped. The caster's audio source goes
    /// with it, and slot 0 is reported once.
    /// </summary>
    [Fact]
    public void Dismounting_a_skill_during_its_cast_ends_the_cast_at_once()
    {
        world.Skills.AddNode(Skill(160000, 0, Enums.SkillType.Round));
        var c = world.Start();
        var dismounted = new List<int>();
        c.CasterGroup!.onDismountSkill = dismounted.Add;
        c.InputCast(0);
        world.Run(0.2f);
        c.ChangeActiveSkillStats(new ActiveSkillStatsComposite());
        Assert.IsType<StandState>(c.CurrentState);
        Assert.Empty(c.CasterGroup.GetCasters());
        Assert.Empty(c.GameObject.GetComponents<Tolvar.Engine.Audio.AudioSource>());
        Assert.Equal([0], dismounted);
        Assert.False(c.CasterGroup.GetIsUsing());
    }

    /// <summary>
    /// A `Move_Speed_Per` value of 100 lifts the speed from 2 to 2.1, not to double. The raise is
    /// there as soon as `InputCast` returns and is gone by 2.1 s, just past the bullet duration of
    /// 2 s.
    /// </summary>
    [Fact]
    public void A_buff_skill_raises_its_stats_for_its_duration_with_the_effect_following_the_character()
    {
        world.Skills.AddNode(Skill(160009, 0, Enums.SkillType.Buff, stats: [Move_Speed_Per], value: 100m, bulletDuration: 2f));
        var c = world.Start();
        c.InputCast(0);
        Assert.Equal(2.1m, c.TotalStatCalculater.CalculateMoveSpeed().value);
        Assert.Contains(c.Transform.Children, t => t.GameObject.Name == "Bullet_160009" && t.GameObject.ActiveSelf);
        world.Run(2.1f);
        Assert.Equal(2m, c.TotalStatCalculater.CalculateMoveSpeed().value);
    }

    /// <summary>
    /// The area would go on ticking every 0.5 s for 2 s. Whatever it had struck by 0.6 s must stay
    /// the final count once `StopBattle` has been called.
    /// </summary>
    [Fact]
    public void Stopping_the_battle_stops_skill_bullets_in_flight()
    {
        world.Skills.AddNode(Skill(160000, 0, Enums.SkillType.Round, bulletDuration: 2f, bulletTick: 0.5f));
        var c = world.Start();
        var m = world.Monster(1f, 0);
        c.InputCast(0);
        world.Run(0.6f);
        var before = m.Hits.Count;
        c.StopBattle();
        world.Run(2f);
        Assert.Equal(before, m.Hits.Count);
        Assert.IsType<IdleState>(c.CurrentState);
    }

    [Fact]
    public void The_character_its_cooldowns_and_bullets_carry_on_across_a_reload_of_the_scene()
    {
        world.Skills.AddNode(Skill(160000, 0, Enums.SkillType.Round, cooltime: 3f));
        // The scene is registered with an empty builder, so nothing in it could recreate the
        // character; what is found after the load is what survived it.
        world.Runtime.Scenes.Register("GamePlay", _ => { });
        var c = world.Start();
        world.Step();
        c.InputCast(0);
        world.Run(1f);
        world.Runtime.Scenes.Load("GamePlay");
        world.Step();
        Assert.Same(c, Project.Domain.Battle.Character.Instance);
        var caster = c.CasterGroup!.FindCasterAtOrder(0)!;
        Assert.True(caster.IsCooling);
        // 1 s before the reload plus one frame and 2.1 s after it exceeds the 3 s cooldown. A
        // cooldown restarted by the reload would still be running here.
        world.Run(2.1f);
        Assert.False(caster.IsCooling);

        c.StartBattle();
        var m = world.Monster(1f, 0); // a monster of the new scene
        c.InputCast(0);
        world.Run(0.5f);
        Assert.Single(m.Hits);
        Assert.NotNull(world.Runtime.Find("BulletContainer"));
    }
}
