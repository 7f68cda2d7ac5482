/*
 * Checks the path from world objects to the canvas: camera mapping, draw order, sprite placement,
 * canvas layers and nine-slice patches. Tests set up objects through SpriteAt and NewCamera, call
 * Runtime.Draw with a recording renderer and inspect the quads it kept. World y points up and
 * canvas y down, with 100 px to a unit and the camera's position at the canvas centre, (360, 640);
 * the expected numbers follow from that.
 */
using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.EngineCore;

public class WorldPassTests
{
    private readonly TestWorld w = new();
    private readonly RecordingRenderer renderer = new();
    private readonly Texture texture = new("art/ground/tile", 100, 200);

    /// <summary>
    /// The shared texture is 100 x 200 px, so an unscaled sprite covers 1 x 2 units. The object and
    /// the sprite both take the name, which the ordering test reads back.
    /// </summary>
    private SpriteRenderer SpriteAt(string name, Vector2 at, int order = 0, Vector2? pivot = null)
    {
        var o = w.Create(name);
        o.Position = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(texture, pivot: pivot, name: name);
        r.SortingOrder = order;
        return r;
    }

    private Camera NewCamera(Vector2 at, float zoom = 1f)
    {
        var cam = w.Create("camera").AddComponent<Camera>();
        cam.Position = at;
        cam.Zoom = zoom;
        return cam;
    }

    [Fact]
    public void Camera_maps_world_units_to_canvas_pixels_with_y_up()
    {
        var cam = NewCamera(new Vector2(1, 1), zoom: 2f);
        Assert.Equal(new Vector2(360, 640), cam.WorldToScreen(new Vector2(1, 1)));
        // One unit from the camera at zoom 2 is 200 px: 360 + 200 to the right, and 640 - 200
        // because up means a smaller canvas y.
        Assert.Equal(new Vector2(560, 440), cam.WorldToScreen(new Vector2(2, 2)));
        var back = cam.ScreenToWorld(new Vector2(560, 440));
        Assert.Equal(2f, back.X, 4);
        Assert.Equal(2f, back.Y, 4);
    }

    /// <summary>
    /// The first case puts the origin at about (347.7, 183.3), which must become whole numbers. The
    /// second lands near half pixels, 560.5 and 1039.5, where the shift is at its largest.
    /// </summary>
    [Theory]
    [InlineData(0.123f, -4.567f)]
    [InlineData(-2.005f, 3.995f)]
    public void A_snapping_camera_puts_whole_world_pixels_on_whole_canvas_pixels(float x, float y)
    {
        var cam = NewCamera(new Vector2(x, y));
        cam.SnapToPixels = true;
        var origin = cam.WorldToScreen(Vector2.Zero);
        Assert.Equal(MathF.Round(origin.X), origin.X);
        Assert.Equal(MathF.Round(origin.Y), origin.Y);
        // Never more than half a pixel from where the smooth camera would put it, and input maps back the same way.
        cam.SnapToPixels = false;
        var smooth = cam.WorldToScreen(Vector2.Zero);
        Assert.InRange(MathF.Abs(origin.X - smooth.X), 0f, 0.5f);
        Assert.InRange(MathF.Abs(origin.Y - smooth.Y), 0f, 0.5f);
        cam.SnapToPixels = true;
        // The inverse has to include the snap as well, or a point would come back shifted by up to
        // half a pixel.
        var back = cam.ScreenToWorld(cam.WorldToScreen(new Vector2(1.5f, -2.25f)));
        Assert.Equal(1.5f, back.X, 4);
        Assert.Equal(-2.25f, back.Y, 4);
    }

    [Fact]
    public void Renderers_draw_by_sorting_order_then_from_top_to_bottom()
    {
        NewCamera(Vector2.Zero);
        SpriteAt("front-low", new Vector2(0, -1));
        SpriteAt("front-high", new Vector2(0, 3));
        SpriteAt("overlay", new Vector2(0, 5), order: 10);
        SpriteAt("background", new Vector2(0, -5), order: -1);
        var hidden = SpriteAt("hidden", Vector2.Zero);
        hidden.Enabled = false;
        w.Runtime.Draw(renderer);
        // Sorting order wins over height: the overlay is the highest sprite yet comes last. Within
        // order 0 the sprite at y = 3 goes before the one at y = -1, so lower ones cover higher
        // ones.
        Assert.Equal(["background", "front-high", "front-low", "overlay"],
            w.Runtime.SortedRenderers().Select(r => r.GameObject.Name));
        // Five sprites exist, but the disabled one yields no quad.
        Assert.Equal(4, renderer.Quads.Count());
    }

    [Fact]
    public void A_sprite_is_placed_by_its_pivot_and_mirrored_about_it()
    {
        NewCamera(Vector2.Zero);
        var r = SpriteAt("hero", new Vector2(1, 0), pivot: new Vector2(0.5f, 0f)); // feet at the object
        // Comes out as the Flash value of the quad checked below.
        r.FillPhase = 0.75f;
        w.Runtime.Draw(renderer);
        var quad = renderer.Quads.Single();
        // 100×200 pixel sprite at 100 px/unit: top-left sits 0.5 unit left of and 2 units above the feet.
        AssertNear(new Vector2(360 + 100 - 50, 640 - 200), quad.TopLeft);
        // The quad's transform takes texture pixels, so (100, 200) is the bottom right corner,
        // level with the feet at y = 640.
        AssertNear(new Vector2(360 + 100 + 50, 640), Vector2.Transform(new Vector2(100, 200), quad.Transform));
        Assert.Equal(0.75f, quad.Flash);

        // Without this the first frame's quad would remain and Single would throw.
        renderer.Clear();
        r.Transform.LocalScale = new Vector2(-1, 1);
        w.Runtime.Draw(renderer);
        // Mirroring about the pivot carries the texture's left edge to the right: x is 510 where
        // it was 410.
        AssertNear(new Vector2(360 + 100 + 50, 640 - 200), renderer.Quads.Single().TopLeft);
        // The bounds keep a positive width under the negative scale: 0.5 to 1.5 around the feet at
        // x = 1.
        Assert.Equal(new Rect(0.5f, 0, 1, 2), r.Bounds);
    }

    /// <summary>
    /// Both layers write to one journal, which makes their relative order visible.
    /// </summary>
    private sealed class Layer(int order, List<string> journal) : ICanvasLayer
    {
        public int SortOrder => order;
        public void HandleInput(EngineRuntime runtime) => journal.Add($"input{order}");
        public void Draw(IRenderer r) => journal.Add($"draw{order}");
    }

    [Fact]
    public void Canvas_layers_take_input_top_first_and_draw_over_the_world_bottom_first()
    {
        var journal = new List<string>();
        w.Runtime.AddLayer(new Layer(0, journal));
        w.Runtime.AddLayer(new Layer(5, journal));
        w.Step();
        w.Runtime.Draw(renderer);
        // Input goes to the highest order first, so a layer on top is asked before those it
        // covers; drawing runs the other way so that it ends up on top.
        Assert.Equal(["input5", "input0", "draw0", "draw5"], journal);
    }

    [Fact]
    public void Nine_slice_keeps_corners_and_stretches_the_middle()
    {
        var sprite = new Sprite(new Texture("art/ui/panel", 30, 30), border: new Thickness(10));
        // Patches come row by row from the top left, so index 4 is the middle and 8 the bottom
        // right. The middle is 100 - 20 by 50 - 20, or 80 x 30.
        var patches = NineSlice.Patches(sprite, new Rect(0, 0, 100, 50));
        Assert.Equal(9, patches.Count);
        Assert.Equal((new Rect(0, 0, 10, 10), new Rect(0, 0, 10, 10)), patches[0]);
        Assert.Equal((new Rect(10, 10, 10, 10), new Rect(10, 10, 80, 30)), patches[4]);
        Assert.Equal(new Rect(90, 40, 10, 10), patches[8].Target);
        var squeezed = NineSlice.Patches(sprite, new Rect(0, 0, 10, 10));
        // Two borders of 10 do not fit in a width of 10, so they shrink to 5 each instead of
        // overlapping.
        Assert.Equal(new Rect(0, 0, 5, 5), squeezed[0].Target);
    }

    /// <summary>
    /// Compares to three decimals, since coordinates that went through matrices carry float
    /// rounding.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
