/*
 * Checks that a group of draws shown from a kept picture looks the same as the group drawn
 * directly, and that a changed group is never shown from a stale picture. Each test renders a few
 * frames through the shared fixture under one group key, then compares pixels and the renderer's
 * count of pictures shown. GroupPictures switches the feature off to get a reference frame; the
 * renderer is shared with other tests, so it has to be switched on again.
 */
using System.Numerics;
using SkiaSharp;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Tolvar.Engine.Rendering;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tolvar.Desktop.Tests.Rendering;

/// <summary>Groups of draws shown from kept pictures, on a real GPU; passes with a note where there is no display.</summary>
[Collection(GpuCollection.Name)]
public class GroupPictureTests(GpuFixture gpu, ITestOutputHelper output)
{
    private const int S = GpuFixture.Size;
    /// <summary>
    /// Names the group from frame to frame. xUnit builds a new instance for each test, so no test
    /// starts with a key another has used.
    /// </summary>
    private readonly object key = new();

    [Fact]
    public void A_still_group_is_shown_from_its_picture_with_the_pixels_it_drew_and_redrawn_the_frame_it_changes()
    {
        if (Skip()) return;
        var picture = Picture();
        var tint = new Color(0.2f, 0.9f, 0.4f, 0.5f);
        // Reads tint when it runs, so assigning tint later changes the group's content while its
        // key stays the same.
        void Frame(SpriteBatchRenderer r)
        {
            r.FillRect(new Rect(0, 0, S, S), new Color(0.5f, 0.1f, 0.1f));
            r.PushClip(new Rect(0, 0, 60, 60)); // an outer clip the picture is shown under
            r.BeginGroup(key);
            r.FillRect(new Rect(4, 4, 40, 30), new Color(0.9f, 0.85f, 0.7f)); // opaque: shown without blending
            r.FillRect(new Rect(20, 20, 40, 40), tint); // half see-through over the opaque fill and the backdrop
            // Scaled to 24 x 12 and placed off the pixel grid, so a picture kept at a shifted
            // position would filter differently.
            r.DrawQuad(picture, new Rect(0, 0, 16, 8), Matrix3x2.CreateScale(1.5f) * Matrix3x2.CreateTranslation(30.3f, 6.2f), Color.White);
            // Cuts the top off the text, which starts at y 36: a clip inside the group must
            // survive in the picture too.
            r.PushClip(new Rect(0, 40, 30, 10));
            r.DrawText("NanumGothic", 16, "Ab가", new Vector2(1, 36), Color.White);
            r.PopClip();
            r.EndGroup();
            r.PopClip();
        }

        var renderer = gpu.Backend.Renderer;
        renderer.GroupPictures = false;
        var drawn = gpu.Render(Frame);
        renderer.GroupPictures = true;
        try
        {
            var shown = new List<int>();
            XnaColor[] last = [];
            for (var i = 0; i < 4; i++)
            {
                last = gpu.Render(Frame);
                shown.Add(renderer.GroupPicturesShown);
                AssertClose(drawn, last);
            }

            // The first two frames are drawn afresh; the picture is shown from the third, once the
            // group has stayed the same.
            Assert.Equal([0, 0, 1, 1], shown);

            tint = new Color(0.1f, 0.2f, 0.9f, 0.8f);
            renderer.GroupPictures = false;
            var changed = gpu.Render(Frame);
            renderer.GroupPictures = true;
            var next = gpu.Render(Frame);
            Assert.Equal(0, renderer.GroupPicturesShown);
            // Exact this time, not within a tolerance: neither frame goes through a picture.
            Assert.Equal(changed, next);
            // Pixel (50, 50) is covered by the tinted rectangle but not by the opaque one, so it
            // must follow the new tint.
            Assert.NotEqual(last[50 * S + 50], next[50 * S + 50]);
        }
        finally
        {
            renderer.GroupPictures = true;
        }
    }

    [Fact]
    public void A_group_that_changes_every_frame_is_always_drawn_afresh_and_a_group_left_open_still_shows()
    {
        if (Skip()) return;
        var renderer = gpu.Backend.Renderer;
        for (var i = 0; i < 6; i++)
        {
            var x = i * 3;
            var pixels = gpu.Render(r =>
            {
                r.BeginGroup(key);
                r.FillRect(new Rect(x, 10, 8, 8), Color.White);
                r.EndGroup();
            });
            Assert.Equal(0, renderer.GroupPicturesShown);
            // Two pixels inside the square in both directions: in the last frame x is 15 and the
            // sample is (17, 12).
            Assert.Equal(XnaColor.White, pixels[12 * S + x + 2]);
        }

        var open = gpu.Render(r =>
        {
            // EndGroup is left out on purpose; the end of the frame has to bring the draws out.
            r.BeginGroup(key);
            r.FillRect(new Rect(40, 40, 8, 8), Color.White);
        });
        Assert.Equal(XnaColor.White, open[42 * S + 42]);
    }

    private static void AssertClose(XnaColor[] expected, XnaColor[] actual)
    {
        // Blending a see-through layer into the picture first and the picture into the frame after rounds twice.
        for (var i = 0; i < expected.Length; i++)
        {
            var e = expected[i];
            var a = actual[i];
            // The largest difference of the four channels decides, so one wrong channel can't hide
            // behind three right ones.
            var worst = Math.Max(Math.Max(Math.Abs(e.R - a.R), Math.Abs(e.G - a.G)), Math.Max(Math.Abs(e.B - a.B), Math.Abs(e.A - a.A)));
            Assert.True(worst <= 2, $"pixel ({i % S}, {i / S}): drawn {e}, shown {a}");
        }
    }

    private Texture Picture()
    {
        // Columns 0 to 7 are opaque and 8 to 15 see-through, so one quad covers both kinds of
        // blending.
        using var bitmap = new SKBitmap(new SKImageInfo(16, 8, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < 8; y++)
        for (var x = 0; x < 16; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)(x * 16), (byte)(y * 30), 200, (byte)(x < 8 ? 255 : 120)));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Texture("group probe", 16, 8, gpu.Backend.Textures.Load("group probe", data.ToArray()));
    }

    private bool Skip()
    {
        if (gpu.Available)
            return false;
        output.WriteLine("skipped: no DISPLAY here; .ci/run runs these under xvfb-run");
        return true;
    }
}
