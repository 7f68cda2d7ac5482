/*
 * Checks that errors thrown by game code are reported without stopping the engine. Faulty throws
 * from Update or from a routine, and a registered scene builder throws while building. The runtime
 * catches these, raises Failed with the error and a description, and writes to the log, which the
 * tests read through LogSink. Counter shows whether other components still get their updates.
 */
using System.Collections;
using Tolvar.Engine.Diagnostics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.EngineCore;

public class FailureReportTests
{
    private sealed class Faulty : Component
    {
        /// <summary>
        /// The same instance is thrown in each update while this is set, which is what the
        /// once-per-object rule is tested with.
        /// </summary>
        public Exception? error;

        protected internal override void Update()
        {
            if (error is not null) throw error;
        }

        public IEnumerator Fail()
        {
            // Waiting a frame first makes the throw happen inside a step and not inside the
            // StartRoutine call.
            yield return null;
            throw new InvalidOperationException("routine");
        }
    }

    private sealed class Counter : Component
    {
        public int Ticks;

        protected internal override void Update() => Ticks++;
    }

    [Fact]
    public void Failures_of_steps_builds_and_routines_reach_the_game_once_per_error_object()
    {
        var w = new TestWorld();
        var seen = new List<(string Message, string What)>();
        w.Runtime.Failed += (e, what) => seen.Add((e.Message, what));
        w.Runtime.Scenes.Register("Broken", _ => throw new InvalidDataException("build"));
        var faulty = w.Runtime.CreateObject("faulty").AddComponent<Faulty>();
        faulty.StartRoutine(faulty.Fail());

        // The same error thrown on three frames (a font that cannot load, asked for on every draw) is one report.
        faulty.error = new InvalidOperationException("same");
        for (var i = 0; i < 3; i++) w.Runtime.Step(TestWorld.Frame);
        w.Runtime.Scenes.Load("Broken");
        w.Runtime.Step(TestWorld.Frame);

        // Order matters: in the first frame the update fails before the routine resumes, and the
        // scene is loaded last.
        Assert.Equal(["same", "routine", "build"], seen.Select(s => s.Message).Distinct());
        Assert.Single(seen, s => s.Message == "same");
        Assert.Contains(seen, s => s.What.Contains("building scene \"Broken\"", StringComparison.Ordinal));
        // The log follows the same rule as the event: three throws, one error line.
        Assert.Single(w.LogSink.Of(LogLevel.Error), m => m.Contains("same", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_frame_goes_on()
    {
        var w = new TestWorld();
        // Throws for whatever is reported, so a failing component brings on a second failure
        // inside the reporting itself.
        w.Runtime.Failed += (_, _) => throw new InvalidOperationException("handler");
        var steps = 0;
        w.Runtime.Scenes.Register("Counting", rt =>
        {
            steps++;
            // The failing component is created ahead of the counter, so an error that escaped its
            // update would cost the counter its tick.
            rt.CreateObject("faulty").AddComponent<Faulty>().error = new InvalidOperationException("step");
            rt.CreateObject("counter").AddComponent<Counter>();
        });
        w.Runtime.Scenes.Load("Counting");

        w.Runtime.Step(TestWorld.Frame);
        w.Runtime.Step(TestWorld.Frame);

        Assert.Equal(1, steps);
        // Two ticks in two frames: neither the component's error nor the handler's cut a frame
        // short.
        Assert.Equal(2, w.Runtime.FindAll<Counter>().Single().Ticks);
        Assert.Contains(w.LogSink.Of(LogLevel.Error), m => m.StartsWith("reporting a failure", StringComparison.Ordinal));
    }
}
