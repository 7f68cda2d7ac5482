/*
 * Draws the item, skill, badge, costume and stat icons and the tier marks and frames, all from
 * shapes in code. DrawAll walks the id lists and hands the Output a name and a callback for each
 * picture; the callback turns the id into an index, tier or rating and calls the matching painter,
 * which picks a drawing by switch. The id ranges and the arithmetic in DrawAll therefore have to
 * change together. Costume icons read a hat picture back from disk, so Program.Current must be set
 * and the hat files written before those are drawn.
 */
using SkiaSharp;
using static Tolvar.Tools.ContentGen.Art;

namespace Tolvar.Tools.ContentGen;

/// <summary>Item, stat and tier icons: 96 px, transparent, the same outline and light as the figures.</summary>
internal static class Icons
{
    /// <summary>
    /// The painters place things by hand for this canvas, with 48 as the centre, so changing the
    /// number alone does not enlarge the drawings.
    /// </summary>
    public const int Size = 96;
    public const string WeaponDir = "art/icons/weapons/";

    /// <summary>
    /// The id selects the drawing in Good, while the name only becomes part of the file name. A new
    /// entry also needs a case there, or its picture stays blank.
    /// </summary>
    public static readonly (int Id, string Name)[] Goods =
    [
        (10000, "Gem"), (10001, "Coin"), (10002, "Enchant"), (10003, "Undead"), (10004, "PurityCrystal"),
        (10005, "CourageCrystal"), (10006, "Blacksmith_Blessing"), (10007, "Blacksmith_Will"), (10008, "Red_Scroll"),
        (10009, "Basic_Jeolpyeon"), (10010, "Premium_Jeolpyeon"), (10011, "Deluxe_Jeolpyeon"), (10012, "Basic_Sirutteok"),
        (10013, "Premium_Sirutteok"), (10014, "Deluxe_Sirutteok"), (10015, "Boost_Elixir"), (10016, "Scroll"),
    ];

    /// <summary>
    /// Ids 110001 to 110024, six tiers of four ratings in order. The sequence is computed anew on
    /// each enumeration.
    /// </summary>
    public static IEnumerable<int> WeaponIds => Enumerable.Range(0, 24).Select(i => 110001 + i);
    /// <summary>
    /// Counts from 160000, not from 1 as the weapons and badges do, so subtracting the base gives a
    /// zero-based skill index.
    /// </summary>
    public static IEnumerable<int> SkillIds => Enumerable.Range(0, 10).Select(i => 160000 + i);
    public static IEnumerable<int> BadgeIds => Enumerable.Range(0, 6).Select(i => 140001 + i);
    /// <summary>
    /// Position decides the id: "hanji" is 170001 and "talisman" 170008. Inserting an entry in the
    /// middle shifts the ids after it; each word must also have a case in Other.
    /// </summary>
    public static readonly string[] OtherItems = ["hanji", "ink", "silk", "iron", "pine", "jade", "ginseng", "talisman"];
    public static IEnumerable<int> OtherItemIds => Enumerable.Range(0, OtherItems.Length).Select(i => 170001 + i);

    /// <summary>
    /// Each name is used as the file name and as the key from which Stat works out the glyph and
    /// the percent badge.
    /// </summary>
    public static readonly string[] Stats =
    [
        "STR", "STR_Per", "INT", "INT_Per", "HP", "HP_Per", "MP", "MP_Per", "Critical_Dam_Per", "Critical_Rate",
        "Dodge_Rate", "Exp_Drop_Per", "Coin_Drop_Per", "Equip_Drop_Rate", "Att_Speed", "Att_Speed_Per", "Move_Speed",
        "Move_Speed_Per", "Basic_Att_Range", "Basic_Att_Dam_Per", "Basic_Att_Mon_Count", "Skill_CoolDown_Per",
        "Skill_Dam_Per", "Skill_Drop_Rate", "Reduce_Dam_Taken_Per", "Double_Att_Rate", "Dragon_Force_Att_Mon_Count",
        "Dragon_Force_Att_CoolTime", "Dragon_Force_Att_Dam", "Dash_CoolTime",
    ];

    /// <summary>
    /// Callers need the hat pictures on disk before this runs, because the costume callbacks load
    /// them.
    /// </summary>
    public static void DrawAll(Output o)
    {
        foreach (var (id, name) in Goods) o.Png($"art/icons/goods/{name}_{id}", Size, Size, c => Good(c, id));
        foreach (int id in OtherItemIds) o.Png($"art/icons/items/Item_{id}", Size, Size, c => Other(c, OtherItems[id - 170001]));
        // Splits the offset into tier and rating, both counted from 1. For id 110007 the offset is
        // 6, so 6 / 4 + 1 = 2 is the tier and 6 % 4 + 1 = 3 the rating.
        foreach (int id in WeaponIds) o.Png($"{WeaponDir}Weapon_{id}", Size, Size, c => Weapon(c, (id - 110001) / 4 + 1, (id - 110001) % 4 + 1));
        foreach (int id in SkillIds) o.Png($"art/icons/skills/Skill_{id}", Size, Size, c => Skill(c, id - 160000));
        // Subtracts 140000, not the first id, so the painter receives 1 to 6, the number of horses
        // to draw.
        foreach (int id in BadgeIds) o.Png($"art/icons/badges/Badge_{id}", Size, Size, c => Badge(c, id - 140000));
        foreach (var look in Character.Costumes) o.Png($"art/icons/costumes/Costume_{look.Id}", Size, Size, c => Costume(c, look));
        // Stat glyphs are laid out on the 96 px grid like the rest; the scale of 64 / 96 shrinks
        // them to the smaller canvas.
        foreach (var s in Stats) o.Png($"art/icons/stats/{s}", 64, 64, c => { c.Scale(64f / Size); Stat(c, s); });
        for (int t = 1; t <= 6; t++)
        {
            // A for variable is shared by all lambdas that capture it, so a callback run after the
            // loop would see 7. The copy gives each round its own value.
            int tier = t;
            o.Png($"art/ui/tiers/WeaponTier_{t}", 48, 48, c => TierMark(c, tier, diamond: true));
            o.Png($"art/ui/tiers/SkillTier_{t}", 48, 48, c => TierMark(c, tier, diamond: false));
            o.Png($"art/ui/frames/CostumeFrame_{t}", 128, 128, c => Frame(c, tier, 128));
            o.Png($"art/ui/frames/ItemFrame_{t}", 112, 112, c => Frame(c, tier, 112));
        }
    }

    // ---- goods ----
    private static void Good(SKCanvas c, int id)
    {
        // An id without a case falls through and leaves the canvas as it was, with no error.
        switch (id)
        {
            case 10000: Gem(c, Palette.Jade); break;
            case 10001: Coin(c); break;
            case 10002: Stone(c, Palette.Blue); break;
            case 10003: Wisp(c); break;
            case 10004: Crystal(c, Hex("#e8f4ff")); break;
            case 10005: Crystal(c, Palette.Red); break;
            case 10006: Hammer(c, true); break;
            case 10007: Hammer(c, false); break;
            case 10008: ScrollIcon(c, Palette.Red); break;
            case 10009: Jeolpyeon(c, Hex("#fbf7ee"), 1); break;
            case 10010: Jeolpyeon(c, Hex("#9fd36f"), 2); break;
            case 10011: Jeolpyeon(c, Hex("#f7a8c6"), 3); break;
            case 10012: Sirutteok(c, 1); break;
            case 10013: Sirutteok(c, 2); break;
            case 10014: Sirutteok(c, 3); break;
            case 10015: Elixir(c); break;
            case 10016: ScrollIcon(c, Palette.Blue); break;
        }
    }

    /// <summary>
    /// The defaults fill a whole icon; the Coin_Drop stat reuses the drawing with radius 24.
    /// Positions and sizes follow r, but outline widths are fixed, so lines look heavier on a small
    /// coin.
    /// </summary>
    public static void Coin(SKCanvas c, float cx = 48, float cy = 48, float r = 36)
    {
        // A darker disc shifted by 3 and 4 px is drawn first and shows past the face as the coin's
        // thickness.
        Shape(c, Circle(cx + 3, cy + 4, r), Palette.Gold.Darker(0.35f), 3f, false);
        Shape(c, Circle(cx, cy, r), Palette.Yellow, 3f);
        using var inner = Stroke(Palette.Gold.Darker(0.2f), 2.5f);
        c.DrawCircle(cx, cy, r * 0.78f, inner);
        // Half the side of the square in the middle: radius 36 gives about 10, so a square of
        // roughly 20 px.
        float h = r * 0.28f;
        Shape(c, RoundRect(cx - h, cy - h, h * 2, h * 2, 2), Palette.Gold.Darker(0.45f), 2.5f, false);
        using var mark = Fill(Palette.Gold.Darker(0.3f));
        // Unit offsets for four small marks above, right, below and left, at 0.55 of the radius,
        // between the square and the inner ring at 0.78.
        foreach (var (dx, dy) in new[] { (0f, -0.55f), (0.55f, 0f), (0f, 0.55f), (-0.55f, 0f) })
            c.DrawRect(cx + dx * r - r * 0.07f, cy + dy * r - r * 0.07f, r * 0.14f, r * 0.14f, mark);
        Gleam(c, new SKRect(cx - r * 0.8f, cy - r * 0.8f, cx + r * 0.8f, cy + r * 0.8f), 3f);
    }

    /// <summary>
    /// Shared by the Gem currency and the "jade" item, which differ only in colour.
    /// </summary>
    private static void Gem(SKCanvas c, SKColor color)
    {
        Shape(c, Poly(48, 12, 80, 36, 48, 86, 16, 36), color, 3f);
        using var facet = Stroke(Ink.WithAlpha(0.5f), 2f);
        // The facets follow the outline's points: a line across the widest part at y 36, and two
        // running from it to the bottom tip at (48, 86). Moving the outline means moving these
        // too.
        c.DrawLine(16, 36, 80, 36, facet);
        c.DrawLine(32, 36, 48, 86, facet);
        c.DrawLine(64, 36, 48, 86, facet);
        using var lit = Fill(SKColors.White.WithAlpha(0.55f));
        c.DrawPath(Poly(48, 14, 64, 34, 32, 34), lit);
        Sparkle(c, 74, 20, 8, SKColors.White);
    }

    private static void Stone(SKCanvas c, SKColor color)
    {
        // The glow comes before the body so that only its rim shows around the stone.
        Glow(c, 48, 50, 44, color, 0.5f);
        Shape(c, Blob(24, 40, 44, 16, 74, 28, 78, 62, 52, 80, 22, 68), color, 3f);
        using var rune = Stroke(SKColors.White.WithAlpha(0.9f), 3.5f);
        c.DrawLine(42, 36, 56, 48, rune);
        c.DrawLine(56, 48, 44, 62, rune);
        Sparkle(c, 70, 24, 7, SKColors.White);
    }

    private static void Wisp(SKCanvas c)
    {
        Glow(c, 48, 56, 40, Hex("#b48cff"), 0.6f);
        Shape(c, Blob(48, 10, 62, 36, 72, 58, 60, 80, 36, 80, 24, 58, 36, 40), Hex("#c9b3ff"), 3f);
        using var eye = Fill(Ink);
        c.DrawOval(new SKRect(38, 54, 45, 64), eye);
        c.DrawOval(new SKRect(53, 54, 60, 64), eye);
    }

    private static void Crystal(SKCanvas c, SKColor color)
    {
        Glow(c, 48, 52, 42, color, 0.45f);
        // The two darker side crystals go first, so the tall middle one overlaps them and stands
        // in front.
        Shape(c, Poly(30, 70, 22, 40, 34, 22, 44, 46), color.Darker(0.1f), 3f);
        Shape(c, Poly(66, 72, 76, 42, 64, 26, 54, 48), color.Darker(0.1f), 3f);
        Shape(c, Poly(36, 80, 38, 30, 48, 8, 58, 30, 60, 80), color, 3f);
        using var lit = Fill(SKColors.White.WithAlpha(0.6f));
        c.DrawPath(Poly(42, 30, 48, 14, 50, 32, 46, 70), lit);
    }

    /// <summary>
    /// One drawing for two goods: with blessing, a pale head with a glow behind and sparkles;
    /// without, a dark head above a base plate.
    /// </summary>
    private static void Hammer(SKCanvas c, bool blessing)
    {
        if (blessing) Glow(c, 48, 44, 44, Palette.Yellow, 0.55f);
        Shape(c, RoundRect(44, 36, 10, 50, 4), Palette.Wood, 3f);
        Shape(c, RoundRect(22, 18, 54, 24, 6), blessing ? Hex("#d8dee8") : Hex("#7a7f8c"), 3f);
        if (blessing) { Sparkle(c, 78, 16, 9, SKColors.White); Sparkle(c, 18, 54, 6, SKColors.White); }
        else Shape(c, Poly(14, 80, 82, 80, 74, 70, 22, 70), Hex("#595e6b"), 3f);
    }

    private static void ScrollIcon(SKCanvas c, SKColor color)
    {
        Shape(c, RoundRect(22, 20, 52, 58, 4), Palette.Paper, 3f);
        Shape(c, RoundRect(16, 12, 64, 14, 6), color, 3f);
        Shape(c, RoundRect(16, 72, 64, 14, 6), color, 3f);
        using var ink = Stroke(Ink.WithAlpha(0.7f), 3f);
        // Three upright strokes at x 34, 46 and 58, kept between the two rollers, which end at y
        // 26 and start again at y 72.
        for (int i = 0; i < 3; i++) c.DrawLine(34 + i * 12, 32, 34 + i * 12, 64, ink);
    }

    /// <summary>
    /// Both rice cake painters call this first, because the cakes have to cover the back of the
    /// plate.
    /// </summary>
    private static void Plate(SKCanvas c)
    {
        Shape(c, Oval(48, 70, 40, 14), Hex("#f0ece4"), 3f);
        using var rim = Stroke(Palette.Blue.WithAlpha(0.7f), 2f);
        c.DrawOval(new SKRect(16, 62, 80, 78), rim);
    }

    private static void Jeolpyeon(SKCanvas c, SKColor color, int grade)
    {
        Plate(c);
        // The second cake is shifted by 30 and raised by 12, and being drawn later it overlaps the
        // first.
        for (int i = 0; i < 2; i++)
        {
            float x = 18 + i * 30, y = 40 - i * 12;
            Shape(c, RoundRect(x, y, 40, 26, 9), color, 3f);
            using var stamp = Stroke(color.Darker(0.35f), 2.5f);
            c.DrawCircle(x + 20, y + 13, 7, stamp);
            c.DrawLine(x + 13, y + 13, x + 27, y + 13, stamp);
        }
        // One sparkle fewer than the grade: none for grade 1, and for grade 3 two, at x 42 and 64.
        for (int g = 1; g < grade; g++) Sparkle(c, 20 + g * 22, 18, 7, Palette.Yellow);
    }

    private static void Sirutteok(SKCanvas c, int grade)
    {
        Plate(c);
        var layers = new[] { Hex("#f6efe2"), Hex("#9b4a3c"), Hex("#f6efe2"), Hex("#9b4a3c") };
        // Grades 1 and 2 have their own colour; any other number gets the pink of grade 3.
        var cake = grade switch { 1 => Hex("#f6efe2"), 2 => Hex("#9fd36f"), _ => Hex("#f7a8c6") };
        for (int i = 0; i < 4; i++)
        {
            var col = i % 2 == 0 ? cake : layers[1];
            // Layers are 12 high but step up by 11, with tops at 56, 45, 34 and 23, so each
            // overlaps the one below by a pixel and no gap shows.
            Shape(c, RoundRect(20, 56 - i * 11, 56, 12, 5), col, 2.5f);
        }
        for (int g = 1; g < grade; g++) Sparkle(c, 18 + g * 24, 14, 7, Palette.Yellow);
    }

    private static void Elixir(SKCanvas c)
    {
        Glow(c, 48, 56, 40, Palette.Orange, 0.45f);
        Shape(c, Circle(48, 62, 24), Hex("#e8b04a"), 3f);
        Shape(c, Circle(48, 34, 14), Hex("#e8b04a"), 3f);
        Shape(c, RoundRect(42, 12, 12, 12, 3), Palette.Red, 2.5f);
        using var cord = Stroke(Palette.Red, 3f);
        // The lower circle starts at y 38 and the upper one ends at y 48, so the cord at 46 lies
        // across their overlap and hides the join.
        c.DrawLine(36, 46, 60, 46, cord);
        Gleam(c, new SKRect(28, 42, 68, 82), 3f);
    }

    private static void Other(SKCanvas c, string kind)
    {
        // Takes the words of OtherItems; a word without a case draws nothing.
        switch (kind)
        {
            case "hanji":
                Shape(c, Poly(20, 24, 70, 16, 78, 72, 26, 80), Palette.Paper, 3f);
                Shape(c, Poly(28, 30, 62, 24, 68, 64, 32, 70), Palette.PaperDark, 2f, false);
                break;
            case "ink":
                Shape(c, RoundRect(30, 14, 36, 68, 8), Palette.Black, 3f);
                // The block form is needed because C# does not allow a using declaration directly
                // in a switch section; the silk and talisman cases do the same.
                using (var gold = Stroke(Palette.Gold, 3f)) { c.DrawLine(38, 30, 58, 30, gold); c.DrawLine(38, 62, 58, 62, gold); }
                break;
            case "silk":
                Shape(c, Circle(48, 48, 32), Palette.Pink, 3f);
                Shape(c, Circle(48, 48, 12), Palette.Pink.Darker(0.15f), 3f);
                using (var thread = Stroke(Palette.Pink.Lighter(0.4f), 2.5f)) c.DrawArc(new SKRect(24, 24, 72, 72), 200, 100, false, thread);
                break;
            case "iron":
                Shape(c, Blob(18, 60, 30, 30, 60, 22, 80, 46, 72, 74, 36, 80), Hex("#8a8f9c"), 3f);
                Sparkle(c, 56, 44, 8, Palette.Steel.Lighter(0.5f));
                break;
            case "pine":
                Shape(c, RoundRect(14, 44, 68, 18, 8), Palette.Wood, 3f);
                Shape(c, RoundRect(22, 26, 60, 18, 8), Palette.Wood.Lighter(0.15f), 3f);
                Shape(c, Circle(78, 53, 8), Hex("#e3b98a"), 2.5f);
                break;
            case "jade": Gem(c, Palette.Green); break;
            case "ginseng":
                Shape(c, Blob(40, 28, 56, 28, 60, 56, 70, 80, 56, 70, 48, 84, 40, 70, 26, 80, 36, 56), Hex("#f1d9a8"), 3f);
                Shape(c, Blob(40, 28, 30, 10, 48, 18, 66, 8, 56, 28), Palette.Green, 2.5f);
                Shape(c, Circle(48, 12, 5), Palette.Red, 2f);
                break;
            case "talisman":
                Shape(c, RoundRect(28, 10, 40, 76, 3), Hex("#f7d95a"), 3f);
                using (var red = Stroke(Palette.Red, 3.5f))
                {
                    c.DrawLine(48, 20, 48, 76, red);
                    c.DrawLine(36, 34, 60, 34, red);
                    c.DrawCircle(48, 54, 9, red);
                }
                break;
        }
    }

    // ---- weapons: tiers 1-6 (club, fan, sword, curved sword, iron war fan, royal sword), ratings 1-4 ----
    private static readonly SKColor[] RatingGems = [Hex("#d8d2c4"), Palette.Green, Palette.Blue, Palette.Purple];

    /// <summary>
    /// Tier picks the kind of weapon and rating its colour or variant. A tier outside 1 to 6
    /// matches no case and gets only the gem, tassel and sparkles.
    /// </summary>
    public static void Weapon(SKCanvas c, int tier, int rating)
    {
        // Rating must be 1 to 4; any other value throws here, before anything is drawn.
        var gem = RatingGems[rating - 1];
        // High ratings or high tiers get a glow behind the weapon, stronger with rating: alpha
        // 0.25 + 0.08 * 3 = 0.49 at rating 3 and 0.57 at rating 4.
        if (rating >= 3 || tier >= 5) Glow(c, 56, 40, 44, Palette.Tier(tier), 0.25f + 0.08f * rating);
        // Tier 1 wood, bamboo, iron and a curved hwando; tier 2 steel and cloud-blue blades; tier 3 the four guardian
        // colours; tier 4 glaives and great swords; tier 5 the elements; tier 6 the royal swords.
        SKColor[] elements = [Palette.Yellow, Palette.Red, Hex("#8fe3ff"), Palette.Green];
        SKColor[] guardians = [Palette.Blue, Hex("#f2f2f2"), Palette.Red, Hex("#4a4f5c")];
        switch (tier)
        {
            case 1:
                // Rating 4 leaves the straight blade for the curved one. Of the others, ratings 1
                // and 2 get a rounded end and rating 3 a point.
                if (rating == 4) Curved(c, Palette.Steel, Palette.Wood);
                else Blade(c, rating == 1 ? Palette.Wood.Lighter(0.15f) : rating == 2 ? Hex("#9ccf6a") : Hex("#a8b0bc"), Palette.Wood.Darker(0.2f), 9f, rounded: rating < 3);
                break;
            case 2:
                if (rating == 1) Curved(c, Palette.Steel.Lighter(0.3f), Palette.Gold);
                else Blade(c, Hex(rating == 2 ? "#cfe6ff" : rating == 3 ? "#b8c8ff" : "#ffe0a0"), Palette.Navy, 8f);
                break;
            case 3:
                Blade(c, guardians[rating - 1].Lighter(0.25f), Palette.Black, 9f);
                break;
            case 4:
                // Ratings 1 and 2 are glaives; 3 and 4 are swords of the same colours told apart
                // by width, 12 against 9.
                if (rating <= 2) Glaive(c, rating == 1 ? Hex("#e8f0ff") : Palette.Steel);
                else Blade(c, Palette.Steel.Lighter(0.2f), Palette.Red.Darker(0.2f), rating == 3 ? 12f : 9f);
                break;
            case 5:
                // A second glow in the element's colour, laid before the blade so that it stays
                // behind it.
                Glow(c, 58, 38, 30, elements[rating - 1], 0.6f);
                Blade(c, elements[rating - 1].Lighter(0.35f), Palette.Black, 9f);
                break;
            case 6:
                Blade(c, Hex("#fff4c9"), Palette.Red, 10f);
                // Drawn after the blade, unlike the glow of tier 5, so this light falls over the
                // metal.
                Glow(c, 60, 36, 22, Palette.Yellow, 0.5f);
                break;
        }
        {
            // Guard gem and tassel show the rating.
            Shape(c, Circle(30, 66, 5.5f), gem, 2.5f);
            using var tassel = Stroke(gem.Darker(0.1f), 4f);
            c.DrawLine(22, 80, 16, 92, tassel);
            c.DrawLine(22, 80, 24, 93, tassel);
        }
        // Rating minus one sparkles, stepping left by 9 px and growing by 1; for rating 3 they
        // stand at x 69 and 60 with sizes 6 and 7.
        for (int i = 1; i < rating; i++) Sparkle(c, 78 - i * 9, 84 - (i % 2) * 6, 5 + i, SKColors.White);
    }

    private static void Blade(SKCanvas c, SKColor blade, SKColor grip, float w, bool rounded = false)
    {
        // Handle near the lower-left corner (about 18, 78), tip near the upper right.
        c.Save();
        // From here until Restore the weapon is drawn upright around its own origin: the grip runs
        // down from y 0, the guard lies across it and the blade extends into negative y. Restore
        // matters because the gem, tassel and sparkles that Weapon adds afterwards use icon
        // coordinates.
        c.Translate(30, 66);
        c.RotateDegrees(-45);
        Shape(c, RoundRect(-4, 0, 8, 22, 3), grip, 2.5f);
        Shape(c, RoundRect(-12, -4, 24, 7, 3), Palette.Gold, 2.5f);
        // w is the full width. The pointed form narrows from its shoulders at -54 to a tip at -66;
        // the rounded one ends at -62 with corners of half its width, which makes a half circle.
        using var path = rounded ? RoundRect(-w / 2, -62, w, 60, w / 2) : Poly(-w / 2, -4, -w / 2, -54, 0, -66, w / 2, -54, w / 2, -4);
        Shape(c, path, blade, 2.5f);
        using var edge = Stroke(SKColors.White.WithAlpha(0.7f), 2f);
        // The light line lies a quarter of the width left of the middle, at x -2.25 for a width of
        // 9, and stops at -52, short of the pointed blade's shoulders.
        c.DrawLine(-w / 4, -8, -w / 4, -52, edge);
        c.Restore();
    }

    private static void Glaive(SKCanvas c, SKColor blade)
    {
        c.Save();
        c.Translate(30, 66);
        c.RotateDegrees(-45);
        // The shaft reaches from y -30 to 26, and the head starts where it ends.
        Shape(c, RoundRect(-3, -30, 6, 56, 3), Palette.Wood, 2.5f);
        using var b = new SKPath();
        b.MoveTo(-4, -30);
        b.QuadTo(-16, -50, 2, -72);
        b.QuadTo(10, -52, 4, -30);
        b.Close();
        Shape(c, b, blade, 2.5f);
        // Drawn last, so the collar from -34 to -28 covers the seam between shaft and head.
        Shape(c, RoundRect(-8, -34, 16, 6, 3), Palette.Gold, 2f);
        c.Restore();
    }

    private static void Curved(SKCanvas c, SKColor blade, SKColor guard)
    {
        c.Save();
        c.Translate(30, 66);
        c.RotateDegrees(-45);
        Shape(c, RoundRect(-4, 0, 8, 22, 3), Palette.Black, 2.5f);
        using var b = new SKPath();
        // Both edges bend the same way but with different control points, which curves the blade
        // and thins it towards the tip at (6, -68).
        b.MoveTo(-5, -4);
        b.QuadTo(-10, -40, 6, -68);
        b.QuadTo(8, -38, 5, -4);
        b.Close();
        Shape(c, b, blade, 2.5f);
        // Drawn last, since the grip starts at y 0 and the blade stops at -4; the guard, from -7
        // to 3, closes that gap.
        Shape(c, Oval(0, -2, 11, 5), guard, 2.5f);
        c.Restore();
    }

    public static void Fan(SKCanvas c, SKColor paper, SKColor gem, bool iron, int rating)
    {
        // Pivot near the lower-left corner, the leaf opening towards the upper right.
        const float px = 24, py = 72;
        using var leaf = new SKPath();
        leaf.MoveTo(px, py);
        // Angles run clockwise from +x, so the arc goes from -100, just left of straight up, round
        // to 0 at the right. With false as the last argument the path first draws a line from the
        // pivot to the arc's start, which makes it a wedge once closed.
        leaf.ArcTo(new SKRect(px - 62, py - 62, px + 62, py + 62), -100, 100, false);
        leaf.Close();
        Shape(c, leaf, paper, 3f);
        using var rib = Stroke(iron ? Hex("#9aa0ad") : Palette.Wood, 2f);
        // Seven ribs for six gaps, both ends included, from -100 to 0 degrees in steps of about
        // 16.7. Their length of 60 keeps them just inside the leaf's radius of 62.
        for (int i = 0; i <= 6; i++)
        {
            float a = (-100 + i * 100 / 6f) * MathF.PI / 180f;
            c.DrawLine(px, py, px + MathF.Cos(a) * 60, py + MathF.Sin(a) * 60, rib);
        }
        // The iron fan has a fixed red boss; only the paper one shows its rating, using the colour
        // of the tier one above the rating number.
        if (iron) Shape(c, Circle(px + 30, py - 30, 12), Palette.Red, 2.5f);
        else Shape(c, Circle(px + 32, py - 30, 9), Palette.Tier(rating + 1), 2f);
        Shape(c, Circle(px, py, 5), gem, 2.5f);
        using var tassel = Stroke(gem, 4f);
        c.DrawLine(px, py, px - 8, py + 18, tassel);
    }

    // ---- skills ----
    private static readonly SKColor[] SkillColors =
        [Palette.Red, Palette.Blue, Palette.Yellow, Palette.Jade, Palette.Purple, Palette.Orange, Hex("#5ec8f0"), Palette.Pink, Palette.Green, Palette.Gold];

    // Casting kinds of the skill chart: 160000 straight, 160001 round, 160002 buff, 160003 dash, 160004 random,
    // 160005 round; the rest are passive and drawn with the buff arrow.
    private static readonly int[] Kinds = [2, 0, 4, 3, 1, 0, 4, 4, 4, 4];

    /// <summary>The skill's casting kind used for its icon and effect: 0 area, 1 scatter, 2 line, 3 dash, 4 buff.</summary>
    public static int SkillKind(int index) => Kinds[index % Kinds.Length];

    /// <summary>
    /// The colours repeat after ten, so index 12 gives the same as 2. A negative index would throw,
    /// because the remainder keeps its sign.
    /// </summary>
    public static SKColor SkillColor(int index) => SkillColors[index % SkillColors.Length];

    private static void Skill(SKCanvas c, int index)
    {
        var col = SkillColor(index);
        Shape(c, Circle(48, 48, 40), col.Darker(0.35f), 3f);
        Shape(c, Circle(48, 48, 32), col, 2.5f);
        using var w = Stroke(SKColors.White, 5f);
        using var wf = Fill(SKColors.White);
        // The symbol follows the casting kind, not the skill, so skills of one kind differ by disc
        // colour and sparkle. The default also draws kind 4.
        switch (SkillKind(index))
        {
            case 0: // area: a ring burst
                c.DrawCircle(48, 48, 16, w);
                for (int i = 0; i < 8; i++)
                {
                    // Eight rays, 45 degrees apart, from radius 22 to 29: clear of the ring, which
                    // ends at 18.5, and inside the coloured disc of radius 32.
                    float a = i * MathF.PI / 4;
                    c.DrawLine(48 + MathF.Cos(a) * 22, 48 + MathF.Sin(a) * 22, 48 + MathF.Cos(a) * 29, 48 + MathF.Sin(a) * 29, w);
                }
                break;
            case 1: // scatter: falling stars
                Star(c, 36, 40, 10, SKColors.White, outline: 0);
                Star(c, 60, 34, 8, SKColors.White, outline: 0);
                Star(c, 52, 62, 9, SKColors.White, outline: 0);
                break;
            case 2: // line: a slash wave
                c.DrawArc(new SKRect(22, 22, 74, 74), 200, 120, false, w);
                c.DrawLine(26, 70, 70, 26, w);
                break;
            case 3: // dash: wind streaks
                // Each streak starts 6 px further right and ends 4 px further left than the one
                // above, so they shorten from 46 to 36 to 26.
                for (int i = 0; i < 3; i++) c.DrawLine(24 + i * 6, 34 + i * 14, 70 - i * 4, 34 + i * 14, w);
                c.DrawPath(Poly(66, 26, 78, 48, 66, 70), wf);
                break;
            default: // buff: rising arrow
                c.DrawPath(Poly(48, 20, 68, 44, 56, 44, 56, 74, 40, 74, 40, 44, 28, 44), wf);
                break;
        }
        // Marks the second half of the ten skills, 160005 and up.
        if (index >= 5) Sparkle(c, 76, 20, 9, Palette.Yellow);
        Gleam(c, new SKRect(14, 14, 82, 82), 3f, 0.5f);
    }

    // ---- badges: the horse warrant plaque, more horses for higher badges ----
    private static void Badge(SKCanvas c, int n)
    {
        // The metal changes every two badges: 1 and 2, 3 and 4, then 5 and 6.
        var metal = n <= 2 ? Hex("#c98a4a") : n <= 4 ? Hex("#d7dde6") : Palette.Yellow;
        Shape(c, RoundRect(42, 4, 12, 14, 4), Palette.Red, 2.5f);
        Shape(c, Circle(48, 52, 38), metal.Darker(0.3f), 3f);
        Shape(c, Circle(48, 52, 32), metal, 2.5f);
        using var horse = Fill(metal.Darker(0.5f));
        int count = n;
        for (int i = 0; i < count; i++)
        {
            // Centres the row on x 48 for any count: two horses stand at 40.5 and 55.5. Above
            // three the spacing drops to 11, so six stand from 20.5 to 75.5; at 15 they would run
            // from 10.5 to 85.5, past the inner disc, which spans 16 to 80.
            float x = 48 + (i - (count - 1) / 2f) * (count > 3 ? 11 : 15), y = 54;
            c.DrawPath(Poly(x - 5, y + 10, x - 4, y - 2, x - 1, y - 10, x + 5, y - 8, x + 3, y - 3, x + 4, y + 10), horse);
        }
        Gleam(c, new SKRect(20, 24, 76, 80), 3f, 0.6f);
    }

    // ---- costumes: a bust of the costume ----
    private static void Costume(SKCanvas c, (int Id, string Robe, string Accent, string Pants, string Hat) look)
    {
        // The order builds the bust from back to front: robe and collar, head, hair, face, and the
        // hat over everything.
        Shape(c, Blob(18, 94, 22, 64, 48, 56, 74, 64, 78, 94), Hex(look.Robe), 3f);
        using var collar = Stroke(SKColors.White, 5f);
        c.DrawLine(36, 62, 48, 78, collar);
        c.DrawLine(60, 62, 48, 78, collar);
        Shape(c, Oval(58, 82, 9, 6), Hex(look.Accent), 2.5f);
        Shape(c, Oval(48, 40, 24, 23), Palette.Skin, 3f, false);
        Shape(c, Blob(24, 38, 30, 20, 48, 14, 66, 20, 72, 38, 60, 30, 36, 30), Palette.Hair, 2.5f);
        using var eye = Fill(Ink);
        c.DrawOval(new SKRect(38, 38, 44, 46), eye);
        c.DrawOval(new SKRect(52, 38, 58, 46), eye);
        using var blush = Fill(Palette.Pink.WithAlpha(0.5f));
        c.DrawOval(new SKRect(32, 48, 40, 52), blush);
        c.DrawOval(new SKRect(56, 48, 64, 52), blush);
        c.Save();
        // Moves first and scales second, so the shift is in icon pixels and is not halved. The hat
        // picture's point (60, 80) becomes (30, 40) and lands on (48, 22), at the top of the head.
        c.Translate(48 - 30, 22 - 40);
        c.Scale(0.5f);
        // Loads a file that another painter has to have written; if it is missing, reading throws
        // and the icon fails. The path comes from the current run, so Program.Current must not be
        // null.
        using var hat = SKBitmap.Decode(File.ReadAllBytes(Program.Current!.PathOf(Character.Dir + "hat_" + look.Hat, ".png")));
        c.DrawBitmap(hat, 0, 0);
        c.Restore();
    }

    // ---- stats ----
    private static void Stat(SKCanvas c, string stat)
    {
        // Cuts the four characters of "_Per", so that a plain stat and its percent form, such as
        // HP and HP_Per, share one picture.
        string glyph = stat.EndsWith("_Per") ? stat[..^4] : stat;
        // The badge tells a percent stat from its plain twin. The seven names excluded here have
        // no plain form in Stats, so there is nothing to tell apart; the six that keep it, such as
        // STR_Per and Move_Speed_Per, do. Adding a plain twin to the list means removing its name
        // here.
        bool percent = stat.EndsWith("_Per") && stat != "Critical_Dam_Per" && stat != "Exp_Drop_Per" && stat != "Coin_Drop_Per"
            && stat != "Basic_Att_Dam_Per" && stat != "Skill_CoolDown_Per" && stat != "Skill_Dam_Per" && stat != "Reduce_Dam_Taken_Per";
        var (color, draw) = StatGlyph(glyph);
        Shape(c, Circle(48, 48, 42), color, 3f);
        // Both paints are made once and lent to the glyph: w for lines, wf for solid shapes. They
        // are disposed when this method returns, so a glyph may use them only during the call.
        using var w = Stroke(SKColors.White, 7f);
        using var wf = Fill(SKColors.White);
        draw(c, w, wf);
        if (percent)
        {
            // Comes after the glyph, so the badge covers its lower right corner.
            Shape(c, Circle(76, 76, 16), Palette.Yellow, 2.5f);
            using var p = Stroke(Ink, 3.5f);
            c.DrawLine(70, 84, 82, 68, p);
            c.DrawCircle(70, 70, 2.5f, p);
            c.DrawCircle(82, 82, 2.5f, p);
        }
    }

    /// <summary>
    /// Returns the disc colour and a function that draws the white symbol on it. Keys are names
    /// with "_Per" already removed, so "Exp_Drop" matches but "Exp_Drop_Per" would not. A name
    /// without an entry gets a dot on black; the names now in Stats all have one.
    /// </summary>
    private static (SKColor, Action<SKCanvas, SKPaint, SKPaint>) StatGlyph(string g) => g switch
    {
        "STR" or "Basic_Att_Dam" => (Palette.Red, (c, w, f) => { c.DrawLine(30, 66, 64, 32, w); c.DrawLine(28, 50, 46, 68, w); }),
        "INT" => (Palette.Blue, (c, w, f) => { c.DrawLine(34, 66, 62, 30, w); c.DrawCircle(32, 68, 5, f); }),
        "HP" => (Hex("#e84a5f"), (c, w, f) => c.DrawPath(Heart(), f)),
        "MP" => (Palette.Blue, (c, w, f) => c.DrawPath(Blob(48, 22, 62, 46, 60, 64, 48, 72, 36, 64, 34, 46), f)),
        "Critical_Dam" or "Critical_Rate" => (Palette.Orange, (c, w, f) => Star(c, 48, 48, 26, SKColors.White, 6, 0.4f, 0)),
        "Dodge_Rate" => (Palette.Jade, (c, w, f) => { c.DrawArc(new SKRect(24, 28, 72, 76), 180, 200, false, w); c.DrawLine(30, 40, 48, 40, w); }),
        "Exp_Drop" => (Palette.Purple, (c, w, f) => { c.DrawPath(Poly(48, 24, 70, 48, 48, 72, 26, 48), f); }),
        "Coin_Drop" => (Palette.Gold, (c, w, f) => Coin(c, 48, 48, 24)),
        "Equip_Drop_Rate" => (Palette.Wood, (c, w, f) => { c.DrawRect(28, 42, 40, 26, f); c.DrawRect(28, 30, 40, 10, f); }),
        "Att_Speed" => (Palette.Yellow.Darker(0.1f), (c, w, f) => c.DrawPath(Poly(54, 18, 30, 52, 46, 52, 40, 78, 66, 42, 50, 42), f)),
        "Move_Speed" => (Palette.Green, (c, w, f) => { c.DrawPath(Poly(36, 26, 52, 26, 52, 56, 70, 62, 70, 72, 36, 72), f); }),
        "Basic_Att_Range" => (Palette.Navy, (c, w, f) => { c.DrawArc(new SKRect(26, 22, 70, 74), 270, 180, false, w); c.DrawLine(48, 22, 48, 74, w); }),
        "Basic_Att_Mon_Count" or "Dragon_Force_Att_Mon_Count" => (Palette.Pink.Darker(0.2f), (c, w, f) => { c.DrawCircle(36, 40, 9, f); c.DrawCircle(60, 40, 9, f); c.DrawCircle(48, 62, 9, f); }),
        "Skill_CoolDown" or "Dragon_Force_Att_CoolTime" or "Dash_CoolTime" => (Palette.Jade.Darker(0.2f), (c, w, f) => { c.DrawPath(Poly(32, 24, 64, 24, 48, 48), f); c.DrawPath(Poly(32, 72, 64, 72, 48, 48), f); }),
        "Skill_Dam" => (Palette.Red.Darker(0.1f), (c, w, f) => c.DrawPath(Blob(48, 18, 62, 42, 64, 62, 48, 76, 32, 62, 34, 42), f)),
        "Skill_Drop_Rate" => (Palette.Purple.Darker(0.1f), (c, w, f) => { c.DrawRect(28, 28, 40, 40, f); }),
        "Reduce_Dam_Taken" => (Hex("#6b7a90"), (c, w, f) => c.DrawPath(Poly(48, 20, 72, 30, 68, 58, 48, 76, 28, 58, 24, 30), f)),
        "Double_Att_Rate" => (Palette.Red.Darker(0.2f), (c, w, f) => { c.DrawLine(28, 68, 64, 30, w); c.DrawLine(68, 68, 32, 30, w); }),
        "Dragon_Force_Att_Dam" => (Palette.Gold.Darker(0.1f), (c, w, f) => { c.DrawCircle(48, 48, 16, f); c.DrawArc(new SKRect(22, 22, 74, 74), 120, 230, false, w); }),
        _ => (Palette.Black, (c, w, f) => c.DrawCircle(48, 48, 14, f)),
    };

    private static SKPath Heart()
    {
        var p = new SKPath();
        p.MoveTo(48, 74);
        // Two curves mirrored about x 48: up the left side from the point at (48, 74) to the dip
        // at (48, 36), then down the right side. A change to one needs the same change on the
        // other, measured from 48.
        p.CubicTo(14, 52, 24, 20, 48, 36);
        p.CubicTo(72, 20, 82, 52, 48, 74);
        p.Close();
        return p;
    }

    // ---- tiers ----
    private static void TierMark(SKCanvas c, int tier, bool diamond)
    {
        var col = Palette.Tier(tier);
        // The shape separates the two sets: a diamond for weapon tiers, a circle for skill tiers.
        // The colour and the number of pips are the same in both.
        if (diamond) Shape(c, Poly(24, 4, 44, 24, 24, 44, 4, 24), col, 3f);
        else Shape(c, Circle(24, 24, 20), col, 3f);
        using var pips = Fill(SKColors.White);
        for (int i = 0; i < tier; i++)
        {
            // Spreads the pips evenly, starting at the top; tier 2 puts them at (24, 15) and (24,
            // 33).
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / tier;
            // A single pip would sit off centre at the top, so tier 1 uses radius 0 and places it
            // in the middle.
            float r = tier == 1 ? 0 : 9;
            c.DrawCircle(24 + MathF.Cos(a) * r, 24 + MathF.Sin(a) * r, 3.2f, pips);
        }
    }

    /// <summary>A square tier frame: dark inner ground, a border in the tier colour with corner studs.</summary>
    public static void Frame(SKCanvas c, int tier, int size)
    {
        var col = Palette.Tier(tier);
        // The corner radius and the inset follow the size, while the outer margin and line widths
        // are fixed. At 128 px the radius is about 18 and the inset about 10, so the tier colour
        // shows as a band of some 6 px.
        float m = 4, r = size * 0.14f;
        Shape(c, RoundRect(m, m, size - 2 * m, size - 2 * m, r), col, 3.5f);
        using var ground = Fill(SKColors.White);
        // The shader replaces the white of the fill, running from paper at the top to a pale tier
        // colour at the bottom.
        ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
            [Palette.Paper, col.Lighter(0.55f)], SKShaderTileMode.Clamp);
        float inset = size * 0.08f;
        c.DrawRoundRect(new SKRect(inset, inset, size - inset, size - inset), r * 0.7f, r * 0.7f, ground);
        using var edge = Stroke(col.Darker(0.3f), 2f);
        c.DrawRoundRect(new SKRect(inset, inset, size - inset, size - inset), r * 0.7f, r * 0.7f, edge);
        // Only tiers 4 and up get the corner sparkles, centred on the corners of the inner ground,
        // about 9 px in size at 128.
        if (tier >= 4)
            foreach (var (x, y) in new[] { (inset, inset), (size - inset, inset), (inset, size - inset), (size - inset, size - inset) })
                Sparkle(c, x, y, size * 0.07f, SKColors.White);
    }
}
