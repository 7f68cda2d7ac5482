/*
 * Drives an EngineRuntime in fixed frames, so UI tests decide when time passes. Each input helper
 * changes the input state and then steps, so a frame has run with it by the time the call returns.
 * Drawing is separate: stepping doesn't fill Renderer, only Draw does.
 */
using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Diagnostics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Tolvar.Game.Tests.Foundation;

/// <summary>A running world with one canvas on a stepped 60 fps clock, a recording renderer and a scripted pointer.</summary>
internal sealed class UiTestWorld
{
    public const float Frame = 1f / 60f;

    public EngineRuntime Runtime { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public RecordingRenderer Renderer { get; } = new();
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    public UiTestWorld()
    {
        // Set before the canvas is created, so whatever its creation logs is captured too.
        Runtime.Log.Sink = Log;
        Canvas = Ui.CreateCanvas(Runtime);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Steps whole frames until the given game seconds have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public RecordingRenderer Draw()
    {
        // Cleared first, because the same recorder is reused and would otherwise still hold the
        // previous drawing.
        Renderer.Clear();
        Runtime.Draw(Renderer);
        return Renderer;
    }

    public void Down(float x, float y) { Runtime.Input.SetPointer(true, new Vector2(x, y)); Step(); }
    public void Up(float x, float y) { Runtime.Input.SetPointer(false, new Vector2(x, y)); Step(); }
    public void MoveTo(float x, float y) { Runtime.Input.SetPointerPosition(new Vector2(x, y)); Step(); }

    public void Press(Tolvar.Engine.Input.Key key)
    {
        // Key down and key up each get a frame of their own; without the step between them no
        // frame would run with the key held.
        Runtime.Input.SetKey(key, true);
        Step();
        Runtime.Input.SetKey(key, false);
        Step();
    }

    /// <summary>A solid image placed by its top-left corner.</summary>
    public Image Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var image = Ui.CreateImage(name, parent, color: Color.White);
        image.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), pivot: Vector2.Zero);
        return image;
    }
}
