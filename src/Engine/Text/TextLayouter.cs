/*
 * Turns styled spans into positioned lines and runs in three steps. Layout first flattens the
 * spans into one string with a parallel list of style indices, so that a word may cross a span
 * boundary. Breaker then walks the string and yields one start and end index per line, and Place
 * trims, measures, truncates and aligns those ranges. Breaking and placing both measure through
 * the same measurer and resolved styles, so the widths that decide a wrap use the fonts that are
 * drawn.
 */
using System.Numerics;
using System.Text;

namespace Tolvar.Engine.Text;

/// <summary>Breaks styled spans into lines and places them in a rectangle.</summary>
/// <remarks>
/// Lines break at '\n', after spaces, and before or after any Hangul, kana or Han character; closing punctuation stays
/// with the character before it. A word wider than the whole line is broken between characters. Runs of one line that
/// differ in size are bottom-aligned, which keeps their baselines close without font metrics.
/// </remarks>
public static class TextLayouter
{
    /// <summary>Lays out <paramref name="spans"/> in the box of <paramref name="settings"/>.</summary>
    public static TextLayout Layout(IReadOnlyList<StyledSpan> spans, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        var text = new StringBuilder();
        var styles = new List<TextStyle>(spans.Count);
        // Parallel to text: entry n is the style index of character n. Both must grow together,
        // which is why a skipped '\r' is added to neither.
        var styleOf = new List<int>();
        foreach (var span in spans)
        {
            var style = Resolve(span.Style, settings.BoldFont);
            int index = styles.Count;
            styles.Add(style);
            foreach (var c in span.Text)
            {
                if (c == '\r') continue;
                text.Append(c);
                styleOf.Add(index);
            }
        }
        // Past this point there is at least one character, which Place relies on when it reads
        // styleOf[0].
        if (text.Length == 0) return TextLayout.Empty;

        var chars = text.ToString();
        // A box with no width yet (not laid out) would stack one character a line; keep its lines whole instead.
        bool wrap = settings.Wrap == HorizontalWrap.Wrap && settings.Width > 0;
        // An infinite width makes each "too wide" test fail, so only '\n' ends a line.
        var breaker = new Breaker(chars, styleOf, styles, measurer, wrap ? settings.Width : float.PositiveInfinity);
        var ranges = breaker.Run();
        return Place(chars, styleOf, styles, ranges, settings, measurer, styles[0]);
    }

    /// <summary>Parses mark-up and lays it out in one step.</summary>
    public static TextLayout Layout(string text, TextStyle style, bool richText, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        var spans = richText ? RichTextParser.Parse(text, style) : [new StyledSpan(text, style)];
        return Layout(spans, settings, measurer);
    }

    private static TextStyle Resolve(TextStyle style, string? boldFont) =>
        style.Bold && boldFont != null ? style with { Font = boldFont } : style;

    private static TextLayout Place(string chars, List<int> styleOf, List<TextStyle> styles, List<(int Start, int End)> ranges,
        in TextLayoutSettings settings, ITextMeasurer measurer, TextStyle first)
    {
        var lineRuns = new List<List<TextRun>>(ranges.Count);
        var heights = new List<float>(ranges.Count);
        var widths = new List<float>(ranges.Count);
        int lastStyle = styleOf[0];
        foreach (var (start, rawEnd) in ranges)
        {
            // Trailing spaces stay in the range the breaker returns and are cut here, so they
            // don't shift centred or right-aligned lines. Leading spaces are kept as indentation.
            int end = rawEnd;
            while (end > start && LineBreaking.IsSpace(chars[end - 1])) end--;
            var runs = new List<TextRun>();
            float x = 0, height = 0;
            int i = start;
            while (i < end)
            {
                int s = styleOf[i];
                int j = i + 1;
                while (j < end && styleOf[j] == s) j++;
                var style = styles[s];
                float w = measurer.MeasureWidth(style.Font, style.Size, chars.AsSpan(i, j - i));
                // X is measured from the line's own left edge and Y is a placeholder; both are
                // settled once the line's height and the block's position are known.
                runs.Add(new TextRun(chars.Substring(i, j - i), style, new Vector2(x, 0), w, lineRuns.Count));
                height = MathF.Max(height, measurer.LineHeight(style.Font, style.Size));
                x += w;
                lastStyle = s;
                i = j;
            }
            if (runs.Count == 0)
            {
                // An empty line is as tall as the text around it.
                var style = start < styleOf.Count ? styles[styleOf[Math.Min(start, styleOf.Count - 1)]] : styles[lastStyle];
                // The start index usually points at the line's own '\n' or spaces. After a final
                // '\n' it equals the text length, so the style of the last run placed is used
                // instead.
                height = measurer.LineHeight(style.Font, style.Size);
            }
            lineRuns.Add(runs);
            heights.Add(height);
            widths.Add(x);
        }

        int shown = ranges.Count;
        float spacing = settings.LineSpacing;
        if (settings.Overflow == VerticalOverflow.Truncate)
        {
            // Stops at the first line that doesn't fit, even if a later one is shorter. Spacing
            // moves the tops but a line needs only its own height: with height 50, lines of 20 and
            // spacing 1.5, the tops are 0, 30 and 60, so two lines show. The small tolerance
            // absorbs float rounding.
            shown = 0;
            float top = 0;
            while (shown < ranges.Count && top + heights[shown] <= settings.Height + 0.001f)
            {
                top += heights[shown] * spacing;
                shown++;
            }
        }
        if (shown == 0) return TextLayout.Empty;

        float blockHeight = 0;
        for (int l = 0; l < shown - 1; l++) blockHeight += heights[l] * spacing;
        // The last line counts at its plain height, since spacing only separates line tops: two
        // lines of 20 at spacing 1.5 make 30 + 20 = 50.
        blockHeight += heights[shown - 1];
        float blockWidth = 0;
        for (int l = 0; l < shown; l++) blockWidth = MathF.Max(blockWidth, widths[l]);

        float h = settings.Alignment.Horizontal();
        // The free space is shared out by the anchor: a block of 60 in a height of 100 starts at
        // 0, 20 or 40. A block taller than the box gives a negative top unless it is anchored to
        // the upper row.
        float y = (settings.Height - blockHeight) * settings.Alignment.Vertical();
        var lines = new List<TextLine>(shown);
        var placed = new List<TextRun>();
        for (int l = 0; l < shown; l++)
        {
            float left = (settings.Width - widths[l]) * h;
            lines.Add(new TextLine(left, y, widths[l], heights[l]));
            foreach (var run in lineRuns[l])
            {
                float runHeight = measurer.LineHeight(run.Style.Font, run.Style.Size);
                placed.Add(run with { Position = new Vector2(left + run.Position.X, y + heights[l] - runHeight) });
            }
            y += heights[l] * spacing;
        }
        return new TextLayout(lines, placed, blockWidth, blockHeight);
    }

    /// <summary>Greedy line filling over unbreakable clusters.</summary>
    private sealed class Breaker(string chars, List<int> styleOf, List<TextStyle> styles, ITextMeasurer measurer, float maxWidth)
    {
        /// <summary>
        /// Run appends to this list and returns the list itself, so an instance serves a single
        /// call.
        /// </summary>
        private readonly List<(int, int)> lines = new();

        public List<(int Start, int End)> Run()
        {
            int lineStart = 0;
            // x is the width used on the current line, spaces included; hasContent tells whether
            // anything other than spaces is on it yet.
            float x = 0;
            bool hasContent = false;
            bool wrapped = false;
            int i = 0;
            while (i < chars.Length)
            {
                char c = chars[i];
                if (c == '\n')
                {
                    lines.Add((lineStart, i));
                    lineStart = i + 1;
                    x = 0;
                    hasContent = false;
                    wrapped = false;
                    i++;
                    continue;
                }
                int end = ClusterEnd(i);
                float w = Measure(i, end);
                if (LineBreaking.IsSpace(c))
                {
                    // Spaces may run past the width without causing a wrap; the next word wraps
                    // instead.
                    if (!hasContent && wrapped) lineStart = end; // a wrapped line does not start with the space it broke at
                    else x += w;
                    i = end;
                    continue;
                }
                // Requiring content avoids a break that would leave only spaces behind. With width
                // 100, a word of 50, a space of 10 and a word of 55 reach 115, so the second word
                // starts a new line.
                if (hasContent && x + w > maxWidth)
                {
                    lines.Add((lineStart, i));
                    lineStart = i;
                    x = 0;
                    hasContent = false;
                    wrapped = true;
                }
                if (!hasContent && w > maxWidth)
                {
                    // No line can hold this word: break it between characters, the first always staying put.
                    bool placed = false;
                    for (int k = i; k < end; k++)
                    {
                        float cw = Measure(k, k + 1);
                        if (placed && x + cw > maxWidth)
                        {
                            // Closing punctuation takes the character before it along to the new line.
                            int at = LineBreaking.IsNoBreakBefore(chars[k]) && k - 1 > lineStart ? k - 1 : k;
                            lines.Add((lineStart, at));
                            lineStart = at;
                            x = Measure(at, k);
                        }
                        x += cw;
                        placed = true;
                    }
                    // The tail of the broken word stays open, so following text can continue on
                    // its line.
                    hasContent = true;
                    i = end;
                    continue;
                }
                x += w;
                hasContent = true;
                i = end;
            }
            // Added unconditionally, so text ending in '\n' yields a last empty line.
            lines.Add((lineStart, chars.Length));
            return lines;
        }

        /// <summary>
        /// Finds the end of the piece that must stay together: a stretch of spaces, one ideograph
        /// with its closing punctuation, or a word. The result is greater than i, which keeps Run
        /// advancing. Hangul falls under words, so Korean wraps at spaces.
        /// </summary>
        private int ClusterEnd(int i)
        {
            char c = chars[i];
            int j = i + 1;
            if (LineBreaking.IsSpace(c))
            {
                while (j < chars.Length && LineBreaking.IsSpace(chars[j])) j++;
                return j;
            }
            if (LineBreaking.IsBreakableIdeograph(c))
            {
                while (j < chars.Length && LineBreaking.IsNoBreakBefore(chars[j])) j++;
                return j;
            }
            while (j < chars.Length)
            {
                char d = chars[j];
                if (d == '\n' || LineBreaking.IsSpace(d) || LineBreaking.IsBreakableIdeograph(d)) break;
                j++;
            }
            return j;
        }

        /// <summary>
        /// Sums the width piece by piece, as one word can mix fonts and sizes. An empty range gives
        /// 0.
        /// </summary>
        private float Measure(int start, int end)
        {
            float w = 0;
            int i = start;
            while (i < end)
            {
                int s = styleOf[i];
                int j = i + 1;
                while (j < end && styleOf[j] == s) j++;
                var style = styles[s];
                w += measurer.MeasureWidth(style.Font, style.Size, chars.AsSpan(i, j - i));
                i = j;
            }
            return w;
        }
    }
}
