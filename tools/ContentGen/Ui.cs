/*
 * Draws the interface skin in code, saves each piece as a PNG and ends with a JSON table of slice
 * insets. DrawAll drives the work: pieces that need insets go through Sliced, which saves the
 * picture and records its insets in a static list, while the others are saved directly. The table
 * is written from that list, so it must come after the last Sliced call. Many drawing helpers use
 * fixed coordinates that match the canvas sizes given in DrawAll, so change a size and its helper
 * together. Within a helper, later shapes cover earlier ones, which makes the order of the calls
 * part of the look.
 */
using System.Text;
using SkiaSharp;
using static Tolvar.Tools.ContentGen.Art;

namespace Tolvar.Tools.ContentGen;

/// <summary>The UI skin: paper panels with painted-beam borders, lacquer buttons, bars, the joystick and menu icons.</summary>
internal static class Ui
{
    public const string Dir = "art/ui/";

    /// <summary>
    /// Filled by Sliced during DrawAll and read once at its end; the names include the folder.
    /// </summary>
    private static readonly List<(string Name, int L, int T, int R, int B)> Slices = new();

    /// <summary>
    /// Each name serves both as the file name under icons/ and as the case label in MenuIcon, so a
    /// new entry needs a case there or its icon is a bare disc.
    /// </summary>
    public static readonly string[] MenuIcons =
    [
        "character", "weapon", "costume", "skill", "helper", "badge", "gacha", "shop", "mission", "map", "tomb",
        "collection", "crafting", "potion", "training", "settings", "attendance", "quest", "auto", "attack", "dash", "close", "lock", "plus", "minus", "back",
    ];

    /// <summary>
    /// Uses one inset for all four sides. Twice the inset must stay below both width and height to
    /// leave a middle: a 96 pixel panel with 32 keeps 32, and a bar 24 high with 11 keeps 2.
    /// </summary>
    private static void Sliced(Output o, string name, int w, int h, int inset, Action<SKCanvas> draw)
    {
        o.Png(Dir + name, w, h, draw);
        Slices.Add((Dir + name, inset, inset, inset, inset));
    }

    public static void DrawAll(Output o)
    {
        // The list is static, so without this a second call would write each slice twice.
        Slices.Clear();
        // The inset of 32 holds the corner knots, centred 16 pixels in with a radius of 6, clear
        // of the middle.
        Sliced(o, "panel", 96, 96, 32, c => Panel(c, 96, Palette.Paper, Palette.Red));
        Sliced(o, "panel_dark", 96, 96, 32, c => Panel(c, 96, Hex("#3b3345"), Palette.Gold));
        Sliced(o, "panel_header", 96, 64, 24, c => Header(c, 96, 64));
        foreach (var (name, col) in new[] { ("red", Palette.Red), ("blue", Palette.Blue), ("yellow", Palette.Yellow), ("green", Palette.Green) })
        {
            // The last argument of Button is its state: 0 normal, 1 pressed, 2 disabled.
            Sliced(o, $"button_{name}", 72, 72, 24, c => Button(c, col, 0));
            Sliced(o, $"button_{name}_pressed", 72, 72, 24, c => Button(c, col, 1));
        }
        Sliced(o, "button_disabled", 72, 72, 24, c => Button(c, Hex("#a7a3a0"), 2));
        Sliced(o, "tab", 72, 64, 24, c => Tab(c, false));
        Sliced(o, "tab_selected", 72, 64, 24, c => Tab(c, true));
        Sliced(o, "bar_back", 48, 24, 11, c => Bar(c, Hex("#2e2733"), true));
        foreach (var (name, col) in new[] { ("hp", Hex("#e84a5f")), ("mp", Palette.Blue), ("exp", Palette.Yellow), ("fill", Palette.Green), ("cooldown", Hex("#1b1620")) })
            Sliced(o, $"bar_{name}", 48, 24, 11, c => Bar(c, col, false));
        Sliced(o, "slot", 96, 96, 30, c => Slot(c));
        // The radius of 26 is half the 52 pixel height, which turns the short sides into half
        // circles.
        Sliced(o, "toast", 96, 56, 26, c => { using var p = Fill(Hex("#1b1620").WithAlpha(0.78f)); c.DrawRoundRect(new SKRect(2, 2, 94, 54), 26, 26, p); });
        // Saved without insets, so the toggles do not appear in the slices table.
        o.Png(Dir + "toggle_off", 96, 48, c => Toggle(c, false));
        o.Png(Dir + "toggle_on", 96, 48, c => Toggle(c, true));
        o.Png(Dir + "check_off", 48, 48, c => Check(c, false));
        o.Png(Dir + "check_on", 48, 48, c => Check(c, true));
        o.Png(Dir + "page_dot", 24, 24, c => Shape(c, Circle(12, 12, 8), SKColors.White, 2.5f, false));
        o.Png(Dir + "joystick_base", 128, 128, c =>
        {
            Shape(c, Circle(64, 64, 60), Hex("#1b1620").WithAlpha(0.45f), 0, false);
            using var ring = Stroke(SKColors.White.WithAlpha(0.65f), 4f);
            c.DrawCircle(64, 64, 56, ring);
            using var arrow = Fill(SKColors.White.WithAlpha(0.7f));
            // Turns the canvas around the centre (64, 64), so one triangle pointing up serves all
            // four directions. Save and Restore keep the turns from adding up.
            foreach (var deg in new[] { 0, 90, 180, 270 })
            {
                c.Save(); c.RotateDegrees(deg, 64, 64);
                c.DrawPath(Poly(64, 14, 72, 24, 56, 24), arrow);
                c.Restore();
            }
        });
        o.Png(Dir + "joystick_knob", 64, 64, c => { Shape(c, Circle(32, 32, 28), Palette.Paper, 3f); Shape(c, Circle(32, 32, 14), Palette.Red, 2.5f); });
        foreach (var icon in MenuIcons) o.Png($"{Dir}icons/{icon}", 80, 80, c => MenuIcon(c, icon));
        o.Png(Dir + "logo", 128, 128, c => Logo(c));
        var json = new StringBuilder("{\n  \"slices\": {\n");
        // Yields lines such as "art/ui/panel": [32, 32, 32, 32], in the order left, top, right,
        // bottom.
        json.Append(string.Join(",\n", Slices.Select(s => $"    \"{s.Name}\": [{s.L}, {s.T}, {s.R}, {s.B}]")));
        json.Append("\n  }\n}\n");
        o.Text(Dir + "slices", ".json", json.ToString());
    }

    /// <summary>
    /// Draws a square of side s from the outside in: trim, paper, gold line, then the knots, which
    /// have to come last to sit on top of the line.
    /// </summary>
    private static void Panel(SKCanvas c, int s, SKColor paper, SKColor trim)
    {
        Shape(c, RoundRect(3, 3, s - 6, s - 6, 18), trim.Darker(0.2f), 3f, false);
        using var inner = Fill(paper);
        // The shader takes the place of the flat paper colour, running from lighter at the top to
        // slightly darker at the bottom.
        inner.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, s - 12), [paper.Lighter(0.2f), paper.Darker(0.06f)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(10, 10, s - 10, s - 10), 12, 12, inner);
        using var line = Stroke(Palette.Gold, 2.5f);
        c.DrawRoundRect(new SKRect(14, 14, s - 14, s - 14), 9, 9, line);
        // Painted-beam corner knots.
        foreach (var (x, y) in new[] { (16f, 16f), (s - 16f, 16f), (16f, s - 16f), (s - 16f, s - 16f) })
        {
            Shape(c, Circle(x, y, 6), Palette.Jade, 2f, false);
            Shape(c, Circle(x, y, 2.5f), Palette.Yellow, 0, false);
        }
    }

    /// <summary>
    /// The band and the highlight are placed from the edges, 14 pixels above the bottom and 12
    /// below the top, so they follow the given size.
    /// </summary>
    private static void Header(SKCanvas c, int w, int h)
    {
        Shape(c, RoundRect(3, 3, w - 6, h - 6, 14), Palette.Red, 3f);
        using var band = Stroke(Palette.Yellow, 3f);
        c.DrawLine(14, h - 14, w - 14, h - 14, band);
        using var gl = Stroke(SKColors.White.WithAlpha(0.35f), 4f);
        c.DrawLine(16, 12, w - 16, 12, gl);
    }

    private static void Button(SKCanvas c, SKColor col, int state)
    {
        float down = state == 1 ? 4 : 0;
        // This darker base stays put while the face moves. It ends at y = 68 and the face at 60,
        // so 8 pixels show; pressed, the face ends at 64 and only 4 show, which reads as the
        // button going down.
        Shape(c, RoundRect(4, 8, 64, 60, 16), col.Darker(0.4f), 3f, false);
        Shape(c, RoundRect(4, 4 + down, 64, 56, 16), state == 1 ? col.Darker(0.1f) : col, 3f);
        // The gloss shifts with the face, and a disabled button goes without it to look flat.
        if (state != 2)
        {
            using var gl = Fill(SKColors.White.WithAlpha(0.3f));
            c.DrawRoundRect(new SKRect(12, 10 + down, 60, 26 + down), 8, 8, gl);
        }
    }

    private static void Tab(SKCanvas c, bool on)
    {
        var col = on ? Palette.Paper : Hex("#c9b48a");
        using var path = new SKPath();
        // The shape reaches down to y = 70 on a canvas 64 high, so its bottom edge and outline are
        // cut off and the tab stays open below.
        path.AddRoundRect(new SKRoundRect(new SKRect(4, 6, 68, 70), 14));
        Shape(c, path, col, 3f);
        if (on) { using var band = Stroke(Palette.Red, 5f); c.DrawLine(16, 12, 56, 12, band); }
    }

    private static void Bar(SKCanvas c, SKColor col, bool back)
    {
        // The back is an outlined trough from 2 to 46 across and 2 to 22 down. The fill drawn
        // further on lies 2 pixels inside it on each side, so the two pictures line up at the same
        // size.
        if (back) { Shape(c, RoundRect(2, 2, 44, 20, 10), col, 3f, false); return; }
        using var p = Fill(col);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 20), [col.Lighter(0.35f), col, col.Darker(0.2f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(4, 4, 44, 20), 8, 8, p);
        using var gl = Fill(SKColors.White.WithAlpha(0.35f));
        c.DrawRoundRect(new SKRect(8, 6, 40, 10), 2, 2, gl);
    }

    private static void Slot(SKCanvas c)
    {
        Shape(c, RoundRect(4, 4, 88, 88, 16), Hex("#e0cda4"), 3f);
        using var inner = Fill(Hex("#f6ecd6"));
        c.DrawRoundRect(new SKRect(12, 12, 84, 84), 10, 10, inner);
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        Shape(c, RoundRect(4, 6, 88, 36, 18), on ? Palette.Green : Hex("#a7a3a0"), 3f);
        // The knob centres 26 and 70 lie 22 pixels either side of the middle at 48, so on and off
        // mirror each other.
        Shape(c, Circle(on ? 70 : 26, 24, 15), Palette.Paper, 3f);
    }

    private static void Check(SKCanvas c, bool on)
    {
        Shape(c, RoundRect(4, 4, 40, 40, 10), Palette.Paper, 3f);
        // Two strokes that meet at (21, 33) form the tick. The box is the same in both states, so
        // swapping the pictures moves nothing.
        if (on) { using var tick = Stroke(Palette.Red, 6f); c.DrawLine(13, 24, 21, 33, tick); c.DrawLine(21, 33, 36, 14, tick); }
    }

    private static void MenuIcon(SKCanvas c, string icon)
    {
        // Red marks the action icons and dark red the close icon; other names get navy.
        var circle = icon is "attack" or "dash" or "auto" ? Palette.Red : icon is "close" ? Hex("#8a3030") : Palette.Navy;
        Shape(c, Circle(40, 40, 36), circle, 3f);
        c.Save();
        c.Translate(8, 8);
        // The glyphs below are laid out on a 96 unit grid. Scaled to 64 pixels and moved by 8, its
        // centre 48 lands at 8 + 32 = 40, the centre of the disc; the 8 unit stroke becomes about
        // 5.3 pixels wide.
        c.Scale(64f / 96f);
        using var w = Stroke(SKColors.White, 8f);
        using var f = Fill(SKColors.White);
        // There is no default case, so a name without a match leaves just the disc.
        switch (icon)
        {
            case "character": c.DrawCircle(48, 34, 16, f); c.DrawPath(Blob(20, 80, 28, 56, 48, 50, 68, 56, 76, 80), f); break;
            case "weapon": Icons.Fan(c, Palette.Paper, Palette.Red, false, 2); break;
            case "costume": c.DrawPath(Poly(30, 22, 48, 32, 66, 22, 82, 40, 70, 48, 68, 80, 28, 80, 26, 48, 14, 40), f); break;
            case "skill": c.DrawPath(Poly(54, 12, 28, 52, 46, 52, 38, 84, 70, 40, 52, 40), f); break;
            case "helper": c.DrawCircle(48, 52, 24, f); c.DrawCircle(32, 26, 9, f); c.DrawCircle(64, 26, 9, f); break;
            case "badge": c.DrawCircle(48, 52, 26, w); c.DrawRect(42, 12, 12, 14, f); break;
            case "gacha": c.DrawPath(Poly(20, 40, 76, 40, 70, 82, 26, 82), f); c.DrawOval(new SKRect(26, 18, 70, 44), w); break;
            case "shop": Icons.Coin(c, 48, 48, 30); break;
            case "mission": c.DrawRect(26, 16, 44, 64, w); c.DrawLine(36, 36, 60, 36, w); c.DrawLine(36, 54, 60, 54, w); break;
            case "map": c.DrawPath(Poly(16, 24, 40, 16, 56, 24, 80, 16, 80, 72, 56, 80, 40, 72, 16, 80), w); break;
            case "tomb": c.DrawPath(Blob(20, 76, 24, 40, 48, 20, 72, 40, 76, 76), f); break;
            case "collection": c.DrawRect(18, 20, 26, 26, f); c.DrawRect(52, 20, 26, 26, f); c.DrawRect(18, 52, 26, 26, f); c.DrawRect(52, 52, 26, 26, w); break;
            case "crafting": c.DrawLine(26, 74, 62, 38, w); c.DrawRect(50, 16, 30, 20, f); break;
            case "potion": c.DrawCircle(48, 58, 22, f); c.DrawRect(40, 16, 16, 22, f); break;
            case "training": c.DrawLine(20, 48, 76, 48, w); c.DrawRect(14, 32, 12, 32, f); c.DrawRect(70, 32, 12, 32, f); break;
            case "settings":
                c.DrawCircle(48, 48, 16, w);
                // One rectangle turned in steps of 45 degrees makes the eight teeth around the
                // ring.
                for (int i = 0; i < 8; i++) { c.Save(); c.RotateDegrees(i * 45, 48, 48); c.DrawRect(43, 14, 10, 14, f); c.Restore(); }
                break;
            case "attendance": c.DrawRect(20, 24, 56, 52, w); c.DrawLine(20, 40, 76, 40, w); c.DrawLine(36, 58, 46, 66, w); c.DrawLine(46, 66, 62, 50, w); break;
            case "quest": c.DrawPath(Poly(48, 14, 58, 38, 84, 38, 62, 54, 70, 80, 48, 64, 26, 80, 34, 54, 12, 38, 38, 38), f); break;
            // The arc runs from 30 to 310 degrees and ends near (65, 28), where the arrowhead is
            // placed.
            case "auto": c.DrawArc(new SKRect(22, 22, 74, 74), 30, 280, false, w); c.DrawPath(Poly(66, 24, 80, 42, 60, 44), f); break;
            case "attack": c.DrawLine(24, 72, 70, 26, w); c.DrawLine(28, 52, 44, 68, w); break;
            case "dash": c.DrawLine(18, 36, 58, 36, w); c.DrawLine(24, 60, 64, 60, w); c.DrawPath(Poly(60, 22, 82, 48, 60, 74), f); break;
            case "close": c.DrawLine(28, 28, 68, 68, w); c.DrawLine(68, 28, 28, 68, w); break;
            case "lock": c.DrawRect(24, 44, 48, 36, f); c.DrawArc(new SKRect(32, 18, 64, 56), 180, 180, false, w); break;
            case "plus": c.DrawLine(48, 22, 48, 74, w); c.DrawLine(22, 48, 74, 48, w); break;
            case "minus": c.DrawLine(22, 48, 74, 48, w); break;
            case "back": c.DrawLine(70, 48, 26, 48, w); c.DrawLine(26, 48, 46, 28, w); c.DrawLine(26, 48, 46, 68, w); break;
        }
        c.Restore();
    }

    private static void Logo(SKCanvas c)
    {
        Shape(c, Circle(64, 64, 58), Palette.Paper, 4f);
        using var red = Fill(Palette.Red);
        using var blue = Fill(Palette.Blue);
        c.DrawArc(new SKRect(16, 16, 112, 112), 180, 180, true, red);
        c.DrawArc(new SKRect(16, 16, 112, 112), 0, 180, true, blue);
        // Each circle has half the radius of the disc and covers part of the opposite half, which
        // bends the straight border into an S. They must follow the arcs, and the ring comes last
        // to cover the outer edges.
        c.DrawCircle(40, 64, 24, blue);
        c.DrawCircle(88, 64, 24, red);
        using var ring = Stroke(Art.Ink, 4f);
        c.DrawCircle(64, 64, 48, ring);
    }
}
