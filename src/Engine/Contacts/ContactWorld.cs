using System.Numerics;

namespace Tolvar.Engine.Contacts;

/// <summary>Finds overlapping trigger colliders each frame, reports begins and ends, and answers area queries.</summary>
/// <remarks>
/// A plain pass over every pair: the battlefield holds about a hundred colliders. Colliders on one object never
/// touch each other. A pair that ends because one side was switched off or destroyed reports its end to the side
/// still alive.
/// </remarks>
public sealed class ContactWorld
{
    private readonly EngineRuntime runtime;
    private readonly List<Collider> colliders = [];
    private HashSet<long> touching = [];
    private HashSet<long> next = [];
    private readonly Dictionary<int, Collider> byId = [];
    private int nextId = 1;

    internal ContactWorld(EngineRuntime runtime) => this.runtime = runtime;

    internal void Register(Collider c)
    {
        c.Id = nextId++;
        colliders.Add(c);
        byId[c.Id] = c;
    }

    /// <summary>Every live, enabled collider.</summary>
    public IEnumerable<Collider> Active => colliders.Where(c => c.IsActiveAndEnabled);

    private readonly List<Collider> live = [];
    private readonly List<Rect> bounds = [];
    private readonly List<(Collider, Collider)> begins = [];
    private readonly List<long> ends = [];
    private bool deadPending;

    internal void NoteDeath() => deadPending = true;

    internal void Step()
    {
        live.Clear();
        bounds.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            live.Add(c);
            bounds.Add(c.Bounds);
        }
        next.Clear();
        begins.Clear();
        for (var i = 0; i < live.Count; i++)
        for (var j = i + 1; j < live.Count; j++)
        {
            var a = live[i];
            var b = live[j];
            if (a.GameObject == b.GameObject || !bounds[i].Overlaps(bounds[j]) || !a.Overlaps(b)) continue;
            var key = Key(a.Id, b.Id);
            next.Add(key);
            if (!touching.Contains(key)) begins.Add((a, b));
        }
        ends.Clear();
        foreach (var k in touching)
            if (!next.Contains(k)) ends.Add(k);
        (touching, next) = (next, touching);

        foreach (var key in ends)
        {
            var a = byId[(int)(key >> 32)];
            var b = byId[(int)(key & 0xFFFFFFFF)];
            Notify(a, b, begin: false);
            Notify(b, a, begin: false);
        }
        foreach (var (a, b) in begins)
        {
            Notify(a, b, begin: true);
            Notify(b, a, begin: true);
        }
        if (ends.Count > 0 || deadPending) ForgetDead();
    }

    private void ForgetDead()
    {
        deadPending = false;
        colliders.RemoveAll(c => !c.IsAlive && !IsInPair(c.Id));
        foreach (var id in byId.Keys.ToArray())
            if (!byId[id].IsAlive && !IsInPair(id)) byId.Remove(id);
    }

    private bool IsInPair(int id) => touching.Any(k => (int)(k >> 32) == id || (int)(k & 0xFFFFFFFF) == id);

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void Notify(Collider self, Collider other, bool begin)
    {
        if (!self.IsAlive || !self.GameObject.IsAlive) return;
        foreach (var c in self.GameObject.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            if (begin) runtime.Guard(() => c.OnContactBegin(other), c, nameof(c.OnContactBegin));
            else runtime.Guard(() => c.OnContactEnd(other), c, nameof(c.OnContactEnd));
        }
    }

    /// <summary>Every live collider that touches a world circle (objects in range), optionally filtered.</summary>
    public List<Collider> OverlapCircle(Vector2 center, float radius, Func<Collider, bool>? filter = null)
    {
        var result = new List<Collider>();
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && c.OverlapsCircle(center, radius) && (filter == null || filter(c))) result.Add(c);
        return result;
    }

    /// <summary>Every live collider that touches a world rectangle.</summary>
    public List<Collider> OverlapBox(Rect box, Func<Collider, bool>? filter = null)
    {
        var result = new List<Collider>();
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && c.OverlapsBox(box) && (filter == null || filter(c))) result.Add(c);
        return result;
    }

    /// <summary>Every live collider holding a world point.</summary>
    public List<Collider> OverlapPoint(Vector2 point)
    {
        var result = new List<Collider>();
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && c.ContainsPoint(point)) result.Add(c);
        return result;
    }
}
