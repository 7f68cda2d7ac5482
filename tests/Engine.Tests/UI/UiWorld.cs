/*
 * Gives UI tests a small harness that hides the frame loop. The constructor makes the canvas and
 * steps once, after which tests add boxes, move the pointer, step and draw. Pointer helpers set
 * the input first and then run one frame, so the runtime has handled it when they return.
 */
using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

/// <summary>A running world with one canvas, stepped at 60 frames a second, with a recording renderer and a scripted pointer.</summary>
internal sealed class UiWorld
{
    public EngineRuntime Runtime { get; } = new();
    public RecordingRenderer Renderer { get; } = new();
    public Canvas Canvas { get; }
    public UiSystem System => UiSystem.For(Runtime);
    public Tolvar.Engine.Scenes.Transform Root => Canvas.Transform;

    public UiWorld()
    {
        Canvas = Ui.CreateCanvas(Runtime);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Clears and returns the one shared recorder, so a result from an earlier call changes with
    /// the next one.
    /// </summary>
    public RecordingRenderer Draw()
    {
        Renderer.Clear();
        Runtime.Draw(Renderer);
        return Renderer;
    }

    public void Down(float x, float y) { Runtime.Input.SetPointer(true, new Vector2(x, y)); Step(); }
    public void MoveTo(float x, float y) { Runtime.Input.SetPointerPosition(new Vector2(x, y)); Step(); }
    public void Up(float x, float y) { Runtime.Input.SetPointer(false, new Vector2(x, y)); Step(); }
    /// <summary>
    /// Press and release fall in separate frames, so a click takes two steps.
    /// </summary>
    public void Click(float x, float y) { Down(x, y); Up(x, y); }

    /// <summary>A solid image placed by its top-left corner.</summary>
    public Image Box(string name, Tolvar.Engine.Scenes.Transform parent, float x, float y, float w, float h, Color? color = null)
    {
        var image = Ui.CreateImage(name, parent, color: color ?? Color.White);
        image.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return image;
    }
}
