namespace Project.Domain.Calculaters;

/// <summary>Curve of a costume option: the rolled fill between the option's minimum and maximum.</summary>
public static class CostumeCalculater
{
    /// <summary>min + (max - min) × fill in floats with the fill clamped to 0..1, then rounded to 2 decimals.</summary>
    public static StatValue CalculateMountStat(float minStat, float maxStat, float fillAmount)
    {
        var fill = Math.Clamp(fillAmount, 0f, 1f);
        var stat = minStat + (maxStat - minStat) * fill;
        return new StatValue((decimal)stat).GetRounded(2);
    }
}
