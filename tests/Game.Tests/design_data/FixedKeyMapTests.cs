/*
 * Builds two maps over one key array and checks that values are matched to keys by position,
 * without mixing between maps.
 */
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

/// <summary>The weapon level rows' curve maps answer as the read-only dictionaries they replace.</summary>
public sealed class FixedKeyMapTests
{
    [Fact]
    public void A_map_over_shared_keys_looks_up_enumerates_in_key_order_and_refuses_a_missing_key()
    {
        // The keys are deliberately unsorted: enumeration must follow the array, c then a then b,
        // not alphabetical order.
        string[] keys = ["c", "a", "b"];
        var first = new FixedKeyMap<string, int>(keys, [3, 1, 2]);
        var second = new FixedKeyMap<string, int>(keys, [30, 10, 20]);

        Assert.Equal([new("c", 3), new("a", 1), new("b", 2)], first.ToList<KeyValuePair<string, int>>());
        Assert.Equal(20, second["b"]);
        Assert.True(first.TryGetValue("a", out var a) && a == 1);
        Assert.False(first.TryGetValue("z", out _));
        Assert.False(first.ContainsKey("z"));
        Assert.Throws<KeyNotFoundException>(() => first["z"]);
        Assert.Equal(["c", "a", "b"], first.Keys);
        Assert.Equal([30, 10, 20], second.Values);
        // Three keys with one value are refused at construction, so a lookup cannot run past the
        // values.
        Assert.Throws<ArgumentException>(() => new FixedKeyMap<string, int>(keys, [1]));
    }
}
