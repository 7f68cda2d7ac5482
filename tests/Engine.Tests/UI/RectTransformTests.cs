/*
 * Checks how anchors, pivot, position, size and scale combine into a rectangle on the canvas. The
 * first tests compare unscaled rectangles. The last one scales a parent and follows the effect
 * through bounds, hit tests and the placing of a child, with RectTransformBounds measuring that
 * child from its corners.
 */
using System.Numerics;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class RectTransformTests
{
    [Theory]
    // anchorMin, anchorMax, pivot, position, size -> rect inside a 200 x 100 parent at (50, 50)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10, 20, 40, 30, 140, 105, 40, 30)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 20, 40, 30, 60, 70, 40, 30)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -5, 40, 30, 200, 115, 40, 30)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -20, -10, 60, 55, 180, 90)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0, 8, 0, 24, 50, 58, 200, 24)]
    public void Rect_follows_anchors_pivot_position_and_size(float minX, float minY, float maxX, float maxY, float px, float py,
        float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var world = new UiWorld();
        var parent = world.Box("Parent", world.Root, 50, 50, 200, 100).RectTransform;
        var child = Ui.CreateElement("Child", parent.Transform);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(px, py);
        child.AnchoredPosition = new Vector2(x, y);
        child.SizeDelta = new Vector2(w, h);
        // Size is the anchor span plus SizeDelta, and the pivot lies at AnchoredPosition from the
        // anchors. In the first case the pivot is at (150 + 10, 100 + 20) = (160, 120), less half
        // of 40 x 30 gives (140, 105). With full stretch the width is 200 - 20 = 180.
        Assert.Equal(new Rect(ex, ey, ew, eh), child.Rect);
    }

    [Fact]
    public void Stretch_insets_and_set_size_work_whatever_the_anchors()
    {
        var world = new UiWorld();
        var panel = Ui.CreateElement("Panel", world.Root).Stretch(10, 20, 30, 40);
        // The insets are left, top, right, bottom: 720 - 10 - 30 = 680 and 1280 - 20 - 40 = 1220.
        Assert.Equal(new Rect(10, 20, 680, 1220), panel.Rect);
        panel.SetSize(new Vector2(100, 50));
        Assert.Equal(new Vector2(100, 50), panel.Size);
    }

    [Fact]
    public void Scale_applies_around_the_pivot_for_bounds_hits_and_placing()
    {
        var world = new UiWorld();
        var box = world.Box("Box", world.Root, 100, 100, 100, 100).RectTransform;
        box.Pivot = new Vector2(0.5f, 0.5f);
        // Moves along with the pivot, so the unscaled box still spans 100 to 200 and halving it
        // gives 125 to 175.
        box.AnchoredPosition = new Vector2(150, 150);
        box.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        Assert.Equal(new Rect(125, 125, 50, 50), box.CanvasBounds);
        Assert.True(box.ContainsCanvasPoint(new Vector2(130, 130)));
        // Inside the unscaled box but outside the scaled one, so a hit test that ignored scale
        // would fail here.
        Assert.False(box.ContainsCanvasPoint(new Vector2(110, 110)));

        var child = Ui.CreateElement("Child", box.Transform);
        child.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        // The target is in canvas units, so the parent's half scale has to be undone to bring the
        // child's centre there.
        child.SetCanvasPosition(new Vector2(150, 140));
        Assert.Equal(new Rect(145, 135, 10, 10), RectTransformBounds(child));
    }

    private static Rect RectTransformBounds(RectTransform rt)
    {
        // Corners 0 and 2 are opposite, so their midpoint is the centre. The returned rectangle
        // always has size 10, so the caller's comparison covers only the centre; the scaled width
        // is checked here.
        var corners = rt.CanvasCorners();
        var c = (corners[0] + corners[2]) / 2f;
        // Children inherit the parent's half scale: a 10 px child shows 5 px wide.
        Assert.Equal(5f, Vector2.Distance(corners[0], corners[1]), 3);
        return Rect.FromCenter(c, new Vector2(10, 10));
    }
}
