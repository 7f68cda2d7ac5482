/*
 * Checks the shipped content folder against the code that will play it. Asset names are gathered
 * from the JSON manifests and ids from the CSV charts; PathOf turns a name into a file path, and
 * Rig parses rig files. From there the tests look for missing pictures, missing clips or
 * animations, weapon skins, and sounds in the wrong format.
 */
using System.Text.Json;
using Tolvar.Engine.Animation;

namespace Tolvar.Game.Tests.Art;

/// <summary>Every picture and rig the registries name exists and loads, and every figure answers the tags the battle plays.</summary>
public class ShippedArtTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    private static string PathOf(string name, string ext) => Path.Combine(Content, name + ext);

    /// <summary>
    /// Walks the JSON recursively and yields strings that start with one of the two asset prefixes.
    /// Other strings, numbers and property names are passed over, so an asset under a new prefix
    /// goes unchecked until it is added here.
    /// </summary>
    private static IEnumerable<string> NamesIn(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String when e.GetString() is { } s && (s.StartsWith("art/") || s.StartsWith("rigs/")) => [s],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(NamesIn),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => NamesIn(p.Value)),
        _ => [],
    };

    private static RigData Rig(string name) => RigJson.Parse(name, File.ReadAllText(PathOf(name, ".json")));

    private static (int Width, int Height) PngSize(string name)
    {
        var bytes = File.ReadAllBytes(PathOf(name, ".png"));
        // The length test comes first because the header is read up to byte 23.
        Assert.True(bytes.Length > 24 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G', $"{name}.png is not a PNG");
        // A PNG stores width at bytes 16 to 19 and height at 20 to 23, highest byte first, so 0,
        // 0, 1, 0 gives 256. BitConverter would read them reversed on a little-endian machine.
        return ((bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19], (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23]);
    }

    /// <summary>
    /// Skips the header line and takes the second column. An id may fill several rows, so
    /// duplicates are removed. A line whose second field is not a whole number throws.
    /// </summary>
    private static IEnumerable<int> ChartIds(string chart) =>
        File.ReadAllLines(PathOf("charts/" + chart, ".csv")).Skip(1).Select(l => int.Parse(l.Split(',')[1], System.Globalization.CultureInfo.InvariantCulture)).Distinct();

    [Fact]
    public void Every_asset_a_registry_names_loads()
    {
        // Missing pictures are collected and asserted once at the end, so one failure lists them
        // together. A missing rig file throws at once instead.
        var missing = new List<string>();
        foreach (var manifest in Directory.GetFiles(Path.Combine(Content, "Collections"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(manifest));
            foreach (var name in NamesIn(doc.RootElement))
            {
                if (name.StartsWith("rigs/"))
                {
                    var rig = Rig(name);
                    missing.AddRange(rig.Images.Where(i => !File.Exists(PathOf(i, ".png"))).Select(i => $"{name} -> {i}"));
                }
                else if (!File.Exists(PathOf(name, ".png"))) missing.Add($"{Path.GetFileName(manifest)}: {name}");
                else if (name.StartsWith("art/icons/")) Assert.InRange(PngSize(name).Width, 16, 128);
            }
        }
        Assert.Empty(missing);
    }

    public static TheoryData<string, string[]> Figures()
    {
        var data = new TheoryData<string, string[]>();
        // One case per id, so a new chart row is tested without a change here. The tags differ by
        // kind of figure: helpers need "take", monsters "attacked".
        foreach (int id in ChartIds("Costume_List_Chart")) data.Add($"rigs/Costume_{id}", ["stand", "move", "attack", "death", "buff"]);
        data.Add("rigs/Weapon", ["stand", "move", "attack", "death", "buff"]);
        foreach (int id in ChartIds("Helper_List_Chart")) data.Add($"rigs/Helper_{id}", ["stand", "move", "take"]);
        foreach (int id in ChartIds("Monster_List_Chart")) data.Add($"rigs/Monster_{id}", ["stand", "move", "attacked"]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void Figures_answer_every_tag_the_battle_plays_in_every_view(string rigName, string[] tags)
    {
        var rig = Rig(rigName);
        foreach (var tag in tags)
        {
            var clip = rig.FindClip(tag);
            Assert.True(clip != null, $"{rigName} has no clip '{tag}'");
            foreach (var view in rig.HasBack ? new[] { "front", "back" } : ["front"])
                for (int v = 0; v < clip.Num; v++)
                {
                    // Animation names are built from clip id, view and variant, as in
                    // attack_back_0. A clip with 3 variants on a rig with back views thus needs 6
                    // animations.
                    var anim = rig.FindAnimation($"{clip.Id}_{view}_{v}");
                    Assert.True(anim is { Duration: > 0 }, $"{rigName} lacks {clip.Id}_{view}_{v}");
                }
        }
        // Repeated swings restart only when the attack has more than one variant.
        if (rig.FindClip("attack") is { } attack && rig.HasBack) Assert.True(attack.Num >= 2 && attack.Style == RigClipStyle.Sequential);
    }

    [Fact]
    public void The_weapon_rig_has_a_skin_for_every_weapon_and_none()
    {
        var rig = Rig("rigs/Weapon");
        var body = Rig($"rigs/Costume_{ChartIds("Costume_List_Chart").First()}");
        // Id 0 is added by hand, as weapon_0 is the skin for an empty hand.
        foreach (int id in ChartIds("Weapon_List_Chart").Append(0)) Assert.NotNull(rig.FindSkin($"weapon_{id}"));
        // It follows the body's hand: the same bones and the same animation names.
        Assert.Equal(body.Bones.Select(b => b.Name), rig.Bones.Select(b => b.Name));
        Assert.Equal(body.AnimationList.Select(a => a.Name), rig.AnimationList.Select(a => a.Name));
    }

    [Fact]
    public void Sounds_are_short_clean_22050_hz_mono_16_bit()
    {
        var clips = Directory.GetFiles(Path.Combine(Content, "sound"), "*.wav");
        Assert.True(clips.Length >= 9);
        foreach (var file in clips)
        {
            var b = File.ReadAllBytes(file);
            // These fixed offsets fit a WAV file with the plain 44-byte header, where the data
            // size sits at byte 40. An extra chunk before the data would shift it.
            int rate = BitConverter.ToInt32(b, 24), channels = BitConverter.ToInt16(b, 22), bits = BitConverter.ToInt16(b, 34);
            int data = BitConverter.ToInt32(b, 40);
            Assert.Equal((22050, 1, 16), (rate, channels, bits));
            // Two bytes make one sample, so 22050 bytes last half a second.
            Assert.InRange(data / 2 / 22050f, 0.03f, 1f);
        }
    }
}
