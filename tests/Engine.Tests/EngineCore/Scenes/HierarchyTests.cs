/*
 * Checks the transform tree: how local and world values convert through a parent, how reparenting
 * and sibling order behave, how component lookup walks the tree and what destroying a parent does
 * to its subtree. Each test builds its own small world and reads results straight after the call,
 * without stepping a frame, so these operations have to take effect at once.
 */
using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.EngineCore;

public class HierarchyTests
{
    private sealed class Marker : Component;

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_mirroring()
    {
        var w = new TestWorld();
        var parent = w.Create("parent");
        parent.Transform.LocalPosition = new Vector2(10, 0);
        parent.Transform.LocalRotation = 90;
        var child = w.Create("child", parent.Transform);
        child.LocalPosition = new Vector2(1, 0);
        // The quarter turn takes local (1, 0) to (0, 1), and the parent's (10, 0) is added after
        // it, giving (10, 1).
        AssertNear(new Vector2(10, 1), child.Position);

        parent.Transform.LocalRotation = 0;
        parent.Transform.LocalScale = new Vector2(-1, 1);
        // Scale X of -1 flips the child's local 1 to -1, so X is 10 - 1 = 9.
        AssertNear(new Vector2(9, 0), child.Position);

        child.Position = new Vector2(0, 0);
        // Writing the world position runs the parent transform backwards: (0 - 10) / -1 = 10.
        AssertNear(new Vector2(10, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_position()
    {
        var w = new TestWorld();
        var a = w.Create("a");
        a.Position = new Vector2(5, 5);
        var c = w.Create("c");
        c.Position = new Vector2(6, 7);
        c.Transform.SetParent(a.Transform, keepWorldPosition: true);
        AssertNear(new Vector2(6, 7), c.Position);
        // The local position is recomputed against the new parent: (6, 7) - (5, 5) = (1, 2).
        AssertNear(new Vector2(1, 2), c.LocalPosition);
        // c already sits under a, so this would close a loop in the tree; it is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        var w = new TestWorld();
        var p = w.Create("p");
        var a = w.Create("a", p.Transform);
        var b = w.Create("b", p.Transform);
        var c = w.Create("c", p.Transform);
        // The order goes from a, b, c to c, a, b here, then to c, b, a when a moves last.
        c.Transform.SiblingIndex = 0;
        a.Transform.SetAsLastSibling();
        Assert.Equal(["c", "b", "a"], p.Transform.Children.Select(t => t.GameObject.Name));
        Assert.Equal(2, a.Transform.SiblingIndex);
    }

    [Fact]
    public void Component_lookup_searches_self_then_children_and_skips_inactive_unless_asked()
    {
        var w = new TestWorld();
        var root = w.Create("root");
        var off = w.Create("off", root.Transform);
        var deep = w.Create("deep", off.Transform);
        var on = w.Create("on", root.Transform);
        var m1 = deep.AddComponent<Marker>();
        var m2 = on.AddComponent<Marker>();
        // Switching off the middle object also hides deep, whose own flag is untouched, so the
        // default lookup passes over m1 and finds m2.
        off.SetActive(false);

        Assert.Null(root.GetComponent<Marker>());
        Assert.Same(m2, root.GetComponentInChildren<Marker>());
        Assert.Same(m1, root.GetComponentInChildren<Marker>(includeInactive: true));
        // The order is depth first: the whole branch under "off" comes before its later sibling
        // "on".
        Assert.Equal([m1, m2], root.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Same(root.Transform, deep.Transform.Parent!.Parent);
        Assert.Same(deep.Transform, root.Transform.Find("off/deep"));
    }

    [Fact]
    public void Destroying_a_parent_destroys_the_subtree_and_detaches_it()
    {
        var w = new TestWorld();
        var p = w.Create("p");
        var c = w.Create("c", p.Transform);
        var m = c.AddComponent<Marker>();
        p.Destroy();
        Assert.False(c.IsAlive);
        Assert.False(m.Exists());
        Assert.DoesNotContain(p.Transform, w.Runtime.Roots);
        GameObject? none = null;
        // Exists must accept a null reference as well as a destroyed object, so callers need no
        // null check before it.
        Assert.False(none.Exists());
        Assert.Throws<InvalidOperationException>(() => p.AddComponent<Marker>());
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Rotation leaves small float errors, so positions are compared to four decimals.
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
