namespace Tolvar.Tools.ChartGen;

/// <summary>Small exact helpers for the growth series the tables use (decimal, so output never depends on the machine).</summary>
public static class Curve
{
    /// <summary>baseValue × factor ^ steps, rounded to the given decimals (half away from zero).</summary>
    public static decimal Grow(decimal baseValue, decimal factor, int steps, int decimals = 0)
    {
        decimal value = baseValue;
        for (int i = 0; i < steps; i++) value *= factor;
        return Math.Round(value, decimals, MidpointRounding.AwayFromZero);
    }

    /// <summary>The same growth as a whole count, never below the given floor.</summary>
    public static int Count(decimal baseValue, decimal factor, int steps, int floor = 1) =>
        Math.Max(floor, (int)Grow(baseValue, factor, steps));

    /// <summary>Splits a whole of 10000 parts into rates with four decimals that sum to exactly 1.</summary>
    public static decimal[] Rates(params int[] basisPoints)
    {
        if (basisPoints.Sum() != 10000) throw new InvalidOperationException($"rates sum to {basisPoints.Sum()} of 10000");
        return basisPoints.Select(b => b / 10000m).Select(r => Math.Round(r, 4)).ToArray();
    }
}
