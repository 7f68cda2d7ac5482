/*
 * Checks what a character built from the full template shows: the active costume, the weapon skin,
 * the swing speed, the hit flash and the dash trail. Costume and weapon leaves go into the
 * BattleFixture before world.Start(template: true), and the tests then read c.costumes and
 * c.animators, where index 0 drives the costume and index 1 the weapon. xUnit builds a new
 * instance of the class for each test, so each one has its own fixture and Dispose ends it.
 */
using System.Numerics;
using Project;
using Project.Domain.CharacterStats;
using Tolvar.Engine.Animation;
using Tolvar.Game.Tests.Foundation.Core;

namespace Tolvar.Game.Tests.Battle;

[Collection(StatDecimalsCollection.Name)]
public sealed class CharacterTemplateTests : IDisposable
{
    private readonly BattleFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_worn_costume_and_weapon_are_shown_by_their_exact_ids()
    {
        world.Costumes.AddNode(new CostumeStatsLeaf(120010, true, null, null));
        world.Weapons.AddNode(new WeaponStatsLeaf(110003, true, null, null));
        var c = world.Start(template: true);
        var shown = c.costumes.Where(o => o.ActiveSelf).Select(o => o.Name);
        Assert.Equal(["Costume_120010"], shown);
        // Animator 0 must hold the renderer of the active costume object itself, or animations
        // would play on a hidden body.
        Assert.Same(c.costumes.Single(o => o.ActiveSelf).GetComponent<RigRenderer>(), c.animators[0].GetSkeletonAnimation());
        Assert.Equal("weapon_110003", c.animators[1].GetSkeletonAnimation()!.Skeleton!.Skin!.Name);
    }

    [Fact]
    public void A_costume_id_that_is_only_part_of_a_skeleton_name_shows_nothing()
    {
        var costumes = new CostumeStatsComposite();
        costumes.AddNode(new CostumeStatsLeaf(12001, true, null, null)); // a piece of "Costume_120010"
        world.Costumes.AddNode(new CostumeStatsLeaf(120002, true, null, null));
        var c = world.Start(template: true);
        // 12001 equals no costume id, so the costume put on at the start, 120002, stays active.
        c.ChangeCostumeStats(costumes);
        Assert.Equal(["Costume_120002"], c.costumes.Where(o => o.ActiveSelf).Select(o => o.Name));
    }

    [Fact]
    public void One_attack_swing_fills_one_attack_interval()
    {
        world.Initial[Enums.StatType.Att_Speed] = new StatValue(0.5m);
        world.Costumes.AddNode(new CostumeStatsLeaf(120001, true, null, null));
        var c = world.Start(template: true);
        var body = c.animators[0].GetSkeletonAnimation()!;
        var clip = body.Skeleton!.Data.FindAnimation("attack_front_0")!.Duration;
        c.InputAttack();
        Assert.Equal("attack_front_0", body.State!.GetCurrent(0)!.Animation.Name);
        // Att_Speed of 0.5 acts as an interval in seconds: a clip of 1 s would play at time scale
        // 2 and so end after 0.5 s.
        Assert.Equal(clip / 0.5f, body.State.TimeScale, 3);
    }

    [Fact]
    public void A_hit_flashes_the_worn_costume_white_for_a_tenth_of_a_second()
    {
        world.Costumes.AddNode(new CostumeStatsLeaf(120001, true, null, null));
        var c = world.Start(template: true);
        var body = c.animators[0].GetSkeletonAnimation()!;
        world.Step();
        c.ApplyAttack(new StatValue(1m), false, 1);
        Assert.InRange(body.FillPhase, 0.8f, 1f);
        world.Run(0.15f);
        Assert.Equal(0f, body.FillPhase);
    }

    [Fact]
    public void The_dash_trail_shows_during_a_dash_and_is_put_away_when_the_battle_stops_mid_dash()
    {
        world.Costumes.AddNode(new CostumeStatsLeaf(120001, true, null, null));
        var c = world.Start(template: true);
        var trail = c.costumes.Single(o => o.ActiveSelf).Transform.Children.Single(t => t.GameObject.Name == "Trail").GameObject;
        c.InputDash();
        world.Step(3);
        Assert.True(trail.ActiveSelf);
        // No frame runs between the stop and the check, so StopBattle itself has to hide the
        // trail.
        c.StopBattle();
        Assert.False(trail.ActiveSelf);
    }
}
