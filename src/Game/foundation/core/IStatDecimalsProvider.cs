namespace Project;

/// <summary>Tells how many decimal places a value of a stat type is rounded to; the stat registry implements it.</summary>
public interface IStatDecimalsProvider
{
    /// <summary>The number of decimals for the stat type; 0 when the provider has no entry for it.</summary>
    int FindStatDecimals(Enums.StatType statType);
}
