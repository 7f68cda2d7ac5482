/*
 * Checks how a 720 x 1280 canvas is fitted into a window of another shape. The theory covers the
 * scale and the box; the facts then send points through WindowToCanvas and CanvasToWindow, and use
 * Contains to tell the canvas from the bars. The facts share one window of 1000 x 960, whose
 * numbers are those of the theory's wide case.
 */
using System.Numerics;
using Tolvar.Engine.MonoGame;

namespace Tolvar.Desktop.Tests.Backend;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.75f, 0, 0, 540, 960)]      // exact portrait fit
    [InlineData(1000, 960, 0.75f, 230, 0, 540, 960)]   // wide window: bars left and right
    [InlineData(540, 1200, 0.75f, 0, 120, 540, 960)]   // tall window: bars above and below
    [InlineData(1440, 2560, 2f, 0, 0, 1440, 2560)]     // scaled up
    [InlineData(0, 0, 1f / 1280, 0, 0, 1, 1)]           // minimised window stays usable
    public void Canvas_fits_the_window_centred_keeping_its_shape(int windowW, int windowH, float scale, int x, int y,
        int width, int height)
    {
        var box = new Letterbox(720, 1280, windowW, windowH);
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal((x, y, width, height), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void Window_points_map_to_canvas_points_and_back()
    {
        // The scale is min(1000 / 720, 960 / 1280) = 0.75, so the box is 540 wide and starts at
        // (1000 - 540) / 2 = 230.
        var box = new Letterbox(720, 1280, 1000, 960);
        Assert.Equal(new Vector2(0, 0), box.WindowToCanvas(new Vector2(230, 0)));
        Assert.Equal(new Vector2(720, 1280), box.WindowToCanvas(new Vector2(770, 960)));
        Assert.Equal(new Vector2(360, 640), box.WindowToCanvas(new Vector2(500, 480)));
        var canvas = new Vector2(123.5f, 987.25f);
        var back = box.WindowToCanvas(box.CanvasToWindow(canvas));
        Assert.Equal(canvas.X, back.X, 3);
        Assert.Equal(canvas.Y, back.Y, 3);
        // The matrix must agree with the method exactly, without a tolerance, so both have to
        // change together.
        Assert.Equal(box.CanvasToWindow(canvas), Vector2.Transform(canvas, box.CanvasToWindowMatrix));
    }

    [Fact]
    public void Clicks_on_the_bars_fall_outside_the_canvas()
    {
        var box = new Letterbox(720, 1280, 1000, 960);
        // Points on the bars are mapped, not clamped: x becomes (100 - 230) / 0.75, about -173,
        // and 900 becomes about 893, past the canvas width of 720.
        Assert.False(box.Contains(box.WindowToCanvas(new Vector2(100, 480))));
        Assert.False(box.Contains(box.WindowToCanvas(new Vector2(900, 480))));
        Assert.True(box.Contains(box.WindowToCanvas(new Vector2(231, 1))));
    }
}
