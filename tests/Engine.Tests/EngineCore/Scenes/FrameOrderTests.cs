/*
 * Pins the order of work inside one engine frame by letting a component, a canvas layer and a
 * tween write to one journal and comparing the whole list. The journal belongs to the component,
 * is handed to the layer and is captured by the tween setter, so entries from all of them
 * interleave in call order. A second class checks that the current runtime stays separate between
 * flows that run at the same time.
 */
using System.Collections;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.EngineCore;

public class FrameOrderTests
{
    private sealed class Everything : Component
    {
        public List<string> Journal = [];
        protected internal override void Start() => Journal.Add("start");
        protected internal override void Update() => Journal.Add("update");
        protected internal override void LateUpdate() => Journal.Add("late");
        protected internal override void OnContactBegin(Collider other) => Journal.Add("contact");

        public IEnumerator Routine()
        {
            while (true)
            {
                // The wait comes before the entry, so starting the routine writes nothing and
                // "routine" appears when the frame resumes it.
                yield return null;
                Journal.Add("routine");
            }
        }
    }

    private sealed class InputLayer(List<string> journal) : ICanvasLayer
    {
        public int SortOrder => 0;
        public void HandleInput(EngineRuntime runtime) => journal.Add("input");
        public void Draw(IRenderer renderer) => journal.Add("ui-draw");
    }

    [Fact]
    public void One_frame_runs_starts_input_contacts_steps_routines_tweens_late_steps_then_draw()
    {
        var w = new TestWorld();
        var o = w.Create("o");
        // Neither object is moved, so the two colliders overlap and the first step reports a
        // contact.
        o.AddComponent<CircleCollider>();
        w.Create("other").AddComponent<CircleCollider>();
        var e = o.AddComponent<Everything>();
        w.Runtime.AddLayer(new InputLayer(e.Journal));
        e.StartRoutine(e.Routine());
        w.Runtime.Tweens.To(() => 0f, _ => e.Journal.Add("tween"), 1f, 10f);
        w.Step();
        w.Runtime.Draw(new RecordingRenderer());
        Assert.Equal(["start", "input", "contact", "update", "routine", "tween", "late", "ui-draw"], e.Journal);
    }
}

public class CurrentRuntimeTests
{
    [Fact]
    public async Task Runtimes_made_side_by_side_each_see_themselves_as_current()
    {
        // Holds both flows until both runtimes exist; without it one check could finish before the
        // other runtime was made, and a plain static would pass.
        using var bothMade = new Barrier(2);
        async Task<bool> MakeAndCheck()
        {
            await Task.Yield();
            var mine = new EngineRuntime();
            bothMade.SignalAndWait();
            await Task.Delay(1);
            return ReferenceEquals(EngineRuntime.Current, mine);
        }
        var results = await Task.WhenAll(Task.Run(MakeAndCheck), Task.Run(MakeAndCheck));
        Assert.All(results, Assert.True);
    }
}
