/*
 * Measures redrawing a long scroll list whose widgets stay the same while its scroll position
 * changes. Setup builds the canvas once into the shared fields and runs one step and one draw, so
 * first-frame work falls outside the measurement. Each Frame call then moves the list, empties the
 * recorder and draws again; it never steps the runtime, so engine update time is not part of the
 * result.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Tolvar.Benchmarks.Engine;

/// <summary>One UI frame of a menu list: layout and draw of a scroll view of rows, each a framed icon, two labels and a button.</summary>
[MemoryDiagnoser]
public class UiListFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private RecordingRenderer renderer = null!;
    private ScrollRect scroll = null!;
    /// <summary>
    /// Carries on across benchmark calls, so each call scrolls to a different position from the one
    /// before.
    /// </summary>
    private int frame;

    /// <summary>Rows in the list.</summary>
    [Params(100)]
    public int Rows { get; set; }

    /// <summary>Builds a full-screen canvas with a header and a list of rows.</summary>
    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime();
        renderer = new RecordingRenderer();
        // One sprite with a 12-unit border serves both the row frames and the buttons.
        var frameSprite = new Sprite(new Texture("frame", 64, 64), border: new Thickness(12));
        var icon = new Sprite(new Texture("icon", 128, 128));
        var canvas = Ui.CreateCanvas(runtime);
        Ui.CreateImage("Background", canvas.Transform, color: new Color(0.1f, 0.1f, 0.15f));
        var header = Ui.CreateLabel("Title", canvas.Transform, "<b>무기</b> ★★★", 40);
        header.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(600, 60), new Vector2(0.5f, 0f));
        scroll = Ui.CreateScrollView("List", canvas.Transform, spacing: 8);
        scroll.RectTransform.Stretch(20, 120, 20, 40);
        for (int i = 0; i < Rows; i++)
        {
            var row = Ui.CreateImage($"Row{i}", scroll.Content!.Transform, frameSprite);
            row.RectTransform.SetSize(new Vector2(680, 120));
            var iconImage = Ui.CreateImage("Icon", row.Transform, icon);
            iconImage.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(96, 96), new Vector2(0f, 0.5f));
            iconImage.PreserveAspect = true;
            var name = Ui.CreateLabel("Name", row.Transform, $"전설의 검 {i} 강화", 30, TextAnchor.MiddleLeft);
            name.RectTransform.Stretch(128, 10, 200, 60);
            // The count differs by row, for example 0 for row 0 and 3663 for row 99, so the labels
            // do not all share one text.
            var count = Ui.CreateLabel("Count", row.Transform,
                string.Create(CultureInfo.InvariantCulture, $"<color=#00686c>{i * 37}</color>/1,000"), 24, TextAnchor.MiddleLeft);
            count.RectTransform.Stretch(128, 62, 200, 10);
            var button = Ui.CreateButton("Enhance", row.Transform, new Vector2(160, 80), "강화", frameSprite);
            button.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(160, 80), new Vector2(1f, 0.5f));
        }
        runtime.Step(1f / 60f);
        runtime.Draw(renderer);
    }

    /// <summary>Scrolls a little, then lays out and draws the whole canvas.</summary>
    [Benchmark]
    public int Frame()
    {
        // Runs from 0 to 0.99 in steps of 0.01, then wraps: call 250 gives 50 / 100 = 0.5.
        scroll.VerticalNormalizedPosition = (frame++ % 100) / 100f;
        // Without this, commands from earlier frames would pile up and the returned count would
        // cover more than one frame.
        renderer.Clear();
        runtime.Draw(renderer);
        // Returning the count gives BenchmarkDotNet a result to consume.
        return renderer.Commands.Count;
    }
}
