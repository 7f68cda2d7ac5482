/*
 * Checks the formulas that turn a level into a stat value, a cost or a requirement. The power
 * curves multiply a minimum by the level raised to an exponent, and the tests fix both the
 * precision of that power and the step at which costs are rounded. The remaining tests cover the
 * linear curves, the clamped interpolation for costumes and the integer costs. All calls are to
 * static calculators, so no setup or shared state is involved.
 */
using Project;
using Project.Domain.Calculaters;
using Project.Domain.Items;

namespace Tolvar.Game.Tests.Stats;

public class LevelCurveTests
{
    /// <summary>
    /// Takes text because attribute arguments cannot be decimals. The invariant culture keeps the
    /// point a decimal separator on any machine.
    /// </summary>
    private static StatValue Stat(string value) => new(decimal.Parse(value, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The stat is minimum × level^increase, so level 4 gives 10 × 4^1.5 = 80, level 1 gives the
    /// minimum itself and level 0 gives 0.
    /// </summary>
    public static TheoryData<string, int, string, float, string> PowerCurves => new()
    {
        // curve, level, minimum, increase, expected
        { "weapon", 0, "10", 1.5f, "0" },
        { "weapon", 1, "10", 1.5f, "10" },
        { "weapon", 4, "10", 1.5f, "80" },
        // Single precision keeps 7 significant digits of the power, double precision 15.
        { "initial", 3, "10", 1.1f, "33.4837" },
        { "weapon", 3, "10", 1.1f, "33.4836960980542" },
        { "badge", 3, "10", 1.1f, "33.4836960980542" },
        { "active", 3, "10", 1.1f, "33.4836960980542" },
        { "passive", 3, "10", 1.1f, "33.4836960980542" },
        { "initial", 1, "7.25", 1.1f, "7.25" },
        { "initial", 0, "7.25", 1.1f, "0" },
    };

    [Theory]
    [MemberData(nameof(PowerCurves))]
    public void Power_curves_take_their_own_precision(string curve, int level, string minStat, float increase, string expected)
    {
        // Any name other than the four listed runs the passive curve, so a new curve needs its own
        // arm here.
        var result = curve switch
        {
            "initial" => InitialStatCalculater.CalculateStat(level, Stat(minStat), increase),
            "weapon" => WeaponCalculater.CalculateStat(level, Stat(minStat), increase),
            "badge" => BadgeCalculater.CalculateStat(level, Stat(minStat), increase),
            "active" => ActiveSkillCalculater.CalculateStat(level, Stat(minStat), increase),
            _ => PassiveSkillCalculater.CalculateStat(level, Stat(minStat), increase),
        };

        Assert.Equal(Stat(expected).value, result.value);
    }

    /// <summary>
    /// The power is taken of the level minus one. Level 2 gives 1^1.5 = 1 and so the minimum, and
    /// level 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 100)] // the minimum itself
    [InlineData(3, 300)] // 2^1.5 = 2.83 is rounded to 3 before the multiplication
    [InlineData(1, 0)]
    public void Initial_stat_cost_rounds_the_factor_first(int level, int expected) =>
        Assert.Equal(expected, InitialStatCalculater.CalculateUpgradeCost(level, new Coin(100), 1.5f).Count);

    /// <summary>
    /// Same curve as the initial stat cost, but level 3 costs 283 here and 300 there, because the
    /// factor keeps its fraction until after the multiplication.
    /// </summary>
    [Theory]
    [InlineData(3, 283)] // 100 × 2.828... = 282.84, only the product is rounded
    [InlineData(2, 100)]
    [InlineData(1, 0)]
    public void Weapon_cost_rounds_only_the_product(int level, int expected) =>
        Assert.Equal(expected, WeaponCalculater.CalculateUpgradeCost(level, new Enchant(100), 1.5f).Count);

    [Fact]
    public void A_power_that_is_not_a_number_fails_instead_of_giving_a_value()
    {
        // A negative base with the exponent 1.5 gives NaN, and converting NaN to decimal throws
        // OverflowException. The cost at level 0 gets there too, since its base is 0 - 1 = -1.
        Assert.Throws<OverflowException>(() => WeaponCalculater.CalculateStat(-2, Stat("10"), 1.5f));
        Assert.Throws<OverflowException>(() => InitialStatCalculater.CalculateStat(-2, Stat("10"), 1.5f));
        Assert.Throws<OverflowException>(() => InitialStatCalculater.CalculateUpgradeCost(0, new Coin(100), 1.5f));
    }

    /// <summary>
    /// Level 3 gives 0.5 + 2 = 2.5. Level 0 gives 0, not the -0.5 that the line would reach.
    /// </summary>
    [Theory]
    [InlineData(1, "0.5")]
    [InlineData(3, "2.5")]
    [InlineData(0, "0")]
    public void Helper_stat_gains_one_point_per_level_above_the_first(int level, string expected) =>
        Assert.Equal(Stat(expected).value, HelperCalculater.CalculateStat(0.5f, level).value);

    /// <summary>
    /// Level 5 gives 2 + 4 × 0.5 = 4, so the first level adds no increase. Level 0 is answered with
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, "2")]
    [InlineData(5, "4")]
    [InlineData(0, "0")]
    public void Monster_collection_stat_grows_linearly(int level, string expected) =>
        Assert.Equal(Stat(expected).value, MonsterCollectionCalculater.CalculateStat(level, Stat("2"), 0.5f).value);

    /// <summary>
    /// A fill of 0.5 gives 1 + (3 - 1) × 0.5 = 2. The fill is held between 0 and 1, so the result
    /// stays within the two bounds.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "2")]
    [InlineData(1.7f, "3")] // clamped
    [InlineData(-0.4f, "1")] // clamped
    [InlineData(0.3333f, "1.67")] // 1.6666 rounded to 2 decimals
    public void Costume_option_interpolates_the_clamped_fill(float fill, string expected) =>
        Assert.Equal(Stat(expected).value, CostumeCalculater.CalculateMountStat(1f, 3f, fill).value);

    [Fact]
    public void Integer_curves()
    {
        Assert.Equal(1000L, HelperCalculater.CalculateMaxExperiencePoint());
        Assert.Equal(35L, HelperCalculater.CalculateUpgradeCost(3, 5, 10));
        Assert.Equal(35, MonsterCollectionCalculater.CalculateCostMonsterCount(3, 5, 10));
    }
}
