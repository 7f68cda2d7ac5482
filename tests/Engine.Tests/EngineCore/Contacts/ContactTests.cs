/*
 * Checks when colliders begin and end contacts, and the geometry behind that. Tests place objects
 * in a TestWorld, move them and step it; a Listener on an object writes down the callbacks it
 * gets. Contacts change during a step, so a new position shows in the events only after w.Step,
 * while Center, Bounds and OverlapCircle are read directly.
 */
using System.Numerics;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.EngineCore;

public class ContactTests
{
    /// <summary>
    /// Logs the name of the other object, so a test can compare the whole history, order and
    /// repeats included.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Events { get; } = [];
        protected internal override void OnContactBegin(Collider other) => Events.Add($"begin:{other.GameObject.Name}");
        protected internal override void OnContactEnd(Collider other) => Events.Add($"end:{other.GameObject.Name}");
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no colliders carry over
    /// between cases.
    /// </summary>
    private readonly TestWorld w = new();

    private (GameObject, Listener) Circle(string name, Vector2 at, float radius)
    {
        var o = w.Create(name);
        o.Position = at;
        o.AddComponent<CircleCollider>().Radius = radius;
        return (o, o.AddComponent<Listener>());
    }

    [Fact]
    public void Begin_once_while_overlapping_and_end_when_apart_on_both_sides()
    {
        var (a, la) = Circle("a", Vector2.Zero, 1f);
        var (b, lb) = Circle("b", new Vector2(5, 0), 1f);
        // The centres are 5 apart and the radii add up to 2, so there is no contact yet.
        w.Step();
        Assert.Empty(la.Events);

        b.Position = new Vector2(1.5f, 0);
        // At 1.5 apart the circles overlap for three steps, yet only the first may raise a begin.
        w.Step(3);
        Assert.Equal(["begin:b"], la.Events);
        Assert.Equal(["begin:a"], lb.Events);

        b.Position = new Vector2(5, 0);
        w.Step();
        Assert.Equal(["begin:b", "end:b"], la.Events);
    }

    [Fact]
    public void Destroying_one_side_ends_the_contact_for_the_other()
    {
        var (_, la) = Circle("a", Vector2.Zero, 1f);
        var (b, _) = Circle("b", Vector2.Zero, 1f);
        w.Step();
        b.Destroy();
        // The survivor has its end event by the step after the destruction, although nothing
        // moved.
        w.Step();
        Assert.Equal(["begin:b", "end:b"], la.Events);
    }

    /// <summary>
    /// The box corner is at (0.5, 0.5). From (1.3, 1.3) it is 0.8 away on both axes, about 1.13 in
    /// all and beyond the radius of 1; from (1.1, 0.9) it is about 0.72 away and touches.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0f, true)] // box half-width 0.5 + radius 1 reaches 1.5
    [InlineData(1.6f, 0f, false)]
    [InlineData(1.3f, 1.3f, false)] // near the corner the circle's roundness matters
    [InlineData(1.1f, 0.9f, true)]
    public void Circle_and_box_overlap_geometrically(float x, float y, bool touching)
    {
        var box = w.Create("box");
        box.AddComponent<BoxCollider>().Size = new Vector2(1, 1);
        var box2 = box.AddComponent<Listener>();
        Circle("c", new Vector2(x, y), 1f);
        w.Step();
        Assert.Equal(touching, box2.Events.Contains("begin:c"));
    }

    [Fact]
    public void Bounds_and_centre_follow_offset_and_scale()
    {
        var o = w.Create("o");
        o.Position = new Vector2(2, 3);
        o.Transform.LocalScale = new Vector2(-2, 2);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(1, 2);
        box.Offset = new Vector2(0.5f, 0);
        Assert.Equal(new Vector2(1, 3), box.Center); // mirrored offset
        // Size scales by magnitude: 1 x 2 becomes 2 x 4, and half of that taken from the centre
        // (1, 3) gives the corner (0, 1).
        Assert.Equal(new Rect(0, 1, 2, 4), box.Bounds);
    }

    [Fact]
    public void Overlap_circle_finds_live_colliders_in_range()
    {
        Circle("near", new Vector2(2, 0), 0.5f);
        Circle("far", new Vector2(10, 0), 0.5f);
        var (off, _) = Circle("off", new Vector2(1, 0), 0.5f);
        // This circle is well within range, so only its being inactive keeps it out of the result.
        off.SetActive(false);
        // The near circle reaches in to x = 1.5, just inside the query radius of 1.6.
        var found = w.Runtime.Contacts.OverlapCircle(Vector2.Zero, 1.6f);
        Assert.Equal(["near"], found.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Colliders_of_one_object_do_not_touch_each_other()
    {
        var (a, la) = Circle("a", Vector2.Zero, 1f);
        a.AddComponent<BoxCollider>();
        w.Step();
        Assert.Empty(la.Events);
    }
}
