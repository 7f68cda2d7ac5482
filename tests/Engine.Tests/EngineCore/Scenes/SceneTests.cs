/*
 * Checks scene loading: Load only queues a registered builder, and the next step destroys the old
 * scene's objects and runs it. Objects marked to be kept survive together with their children,
 * routines and tweens. Unknown names fail inside Load itself, whereas a builder that throws does
 * so during the step, where it is logged.
 */
using System.Collections;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Tweens;

namespace Tolvar.Engine.Tests.EngineCore;

public class SceneTests
{
    private sealed class Ticker : Component
    {
        public int Ticks;

        public IEnumerator Count()
        {
            while (true)
            {
                // Counts before waiting, so the first tick falls inside StartRoutine and each
                // later frame adds one.
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Loading_happens_at_the_frame_boundary_and_keeps_only_marked_objects_alive()
    {
        var w = new TestWorld();
        var built = new List<string>();
        w.Runtime.Scenes.Register("A", rt => { built.Add("A"); rt.CreateObject("a-object"); });
        w.Runtime.Scenes.Register("B", rt => built.Add("B"));
        w.Runtime.Scenes.Load("A");
        // The builder has not run yet; swapping scenes in the middle of a frame would pull objects
        // away from code still using them.
        Assert.Empty(built);
        w.Step();
        Assert.Equal("A", w.Runtime.Scenes.ActiveScene);

        var sceneObject = w.Runtime.Find("a-object")!;
        var sceneTicker = sceneObject.AddComponent<Ticker>();
        var sceneRoutine = sceneTicker.StartRoutine(sceneTicker.Count());
        var sceneTween = sceneObject.Transform.TweenRotation(90, 5f);

        var keeper = w.Create("keeper");
        var child = w.Create("child", keeper.Transform);
        w.Runtime.Scenes.KeepAcrossLoads(child); // marks the root
        var ticker = keeper.AddComponent<Ticker>();
        var routine = ticker.StartRoutine(ticker.Count());
        var tween = keeper.Transform.TweenRotation(90, 5f);

        w.Runtime.Scenes.Load("B");
        Assert.True(sceneObject.IsAlive); // not before the boundary
        w.Step();
        Assert.Equal(["A", "B"], built);
        Assert.False(sceneObject.IsAlive);
        Assert.False(sceneRoutine.IsRunning);
        // The routine is already stopped by the load, while the tween on the destroyed object is
        // checked after one more step.
        w.Step();
        Assert.False(sceneTween.IsActive);
        Assert.True(child.IsAlive && ticker.IsAlive && routine.IsRunning && tween.IsActive);
        var ticks = ticker.Ticks;
        w.Step(3);
        // Three frames add exactly three ticks, so the kept routine is neither lost nor resumed
        // twice per frame.
        Assert.Equal(ticks + 3, ticker.Ticks);
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_at_once_naming_it()
    {
        var w = new TestWorld();
        var e = Assert.Throws<ArgumentException>(() => w.Runtime.Scenes.Load("Nowhere"));
        Assert.Contains("\"Nowhere\"", e.Message);
    }

    [Fact]
    public void A_failing_scene_build_is_logged_and_the_loop_goes_on()
    {
        var w = new TestWorld();
        w.Runtime.Scenes.Register("Bad", _ => throw new InvalidOperationException("layout broke"));
        w.Runtime.Scenes.Load("Bad");
        // The first step hits the failing build; the second shows that the loop can still run.
        w.Step(2);
        Assert.Contains(w.Errors, e => e.Contains("layout broke") && e.Contains("Bad"));
    }
}
