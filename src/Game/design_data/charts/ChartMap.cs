using System.Collections.ObjectModel;

namespace Project.Domain.Charts;

/// <summary>Read-only views of the insertion-ordered maps that chart rows hold; their users rely on the order.</summary>
public static class ChartMap
{
    /// <summary>A read-only view over <paramref name="map"/> that enumerates in insertion order.</summary>
    public static IReadOnlyDictionary<TKey, TValue> Freeze<TKey, TValue>(OrderedDictionary<TKey, TValue> map)
        where TKey : notnull => new ReadOnlyDictionary<TKey, TValue>(map);
}
