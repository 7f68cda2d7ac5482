/*
 * Checks what the UI sends to a renderer: draw order, inherited alpha, clipping, image modes, text
 * runs and cached groups. UiDrawTests builds elements in a UiWorld, draws them and inspects the
 * recorded commands. RenderCacheTests uses its own GroupLog instead, because it must see group
 * marks and clip pushes interleaved with the draws. World.Draw reuses one recorder, so results
 * must be read or copied before the next draw.
 */
using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class UiDrawTests
{
    private static readonly Texture Atlas = new("atlas", 64, 64);

    [Fact]
    public void Canvases_draw_by_sort_order_and_each_in_hierarchy_order_skipping_inactive_objects()
    {
        var world = new UiWorld();
        // This canvas is filled before the default one, yet its red box must come last, which
        // shows that sort order decides and not the order of creation.
        var top = Ui.CreateCanvas(world.Runtime, "Top", sortOrder: 5);
        world.Box("C", top.Transform, 0, 0, 10, 10, Color.Red);
        var a = world.Box("A", world.Root, 0, 0, 10, 10, Color.Green);
        // A child draws straight after its parent and before the parent's next sibling, hence
        // green, blue, black.
        world.Box("A1", a.Transform, 0, 0, 10, 10, Color.Blue);
        world.Box("B", world.Root, 0, 0, 10, 10, Color.Black);
        world.Box("Hidden", world.Root, 0, 0, 10, 10, Color.Yellow).GameObject.SetActive(false);
        var disabled = world.Box("Disabled", world.Root, 0, 0, 10, 10, Color.Gray);
        disabled.Enabled = false;

        var fills = world.Draw().Commands.OfType<RecordingRenderer.Fill>().Select(f => f.Color).ToArray();
        Assert.Equal(new[] { Color.Green, Color.Blue, Color.Black, Color.Red }, fills);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_zero_alpha_draws_nothing()
    {
        var world = new UiWorld();
        var panel = world.Box("Panel", world.Root, 0, 0, 100, 100, new Color(1, 1, 1, 0.8f));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = Ui.CreateElement("Inner", panel.Transform).GameObject.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        world.Box("Icon", inner.Transform, 0, 0, 10, 10);

        var alphas = world.Draw().Commands.OfType<RecordingRenderer.Fill>().Select(f => f.Color.A).ToArray();
        // The panel's own image is dimmed by the group on the same object: 0.8 × 0.5 = 0.4. The
        // icon is white and passes two groups: 1 × 0.5 × 0.5 = 0.25.
        Assert.Equal(new[] { 0.4f, 0.25f }, alphas);
        group.Alpha = 0;
        Assert.Empty(world.Draw().Commands);
    }

    [Fact]
    public void Mask_clips_children_and_culls_what_lies_outside()
    {
        var world = new UiWorld();
        var viewport = world.Box("Viewport", world.Root, 100, 100, 200, 100);
        viewport.GameObject.AddComponent<RectMask>();
        // Positions are relative to the viewport, so this box spans y 150 to 250 and crosses the
        // viewport's bottom edge at 200. It must be drawn with a clip, while the next box starts
        // at 400 and must be dropped.
        world.Box("Inside", viewport.Transform, 0, 50, 50, 100, Color.Red);
        world.Box("Outside", viewport.Transform, 0, 300, 50, 50, Color.Blue);
        // A label whose own box lies below the viewport but whose text overflows up into it still shows.
        var overflowing = Ui.CreateLabel("Caption", viewport.Transform, "a\nb\nc", 20, TextAnchor.LowerLeft);
        // The label's box spans y 210 to 220, wholly below the edge at 200. Lower-left anchoring
        // makes the three lines grow upward, so culling has to go by the extent of the text and
        // not by the box.
        overflowing.RectTransform.Place(Vector2.Zero, new Vector2(0, 110), new Vector2(200, 10));

        var r = world.Draw();
        Assert.Single(r.Texts, t => t.Value == "a");
        var inside = r.Commands.OfType<RecordingRenderer.Fill>().Single(f => f.Color == Color.Red);
        Assert.Equal(new Rect(100, 100, 200, 100), inside.Clip);
        Assert.DoesNotContain(r.Commands.OfType<RecordingRenderer.Fill>(), f => f.Color == Color.Blue);
        // A clip left here would mean a push without its pop, which would cut whatever is drawn
        // next.
        Assert.Null(r.CurrentClip);
    }

    [Fact]
    public void Images_draw_stretched_sliced_filled_and_aspect_kept()
    {
        var world = new UiWorld();
        var sprite = new Sprite(Atlas, new Rect(0, 0, 32, 16), border: new Thickness(4));
        var image = world.Box("Image", world.Root, 100, 100, 64, 64);
        image.Sprite = sprite;
        var stretched = world.Draw().Quads.Single();
        // The 32 × 16 source fills a 64 × 64 box, so the scale is 64 / 32 = 2 across and 64 / 16 =
        // 4 down. The sprite's border plays no part in the simple type.
        Assert.Equal((2f, 4f), (stretched.Transform.M11, stretched.Transform.M22));

        image.Type = ImageType.Sliced;
        // The border of 4 cuts the sprite into three columns and three rows, one quad for each
        // cell.
        Assert.Equal(9, world.Draw().Quads.Count());

        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        var kept = world.Draw().Quads.Single();
        // Keeping the 2:1 shape makes the picture 64 × 32, and centring it leaves (64 - 32) / 2 =
        // 16 above, so y is 116.
        Assert.Equal(new Vector2(100, 116), kept.TopLeft);

        image.PreserveAspect = false;
        // Without a border, a filled image is cut in the source itself: a quarter of 32 is 8
        // pixels, taken from the left.
        image.Sprite = new Sprite(Atlas, new Rect(0, 0, 32, 16));
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        var quad = world.Draw().Quads.Single();
        Assert.Equal(new Rect(0, 0, 8, 16), quad.Source);
        Assert.Equal(new Vector2(100, 100), quad.TopLeft);

        image.FillAmount = 0.5f;
        image.Sprite = sprite;
        var clipped = world.Draw().Quads.ToArray();
        Assert.Equal(9, clipped.Length);   // a bordered bar keeps its caps, clipped to the filled half
        // Half of the 64-wide box is 32. The nine quads keep their full layout and only the clip
        // shortens the bar.
        Assert.All(clipped, q => Assert.Equal(new Rect(100, 100, 32, 64), q.Clip));

        image.FillAmount = 0;
        Assert.Empty(world.Draw().Commands);
    }

    [Fact]
    public void Labels_draw_runs_at_their_place_scaled_with_their_element_and_tinted_by_groups()
    {
        var world = new UiWorld();
        var label = Ui.CreateLabel("Title", world.Root, "<color=#FF0000>공격</color> ★", 20, TextAnchor.UpperLeft);
        label.RectTransform.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(300, 50));
        var texts = world.Draw().Texts.ToArray();
        Assert.Equal(new[] { "공격", " ★" }, texts.Select(t => t.Value));
        Assert.Equal(new Vector2(10, 10), texts[0].Position);
        Assert.Equal(Color.Red, texts[0].Color);
        // The tag takes no room: the first run is two characters at 10 units each, so the second
        // starts at 10 + 20 = 30, its leading space included in the run.
        Assert.Equal(new Vector2(30, 10), texts[1].Position);

        // With the pivot in the top-left corner, scaling leaves (10, 10) in place. The second run
        // then starts at 10 + 20 × 0.5 = 20, and the text size halves to 10.
        label.RectTransform.Pivot = Vector2.Zero;
        label.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        label.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var scaled = world.Draw().Texts.ToArray();
        Assert.Equal(10f, scaled[0].Size, 4);
        Assert.Equal(new Vector2(20, 10), scaled[1].Position);
        Assert.Equal(0.5f, scaled[0].Color.A);
    }
}

public class RenderCacheTests
{
    // Records group marks among the draws, as a renderer that keeps pictures sees them.
    private sealed class GroupLog : IRenderer, IGroupRenderer
    {
        public List<string> Log { get; } = [];
        public void DrawQuad(Texture texture, Rect source, Matrix3x2 transform, Color tint, float flash = 0f) => Log.Add("quad");
        /// <summary>
        /// Only red is logged, so the test gives its boxes different red values to tell them apart.
        /// </summary>
        public void FillRect(Rect screenRect, Color color) => Log.Add($"fill {color.R}");
        public void PushClip(Rect screenRect) => Log.Add("push");
        public void PopClip() => Log.Add("pop");
        public void DrawText(string font, float size, string text, Vector2 position, Color color) => Log.Add("text");
        public Vector2 MeasureText(string font, float size, string text) => new(text.Length * size / 2, size);
        /// <summary>
        /// A key of another type is logged as "begin?", which makes the expected list fail to
        /// match.
        /// </summary>
        public void BeginGroup(object key) => Log.Add(key is RenderCache ? "begin" : "begin?");
        public void EndGroup() => Log.Add("end");
    }

    [Fact]
    public void A_cached_subtree_is_one_group_around_its_own_and_its_childrens_draws_and_clips_through_culling()
    {
        var world = new UiWorld();
        world.Box("Before", world.Root, 0, 0, 10, 10, new Color(0.1f, 0, 0));
        var menu = world.Box("Menu", world.Root, 0, 0, 100, 100, new Color(0.2f, 0, 0));
        menu.GameObject.AddComponent<RenderCache>();
        menu.GameObject.AddComponent<RectMask>();
        world.Box("Row", menu.Transform, 0, 0, 50, 50, new Color(0.3f, 0, 0));
        world.Box("After", world.Root, 0, 0, 10, 10, new Color(0.4f, 0, 0));
        var log = new GroupLog();

        // The culling wrapper stands between the runtime and the log, so the group marks arrive
        // only if the wrapper passes them on.
        world.Runtime.Draw(new CullingRenderer(log));

        var f = (float v) => $"fill {v}";
        // The menu's own fill comes before "push", because the mask clips the children and not its
        // own image. The clip opens and closes inside the group.
        Assert.Equal([f(0.1f), "begin", f(0.2f), "push", f(0.3f), "pop", "end", f(0.4f)], log.Log);

        // Switched off, or with a renderer that keeps no pictures, the same subtree draws plainly.
        menu.GameObject.GetComponent<RenderCache>()!.Enabled = false;
        log.Log.Clear();
        world.Runtime.Draw(log);
        Assert.DoesNotContain("begin", log.Log);
        // The four commands are the fills of Before, Menu, Row and After; the mask's push and pop
        // are not counted as commands.
        Assert.Equal(4, world.Draw().Commands.Count);
    }
}
