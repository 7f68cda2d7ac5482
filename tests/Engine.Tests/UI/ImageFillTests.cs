/*
 * Checks ImageFill.Pieces, which turns a fill amount into the rectangles of a unit square that
 * stay visible, with y growing downwards. Linear fills give one rectangle, compared edge by edge.
 * Radial fills give several pieces that approximate a wedge, so those tests compare the summed
 * area and its centre instead.
 */
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// A plain sum, so overlapping pieces would count twice and show up as too much area.
    /// </summary>
    private static float Area(IEnumerable<Rect> pieces) => pieces.Sum(p => p.Width * p.Height);

    /// <summary>
    /// A right or bottom origin moves the start: 1 - 0.3 = 0.7 and 1 - 0.25 = 0.75. An amount of 7
    /// is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 0, 0, 0.3f, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 0.7f, 0, 0.3f, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.25f, 0, 0.75f, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 0, 0, 1, 0.25f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 1f, 0, 0, 1, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 7f, 0, 0, 1, 1)]
    public void Linear_fills_reveal_one_rectangle_from_their_origin(FillMethod method, FillOrigin origin, float amount,
        float x, float y, float w, float h)
    {
        var piece = Assert.Single(ImageFill.Pieces(method, origin, amount));
        Assert.Equal(new Rect(x, y, w, h), piece, (a, b) =>
            MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Y - b.Y) < 1e-5f && MathF.Abs(a.Width - b.Width) < 1e-5f && MathF.Abs(a.Height - b.Height) < 1e-5f);
    }

    /// <summary>
    /// Only at eighths does the swept angle equal the share of a square's area. A tenth of the
    /// turn, 36 degrees, would cover about 0.09 rather than 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(0.875f)]
    public void Radial_fill_in_eighths_covers_that_share_of_the_area(float amount) =>
        Assert.Equal(amount, Area(ImageFill.Pieces(FillMethod.Radial360, FillOrigin.Top, amount, true, 64)), 2);

    [Theory]
    [InlineData(true, 0.75f)]   // clockwise from twelve o'clock: the top-right quarter
    [InlineData(false, 0.25f)]  // counter-clockwise: the top-left quarter
    public void Radial_quarter_sweeps_the_right_quadrant(bool clockwise, float expectedCentreX)
    {
        var pieces = ImageFill.Pieces(FillMethod.Radial360, FillOrigin.Top, 0.25f, clockwise, 32);
        Assert.All(pieces, p => Assert.True(p.Bottom <= 0.5f + 1e-4f));
        // Area-weighted mean x of the pieces: a quarter filling x 0.5 to 1 balances at 0.75, its
        // mirror image at 0.25.
        Assert.Equal(expectedCentreX, pieces.Sum(p => p.Center.X * p.Width * p.Height) / Area(pieces), 2);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a plain check for amounts at or below zero would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Nothing_shows_at_or_below_zero(float amount) =>
        Assert.Empty(ImageFill.Pieces(FillMethod.Radial360, FillOrigin.Top, amount));
}
