/*
 * Checks the small stateless helpers that format amounts, split and join text, compute angles and
 * positions, and look up labels by number. Each test calls a helper directly and compares the
 * result; no world or database is needed.
 */
using System.Globalization;
using System.Numerics;
using Project.Utility;

namespace Tolvar.Game.Tests.Foundation.Utility;

public class StringHelperTests
{
    private static readonly StringHelper Strings = StringHelper.Instance;

    /// <summary>
    /// Halves round away from zero: 2.5 gives 3, where rounding to even would give 2, and -1234.5
    /// gives -1,235. Strings are not parsed, so "12345" gets no comma, and null becomes empty text.
    /// </summary>
    public static TheoryData<object?, string> Amounts => new()
    {
        { 1234567, "1,234,567" },
        { 0, "0" },
        { 1234.5m, "1,235" },
        { -1234.5m, "-1,235" },
        { 2.5m, "3" },
        { "12345", "12345" },
        { null, "" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Amounts_group_by_threes_and_texts_pass_unchanged(object? value, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would group with points, so the expected commas show that the
            // current culture is ignored.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(expected, Strings.ConvertToNumbericFormat(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Splitting_joining_and_stripping_commas()
    {
        Assert.Equal("1234567", Strings.ConvertToNoneNumbericFormat("1,234,567"));
        Assert.Equal("Lv.5!", Strings.Combine("Lv.", 5, null, "!"));
        Assert.Equal("12.5", Strings.Combine(12.5m));
        Assert.Equal(new[] { "a", "b" }, Strings.SplitWithBraces("{a}{b}"));
        // The empty piece between the two commas is dropped.
        Assert.Equal(new[] { "1", "2" }, Strings.Split("1,,2", ','));
        Assert.Equal(new[] { "1", "2", "3" }, Strings.Split("1|2,3", ',', '|'));
    }
}

public class MathAndLabelHelperTests
{
    /// <summary>
    /// Straight down is -90 degrees from the arctangent and must come back as 270.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 270)]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 0, 180)]
    [InlineData(1, 1, 45)]
    public void Angles_run_from_0_to_below_360(float x, float y, float expected) =>
        Assert.Equal(expected, MathHelper.CalculateAngleBetweenTwoPoints(Vector2.Zero, new Vector2(x, y)), 3);

    [Fact]
    public void Position_at_an_angle()
    {
        var p = MathHelper.GetPosition(90, 2);
        // Compared to five decimals because the cosine of 90 degrees is not exactly zero in
        // floating point.
        Assert.Equal(0f, p.X, 5);
        Assert.Equal(2f, p.Y, 5);
    }

    [Fact]
    public void Label_tables_keep_their_repeats_and_refuse_unknown_tiers()
    {
        Assert.Equal("희귀", HelperHelper.FindTierLabel(4));
        Assert.Equal("넓음", HelperHelper.FindTakeRangeLabel(3));
        Assert.Equal("매우 빠름", HelperHelper.FindMoveSpeedLabel(4));
        Assert.Equal("b44fde", HelperHelper.FindTierColorValue(4));
        // Tier 4 has a different label here than in HelperHelper, so the tables cannot be merged.
        Assert.Equal("영웅", SkillHelper.FindTierLabel(4));
        Assert.Equal("전설", ItemCollectionHelper.FindTierLabel(5));
        Assert.Throws<IndexOutOfRangeException>(() => HelperHelper.FindTierColorValue(5));
        Assert.Throws<IndexOutOfRangeException>(() => SkillHelper.FindTierLabel(0));
    }
}
