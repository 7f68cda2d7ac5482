/*
 * Checks scrolling by drag, wheel, flick and normalised position. List builds a 400 px view with a
 * chosen number of 100 px rows, inertia off, and runs one frame so that the content has its size.
 * Positions are read from the content's rectangle, which moves negatively as the list scrolls. The
 * vertical normalised position is 1 at the top and 0 at the bottom, and the tests convert between
 * the two over the scrollable range, content size minus view size.
 */
using System.Numerics;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400 px tall list at the top-left of the canvas holding 20 rows of 100 px (2000 px of content).</summary>
    private static (UiWorld World, ScrollRect Scroll, List<Button> Rows) List(bool vertical = true, int rows = 20)
    {
        var world = new UiWorld();
        world.System.DragThreshold = 10;
        var scroll = Ui.CreateScrollView("List", world.Root, vertical);
        scroll.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
        // Without inertia the content stays where the drag leaves it, so exact positions can be
        // asserted.
        scroll.Inertia = false;
        var buttons = new List<Button>();
        for (int i = 0; i < rows; i++)
        {
            var row = Ui.CreateButton($"Row{i}", scroll.Content!.Transform, new Vector2(100, 100), $"{i}");
            buttons.Add(row);
        }
        world.Step();
        return (world, scroll, buttons);
    }

    [Fact]
    public void Content_grows_to_its_rows_and_starts_at_the_top()
    {
        var (_, scroll, rows) = List();
        Assert.Equal(2000, scroll.Content!.Size.Y);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        // Rows are created 100 px wide, but the list stretches them to its full 400.
        Assert.Equal(new Rect(0, 100, 400, 100), rows[1].RectTransform.Rect);
    }

    [Fact]
    public void Dragging_moves_the_content_clamped_to_its_ends_and_cancels_the_row_click()
    {
        var (world, scroll, rows) = List();
        int clicks = 0;
        rows[0].OnClick.AddListener(() => clicks++);
        world.Down(200, 50);
        world.MoveTo(200, -350);
        world.Up(200, -350);
        Assert.Equal(0, clicks);
        Assert.Equal(-400, scroll.Content!.Rect.Y, 3);
        // The content can travel 2000 - 400 = 1600 px, and the drag moved it 400, giving 0.75. The
        // whole distance counts, including the part below the threshold.
        Assert.Equal(1 - 400f / 1600f, scroll.VerticalNormalizedPosition, 4);

        world.Down(200, 50);
        world.MoveTo(200, 1000);   // pulled far past the top
        world.Up(200, 1000);
        Assert.Equal(0, scroll.Content.Rect.Y, 3);
        world.Down(200, 390);
        world.MoveTo(200, -5000);  // and far past the bottom
        world.Up(200, -5000);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Normalised_position_can_be_set_the_wheel_scrolls_and_changes_are_reported()
    {
        var (world, scroll, _) = List();
        var reported = new List<float>();
        scroll.OnValueChanged.AddListener(p => reported.Add(p.Y));
        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 1600 px range.
        Assert.Equal(-800, scroll.Content!.Rect.Y, 3);
        world.Step();
        // The wheel goes to what the pointer is over, so it has to be above the list first.
        world.MoveTo(200, 200);
        world.Runtime.Input.AddScroll(1);   // away from the user: back towards the top
        world.Step();
        // One wheel unit moves the content 60 px, from -800 to -740.
        Assert.Equal(-740, scroll.Content.Rect.Y, 3);
        scroll.VerticalNormalizedPosition = 7f;
        world.Step();
        Assert.Equal(0, scroll.Content.Rect.Y, 3);
        // One report for each change: the set 0.5, the wheel's 0.5375, and 7 clamped to 1.
        Assert.Equal(new[] { 0.5f, 1 - 740f / 1600f, 1f }, reported.Select(r => MathF.Round(r, 4)));
    }

    [Fact]
    public void Rows_outside_the_viewport_are_clipped_and_not_clickable()
    {
        var (world, scroll, rows) = List();
        var draw = world.Draw();
        Assert.All(draw.Commands.OfType<global::Tolvar.Engine.Rendering.RecordingRenderer.Text>(), t => Assert.Equal(new Rect(0, 0, 400, 400), t.Clip));
        // Twenty labels exist, but only the four rows inside the 400 px view are drawn.
        Assert.Equal(4, draw.Texts.Count());
        int clicks = 0;
        rows[5].OnClick.AddListener(() => clicks++);
        world.Click(200, 550);     // where row 5 would be, below the viewport
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_flick_glides_and_slows_down_on_the_engine_clock()
    {
        var (world, scroll, _) = List();
        scroll.Inertia = true;
        world.Down(200, 300);
        // Several small moves, 100 px in all, give the scroll a speed to carry on with after
        // release.
        for (int i = 1; i <= 5; i++) world.MoveTo(200, 300 - 20 * i);
        world.Up(200, 200);
        float afterRelease = scroll.Content!.Rect.Y;
        world.Step(10);
        float glided = scroll.Content.Rect.Y;
        Assert.True(glided < afterRelease - 50, $"{glided} vs {afterRelease}");
        world.Step(600);
        // Exactly zero is required, so a glide that only became very slow would fail.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Setting_the_position_right_after_adding_rows_counts_them()
    {
        var (world, scroll, _) = List(rows: 0);
        for (int i = 0; i < 10; i++) Ui.CreateButton($"Row{i}", scroll.Content!.Transform, new Vector2(100, 100));
        // No Step has run since the rows were added, so the setter must measure the content
        // itself: 10 x 100 - 400 = 600.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(-600, scroll.Content!.Rect.Y, 3);
    }

    [Fact]
    public void A_horizontal_strip_pages_by_normalised_position()
    {
        var (_, scroll, _) = List(vertical: false, rows: 8);
        Assert.Equal(800, scroll.Content!.Size.X);
        scroll.HorizontalNormalizedPosition = 1f;
        // Horizontally 1 is the far end, 800 - 400 = 400 px along, whereas vertically 1 is the
        // start.
        Assert.Equal(-400, scroll.Content.Rect.X, 3);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 4);
    }
}
