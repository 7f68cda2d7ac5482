using System.Numerics;
using Tolvar.Engine.Rendering;

namespace Tolvar.Engine.Tests.EngineCore;

public class CullingRendererTests
{
    private readonly RecordingRenderer inner = new();
    private readonly Texture texture = new("art/ui/box", 100, 50);
    private readonly CullingRenderer culling;

    public CullingRendererTests() => culling = new CullingRenderer(inner);

    [Theory]
    // x, y, rotation in degrees, kept: a 100 x 50 quad against the 720 x 1280 canvas.
    [InlineData(10, 10, 0, true)]
    [InlineData(-99, 10, 0, true)]      // one pixel column shows
    [InlineData(-100, 10, 0, false)]    // touches the left edge only
    [InlineData(720, 10, 0, false)]
    [InlineData(300, 1280, 0, false)]
    [InlineData(300, -50, 0, false)]
    [InlineData(760, 10, 90, true)]     // turned a quarter about its corner it reaches back over the right edge
    [InlineData(771, 10, 90, false)]
    public void Quads_are_dropped_only_when_wholly_off_the_canvas(float x, float y, float degrees, bool kept)
    {
        var transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);
        culling.DrawQuad(texture, new Rect(0, 0, 100, 50), transform, Color.White);
        Assert.Equal(kept ? 1 : 0, inner.Quads.Count());
        Assert.Equal(kept ? 0 : 1, culling.Culled);
    }

    [Fact]
    public void The_clip_in_force_culls_and_is_passed_on_and_restored()
    {
        culling.PushClip(new Rect(100, 100, 200, 200));
        culling.FillRect(new Rect(0, 0, 100, 100), Color.White);       // beside the clip
        culling.FillRect(new Rect(250, 250, 100, 100), Color.White);   // partly inside
        culling.PushClip(new Rect(400, 100, 100, 100));                 // nested clip outside the first: nothing shows
        culling.FillRect(new Rect(420, 120, 10, 10), Color.White);
        culling.PopClip();
        culling.PopClip();
        culling.FillRect(new Rect(0, 0, 100, 100), Color.White);       // the canvas again

        Assert.Equal([new Rect(250, 250, 100, 100), new Rect(0, 0, 100, 100)],
            inner.Commands.OfType<RecordingRenderer.Fill>().Select(f => f.Rect));
        Assert.Null(inner.CurrentClip);
        Assert.Equal(2, culling.Culled);
    }

    [Theory]
    // x, y, kept: the recording renderer measures "abcd" at size 20 as 40 x 20.
    [InlineData(700, 1270, true)]
    [InlineData(730, 100, false)]
    [InlineData(100, 1300, false)]
    [InlineData(-45, 100, true)]    // the margin keeps a glyph's overhang
    [InlineData(-60, 100, false)]
    [InlineData(100, -35, false)]
    public void Text_runs_off_the_canvas_are_dropped_with_a_margin_for_overhanging_glyphs(float x, float y, bool kept)
    {
        culling.DrawText("body", 20, "abcd", new Vector2(x, y), Color.White);
        Assert.Equal(kept ? 1 : 0, inner.Texts.Count());
    }
}
