/*
 * Checks that an on-screen joystick turns a pointer drag into the horizontal and vertical input
 * axes and lets go of them on release. Stick builds a pad with a knob, and the tests press its
 * centre, move, and read the axes, the stick value and the knob position.
 */
using System.Numerics;
using Tolvar.Engine.Input;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class OnScreenJoystickTests
{
    private static (UiWorld World, OnScreenJoystick Stick) Stick()
    {
        var world = new UiWorld();
        world.System.DragThreshold = 50;
        var pad = world.Box("Pad", world.Root, 100, 900, 200, 200);  // centre (200, 1000), radius 100
        var stick = pad.GameObject.AddComponent<OnScreenJoystick>();
        stick.Knob = world.Box("Knob", pad.Transform, 0, 0, 60, 60).RectTransform;
        world.Step();
        return (world, stick);
    }

    /// <summary>
    /// The axis value is the offset from the centre divided by the radius: 50 / 100 = 0.5. Screen y
    /// grows downwards, so it is negated, and 5 / 100 = 0.05 reads as zero.
    /// </summary>
    [Theory]
    [InlineData(250, 1000, 0.5f, 0f)]       // right, below the drag threshold: no wait for it
    [InlineData(200, 900, 0f, 1f)]          // up on screen is up in the world
    [InlineData(200, 1400, 0f, -1f)]        // beyond the radius: clamped to length 1
    [InlineData(205, 1000, 0f, 0f)]         // inside the dead zone
    public void Dragging_the_knob_writes_the_movement_axes(float x, float y, float h, float v)
    {
        var (world, stick) = Stick();
        world.Down(200, 1000);
        world.MoveTo(x, y);
        Assert.Equal(h, world.Runtime.Input.GetAxis(InputState.Horizontal), 3);
        Assert.Equal(v, world.Runtime.Input.GetAxis(InputState.Vertical), 3);
        // The small margin allows for rounding when a long pull is scaled back to length 1.
        Assert.True(stick.Value.Length() <= 1.0001f);
    }

    [Fact]
    public void Releasing_centres_the_knob_and_hands_the_axes_back_to_the_keys()
    {
        var (world, stick) = Stick();
        world.Down(200, 1000);
        world.MoveTo(300, 1000);
        Assert.Equal(new Vector2(100, 0), stick.Knob!.AnchoredPosition);
        world.Up(300, 1000);
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(Vector2.Zero, stick.Knob.AnchoredPosition);
        world.Runtime.Input.SetKey(Key.D, true);
        world.Step();
        // A stick still writing its centred value would hold the axis at 0 despite the key.
        Assert.Equal(1f, world.Runtime.Input.GetAxis(InputState.Horizontal));
    }
}
