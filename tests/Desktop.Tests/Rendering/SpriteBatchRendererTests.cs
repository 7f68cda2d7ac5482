/*
 * Pins down what the sprite renderer puts on screen: transforms, clips, alpha blending, flash,
 * opacity lookup and text. Most tests draw one frame through GpuFixture.Render and sample single
 * pixels at places worked out from the transform, chosen away from edges so filtering can't blur
 * the answer. TwoBlocks makes the test textures and Rgb reads a pixel back. Every test calls Skip
 * first, since the fixture's backend is null without a display.
 */
using System.Numerics;
using SkiaSharp;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tolvar.Desktop.Tests.Rendering;

/// <summary>The renderer on a real GPU (Mesa's llvmpipe under xvfb in CI); passes with a note where there is no display.</summary>
[Collection(GpuCollection.Name)]
public class SpriteBatchRendererTests(GpuFixture gpu, ITestOutputHelper output)
{
    private const int S = GpuFixture.Size;

    [Fact]
    public void Mirrored_quads_are_drawn_flipped_not_culled()
    {
        if (Skip()) return;
        var texture = TwoBlocks(new SKColor(255, 0, 0), new SKColor(0, 0, 255));
        var pixels = gpu.Render(r =>
        {
            // Left half: as is. Right half: mirrored about its own left edge, so it extends back left from x = 64.
            r.DrawQuad(texture, new Rect(0, 0, 16, 8), Matrix3x2.CreateScale(2, 4), Color.White);
            r.DrawQuad(texture, new Rect(0, 0, 16, 8), Matrix3x2.CreateScale(-2, 4) * Matrix3x2.CreateTranslation(64, 0), Color.White);
        });

        // Each block is 16 pixels wide once doubled, so the samples sit at block centres. The
        // mirrored quad maps x to 64 - 2x: red lands on 48 to 64 and blue on 32 to 48, giving red,
        // blue, blue, red from left to right.
        Assert.Equal((255, 0, 0), Rgb(pixels, 8, 10));
        Assert.Equal((0, 0, 255), Rgb(pixels, 24, 10));
        Assert.Equal((0, 0, 255), Rgb(pixels, 40, 10));
        Assert.Equal((255, 0, 0), Rgb(pixels, 56, 10));
    }

    [Fact]
    public void Skewed_quads_are_drawn_sheared()
    {
        if (Skip()) return;
        var texture = TwoBlocks(SKColors.White, SKColors.White);
        // A 16 x 16 square sheared right by its height: the bottom row starts 16 pixels further right.
        var shear = Matrix3x2.CreateScale(1, 2) * new Matrix3x2(1, 0, 1, 1, 0, 0) * Matrix3x2.CreateTranslation(8, 8);
        var pixels = gpu.Render(r => r.DrawQuad(texture, new Rect(0, 0, 16, 8), shear, Color.White));

        // The shear adds the local y to x, so with the offset of 8 the left edge at canvas row y
        // is at x = y. Row 9 covers about 9 to 25, and row 22 about 22 to 38: x = 10 is inside the
        // first and outside the second.
        Assert.Equal((255, 255, 255), Rgb(pixels, 10, 9));
        Assert.Equal((0, 0, 0), Rgb(pixels, 10, 22));
        Assert.Equal((255, 255, 255), Rgb(pixels, 30, 22));
    }

    [Fact]
    public void Nested_clips_intersect_and_popping_restores_the_outer_clip()
    {
        if (Skip()) return;
        var full = new Rect(0, 0, S, S);
        var pixels = gpu.Render(r =>
        {
            r.PushClip(new Rect(0, 0, 40, 40));
            r.PushClip(new Rect(20, 20, 40, 40));
            r.FillRect(full, Color.Red);
            r.PopClip();
            r.FillRect(new Rect(0, 0, 10, 10), Color.Green);
            r.FillRect(new Rect(45, 45, 10, 10), Color.Green); // outside the outer clip
            r.PopClip();
            r.FillRect(new Rect(54, 0, 10, 10), Color.Blue);
        });

        // The two clips overlap only from 20 to 40 both ways. (10, 30) is in the outer clip alone
        // and (45, 30) in the inner alone, so black at both shows an intersection, not a
        // replacement.
        Assert.Equal((255, 0, 0), Rgb(pixels, 30, 30));
        Assert.Equal((0, 0, 0), Rgb(pixels, 10, 30));
        Assert.Equal((0, 0, 0), Rgb(pixels, 45, 30));
        Assert.Equal((0, 255, 0), Rgb(pixels, 5, 5));
        // This pixel is under the second green square, so black proves that popping once brought
        // the outer clip back instead of lifting clipping altogether.
        Assert.Equal((0, 0, 0), Rgb(pixels, 50, 50));
        // The blue square lies beyond both clips and shows only because the last pop removed them.
        Assert.Equal((0, 0, 255), Rgb(pixels, 58, 5));
    }

    [Fact]
    public void A_clip_left_pushed_by_a_failing_layer_ends_with_the_frame_and_is_reported_once()
    {
        if (Skip()) return;
        var warnings = new List<string>();
        gpu.Backend.Renderer.Warn = warnings.Add;
        // Two frames in a row leave their clip pushed, to show that the second one adds no further
        // warning.
        gpu.Render(r => r.PushClip(new Rect(0, 0, 8, 8)));
        gpu.Render(r => r.PushClip(new Rect(0, 0, 8, 8)));
        var next = gpu.Render(r => r.FillRect(new Rect(0, 0, S, S), Color.White));

        Assert.Single(warnings);
        // (40, 40) is far outside the 8 x 8 clip, so white here means the clip did not carry over
        // into the next frame.
        Assert.Equal((255, 255, 255), Rgb(next, 40, 40));
    }

    [Fact]
    public void Clip_rectangles_follow_the_letterbox_scale()
    {
        if (Skip()) return;
        var pixels = gpu.Render(r =>
        {
            r.PushClip(new Rect(0, 0, 10, 10));
            r.FillRect(new Rect(0, 0, 32, 32), Color.White);
            r.PopClip();
        }, Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(4, 4));

        // Scaling by 2 and moving by 4 turns the clip into 4 to 24, while the fill would reach
        // past the target's edge. (22, 22) is inside, (25, 25) is filled but clipped, and (2, 2)
        // lies before the moved origin.
        Assert.Equal((255, 255, 255), Rgb(pixels, 22, 22));
        Assert.Equal((0, 0, 0), Rgb(pixels, 25, 25));
        Assert.Equal((0, 0, 0), Rgb(pixels, 2, 2));
    }

    [Fact]
    public void Translucent_png_pixels_blend_without_bright_fringes_and_tints_apply_in_straight_alpha()
    {
        if (Skip()) return;
        var texture = TwoBlocks(new SKColor(255, 0, 0, 128), new SKColor(255, 255, 255));
        var pixels = gpu.Render(r =>
        {
            r.DrawQuad(texture, new Rect(0, 0, 8, 8), Matrix3x2.CreateScale(2), Color.White);
            // The rectangle picks the source pixels and the quad starts at the local origin, so
            // the white block covers x 32 to 48 and x = 40 is its centre.
            r.DrawQuad(texture, new Rect(8, 0, 8, 8), Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(32, 0),
                new Color(0f, 1f, 0f, 0.5f));
        });

        // Half-transparent red over black is dark red; had the picture not been premultiplied it would be full red.
        var (r, g, b) = Rgb(pixels, 8, 8);
        Assert.InRange(r, 124, 132);
        Assert.Equal((0, 0), (g, b));
        var (r2, g2, b2) = Rgb(pixels, 40, 8);
        Assert.Equal(0, r2);
        // White tinted with green at half alpha over black gives about 128. The tint's colour has
        // to be scaled by its alpha, or this would read 255.
        Assert.InRange(g2, 124, 132);
        Assert.Equal(0, b2);
    }

    [Fact]
    public void Full_flash_turns_the_sprite_white_and_keeps_its_shape()
    {
        if (Skip()) return;
        var texture = TwoBlocks(new SKColor(40, 60, 200), SKColors.Transparent);
        var pixels = gpu.Render(r =>
            r.DrawQuad(texture, new Rect(0, 0, 16, 8), Matrix3x2.CreateScale(2), Color.White, flash: 1f));

        Assert.Equal((255, 255, 255), Rgb(pixels, 8, 8));
        // The right block is fully transparent, so a flash that ignored alpha would paint it white
        // as well.
        Assert.Equal((0, 0, 0), Rgb(pixels, 24, 8));
    }

    [Fact]
    public void A_framed_picture_is_opaque_only_in_regions_clear_of_its_see_through_pixels()
    {
        if (Skip()) return;
        // 12 x 12: a half-transparent one-pixel frame around an opaque middle, one clear pixel inside at (8, 8).
        using var bitmap = new SKBitmap(new SKImageInfo(12, 12, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < 12; y++)
        for (var x = 0; x < 12; x++)
            bitmap.SetPixel(x, y, x is 0 or 11 || y is 0 or 11 ? new SKColor(255, 0, 0, 128)
                : (x, y) == (8, 8) ? SKColors.Transparent : SKColors.Blue);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var textures = gpu.Backend.Textures;
        var framed = textures.Load("framed", data.ToArray());

        (XnaRectangle Region, bool Opaque)[] cases =
        [
            (new XnaRectangle(1, 1, 7, 7), true),
            (new XnaRectangle(1, 1, 8, 7), true),
            (new XnaRectangle(1, 1, 8, 8), false), // reaches the clear pixel
            (new XnaRectangle(0, 1, 4, 4), false), // the frame's column
            (new XnaRectangle(9, 1, 2, 10), true),
            (new XnaRectangle(9, 1, 3, 10), false),
            (new XnaRectangle(0, 0, 12, 12), false),
            (new XnaRectangle(4, 4, 0, 3), false), // empty
        ];
        // Regions are x, y, width, height, so the last column covered is x + width - 1. With x =
        // 9, a width of 2 ends at column 10 and is opaque, while 3 reaches the frame at column 11.
        // Height 7 from y = 1 stops at row 7, just above the clear pixel.
        foreach (var (region, opaque) in cases)
            Assert.True(textures.IsOpaque(framed, region) == opaque, $"{region}: expected opaque {opaque}");
        var solid = TwoBlocks(SKColors.Red, SKColors.Blue).Backend as Microsoft.Xna.Framework.Graphics.Texture2D;
        // The region hangs over the 16 x 8 picture by one pixel on each side and still counts as
        // opaque, so the overhang must not be taken for see-through pixels.
        Assert.True(textures.IsOpaque(solid!, new XnaRectangle(-1, -1, 18, 10)));
    }

    [Fact]
    public void Text_is_drawn_with_the_game_font_and_measured_as_drawn()
    {
        if (Skip()) return;
        var size = gpu.Backend.Renderer.MeasureText("NanumGothic", 20, "가나 Ab");
        var pixels = gpu.Render(r => r.DrawText("NanumGothic", 20, "가나 Ab", new Vector2(2, 2), Color.White));

        // Collects the column of each bright pixel. The text is white, so the red channel alone
        // tells ink from background.
        var inked = Enumerable.Range(0, S * S).Where(i => pixels[i].R > 128).Select(i => i % S).ToArray();
        Assert.NotEmpty(inked);
        var drawnWidth = inked.Max() - inked.Min() + 1;
        output.WriteLine($"measured {size}, ink {drawnWidth} px wide");
        // Ink may be a few pixels narrower than the measure, because glyphs carry blank space at
        // their sides, but hardly wider.
        Assert.InRange(drawnWidth, size.X - 4, size.X + 1);
        Assert.InRange(size.Y, 16, 30);
    }

    [Fact]
    public void Text_redraws_the_same_after_the_window_scale_changes_and_back()
    {
        if (Skip()) return;
        void Draw(Tolvar.Engine.MonoGame.SpriteBatchRenderer r) => r.DrawText("NanumGothic", 14, "창 크기 Resize", new Vector2(1, 20), Color.White);
        var before = gpu.Render(r => Draw(r));
        var scaled = gpu.Render(r => Draw(r), Matrix3x2.CreateScale(1.5f));
        var after = gpu.Render(r => Draw(r));

        Assert.Contains(scaled, c => c.R > 128);
        // Compared exactly: glyphs made for the other scale must not be reused once the scale is
        // back.
        Assert.Equal(before, after);

        // A resize drag passes through many scales; old sizes' glyphs must not pile up in new atlases.
        for (var step = 0; step < 40; step++)
            gpu.Render(r => r.DrawText("NanumGothic", 60, "가나다라마바사 ABCDEFG", Vector2.Zero, Color.White),
                Matrix3x2.CreateScale(1f + step * 0.05f));
        // The loop went through 40 scales, from 1 to 2.95, with large text. At most one atlas may
        // be left, which only holds if glyphs of past sizes are let go.
        var font = (FontStashSharp.DynamicSpriteFont)gpu.Backend.Fonts.Get("NanumGothic", 14);
        Assert.InRange(font.FontSystem.Atlases.Count, 0, 1);
    }

    [Fact]
    public void A_missing_font_is_an_error_naming_it()
    {
        if (Skip()) return;
        var error = Assert.ThrowsAny<Exception>(() => gpu.Backend.Renderer.MeasureText("NoSuchFace", 20, "x"));
        // The name must be in the message, so that a mistyped font can be found from the error
        // alone.
        Assert.Contains("NoSuchFace", error.Message);
    }

    private bool Skip()
    {
        // True means the caller must return at once; the test then counts as passed, and the note
        // in its output is the only sign that it did nothing.
        if (gpu.Available)
            return false;
        output.WriteLine("skipped: no DISPLAY here; .ci/run runs these under xvfb-run");
        return true;
    }

    /// <summary>A 16 x 8 picture: an 8 x 8 block of each colour, big enough that filtering never mixes them at a block's centre.</summary>
    private Texture TwoBlocks(SKColor left, SKColor right)
    {
        // Colours are set in straight alpha and go through PNG encoding, so the texture loader
        // does its own conversion on them.
        using var bitmap = new SKBitmap(new SKImageInfo(16, 8, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < 8; y++)
        for (var x = 0; x < 16; x++)
            bitmap.SetPixel(x, y, x < 8 ? left : right);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var gpuTexture = gpu.Backend.Textures.Load("probe", data.ToArray());
        return new Texture("probe", 16, 8, gpuTexture);
    }

    private static (int R, int G, int B) Rgb(XnaColor[] pixels, int x, int y)
    {
        // Rows follow each other in the array. Alpha is dropped, as the tests judge the visible
        // colour.
        var c = pixels[y * S + x];
        return (c.R, c.G, c.B);
    }
}
