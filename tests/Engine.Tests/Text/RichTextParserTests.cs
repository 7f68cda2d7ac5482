/*
 * Checks the parser that turns tagged text into styled spans by rendering its result as one
 * compact string per input. Recognised tags change colour, size or weight until they are closed,
 * and anything else must come back as literal text. Both outcomes are compared against a fixed
 * white base style of size 20.
 */
using System.Globalization;
using Tolvar.Engine.Text;

namespace Tolvar.Engine.Tests.Text;

public class RichTextParserTests
{
    private static readonly TextStyle Base = new("Regular", 20, new Color(1, 1, 1, 1));

    /// <summary>
    /// Writes each span as text:RRGGBBAA:size, with ":b" added when bold, and joins spans with a
    /// bar, so a wrong split shows up as well as a wrong style.
    /// </summary>
    private static string Describe(string markup) => string.Join(" | ", RichTextParser.Parse(markup, Base).Select(s =>
        string.Create(CultureInfo.InvariantCulture,
            $"{s.Text}:{(int)(s.Style.Color.R * 255):X2}{(int)(s.Style.Color.G * 255):X2}{(int)(s.Style.Color.B * 255):X2}{(int)(s.Style.Color.A * 255):X2}:{s.Style.Size}{(s.Style.Bold ? ":b" : "")}")));

    /// <summary>
    /// Closing a tag restores the enclosing style, so c in the nested row is red again and d is
    /// white. A percentage scales the base size, 150% of 20 being 30, and closing tags with nothing
    /// open vanish from the text.
    /// </summary>
    [Theory]
    [InlineData("a<color=#FF0000>b</color>c", "a:FFFFFFFF:20 | b:FF0000FF:20 | c:FFFFFFFF:20")]
    [InlineData("<color=#00686c>12</color>/30", "12:00686CFF:20 | /30:FFFFFFFF:20")]
    [InlineData("<color=#00FF0080>x", "x:00FF0080:20")]
    [InlineData("<#0000FF>x</color>y", "x:0000FFFF:20 | y:FFFFFFFF:20")]
    [InlineData("<color=red>x", "x:FF0000FF:20")]
    [InlineData("<color=\"Blue\">x", "x:0000FFFF:20")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "a:FF0000FF:20 | b:0000FFFF:20 | c:FF0000FF:20 | d:FFFFFFFF:20")]
    [InlineData("<size=30>x</size>y", "x:FFFFFFFF:30 | y:FFFFFFFF:20")]
    [InlineData("<size=150%>x", "x:FFFFFFFF:30")]
    [InlineData("<b>x</b>y", "x:FFFFFFFF:20:b | y:FFFFFFFF:20")]
    [InlineData("</color></size></b>x", "x:FFFFFFFF:20")]
    public void Known_tags_style_the_text_they_enclose(string markup, string expected) =>
        Assert.Equal(expected, Describe(markup));

    /// <summary>
    /// The whole input must return as a single span in the base style, broken tag included.
    /// </summary>
    [Theory]
    [InlineData("<i>x</i>")]
    [InlineData("<color=#GG0000>x")]
    [InlineData("<color=teal-ish>x")]
    [InlineData("<size=-3>x")]
    [InlineData("<size=big>x")]
    [InlineData("a < b > c")]
    [InlineData("1 <2")]
    [InlineData("★ Lv.3 ▶")]
    public void Unknown_or_broken_tags_stay_as_text(string markup) =>
        Assert.Equal(markup + ":FFFFFFFF:20", Describe(markup));

    [Fact]
    public void Unknown_tag_between_known_ones_is_kept_in_place() =>
        Assert.Equal("<u>:FF0000FF:20 | x:FFFFFFFF:20", Describe("<color=red><u></color>x"));
}
