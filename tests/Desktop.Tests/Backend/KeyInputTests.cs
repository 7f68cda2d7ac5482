/*
 * Checks how recorded keyboard and pointer events become the engine's input state and button
 * clicks. Each test builds a RecordedWorld and passes it batches of events; one Frame call records
 * a batch, polls it into the runtime's input and steps the runtime once. Assertions after a Frame
 * therefore see the state of exactly that frame. Pointer positions are given in window pixels and
 * doubled on the way to the canvas, while buttons are placed in canvas pixels.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Tolvar.Engine;
using Tolvar.Engine.Input;
using Tolvar.Engine.MonoGame;
using Tolvar.Engine.UI;

namespace Tolvar.Desktop.Tests.Backend;

public class KeyInputTests
{
    /// <summary>
    /// Left and right variants share one engine key, as do the number pad and the digit row; a key
    /// without a counterpart gives None.
    /// </summary>
    [Theory]
    [InlineData(Keys.Escape, Key.Escape)]
    [InlineData(Keys.Back, Key.Backspace)]
    [InlineData(Keys.RightShift, Key.Shift)]
    [InlineData(Keys.LeftControl, Key.Control)]
    [InlineData(Keys.NumPad7, Key.D7)]
    [InlineData(Keys.D0, Key.D0)]
    [InlineData(Keys.W, Key.W)]
    [InlineData(Keys.Z, Key.Z)]
    [InlineData(Keys.F12, Key.F12)]
    [InlineData(Keys.PrintScreen, Key.None)]
    public void MonoGame_keys_map_onto_the_engine_keys(Keys key, Key expected) => Assert.Equal(expected, KeyMap.ToEngine(key));

    [Fact]
    public void A_key_reached_by_two_physical_keys_stays_held_until_both_are_up_and_repeats_are_not_new_presses()
    {
        var world = new RecordedWorld();
        var input = world.Runtime.Input;

        // The second Down stands for a keyboard repeat within the same frame.
        world.Frame(Down(Keys.LeftShift), Down(Keys.LeftShift));
        Assert.True(input.GetKeyDown(Key.Shift));
        // Shift is already held through the left key, so neither the right key nor the repeat
        // counts as a new press.
        world.Frame(Down(Keys.RightShift), Down(Keys.LeftShift));
        Assert.False(input.GetKeyDown(Key.Shift));
        // The right key is still down, so releasing the left one must not report Shift as up.
        world.Frame(Up(Keys.LeftShift));
        Assert.True(input.GetKey(Key.Shift));
        Assert.False(input.GetKeyUp(Key.Shift));
        world.Frame(Up(Keys.RightShift), Down(Keys.Escape), Up(Keys.Escape));
        Assert.False(input.GetKey(Key.Shift));
        Assert.True(input.GetKeyUp(Key.Shift));
        // A key tapped between two frames still reads as pressed on the next one.
        Assert.True(input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void Presses_between_two_frames_are_replayed_in_order_so_no_tap_is_lost()
    {
        var world = new RecordedWorld();
        var clicks = world.ButtonAt(100, 100, 200, 100);

        // A fast tap: down and up before the next frame, mapped from the window (half the canvas size) into canvas pixels.
        world.Frame(Pointer(RecordedInputKind.PointerDown, 75, 75), Pointer(RecordedInputKind.PointerUp, 75, 75));
        Assert.Equal(1, clicks());
        Assert.False(world.Runtime.Input.PointerHeld);

        // Two taps and a third press, all in one frame: two clicks, and the third is still held.
        world.Frame(
            Pointer(RecordedInputKind.PointerDown, 60, 60), Pointer(RecordedInputKind.PointerUp, 60, 60),
            Pointer(RecordedInputKind.PointerDown, 70, 70), Pointer(RecordedInputKind.PointerUp, 70, 70),
            Pointer(RecordedInputKind.PointerDown, 80, 80));
        // One click from before plus two full taps makes 3; the third press adds its click only on
        // release, which brings the count to 4.
        Assert.Equal(3, clicks());
        Assert.True(world.Runtime.Input.PointerHeld);
        world.Frame(Pointer(RecordedInputKind.PointerUp, 80, 80));
        Assert.Equal(4, clicks());

        // A tap outside the button is no click.
        world.Frame(Pointer(RecordedInputKind.PointerDown, 10, 10), Pointer(RecordedInputKind.PointerUp, 10, 10));
        Assert.Equal(4, clicks());
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_what_is_held_but_the_pointer_keeps_working_without_the_focus()
    {
        var world = new RecordedWorld();
        var clicks = world.ButtonAt(100, 100, 200, 100);
        var input = world.Runtime.Input;

        world.Frame(Down(Keys.Right), Pointer(RecordedInputKind.PointerDown, 60, 60));
        Assert.True(input.GetKey(Key.Right) && input.PointerHeld);
        world.Active = false;
        // A frame without events: the lost focus alone must release the key and the pointer, and
        // that release must not click the button.
        world.Frame();
        Assert.False(input.GetKey(Key.Right));
        Assert.False(input.PointerHeld);
        Assert.Equal(0, clicks());

        // Without a window manager the focus may never come back: taps on the window still count meanwhile, the
        // first one included.
        world.Frame(Pointer(RecordedInputKind.PointerUp, 60, 60));
        world.Frame(Pointer(RecordedInputKind.PointerDown, 60, 60), Pointer(RecordedInputKind.PointerUp, 60, 60));
        // The first release belongs to a press that the focus loss already ended, so only the
        // complete tap after it counts.
        Assert.Equal(1, clicks());
        world.Active = true;
        world.Frame(Pointer(RecordedInputKind.PointerDown, 60, 60), Pointer(RecordedInputKind.PointerUp, 60, 60));
        Assert.Equal(2, clicks());
    }

    private static RecordedInput Down(Keys key) => new(RecordedInputKind.KeyDown, Key: key);

    private static RecordedInput Up(Keys key) => new(RecordedInputKind.KeyUp, Key: key);

    private static RecordedInput Pointer(RecordedInputKind kind, float x, float y) => new(kind, new Vector2(x, y));

    /// <summary>A world behind a window of half the canvas size, fed only through recorded events.</summary>
    private sealed class RecordedWorld
    {
        private readonly MonoGameInput input = new() { IsRecording = true };
        /// <summary>
        /// A window of half the canvas size gives a scale of 2, so window point 75, 75 lands on
        /// canvas point 150, 150, inside a button placed at 100, 100 with size 200 by 100.
        /// </summary>
        private readonly CanvasMapping mapping = CanvasMapping.Fit(new Vector2(EngineInfo.CanvasWidth / 2f, EngineInfo.CanvasHeight / 2f));

        public EngineRuntime Runtime { get; } = new();

        public bool Active { get; set; } = true;

        /// <summary>
        /// Returns a reader of the live click count, not a snapshot, so one delegate serves the
        /// whole test.
        /// </summary>
        public Func<int> ButtonAt(float x, float y, float width, float height)
        {
            var canvas = Ui.CreateCanvas(Runtime);
            var button = Ui.CreateButton("Button", canvas.Transform, new Vector2(width, height));
            button.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
            var count = 0;
            button.OnClick.AddListener(() => count++);
            // Steps once so that the button has been through a frame before the first input
            // arrives.
            Runtime.Step(1f / 60f);
            return () => count;
        }

        public void Frame(params RecordedInput[] events)
        {
            foreach (var e in events)
                input.Record(e);
            // Polling has to follow the recording and precede the step, or the runtime would step
            // without this frame's events.
            input.Poll(Runtime.Input, mapping, Active);
            Runtime.Step(1f / 60f);
        }
    }
}
