using System.Numerics;
using Tolvar.Engine;

namespace Project.Domain.Battle;

/// <summary>Target picking shared by attacks, the chase and bullets: living monsters nearest first, ties in registry order.</summary>
internal static class Targets
{
    [ThreadStatic] private static List<Monster>? scratch;

    /// <summary>The living monsters of the scene (a shared list, valid until the next call).</summary>
    public static List<Monster> Active(EngineRuntime runtime)
    {
        var list = scratch ??= new List<Monster>(64);
        if (MonsterManager.Existing(runtime) is { } manager) manager.GetActiveMonsters(list);
        else list.Clear();
        return list;
    }

    /// <summary>The living monster nearest to the point, or null.</summary>
    public static Monster? Nearest(EngineRuntime runtime, Vector2 from)
    {
        Monster? best = null;
        var bestDistance = float.MaxValue;
        foreach (var m in Active(runtime))
        {
            var d = Vector2.Distance(from, m.GetPosition());
            if (d < bestDistance) { best = m; bestDistance = d; }
        }
        return best;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the candidates that pass the filter, ordered by distance from the point
    /// (a stable order: equal distances keep the registry's order), cut to <paramref name="maxCount"/> when above 0.
    /// </summary>
    public static void NearestFirst(IReadOnlyList<Monster> candidates, Vector2 from, Func<Monster, float, bool> filter,
        int maxCount, List<Monster> into, List<float> distances)
    {
        into.Clear();
        distances.Clear();
        foreach (var m in candidates)
        {
            var d = Vector2.Distance(from, m.GetPosition());
            if (!filter(m, d)) continue;
            // Insertion keeps equal distances in registry order.
            var i = distances.Count;
            while (i > 0 && distances[i - 1] > d) i--;
            distances.Insert(i, d);
            into.Insert(i, m);
        }
        if (maxCount > 0 && into.Count > maxCount)
        {
            into.RemoveRange(maxCount, into.Count - maxCount);
            distances.RemoveRange(maxCount, distances.Count - maxCount);
        }
    }
}
