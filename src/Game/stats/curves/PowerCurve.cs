namespace Project.Domain.Calculaters;

/// <summary>
/// The two power functions the level curves choose between. They give different digits on purpose: a curve's choice
/// is part of its balance, so the menus and the battle must take the same route. A power that is not a number or too
/// large for a decimal fails the conversion with an <see cref="OverflowException"/>.
/// </summary>
internal static class PowerCurve
{
    /// <summary>Level and exponent widened to doubles, raised, then converted to a decimal (15 significant digits).</summary>
    public static decimal DoublePower(int level, float exponent) => (decimal)Math.Pow(level, exponent);

    /// <summary>Level and exponent as floats, raised in single precision, then converted (7 significant digits).</summary>
    public static decimal SinglePower(int level, float exponent) => (decimal)MathF.Pow(level, exponent);

    /// <summary>The stat curve shape with the double power: level 1 the minimum, level 0 nothing, else minimum × power.</summary>
    public static StatValue DoubleStat(int level, StatValue minStat, float statIncrease) => level switch
    {
        1 => minStat,
        0 => StatValue.Zero,
        _ => new(minStat.value * DoublePower(level, statIncrease)),
    };

    /// <summary>The stat curve shape with the single power.</summary>
    public static StatValue SingleStat(int level, StatValue minStat, float statIncrease) => level switch
    {
        1 => minStat,
        0 => StatValue.Zero,
        _ => new(minStat.value * SinglePower(level, statIncrease)),
    };
}
