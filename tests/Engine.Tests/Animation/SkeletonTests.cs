/*
 * Checks how a skeleton turns bones, skins and colours into draw items. A test builds a skeleton
 * from the shared rig fixture, changes its pose, skin or a slot colour, and reads the outcome
 * through Draw, which updates the transforms and then collects the items. Positions are compared
 * at picture centres in world units, at 100 px to the unit.
 */
using System.Numerics;
using Tolvar.Engine.Animation;

namespace Tolvar.Engine.Tests.Animation;

public class SkeletonTests
{
    /// <summary>
    /// A picture is a unit square before UnitToRig places it, so (0.5, 0.5) is its middle whatever
    /// its size.
    /// </summary>
    private static Vector2 Centre(RigDrawItem item) => Vector2.Transform(new Vector2(0.5f, 0.5f), item.UnitToRig);

    private static List<RigDrawItem> Draw(Skeleton skeleton)
    {
        // Must come before collecting, so that the rotation or scale a test has just set reaches
        // the items.
        skeleton.UpdateWorldTransform();
        var items = new List<RigDrawItem>();
        skeleton.CollectDrawItems(items);
        return items;
    }

    [Fact]
    public void Child_bones_follow_their_parent_and_pictures_land_in_world_units()
    {
        var skeleton = new Skeleton(RigFixture.Load());
        skeleton.SetSkin("weapon_1");
        skeleton.FindBone("arm")!.Rotation = 90;

        var sword = Draw(skeleton).Single(i => i.Image == "art/sword");

        // arm at (10, 0) turned up; the hand 50 px along it; the sword 20 px further: (10, 70) px = (0.1, 0.7) units.
        var c = Centre(sword);
        Assert.Equal(0.1f, c.X, 4);
        Assert.Equal(0.7f, c.Y, 4);
        // The picture's top edge (v = 0) points the way the bone's +y does.
        var top = Vector2.Transform(new Vector2(0.5f, 0f), sword.UnitToRig);
        // With the arm turned by 90 degrees the bone's +y points along the rig's -x, so up for the
        // picture is left here.
        Assert.True(top.X < c.X);
    }

    [Fact]
    public void Negative_scale_mirrors_the_figure_and_zero_height_flattens_it()
    {
        var skeleton = new Skeleton(RigFixture.Load());
        skeleton.SetSkin("weapon_1");
        skeleton.ScaleX = -1;
        // Unrotated, the sword lies at 10 + 50 + 20 = 80 px, or 0.8 units; the mirror negates
        // that.
        Assert.Equal(-0.8f, Centre(Draw(skeleton).Single(i => i.Image == "art/sword")).X, 4);

        skeleton.ScaleY = 0;
        Assert.All(Draw(skeleton), i => Assert.Equal(0f, Centre(i).Y, 4));
    }

    [Fact]
    public void A_skin_swaps_its_attachments_and_falls_back_to_the_default_skin()
    {
        var skeleton = new Skeleton(RigFixture.Load());
        // The sequence is the draw order, which is why the sword later appears between body and
        // face.
        Assert.Equal(["art/body", "art/calm"], Draw(skeleton).Select(i => i.Image));

        skeleton.SetSkin("weapon_1");
        Assert.Equal(["art/body", "art/sword", "art/calm"], Draw(skeleton).Select(i => i.Image));

        // The sword goes away again: changing skin leaves nothing of the previous one behind.
        skeleton.SetSkin("weapon_0");
        Assert.Equal(["art/body", "art/calm"], Draw(skeleton).Select(i => i.Image));

        var e = Assert.Throws<KeyNotFoundException>(() => skeleton.SetSkin("weapon_9"));
        Assert.Contains("rigs/arm", e.Message);
    }

    [Fact]
    public void Slot_and_attachment_colours_multiply_and_invisible_slots_are_skipped()
    {
        var skeleton = new Skeleton(RigFixture.Load());
        Assert.Equal(0.5f, Draw(skeleton).Single(i => i.Image == "art/calm").Color.W, 2);

        // Zero alpha drops the item altogether instead of emitting a transparent one.
        skeleton.FindSlot("face")!.Color = new Vector4(1, 1, 1, 0);
        Assert.DoesNotContain(Draw(skeleton), i => i.Image == "art/calm");
    }
}
