/*
 * Draws the small effect pictures and builds, as JSON text, the rigs that animate them. DrawParts
 * hands the pictures to the given Output; each rig method starts from Base, adds bones, slots and
 * attachments, fills one Anim, and returns it as a single "play" animation and clip. The two
 * halves are joined only by picture names: a path such as art/fx/ring in an Attach call must match
 * one that DrawParts uses, and nothing here checks it. The area, scatter, line and dash rigs also
 * put a "hit" event on their timeline. No state is kept between calls.
 */
using SkiaSharp;
using static Tolvar.Tools.ContentGen.Art;

namespace Tolvar.Tools.ContentGen;

/// <summary>Effects: white pictures tinted by the rigs that use them; one world unit of radius or length, scaled by the game.</summary>
internal static class Fx
{
    /// <summary>
    /// Prefixes both the saved pictures and the attachment paths in the rigs, so changing it moves
    /// both sides together.
    /// </summary>
    public const string Dir = "art/fx/";

    /// <summary>
    /// Most pictures are plain white because a slot tint can only colour what is white; the
    /// talisman and the pickup glow carry their own colours and their slots are given no tint.
    /// </summary>
    public static void DrawParts(Output o)
    {
        o.Png(Dir + "ring", 128, 128, c =>
        {
            using var p = Stroke(SKColors.White, 10f);
            // Solid keeps the stroke itself opaque and blurs only outside it. The stroke ends at
            // radius 54 + 5 = 59, which leaves 5 px of the 64 px half-width for the soft edge.
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 3f);
            c.DrawCircle(64, 64, 54, p);
            using var inner = Stroke(SKColors.White.WithAlpha(0.5f), 4f);
            c.DrawCircle(64, 64, 42, inner);
        });
        o.Png(Dir + "disc", 128, 128, c => Glow(c, 64, 64, 62, SKColors.White, 0.9f));
        o.Png(Dir + "burst", 128, 128, c =>
        {
            using var p = Fill(SKColors.White);
            for (int i = 0; i < 12; i++)
            {
                // Twelve thin triangles, 30 degrees apart: a is the direction of the tip, b and e
                // lie 0.12 radians either side and give the base at radius 14. The disc of radius
                // 18 drawn after the loop hides those bases.
                float a = i * MathF.PI / 6, b = a + 0.12f, e = a - 0.12f;
                float r = i % 2 == 0 ? 62 : 44;
                c.DrawPath(Poly(64 + MathF.Cos(e) * 14, 64 + MathF.Sin(e) * 14, 64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r, 64 + MathF.Cos(b) * 14, 64 + MathF.Sin(b) * 14), p);
            }
            c.DrawCircle(64, 64, 18, p);
        });
        o.Png(Dir + "spark", 48, 48, c => { Glow(c, 24, 24, 22, SKColors.White, 0.6f); Sparkle(c, 24, 24, 22, SKColors.White); });
        o.Png(Dir + "slash", 256, 64, c =>
        {
            using var p = Fill(SKColors.White);
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(256, 0),
                [SKColors.White.WithAlpha(0f), SKColors.White, SKColors.White.WithAlpha(0.9f)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            using var path = new SKPath();
            // One contour holding two slivers that share the tail at (0, 32) and nearly meet at
            // the right end. Halfway along, the upper one covers about y 16.5 to 26.5 and the
            // lower one 38.5 to 47.5, so a gap stays open between them.
            path.MoveTo(0, 32);
            path.QuadTo(128, 2, 252, 30);
            path.QuadTo(128, 22, 0, 32);
            path.QuadTo(128, 44, 252, 34);
            path.QuadTo(128, 62, 0, 32);
            c.DrawPath(path, p);
        });
        o.Png(Dir + "streak", 128, 32, c =>
        {
            using var p = Fill(SKColors.White);
            // The tail at x 0 is transparent and the head on the right nearly opaque, so the
            // picture has a direction: it reads as moving towards +x.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(128, 0),
                [SKColors.White.WithAlpha(0f), SKColors.White.WithAlpha(0.9f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(0, 10, 128, 22), 6, 6, p);
        });
        o.Png(Dir + "puff", 64, 64, c =>
        {
            using var p = Fill(SKColors.White);
            c.DrawCircle(26, 36, 18, p);
            c.DrawCircle(40, 30, 16, p);
            c.DrawCircle(36, 44, 14, p);
            // Stroked after the three fills, so the whole outline shows even where the other
            // circles overlap the first.
            using var s = Stroke(Hex("#cfc8d8"), 3f);
            c.DrawCircle(26, 36, 18, s);
        });
        o.Png(Dir + "talisman", 40, 72, c =>
        {
            Shape(c, RoundRect(6, 4, 28, 64, 3), Hex("#f7d95a"), 2.5f);
            using var red = Stroke(Palette.Red, 3f);
            c.DrawLine(20, 12, 20, 60, red);
            c.DrawLine(12, 26, 28, 26, red);
            c.DrawCircle(20, 44, 6, red);
        });
        o.Png(Dir + "pickup", 96, 48, c =>
        {
            using var p = Fill(SKColors.White);
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 24), 46, [Palette.Yellow.WithAlpha(0.8f), Palette.Yellow.WithAlpha(0f)], SKShaderTileMode.Clamp);
            c.Save();
            // Until Restore, heights are halved: the circle at y 48 with radius 46 comes out as an
            // oval centred on y 24, 92 px wide and 46 px high, which fits the 48 px picture.
            c.Scale(1f, 0.5f);
            c.DrawCircle(48, 48, 46, p);
            c.Restore();
        });
    }

    /// <summary>
    /// Builds "#rrggbbaa" from the first seven characters of the tint, dropping any alpha it
    /// already had. Alpha 0.6 gives 153 and so "99". The tint must have at least seven characters
    /// or the slice throws, and alpha must stay within 0 to 1, since a value above 1 yields three
    /// hex digits.
    /// </summary>
    private static string A(string tint, float alpha) => tint[..7] + ((int)MathF.Round(alpha * 255)).ToString("x2");

    /// <summary>
    /// Gives every rig a fresh builder with a parentless "root" bone; the other bones name "root"
    /// as parent, so it has to be added first.
    /// </summary>
    private static RigBuilder Base() => new RigBuilder { HasBack = false }.Bone("root", null);

    /// <summary>An area blast of radius 1 unit around the origin.</summary>
    public static string Area(string tint)
    {
        var r = Base().Bone("ring", "root").Bone("burst", "root").Bone("glow", "root");
        // Sparks sit every 60 degrees on an oval of 70 by 50, wider than high like the 200 by 140
        // ring. The same index builds the bone, slot, attachment and animation names in the later
        // loops, so all the counts must agree.
        for (int i = 0; i < 6; i++) r.Bone($"spark{i}", "root", MathF.Cos(i * MathF.PI / 3) * 70, MathF.Sin(i * MathF.PI / 3) * 50);
        r.Slot("glow", "glow", "disc", A(tint, 0.6f)).Slot("ring", "ring", "ring", tint).Slot("burst", "burst", "burst", tint);
        for (int i = 0; i < 6; i++) r.Slot($"spark{i}", $"spark{i}", "spark", "#ffffff");
        r.Attach("default", "glow", "disc", Dir + "disc", 200, 140).Attach("default", "ring", "ring", Dir + "ring", 200, 140)
         .Attach("default", "burst", "burst", Dir + "burst", 120, 90);
        for (int i = 0; i < 6; i++) r.Attach("default", $"spark{i}", "spark", Dir + "spark", 28, 28);
        // Scale keys run as time, x, y. The ring reaches full size at 0.35 and only then starts to
        // fade, while the "hit" event comes earlier, at 0.15, during the growth.
        var a = new Anim(0.6f)
            .Scale("ring", "smooth", 0, 0.2f, 0.2f, 0.35f, 1f, 1f, 0.6f, 1.08f, 1.08f)
            .Scale("burst", "smooth", 0, 0.3f, 0.3f, 0.2f, 1.2f, 1.2f, 0.6f, 1.4f, 1.4f)
            .Rotate("burst", "linear", 0, 0, 0.6f, 40)
            .Scale("glow", "smooth", 0, 0.3f, 0.3f, 0.3f, 1f, 1f)
            .Color("ring", 0, A(tint, 1)).Color("ring", 0.35f, A(tint, 1)).Color("ring", 0.6f, A(tint, 0))
            .Color("burst", 0, A("#ffffff", 1)).Color("burst", 0.25f, A(tint, 0.8f)).Color("burst", 0.5f, A(tint, 0))
            .Color("glow", 0, A(tint, 0.7f)).Color("glow", 0.6f, A(tint, 0))
            .Event(0.15f, "hit");
        // Each spark moves on in the direction it already points, plus 20 on y so that the group
        // drifts. Spark 0 stands at x 70 and moves by 30, to 100, half the ring's width. Alpha
        // starts and ends at 00, so no spark pops in or out.
        for (int i = 0; i < 6; i++)
            a.Translate($"spark{i}", "smooth", 0, 0, 0, 0.6f, MathF.Cos(i * MathF.PI / 3) * 30, MathF.Sin(i * MathF.PI / 3) * 30 + 20)
             .Color($"spark{i}", 0, "#ffffff00").Color($"spark{i}", 0.15f, "#ffffffff").Color($"spark{i}", 0.6f, "#ffffff00");
        return r.Animation("play", a).Clip("play", "play").ToJson();
    }

    /// <summary>Talismans falling on a spot and bursting.</summary>
    public static string Scatter(string tint)
    {
        // The drop bone stands at y 160 and its animation moves it by -150, so the talisman ends
        // 10 above the root.
        var r = Base().Bone("drop", "root", 0, 160).Bone("burst", "root").Bone("glow", "root");
        r.Slot("glow", "glow", "disc", A(tint, 0.5f)).Slot("drop", "drop", "talisman").Slot("burst", "burst", "burst", tint)
         .Attach("default", "glow", "disc", Dir + "disc", 120, 80).Attach("default", "drop", "talisman", Dir + "talisman", 30, 54)
         .Attach("default", "burst", "burst", Dir + "burst", 110, 90);
        // The timing hangs on 0.25: the fall ends, the burst turns visible and "hit" is raised
        // then, and the talisman is detached at 0.26. The burst is held at scale 0.1 with zero
        // alpha until that moment, so moving the landing means moving all of these keys.
        var a = new Anim(0.6f)
            .Translate("drop", "linear", 0, 0, 0, 0.25f, 0, -150)
            .Rotate("drop", "linear", 0, -20, 0.25f, 20)
            .Attachment("drop", 0.26f, null)
            .Scale("burst", "smooth", 0, 0.1f, 0.1f, 0.25f, 0.1f, 0.1f, 0.45f, 1.2f, 1.2f)
            .Color("burst", 0, A(tint, 0)).Color("burst", 0.25f, A("#ffffff", 1)).Color("burst", 0.6f, A(tint, 0))
            .Color("glow", 0, A(tint, 0)).Color("glow", 0.25f, A(tint, 0.7f)).Color("glow", 0.6f, A(tint, 0))
            .Event(0.25f, "hit");
        return r.Animation("play", a).Clip("play", "play").ToJson();
    }

    /// <summary>A slash wave one unit long along +x from the origin.</summary>
    public static string Line(string tint)
    {
        // Both bones stand at x 50, the middle of the unit, so the 100 wide core covers 0 to 100
        // and the 110 wide wave overshoots by 5 at each end.
        var r = Base().Bone("wave", "root", 50, 0).Bone("core", "root", 50, 0);
        r.Slot("wave", "wave", "slash", tint).Slot("core", "core", "slash")
         .Attach("default", "wave", "slash", Dir + "slash", 110, 40).Attach("default", "core", "slash", Dir + "slash", 100, 16);
        // Scale and shift work together to keep the rear end at the origin. At time 0 the core is
        // 100 * 0.2 = 20 wide and centred on 50 - 40 = 10, so it covers 0 to 20; at 0.2 it covers
        // 0 to 100. Changing one start value without the other makes the slash slide.
        var a = new Anim(0.45f)
            .Scale("wave", "smooth", 0, 0.2f, 0.6f, 0.2f, 1f, 1f, 0.45f, 1.05f, 1.3f)
            .Translate("wave", "smooth", 0, -40, 0, 0.2f, 0, 0)
            .Scale("core", "smooth", 0, 0.2f, 0.6f, 0.2f, 1f, 1f)
            .Translate("core", "smooth", 0, -40, 0, 0.2f, 0, 0)
            .Color("wave", 0, A(tint, 1)).Color("wave", 0.45f, A(tint, 0))
            .Color("core", 0, "#ffffffff").Color("core", 0.3f, "#ffffff00")
            .Event(0.1f, "hit");
        return r.Animation("play", a).Clip("play", "play").ToJson();
    }

    /// <summary>Wind streaks trailing behind a dash (along -x of the origin).</summary>
    public static string Dash(string tint)
    {
        var r = Base();
        // The streaks lie at y -10, 20 and 50, and the widths in the next loop shrink with the
        // index: 120, 100, 80.
        for (int i = 0; i < 3; i++) r.Bone($"s{i}", "root", -50, -10 + i * 30);
        for (int i = 0; i < 3; i++) r.Slot($"s{i}", $"s{i}", "streak", tint).Attach("default", $"s{i}", "streak", Dir + "streak", 120 - i * 20, 18);
        var a = new Anim(0.4f);
        // Higher streaks travel further back, ending at -30, -40 and -50, which spreads them as
        // they fade. Zero alpha at both ends hides the start and the stop.
        for (int i = 0; i < 3; i++)
            a.Translate($"s{i}", "smooth", 0, 30, 0, 0.4f, -30 - i * 10, 0).Scale($"s{i}", "smooth", 0, 0.4f, 1, 0.2f, 1, 1, 0.4f, 1.3f, 0.6f)
             .Color($"s{i}", 0, A(tint, 0)).Color($"s{i}", 0.1f, A(tint, 0.9f)).Color($"s{i}", 0.4f, A(tint, 0));
        a.Event(0.05f, "hit");
        return r.Animation("play", a).Clip("play", "play").ToJson();
    }

    /// <summary>A looping aura at the feet with rising sparks.</summary>
    public static string Buff(string tint)
    {
        var r = Base().Bone("ring", "root", 0, 6, 0, 1, 0.4f).Bone("glow", "root", 0, 60);
        for (int i = 0; i < 4; i++) r.Bone($"spark{i}", "root", -36 + i * 24, 10);
        r.Slot("glow", "glow", "disc", A(tint, 0.35f)).Slot("ring", "ring", "ring", tint);
        for (int i = 0; i < 4; i++) r.Slot($"spark{i}", $"spark{i}", "spark", tint);
        r.Attach("default", "ring", "ring", Dir + "ring", 120, 120).Attach("default", "glow", "disc", Dir + "disc", 110, 150);
        for (int i = 0; i < 4; i++) r.Attach("default", $"spark{i}", "spark", Dir + "spark", 22, 22);
        // The clip is meant to loop, so the ring and glow keys at 1.2 repeat the values at 0.
        var a = new Anim(1.2f)
            .Scale("ring", "smooth", 0, 0.9f, 0.9f, 0.6f, 1.1f, 1.1f, 1.2f, 0.9f, 0.9f)
            .Color("glow", 0, A(tint, 0.25f), "smooth").Color("glow", 0.6f, A(tint, 0.45f), "smooth").Color("glow", 1.2f, A(tint, 0.25f));
        for (int i = 0; i < 4; i++)
        {
            // Phase offset in seconds: each spark is 0.3 further into its climb than the one
            // before, which spaces four sparks evenly over the 1.2 second loop.
            float o = i * 0.3f;
            // Without an offset the general keys below would fall at 1.2, 1.201 and 1.2 again, out
            // of order and past the end, so spark 0 gets a plain climb from 0 to 110.
            if (i == 0)
            {
                a.Translate("spark0", "linear", 0, 0, 0, 1.2f, 0, 110).Color("spark0", 0, A(tint, 1)).Color("spark0", 1.2f, A(tint, 0));
                continue;
            }
            // Starts part way up, finishes the climb, jumps back to the foot within 0.001 and
            // climbs again to where it began. Spark 1, with offset 0.3, goes from 24 to 110 at
            // 0.9, to 0 at 0.901 and back to 24 at 1.2, so the loop has no visible jump. Alpha is
            // zero just as the jump happens.
            a.Translate($"spark{i}", "linear", 0, 0, o * 80, 1.2f - o, 0, 110, 1.2f - o + 0.001f, 0, 0, 1.2f, 0, o * 80)
             .Color($"spark{i}", 0, A(tint, 1)).Color($"spark{i}", 1.2f - o, A(tint, 0)).Color($"spark{i}", 1.2f - o + 0.001f, A(tint, 1)).Color($"spark{i}", 1.2f, A(tint, 1));
        }
        return r.Animation("play", a).Clip("play", "play").ToJson();
    }

    /// <summary>A monster's death: a white flash and puffs thrown along +x (the game turns it away from the hit).</summary>
    public static string Death()
    {
        var r = Base().Bone("burst", "root", 0, 30);
        for (int i = 0; i < 5; i++) r.Bone($"p{i}", "root", 0, 30);
        r.Slot("burst", "burst", "burst");
        // Puffs shrink by 3 from one to the next, 40 down to 28, so they don't look like copies.
        for (int i = 0; i < 5; i++) r.Slot($"p{i}", $"p{i}", "puff").Attach("default", $"p{i}", "puff", Dir + "puff", 40 - i * 3, 40 - i * 3);
        r.Attach("default", "burst", "burst", Dir + "burst", 90, 90);
        var a = new Anim(0.6f)
            .Scale("burst", "smooth", 0, 0.2f, 0.2f, 0.15f, 1.1f, 1.1f, 0.3f, 1.3f, 1.3f)
            .Color("burst", 0, "#ffffffff").Color("burst", 0.3f, "#fff1b800");
        for (int i = 0; i < 5; i++)
        {
            // Fans the five puffs over -50, -25, 0, 25 and 50 degrees around +x. The middle one
            // moves by (70, 10); the added 10 lifts the whole fan.
            float ang = (-50 + i * 25) * MathF.PI / 180f;
            a.Translate($"p{i}", "smooth", 0, 0, 0, 0.6f, MathF.Cos(ang) * 70, MathF.Sin(ang) * 50 + 10)
             .Scale($"p{i}", "smooth", 0, 0.3f, 0.3f, 0.6f, 1.2f, 1.2f)
             .Color($"p{i}", 0, "#ffffffff").Color($"p{i}", 0.6f, "#ffffff00");
        }
        return r.Animation("play", a).Clip("play", "play").ToJson();
    }

    /// <summary>A short impact spark for hits.</summary>
    public static string Hit()
    {
        var r = Base().Bone("spark", "root", 0, 50);
        r.Slot("spark", "spark", "burst").Attach("default", "spark", "burst", Dir + "burst", 70, 70);
        // The burst grows and turns for the full 0.2 seconds, and its colour reaches zero alpha on
        // the last key, so nothing is left showing when the clip ends.
        var a = new Anim(0.2f).Scale("spark", "smooth", 0, 0.3f, 0.3f, 0.2f, 1.1f, 1.1f).Rotate("spark", "linear", 0, 0, 0.2f, 30)
            .Color("spark", 0, "#ffffffff").Color("spark", 0.2f, "#fff1b800");
        return r.Animation("play", a).Clip("play", "play").ToJson();
    }

    /// <summary>The glow a dropped item sits on; the game draws the item's icon above it.</summary>
    public static string Pickup()
    {
        // The "icon" bone gets no slot here; it only offers a moving place for the item's icon, so
        // its name is part of what the game relies on.
        var r = Base().Bone("glow", "root").Bone("icon", "root", 0, 26);
        r.Slot("glow", "glow", "pickup").Attach("default", "glow", "pickup", Dir + "pickup", 70, 35);
        // The icon rises by 6 and the glow swells with the same key times, and both return to
        // their first values at 1.2 so that the clip can repeat.
        var a = new Anim(1.2f).Scale("glow", "smooth", 0, 0.9f, 0.9f, 0.6f, 1.1f, 1.1f, 1.2f, 0.9f, 0.9f)
            .Translate("icon", "smooth", 0, 0, 0, 0.6f, 0, 6, 1.2f, 0, 0);
        return r.Animation("play", a).Clip("play", "play").ToJson();
    }
}
