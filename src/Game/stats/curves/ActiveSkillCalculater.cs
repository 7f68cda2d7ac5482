namespace Project.Domain.Calculaters;

/// <summary>Power curve kept for active skills; their per-level values come straight from the skill charts instead.</summary>
public static class ActiveSkillCalculater
{
    /// <summary>The stat at a level: minimum × level^increase in double precision; level 1 is the minimum, 0 nothing.</summary>
    public static StatValue CalculateStat(int level, StatValue minStat, float statIncrease) =>
        PowerCurve.DoubleStat(level, minStat, statIncrease);
}
