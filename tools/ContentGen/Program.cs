/*
 * Reads the command line, then has Generate run the drawing classes in a fixed order against one
 * Output. Part pictures come first, then most of the rigs, then the portraits painted from them,
 * then menus, ground and sound. The optional contact sheet and figure line-up come last, since
 * they show what Generate has left on disk.
 */
using SkiaSharp;

namespace Tolvar.Tools.ContentGen;

/// <summary>Writes the game's pictures, rigs and sounds into content/; running it again gives the same bytes.</summary>
/// <remarks>Usage: ContentGen [contentDir] [--sheet file.png]. Not run by CI: it takes a while and its output is committed.</remarks>
internal static class Program
{
    /// <summary>The output being written (parts drawn earlier are read back by later pictures).</summary>
    public static Output? Current { get; private set; }

    public static int Main(string[] args)
    {
        var list = args.ToList();
        string? sheet = null;
        int si = list.IndexOf("--sheet");
        if (si >= 0) { sheet = list[si + 1]; list.RemoveRange(si, 2); }
        // Searched only after the --sheet pair is removed, so the index fits the shortened list.
        // Once both pairs are gone, the first argument left is the content folder.
        int fi = list.IndexOf("--figures");
        string? figures = fi >= 0 ? list[fi + 1] : null;
        if (fi >= 0) list.RemoveRange(fi, 2);
        string root = list.Count > 0 ? list[0] : Path.Combine(FindRepoRoot(), "content");
        var o = Current = new Output(root);
        Generate(o);
        // SheetCells lists the folders themselves, so it must follow Generate, and files left
        // there by an earlier run get cells too.
        if (sheet != null) Sheet.Write(o, sheet, SheetCells(o), new RigPainter(o));
        if (figures != null) Figures(o, figures);
        Console.WriteLine($"{o.Files} files, {o.Bytes / 1024} KiB into {root}");
        return 0;
    }

    public static void Generate(Output o)
    {
        Character.DrawParts(o);
        Creatures.DrawParts(o);
        Fx.DrawParts(o);
        foreach (var look in Character.Costumes) o.Text($"rigs/Costume_{look.Id}", ".json", Character.BodyRig(look));
        Icons.DrawAll(o);
        o.Text("rigs/Weapon", ".json", Character.WeaponRig(Icons.WeaponIds));
        foreach (var m in Creatures.Monsters) o.Text($"rigs/Monster_{m.Id}", ".json", Creatures.Rig(m.Kind, m.Tint, m.Scale, helper: false));
        foreach (var h in Creatures.Helpers) o.Text($"rigs/Helper_{h.Id}", ".json", Creatures.Rig(h.Kind, "#ffffff", 1f, helper: true));
        foreach (int id in Icons.SkillIds)
        {
            // The offset within the skill ids picks both tint and effect: 160007 gives index 7.
            // Any kind other than 0 to 3 becomes a Buff.
            int index = id - 160000;
            // SKColor prints as #aarrggbb, so an opaque #ff4a9ce0 is cut to the #4a9ce0 form that
            // the other effects are given.
            string tint = Icons.SkillColor(index).ToString().Replace("#ff", "#");
            string json = Icons.SkillKind(index) switch
            {
                0 => Fx.Area(tint),
                1 => Fx.Scatter(tint),
                2 => Fx.Line(tint),
                3 => Fx.Dash(tint),
                _ => Fx.Buff(tint),
            };
            o.Text($"rigs/fx/Bullet_{id}", ".json", json);
        }
        o.Text("rigs/fx/Area", ".json", Fx.Area("#ffd66b"));
        o.Text("rigs/fx/Line", ".json", Fx.Line("#9ad8ff"));
        o.Text("rigs/fx/Buff", ".json", Fx.Buff("#ffd66b"));
        o.Text("rigs/fx/DashTrail", ".json", Fx.Dash("#e8f4ff"));
        o.Text("rigs/fx/MonsterDeath", ".json", Fx.Death());
        o.Text("rigs/fx/Hit", ".json", Fx.Hit());
        o.Text("rigs/fx/Pickup", ".json", Fx.Pickup());
        // The painter is handed rig names, not rig data, so the Monster_ and Helper_ rigs have to
        // be written before the portraits.
        var painter = new RigPainter(o);
        foreach (var m in Creatures.Monsters)
            o.Png($"art/icons/monsters/Monster_{m.Id}", Icons.Size, Icons.Size, c => Portrait(c, painter, $"rigs/Monster_{m.Id}", m.Scale));
        foreach (var h in Creatures.Helpers)
            o.Png($"art/icons/helpers/Helper_{h.Id}", Icons.Size, Icons.Size, c => Portrait(c, painter, $"rigs/Helper_{h.Id}", 1f));
        Ui.DrawAll(o);
        MenuArt.DrawAll(o);
        Ground.DrawAll(o);
        Sound.WriteAll(o);
    }

    // A large line-up of every monster and helper, for judging the figures by eye.
    private static void Figures(Output o, string path)
    {
        var painter = new RigPainter(o);
        var rigs = Creatures.Monsters.Select(m => $"rigs/Monster_{m.Id}").Concat(Creatures.Helpers.Select(h => $"rigs/Helper_{h.Id}")).ToList();
        // Ten figures to a row, with the row count rounded up: 23 rigs give (23 + 9) / 10 = 3
        // rows, so 600 pixels of height.
        using var bmp = new SKBitmap(170 * 10, 200 * ((rigs.Count + 9) / 10));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(new SKColor(0x8c, 0xc8, 0x6e));
            // Figure 12 lands in column 2 of row 1, at x = 85 + 340 = 425 and y = 180 + 200 = 380.
            for (int i = 0; i < rigs.Count; i++) painter.Paint(c, rigs[i], "stand_front_0", 0.3f, 85 + i % 10 * 170, 180 + i / 10 * 200, 100);
        }
        using var data = bmp.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))!;
        // Written directly, not through Output, so the line-up is not in the printed totals and
        // its folder must already exist.
        File.WriteAllBytes(path, data.ToArray());
    }

    // A figure's standing pose fitted into an icon.
    private static void Portrait(SKCanvas c, RigPainter painter, string rig, float scale)
    {
        // Dividing offsets the scale the monster's rig was built with, so big and small monsters
        // fill the icon alike: scale 1.5 is painted at 70, scale 1 at 105.
        float ppu = 105f / scale;
        painter.Paint(c, rig, "stand_front_0", 0f, 48, 90, ppu);
    }

    private static List<(string, Action<SKCanvas, RigPainter>)> SheetCells(Output o)
    {
        // Each folder is sorted by ordinal name because the file system promises no order; without
        // that the cells could move between machines. Ground is read without its subfolders,
        // unlike icons and ui.
        var cells = new List<(string, Action<SKCanvas, RigPainter>)>();
        foreach (var file in Directory.GetFiles(Path.Combine(o.Root, "art", "icons"), "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                     .Concat(Directory.GetFiles(Path.Combine(o.Root, "art", "ui"), "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                     .Concat(Directory.GetFiles(Path.Combine(o.Root, "art", "ground"), "*.png").Order(StringComparer.Ordinal)))
        {
            // Cuts the four characters of ".png" to get back the resource name that Output takes;
            // the rigs below lose five for ".json".
            string name = Path.GetRelativePath(o.Root, file).Replace('\\', '/')[..^4];
            cells.Add((name[(name.LastIndexOf('/') + 1)..], Sheet.Picture(o, name)));
        }
        foreach (var file in Directory.GetFiles(Path.Combine(o.Root, "rigs"), "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string rig = Path.GetRelativePath(o.Root, file).Replace('\\', '/')[..^5];
            var data = new RigPainter(o).Rig(rig);
            bool effect = rig.StartsWith("rigs/fx/");
            foreach (var anim in data.AnimationList)
            {
                string label = $"{rig[(rig.LastIndexOf('/') + 1)..]} {anim.Name}";
                // Samples each animation part of the way through, not at its start: an effect
                // lasting 2 is shown at 0.7, any other rig at 0.6.
                float at = anim.Duration * (effect ? 0.35f : 0.3f);
                string? skin = rig == "rigs/Weapon" ? "weapon_110013" : null;
                float ppu = effect ? 30f : 42f;
                cells.Add((label, (c, p) =>
                {
                    p.Paint(c, rig, anim.Name, at, 42, effect ? 48 : 76, ppu, skin);
                    // The weapon is painted second, so it lies over the body, and it uses the same
                    // animation name, time and position to stay in step with the costume's pose.
                    if (rig.StartsWith("rigs/Costume_"))
                        p.Paint(c, "rigs/Weapon", anim.Name, at, 42, 76, ppu, "weapon_110009");
                }));
            }
        }
        return cells;
    }

    private static string FindRepoRoot()
    {
        // Climbs from the program's own folder, not the current one, until a folder holds
        // Tolvar.sln. If none does, "." makes the default output a content folder under the
        // current directory.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tolvar.sln"))) dir = dir.Parent;
        return dir?.FullName ?? ".";
    }
}
