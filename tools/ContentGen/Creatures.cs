/*
 * Draws the pictures of monsters and helpers and builds their rigs on one skeleton of body, head,
 * two limbs and tail. DrawParts writes four pictures per kind, and Rig attaches them by the same
 * path pattern, so kind names must agree between the tables, the drawing switches and Rig. Monster
 * pictures are nearly white and get their colour from the rig's tint, which lets many monsters
 * share one kind; helpers are painted in their own colours. The shadow picture comes from
 * Character.DrawParts, which must run too for the rigs to be complete.
 */
using SkiaSharp;
using static Tolvar.Tools.ContentGen.Art;

namespace Tolvar.Tools.ContentGen;

/// <summary>Monsters and helpers: a few body kinds drawn light and tinted per kind, on one shared creature skeleton.</summary>
internal static class Creatures
{
    public const string Dir = "art/rigs/creatures/";
    private const float S = 1.5f;

    /// <summary>
    /// Monster kinds only; DrawParts adds the helper kinds itself. A kind used in Monsters must be
    /// listed here, or its rig would refer to pictures that were not drawn.
    /// </summary>
    public static readonly string[] Kinds = ["dokkaebi", "fox", "beast", "ghost", "totem", "tiger"];

    /// <summary>Monster looks: id, kind, tint, size.</summary>
    public static readonly (int Id, string Kind, string Tint, float Scale)[] Monsters =
    [
        (300001, "beast", "#b8a898", 0.8f), (300002, "beast", "#b08a66", 0.9f), (300003, "beast", "#8a6a50", 1.0f),
        (300004, "beast", "#d8aa74", 1.0f), (300005, "dokkaebi", "#d8b08a", 1.05f), (300006, "beast", "#a8b0c0", 1.1f),
        (300007, "dokkaebi", "#5a5560", 1.2f), (300008, "tiger", "#f6b84a", 1.2f), (300009, "dokkaebi", "#8ed17a", 1.1f),
        (300010, "fox", "#f4f0ff", 1.2f), (300011, "ghost", "#f2f6ff", 1.1f), (300012, "ghost", "#aac8ff", 1.1f),
        (300013, "ghost", "#7a7488", 1.2f), (300014, "tiger", "#9aa0ad", 1.3f), (300015, "ghost", "#9ad8c8", 1.35f),
        (300101, "totem", "#a88060", 1.3f), (300102, "totem", "#a4a4a8", 1.35f), (300103, "dokkaebi", "#ece6d8", 1.35f),
        (300104, "ghost", "#8a7aaa", 1.4f), (300105, "ghost", "#6aa080", 1.4f), (300106, "tiger", "#5a5660", 1.45f),
        (300107, "dokkaebi", "#d05050", 1.45f), (300108, "totem", "#8a6a9a", 1.45f), (300109, "ghost", "#c06a9a", 1.5f),
        (300110, "dokkaebi", "#e8c040", 1.6f),
    ];

    /// <summary>Helpers: id, kind (each has its own pictures).</summary>
    public static readonly (int Id, string Kind)[] Helpers = [(130001, "magpie"), (130002, "cub"), (130003, "haetae"), (130004, "rabbit")];

    /// <summary>
    /// Base colour of the monster pictures, kept near white so that the tint in Rig decides the
    /// final look.
    /// </summary>
    private static readonly SKColor L = Hex("#f4f2ee");

    public static void DrawParts(Output o)
    {
        // Six monster kinds and four helper kinds give 40 pictures. Ghost and totem also get a
        // tail file, which stays blank, so the paths in Rig exist for every kind.
        foreach (var k in Kinds.Concat(Helpers.Select(h => h.Kind)))
        {
            o.Png(Dir + k + "_body", 96, 84, c => Body(c, k));
            o.Png(Dir + k + "_head", 96, 90, c => Head(c, k));
            o.Png(Dir + k + "_limb", 30, 42, c => Limb(c, k));
            o.Png(Dir + k + "_tail", 60, 60, c => Tail(c, k));
        }
    }

    private static bool Helper(string k) => Helpers.Any(h => h.Kind == k);

    /// <summary>
    /// Helpers have a fixed colour. Monster kinds fall through to the light base, and so would a
    /// new helper without an entry here.
    /// </summary>
    private static SKColor Fur(string k) => k switch
    {
        "magpie" => Hex("#2f3447"),
        "cub" => Hex("#f5a640"),
        "haetae" => Hex("#8fd0c0"),
        "rabbit" => Hex("#fbf8f2"),
        _ => L,
    };

    /// <summary>
    /// Paints the trunk on a 96 by 84 canvas, the size Rig assumes. The five four-legged kinds
    /// share one case and differ by markings; a kind without its own case gets the dokkaebi body.
    /// </summary>
    private static void Body(SKCanvas c, string k)
    {
        var f = Fur(k);
        switch (k)
        {
            case "ghost":
                Shape(c, Blob(48, 6, 76, 24, 84, 56, 70, 80, 58, 70, 48, 82, 38, 70, 26, 80, 12, 56, 20, 24), f, 3f);
                break;
            case "totem":
                Shape(c, RoundRect(20, 4, 56, 78, 14), f, 3f);
                using (var grain = Stroke(Ink.WithAlpha(0.3f), 2f)) { c.DrawLine(34, 14, 34, 74, grain); c.DrawLine(62, 20, 62, 70, grain); }
                break;
            case "fox":
            case "beast":
            case "tiger":
            case "cub":
            case "haetae":
                Shape(c, Oval(48, 46, 40, 28), f, 3f);
                // The belly patch has no outline and no gradient, so it reads as a marking on the
                // fur and not as a separate part.
                Shape(c, Oval(52, 54, 24, 14), f.Lighter(0.5f), 0, false);
                // Three short slanted strokes, starting at x = 30, 44 and 58 along the back.
                if (k is "tiger" or "cub")
                    using (var stripe = Stroke(Ink.WithAlpha(0.75f), 4f))
                        for (int i = 0; i < 3; i++) c.DrawLine(30 + i * 14, 20, 34 + i * 14, 36, stripe);
                if (k == "haetae") for (int i = 0; i < 3; i++) Shape(c, Circle(28 + i * 18, 26, 6), Palette.Jade.Darker(0.2f), 2f);
                break;
            case "magpie":
                Shape(c, Oval(46, 48, 32, 28), f, 3f);
                Shape(c, Oval(54, 56, 20, 16), SKColors.White, 2.5f, false);
                Shape(c, Blob(22, 40, 50, 30, 70, 44, 40, 60), Hex("#4b6fb0"), 2.5f);
                break;
            case "rabbit":
                Shape(c, Oval(48, 48, 30, 30), f, 3f);
                break;
            default: // dokkaebi: a round belly in a tiger-skin wrap
                // The wrap in the next call covers the lower belly. Its yellow is part of the
                // tinted body picture, so it shifts with the monster's tint.
                Shape(c, Blob(16, 30, 48, 6, 80, 30, 84, 66, 48, 82, 12, 66), f, 3f);
                Shape(c, Blob(16, 56, 80, 56, 80, 72, 48, 82, 16, 72), Hex("#f5c040"), 3f);
                using (var stripe = Stroke(Ink, 3.5f)) for (int i = 0; i < 4; i++) c.DrawLine(26 + i * 14, 60, 30 + i * 14, 72, stripe);
                break;
        }
    }

    /// <summary>
    /// Pupils sit a quarter radius to the right of the eye centres, so the creature looks the way
    /// it faces. Angry brows drop towards the middle: with y = 48 and r = 8 they run from 37.6 at
    /// the outer end to 42.4 at the inner end.
    /// </summary>
    private static void Eyes(SKCanvas c, float x1, float x2, float y, float r, bool angry)
    {
        Shape(c, Circle(x1, y, r), SKColors.White, 2.5f, false);
        Shape(c, Circle(x2, y, r), SKColors.White, 2.5f, false);
        using var pupil = Fill(Ink);
        c.DrawCircle(x1 + r * 0.25f, y + r * 0.1f, r * 0.55f, pupil);
        c.DrawCircle(x2 + r * 0.25f, y + r * 0.1f, r * 0.55f, pupil);
        if (angry)
        {
            using var brow = Stroke(Ink, 3.5f);
            c.DrawLine(x1 - r, y - r * 1.3f, x1 + r, y - r * 0.7f, brow);
            c.DrawLine(x2 - r, y - r * 0.7f, x2 + r, y - r * 1.3f, brow);
        }
    }

    private static void Head(SKCanvas c, string k)
    {
        var f = Fur(k);
        // Monsters frown and helpers don't. Ghost and totem pass true directly, which comes to the
        // same, as neither is a helper kind.
        bool angry = !Helper(k);
        switch (k)
        {
            case "dokkaebi":
                // The horn is drawn before the head so that the head hides its base; the ears and
                // horns of the other kinds follow the same order.
                Shape(c, Poly(40, 22, 48, 0, 56, 22), Hex("#fff1c9"), 3f);
                Shape(c, Oval(48, 50, 38, 34), f, 3f);
                Shape(c, Blob(20, 30, 40, 16, 60, 14, 78, 30, 66, 26, 48, 28, 30, 26), Palette.Hair, 2.5f);
                Eyes(c, 38, 62, 48, 8, angry);
                using (var mouth = Fill(Ink)) c.DrawRoundRect(new SKRect(34, 64, 64, 74), 5, 5, mouth);
                Shape(c, Poly(38, 64, 42, 72, 46, 64), SKColors.White, 1.5f, false);
                Shape(c, Poly(52, 64, 56, 72, 60, 64), SKColors.White, 1.5f, false);
                break;
            case "fox":
            case "beast":
            case "cub":
            case "tiger":
            case "haetae":
                // Raises the ear tips from y = 14 to y = 2 for the fox; the rest of the ear is the
                // same for the whole group.
                bool pointy = k == "fox";
                Shape(c, Poly(18, 36, 24, pointy ? 2 : 14, 42, 26), f, 3f);
                Shape(c, Poly(54, 26, 72, pointy ? 2 : 14, 78, 36), f, 3f);
                if (k == "haetae") Shape(c, Poly(44, 22, 48, 2, 54, 22), Palette.Gold, 2.5f);
                Shape(c, Oval(48, 50, 36, 32), f, 3f);
                Shape(c, Oval(56, 64, 20, 14), f.Lighter(0.6f), 2.5f, false);
                if (k is "tiger" or "cub")
                    using (var stripe = Stroke(Ink.WithAlpha(0.8f), 3.5f)) { c.DrawLine(40, 20, 44, 30, stripe); c.DrawLine(52, 20, 50, 30, stripe); c.DrawLine(16, 48, 26, 50, stripe); }
                if (k == "haetae")
                    using (var mane = Stroke(Palette.Jade.Darker(0.3f), 5f)) c.DrawArc(new SKRect(12, 16, 84, 86), 110, 140, false, mane);
                Eyes(c, 42, 64, 46, 7, angry);
                using (var nose = Fill(Ink)) c.DrawOval(new SKRect(60, 58, 70, 64), nose);
                break;
            case "ghost":
                Shape(c, Oval(48, 50, 36, 34), f, 3f);
                Shape(c, Blob(14, 50, 24, 14, 48, 8, 74, 14, 84, 50, 70, 36, 48, 30, 26, 36), Palette.Hair, 2.5f);
                Eyes(c, 40, 62, 52, 7, true);
                using (var mouth = Fill(Ink)) c.DrawOval(new SKRect(46, 64, 58, 76), mouth);
                break;
            case "totem":
                Shape(c, RoundRect(16, 18, 64, 68, 18), f, 3f);
                Shape(c, Blob(14, 30, 30, 6, 66, 6, 82, 30, 48, 22), Palette.Black, 3f);
                Eyes(c, 36, 62, 46, 9, true);
                using (var teeth = Stroke(Ink, 3f)) c.DrawLine(30, 70, 66, 70, teeth);
                // Painted over the mouth line, so the two teeth interrupt it.
                using (var tooth = Fill(SKColors.White)) { c.DrawRect(34, 64, 6, 6, tooth); c.DrawRect(56, 64, 6, 6, tooth); }
                break;
            case "magpie":
                Shape(c, Oval(46, 48, 30, 28), f, 3f);
                Shape(c, Poly(70, 44, 92, 52, 70, 58), Hex("#3a3530"), 2.5f);
                Eyes(c, 52, 52, 42, 0.01f, false);
                Shape(c, Circle(58, 42, 6), SKColors.White, 2f, false);
                using (var p = Fill(Ink)) c.DrawCircle(60, 42, 3.5f, p);
                break;
            case "rabbit":
                // The ears reach down to y = 44, and the head drawn later covers their lower ends.
                Shape(c, RoundRect(30, 0, 14, 44, 7), f, 3f);
                Shape(c, RoundRect(50, 0, 14, 44, 7), f, 3f);
                using (var inner = Fill(Palette.Pink.WithAlpha(0.7f))) { c.DrawRoundRect(new SKRect(34, 6, 40, 38), 3, 3, inner); c.DrawRoundRect(new SKRect(54, 6, 60, 38), 3, 3, inner); }
                Shape(c, Oval(48, 58, 32, 28), f, 3f);
                using (var eye = Fill(Ink)) { c.DrawCircle(42, 56, 4.5f, eye); c.DrawCircle(62, 56, 4.5f, eye); }
                using (var blush = Fill(Palette.Pink.WithAlpha(0.6f))) { c.DrawOval(new SKRect(30, 64, 40, 70), blush); c.DrawOval(new SKRect(64, 64, 74, 70), blush); }
                break;
        }
    }

    /// <summary>
    /// One picture serves both limb_b and limb_f. The magpie gets a thin leg made of two strokes
    /// and returns early; the others get a rounded limb with a slightly darker foot on top.
    /// </summary>
    private static void Limb(SKCanvas c, string k)
    {
        var f = Fur(k);
        if (k == "magpie")
        {
            using var leg = Stroke(Hex("#3a3530"), 4f);
            c.DrawLine(15, 4, 15, 34, leg);
            c.DrawLine(15, 34, 24, 38, leg);
            return;
        }
        Shape(c, RoundRect(6, 3, 18, 34, 9), f, 2.5f);
        Shape(c, Oval(15, 34, 10, 6), f.Darker(0.15f), 2.5f);
    }

    private static void Tail(SKCanvas c, string k)
    {
        var f = Fur(k);
        switch (k)
        {
            case "fox":
                // Three tails fan out at -20, 0 and 20 degrees around their common root at (10,
                // 50). Save and Restore keep the turns from adding up.
                for (int i = 0; i < 3; i++)
                {
                    c.Save();
                    c.RotateDegrees(-20 + i * 20, 10, 50);
                    Shape(c, Blob(10, 50, 20, 20, 40, 6, 46, 18, 30, 44), f, 2.5f);
                    Shape(c, Circle(40, 12, 6), SKColors.White, 2f, false);
                    c.Restore();
                }
                break;
            // Left blank on purpose: Rig gives these two kinds a tail slot without a default
            // picture.
            case "ghost":
            case "totem":
                break;
            case "magpie":
                Shape(c, Poly(10, 40, 52, 14, 56, 22, 14, 48), Hex("#2f3447"), 2.5f);
                break;
            case "rabbit":
                Shape(c, Circle(20, 40, 10), f, 2.5f);
                break;
            // This kind has no tail; the picture is a wooden bar with three studs at y = 10, 20
            // and 30. Rig places it on the other side of the body and leaves it untinted.
            case "dokkaebi":
                Shape(c, RoundRect(10, 4, 14, 48, 6), Palette.Wood, 2.5f);
                using (var stud = Fill(Palette.Steel)) for (int i = 0; i < 3; i++) c.DrawCircle(17, 10 + i * 10, 3, stud);
                break;
            // Covers beast, tiger, cub and haetae.
            default:
                Shape(c, Blob(8, 50, 22, 30, 44, 10, 50, 16, 30, 40, 16, 54), f, 2.5f);
                if (k is "tiger" or "cub") using (var st = Stroke(Ink, 3.5f)) { c.DrawLine(30, 22, 36, 30, st); c.DrawLine(20, 34, 26, 42, st); }
                break;
        }
    }

    /// <summary>A creature rig: quadrupeds lie along x, upright kinds stand; pictures are shared per kind.</summary>
    public static string Rig(string kind, string tint, float scale, bool helper)
    {
        bool four = kind is "fox" or "beast" or "tiger" or "cub" or "haetae";
        bool floats = kind == "ghost";
        float size = helper ? 0.55f : 0.8f;
        // Shrinks bone offsets along with the pictures: 1 for monsters, 0.55 / 0.8 = 0.6875 for
        // helpers, whose body then sits at 26 * 0.6875 = 17.9 above the root. Without it a
        // helper's small parts would be spread apart.
        float k = size / 0.8f; // bone offsets were laid out for monster size
        var r = new RigBuilder { HasBack = false };
        // The caller's scale goes on the root bone, so it enlarges bones, pictures, motions and
        // shadow together. The size factor above works separately, through offsets and picture
        // sizes. The head sits ahead of the body on four-legged kinds and above it on the others.
        r.Bone("root", null, 0, 0, 0, scale, scale)
         .Bone("body", "root", 0, (floats ? 30 : 26) * k)
         .Bone("head", "body", (four ? 26 : 0) * k, (four ? 14 : floats ? 26 : 34) * k)
         .Bone("limb_b", "body", (four ? -20 : kind == "magpie" ? -8 : -26) * k, (four ? -8 : 4) * k)
         .Bone("limb_f", "body", (four ? 20 : kind == "magpie" ? 8 : 26) * k, (four ? -8 : 4) * k)
         .Bone("tail", "body", (four ? -22 : kind == "dokkaebi" ? 30 : -20) * k, (four ? 4 : 0) * k);
        string t = tint;
        // Slots are listed from back to front: tail and rear limb behind the body, head and front
        // limb before it. A null picture leaves the slot empty, which hides the ghost's limbs and
        // the tails of ghost and totem. White keeps the dokkaebi's bar in its painted colours.
        r.Slot("shadow", "root", "shadow")
         .Slot("tail", "tail", kind is "ghost" or "totem" ? null : "tail", kind == "dokkaebi" ? "#ffffff" : t)
         .Slot("limb_b", "limb_b", floats ? null : "limb", t)
         .Slot("body", "body", "body", t)
         .Slot("head", "head", "head", t)
         .Slot("limb_f", "limb_f", floats ? null : "limb", t);
        // For a monster, 96 / 1.5 * 0.8 = 51.2 wide and 84 / 1.5 * 0.8 = 44.8 high.
        float w = 96 / S * size, h = 84 / S * size;
        const string d = "default";
        // Sizes repeat the canvas sizes of DrawParts, so change both together. Four-legged kinds
        // get a longer body, a wider shadow and a smaller head out of the shared canvases. Offsets
        // follow k or size, which keeps the parts joined on the smaller helpers.
        r.Attach(d, "shadow", "shadow", "art/rigs/common/shadow", 60 * size * (four ? 1.3f : 1), 18 * size, 0, floats ? -2 : 2)
         .Attach(d, "body", "body", Dir + kind + "_body", w * (four ? 1.1f : 1), h, 0, 0)
         .Attach(d, "head", "head", Dir + kind + "_head", 96 / S * size * (four ? 0.9f : 1.05f), 90 / S * size * (four ? 0.9f : 1.05f), 4 * k, 14 * k)
         .Attach(d, "limb_b", "limb", Dir + kind + "_limb", 30 / S * size * 1.3f, 42 / S * size * 1.3f, 0, -14 * size)
         .Attach(d, "limb_f", "limb", Dir + kind + "_limb", 30 / S * size * 1.3f, 42 / S * size * 1.3f, 0, -14 * size)
         .Attach(d, "tail", "tail", Dir + kind + "_tail", 60 / S * size * 1.3f, 60 / S * size * 1.3f, (kind == "dokkaebi" ? 6 : four ? -8 : -12) * k, (kind == "dokkaebi" ? 6 : four ? 6 : 10) * k);
        const string sm = "smooth";
        // The loop starts and ends in the same pose. Ghosts drift up by 6 at the midpoint, while
        // the others sink by 2 as if breathing.
        var stand = new Anim(1.0f)
            .Translate("body", sm, 0, 0, 0, 0.5f, 0, floats ? 6 : -2, 1f, 0, 0)
            .Scale("body", sm, 0, 1, 1, 0.5f, 1.04f, 0.97f, 1f, 1, 1)
            .Rotate("head", sm, 0, -3, 0.5f, 3, 1f, -3)
            .Rotate("tail", sm, 0, -8, 0.5f, 10, 1f, -8);
        // The limbs swing in opposition and the body bounces twice per stride, at 0.125 and 0.375,
        // as they pass each other. For ghosts the limb keys move bones without a picture, so the
        // bounce alone shows.
        var move = new Anim(0.5f)
            .Translate("body", sm, 0, 0, 0, 0.125f, 0, 5, 0.25f, 0, 0, 0.375f, 0, 5, 0.5f, 0, 0)
            .Rotate("limb_b", sm, 0, 30, 0.25f, -30, 0.5f, 30)
            .Rotate("limb_f", sm, 0, -30, 0.25f, 30, 0.5f, -30)
            .Rotate("body", sm, 0, -4, 0.25f, 2, 0.5f, -4)
            .Rotate("tail", sm, 0, 12, 0.25f, -12, 0.5f, 12);
        // Only front animations exist, in line with HasBack = false above.
        r.Animation("stand_front_0", stand).Animation("move_front_0", move);
        // Helpers can take things and monsters can attack and be hit, so the two groups get
        // different animations and clips. Requesting an attack clip from a helper rig, or "take"
        // from a monster rig, finds nothing.
        if (helper)
        {
            // The body dips forward until 0.15, the moment the "take" event fires, then returns
            // more slowly.
            r.Animation("take_front_0", new Anim(0.4f)
                .Rotate("body", sm, 0, 0, 0.15f, -18, 0.4f, 0)
                .Translate("body", sm, 0, 0, 0, 0.15f, 4, -4, 0.4f, 0, 0)
                .Rotate("head", sm, 0, 0, 0.15f, -20, 0.4f, 0)
                .Event(0.15f, "take"));
            r.Clip("stand", "stand").Clip("move", "move").Clip("take", "take");
        }
        else
        {
            // A quick jolt: within 0.08 the body is pushed back by 8, narrowed to 0.9 and
            // stretched to 1.1, then it eases back by 0.3.
            r.Animation("attacked_front_0", new Anim(0.3f)
                .Rotate("body", sm, 0, 0, 0.08f, 14, 0.3f, 0)
                .Translate("body", sm, 0, 0, 0, 0.08f, -8, 2, 0.3f, 0, 0)
                .Scale("body", sm, 0, 1, 1, 0.08f, 0.9f, 1.1f, 0.3f, 1, 1)
                .Rotate("head", sm, 0, 0, 0.08f, 18, 0.3f, 0));
            // The front limb winds up to 120 at 0.15 and swings to -30 by 0.25 while the body
            // lunges 10 forward. "hit" fires at 0.22, shortly before the swing ends.
            r.Animation("attack_front_0", new Anim(0.4f)
                .Rotate("limb_f", sm, 0, 0, 0.15f, 120, 0.25f, -30, 0.4f, 0)
                .Translate("body", sm, 0, 0, 0, 0.25f, 10, 0, 0.4f, 0, 0)
                .Event(0.22f, "hit"));
            r.Clip("stand", "stand").Clip("move", "move").Clip("attacked", "attacked").Clip("attack", "attack");
        }
        return r.ToJson();
    }
}
