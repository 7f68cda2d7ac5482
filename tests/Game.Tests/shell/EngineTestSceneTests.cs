using System.Numerics;
using Project.Application.Shell;
using Project.Test.EngineCheck;
using Tolvar.Engine;
using Tolvar.Engine.UI;

namespace Tolvar.Game.Tests.Shell;

public class EngineTestSceneTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_tap_plays_the_click_counts_and_shows_a_toast_that_fades_after_a_second()
    {
        var runtime = Start();
        var played = new List<string>();
        runtime.Audio.Backend = new RecordingAudio(played);
        var toast = runtime.Find("Toast")!.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, toast.Alpha);

        Press(runtime, EngineTestScene.ButtonArea.Center, down: true);
        Press(runtime, EngineTestScene.ButtonArea.Center, down: false);

        Assert.Equal(["sound/tap"], played);
        Assert.Equal("탭 1회 / 1 taps", runtime.Find("Tap Count")!.GetComponent<Label>()!.Text);
        Assert.Equal(1f, toast.Alpha);
        Run(runtime, 0.9f);
        Assert.Equal(1f, toast.Alpha);
        Run(runtime, 0.7f);
        Assert.Equal(0f, toast.Alpha);
    }

    [Fact]
    public void Dragging_the_stick_right_moves_the_runner_right_until_the_field_edge_and_letting_go_stops_it()
    {
        var runtime = Start();
        var runner = runtime.Find("Runner")!.GetComponent<RectTransform>()!;
        var stick = runtime.Find("Stick Base")!.GetComponent<RectTransform>()!.CanvasBounds.Center;

        Press(runtime, stick, down: true);
        for (var x = 0; x <= 200; x += 20)
        {
            runtime.Input.SetPointerPosition(stick + new Vector2(x, 0));
            runtime.Step(Frame);
        }

        Run(runtime, 3f);
        var field = runtime.Find("Stick Field")!.GetComponent<RectTransform>()!;
        Assert.Equal((field.SizeDelta.X - runner.SizeDelta.X) / 2f, runner.AnchoredPosition.X, 3);
        Assert.Equal(0f, runner.AnchoredPosition.Y, 3);

        Press(runtime, stick + new Vector2(200, 0), down: false);
        var stopped = runner.AnchoredPosition;
        Run(runtime, 0.5f);
        Assert.Equal(stopped, runner.AnchoredPosition);
    }

    [Fact]
    public void The_routine_counts_whole_seconds_on_the_engine_clock()
    {
        var runtime = Start();
        Run(runtime, 2.5f);
        Assert.Equal("루틴 Routine: 2초 s", runtime.Find("Routine Label")!.GetComponent<Label>()!.Text);
    }

    private static EngineRuntime Start()
    {
        var runtime = new EngineRuntime();
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.Load(GameScenes.FirstScene);
        runtime.Step(Frame);
        runtime.Step(Frame);
        return runtime;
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
