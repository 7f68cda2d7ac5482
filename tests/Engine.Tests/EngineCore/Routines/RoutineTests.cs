/*
 * Checks routines: iterators started on a component and resumed by the world's steps. StartRoutine
 * runs the body up to its first yield at once, and the yielded value decides in which later step
 * it goes on. Most tests start Marks, which writes to the shared log around its waits, then step
 * the world and compare the log. Others check who may stop a routine and what a stop or an
 * exception leaves running.
 */
using System.Collections;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.EngineCore;

public class RoutineTests
{
    /// <summary>
    /// Routines need a component as owner; this one adds no behaviour of its own.
    /// </summary>
    private sealed class Host : Component;

    private readonly TestWorld w = new();
    private readonly List<string> log = [];

    private Host NewHost(string name = "host") => w.Create(name).AddComponent<Host>();

    /// <summary>
    /// Logs "start" and then one "after" entry for each wait completed, so the length of the log
    /// tells how far the routine got. The same wait object is yielded on every pass.
    /// </summary>
    private IEnumerator Marks(object? wait, int times = 1)
    {
        log.Add("start");
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            log.Add($"after{i}");
        }
    }

    [Fact]
    public void Runs_synchronously_to_first_wait_then_resumes_after_the_seconds()
    {
        var r = NewHost().StartRoutine(Marks(Wait.Seconds(1f)));
        Assert.Equal(["start"], log);
        // A frame is a sixtieth of a second, so 59 steps fall just short and the next one
        // completes the second.
        w.Step(59);
        Assert.Equal(["start"], log);
        w.Step();
        Assert.Equal(["start", "after0"], log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Yielding_null_waits_exactly_one_frame_and_a_float_waits_seconds()
    {
        var host = NewHost();
        host.StartRoutine(Marks(null, times: 3));
        w.Step();
        Assert.Equal(["start", "after0"], log);
        w.Step(2);
        // One start and three waits of one frame each make four entries.
        Assert.Equal(4, log.Count);

        log.Clear();
        // The float is boxed and read as seconds: half a second is 30 frames, of which 29 must not
        // be enough.
        host.StartRoutine(Marks(0.5f));
        w.Step(29);
        Assert.Single(log);
        w.Step();
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// Each case runs for half a real second. At scale 2 that is one scaled second and finishes
    /// Wait.Seconds(1); at scale 0 no scaled time passes, while the unscaled half second still
    /// completes.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false)] // paused game: scaled waits stand still
    [InlineData(0f, true, true)] // unscaled waits go on in a paused game
    [InlineData(2f, false, true)] // double speed: half the real time suffices
    public void Scaled_and_unscaled_waits_follow_the_time_scale(float timeScale, bool unscaled, bool doneAfterHalfSecond)
    {
        w.Runtime.Time.TimeScale = timeScale;
        NewHost().StartRoutine(Marks(unscaled ? Wait.UnscaledSeconds(0.5f) : Wait.Seconds(1f)));
        w.Run(0.5f);
        Assert.Equal(doneAfterHalfSecond, log.Contains("after0"));
    }

    [Fact]
    public void Wait_until_and_while_check_once_a_frame()
    {
        // Both conditions capture this variable, so setting it below releases the two routines in
        // the next step.
        var open = false;
        var host = NewHost();
        host.StartRoutine(Marks(Wait.Until(() => open)));
        host.StartRoutine(Marks(Wait.While(() => !open)));
        w.Step(5);
        Assert.Equal(["start", "start"], log);
        open = true;
        w.Step();
        Assert.Equal(["start", "start", "after0", "after0"], log);
    }

    [Fact]
    public void Nested_routines_run_inline_and_the_outer_one_goes_on_when_they_end()
    {
        IEnumerator Inner()
        {
            log.Add("inner-start");
            yield return null;
            log.Add("inner-end");
        }
        IEnumerator Outer()
        {
            log.Add("outer-start");
            yield return Inner();
            log.Add("outer-end");
        }
        NewHost().StartRoutine(Outer());
        // Yielding an iterator starts it straight away: both lines are logged before any step.
        Assert.Equal(["outer-start", "inner-start"], log);
        w.Step();
        // The outer routine resumes in the frame the inner one ends, with no extra frame lost at
        // the hand-over.
        Assert.Equal(["outer-start", "inner-start", "inner-end", "outer-end"], log);
    }

    [Fact]
    public void Yielding_a_routine_waits_for_it()
    {
        var host = NewHost();
        var first = host.StartRoutine(Marks(Wait.Seconds(0.5f)));
        IEnumerator Follower()
        {
            // This yields the handle of a routine that is already running, so it waits for that
            // one and does not start it again.
            yield return first;
            log.Add("follower");
        }
        host.StartRoutine(Follower());
        w.Run(0.5f);
        Assert.Equal(["start", "after0", "follower"], log);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_its_routines_for_good()
    {
        var a = NewHost("a");
        var b = NewHost("b");
        var ra = a.StartRoutine(Marks(null, 10));
        var rb = b.StartRoutine(Marks(null, 10));
        a.GameObject.SetActive(false);
        b.GameObject.Destroy();
        // Stopped by the calls themselves; no step has run yet.
        Assert.False(ra.IsRunning);
        Assert.False(rb.IsRunning);
        // Reactivating must not revive the old routine, which is why the log still holds only the
        // two starts.
        a.GameObject.SetActive(true);
        w.Step(3);
        Assert.Equal(["start", "start"], log);
    }

    [Fact]
    public void Disabling_only_the_component_leaves_its_routines_running()
    {
        var host = NewHost();
        host.StartRoutine(Marks(null, 2));
        // Only the owner's object being inactive or destroyed ends routines; a disabled component
        // keeps them.
        host.Enabled = false;
        w.Step();
        Assert.Contains("after0", log);
    }

    [Fact]
    public void A_routine_can_stop_itself_or_all_routines_of_its_owner_from_inside()
    {
        var host = NewHost();
        // Declared ahead of the iterator that captures it, and filled in once StartRoutine
        // returns. The first yield in the body is therefore needed: without it, self would still
        // be null at the Stop call.
        Routine? self = null;
        IEnumerator StopsItself()
        {
            yield return null;
            // Stopping does not break off the code now running; it goes on to the next yield and
            // is not resumed after that.
            self!.Stop();
            yield return null;
            log.Add("never");
        }
        self = host.StartRoutine(StopsItself());
        var other = host.StartRoutine(Marks(null, 5));
        IEnumerator StopsAll()
        {
            yield return null;
            host.StopAllRoutines();
            // Still logged, because the body runs on to its next yield even though its own routine
            // has just been stopped.
            log.Add("stopped-all");
            yield return null;
            log.Add("never");
        }
        var killer = host.StartRoutine(StopsAll());
        w.Step(3);
        Assert.DoesNotContain("never", log);
        Assert.Contains("stopped-all", log);
        Assert.False(self.IsRunning || other.IsRunning || killer.IsRunning);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_and_stopping_twice_is_harmless()
    {
        var host = NewHost();
        var a = host.StartRoutine(Marks(null, 3));
        var b = host.StartRoutine(Marks(null, 3));
        host.StopRoutine(a);
        host.StopRoutine(a);
        // Null is accepted too, so a caller can pass a handle it never filled.
        host.StopRoutine(null);
        w.Step();
        // The single "after0" comes from b; a was stopped before its first wait ended.
        Assert.Equal(["start", "start", "after0"], log);
        Assert.True(b.IsRunning);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped_without_harming_others()
    {
        var host = NewHost();
        IEnumerator Broken()
        {
            // Lets the start succeed, so the error comes up in a step, where the other routine is
            // being run as well.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var bad = host.StartRoutine(Broken());
        var good = host.StartRoutine(Marks(null, 3));
        w.Step(2);
        Assert.False(bad.IsRunning);
        // Two of its three waits are done, so it must still be alive after the failure next to it.
        Assert.True(good.IsRunning);
        Assert.Contains(w.Errors, e => e.Contains("routine broke"));
    }

    [Fact]
    public void Routines_on_an_inactive_object_do_not_start()
    {
        var host = NewHost();
        host.GameObject.SetActive(false);
        var r = host.StartRoutine(Marks(null));
        // A handle is returned all the same, already finished, so callers need no null check.
        Assert.False(r.IsRunning);
        // Not even the part before the first yield has run.
        Assert.Empty(log);
    }
}
