namespace Project.Domain.Calculaters;

/// <summary>Curve of a badge's single stat.</summary>
public static class BadgeCalculater
{
    /// <summary>The stat at a level: minimum × level^increase in double precision; level 1 is the minimum, 0 nothing.</summary>
    public static StatValue CalculateStat(int level, StatValue minStat, float statIncrease) =>
        PowerCurve.DoubleStat(level, minStat, statIncrease);
}
