/*
 * Draws the hero's body parts as pictures and describes the rigs that assemble and animate them.
 * DrawParts writes the pictures through Output, and BodyRig refers to them by the same paths, so
 * names and canvas sizes must agree between the two. BodyRig and WeaponRig both start from
 * AddBones, take their motions from Animations and register them with AddClips, which keeps a
 * weapon moving in step with the body that holds it. Costumes share the pictures and differ by
 * slot colours and the hat. Rig coordinates have y pointing up, while picture coordinates have it
 * pointing down.
 */
using SkiaSharp;
using static Tolvar.Tools.ContentGen.Art;

namespace Tolvar.Tools.ContentGen;

/// <summary>The player figure: shared body parts drawn light for tinting, one body rig per costume and the weapon rig.</summary>
internal static class Character
{
    public const string Dir = "art/rigs/hero/";

    /// <summary>Costume looks: robe, accent (sash), trousers, hat.</summary>
    public static readonly (int Id, string Robe, string Accent, string Pants, string Hat)[] Costumes =
    [
        (120001, "#d9c49a", "#8a5a3c", "#f2ede0", "topknot"),
        (120002, "#f2f2ee", "#3b4a7a", "#e8e8e2", "gat"),
        (120003, "#7fc6e8", "#f5c23a", "#f2ede0", "headband"),
        (120004, "#5a9e6f", "#e2473b", "#e9e1c8", "straw"),
        (120005, "#f28ab2", "#6a4c9c", "#f8e6ee", "bun"),
        (120006, "#3a78d0", "#e2473b", "#dfe6ef", "helmet"),
        (120007, "#e85d75", "#f5c23a", "#f2ede0", "feather"),
        (120008, "#f5f0e6", "#e2473b", "#f5f0e6", "bun"),
        (120009, "#2d3e78", "#f5c23a", "#d6dae8", "gat"),
        (120010, "#c0392b", "#f5c23a", "#efe0c0", "helmet"),
        (120011, "#8e5cc7", "#f5c23a", "#e9e1f2", "crown"),
        (120012, "#e8a72a", "#c0392b", "#f7e7c0", "crown"),
    ];

    /// <summary>
    /// The names for which DrawParts writes a picture. A hat used in Costumes must be listed here
    /// and have a case in DrawHat, or BodyRig would point to a picture that is missing or blank.
    /// </summary>
    public static readonly string[] Hats = ["topknot", "gat", "headband", "straw", "bun", "helmet", "feather", "crown"];

    /// <summary>
    /// BodyRig divides picture sizes by this: the 96 by 84 robe becomes 64 by 56 in the rig.
    /// Changing a canvas size in DrawParts therefore needs the same change in the matching Attach
    /// call.
    /// </summary>
    private const float S = 1.5f; // picture pixels per rig pixel

    public static void DrawParts(Output o)
    {
        // Near-white base for the parts that BodyRig colours per costume: trousers, robe, sleeves
        // and sash. Hair, skin and hats are painted in their final colours instead, and their
        // slots get no colour.
        var light = Hex("#f4f2ee");
        // Lies in the common folder because the creature rigs attach the same picture; it is drawn
        // only here.
        o.Png("art/rigs/common/shadow", 84, 28, c =>
        {
            using var p = Fill(SKColors.Black.WithAlpha(0.28f));
            c.DrawOval(new SKRect(2, 2, 82, 26), p);
        });
        o.Png(Dir + "leg", 30, 44, c =>
        {
            using var pants = Blob(4, 4, 26, 4, 27, 24, 22, 32, 8, 32, 3, 24);
            Shape(c, pants, light, 2.5f);
            // Painted after the trousers to cover their lower edge. Being in the same picture, the
            // shoe shares the slot that carries the trouser colour.
            using var shoe = RoundRect(5, 31, 23, 11, 5);
            Shape(c, shoe, Hex("#6b6470"), 2.5f);
        });
        o.Png(Dir + "robe_front", 96, 84, c =>
        {
            using var robe = Blob(28, 4, 68, 4, 78, 30, 92, 78, 48, 82, 4, 78, 18, 30);
            Shape(c, robe, light, 3f);
            using var fold = Stroke(Ink.WithAlpha(0.45f), 2.5f);
            c.DrawLine(30, 8, 62, 44, fold);   // the wrap of the jacket
            c.DrawLine(62, 44, 66, 80, fold);
            using var shade = Fill(Hex("#000000").WithAlpha(0.08f));
            c.DrawPath(Poly(62, 44, 88, 76, 66, 80), shade);
        });
        o.Png(Dir + "robe_back", 96, 84, c =>
        {
            // Same outline and canvas as robe_front, so switching between the two views changes
            // the details but not the silhouette.
            using var robe = Blob(28, 4, 68, 4, 78, 30, 92, 78, 48, 82, 4, 78, 18, 30);
            Shape(c, robe, light, 3f);
            using var seam = Stroke(Ink.WithAlpha(0.35f), 2f);
            c.DrawLine(48, 8, 48, 80, seam);
        });
        o.Png(Dir + "sleeve", 36, 56, c =>
        {
            using var sleeve = Blob(8, 3, 28, 3, 32, 30, 26, 52, 10, 53, 4, 30);
            Shape(c, sleeve, light, 2.5f);
            using var cuff = Stroke(Hex("#ffffff"), 4f);
            c.DrawLine(11, 49, 25, 49, cuff);
        });
        o.Png(Dir + "hand", 20, 20, c => Shape(c, Circle(10, 10, 7.5f), Palette.Skin, 2.5f));
        o.Png(Dir + "collar", 52, 30, c =>
        {
            // The same two lines are drawn twice, first 9 wide in ink and then 5.5 wide in white,
            // which leaves a 1.75 ink edge on both sides. Drawing both ink lines first keeps the
            // white joined where they meet.
            using var band = Stroke(Ink, 9f);
            c.DrawLine(8, 6, 30, 24, band);
            c.DrawLine(44, 6, 30, 24, band);
            using var white = Stroke(Hex("#ffffff"), 5.5f);
            c.DrawLine(8, 6, 30, 24, white);
            c.DrawLine(44, 6, 30, 24, white);
        });
        o.Png(Dir + "sash", 70, 24, c =>
        {
            // The tails come first so that the knot hides their upper ends.
            using var tail1 = Blob(40, 10, 48, 12, 50, 22, 44, 22);
            Shape(c, tail1, light, 2f);
            using var tail2 = Blob(44, 9, 56, 10, 62, 21, 54, 22);
            Shape(c, tail2, light, 2f);
            using var knot = Oval(44, 9, 8, 6);
            Shape(c, knot, light, 2f);
        });
        o.Png(Dir + "head_front", 100, 96, c =>
        {
            // Layers go from back to front: hair, face, fringe, ear, then features. The face and
            // eyes sit right of the hair's centre, which turns the head towards +x, the side the
            // weapon points to.
            using var back = Oval(46, 44, 42, 40);
            Shape(c, back, Palette.Hair, 3f);
            using var face = Oval(52, 54, 38, 36);
            Shape(c, face, Palette.Skin, 3f, gradient: false);
            using var fringe = Blob(14, 44, 26, 18, 56, 10, 86, 24, 90, 40, 70, 30, 50, 36, 30, 34);
            Shape(c, fringe, Palette.Hair, 3f);
            using var ear = Oval(22, 58, 7, 9);
            Shape(c, ear, Palette.Skin, 2.5f, gradient: false);
            using var eye = Fill(Ink);
            c.DrawOval(new SKRect(56, 50, 64, 62), eye);
            c.DrawOval(new SKRect(76, 50, 84, 62), eye);
            using var shine = Fill(SKColors.White);
            c.DrawCircle(61, 53, 2f, shine);
            c.DrawCircle(81, 53, 2f, shine);
            using var blush = Fill(Palette.Pink.WithAlpha(0.55f));
            c.DrawOval(new SKRect(48, 64, 60, 70), blush);
            c.DrawOval(new SKRect(80, 64, 90, 70), blush);
            using var mouth = Stroke(Ink, 2.5f);
            // With y pointing down, the sweep from 20 to 160 degrees follows the lower half of the
            // oval and reads as a smile.
            c.DrawArc(new SKRect(66, 64, 76, 72), 20, 140, false, mouth);
        });
        o.Png(Dir + "head_back", 100, 96, c =>
        {
            using var back = Oval(50, 50, 42, 40);
            Shape(c, back, Palette.Hair, 3f);
            using var ear = Oval(86, 58, 6, 8);
            Shape(c, ear, Palette.Skin, 2.5f, gradient: false);
            using var strand = Stroke(Hex("#514255"), 2.5f);
            c.DrawArc(new SKRect(24, 20, 76, 84), 200, 60, false, strand);
        });
        // BodyRig builds the same "hat_" path from the costume's hat name. The hats share one
        // canvas size so that a single Attach call with fixed size and offset fits whichever is
        // chosen.
        foreach (var hat in Hats) o.Png(Dir + "hat_" + hat, 120, 81, c => DrawHat(c, hat));
    }

    /// <summary>
    /// Paints one hat around x = 60, the middle of the 120 wide canvas. A name without a case
    /// paints nothing and leaves the picture blank. Within a case, later shapes cover earlier ones,
    /// so bands and ornaments come after the cap they sit on.
    /// </summary>
    private static void DrawHat(SKCanvas c, string hat)
    {
        switch (hat)
        {
            case "topknot":
                Shape(c, Oval(60, 46, 12, 11), Palette.Hair, 3f);
                Shape(c, RoundRect(30, 60, 60, 12, 6), Palette.Black, 3f);
                Shape(c, Oval(60, 42, 4, 3), Palette.Gold, 2f);
                break;
            case "gat":
                // The brim is filled slightly see-through and gets its rim separately; the crown
                // follows and covers the middle of both.
                using (var brim = Fill(Palette.Black.WithAlpha(0.85f))) c.DrawOval(new SKRect(4, 56, 116, 76), brim);
                using (var rim = Stroke(Ink, 3f)) c.DrawOval(new SKRect(4, 56, 116, 76), rim);
                Shape(c, Blob(42, 66, 42, 30, 60, 24, 78, 30, 78, 66), Palette.Black, 3f);
                using (var band = Stroke(Hex("#5a4e58"), 3f)) c.DrawLine(43, 60, 77, 60, band);
                using (var beads = Fill(Palette.Gold)) { c.DrawCircle(34, 78, 2.5f, beads); c.DrawCircle(86, 78, 2.5f, beads); }
                break;
            case "headband":
                Shape(c, RoundRect(22, 58, 76, 14, 7), Palette.Red, 3f);
                Shape(c, Blob(20, 62, 8, 76, 2, 70, 12, 60), Palette.Red, 2.5f);
                Shape(c, Oval(60, 64, 5, 5), Palette.Gold, 2f);
                break;
            case "straw":
                Shape(c, Poly(6, 70, 60, 18, 114, 70, 60, 78), Hex("#e8cf8e"), 3f);
                // Five lines fan out from the tip at (60, 18) to x = 24, 42, 60, 78 and 96 near
                // the lower edge.
                using (var weave = Stroke(Hex("#b8955a"), 1.8f))
                    for (int i = 1; i < 6; i++) c.DrawLine(60, 18, 6 + i * 18, 72, weave);
                Shape(c, Circle(60, 18, 4), Hex("#b8955a"), 2f);
                break;
            case "bun":
                Shape(c, Oval(54, 50, 20, 16), Palette.Hair, 3f);
                Shape(c, RoundRect(22, 46, 76, 6, 3), Palette.Gold, 2.5f);
                Shape(c, Circle(96, 49, 5), Palette.Jade, 2f);
                Shape(c, Circle(38, 62, 7), Palette.Pink, 2.5f);
                Shape(c, Circle(38, 62, 3), Palette.Yellow, 1.5f);
                break;
            case "helmet":
                Shape(c, Blob(22, 74, 24, 40, 60, 22, 96, 40, 98, 74), Hex("#5a6474"), 3f);
                Shape(c, RoundRect(18, 64, 84, 12, 5), Palette.Gold, 3f);
                Shape(c, Poly(56, 26, 60, 4, 64, 26), Palette.Gold, 2.5f);
                Shape(c, Blob(58, 8, 70, 12, 76, 26, 64, 22), Palette.Red, 2f);
                break;
            case "feather":
                Shape(c, Blob(30, 72, 34, 44, 60, 34, 86, 44, 90, 72), Palette.Black, 3f);
                Shape(c, Blob(80, 44, 100, 8, 112, 6, 92, 46), Hex("#f7f3ea"), 2.5f);
                // Drawn after the feather to cover the point where it meets the hat.
                Shape(c, Circle(84, 46, 6), Palette.Red, 2.5f);
                Shape(c, RoundRect(28, 64, 64, 8, 4), Palette.Red, 2.5f);
                break;
            case "crown":
                Shape(c, Blob(30, 74, 32, 38, 60, 30, 88, 38, 90, 74), Palette.Black, 3f);
                // The side wings follow the cap and overlap its edges, while the gold band goes
                // over the cap last.
                Shape(c, Oval(24, 40, 12, 16), Palette.Black, 3f);
                Shape(c, Oval(96, 40, 12, 16), Palette.Black, 3f);
                Shape(c, RoundRect(28, 64, 64, 10, 4), Palette.Gold, 2.5f);
                Shape(c, Circle(60, 50, 7), Palette.Gold, 2.5f);
                Shape(c, Circle(60, 50, 3), Palette.Red, 1.5f);
                break;
        }
    }

    /// <summary>The set-up bones shared by every body rig and the weapon rig.</summary>
    public static void AddBones(RigBuilder r)
    {
        // Offsets are relative to the parent, so a parent is added before its children. The head
        // ends up at 28 + 50 = 78 above the root and the front hand at 28 + 46 - 30 = 44. The
        // animations address bones by these names, so a renamed bone must be renamed there too.
        r.Bone("root", null)
         .Bone("hip", "root", 0, 28)
         .Bone("leg_l", "hip", -9, 0)
         .Bone("leg_r", "hip", 9, 0)
         .Bone("torso", "hip")
         .Bone("head", "torso", 2, 50)
         .Bone("hat", "head", 0, 64)
         .Bone("arm_b", "torso", -20, 46)
         .Bone("arm_f", "torso", 20, 46)
         .Bone("hand_f", "arm_f", 0, -30);
    }

    private static readonly string[] FrontOrder = ["shadow", "arm_b", "hand_b", "leg_l", "leg_r", "robe", "collar", "sash", "head", "hat", "arm_f", "hand_f"];
    /// <summary>
    /// Draw order for the back view, from rearmost to frontmost. It holds the same twelve slots as
    /// BodyRig but swaps the arms: arm_f and its hand go behind the body, arm_b and its hand come
    /// to the front. A slot added to BodyRig needs a place here as well.
    /// </summary>
    private static readonly string[] BackOrder = ["shadow", "arm_f", "hand_f", "leg_l", "leg_r", "robe", "collar", "sash", "head", "hat", "arm_b", "hand_b"];

    /// <summary>
    /// Builds the complete rig of one costume and returns it as JSON: bones, then slots, pictures,
    /// animations and clips. Only the slot colours and the path of the hat picture depend on the
    /// look, so the costumes can share the motions.
    /// </summary>
    public static string BodyRig((int Id, string Robe, string Accent, string Pants, string Hat) look)
    {
        var r = new RigBuilder { HasBack = true };
        AddBones(r);
        // The order of these calls is the front view's drawing order, rearmost first. The third
        // argument names the picture shown unless an animation changes it. The back hand hangs on
        // the arm_b bone, as only the front arm has a hand bone, which the weapon needs.
        r.Slot("shadow", "root", "shadow")
         .Slot("arm_b", "arm_b", "sleeve", look.Robe)
         .Slot("hand_b", "arm_b", "hand")
         .Slot("leg_l", "leg_l", "leg", look.Pants)
         .Slot("leg_r", "leg_r", "leg", look.Pants)
         .Slot("robe", "torso", "robe_front", look.Robe)
         .Slot("collar", "torso", "collar")
         .Slot("sash", "torso", "sash", look.Accent)
         .Slot("head", "head", "head_front")
         .Slot("hat", "hat", "hat")
         .Slot("arm_f", "arm_f", "sleeve", look.Robe)
         .Slot("hand_f", "hand_f", "hand");
        const string d = "default";
        // Sizes are picture sizes over S, followed by the offset from the bone. The back hand's
        // offset of -30 equals the hand_f bone's distance from its arm, so both hands sit at the
        // same height. The robe and head slots hold two pictures, of which the front one is the
        // default.
        r.Attach(d, "shadow", "shadow", "art/rigs/common/shadow", 56, 18, 0, 2)
         .Attach(d, "arm_b", "sleeve", Dir + "sleeve", 36 / S, 56 / S, 0, -14)
         .Attach(d, "hand_b", "hand", Dir + "hand", 20 / S, 20 / S, 0, -30)
         .Attach(d, "leg_l", "leg", Dir + "leg", 30 / S, 44 / S, 0, -13)
         .Attach(d, "leg_r", "leg", Dir + "leg", 30 / S, 44 / S, 0, -13)
         .Attach(d, "robe", "robe_front", Dir + "robe_front", 96 / S, 84 / S, 0, 24)
         .Attach(d, "robe", "robe_back", Dir + "robe_back", 96 / S, 84 / S, 0, 24)
         .Attach(d, "collar", "collar", Dir + "collar", 52 / S, 30 / S, 4, 48)
         .Attach(d, "sash", "sash", Dir + "sash", 70 / S, 24 / S, 2, 38)
         .Attach(d, "head", "head_front", Dir + "head_front", 100 / S, 96 / S, 0, 26)
         .Attach(d, "head", "head_back", Dir + "head_back", 100 / S, 96 / S, 0, 26)
         .Attach(d, "hat", "hat", Dir + "hat_" + look.Hat, 120 / S, 81 / S, 0, 0)
         .Attach(d, "arm_f", "sleeve", Dir + "sleeve", 36 / S, 56 / S, 0, -14)
         .Attach(d, "hand_f", "hand", Dir + "hand", 20 / S, 20 / S);
        foreach (var (name, anim, view) in Animations())
        {
            // Front animations need no slot keys, since the slots already start with the front
            // pictures and order. Back animations switch at time 0: robe and head change picture,
            // null hides the collar and sash, and the arms trade depth. Animations creates a new
            // Anim for every entry, so these keys don't leak into the front view.
            if (view == "back")
            {
                anim.Attachment("robe", 0, "robe_back").Attachment("head", 0, "head_back")
                    .Attachment("collar", 0, null).Attachment("sash", 0, null).DrawOrder(0, BackOrder);
            }
            r.Animation(name, anim);
        }
        AddClips(r);
        return r.ToJson();
    }

    /// <summary>
    /// Clip names leave out the view and number that the animation names carry. The 3 matches
    /// attack_{view}_0 to attack_{view}_2, so adding or removing an attack in Animations means
    /// changing this count too.
    /// </summary>
    public static void AddClips(RigBuilder r) =>
        r.Clip("stand", "stand").Clip("move", "move").Clip("attack", "attack", "Sequential", 3)
         .Clip("death", "death").Clip("buff", "buff");

    /// <summary>The weapon rig: the body's bones with one slot in the hand, a skin per weapon and an empty "weapon_0".</summary>
    public static string WeaponRig(IEnumerable<int> weaponIds)
    {
        var r = new RigBuilder { HasBack = true };
        AddBones(r);
        // The slot's picture is called "weapon" in every weapon skin, and only the image path
        // differs, so changing skin changes the weapon without touching the slot or the
        // animations.
        r.Slot("weapon", "hand_f", "weapon");
        // These two skins get no picture, which leaves the hand empty when one of them is active.
        r.EmptySkin("default").EmptySkin("weapon_0");
        foreach (int id in weaponIds)
        {
            // The icon's handle sits near its lower-left corner; put it in the hand, blade forward and up.
            r.Attach($"weapon_{id}", "weapon", "weapon", $"{Icons.WeaponDir}Weapon_{id}", 78, 78, 22, 22);
        }
        // BonesOnly is needed because Death also keys the colour of the "shadow" slot, which this
        // rig doesn't have. The view is ignored: both views move the bones alike, but both sets of
        // names must exist to match the body.
        foreach (var (name, anim, _) in Animations()) r.Animation(name, anim.BonesOnly());
        AddClips(r);
        return r.ToJson();
    }

    /// <summary>Every body animation in both views; bone keys only, the body adds its view's slot keys.</summary>
    public static IEnumerable<(string Name, Anim Anim, string View)> Animations()
    {
        // Yields 7 animations per view, 14 in total, named action_view_number. The motions are the
        // same in both views. The sequence is lazy, so each enumeration builds new Anim objects
        // that the caller may extend.
        foreach (var view in new[] { "front", "back" })
        {
            yield return ($"stand_{view}_0", Stand(), view);
            yield return ($"move_{view}_0", Move(), view);
            yield return ($"attack_{view}_0", AttackOverhead(), view);
            yield return ($"attack_{view}_1", AttackSweep(), view);
            yield return ($"attack_{view}_2", AttackThrust(), view);
            yield return ($"death_{view}_0", Death(), view);
            yield return ($"buff_{view}_0", Buff(), view);
        }
    }

    private const string Sm = "smooth";

    /// <summary>
    /// Breathing loop. Keys are time and angle for Rotate, and time, x and y for Translate and
    /// Scale. First and last keys are equal so that the loop closes without a jump. At 0.6 the
    /// torso is 2% wider and 2% lower while the head sinks by 1.5.
    /// </summary>
    private static Anim Stand() => new Anim(1.2f)
        .Scale("torso", Sm, 0, 1, 1, 0.6f, 1.02f, 0.98f, 1.2f, 1, 1)
        .Translate("head", Sm, 0, 0, 0, 0.6f, 0, -1.5f, 1.2f, 0, 0)
        .Rotate("arm_f", Sm, 0, 4, 0.6f, 8, 1.2f, 4)
        .Rotate("arm_b", Sm, 0, -4, 0.6f, -8, 1.2f, -4)
        .Rotate("hat", Sm, 0, 0, 0.6f, -2, 1.2f, 0);

    /// <summary>
    /// One stride of 0.6 seconds. The legs swing in opposition and pass each other near 0.15 and
    /// 0.45, where the hip rises by 4, hence two bounces per stride. The torso's two equal keys
    /// hold a steady lean.
    /// </summary>
    private static Anim Move() => new Anim(0.6f)
        .Rotate("leg_l", Sm, 0, 28, 0.3f, -28, 0.6f, 28)
        .Rotate("leg_r", Sm, 0, -28, 0.3f, 28, 0.6f, -28)
        .Translate("hip", Sm, 0, 0, 0, 0.15f, 0, 4, 0.3f, 0, 0, 0.45f, 0, 4, 0.6f, 0, 0)
        .Rotate("torso", Sm, 0, -5, 0.6f, -5)
        .Rotate("arm_f", Sm, 0, -22, 0.3f, 26, 0.6f, -22)
        .Rotate("arm_b", Sm, 0, 26, 0.3f, -22, 0.6f, 26)
        .Rotate("hat", Sm, 0, 2, 0.15f, -3, 0.3f, 2, 0.45f, -3, 0.6f, 2);

    /// <summary>
    /// An arm angle of 0 hangs down and 180 points straight up, so the wind-up to 200 goes just
    /// past vertical before the arm swings to 40 at 0.3. The "hit" event fires at 0.28, just before
    /// the swing ends. The three attacks start and end with arm_f at 10, so they can follow one
    /// another smoothly.
    /// </summary>
    private static Anim AttackOverhead() => new Anim(0.5f)
        .Rotate("arm_f", Sm, 0, 10, 0.16f, 200, 0.3f, 40, 0.5f, 10)
        .Rotate("torso", Sm, 0, 0, 0.16f, 8, 0.3f, -10, 0.5f, 0)
        .Translate("hip", Sm, 0, 0, 0, 0.16f, -3, 2, 0.3f, 6, -1, 0.5f, 0, 0)
        .Rotate("arm_b", Sm, 0, 0, 0.3f, -30, 0.5f, 0)
        .Event(0.28f, "hit");

    /// <summary>
    /// The arm travels 150 degrees, from 130 to -20, and "hit" comes 0.04 before the end of that
    /// swing.
    /// </summary>
    private static Anim AttackSweep() => new Anim(0.5f)
        .Rotate("arm_f", Sm, 0, 10, 0.14f, 130, 0.3f, -20, 0.5f, 10)
        .Rotate("torso", Sm, 0, 0, 0.14f, 6, 0.3f, -12, 0.5f, 0)
        .Translate("hip", Sm, 0, 0, 0, 0.3f, 8, 0, 0.5f, 0, 0)
        .Rotate("arm_b", Sm, 0, 0, 0.3f, 35, 0.5f, 0)
        .Event(0.26f, "hit");

    /// <summary>
    /// The angle changes little here, from 60 to 80. The reach comes from moving the shoulder from
    /// -8 to 12 while the hip advances by 10; "hit" fires at 0.24, just before full reach at 0.26.
    /// </summary>
    private static Anim AttackThrust() => new Anim(0.5f)
        .Rotate("arm_f", Sm, 0, 10, 0.14f, 60, 0.26f, 80, 0.5f, 10)
        .Translate("arm_f", Sm, 0, 0, 0, 0.14f, -8, 0, 0.26f, 12, 2, 0.5f, 0, 0)
        .Rotate("torso", Sm, 0, 0, 0.14f, 6, 0.26f, -14, 0.5f, 0)
        .Translate("hip", Sm, 0, 0, 0, 0.26f, 10, -2, 0.5f, 0, 0)
        .Event(0.24f, "hit");

    /// <summary>
    /// Turning the root tips the whole figure over, while separate keys throw the hat off the head.
    /// The shadow also hangs on the root and would turn with it, so it fades out by 0.5, when the
    /// body is almost flat. Unlike the other motions, this one ends in its final pose and doesn't
    /// return to the start.
    /// </summary>
    private static Anim Death() => new Anim(0.8f)
        .Rotate("root", Sm, 0, 0, 0.15f, -8, 0.5f, 88, 0.8f, 90)
        .Translate("root", Sm, 0, 0, 0, 0.2f, -6, 14, 0.5f, -20, 6, 0.8f, -22, 6)
        .Translate("hat", Sm, 0, 0, 0, 0.35f, -10, 18, 0.6f, -26, -20, 0.8f, -26, -22)
        .Rotate("hat", Sm, 0, 0, 0.6f, 70, 0.8f, 80)
        .Rotate("arm_f", Sm, 0, 0, 0.5f, 120, 0.8f, 110)
        .Rotate("arm_b", Sm, 0, 0, 0.5f, 150, 0.8f, 140)
        .Color("shadow", 0, "#ffffffff").Color("shadow", 0.5f, "#ffffff00");

    /// <summary>
    /// A hop: the hip peaks 14 higher at 0.2, when the "buff" event fires, and lands at 0.4 as the
    /// legs close. The arms stay raised until 0.45, so they come down after the landing.
    /// </summary>
    private static Anim Buff() => new Anim(0.6f)
        .Rotate("arm_f", Sm, 0, 0, 0.2f, 160, 0.45f, 160, 0.6f, 0)
        .Rotate("arm_b", Sm, 0, 0, 0.2f, -160, 0.45f, -160, 0.6f, 0)
        .Translate("hip", Sm, 0, 0, 0, 0.2f, 0, 14, 0.4f, 0, 0, 0.6f, 0, 0)
        .Scale("torso", Sm, 0, 1, 1, 0.1f, 1.06f, 0.94f, 0.3f, 0.97f, 1.04f, 0.6f, 1, 1)
        .Rotate("leg_l", Sm, 0, 0, 0.2f, 14, 0.4f, 0)
        .Rotate("leg_r", Sm, 0, 0, 0.2f, -14, 0.4f, 0)
        .Event(0.2f, "buff");
}
