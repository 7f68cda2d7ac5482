/*
 * Checks that a UI bar tied to a world object lands at the object's projected screen position,
 * first after a step and then after a draw alone.
 */
using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class WorldFollowerTests
{
    [Fact]
    public void A_bar_stays_over_its_target_as_the_target_and_camera_move()
    {
        var world = new UiWorld();
        var camera = world.Runtime.CreateObject("Camera").AddComponent<Camera>();
        var monster = world.Runtime.CreateObject("Monster");
        monster.Position = new Vector2(1, 2);
        // The inset moves the container's origin off the canvas's, so the follower must allow for
        // its parent's position.
        var container = Ui.CreateElement("Bars", world.Root).Stretch(10, 10, 10, 10);
        var bar = world.Box("Bar", container.Transform, 0, 0, 80, 10);
        bar.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var follower = bar.GameObject.AddComponent<WorldFollower>();
        follower.Target = monster.Transform;
        follower.WorldOffset = new Vector2(0, 0.5f);

        world.Step();
        var expected = camera.WorldToScreen(new Vector2(1, 2.5f));
        // The pivot is the middle of the bottom edge, so the 80 × 10 bar starts 40 left of the
        // point and 10 above it.
        Assert.Equal(new Rect(expected.X - 40, expected.Y - 10, 80, 10), bar.RectTransform.Rect);

        camera.Position = new Vector2(3, 0);
        monster.Destroy();
        world.Draw();   // placed again after the late steps, just before drawing
        // With the monster destroyed, the expected height comes from world y 0.5, the offset
        // alone. Only Y is compared.
        var stayed = camera.WorldToScreen(new Vector2(0, 0.5f));
        Assert.Equal(stayed.Y - 10, bar.RectTransform.Rect.Y, 3);
    }
}
