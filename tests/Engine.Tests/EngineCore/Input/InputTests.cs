/*
 * Checks how raw key and pointer changes become per-frame input. A test plays the platform's part
 * through SetKey, SetPointer and SetVirtualAxis, then steps the world, which turns the collected
 * changes into the held state and the down and up edges. The edges belong to one frame, so the
 * number of steps between a change and a check matters.
 */
using System.Numerics;
using Tolvar.Engine.Input;

namespace Tolvar.Engine.Tests.EngineCore;

public class InputTests
{
    private readonly TestWorld w = new();
    /// <summary>
    /// Belongs to the test's own world, so w.Step is what advances it.
    /// </summary>
    private InputState Input => w.Runtime.Input;

    [Fact]
    public void Key_edges_last_one_frame_and_a_tap_between_frames_is_not_lost()
    {
        Input.SetKey(Key.Escape, true);
        w.Step();
        Assert.True(Input.GetKeyDown(Key.Escape) && Input.GetKey(Key.Escape));
        w.Step();
        // The key is still held, but the step without a new press has ended the down edge.
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));
        Input.SetKey(Key.Escape, false);
        w.Step();
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));

        Input.SetKey(Key.Backspace, true);
        // Released before any step: the frame must report both edges while the key reads as not
        // held.
        Input.SetKey(Key.Backspace, false);
        w.Step();
        Assert.True(Input.GetKeyDown(Key.Backspace) && Input.GetKeyUp(Key.Backspace));
        Assert.False(Input.GetKey(Key.Backspace));
    }

    [Fact]
    public void Pointer_reads_as_a_touch_in_canvas_coordinates()
    {
        Input.SetPointer(true, new Vector2(100, 200));
        w.Step();
        Assert.True(Input.PointerDown && Input.PointerHeld);
        Assert.Equal(new Vector2(100, 200), Input.PointerPosition);
        Input.SetPointerPosition(new Vector2(110, 200));
        w.Step();
        // Moving while pressed updates the position without counting as a new press.
        Assert.False(Input.PointerDown);
        Assert.True(Input.PointerHeld);
        Assert.Equal(new Vector2(110, 200), Input.PointerPosition);
        Input.SetPointer(false, new Vector2(120, 200));
        w.Step();
        Assert.True(Input.PointerUp);
        Assert.False(Input.PointerHeld);
    }

    /// <summary>
    /// Opposite keys cancel to 0, and diagonals are not normalised: Left with Up gives (-1, 1), not
    /// a vector of length 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, true, 1f, 0f)]
    [InlineData(new[] { Key.Left, Key.Up }, true, -1f, 1f)]
    [InlineData(new[] { Key.A, Key.S }, true, -1f, -1f)]
    [InlineData(new[] { Key.A, Key.S }, false, 0f, 0f)] // W/A/S/D turned off
    [InlineData(new[] { Key.Left, Key.Right }, true, 0f, 0f)]
    public void Arrow_keys_and_wasd_drive_the_movement_axes(Key[] keys, bool wasd, float x, float y)
    {
        // Switches only the letter keys; arrows feed the same axes.
        Input.WasdMovement = wasd;
        foreach (var k in keys) Input.SetKey(k, true);
        w.Step();
        Assert.Equal(new Vector2(x, y), Input.Movement);
    }

    [Fact]
    public void The_on_screen_stick_overrides_the_keys_while_off_centre()
    {
        Input.SetKey(Key.Right, true);
        Input.SetVirtualAxis(InputState.Horizontal, -0.5f);
        w.Step();
        Assert.Equal(-0.5f, Input.GetAxis("Horizontal"));
        Input.SetVirtualAxis(InputState.Horizontal, 0f);
        // Back at centre the stick yields to the key still held, and no step is needed for that.
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        Input.SetVirtualAxis(InputState.Vertical, 3f);
        // Values past the end of the axis are clamped, so 3 reads as 1.
        Assert.Equal(1f, Input.GetAxis("Vertical"));
    }
}
