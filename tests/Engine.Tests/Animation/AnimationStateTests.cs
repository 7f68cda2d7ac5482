/*
 * Checks how AnimationState turns time into a pose and into events, using the small rig from
 * RigFixture. Each test makes its own Player, sets animations on numbered tracks and moves time on
 * through Step, then reads the skeleton or the log. The expected numbers come from the fixture's
 * swing and step animations, so changing their keys there changes the results here.
 */
using System.Numerics;
using Tolvar.Engine.Animation;

namespace Tolvar.Engine.Tests.Animation;

public class AnimationStateTests
{
    /// <summary>
    /// Ties one skeleton to one state and logs events and completions in a single list, so tests
    /// can check their order against each other.
    /// </summary>
    private sealed class Player
    {
        public readonly Skeleton Skeleton = new(RigFixture.Load());
        public readonly AnimationState State;
        public readonly List<string> Log = new();

        public Player()
        {
            State = new AnimationState(Skeleton);
            // An event with a value is logged as name:value, so the fixture's hit becomes hit:big
            // and start stays start.
            State.Event += (_, e) => Log.Add(e.Value is null ? e.Name : $"{e.Name}:{e.Value}");
            State.Complete += entry => Log.Add("complete:" + entry.Animation.Name);
        }

        /// <summary>
        /// Update moves the time and Apply writes the pose; the tests read bones and slots only
        /// after both.
        /// </summary>
        public void Step(float seconds)
        {
            State.Update(seconds);
            State.Apply();
        }

        public float ArmRotation => Skeleton.FindBone("arm")!.Rotation;
    }

    /// <summary>
    /// Swing turns the arm 0 to 90 by 0.5 s and back to 0 at 1 s, so 0.25 and 0.75 both give 45. At
    /// 1.25 the one-shot stays on its last key, 0, while the loop is at 0.25 again.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 45f)]
    [InlineData(0.5f, false, 90f)]
    [InlineData(0.75f, false, 45f)]
    [InlineData(1.25f, false, 0f)]  // held at the end
    [InlineData(1.25f, true, 45f)]  // wrapped
    public void Keys_blend_linearly_and_the_end_holds_or_wraps(float time, bool loop, float expected)
    {
        var p = new Player();
        p.State.SetAnimation(0, "swing", loop);
        p.Step(time);
        Assert.Equal(expected, p.ArmRotation, 3);
    }

    [Fact]
    public void Stepped_keys_hold_until_the_next_key()
    {
        var p = new Player();
        p.State.SetAnimation(0, "step", true);
        p.Step(0.49f);
        Assert.Equal(0f, p.Skeleton.Bones[0].X);
        p.Step(0.01f);
        Assert.Equal(100f, p.Skeleton.Bones[0].X, 3);
    }

    [Fact]
    public void Time_scale_of_the_state_and_the_entry_multiply()
    {
        var p = new Player();
        p.State.TimeScale = 2;
        // 2 times 0.5 is 1, so a step of 0.25 s is a quarter second of swing: 45 degrees.
        p.State.SetAnimation(0, "swing", false).TimeScale = 0.5f;
        p.Step(0.25f);
        Assert.Equal(45f, p.ArmRotation, 3);
    }

    [Fact]
    public void Events_fire_once_per_pass_including_time_zero_and_across_the_loop()
    {
        var p = new Player();
        p.State.SetAnimation(0, "swing", true);
        p.Step(0.1f);
        // Reaches 0.4, past time zero but short of the hit at 0.5, so start must not appear twice.
        p.Step(0.3f);
        Assert.Equal(["start"], p.Log);

        p.Step(0.2f);          // 0.6: passes the hit
        p.Step(0.6f);          // 1.2: wraps, completes and starts again
        Assert.Equal(["start", "hit:big", "complete:swing", "start"], p.Log);
    }

    [Fact]
    public void A_one_shot_completes_once_and_then_holds()
    {
        var p = new Player();
        var entry = p.State.SetAnimation(0, "swing", false);
        p.Step(0.9f);
        p.Step(0.2f);
        // Takes the time to 1.6, well past the end, where a second completion would show up.
        p.Step(0.5f);
        Assert.Equal(["start", "hit:big", "complete:swing"], p.Log);
        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void Slot_keys_switch_attachments_and_do_not_linger_into_the_next_animation()
    {
        var p = new Player();
        var face = p.Skeleton.FindSlot("face")!;
        p.State.SetAnimation(0, "swing", true);
        p.Step(0.1f);
        Assert.Equal("calm", face.AttachmentName);
        Assert.Equal(1f, face.Color.W);
        p.Step(0.2f);
        Assert.Equal("angry", face.AttachmentName);

        p.State.SetAnimation(0, "step", true);
        // A step of zero still applies the new pose. The step animation has no face or arm keys,
        // so both go back to set-up, with the fixture's alpha 80 hex, 128/255 or about 0.5.
        p.Step(0f);
        Assert.Equal("calm", face.AttachmentName);
        Assert.Equal(0.5f, face.Color.W, 2);
        Assert.Equal(0f, p.ArmRotation);
    }

    [Fact]
    public void Draw_order_keys_reorder_and_a_new_animation_restores_the_set_up_order()
    {
        var p = new Player();
        p.State.SetAnimation(0, "step", true);
        p.Step(0.1f);
        Assert.Equal(["body", "weapon", "face"], p.Skeleton.DrawOrder.Select(s => s.Data.Name));
        // Goes to 0.3, past the draw order key at 0.2.
        p.Step(0.2f);
        Assert.Equal(["weapon", "body", "face"], p.Skeleton.DrawOrder.Select(s => s.Data.Name));

        p.State.SetAnimation(0, "swing", true);
        p.Step(0f);
        Assert.Equal(["body", "weapon", "face"], p.Skeleton.DrawOrder.Select(s => s.Data.Name));
    }

    [Fact]
    public void Higher_tracks_pose_over_lower_ones_and_cleared_tracks_return_to_set_up()
    {
        var p = new Player();
        p.State.SetAnimation(0, "step", true);
        p.State.SetAnimation(1, "swing", true);
        p.Step(0.5f);
        // The two tracks key different bones, swing the arm and step the root, so both poses must
        // be visible together.
        Assert.Equal(90f, p.ArmRotation, 3);
        Assert.Equal(100f, p.Skeleton.Bones[0].X, 3);

        p.State.ClearTrack(0);
        // The cleared track's bone is checked after another Apply, with no time passing.
        p.Step(0f);
        Assert.Equal(0f, p.Skeleton.Bones[0].X);
        Assert.Equal(new Vector2(0, 0), new Vector2(p.Skeleton.Bones[0].X, p.Skeleton.Bones[0].Y));
    }

    [Fact]
    public void Unknown_animation_names_are_refused_with_the_rig_named()
    {
        var p = new Player();
        var e = Assert.Throws<KeyNotFoundException>(() => p.State.SetAnimation(0, "dance", true));
        // The message must give the rig's name as well as the unknown animation, so a bad call can
        // be traced to its file.
        Assert.Contains("rigs/arm", e.Message);
        Assert.Contains("dance", e.Message);
    }
}
