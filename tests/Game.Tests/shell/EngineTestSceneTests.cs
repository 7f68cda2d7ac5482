/*
 * Drives the engine check scene through simulated pointer input and fixed frames of a sixtieth of
 * a second, then reads labels, sprite and toast back from the runtime. Start builds a separate
 * runtime for each test; Press, Drag and Run move it on, and nothing happens between their steps.
 * The tests cover the tap button, the stick that walks the sprite, and a routine that counts
 * seconds.
 */
using System.Numerics;
using Project.Application.Shell;
using Project.Test.EngineCheck;
using Project.UI.Common;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Tolvar.Game.Tests.Shell;

public class EngineTestSceneTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_tap_plays_the_click_counts_shows_the_toast_and_flashes_the_walker()
    {
        var runtime = Start();
        var played = new List<string>();
        // The backend is swapped before the first press, so the list holds the tap's sound by clip
        // name.
        runtime.Audio.Backend = new RecordingAudio(played);
        var toast = runtime.FindAll<ToastViewer>().Single().canvasGroup!;
        var walker = runtime.Find("Walker")!.GetComponent<SpriteRenderer>()!;
        Assert.False(toast.GameObject.ActiveSelf);

        // Down and up each take a frame of their own, so together they make one tap.
        Press(runtime, EngineTestScene.ButtonArea.Center, down: true);
        Press(runtime, EngineTestScene.ButtonArea.Center, down: false);

        Assert.Equal(["sound/tap"], played);
        Assert.Equal("탭 1회 / 1 taps", runtime.Find("Tap Count")!.GetComponent<Label>()!.Text);
        Assert.Equal(EngineTestScene.ToastText, runtime.FindAll<ToastViewer>().Single().toastText!.Text);
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(1f, walker.FillPhase);
        // The flash is over within half a second, while the toast is checked only after 0.5 + 1.2
        // = 1.7 seconds.
        Run(runtime, 0.5f);
        Assert.Equal(0f, walker.FillPhase);
        Run(runtime, 1.2f);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_stick_walks_the_sprite_to_the_field_edge_turns_it_to_face_its_way_and_stops_on_release()
    {
        var runtime = Start();
        var walker = runtime.Find("Walker")!.GetComponent<SpriteRenderer>()!;
        var camera = runtime.MainCamera!;
        var stick = EngineTestScene.StickArea.Center;

        Drag(runtime, stick, stick + new Vector2(200, 0));
        Run(runtime, 3f);
        var rightEdge = camera.ScreenToWorld(new Vector2(EngineTestScene.FieldArea.Right, 0)).X;
        // The walker's position stops at most 0.6 world units short of the field's right edge,
        // converted from screen to world by the camera.
        Assert.InRange(walker.Transform.Position.X, rightEdge - 0.6f, rightEdge);
        Assert.False(walker.FlipX);

        // The pointer is still held from the first drag, so this one carries the same gesture
        // across to the left.
        Drag(runtime, stick + new Vector2(200, 0), stick + new Vector2(-200, 0));
        Run(runtime, 0.2f);
        Assert.True(walker.FlipX);

        Press(runtime, stick + new Vector2(-200, 0), down: false);
        // Read after Press has run the release frame, so any later movement would be a failure to
        // stop.
        var stopped = walker.Transform.Position;
        Run(runtime, 0.5f);
        Assert.Equal(stopped, walker.Transform.Position);
    }

    [Fact]
    public void The_routine_counts_whole_seconds_on_the_engine_clock()
    {
        var runtime = Start();
        // Two and a half seconds, plus the two frames in Start, lie well between whole seconds, so
        // the label must read 2.
        Run(runtime, 2.5f);
        Assert.Equal("루틴 Routine: 2초 s", runtime.Find("Routine Label")!.GetComponent<Label>()!.Text);
    }

    private static EngineRuntime Start()
    {
        var runtime = new EngineRuntime();
        GameScenes.RegisterAll(runtime);
        Project.Domain.Sounds.SFXPlayer.Install(runtime);
        runtime.Scenes.Load(EngineTestScene.Name);
        // The scene needs these frames to be built and have its components started before Find can
        // be relied on.
        runtime.Step(Frame);
        runtime.Step(Frame);
        return runtime;
    }

    private static void Drag(EngineRuntime runtime, Vector2 from, Vector2 to)
    {
        // Presses only if the pointer is up, and leaves it down at the end; the caller releases it
        // with Press.
        if (!runtime.Input.PointerHeld)
            Press(runtime, from, down: true);
        for (var t = 0f; t <= 1f; t += 0.1f)
        {
            runtime.Input.SetPointerPosition(Vector2.Lerp(from, to, t));
            runtime.Step(Frame);
        }
    }

    private static void Press(EngineRuntime runtime, Vector2 at, bool down)
    {
        runtime.Input.SetPointer(down, at);
        runtime.Step(Frame);
    }

    private static void Run(EngineRuntime runtime, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            runtime.Step(Frame);
    }

    private sealed class RecordingAudio(List<string> played) : Tolvar.Engine.Audio.IAudioBackend
    {
        public void PlayOneShot(Tolvar.Engine.Audio.AudioClip clip, float volume) => played.Add(clip.Name);

        public void SetMasterVolume(float volume)
        {
        }
    }
}
