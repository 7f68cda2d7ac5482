/*
 * Checks tweens on a stepped clock: easing curves, start and delay, loops, the hooks, killing, and
 * the tie between a tween and its target object. Most tests animate the shared field through a
 * small helper and step whole frames of 1/60 second, so 30 frames are half a second and expected
 * values can be worked out by hand. Linear easing is set wherever a value is checked midway. xUnit
 * makes a new instance per case, so the field starts at zero each time.
 */
using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Tweens;

namespace Tolvar.Engine.Tests.EngineCore;

public class TweenTests
{
    private readonly TestWorld w = new();
    private float value;

    /// <summary>
    /// Has no start argument: the getter supplies it later, when the tween begins, so value may
    /// still change after this call.
    /// </summary>
    private Tween<float> Float(float end, float duration) => w.Runtime.Tweens.To(() => value, v => value = v, end, duration);

    /// <summary>
    /// The expected values follow from the formulas: InQuad 0.5 squared is 0.25, OutQuad 1 - 0.25
    /// is 0.75, InOutQuad 2 * 0.0625 is 0.125, OutSine at a third is the sine of 30 degrees, and
    /// InSine at two thirds is 1 minus the cosine of 60 degrees.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InSine, 2f / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    public void Easings_shape_the_progress(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Starts_from_the_value_at_start_and_lands_exactly_on_the_end()
    {
        value = 10f;
        var completed = 0;
        var t = Float(20f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        value = 12f; // changed before the tween starts: the start is read at start
        w.Step(30);
        // Half-way from 12 to 20 is 16; a start read at creation would give 15.
        Assert.Equal(16f, value, 3);
        w.Step(30);
        // Compared without tolerance: the last tick has to land on the end value itself, free of
        // rounding left over from the frame times.
        Assert.Equal(20f, value);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
        w.Step(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_hook()
    {
        var started = false;
        Float(1f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started = true);
        // 29 frames are about 0.483 seconds, just short of the delay. After 60 frames, 0.5 seconds
        // of the tween itself have passed, hence 0.5.
        w.Step(29);
        Assert.False(started);
        Assert.Equal(0f, value);
        w.Step(31);
        Assert.True(started);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_end_where_the_last_loop_ends()
    {
        Float(1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        // 1.5 seconds is the middle of the second loop, which runs from 1 back to 0. At two
        // seconds the tween rests at 0, not at its nominal end.
        w.Step(90);
        Assert.Equal(0.5f, value, 3); // half-way back
        w.Step(30);
        Assert.Equal(0f, value, 3);
    }

    [Fact]
    public void Infinite_loops_never_complete_until_killed_and_kill_skips_completion()
    {
        var completed = false;
        var killed = false;
        // A loop count of -1 means no end: the ten seconds below cover twenty loops without
        // completing.
        var t = Float(1f, 0.5f).SetLoops(-1, LoopType.Restart).OnComplete(() => completed = true).OnKill(() => killed = true);
        w.Run(10f);
        Assert.True(t.IsActive);
        t.Kill();
        Assert.False(completed);
        Assert.True(killed);
        // The tween leaves the count during Kill, without another step.
        Assert.Equal(0, w.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_tween_killed_by_its_own_update_hook_does_not_complete()
    {
        var completed = false;
        Tween? t = null;
        // The duration is shorter than one frame, so the update hook and the completion fall in
        // the same tick; the kill must be noticed between them. The variable is declared first
        // because the lambda refers to it.
        t = Float(1f, 0.01f).OnUpdate(() => t!.Kill()).OnComplete(() => completed = true); // the first tick is the last
        w.Step(10);
        Assert.False(completed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Destroy_after_a_delay_removes_the_object_then()
    {
        var o = w.Create();
        o.DestroyAfter(0.5f);
        // 29 frames stop just short of half a second; the thirtieth reaches it.
        w.Step(29);
        Assert.True(o.IsAlive);
        w.Step();
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end()
    {
        var completed = false;
        // No frame has run, yet the setter gets the end value and the completion hook fires inside
        // Kill.
        Float(5f, 3f).OnComplete(() => completed = true).Kill(complete: true);
        Assert.Equal(5f, value);
        Assert.True(completed);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_counting_on_the_next()
    {
        var host = w.Create().AddComponent<Maker>();
        host.Make = () => Float(1f, 1f).SetEase(Ease.Linear);
        w.Step();
        // Tweens run after Update within a frame, so a new one could tick at once and show 1/60
        // here; zero proves that it waits.
        Assert.Equal(0f, value);
        w.Step(30);
        Assert.Equal(0.5f, value, 3);
    }

    private sealed class Maker : Tolvar.Engine.Scenes.Component
    {
        public Action? Make;
        protected internal override void Update()
        {
            Make?.Invoke();
            // Cleared after the call so that later frames do not make further tweens.
            Make = null;
        }
    }

    [Fact]
    public void A_tween_dies_silently_with_its_target_object()
    {
        var o = w.Create();
        var completed = false;
        var t = o.Transform.TweenPosition(new Vector2(5, 0), 1f).OnComplete(() => completed = true);
        w.Step(10);
        o.Destroy();
        // Together with the first ten frames this passes the full second, when completion would
        // have been due.
        w.Step(60);
        Assert.False(t.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_game_is_paused()
    {
        w.Runtime.Time.TimeScale = 0f;
        var scaled = 0f;
        w.Runtime.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Float(1f, 0.5f).SetUnscaled();
        // 40 frames exceed the half second both tweens need, so the scaled one is held by the time
        // scale and not by a lack of frames.
        w.Step(40);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Shorthands_move_scale_and_fade_their_targets()
    {
        var o = w.Create();
        var sprite = o.AddComponent<SpriteRenderer>();
        o.Transform.TweenPosition(new Vector2(2, 4), 0.5f);
        o.Transform.TweenScale(new Vector2(-1, 1), 0.5f);
        sprite.TweenAlpha(0f, 0.5f);
        // Both sprite tweens write the same colour; the expected end is that of the colour tween,
        // which was made last.
        sprite.TweenColor(Color.Red, 0.5f);
        // Half a second takes 30 frames; one more leaves room for rounding in the summed time.
        w.Step(31);
        Assert.Equal(new Vector2(2, 4), o.Position);
        Assert.Equal(new Vector2(-1, 1), o.Transform.LocalScale);
        Assert.Equal(Color.Red, sprite.Color);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_other_tweens_go_on()
    {
        var other = 0f;
        // Registered ahead of the second tween, which would miss its ticks if the exception
        // escaped the tween loop.
        Float(1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("hook broke"));
        w.Runtime.Tweens.To(() => other, v => other = v, 1f, 0.1f);
        w.Step(10);
        Assert.Equal(1f, other);
        Assert.Contains(w.Errors, e => e.Contains("hook broke"));
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay()
    {
        var calls = 0;
        w.Runtime.Tweens.DelayedCall(1f, () => calls++);
        // 59 frames stay below one second and the sixtieth reaches it; the further 60 would expose
        // a call that repeats.
        w.Step(59);
        Assert.Equal(0, calls);
        w.Step();
        Assert.Equal(1, calls);
        w.Step(60);
        Assert.Equal(1, calls);
    }
}
