using System.Collections;
using System.Collections.ObjectModel;
using System.Diagnostics.CodeAnalysis;

namespace Project.Domain.Charts;

/// <summary>
/// A read-only map whose keys, in their order, are shared by every row of a chart, with one value array per row:
/// a row's map costs one small object and its values instead of a dictionary and its wrapper. It enumerates in key
/// order and answers lookups as a read-only dictionary does. Meant for the handful of keys a chart group holds.
/// </summary>
public sealed class FixedKeyMap<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly TKey[] keys;
    private readonly TValue[] values;

    /// <summary>Pairs <paramref name="keys"/> (distinct, never changed afterwards) with this row's values.</summary>
    public FixedKeyMap(TKey[] keys, TValue[] values)
    {
        if (keys.Length != values.Length)
            throw new ArgumentException("A map needs one value per key.", nameof(values));
        this.keys = keys;
        this.values = values;
    }

    /// <inheritdoc />
    public int Count => keys.Length;

    /// <inheritdoc />
    public TValue this[TKey key] => TryGetValue(key, out var value)
        ? value
        : throw new KeyNotFoundException($"The key '{key}' was not present in the dictionary.");

    /// <inheritdoc />
    public IEnumerable<TKey> Keys => new ReadOnlyCollection<TKey>(keys);

    /// <inheritdoc />
    public IEnumerable<TValue> Values => new ReadOnlyCollection<TValue>(values);

    /// <inheritdoc />
    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    /// <inheritdoc />
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var i = IndexOf(key);
        if (i < 0)
        {
            value = default;
            return false;
        }

        value = values[i];
        return true;
    }

    /// <inheritdoc />
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        for (var i = 0; i < keys.Length; i++)
            yield return new KeyValuePair<TKey, TValue>(keys[i], values[i]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        for (var i = 0; i < keys.Length; i++)
        {
            if (EqualityComparer<TKey>.Default.Equals(keys[i], key))
                return i;
        }

        return -1;
    }
}
