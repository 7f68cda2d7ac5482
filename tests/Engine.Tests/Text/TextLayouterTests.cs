/*
 * Checks how TextLayouter breaks rich text into lines and where it puts the resulting runs. Lay
 * fixes the style, the bold font and the measurer, so a test names only the settings it varies.
 * Lines joins the runs back into one string per line for the wrapping cases, while the other tests
 * read positions and sizes straight from the layout. With a fixed-width measurer, expected numbers
 * come from counting characters.
 */
using System.Numerics;
using Tolvar.Engine.Text;

namespace Tolvar.Engine.Tests.Text;

/// <summary>Every character is 10 px wide and every line 24 px tall at size 20.</summary>
public class TextLayouterTests
{
    /// <summary>
    /// Sizes scale with the style: 0.5 x 20 gives the 10 px width and 1.2 x 20 the 24 px height, so
    /// size 40 gives 20 and 48.
    /// </summary>
    private static readonly FixedWidthTextMeasurer Measurer = new(0.5f, 1.2f);
    private static readonly TextStyle Base = new("Regular", 20, new Color(1, 1, 1, 1));

    private static TextLayout Lay(string text, float width, float height = 1000, TextAnchor align = TextAnchor.UpperLeft,
        HorizontalWrap wrap = HorizontalWrap.Wrap, VerticalOverflow overflow = VerticalOverflow.Overflow, float spacing = 1f) =>
        TextLayouter.Layout(text, Base, true, new TextLayoutSettings(width, height, align, wrap, overflow, spacing, "Bold"), Measurer);

    /// <summary>
    /// Counts from layout.Lines rather than from the runs, so a line without runs would still
    /// appear as an empty string.
    /// </summary>
    private static string[] Lines(TextLayout layout) => Enumerable.Range(0, layout.Lines.Count)
        .Select(l => string.Concat(layout.Runs.Where(r => r.Line == l).Select(r => r.Text))).ToArray();

    /// <summary>
    /// At 75 px "aaa bbb" takes 70 and adding "ccc" would need 110. A Korean word that fits on its
    /// own line moves down whole, as the 40 px "나다라마" does at 45. In "가나다." the full stop takes a
    /// syllable along instead of starting a line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa   bbb", 40, new[] { "aaa", "bbb" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("x abcdefghij", 40, new[] { "x", "abcd", "efgh", "ij" })]
    [InlineData("가나다라마바", 35, new[] { "가나다", "라마바" })]
    [InlineData("가나다.", 30, new[] { "가나", "다." })]
    [InlineData("싸움은 멈추지 않는다.", 60, new[] { "싸움은", "멈추지", "않는다." })]
    [InlineData("가 나다라마", 45, new[] { "가", "나다라마" })]
    [InlineData("日本語です", 30, new[] { "日本語", "です" })]
    [InlineData("공격력 증가 (최대)", 60, new[] { "공격력 증가", "(최대)" })]
    [InlineData("Lv.5 ★★★ ▶", 80, new[] { "Lv.5 ★★★", "▶" })]
    [InlineData("a\n\nb", 100, new[] { "a", "", "b" })]
    [InlineData("ab\r\ncd", 100, new[] { "ab", "cd" })]
    [InlineData("<color=red>10</color>% up", 30, new[] { "10%", "up" })]
    public void Lines_break_at_spaces_and_korean_words_split_only_when_longer_than_the_line(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(Lay(text, width)));

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        var layout = Lay("aaa bbb ccc\nd", 20, wrap: HorizontalWrap.Overflow);
        Assert.Equal(new[] { "aaa bbb ccc", "d" }, Lines(layout));
        // Eleven characters of 10 px: the width reported is that of the text, not of the 20 px
        // box.
        Assert.Equal(110, layout.Width);
        Assert.Equal(new[] { "aaa bbb" }, Lines(Lay("aaa bbb", 0)));   // a box not sized yet does not stack letters
    }

    /// <summary>
    /// The text is 20 x 24 px, leaving 80 x 76 px free; centring takes half of each, 40 and 38.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperCenter, 40, 0)]
    [InlineData(TextAnchor.UpperRight, 80, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, 38)]
    [InlineData(TextAnchor.MiddleCenter, 40, 38)]
    [InlineData(TextAnchor.MiddleRight, 80, 38)]
    [InlineData(TextAnchor.LowerLeft, 0, 76)]
    [InlineData(TextAnchor.LowerCenter, 40, 76)]
    [InlineData(TextAnchor.LowerRight, 80, 76)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor align, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Lay("ab", 100, 100, align).Runs.Single().Position);

    [Fact]
    public void Each_line_aligns_by_its_own_width_without_trailing_spaces()
    {
        // The lines are "abcd" (40 px) and "ef" (20 px), so right alignment at 50 leaves 10 and
        // 30. A counted trailing space would make the second 20.
        var layout = Lay("abcd ef ", 50, align: TextAnchor.UpperRight);
        Assert.Equal(new[] { 10f, 30f }, layout.Lines.Select(l => l.Left));
        Assert.Equal(40, layout.Width);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rectangle_and_spacing_spreads_lines()
    {
        // Two lines need 48 of the 50 px and a third would need 72. At height 10 even the first
        // line is dropped.
        Assert.Equal(2, Lay("a\nb\nc", 100, 50, overflow: VerticalOverflow.Truncate).Lines.Count);
        Assert.Empty(Lay("a", 100, 10, overflow: VerticalOverflow.Truncate).Runs);
        var spaced = Lay("a\nb", 100, spacing: 1.5f);
        Assert.Equal(new[] { 0f, 36f }, spaced.Lines.Select(l => l.Top));
        // Spacing widens the step between lines to 36 px but adds nothing after the last: 36 + 24
        // = 60.
        Assert.Equal(60, spaced.Height);
    }

    [Fact]
    public void Mixed_styles_make_separate_runs_bottom_aligned_and_bold_uses_the_bold_font()
    {
        var layout = Lay("a<size=40>B</size><b>c</b>", 200);
        Assert.Equal(new[] { "a", "B", "c" }, layout.Runs.Select(r => r.Text));
        Assert.Equal(new[] { 0f, 10f, 30f }, layout.Runs.Select(r => r.Position.X));
        Assert.Equal(new[] { 24f, 0f, 24f }, layout.Runs.Select(r => r.Position.Y));
        Assert.Equal("Bold", layout.Runs[2].Style.Font);
        Assert.Equal(48, layout.Height);
    }

    [Fact]
    public void Empty_text_has_no_lines() => Assert.Same(TextLayout.Empty, Lay("", 100));
}
