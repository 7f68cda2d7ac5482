/*
 * Scans marked-up text once from left to right and cuts it into spans wherever a recognised tag
 * occurs. Parse keeps the style in force and the start of the text not yet emitted: a recognised
 * tag first emits that text, then switches the style, while an unrecognised one stays part of it.
 * TryValue and TryParseSize vet a tag's value, and a value they reject leaves the whole tag
 * visible as text.
 */
using System.Globalization;

namespace Tolvar.Engine.Text;

/// <summary>Turns text with a small set of tags into styled spans.</summary>
/// <remarks>
/// Known tags: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=name&gt; (quotes allowed), &lt;#RRGGBB&gt;,
/// &lt;size=N&gt;, &lt;size=N%&gt;, &lt;b&gt; and their closing tags. Anything else between angle brackets is shown as
/// text, so a stray "&lt;" in a chart text never disappears. A closing tag with nothing open is dropped.
/// </remarks>
public static class RichTextParser
{
    /// <summary>Splits <paramref name="text"/> into spans, starting from <paramref name="baseStyle"/>.</summary>
    public static List<StyledSpan> Parse(string text, TextStyle baseStyle)
    {
        var spans = new List<StyledSpan>();
        // Values to return to, one per open tag. Colour and size have separate stacks, so closing
        // a colour that was opened before a size restores the colour and leaves the size alone.
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int boldDepth = 0;
        var current = baseStyle;
        int runStart = 0;
        int i = 0;

        void Flush(int end)
        {
            if (end > runStart) spans.Add(new StyledSpan(text.Substring(runStart, end - runStart), current));
        }

        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                i++;
                continue;
            }
            int close = text.IndexOf('>', i + 1);
            // With no '>' left, no later '<' can form a tag either; the final flush emits the rest
            // as text.
            if (close < 0) break;
            var tag = text.AsSpan(i + 1, close - i - 1);
            var next = current;
            bool known = true;
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                if (colors.Count > 0) next = next with { Color = colors.Pop() };
            }
            else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                if (sizes.Count > 0) next = next with { Size = sizes.Pop() };
            }
            else if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                boldDepth++;
                next = next with { Bold = true };
            }
            else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                // Testing the depth first keeps a stray closing tag from taking it below zero.
                // Inner closes change nothing; the outermost returns to the base weight.
                if (boldDepth > 0 && --boldDepth == 0) next = next with { Bold = baseStyle.Bold };
            }
            else if (tag.Length > 1 && tag[0] == '#' && ColorText.TryParse(tag, out var hash))
            {
                colors.Push(current.Color);
                next = next with { Color = hash };
            }
            else if (TryValue(tag, "color", out var colorText) && ColorText.TryParse(colorText, out var named))
            {
                colors.Push(current.Color);
                next = next with { Color = named };
            }
            else if (TryValue(tag, "size", out var sizeText) && TryParseSize(sizeText, current.Size, out var size))
            {
                sizes.Push(current.Size);
                next = next with { Size = size };
            }
            else
            {
                known = false;
            }

            if (!known)
            {
                // Step past the '<' alone: the '>' found may belong to a real tag that opens
                // later, which must still be reached.
                i++;
                continue;
            }
            // The pending text was written under the old style, so it goes out before current
            // changes.
            Flush(i);
            current = next;
            i = close + 1;
            runStart = i;
        }
        Flush(text.Length);
        return spans;
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // The length test comes first: it guarantees a character after the '=' and keeps the index
        // in range.
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=')
            return false;
        value = tag[(name.Length + 1)..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return value.Length > 0;
    }

    private static bool TryParseSize(ReadOnlySpan<char> text, float current, out float size)
    {
        bool percent = text.EndsWith("%");
        if (percent) text = text[..^1];
        // Written as !(size > 0) so that NaN is rejected along with zero and negatives.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || !(size > 0) || float.IsInfinity(size))
            return false;
        // Relative to the enclosing size, so nested percentages compound: 50% inside 50% of 40
        // gives 10.
        if (percent) size = current * size / 100f;
        return true;
    }
}
