/*
 * Checks how a template tree becomes a live copy: references inside the tree are redirected to the
 * copied objects, references that lead out of it are kept, and plain data is duplicated. Templates
 * are built with the bare GameObject constructor, which leaves them outside the world and asleep,
 * while Instantiate puts the copy into the world and wakes it. The last test goes through the
 * resource registry, which builds a template by name on demand.
 */
using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.EngineCore;

public class InstantiateTests
{
    /// <summary>
    /// Plain data rather than a component: the copy gets its own instance, unlike the bare object
    /// held in Shared, which both holders keep pointing to.
    /// </summary>
    [Serializable]
    private sealed class Clip
    {
        public string Tag = "";
        public int CurrentIndex;
    }

    private sealed class Holder : Component
    {
        public GameObject? Child;
        public Holder? Sibling;
        public Transform? External;
        public Component[] Parts = [];
        public List<Clip> Clips = [];
        public object? Shared;
        /// <summary>
        /// Ignores case, so the copy finds "kills" under "KILLS" only if the comparer is copied
        /// too; with a default comparer the increment in the test would throw.
        /// </summary>
        public Dictionary<string, int> Counts = new(StringComparer.OrdinalIgnoreCase);
        public int WokenCount;
        protected internal override void Awake() => WokenCount++;
    }

    [Fact]
    public void Copies_the_tree_and_remaps_references_inside_it()
    {
        var w = new TestWorld();
        var outside = w.Create("outside");
        var shared = new object();

        var template = new GameObject("enemy");
        template.Transform.LocalScale = new Vector2(-1, 1);
        var body = new GameObject("body");
        body.Transform.SetParent(template.Transform);
        // Switched off in the template, so the copied body must arrive inactive and its holder
        // must not wake.
        body.SetActive(false);
        var holder = template.AddComponent<Holder>();
        var bodyHolder = body.AddComponent<Holder>();
        holder.Child = body;
        holder.Sibling = bodyHolder;
        // This target lies outside the template tree and has no copy to be redirected to, so the
        // same transform is expected afterwards.
        holder.External = outside.Transform;
        holder.Parts = [bodyHolder];
        holder.Clips = [new Clip { Tag = "move" }];
        holder.Shared = shared;
        holder.Counts["kills"] = 2;

        var copy = w.Runtime.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        var copiedBody = copy.Transform.Find("body")!.GameObject;

        Assert.NotSame(template, copy);
        Assert.Equal(new Vector2(-1, 1), copy.Transform.LocalScale);
        Assert.Same(copiedBody, h.Child);
        Assert.False(copiedBody.ActiveSelf);
        Assert.Same(copiedBody.GetComponent<Holder>(), h.Sibling);
        // Two fields that named one component in the template must name one component in the copy,
        // array elements included.
        Assert.Same(h.Sibling, h.Parts[0]);
        Assert.Same(outside.Transform, h.External);
        Assert.Same(shared, h.Shared);
        h.Clips[0].CurrentIndex = 3;
        Assert.Equal(0, holder.Clips[0].CurrentIndex); // per-instance data is not shared
        h.Counts["KILLS"]++; // the comparer goes with the copy
        Assert.Equal(2, holder.Counts["kills"]);

        Assert.Equal(1, h.WokenCount);
        Assert.Equal(0, holder.WokenCount); // the template never wakes
        Assert.Equal(0, h.Sibling!.WokenCount); // inactive child sleeps
    }

    [Fact]
    public void Instantiating_at_a_position_places_it_before_it_wakes()
    {
        var w = new TestWorld();
        var parent = w.Create("parent");
        parent.Position = new Vector2(10, 0);
        Vector2? seen = null;
        var template = new GameObject("t");
        // The spy records the position at the moment of Awake. The copy must carry the delegate
        // along, or seen would stay null.
        template.AddComponent(new Spy(go => seen = go.Position));
        var copy = w.Runtime.Instantiate(template, new Vector2(3, 4), parent.Transform);
        Assert.Equal(new Vector2(3, 4), seen);
        // The position argument is in world space even with a parent given: (3, 4) - (10, 0) =
        // (-7, 4).
        Assert.Equal(new Vector2(-7, 4), copy.LocalPosition);
    }

    private sealed class Spy(Action<GameObject> onAwake) : Component
    {
        protected internal override void Awake() => onAwake(GameObject);
    }

    [Fact]
    public void Registered_templates_are_built_once_and_instantiated_by_name()
    {
        var w = new TestWorld();
        var builds = 0;
        // The counter shows that the factory result is kept: two instantiations, one build, two
        // separate copies.
        w.Runtime.Resources.RegisterTemplate("Character", () => { builds++; return new GameObject("Character"); });
        var a = w.Runtime.Instantiate("Character");
        var b = w.Runtime.Instantiate("Character");
        Assert.Equal(1, builds);
        Assert.NotSame(a, b);
        // An unregistered name throws, and the message quotes the name so that the bad call can be
        // found.
        Assert.Contains("\"Ghost\"", Assert.ThrowsAny<Exception>(() => w.Runtime.Instantiate("Ghost")).Message);
    }
}
