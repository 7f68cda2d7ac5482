/*
 * Checks how CanvasMapping fits a 720 x 1280 canvas into a window and converts points both ways,
 * including bars and a window without size.
 */
using System.Numerics;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class CanvasMappingTests
{
    [Theory]
    [InlineData(720, 1280, 1f, 0, 0)]
    [InlineData(540, 960, 0.75f, 0, 0)]
    [InlineData(1920, 1080, 0.84375f, 656, 0)]   // wide window: bars left and right
    [InlineData(720, 2000, 1f, 0, 360)]          // tall window: bars top and bottom
    public void Canvas_fits_the_window_keeping_its_aspect(float w, float h, float scale, float ox, float oy)
    {
        // The smaller ratio sets the scale: for 1920 x 1080 that is 1080 / 1280 = 0.84375. The
        // canvas is then 607.5 px wide, and half the rest, 656.25, is expected as the whole pixel
        // 656.
        var m = CanvasMapping.Fit(new Vector2(w, h));
        Assert.Equal(scale, m.Scale, 5);
        Assert.Equal(new Vector2(ox, oy), m.Offset);
        Assert.Equal(new Vector2(360, 640), m.ScreenToCanvas(m.CanvasToScreen(new Vector2(360, 640))));
        Assert.Equal(m.CanvasToScreen(new Vector2(100, 200)), Vector2.Transform(new Vector2(100, 200), m.CanvasToScreenMatrix));
    }

    [Fact]
    public void Pointer_in_a_bar_maps_outside_the_canvas_and_a_minimised_window_stays_finite()
    {
        var m = CanvasMapping.Fit(new Vector2(1920, 1080));
        Assert.False(m.ContainsScreenPoint(new Vector2(100, 500)));
        Assert.True(m.ScreenToCanvas(new Vector2(100, 500)).X < 0);
        // A zero scale would make the conversion back divide by zero.
        var zero = CanvasMapping.Fit(Vector2.Zero);
        Assert.True(float.IsFinite(zero.ScreenToCanvas(new Vector2(5, 5)).X));
    }
}
