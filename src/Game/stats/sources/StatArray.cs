namespace Project.Domain.CharacterStats;

/// <summary>
/// A leaf's own copy of a stat dictionary laid out by stat type, so the many lookups of one stat computation index an
/// array instead of hashing; a type that was no key still answers zero.
/// </summary>
internal sealed class StatArray
{
    private readonly StatValue[] values;
    private readonly bool[] present;

    /// <summary>Copies the dictionary; an absent dictionary gives an empty copy.</summary>
    public StatArray(IReadOnlyDictionary<Enums.StatType, StatValue>? stats)
    {
        var size = 0;
        if (stats is not null)
        {
            foreach (var statType in stats.Keys)
            {
                size = Math.Max(size, (int)statType + 1);
            }
        }

        values = new StatValue[size];
        present = new bool[size];
        if (stats is null)
        {
            return;
        }

        foreach (var (statType, stat) in stats)
        {
            // Members are numbered from 0; a negative value cast to a stat type is never asked for by a formula.
            if (statType >= 0)
            {
                values[(int)statType] = stat;
                present[(int)statType] = true;
            }
        }
    }

    /// <summary>The value for the stat type rounded for it, or zero when it was no key.</summary>
    public StatValue FindRounded(Enums.StatType statType)
    {
        var index = (int)statType;
        return (uint)index < (uint)present.Length && present[index]
            ? values[index].GetRounded(statType)
            : StatValue.Zero;
    }
}
