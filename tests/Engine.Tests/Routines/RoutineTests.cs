/*
 * Checks that a routine runs inside StartRoutine up to its first wait, is resumed by a later frame
 * once the seconds have passed, and stops running when its body ends.
 */
using System.Collections;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Component;

    [Fact]
    public void Runs_synchronously_to_first_wait_then_resumes_after_the_seconds()
    {
        var w = new TestWorld();
        var host = w.Create().AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Body()
        {
            log.Add("a");
            yield return Wait.Seconds(1f);
            log.Add("b");
        }
        var r = host.StartRoutine(Body());
        Assert.Equal(["a"], log);
        // 59 frames are about 0.983 seconds, so the wait still holds; the next frame completes it.
        w.Step(59);
        Assert.Equal(["a"], log);
        w.Step();
        Assert.Equal(["a", "b"], log);
        Assert.False(r.IsRunning);
    }
}
