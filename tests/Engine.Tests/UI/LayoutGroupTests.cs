/*
 * Checks the rectangles that column, row and grid groups give their children, and how fitted
 * groups size themselves. Build makes a 300 x 200 group at (100, 100), configures it, adds one box
 * per size and runs a frame. Layout results are read after a Step, so a test that changes children
 * steps again. The label test builds its own tree because its row heights come from wrapped text.
 */
using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class LayoutGroupTests
{
    private static (UiWorld, RectTransform Group, RectTransform[] Children) Build<T>(Action<T> setup, params Vector2[] sizes) where T : LayoutGroup, new()
    {
        var world = new UiWorld();
        var group = world.Box("Group", world.Root, 100, 100, 300, 200).RectTransform;
        // Settings are applied before the children exist, so the Step below lays them out with the
        // final configuration.
        setup(group.GameObject.AddComponent<T>());
        var children = sizes.Select((s, i) => world.Box($"C{i}", group.Transform, 0, 0, s.X, s.Y).RectTransform).ToArray();
        world.Step();
        return (world, group, children);
    }

    [Fact]
    public void A_column_stacks_children_with_padding_and_spacing_skipping_inactive_and_ignored_ones()
    {
        var (world, group, c) = Build<VerticalLayoutGroup>(g => { g.Padding = new Thickness(10, 5, 10, 5); g.Spacing = 4; },
            new Vector2(50, 20), new Vector2(80, 30), new Vector2(60, 10), new Vector2(10, 10));
        // With c[1] inactive, c[2] follows c[0] directly: 105 + 20 + 4 = 129. Neither the hidden
        // child nor a second gap takes up space.
        c[1].GameObject.SetActive(false);
        c[3].GameObject.AddComponent<LayoutIgnore>();
        // A position the group would not choose, so finding it unchanged after the Step shows that
        // the child was left alone.
        c[3].AnchoredPosition = new Vector2(1, 2);
        world.Step();
        Assert.Equal(new Rect(110, 105, 50, 20), c[0].Rect);
        Assert.Equal(new Rect(110, 129, 60, 10), c[2].Rect);
        Assert.Equal(new Vector2(1, 2), c[3].AnchoredPosition);
    }

    [Fact]
    public void A_fitted_row_grows_to_its_children_and_stretches_them_across()
    {
        var (_, group, c) = Build<HorizontalLayoutGroup>(g => { g.FitContent = true; g.StretchChildren = true; g.Spacing = 10; },
            new Vector2(50, 20), new Vector2(70, 30));
        // Fitting changes only the row's own direction: 50 + 10 + 70 = 130. The height stays 200,
        // and the children stretch to it.
        Assert.Equal(130, group.Size.X);
        Assert.Equal(new Rect(100, 100, 50, 200), c[0].Rect);
        Assert.Equal(new Rect(160, 100, 70, 200), c[1].Rect);
    }

    [Fact]
    public void Alignment_centres_a_short_column()
    {
        var (_, _, c) = Build<VerticalLayoutGroup>(g => g.ChildAlignment = TextAnchor.MiddleCenter, new Vector2(100, 50), new Vector2(50, 50));
        // The column is 100 px tall in 200, so it starts at 100 + 50 = 150. Each child is centred
        // by its own width: 100 + (300 - 100) / 2 = 200, then 225.
        Assert.Equal(new Rect(200, 150, 100, 50), c[0].Rect);
        Assert.Equal(new Rect(225, 200, 50, 50), c[1].Rect);
    }

    [Fact]
    public void A_grid_fills_rows_by_the_columns_that_fit_and_fits_its_height()
    {
        // Three cells need 3 x 90 + 2 x 10 = 290 of the 300 px and a fourth would need 390. Cell
        // size replaces the children's own 1 x 1.
        var (_, group, c) = Build<GridLayoutGroup>(g => { g.CellSize = new Vector2(90, 40); g.Spacing = new Vector2(10, 5); g.FitContent = true; },
            Enumerable.Repeat(new Vector2(1, 1), 7).ToArray());
        Assert.Equal(new Rect(100, 100, 90, 40), c[0].Rect);
        Assert.Equal(new Rect(300, 100, 90, 40), c[2].Rect);
        Assert.Equal(new Rect(100, 145, 90, 40), c[3].Rect);
        // Seven children at three a row: 3 x 40 + 2 x 5 = 130.
        Assert.Equal(130, group.Size.Y); // three rows
    }

    [Fact]
    public void Fitted_labels_give_a_column_rows_as_tall_as_their_wrapped_text()
    {
        var world = new UiWorld();   // fixed-width text: 14 px a character, 33.6 px a line at size 28
        var column = Ui.CreateElement("Column", world.Root);
        column.Place(Vector2.Zero, Vector2.Zero, new Vector2(140, 10), Vector2.Zero);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.StretchChildren = true;
        group.FitContent = true;
        var rows = new[] { "short", "a longer text that wraps" }.Select(text =>
        {
            var label = Ui.CreateLabel("Row", column.Transform, text, 28, TextAnchor.UpperLeft);
            label.GameObject.AddComponent<ContentSizeFitter>();
            return label.RectTransform;
        }).ToArray();
        // Sizes are read after two frames, so a label height that reaches the column a frame late
        // still passes.
        world.Step();
        world.Step();
        Assert.Equal(33.6f, rows[0].Size.Y, 3);
        // Ten characters fit in 140 px; "a longer text" has thirteen and "text that wraps"
        // fifteen.
        Assert.Equal(3 * 33.6f, rows[1].Size.Y, 3);   // "a longer" / "text that" / "wraps"
        Assert.Equal(33.6f, rows[1].Rect.Y, 3);
        Assert.Equal(4 * 33.6f, column.Size.Y, 3);
    }
}
