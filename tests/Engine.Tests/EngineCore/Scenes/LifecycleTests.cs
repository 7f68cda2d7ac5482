/*
 * Checks when component hooks fire, using a probe that journals each call. Awake and OnEnable run
 * as soon as a component is live in the world, while Start, Update and LateUpdate wait for a
 * stepped frame. Being live needs both membership in the world and an active chain of parents, so
 * the tests vary each of these in turn.
 */
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.EngineCore;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_only_while_live()
    {
        var w = new TestWorld();
        var o = w.Create();
        var p = o.AddComponent<Probe>();
        // No frame has been stepped yet: these two hooks run inside AddComponent.
        Assert.Equal(["p:Awake", "p:OnEnable"], p.Journal);

        w.Step();
        Assert.Equal(["p:Awake", "p:OnEnable", "p:Start", "p:Update", "p:LateUpdate"], p.Journal);

        p.Journal.Clear();
        o.SetActive(false);
        w.Step();
        o.SetActive(true);
        w.Step();
        // The step taken while inactive leaves no entry, and Start does not run a second time
        // after reactivation.
        Assert.Equal(["p:OnDisable", "p:OnEnable", "p:Update", "p:LateUpdate"], p.Journal);

        p.Journal.Clear();
        o.Destroy();
        w.Step();
        // Disabling comes before destruction, and the step that follows adds no Update.
        Assert.Equal(["p:OnDisable", "p:OnDestroy"], p.Journal);
        Assert.False(o.IsAlive);
        Assert.False(p.Exists());
    }

    [Fact]
    public void Detached_template_stays_asleep_until_it_joins_the_world()
    {
        var w = new TestWorld();
        var template = new GameObject("t");
        var p = template.AddComponent<Probe>();
        w.Step();
        Assert.Empty(p.Journal);

        var parent = w.Create("parent");
        template.Transform.SetParent(parent.Transform);
        Assert.Equal(["p:Awake", "p:OnEnable"], p.Journal);
    }

    [Fact]
    public void Child_of_inactive_parent_wakes_when_parent_activates()
    {
        var w = new TestWorld();
        var parent = w.Create("parent");
        parent.SetActive(false);
        var child = w.Create("child", parent.Transform);
        var p = child.AddComponent<Probe>();
        w.Step();
        Assert.Empty(p.Journal);
        // The child's own flag stays true under an inactive parent; the hierarchy flag is the one
        // that combines both.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        w.Step();
        Assert.Equal(["p:Awake", "p:OnEnable", "p:Start", "p:Update", "p:LateUpdate"], p.Journal);
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_step_is_logged_and_the_frame_goes_on()
    {
        var w = new TestWorld();
        w.Create("bad").AddComponent<Thrower>();
        var p = w.Create("good").AddComponent<Probe>();
        w.Step(2);
        Assert.Equal(2, p.Journal.Count(j => j == "p:Update"));
        // Two steps give two errors, so a component that throws is called again on the next frame.
        // The entry has to name the object as well as the exception.
        Assert.Equal(2, w.Errors.Count(e => e.Contains("boom") && e.Contains("bad")));
    }
}
