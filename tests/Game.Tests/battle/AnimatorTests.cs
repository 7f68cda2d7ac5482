/*
 * Checks how the battle's Animator turns a tag and a facing into a rig animation. Figure joins a
 * RigRenderer and an Animator on one object, and the tests then call Play and look at track 0, the
 * time scale and the mirroring. The last two tests use AnimationClip directly, for variant
 * stepping and name building.
 */
using System.Numerics;
using Project.Domain.Battle.Animations;
using Tolvar.Engine;
using Tolvar.Engine.Animation;

namespace Tolvar.Game.Tests.Battle;

public sealed class AnimatorTests
{
    private readonly EngineRuntime runtime = new();

    private (Animator Animator, RigRenderer Rig) Figure(string rig)
    {
        var o = runtime.CreateObject(rig);
        var renderer = o.AddComponent<RigRenderer>().SetRig(rig);
        var animator = o.AddComponent<Animator>();
        // The animator is given its renderer by hand, which must happen before the first Play.
        animator.skeletonAnimation = renderer;
        return (animator, renderer);
    }

    [Fact]
    public void The_same_tag_and_facing_every_frame_sets_the_animation_once_and_turning_only_mirrors()
    {
        var (a, rig) = Figure("rigs/Costume_120001");
        a.Play("move", new Vector2(1, 0), true, 1f);
        var entry = rig.State!.GetCurrent(0);
        runtime.Step(0.1f);
        a.Play("move", new Vector2(1, 0), true, 3f);
        Assert.Same(entry, rig.State.GetCurrent(0));
        // The speed of 3 is ignored, because a call that repeats the running animation changes
        // nothing.
        Assert.Equal(1f, rig.State.TimeScale);

        a.Play("move", new Vector2(-1, 0), true, 1f);
        Assert.Same(entry, rig.State.GetCurrent(0));
        // Facing left uses the same animation with a negative x scale, so the track entry survives
        // the turn.
        Assert.Equal(-1f, rig.Skeleton!.ScaleX);

        a.Play("move", new Vector2(0, 1), true, 1f);
        Assert.Equal("move_back_0", a.CurrentAnimationName);
        Assert.NotSame(entry, rig.State.GetCurrent(0));
        // Turning to the back view also undoes the mirroring left by the previous facing.
        Assert.Equal(1f, rig.Skeleton.ScaleX);
    }

    [Fact]
    public void A_sequential_clip_plays_its_variants_in_turn_restarting_each_time()
    {
        var (a, rig) = Figure("rigs/Costume_120001");
        var names = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The same tag and facing would leave a looping move untouched, but a sequential clip
            // advances on each call: 0, 1, 2, then 0 again.
            a.Play("attack", new Vector2(1, -1), false, 2f);
            names.Add(rig.State!.GetCurrent(0)!.Animation.Name);
        }
        Assert.Equal(["attack_front_0", "attack_front_1", "attack_front_2", "attack_front_0"], names);
        Assert.Equal(2f, rig.State!.TimeScale);
    }

    [Fact]
    public void A_figure_without_back_views_always_faces_front()
    {
        var (a, _) = Figure("rigs/Helper_130001");
        a.Play("move", new Vector2(0, 1), true, 1f);
        Assert.Equal("move_front_0", a.CurrentAnimationName);
    }

    [Fact]
    public void Durations_are_those_of_the_animation_set_or_about_to_be_set()
    {
        var (a, rig) = Figure("rigs/Costume_120001");
        Assert.Equal(0f, a.GetDuration());
        var expected = rig.Skeleton!.Data.FindAnimation("attack_back_0")!.Duration;
        Assert.True(expected > 0f);
        // Asked before anything plays, this must already give the duration that the following Play
        // will have.
        Assert.Equal(expected, a.FindDuration("attack", new Vector2(0, 1)));
        a.Play("attack", new Vector2(0, 1), false, 1f);
        Assert.Equal(expected, a.GetDuration());
        // An unknown tag gives 0 and does not throw.
        Assert.Equal(0f, a.FindDuration("no such tag", Vector2.Zero));
    }

    [Theory]
    [InlineData(AnimationClip.Style.Fixed, new[] { 1, 1, 1 })]
    [InlineData(AnimationClip.Style.Sequential, new[] { 2, 0, 1 })]
    public void Clip_styles_move_the_variant_on_as_named(AnimationClip.Style style, int[] expected)
    {
        // Three variants, starting at 1: Fixed stays at 1, while Sequential goes to 2, wraps to 0
        // and returns to 1.
        var clip = new AnimationClip("t", "t", style, 3, 1);
        var random = new ScriptedRandom();
        clip.Initialize(random);
        Assert.Equal(expected, new[] { clip.Next(random), clip.Next(random), clip.Next(random) });
    }

    [Fact]
    public void Names_follow_the_clip_when_its_naming_is_changed_after_plays()
    {
        var (a, _) = Figure("rigs/Costume_120001");
        var clip = new AnimationClip("t", "walk", AnimationClip.Style.Fixed, 2, 1);
        Assert.Equal("walk_back_1", a.FindAnimationName(clip, new Vector2(0, 1)));
        // Same compares references, so repeated lookups must return one stored string instead of
        // building a new one.
        Assert.Same(a.FindAnimationName(clip, new Vector2(0, -1)), a.FindAnimationName(clip, new Vector2(0, -1)));
        // The stored name must not outlive a change of id, index or variant count.
        clip.id = "run";
        clip.currentIndex = 4; // outside the variant count: named all the same
        Assert.Equal("run_front_4", a.FindAnimationName(clip, Vector2.Zero));
        clip.num = 5;
        Assert.Equal("run_back_4", a.FindAnimationName(clip, new Vector2(0, 1)));
    }
}
