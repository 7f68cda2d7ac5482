using Tolvar.Engine;

namespace Project.Domain.Battle.Monsters.Contents;

/// <summary>The weighted draw shared by the drop tables: one entry by weight, walking the entries in order.</summary>
internal static class WeightedDraw
{
    /// <summary>
    /// Draws r uniformly in [0, total weight]; entry k covers [weights before k, that sum + its weight], both ends
    /// included, and the first entry holding r wins. Entries of weight 0 or less are never drawn, and a table whose
    /// weights add up to nothing draws nothing (returns false).
    /// </summary>
    public static bool TryDraw<TKey>(IReadOnlyList<KeyValuePair<TKey, float>> entries, IRandomSource random, out TKey key)
    {
        key = default!;
        var total = 0f;
        foreach (var e in entries)
            if (e.Value > 0f) total += e.Value;
        if (!(total > 0f)) return false;

        var r = random.Range(0f, total);
        var start = 0f;
        var last = -1;
        for (var i = 0; i < entries.Count; i++)
        {
            var w = entries[i].Value;
            if (!(w > 0f)) continue;
            last = i;
            var end = start + w;
            if (r >= start && r <= end)
            {
                key = entries[i].Key;
                return true;
            }
            start = end;
        }
        // Float sums can leave r a hair above the last end; it still belongs to the last entry.
        key = entries[last].Key;
        return true;
    }
}
